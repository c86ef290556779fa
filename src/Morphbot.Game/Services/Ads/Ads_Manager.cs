using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Platform;

namespace Morphbot.Services;

/// <summary>
/// The one ad manager: wakes in the start-up scene, keeps itself for the whole run and drives both ad SDKs
/// behind the network and the remote switches (read through <see cref="remoteSetting"/>). Other components
/// only ask it for an interstitial, a rewarded video or a banner. This file holds its life cycle, the
/// no-ad notice and the app-open rule on returning to the game; the SDK halves live beside it.
/// </summary>
public partial class Ads_Manager : Behaviour, IAdsStartup, IInterstitialAds
{
    /// <summary>A grant paid when a rewarded video is watched to the end.</summary>
    public delegate void RewardUserDelegate();

    public RemoteConfigurationSetting? remoteSetting;
    public bool isShowBanner;
    public bool isDoubleBannerBanner;
    public string MaxSdkKey = "";
    public string LovinBanner = "", LovinBanner2 = "", LovinMRec = "", LovinInterstitial = "", LovinRewarded = "", LovinAppOpen = "";
    public AdViewPosition _BannerPosition = AdViewPosition.TopCenter;
    public AdViewPosition _BannerPosition2 = AdViewPosition.TopCenter;
    public AdViewPosition _MRecPosition = AdViewPosition.BottomLeft;
    public bool isBannerShowing, isBanner2Showing, isMRecShowing;
    public int interstitialRetryAttempt, rewardedRetryAttempt;
    /// <summary>The no-ad notice; it lives on the manager's own object so every scene has it.</summary>
    public GameObject? NoAdLoaded;
    public bool isAdmobBanner, isAdmobAppOpen, isAdmobInter;

    public static Ads_Manager? instance;
    /// <summary>The next regain of focus shows no app-open ad.</summary>
    public static bool OppenApp_Not_Shown;
    /// <summary>The grant of the rewarded video on screen; taken (and cleared) when the reward comes.</summary>
    public static RewardUserDelegate? NotifyReward;
    public static DateTime TimeForAppOpenAds = DateTime.MinValue;
    public static DateTime TimeForInterAds = DateTime.MinValue;
    /// <summary>The first app-open load (primary, or secondary slot 1), slot 2 and slot 3 are still to come.</summary>
    public static bool firstOpen = true, firstOpen2 = true, firstOpen3 = true;
    public static AdType adsStatus = AdType.NoAds;

    static PrimaryAdSdk Primary => PlatformServices.Current.PrimaryAds;
    static SecondaryAdSdk Secondary => PlatformServices.Current.SecondaryAds;
    static bool Online => Device.IsOnline;

    /// <summary>This copy is the run's manager (a later copy only removes itself).</summary>
    bool IsLive => ReferenceEquals(instance, this);

    /// <summary>A switch through the manager's own link; off while the link is empty.</summary>
    bool Switch(Func<RemoteConfigurationSetting, bool> flag) => RemoteConfigurationSetting.IsOn(remoteSetting, flag);

    bool Adaptive => remoteSetting && remoteSetting!.AdBannerAdaptive;

    /// <summary>The run's manager when it lives, otherwise the first one in the loaded scenes.</summary>
    public static Ads_Manager? Find() => instance ? instance : FindObjectOfType<Ads_Manager>();

    protected override void Awake()
    {
        if (instance && !IsLive)
        {
            // a later copy (the start-up scene loaded again): it goes and touches nothing of the live one
            Destroy(GameObject);
            return;
        }
        Device.SleepTimeout = Device.NeverSleep;
        instance = this;
        DontDestroyOnLoad(GameObject);
        mainLoop = Runtime.Current.Dispatcher;

        if (Device.SystemMemoryMB > 1024)
        {
            adsStatus = AdType.Ads;
            Log.Info("ZV >> System Memory is greater than 1024, Showing Ads");
        }
        else
        {
            adsStatus = AdType.NoAds;
            Log.Info("ZV >> System Memory is less than or equal to 1024, Not Showing Ads");
        }
        bannerSize = SizeOf(_AdmobBannerSize);
        SetBannerPos((int)_AdmobBannerPos);
    }

    protected override void Start()
    {
        if (!IsLive) return;
        OppenApp_Not_Shown = false;
    }

    protected override void OnDisable()
    {
        if (!IsLive) return;
        DestroyBannerAd();
        isSmallBannerLoaded = false;
        smallBannerStatus = AdLoadingStatus.NotLoaded;
    }

