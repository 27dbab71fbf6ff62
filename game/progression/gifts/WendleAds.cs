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

    public static void RegisterProvider(IAdProvider provider)
    {
        string attempt = "Trying to register AdProvider " + provider.GetProviderName();
        if (Now.IsInitalised)
            Log.Error(
                attempt
                    + " but the ad service has already been initalised. Registration will continue, but you will have to initalise the provider yourself."
            );

        if (Now.All.Contains(provider))
            Log.Error(attempt + " multiple times");
        else
            Now.All.Add(provider);
    }

    public static void Initialise()
    {
        foreach (var provider in Now.All)
        {
            provider.Initialise();
            provider.SetIncentivisedDisplayListener(VideoAdCallback);
            provider.SetInterstitialDisplayListener(InterstialAdCallback);
        }
        Now.IsInitalised = true;
    }

    public static void Update() => Now.All.ForEach(static provider => provider.Update());

    public static void TestSuite() => Now.All.ForEach(static provider => provider.TestSuite());

    public static void SetIncentivisedDisplayListener(AdListener? listener) => Now.IncentivisedListener = listener;

    public static void SetInterstitialDisplayListener(AdListener? listener) => Now.InterstitialListener = listener;

    public static void VideoAdCallback(string state, string tag) => Now.IncentivisedListener?.Invoke(state, tag);

    public static void InterstialAdCallback(string state, string tag) => Now.InterstitialListener?.Invoke(state, tag);

    public static void FetchIncentivised() => Now.All.ForEach(static provider => provider.FetchIncentivised());

    public static void FetchInterstitial() => Now.All.ForEach(static provider => provider.FetchInterstitial());

    public static bool IsIncentivisedAvailable() => FirstWithIncentivised != null;

    public static bool IsInterstitialAvailable() => FirstWithInterstitial != null;

    static IAdProvider? FirstWithIncentivised => Now.All.Find(static provider => provider.IsIncentivisedAvailable());

    static IAdProvider? FirstWithInterstitial => Now.All.Find(static provider => provider.IsInterstitialAvailable());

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
        foreach (var provider in Now.All)
        {
            if (provider.IsPromoAvailable(name))
                return true;
        }
        Log.Info("Ad Prefs promo '" + name + "' not available");
        return false;
    }

    public static void ShowPromo(string name)
    {
        foreach (var provider in Now.All)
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

    static Providers Now => Stage.Current.Services.GetOrAdd(static () => new Providers());

    /// <summary>The ad services this game has, and who hears how their adverts went.</summary>
    sealed class Providers
    {
        public bool IsInitalised { get; set; }
        public List<IAdProvider> All { get; } = [];
        public AdListener? IncentivisedListener { get; set; }
        public AdListener? InterstitialListener { get; set; }
    }
}
