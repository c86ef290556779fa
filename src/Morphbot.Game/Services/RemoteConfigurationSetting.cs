using Morphbot.Engine;
using Morphbot.Platform;

namespace Morphbot.Services;

/// <summary>
/// The remote switches. Fetched once when the component starts; until the fetch completes they hold their
/// scene values. Only after the first completed fetch are the two ad SDKs started, once, so the ad manager
/// never runs on switches that were not fetched yet.
/// </summary>
public class RemoteConfigurationSetting : Behaviour
{
    /// <summary>The switch object; set when the component starts, null before.</summary>
    public static RemoteConfigurationSetting? instance { get; internal set; }

    /// <summary>The scene's ad manager (scene data); started once after the fetch when it is there.</summary>
    public Behaviour? adsManager;

    // the remote switches, named like their keys, in the order the fetch reads them
    public bool FirstAppOpen;
    public bool FirstAppOpen2;
    public bool FirstAppOpen3;
    public bool InGameAppOpen;
    public bool InGameAppOpen2;
    public bool InGameAppOpen3;
    public bool AdAppopen;
    public bool AppOpenAd2;
    public bool AppOpenAd3;
    public bool AdmobAppOpen;
    public bool OpenAdBeforeInter;
    public bool OpenAdBeforeInter2;
    public bool IsMainMenuAppOpen;
    public bool IsGamePlayAppOpen;
    public bool AdmobAdInterClose;
    public bool AdmobIntertital;
    public bool AdmobBanner;
    public bool AdBanner;
    public bool AdBanner2;
    public bool AdMrec;
    public bool AdInter;
    public bool FirstMenuAd;
    public bool SecondMenuAd;
    public bool thirdMenuAd;
    public bool FourthMenuAd;
    public bool FiveMenuAd;
    public bool SixMenuAd;
    public bool LevelSelectionAd;
    public bool FirstMenuAdAdmob;
    public bool SecondMenuAdAdmob;
    public bool thirdMenuAdAdmob;
    public bool FourthMenuAdAdmob;
    public bool FiveMenuAdAdmob;
    public bool SixMenuAdAdmob;
    public bool LevelSelectionAdAdmob;
    public bool IsOtherAds;
    public bool IsExitAds;
    public bool IsCompleteAds;
    public bool IsFailAds;
    public bool IsPauesAds;
    public bool IsShowAdtext;
    public bool AppOpenInterClose;
    public bool GameIntroScene;
    public bool FirstGameIntroAd;
    public bool SecondGameIntroAd;
    public bool FirstGameIntroAdAdmob;
    public bool ShowOnlyTwoAdsFirstPanal;
    public bool ShowOnlyThreeAdsSecondPanal;
    public bool IsSkipButtonAd;
    public bool ConvterMaxAdToAdmobAd;

    /// <summary>Seconds between gameplay ad breaks (remote, default 0).</summary>
    public float GamePlayAdTime;

    /// <summary>Scene value, never fetched: banners use the adaptive layout.</summary>
    public bool AdBannerAdaptive;

    /// <summary>No user attributes are sent with the fetch.</summary>
    public sealed record UserAttributes;

    /// <summary>No application attributes are sent with the fetch.</summary>
    public sealed record AppAttributes;

