/*
 * Stands between the game and its advert networks. Providers are registered first, and Initialise
 * then starts them and points their events at the two callbacks here, which forward to whichever
 * listener the game has set. Requests to show an advert go to the first provider that has one, so
 * the order of registration is the order of preference. Fetching, updating and testing go to all
 * providers.
 */
namespace Wendlestrut.Progression;

/// <summary>Asks the registered advert providers in turn. The game ships with none, so nothing is ever available.</summary>
public sealed class WendleAds(Stage stage)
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

    /// <summary>
    /// A provider added after Initialise is kept but gets neither its Initialise call nor its
    /// listeners, hence the logged error. One that is already in the list is logged and not added
    /// again.
    /// </summary>
    public void RegisterProvider(IAdProvider provider)
    {
        string attempt = "Trying to register AdProvider " + provider.GetProviderName();
        if (Now.IsInitalised)
            stage.Log.Error(
                attempt
                    + " but the ad service has already been initalised. Registration will continue, but you will have to initalise the provider yourself."
            );

        if (Now.All.Contains(provider))
            stage.Log.Error(attempt + " multiple times");
        else
            Now.All.Add(provider);
    }

    public void Initialise()
    {
        foreach (var provider in Now.All)
        {
            provider.Initialise();
            // Providers get these callbacks, not the game's listener, so the game can set, replace
            // or clear its listener at any time without touching them.
            provider.SetIncentivisedDisplayListener(VideoAdCallback);
            provider.SetInterstitialDisplayListener(InterstialAdCallback);
        }
        Now.IsInitalised = true;
    }

    public void Update() => Now.All.ForEach(static provider => provider.Update());

    public void TestSuite() => Now.All.ForEach(static provider => provider.TestSuite());

    /// <summary>
    /// Holds one listener at a time; null removes it, and events are then ignored.
    /// </summary>
    public void SetIncentivisedDisplayListener(AdListener? listener) => Now.IncentivisedListener = listener;

    public void SetInterstitialDisplayListener(AdListener? listener) => Now.InterstitialListener = listener;

    public void VideoAdCallback(string state, string tag) => Now.IncentivisedListener?.Invoke(state, tag);

    public void InterstialAdCallback(string state, string tag) => Now.InterstitialListener?.Invoke(state, tag);

    public void FetchIncentivised() => Now.All.ForEach(static provider => provider.FetchIncentivised());

    public void FetchInterstitial() => Now.All.ForEach(static provider => provider.FetchInterstitial());

    public bool IsIncentivisedAvailable() => FirstWithIncentivised != null;

    public bool IsInterstitialAvailable() => FirstWithInterstitial != null;

    /// <summary>
    /// Asks again on each read, in list order, and stops at the first provider that answers yes.
    /// </summary>
    IAdProvider? FirstWithIncentivised => Now.All.Find(static provider => provider.IsIncentivisedAvailable());

    IAdProvider? FirstWithInterstitial => Now.All.Find(static provider => provider.IsInterstitialAvailable());

    public bool ShowIncentivised()
    {
        // Kept in a local so that the provider asked to show is the one the result reports; a
        // second lookup could give another answer.
        var provider = FirstWithIncentivised;
        provider?.ShowIncentivised();
        return provider != null;
    }

    public bool ShowInterstitial()
    {
        var provider = FirstWithInterstitial;
        provider?.ShowInterstitial();
        return provider != null;
    }

    /// <summary>
    /// Stops at the first provider that has the promo, and logs only when none does.
    /// </summary>
    public bool IsPromoAvailable(string name)
    {
        foreach (var provider in Now.All)
        {
            if (provider.IsPromoAvailable(name))
                return true;
        }
        stage.Log.Info("Ad Prefs promo '" + name + "' not available");
        return false;
    }

    /// <summary>
    /// Goes through the whole list without stopping at a match, and shows nothing when no provider
    /// has the promo.
    /// </summary>
    public void ShowPromo(string name)
    {
        foreach (var provider in Now.All)
        {
            if (provider.IsPromoAvailable(name))
                provider.ShowPromo(name);
        }
    }

    public string GetCurrentPromo()
    {
        double hoursPlayed = stage.Inventory.StartedPlayingAtTime.TimeSince.TotalHours;
        // Compares the time since the player first started, not time spent in play. Exactly at the
        // limit the answer is still starterPack.
        return hoursPlayed > stage.Game.AdPrefs.HoursForStarterPack ? "extraCoins" : "starterPack";
    }

    Providers Now { get; } = new();

    /// <summary>The ad services this game has, and who hears how their adverts went.</summary>
    sealed class Providers
    {
        /// <summary>
        /// Set at the end of Initialise and read only by RegisterProvider, to spot late
        /// registrations.
        /// </summary>
        public bool IsInitalised { get; set; }
        public List<IAdProvider> All { get; } = [];
        public AdListener? IncentivisedListener { get; set; }
        public AdListener? InterstitialListener { get; set; }
    }
}
