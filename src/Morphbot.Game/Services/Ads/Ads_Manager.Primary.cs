/*
 * Drives the primary ad SDK, from start-up through loading and showing to unsubscribing.
 * InitializeMaxlovin starts the SDK, and its Initialized event then sets up the formats: subscribe
 * the handlers, raise the format's set-up flag, then create or load the ad if its remote switch
 * allows. Show methods test the network and use an ad that is ready; the full-screen formats
 * otherwise ask for a load, so a later call can succeed. Handlers compare the unit identifier
 * first, because events carry the unit they concern. Clicks and full-screen ads also set
 * OppenApp_Not_Shown, which this code shares with the rest of the class.
 */
using Morphbot.Engine;
using Morphbot.Platform;

namespace Morphbot.Services;

/// <summary>
/// The primary ad SDK: two banners, the medium rectangle, the interstitial, the rewarded video and the
/// app-open ad. Its events already arrive on the main loop.
/// </summary>
public partial class Ads_Manager
{
    /// <summary>
    /// Two one-way guards: primaryStarted lets the SDK be started once, and primarySubscribed lets
    /// the formats be set up once even if Initialized is raised again.
    /// </summary>
    [NonSerialized] bool primaryStarted, primarySubscribed;
    /// <summary>
    /// Raised when a format's set-up method has run, whether or not its remote switch let an ad be
    /// created. Load and show methods and the banner handlers test them.
    /// </summary>
    [NonSerialized] bool bannerSetUp, banner2SetUp, mRecSetUp, interstitialSetUp, rewardedSetUp, appOpenSetUp;

    public void InitializeMaxlovin()
    {
        if (primaryStarted) return;
        primaryStarted = true;
        var sdk = Primary;
        sdk.SetHasUserConsent(true);
        Log.Info("Initial Max AppLovin");
        // Subscribed before Initialize is called, so the event can't be missed even if it is
        // raised during that call.
        sdk.Initialized += OnMaxSdkInitialized;
        sdk.SetSdkKey(MaxSdkKey);
        sdk.Initialize();
    }

    // Offline at this moment, the formats are set up all the same: each load tests the network itself,
    // so the first show call or banner refresh once the network is back brings the ads.
    void OnMaxSdkInitialized()
    {
        Log.Info("InitSuccess");
        // Without this guard a second Initialized event would add the handlers again, and each
        // impression would be reported twice.
        if (primarySubscribed) return;
        primarySubscribed = true;
        if (!isAdmobBanner)
        {
            InitializeBannerAds();
            // Nested under the first banner because the second adds no handlers of its own and
            // depends on those InitializeBannerAds has attached.
            if (isDoubleBannerBanner) InitializeBannerAds2();
        }
        if (!isAdmobAppOpen) InitializeAppOpenAds();
        InitializeMRecAds();
        InitializeInterstitialAds();
        InitializeRewardedAds();
    }

    /// <summary>
    /// Undoes every subscription made here. Removing a handler that was never added does nothing in
    /// C#, so formats skipped at set-up need no test. A handler added to any set-up method needs
    /// its matching line here.
    /// </summary>
    void UnsubscribePrimary()
    {
        if (!primaryStarted) return;
        var sdk = Primary;
        sdk.Initialized -= OnMaxSdkInitialized;
        var b = sdk.Banners;
        b.Loaded -= OnBannerLoaded; b.LoadFailed -= OnBannerLoadFailed; b.Clicked -= OnBannerClicked; b.RevenuePaid -= OnAdRevenuePaidEvent;
        var m = sdk.MRecs;
        m.Loaded -= OnMRecLoaded; m.LoadFailed -= OnMRecLoadFailed; m.Clicked -= OnMRecClicked; m.RevenuePaid -= OnAdRevenuePaidEvent;
        var i = sdk.Interstitials;
        i.Loaded -= OnInterstitialLoaded; i.LoadFailed -= OnInterstitialLoadFailed; i.DisplayFailed -= OnInterstitialDisplayFailed;
        i.Hidden -= OnInterstitialHidden; i.Clicked -= OnInterstitialClicked; i.RevenuePaid -= OnAdRevenuePaidEvent;
        var r = sdk.RewardedAds;
        r.Loaded -= OnRewardedLoaded; r.LoadFailed -= OnRewardedLoadFailed; r.DisplayFailed -= OnRewardedDisplayFailed; r.Clicked -= OnRewardedClicked;
        r.Hidden -= OnRewardedHidden; r.ReceivedReward -= OnRewardedReceivedReward; r.RevenuePaid -= OnAdRevenuePaidEvent;
        var a = sdk.AppOpenAds;
        a.Hidden -= OnAppOpenHidden; a.Clicked -= OnAppOpenClicked; a.RevenuePaid -= OnAdRevenuePaidEvent; a.Loaded -= OnAppOpenLoaded;
    }