    /// <summary>The 50 switches, in the order the fetch reads them.</summary>
    public static readonly IReadOnlyList<RemoteSwitch> Switches =
    [
        new("FirstAppOpen", static r => r.FirstAppOpen, static (r, v) => r.FirstAppOpen = v),
        new("FirstAppOpen2", static r => r.FirstAppOpen2, static (r, v) => r.FirstAppOpen2 = v),
        new("FirstAppOpen3", static r => r.FirstAppOpen3, static (r, v) => r.FirstAppOpen3 = v),
        new("InGameAppOpen", static r => r.InGameAppOpen, static (r, v) => r.InGameAppOpen = v),
        new("InGameAppOpen2", static r => r.InGameAppOpen2, static (r, v) => r.InGameAppOpen2 = v),
        new("InGameAppOpen3", static r => r.InGameAppOpen3, static (r, v) => r.InGameAppOpen3 = v),
        new("AdAppopen", static r => r.AdAppopen, static (r, v) => r.AdAppopen = v),
        new("AppOpenAd2", static r => r.AppOpenAd2, static (r, v) => r.AppOpenAd2 = v),
        new("AppOpenAd3", static r => r.AppOpenAd3, static (r, v) => r.AppOpenAd3 = v),
        new("AdmobAppOpen", static r => r.AdmobAppOpen, static (r, v) => r.AdmobAppOpen = v),
        new("OpenAdBeforeInter", static r => r.OpenAdBeforeInter, static (r, v) => r.OpenAdBeforeInter = v),
        new("OpenAdBeforeInter2", static r => r.OpenAdBeforeInter2, static (r, v) => r.OpenAdBeforeInter2 = v),
        new("IsMainMenuAppOpen", static r => r.IsMainMenuAppOpen, static (r, v) => r.IsMainMenuAppOpen = v),
        new("IsGamePlayAppOpen", static r => r.IsGamePlayAppOpen, static (r, v) => r.IsGamePlayAppOpen = v),
        new("AdmobAdInterClose", static r => r.AdmobAdInterClose, static (r, v) => r.AdmobAdInterClose = v),
        new("AdmobIntertital", static r => r.AdmobIntertital, static (r, v) => r.AdmobIntertital = v),
        new("AdmobBanner", static r => r.AdmobBanner, static (r, v) => r.AdmobBanner = v),
        new("AdBanner", static r => r.AdBanner, static (r, v) => r.AdBanner = v),
        new("AdBanner2", static r => r.AdBanner2, static (r, v) => r.AdBanner2 = v),
        new("AdMrec", static r => r.AdMrec, static (r, v) => r.AdMrec = v),
        new("AdInter", static r => r.AdInter, static (r, v) => r.AdInter = v),
        new("FirstMenuAd", static r => r.FirstMenuAd, static (r, v) => r.FirstMenuAd = v),
        new("SecondMenuAd", static r => r.SecondMenuAd, static (r, v) => r.SecondMenuAd = v),
        new("thirdMenuAd", static r => r.thirdMenuAd, static (r, v) => r.thirdMenuAd = v),
        new("FourthMenuAd", static r => r.FourthMenuAd, static (r, v) => r.FourthMenuAd = v),
        new("FiveMenuAd", static r => r.FiveMenuAd, static (r, v) => r.FiveMenuAd = v),
        new("SixMenuAd", static r => r.SixMenuAd, static (r, v) => r.SixMenuAd = v),
        new("LevelSelectionAd", static r => r.LevelSelectionAd, static (r, v) => r.LevelSelectionAd = v),
        new("FirstMenuAdAdmob", static r => r.FirstMenuAdAdmob, static (r, v) => r.FirstMenuAdAdmob = v),
        new("SecondMenuAdAdmob", static r => r.SecondMenuAdAdmob, static (r, v) => r.SecondMenuAdAdmob = v),
        new("thirdMenuAdAdmob", static r => r.thirdMenuAdAdmob, static (r, v) => r.thirdMenuAdAdmob = v),
        new("FourthMenuAdAdmob", static r => r.FourthMenuAdAdmob, static (r, v) => r.FourthMenuAdAdmob = v),
        new("FiveMenuAdAdmob", static r => r.FiveMenuAdAdmob, static (r, v) => r.FiveMenuAdAdmob = v),
        new("SixMenuAdAdmob", static r => r.SixMenuAdAdmob, static (r, v) => r.SixMenuAdAdmob = v),
        new("LevelSelectionAdAdmob", static r => r.LevelSelectionAdAdmob, static (r, v) => r.LevelSelectionAdAdmob = v),
        new("IsOtherAds", static r => r.IsOtherAds, static (r, v) => r.IsOtherAds = v),
        new("IsExitAds", static r => r.IsExitAds, static (r, v) => r.IsExitAds = v),
        new("IsCompleteAds", static r => r.IsCompleteAds, static (r, v) => r.IsCompleteAds = v),
        new("IsFailAds", static r => r.IsFailAds, static (r, v) => r.IsFailAds = v),
        new("IsPauesAds", static r => r.IsPauesAds, static (r, v) => r.IsPauesAds = v),
        new("IsShowAdtext", static r => r.IsShowAdtext, static (r, v) => r.IsShowAdtext = v),
        new("AppOpenInterClose", static r => r.AppOpenInterClose, static (r, v) => r.AppOpenInterClose = v),
        new("GameIntroScene", static r => r.GameIntroScene, static (r, v) => r.GameIntroScene = v),
        new("FirstGameIntroAd", static r => r.FirstGameIntroAd, static (r, v) => r.FirstGameIntroAd = v),
        new("SecondGameIntroAd", static r => r.SecondGameIntroAd, static (r, v) => r.SecondGameIntroAd = v),
        new("FirstGameIntroAdAdmob", static r => r.FirstGameIntroAdAdmob, static (r, v) => r.FirstGameIntroAdAdmob = v),
        new("ShowOnlyTwoAdsFirstPanal", static r => r.ShowOnlyTwoAdsFirstPanal, static (r, v) => r.ShowOnlyTwoAdsFirstPanal = v),
        new("ShowOnlyThreeAdsSecondPanal", static r => r.ShowOnlyThreeAdsSecondPanal, static (r, v) => r.ShowOnlyThreeAdsSecondPanal = v),
        new("IsSkipButtonAd", static r => r.IsSkipButtonAd, static (r, v) => r.IsSkipButtonAd = v),
        new("ConvterMaxAdToAdmobAd", static r => r.ConvterMaxAdToAdmobAd, static (r, v) => r.ConvterMaxAdToAdmobAd = v),
    ];