    protected override void OnDestroy()
    {
        if (!IsLive) return;
        UnsubscribePrimary();
        instance = null;
    }

    // ---- start-up, as the remote switches call it ----

    public void SetNetworkChoice(bool admobBanner, bool admobAppOpen, bool admobInter)
    {
        isAdmobBanner = admobBanner;
        isAdmobAppOpen = admobAppOpen;
        isAdmobInter = admobInter;
    }

    // ---- the no-ad notice ----

    public void EnableNoAdLoaded()
    {
        if (!NoAdLoaded) return;
        if (NoAdLoaded!.ActiveSelf)
        {
            CancelInvoke(nameof(DisanleNoAd));
            NoAdLoaded.SetActive(false);
        }
        NoAdLoaded.SetActive(true);
        Invoke(nameof(DisanleNoAd), 1f);
    }

    public void DisanleNoAd()
    {
        if (NoAdLoaded) NoAdLoaded!.SetActive(false);
        CancelInvoke(nameof(DisanleNoAd));
    }

    // ---- the interstitial interval ----

    /// <summary>True when "InterInterval" is 1, or once more than 15 s have passed since the last true answer.</summary>
    public bool isDealayCompleteForInterAds()
    {
        if (Prefs.GetInt(Keys.InterInterval) == 1) return true;
        Log.Info("In Interval");
        var now = Device.UtcNow;
        if ((now - TimeForInterAds).TotalSeconds <= 15) return false;
        TimeForInterAds = now;
        return true;
    }

    // ---- back in the game ----

    protected override void OnApplicationFocus(bool focus)
    {
        if (!focus || !IsLive) return;
        AudioListener.Pause = false;
        if (firstOpen) return;
        if (OppenApp_Not_Shown)
        {
            OppenApp_Not_Shown = false;
            return;
        }
        var now = Device.UtcNow;
        if ((now - TimeForAppOpenAds).TotalSeconds <= 10) return;
        TimeForAppOpenAds = now;
        if (!Switch(static r => r.InGameAppOpen)) return;
        // on return, slot 3 needs slot 2's switch as well
        bool second = Switch(static r => r.InGameAppOpen2);
        ShowAppOpens(second, second && Switch(static r => r.InGameAppOpen3));
    }

    /// <summary>The app-open ad after a primary interstitial or rewarded video has closed.</summary>
    public void ShowAppOpenAd2()
    {
        if (!Switch(static r => r.InGameAppOpen)) return;
        ShowAppOpens(Switch(static r => r.InGameAppOpen2), Switch(static r => r.InGameAppOpen3));
    }

    /// <summary>An app-open ad right before an interstitial of either SDK, when "OpenAdBeforeInter" is on.</summary>
    void AppOpenBeforeInterstitial()
    {
        if (Switch(static r => r.OpenAdBeforeInter)) ShowAppOpens(Switch(static r => r.OpenAdBeforeInter2), false);
    }

    /// <summary>The primary app-open ad, or (when the secondary SDK serves them) slot 1 and the slots asked for.</summary>
    void ShowAppOpens(bool slot2, bool slot3)
    {
        if (!isAdmobAppOpen)
        {
            ShowAppOpen();
            return;
        }
        ShowAdmobAppOpenAd();
        if (slot2) ShowAdmobAppOpenAd2();
        if (slot3) ShowAdmobAppOpenAd3();
    }

    /// <summary>
    /// The first app-open load of the run (primary, or secondary slot 1): it ends the wait for it and says
    /// whether to show the ad, which happens only in the first scene with "FirstAppOpen" on.
    /// </summary>
    bool FirstAppOpenLoaded(string loadedLine, string notFirstSceneLine)
    {
        if (!firstOpen) return false;
        firstOpen = false;
        Log.Info(loadedLine);
        if (Engine.Scenes.Active.BuildIndex != 0)
        {
            Log.Info(notFirstSceneLine);
            return false;
        }
        if (!Switch(static r => r.FirstAppOpen)) return false;
        Log.Info("Showing AppOpen On First Scene");
        return true;
    }

    /// <summary>Counts a failed load and calls the load again by name after the back-off.</summary>
    void RetryLater(ref int failures, string load)
    {
        failures++;
        Invoke(load, RetryDelay(failures));
    }

    /// <summary>Seconds to wait before the next load after this many failures in a row: 2, 4 ... 64.</summary>
    public static float RetryDelay(int failures) => MathF.Pow(2, Math.Min(6, failures));
}