    // ---- banners ----

    // One event set serves every banner unit; both banners' impressions reach the revenue report through
    // this one subscription, so each is reported once.
    void InitializeBannerAds()
    {
        var b = Primary.Banners;
        b.Loaded += OnBannerLoaded;
        b.LoadFailed += OnBannerLoadFailed;
        b.Clicked += OnBannerClicked;
        b.RevenuePaid += OnAdRevenuePaidEvent;
        bannerSetUp = true;
        // The handlers and the flag are already in place at this point; with the switch off, just
        // the creation of the banner is skipped.
        if (!Switch(static r => r.AdBanner)) return;
        Log.Info("Initialized Banner");
        if (!Adaptive)
        {
            b.Create(LovinBanner, _BannerPosition);
            b.SetExtraParameter(LovinBanner, "adaptive_banner", "false");
            b.SetWidth(LovinBanner, 300);
        }
        else
        {
            // An adaptive banner goes to the top centre whatever _BannerPosition says, and gets a
            // black background instead of a fixed width of 300.
            b.Create(LovinBanner, AdViewPosition.TopCenter);
            b.SetExtraParameter(LovinBanner, "adaptive_banner", "true");
            b.SetBackgroundColor(LovinBanner, Color.Black);
        }
    }

    void InitializeBannerAds2()
    {
        banner2SetUp = true;
        // There is no second banner in adaptive mode; ShowSmallBanner2 and ResetBanner2Pos make
        // the same test.
        if (!Switch(static r => r.AdBanner2) || Adaptive) return;
        Log.Info("Initialized Banner2");
        var b = Primary.Banners;
        b.Create(LovinBanner2, _BannerPosition2);
        b.SetExtraParameter(LovinBanner2, "adaptive_banner", "false");
        b.SetWidth(LovinBanner2, 300);
    }

    // Each banner's state follows only its own unit's events.
    void OnBannerLoaded(string unit, AdInfo info)
    {
        // Despite its name, isBannerShowing is raised by a load and not by Show: it means the unit
        // has an ad to show, and ShowSmallBanner requires it.
        if (bannerSetUp && unit == LovinBanner) { isBannerShowing = true; Log.Info("Banner ad loaded"); }
        if (banner2SetUp && unit == LovinBanner2) { isBanner2Showing = true; Log.Info("Banner ad loaded"); }
    }

    void OnBannerLoadFailed(string unit, AdError error)
    {
        // A failed load lowers the flag, so ShowSmallBanner does nothing until a later Loaded
        // event raises it again.
        if (bannerSetUp && unit == LovinBanner) { isBannerShowing = false; Log.Info("Banner ad failed to load with error code: " + error.Code); }
        if (banner2SetUp && unit == LovinBanner2) { isBanner2Showing = false; Log.Info("Banner ad failed to load with error code: " + error.Code); }
    }

    void OnBannerClicked(string unit, AdInfo info)
    {
        if ((bannerSetUp && unit == LovinBanner) || (banner2SetUp && unit == LovinBanner2))
        {
            Log.Info("Banner ad clicked");
            OppenApp_Not_Shown = true;
        }
    }

    public void ShowSmallBanner()
    {
        if (!Online || !Switch(static r => r.AdBanner) || !isBannerShowing) return;
        Primary.Banners.Show(LovinBanner);
        Log.Info("Show Banner");
    }

    /// <summary>
    /// Tests neither the network nor the switch, so a visible banner can be taken down after either
    /// has gone off. The loaded flag stays as it was, so the banner can be shown again without a
    /// new load.
    /// </summary>
    public void HideSmallBanner()
    {
        Log.Info("Hide Banner");
        Primary.Banners.Hide(LovinBanner);
    }

    public void ShowSmallBanner2()
    {
        if (!Online || !isBanner2Showing || !Switch(static r => r.AdBanner2) || Adaptive) return;
        Primary.Banners.Show(LovinBanner2);
        Log.Info("Show Banner2");
    }

    public void HideSmallBanner2()
    {
        Log.Info("Hide Banner2");
        Primary.Banners.Hide(LovinBanner2);
    }

