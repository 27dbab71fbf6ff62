namespace Wendlestrut.Progression;

/// <summary>Asks the registered advert providers in turn. The game ships with none, so nothing is ever available.</summary>
public static class WendleAds
{
    public delegate void AdListener(string state, string tag);

    /// <summary>One advert network.</summary>
    public interface IAdProvider
    {
        void Initialise();
        void Update();
        void SetIncentivisedDisplayListener(AdListener listener);
        bool IsIncentivisedAvailable();
        void ShowIncentivised();
        void FetchIncentivised();
        void SetInterstitialDisplayListener(AdListener listener);
        bool IsInterstitialAvailable();
        void ShowInterstitial();
        void FetchInterstitial();
        void TestSuite();
        bool IsPromoAvailable(string name);
        void ShowPromo(string name);
        string GetProviderName();
    }

    static bool mIsInitalised;
    static readonly List<IAdProvider> MProviders = [];
    static AdListener? mIncentivisedListener;
    static AdListener? mInterstitialListener;

    public static void RegisterProvider(IAdProvider provider)
    {
        string attempt = "Trying to register AdProvider " + provider.GetProviderName();
        if (mIsInitalised)
            Log.Error(
                attempt
                    + " but the ad service has already been initalised. Registration will continue, but you will have to initalise the provider yourself."
            );

        if (MProviders.Contains(provider))
            Log.Error(attempt + " multiple times");
        else
            MProviders.Add(provider);
    }

    public static void Initialise()
    {
        foreach (var provider in MProviders)
        {
            provider.Initialise();
            provider.SetIncentivisedDisplayListener(VideoAdCallback);
            provider.SetInterstitialDisplayListener(InterstialAdCallback);
        }
        mIsInitalised = true;
    }

    public static void Update() => MProviders.ForEach(static provider => provider.Update());

    public static void TestSuite() => MProviders.ForEach(static provider => provider.TestSuite());

    public static void SetIncentivisedDisplayListener(AdListener? listener) => mIncentivisedListener = listener;

    public static void SetInterstitialDisplayListener(AdListener? listener) => mInterstitialListener = listener;

    public static void VideoAdCallback(string state, string tag) => mIncentivisedListener?.Invoke(state, tag);

    public static void InterstialAdCallback(string state, string tag) => mInterstitialListener?.Invoke(state, tag);

    public static void FetchIncentivised() => MProviders.ForEach(static provider => provider.FetchIncentivised());

    public static void FetchInterstitial() => MProviders.ForEach(static provider => provider.FetchInterstitial());

    public static bool IsIncentivisedAvailable() => FirstWithIncentivised != null;

    public static bool IsInterstitialAvailable() => FirstWithInterstitial != null;

    static IAdProvider? FirstWithIncentivised => MProviders.Find(static provider => provider.IsIncentivisedAvailable());

    static IAdProvider? FirstWithInterstitial => MProviders.Find(static provider => provider.IsInterstitialAvailable());

    public static bool ShowIncentivised()
    {
        var provider = FirstWithIncentivised;
        provider?.ShowIncentivised();
        return provider != null;
    }

    public static bool ShowInterstitial()
    {
        var provider = FirstWithInterstitial;
        provider?.ShowInterstitial();
        return provider != null;
    }

    public static bool IsPromoAvailable(string name)
    {
        foreach (var provider in MProviders)
        {
            if (provider.IsPromoAvailable(name))
                return true;
        }
        Log.Info("Ad Prefs promo '" + name + "' not available");
        return false;
    }

    public static void ShowPromo(string name)
    {
        foreach (var provider in MProviders)
        {
            if (provider.IsPromoAvailable(name))
                provider.ShowPromo(name);
        }
    }

    public static string GetCurrentPromo()
    {
        double hoursPlayed = Inventory.Instance.StartedPlayingAtTime.TimeSince.TotalHours;
        return hoursPlayed > Game.Instance.AdPrefs.HoursForStarterPack ? "extraCoins" : "starterPack";
    }
}