    [NonSerialized] RemoteConfigService? remoteConfig;
    [NonSerialized] bool adsStarted;

    /// <summary>
    /// A switch as a reader outside the ad manager sees it: off while the switch object is absent.
    /// Pass a static lambda (<c>IsOn(static r => r.AdInter)</c>) so the read allocates nothing.
    /// </summary>
    public static bool IsOn(Func<RemoteConfigurationSetting, bool> flag) => IsOn(instance, flag);

    /// <summary>A switch of a linked switch object; off when the link is empty or the object is gone.</summary>
    public static bool IsOn(RemoteConfigurationSetting? from, Func<RemoteConfigurationSetting, bool> flag) => from ? flag(from!) : false;

    /// <summary>A switch by its key; off when the switch object is absent or the key is unknown.</summary>
    public static bool IsOn(string key)
    {
        var r = instance;
        if (!r) return false;
        for (int i = 0; i < Switches.Count; i++)
            if (Switches[i].Key == key) return Switches[i].Get(r!);
        return false;
    }

    /// <summary>The ad-break interval, 0 while the switch object is absent.</summary>
    public static float CurrentGamePlayAdTime => instance ? instance!.GamePlayAdTime : 0f;

    protected override void Start() => _ = FetchRemoteSwitches();

    async Task FetchRemoteSwitches()
    {
        try
        {
            instance = this;
            await InitializeRemoteServices();
            remoteConfig = PlatformServices.Current.RemoteConfig;
            remoteConfig.FetchCompleted += OnRemoteConfigFetched;
            await remoteConfig.FetchConfigsAsync(new UserAttributes(), new AppAttributes());
        }
        catch (Exception e)
        {
            Log.Exception(e, nameof(RemoteConfigurationSetting));
        }
    }

    /// <summary>Starts the services core; a failure is logged and swallowed so the fetch still goes ahead.</summary>
    public static async Task InitializeRemoteServices()
    {
        try
        {
            await PlatformServices.Current.ServicesCore.InitializeAsync();
            Log.Info("Remote services initialized.");
        }
        catch (Exception e)
        {
            Log.Error("Remote services failed to initialize: " + e.Message);
        }
    }

    /// <summary>Applies a completed fetch (any origin, any status).</summary>
    public void OnRemoteConfigFetched(ConfigResponse response)
    {
        switch (response.RequestOrigin)
        {
            case ConfigOrigin.Remote: Log.Info("Using remote configuration values."); break;
            case ConfigOrigin.Cached: Log.Info("Using cached configuration values."); break;
            default: Log.Info("Using default configuration values."); break;
        }
        var rc = remoteConfig ?? PlatformServices.Current.RemoteConfig;
        for (int i = 0; i < Switches.Count; i++) Switches[i].Set(this, rc.GetBool(Switches[i].Key, false));
        GamePlayAdTime = rc.GetFloat("GamePlayAdTime", 0f);
        StartAdsOnce();
        Log.Info("Fetched value for 'someKey': " + rc.GetString("someKey", "defaultValue"));
    }

    // The service may complete more than one fetch; the SDKs are started by the first only.
    void StartAdsOnce()
    {
        if (adsStarted) return;
        if (!adsManager || adsManager is not IAdsStartup ads) return;
        adsStarted = true;
        ads.SetNetworkChoice(AdmobBanner, AdmobAppOpen, AdmobIntertital);
        ads.InitializeAdmob();
        ads.InitializeMaxlovin();
    }

    protected override void OnDestroy()
    {
        if (remoteConfig != null) remoteConfig.FetchCompleted -= OnRemoteConfigFetched;
        remoteConfig = null;
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