    /// <summary>
    /// Takes the position as a number and ignores values that AdViewPosition does not define. It
    /// ends with Show, so a banner that was hidden before the call is asked to appear.
    /// </summary>
    public void ResetBannerPos(int position)
    {
        if (Adaptive || !Enum.IsDefined((AdViewPosition)position)) return;
        Log.Info("Show Banner on New Position");
        var b = Primary.Banners;
        b.Hide(LovinBanner);
        b.UpdatePosition(LovinBanner, (AdViewPosition)position);
        b.Show(LovinBanner);
    }

    public void ResetBanner2Pos(int position)
    {
        // Stricter than ResetBannerPos: the second banner must also be online, loaded and switched
        // on before it moves.
        if (!Online || !isBanner2Showing || !Switch(static r => r.AdBanner2) || Adaptive || !Enum.IsDefined((AdViewPosition)position)) return;
        var b = Primary.Banners;
        b.Hide(LovinBanner2);
        b.UpdatePosition(LovinBanner2, (AdViewPosition)position);
        b.Show(LovinBanner2);
        Log.Info("Show Banner2 on New Position");
    }

    // ---- the medium rectangle ----

    void InitializeMRecAds()
    {
        var m = Primary.MRecs;
        m.Loaded += OnMRecLoaded;
        m.LoadFailed += OnMRecLoadFailed;
        m.Clicked += OnMRecClicked;
        m.RevenuePaid += OnAdRevenuePaidEvent;
        mRecSetUp = true;
        // As with the banner, the switch decides whether the rectangle is created; the handlers
        // are attached either way.
        if (!Switch(static r => r.AdMrec)) return;
        Log.Info("Initial MRec AppLovin");
        m.Create(LovinMRec, _MRecPosition);
    }

    void OnMRecLoaded(string unit, AdInfo info)
    {
        if (unit != LovinMRec) return;
        isMRecShowing = true;
        Log.Info("MRec ad loaded");
    }

    void OnMRecLoadFailed(string unit, AdError error)
    {
        if (unit != LovinMRec) return;
        isMRecShowing = false;
        Log.Info("MRec ad failed to load with error code: " + error.Code);
    }

    void OnMRecClicked(string unit, AdInfo info)
    {
        if (unit != LovinMRec) return;
        Log.Info("MRec ad clicked");
        OppenApp_Not_Shown = true;
    }

    public void ShowMediumBanner()
    {
        // isMRecShowing is set by the Loaded event, so a call made before the first load ends here
        // without effect.
        if (!Online || !Switch(static r => r.AdMrec) || !isMRecShowing) return;
        Log.Info("Show MRec AppLovin");
        var m = Primary.MRecs;
        // Hidden while it moves to the current _MRecPosition, then shown, so a change of that
        // field takes effect at the next call.
        m.Hide(LovinMRec);
        m.UpdatePosition(LovinMRec, _MRecPosition);
        m.Show(LovinMRec);
        Log.Info("Show MRec on New Position");
    }

    public void HideMediumBanner()
    {
        Log.Info("Hide MRec AppLovin");
        if (mRecSetUp) Primary.MRecs.Hide(LovinMRec);
    }

    // ---- the interstitial ----

    void InitializeInterstitialAds()
    {
        Log.Info("Initial Inters AppLovin");
        var i = Primary.Interstitials;
        i.Loaded += OnInterstitialLoaded;
        i.LoadFailed += OnInterstitialLoadFailed;
        i.DisplayFailed += OnInterstitialDisplayFailed;
        i.Hidden += OnInterstitialHidden;
        i.RevenuePaid += OnAdRevenuePaidEvent;
        i.Clicked += OnInterstitialClicked;
        // Must be raised before LoadInterstitial, which returns at once while it is false.
        interstitialSetUp = true;
        LoadInterstitial();
    }

    /// <summary>Also called by name, after the back-off that follows a failed load.</summary>
    public void LoadInterstitial()
    {
        // Returns without scheduling a retry. When offline, the next attempt comes from a later
        // call, such as ShowInterstitial finding no ad ready.
        if (!interstitialSetUp || !Switch(static r => r.AdInter) || !Online) return;
        Log.Info("Load Inters AppLovin");
        Primary.Interstitials.Load(LovinInterstitial);
    }

    void OnInterstitialLoaded(string unit, AdInfo info)
    {
        if (unit != LovinInterstitial) return;
        // A successful load resets the count, so the next failure starts the back-off from the
        // beginning.
        interstitialRetryAttempt = 0;
        Log.Info("Interstitial loaded");
    }

    void OnInterstitialLoadFailed(string unit, AdError error)
    {
        if (unit != LovinInterstitial) return;
        // Passes the counter by reference so that RetryLater can advance it, and the method by
        // name. LoadInterstitial therefore has to stay callable without arguments.
        RetryLater(ref interstitialRetryAttempt, nameof(LoadInterstitial));
        Log.Info("Interstitial failed to load with error code: " + error.Code);
    }

