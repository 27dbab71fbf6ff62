/*
 * Supplies providers that satisfy IAdProvider without any network behind them. The base class
 * answers every availability question with false and leaves every request empty, so WendleAds
 * passes over these providers when it looks for something to show. The subclasses add a name and
 * keep the listeners that WendleAds.Initialise hands them, and their public callback methods
 * forward events to those listeners.
 */
using static Wendlestrut.Progression.WendleAds;

namespace Wendlestrut.Progression;

/// <summary>A provider whose network is not linked into the game: it never has anything to show.</summary>
public abstract class UnlinkedAdProvider : IAdProvider
{
    public abstract string GetProviderName();

    /// <summary>
    /// Discards the listener by default; a subclass overrides this for the kind of event it
    /// forwards.
    /// </summary>
    public virtual void SetIncentivisedDisplayListener(AdListener listener) { }

    public virtual void SetInterstitialDisplayListener(AdListener listener) { }

    public void Initialise() { }

    public void Update() { }

    public bool IsIncentivisedAvailable() => false;

    public void ShowIncentivised() { }

    public void FetchIncentivised() { }

    public bool IsInterstitialAvailable() => false;

    public void ShowInterstitial() { }

    public void FetchInterstitial() { }

    public void TestSuite() { }

    public bool IsPromoAvailable(string name) => false;

    public void ShowPromo(string name) { }
}

/// <summary>Passes on rewarded-advert events only.</summary>
public class AdProviderAppLovin : UnlinkedAdProvider
{
    /// <summary>
    /// Null until a listener is set, and events that arrive before then are dropped.
    /// </summary>
    AdListener? incentivisedListener;

    public override string GetProviderName() => "AppLovin";

    public override void SetIncentivisedDisplayListener(AdListener listener) => incentivisedListener = listener;

    public void AdCallback(string state, string tag) => incentivisedListener?.Invoke(state, tag);
}

/// <summary>Passes on rewarded-advert and interstitial events.</summary>
public class AdProviderHeyZap : UnlinkedAdProvider
{
    AdListener? incentivisedListener;
    AdListener? interstitialListener;

    public override string GetProviderName() => "HeyZap";

    /// <summary>
    /// Keeps one listener, so a later call replaces the earlier one.
    /// </summary>
    public override void SetIncentivisedDisplayListener(AdListener listener) => incentivisedListener = listener;

    public override void SetInterstitialDisplayListener(AdListener listener) => interstitialListener = listener;

    public void OnRewardedVideo(string state, string tag) => incentivisedListener?.Invoke(state, tag);

    public void OnInterstitial(string state, string tag) => interstitialListener?.Invoke(state, tag);
}