    void OnInterstitialDisplayFailed(string unit, AdError error, AdInfo info)
    {
        if (unit != LovinInterstitial) return;
        Log.Info("Interstitial failed to display with error code: " + error.Code);
        // An ad that failed to display is replaced straight away, without the back-off used for
        // failed loads.
        LoadInterstitial();
    }

    void OnInterstitialClicked(string unit, AdInfo info)
    {
        if (unit != LovinInterstitial) return;
        Log.Info("Interstitial Ad is Clicked");
        OppenApp_Not_Shown = true;
    }

    // The time scale is left as it stands: the one in force when the ad opened (a pause panel behind it
    // stays paused), or what the game set meanwhile (a grant made at once after asking for the ad).
    void OnInterstitialHidden(string unit, AdInfo info)
    {
        if (unit != LovinInterstitial) return;
        Log.Info("Interstitial dismissed");
        // The shown ad is used up, so the next one is requested as soon as this one closes.
        LoadInterstitial();
        OppenApp_Not_Shown = false;
        var scene = Engine.Scenes.Active.Name;
        bool menu = scene == Core.SceneNames.MainMenu || scene == Core.SceneNames.CharacterSelction;
        // Each switch covers its own kind of scene. With just IsMainMenuAppOpen on, closing an
        // interstitial in the main menu or character selection asks for an app-open ad, while
        // closing one in any other scene does not.
        if ((Switch(static r => r.IsMainMenuAppOpen) && menu) || (Switch(static r => r.IsGamePlayAppOpen) && !menu))
        {
            ShowAppOpenAd2();
            Log.Info("Show AppOpen Ad");
        }
    }

    /// <summary>
    /// Shows the interstitial if one is ready. Otherwise it requests one for a later call and, if
    /// ConvterMaxAdToAdmobAd is on, tries the secondary SDK for this one. Offline or switched off,
    /// it does nothing, not even the app-open step.
    /// </summary>
    public void ShowInterstitial()
    {
        if (!Online || !Switch(static r => r.AdInter)) return;
        AppOpenBeforeInterstitial();
        Log.Info("Inters AppLovin Show Call");
        var i = Primary.Interstitials;
        if (interstitialSetUp && i.IsReady(LovinInterstitial))
        {
            // Raised before Show, so it already holds when the ad takes over the screen;
            // OnInterstitialHidden lowers it again.
            OppenApp_Not_Shown = true;
            Log.Info("Inters AppLovin Will Display");
            i.Show(LovinInterstitial);
            return;
        }
        Log.Info("Inters AppLovin Not Loaded");
        LoadInterstitial();
        if (Switch(static r => r.ConvterMaxAdToAdmobAd)) ShowAdmobInterstitial();
    }

    // ---- the rewarded video ----

    void InitializeRewardedAds()
    {
        Log.Info("Initial Reward AppLovin");
        var r = Primary.RewardedAds;
        r.Loaded += OnRewardedLoaded;
        r.LoadFailed += OnRewardedLoadFailed;
        r.DisplayFailed += OnRewardedDisplayFailed;
        r.Clicked += OnRewardedClicked;
        r.Hidden += OnRewardedHidden;
        r.ReceivedReward += OnRewardedReceivedReward;
        r.RevenuePaid += OnAdRevenuePaidEvent;
        rewardedSetUp = true;
        LoadRewardedVideo();
    }

    /// <summary>Also called by name, after the back-off that follows a failed load.</summary>
    public void LoadRewardedVideo()
    {
        // Rewarded videos have no remote switch here, unlike the other formats: set-up and network
        // are the conditions.
        if (!rewardedSetUp || !Online) return;
        Log.Info("Load Reward AppLovin");
        Primary.RewardedAds.Load(LovinRewarded);
    }

    void OnRewardedLoaded(string unit, AdInfo info)
    {
        if (unit != LovinRewarded) return;
        rewardedRetryAttempt = 0;
        Log.Info("Rewarded ad loaded");
    }

    void OnRewardedLoadFailed(string unit, AdError error)
    {
        if (unit != LovinRewarded) return;
        // Works like the interstitial's retry but with its own counter, so failures of one format
        // don't lengthen the other's wait.
        RetryLater(ref rewardedRetryAttempt, nameof(LoadRewardedVideo));
        Log.Info("Rewarded ad failed to load with error code: " + error.Code);
    }

    void OnRewardedDisplayFailed(string unit, AdError error, AdInfo info)
    {
        if (unit != LovinRewarded) return;
        Log.Info("Rewarded ad failed to display with error code: " + error.Code);
        LoadRewardedVideo();
    }

    void OnRewardedClicked(string unit, AdInfo info)
    {
        if (unit != LovinRewarded) return;
        Log.Info("Rewarded ad clicked");
        OppenApp_Not_Shown = true;
    }

    // The reward of a watched video comes before this; a video closed early leaves no grant waiting.
    void OnRewardedHidden(string unit, AdInfo info)
    {
        if (unit != LovinRewarded) return;
        NotifyReward = null;
        Log.Info("Rewarded ad dismissed");
        OppenApp_Not_Shown = true;
        LoadRewardedVideo();
        // Asked for after every rewarded video, with none of the scene and switch tests that
        // OnInterstitialHidden makes first.
        ShowAppOpenAd2();
    }

    // The grant is taken out before it runs, so a second reward event for the same video pays nothing.
    void OnRewardedReceivedReward(string unit, AdReward reward, AdInfo info)
    {
        if (unit != LovinRewarded) return;
        Log.Info("Rewarded ad received reward");
        var grant = NotifyReward;
        NotifyReward = null;
        grant?.Invoke();
    }

    /// <summary>
    /// The callback is kept only when a video is about to be shown. Offline or with no video ready
    /// it is dropped and the player gets the no-ad notice, so callers must not count on it being
    /// called.
    /// </summary>
    public void ShowRewardedVideo(RewardUserDelegate callback)
    {
        if (!Online)
        {
            EnableNoAdLoaded();
            return;
        }
        Log.Info("Reward AppLovin Show Call");
        var r = Primary.RewardedAds;
        if (rewardedSetUp && r.IsReady(LovinRewarded))
        {
            OppenApp_Not_Shown = true;
            Log.Info("Reward AppLovin Will Display");
            // Stored before Show, so the reward event finds it however soon it arrives. It is
            // cleared by the reward or by the video closing, whichever comes first.
            NotifyReward = callback;
            r.Show(LovinRewarded);
            return;
        }
        Log.Info("Reward AppLovin Not Loaded");
        EnableNoAdLoaded();
        // Prepares a video for the player's next try; this call does not show it when it arrives.
        LoadRewardedVideo();
    }

    // ---- the app-open ad ----

    void InitializeAppOpenAds()
    {
        Log.Info("Initial AppOpen AppLovin");
        var a = Primary.AppOpenAds;
        a.Hidden += OnAppOpenHidden;
        a.Clicked += OnAppOpenClicked;
        a.RevenuePaid += OnAdRevenuePaidEvent;
        a.Loaded += OnAppOpenLoaded;
        // Comes before LoadAppOpen, which tests it and would otherwise skip the first load.
        appOpenSetUp = true;
        LoadAppOpen();
    }

    public void LoadAppOpen()
    {
        if (!appOpenSetUp || !Switch(static r => r.AdAppopen) || !Online) return;
        Log.Info("Load AppOpen AppLovin");
        Primary.AppOpenAds.Load(LovinAppOpen);
    }

    /// <summary>
    /// Shows the app-open ad if it is ready, otherwise starts a load. That load leads to a show
    /// through OnAppOpenLoaded only if FirstAppOpenLoaded allows it.
    /// </summary>
    public void ShowAppOpen()
    {
        if (!Online || !Switch(static r => r.AdAppopen)) return;
        Log.Info("AppOpen AppLovin Show Call");
        var a = Primary.AppOpenAds;
        if (appOpenSetUp && a.IsReady(LovinAppOpen))
        {
            Log.Info("Ready To Show AppOpen AppLovin");
            a.Show(LovinAppOpen);
            return;
        }
        LoadAppOpen();
    }

    void OnAppOpenHidden(string unit, AdInfo info)
    {
        // Requests the next ad once this one closes, so that a later ShowAppOpen can find one
        // ready.
        if (unit == LovinAppOpen) LoadAppOpen();
    }

    void OnAppOpenClicked(string unit, AdInfo info)
    {
        if (unit == LovinAppOpen) Log.Info("AppOpen AD is Clicked");
    }

    void OnAppOpenLoaded(string unit, AdInfo info)
    {
        // The unit is compared first, so FirstAppOpenLoaded does not run for another unit's event.
        // The two strings are its log messages for showing and for not showing.
        if (unit == LovinAppOpen && FirstAppOpenLoaded("FirstOpen AppOpen Ad Loaded", "Not First Scene -> AppOpen Will Not Show")) ShowAppOpen();
    }
}
