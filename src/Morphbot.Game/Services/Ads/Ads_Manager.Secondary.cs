/*
 * Requests, shows and discards the secondary SDK's ads, and starts once Awake has set the main
 * loop, the ad status and the banner defaults. InitializeAdmob leads to AdmobConsent, which raises
 * the ready flags and begins the first loads for the formats picked earlier through
 * SetNetworkChoice. A load checks its gates and sends a request; the answer returns through
 * OnMain, which stores the ad or records the failure. A show uses the ad it holds, or starts a
 * load when there is none. Interstitial handlers also set OppenApp_Not_Shown, which
 * OnApplicationFocus consumes to skip one app-open ad.
 */
using System.Globalization;
using Morphbot.Engine;
using Morphbot.Platform;

namespace Morphbot.Services;

/// <summary>
/// The secondary ad SDK: one banner, one interstitial and three app-open slots, closed on devices with
/// 1024 MB of memory or less. The SDK calls back on a thread of its own: every handler here is posted to the
/// main loop before it touches anything.
/// </summary>
public partial class Ads_Manager
{
    public BannerSize _AdmobBannerSize = BannerSize.Small;
    /// <summary>
    /// Only the starting position: Awake maps it into AdmobBannerPos, which later loads and shows
    /// read instead.
    /// </summary>
    public BannerPos _AdmobBannerPos = BannerPos.Bottom;
    public SecondaryAdPosition AdmobBannerPos = SecondaryAdPosition.Bottom;
    /// <summary>
    /// Filled by Awake from _AdmobBannerSize; while it is set, later changes to _AdmobBannerSize
    /// have no effect on new banners.
    /// </summary>
    public SecondaryAdSize? bannerSize;
    public AdmobId ADMOB_ID = new();
    /// <summary>
    /// Both are raised together in AdmobConsent. Loads test the first, banner shows test both.
    /// </summary>
    public bool isAdmobInitialized, isAdmobBannerInitialized;
    public SecondaryBannerView? banner;
    public SecondaryInterstitialAd? interstitialAd;
    public SecondaryAppOpenAd? appOpenAd, appOpenAd2, appOpenAd3;
    /// <summary>
    /// Lifetime of a loaded ad per slot, added to the time of its arrival: an ad that arrives at
    /// 10:00 stops being offered at 14:00.
    /// </summary>
    public TimeSpan APPOPEN_TIMEOUT = TimeSpan.FromHours(4), APPOPEN_TIMEOUT2 = TimeSpan.FromHours(4), APPOPEN_TIMEOUT3 = TimeSpan.FromHours(4);
    /// <summary>
    /// Local time from Device.Now, so compare it with Device.Now and not with the UTC clock used
    /// for the intervals. Meaningful only while the slot holds an ad.
    /// </summary>
    public DateTime appOpenExpireTime, appOpenExpireTime2, appOpenExpireTime3;

    /// <summary>
    /// Loading is the value that matters to the load methods: it blocks a second request while one
    /// is pending. Being static, both outlive the manager instance.
    /// </summary>
    public static AdLoadingStatus smallBannerStatus, iAdStatus;
    public static bool isSmallBannerLoaded;

    [NonSerialized] MainLoopDispatcher? mainLoop;

    /// <summary>Brings an SDK callback to the main loop; it is dropped when the manager is gone by then.</summary>
    void OnMain(Action handler)
    {
        // Read once, so the null test and the Post see the same loop even though the SDK calls
        // from its own thread.
        var loop = mainLoop;
        if (loop == null) return;
        // The manager is tested when the handler runs, not when it is posted, because it can be
        // destroyed while the handler waits in the queue.
        loop.Post(() => { if (this) handler(); });
    }

    /// <summary>
    /// BannerSize.Small and unlisted values fall through to the standard banner.
    /// </summary>
    static SecondaryAdSize SizeOf(BannerSize size) => size switch
    {
        BannerSize.Smart => SecondaryAdSize.SmartBanner,
        BannerSize.LeaderBoard => SecondaryAdSize.Leaderboard,
        BannerSize.Adaptive => SecondaryAdSize.Adaptive(0),
        _ => SecondaryAdSize.Banner,
    };

    /// <summary>Maps a <see cref="BannerPos"/> value (0 to 5) into <see cref="AdmobBannerPos"/>; others change nothing.</summary>
    public void SetBannerPos(int position)
    {
        // Casting an int outside the enum does not throw; 9, for example, matches no case and the
        // previous position stays.
        switch ((BannerPos)position)
        {
            case BannerPos.Top: AdmobBannerPos = SecondaryAdPosition.Top; break;
            case BannerPos.TopLeft: AdmobBannerPos = SecondaryAdPosition.TopLeft; break;
            case BannerPos.TopRight: AdmobBannerPos = SecondaryAdPosition.TopRight; break;
            case BannerPos.Bottom: AdmobBannerPos = SecondaryAdPosition.Bottom; break;
            case BannerPos.BottomLeft: AdmobBannerPos = SecondaryAdPosition.BottomLeft; break;
            case BannerPos.BottomRight: AdmobBannerPos = SecondaryAdPosition.BottomRight; break;
        }
    }

    /// <summary>
    /// The invariant culture keeps the number format the same whatever the device's language.
    /// </summary>
    static void PaidLine(string text, AdValue value) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} (currency: {1}, value: {2})", text, value.CurrencyCode, value.Value));

    // ---- start-up ----

    public void InitializeAdmob()
    {
        Secondary.Initialize(status => OnMain(() => OnAdmobInitialized(status)));
    }

    void OnAdmobInitialized(InitializationStatus status)
    {
        Log.Info("ZV >> Admob:Initialized");
        // An adapter that is not ready is only logged, so the first loads depend on the SDK's own
        // entry being Ready in this map.
        foreach (var (name, adapter) in status.AdapterStatusMap)
        {
            if (adapter.InitializationState != AdapterState.Ready)
            {
                Log.Info("ZV >> Adapter: " + adapter.Description + " not ready.Name=" + name);
                continue;
            }
            Log.Info("ZV >> Adapter: " + name + " is initialized.");
            AdmobConsent(name);
        }
    }

    // Only the SDK's own entry counts as the SDK being ready.
    void AdmobConsent(string adapter)
    {
        // The match is case-sensitive: a name containing "MobileAds" passes, "mobileads" does not.
        if (!adapter.Contains("MobileAds", StringComparison.Ordinal)) return;
        Log.Info("ZV >> Admob consent is send");
        // Must be set before the loads below, since each of them returns at once while it is
        // false.
        isAdmobInitialized = true;
        isAdmobBannerInitialized = true;
        Log.Info("......Load calls");
        if (isAdmobBanner) LoadAdmobSmallBanner();
        if (isAdmobAppOpen)
        {
            // Slot 1 needs no switch of its own here, while slots 2 and 3 are also gated by
            // theirs.
            LoadAdmobAppOpenAd();
            if (Switch(static r => r.AppOpenAd2)) LoadAdmobAppOpenAd2();
            if (Switch(static r => r.AppOpenAd3)) LoadAdmobAppOpenAd3();
        }
        if (isAdmobInter) LoadAdmobInterstitial();
    }

    // ---- the banner ----

    public void LoadAdmobSmallBanner()
    {
        if (!isAdmobInitialized || isSmallBannerLoaded || smallBannerStatus == AdLoadingStatus.Loading || adsStatus != AdType.Ads)
        {
            Log.Info("ZV >> Admob:smallBanner: No Request Generated");
            return;
        }
        // Leaves before the status turns to Loading, so a call made once the network or the switch
        // is back can still go through.
        if (!Online || !Switch(static r => r.AdBanner)) return;
        Log.Info("ZV >> Admob:smallBanner:LoadRequest");
        smallBannerStatus = AdLoadingStatus.Loading;
        // At most one view is held. Late callbacks from the old one are ignored, because the
        // handlers compare their view with the banner field.
        DestroyBannerAd();
        var view = Secondary.CreateBannerView(ADMOB_ID.ADMOB_BANNER_AD_ID, bannerSize ?? SizeOf(_AdmobBannerSize), AdmobBannerPos);
        banner = view;
        // The handlers capture the local view rather than the field, which may hold a newer banner
        // by the time they run. They are attached before LoadAd so that no event is missed.
        view.Loaded += () => OnMain(() => OnAdmobBannerLoaded(view));
        view.LoadFailed += e => OnMain(() => OnAdmobBannerLoadFailed(view, e));
        view.Impression += () => OnMain(static () =>
        {
            Log.Info("ZV >> Admob:smallBanner:Displayed");
            Log.Info("ZV >> Admob:smallBanner:Displayed recorded an impression");
        });
        view.Clicked += () => OnMain(static () => Log.Info("ZV >> Admob:smallBanner : Click."));
        view.Opened += () => OnMain(static () => Log.Info("ZV >> Admob:smallBanner : Opening."));
        view.Closed += () => OnMain(static () => Log.Info("ZV >> Admob:smallBanner : Closed."));
        view.Paid += v => OnMain(() => PaidLine("Banner ad received a paid event.", v));
        view.LoadAd(new AdRequest());
        // With isShowBanner off the banner loads out of sight, and ShowAdmobBannerNow reveals it
        // later.
        if (!isShowBanner) view.Hide();
    }

    // a banner destroyed meanwhile no longer speaks for the state
    void OnAdmobBannerLoaded(SecondaryBannerView view)
    {
        if (!ReferenceEquals(view, banner)) return;
        Log.Info("ZV >> Admob:smallBanner:Loaded.");
        isSmallBannerLoaded = true;
        smallBannerStatus = AdLoadingStatus.Loaded;
    }

    /// <summary>
    /// NoInventory does not block loading, so the next LoadAdmobSmallBanner call may try again;
    /// nothing here retries by itself.
    /// </summary>
    void OnAdmobBannerLoadFailed(SecondaryBannerView view, SecondaryAdError error)
    {
        if (!ReferenceEquals(view, banner)) return;
        Log.Info("ZV >> Admob:smallBanner:NoInventory :: " + error.GetMessage());
        isSmallBannerLoaded = false;
        smallBannerStatus = AdLoadingStatus.NoInventory;
    }

    public void ShowAdmobSmallBanner(int position)
    {
        // The gates come before the position change, so a refused call leaves AdmobBannerPos as it
        // was.
        if (!AdmobBannerShowGates()) return;
        SetBannerPos(position);
        ShowAdmobBannerNow();
    }

    public void ShowAdmobSmallBanner()
    {
        if (!AdmobBannerShowGates()) return;
        ShowAdmobBannerNow();
    }

    bool AdmobBannerShowGates() =>
        isAdmobBannerInitialized && isAdmobInitialized && adsStatus == AdType.Ads && Online && Switch(static r => r.AdBanner);

    void ShowAdmobBannerNow()
    {
        Log.Info("ZV >> Admob:smallBanner:ShowCall");
        if (banner != null)
        {
            Log.Info("ZV >> Admob:smallBanner:Hide Previous");
            banner.Hide();
            Log.Info("ZV >> Admob:smallBanner:WillDisplay");
            banner.Show();
            // Applies a position that SetBannerPos may have changed after the view was created.
            banner.SetPosition(AdmobBannerPos);
            return;
        }
        Log.Info("ZV >> Admob:smallBanner: No Ad Loaded");
        // Only requests a banner; whether the new view appears straight away depends on
        // isShowBanner.
        LoadAdmobSmallBanner();
    }

    /// <summary>
    /// Keeps the view, so a later show needs no new request.
    /// </summary>
    public void HideAdmobSmallBanner()
    {
        if (banner == null) return;
        Log.Info("ZV >> Admob:smallBanner:Hide");
        banner.Hide();
    }

    public bool IsAdmobSmallBannerReady() => isSmallBannerLoaded;
    /// <summary>
    /// True as soon as a view exists, even before its ad has arrived; IsAdmobSmallBannerReady
    /// reports the arrival.
    /// </summary>
    public bool IsBannerAdAvailable => banner != null;

    /// <summary>
    /// Leaves isSmallBannerLoaded and smallBannerStatus untouched. A caller that wants a later load
    /// to pass its guard resets them, as OnDisable does.
    /// </summary>
    public void DestroyBannerAd()
    {
        if (banner == null) return;
        Log.Info("ZV >> Admob:smallBanner : Destroyed");
        banner.Destroy();
        banner = null;
    }

    // ---- the interstitial ----

    public bool IsInterstitialAdReady() => interstitialAd != null && interstitialAd.CanShowAd();
    public bool IsInterstitialAdAvailable => IsInterstitialAdReady();

    public void LoadAdmobInterstitial()
    {
        if (!isAdmobInitialized) return;
        if (IsInterstitialAdReady() || iAdStatus == AdLoadingStatus.Loading || adsStatus == AdType.NoAds) return;
        if (!Online || !Switch(static r => r.AdInter)) return;
        Log.Info("ZV >> Admob: inter ad :LoadRequest");
        iAdStatus = AdLoadingStatus.Loading;
        // An ad still held at this point can no longer be shown, so it is released before its
        // replacement is requested.
        if (interstitialAd != null)
        {
            interstitialAd.Destroy();
            interstitialAd = null;
            Log.Info("ZV >> Admob:Interstitial Ad Destroyed.");
        }
        Secondary.LoadInterstitial(ADMOB_ID.ADMOB_INTERTITIAL_AD_ID, new AdRequest(), (ad, error) => OnMain(() => OnAdmobInterstitialLoaded(ad, error)));
    }

    void OnAdmobInterstitialLoaded(SecondaryInterstitialAd? ad, SecondaryAdError? error)
    {
        if (error != null)
        {
            iAdStatus = AdLoadingStatus.NoInventory;
            Log.Info("ZV >> Admob:Interstitial Ad failed to load with error: " + error.GetMessage());
            return;
        }
        // No error and no ad also counts as a failure; leaving the status at Loading would block
        // every later request.
        if (ad == null)
        {
            iAdStatus = AdLoadingStatus.NoInventory;
            Log.Info("ZV >> Admob:Interstitial Ad failed to load.");
            return;
        }
        iAdStatus = AdLoadingStatus.Loaded;
        Log.Info("ZV >> Admob:Interstitial Ad loaded.");
        interstitialAd = ad;
        ad.Opened += () => OnMain(OnAdmobInterstitialOpened);
        ad.Impression += () => OnMain(static () => Log.Info("ZV >> Admob:Interstitial Ad recorded an impression."));
        ad.Clicked += () => OnMain(static () =>
        {
            Log.Info("ZV >> Admob:Interstitial Ad recorded a click.");
            // A click can take the player out of the game; the flag stops the return from being
            // met with an app-open ad.
            OppenApp_Not_Shown = true;
        });
        ad.FailedToShow += e => OnMain(() => Log.Info("ZV >> Admob:Interstitial Ad failed to show with error: " + e.GetMessage()));
        ad.Paid += v => OnMain(() => PaidLine("Interstitial ad received a paid event.", v));
        ad.Closed += () => OnMain(OnAdmobInterstitialClosed);
    }

    void OnAdmobInterstitialOpened()
    {
        iAdStatus = AdLoadingStatus.NotLoaded;
        OppenApp_Not_Shown = true;
        Log.Info("ZV >> Admob:Interstitial Ad open.");
    }

    void OnAdmobInterstitialClosed()
    {
        iAdStatus = AdLoadingStatus.NotLoaded;
        // Set again on closing, because a regain of focus while the ad was open may already have
        // used up the flag set on opening.
        OppenApp_Not_Shown = true;
        if (Switch(static r => r.AdmobAdInterClose))
        {
            // Drops slot 1 only. The next show of that slot finds it empty and requests a new ad.
            DestroyAppOpenAd();
            Log.Info("ZV >> Admob:Interstitial Ad closed and AppOpen Ad Destroyed.");
        }
        else
        {
            Log.Info("ZV >> Admob:Interstitial Ad closed.");
        }
        Log.Info("ZV >> Admob: Interstitial Ad closed.");
        LoadAdmobInterstitial();
    }

    public void ShowAdmobInterstitial()
    {
        if (!isAdmobInitialized || adsStatus != AdType.Ads || !Switch(static r => r.AdInter)) return;
        if (!Online)
        {
            Log.Info("ZV >> Admob:iad:ShowCall:Offline");
            return;
        }
        // Runs once the gates have passed but before the interstitial is checked, so an app-open
        // ad may show even when no interstitial is ready.
        AppOpenBeforeInterstitial();
        Log.Info("ZV >> Admob:iad:ShowCall");
        if (IsInterstitialAdReady())
        {
            Log.Info("ZV >> Admob:iad:WillDisplay");
            OppenApp_Not_Shown = true;
            interstitialAd!.Show();
            return;
        }
        Log.Info("ZV >> Admob:Interstitial Ad No Inventory.");
        LoadAdmobInterstitial();
    }

    // ---- the three app-open slots ----

    ref SecondaryAppOpenAd? SlotAd(int slot)
    {
        // Returns a reference to the field itself, which lets callers assign through it, as in
        // SlotAd(slot) = ad. A number other than 2 or 3 means slot 1.
        if (slot == 2) return ref appOpenAd2;
        if (slot == 3) return ref appOpenAd3;
        return ref appOpenAd;
    }

    ref DateTime SlotExpiry(int slot)
    {
        if (slot == 2) return ref appOpenExpireTime2;
        if (slot == 3) return ref appOpenExpireTime3;
        return ref appOpenExpireTime;
    }

    TimeSpan SlotTimeout(int slot) => slot == 2 ? APPOPEN_TIMEOUT2 : slot == 3 ? APPOPEN_TIMEOUT3 : APPOPEN_TIMEOUT;

    string SlotUnit(int slot) => slot == 2 ? ADMOB_ID.ADMOB_AppOpen_AD_ID2 : slot == 3 ? ADMOB_ID.ADMOB_AppOpen_AD_ID3 : ADMOB_ID.ADMOB_AppOpen_AD_ID;

    /// <summary>The slot holds an ad that can be shown and has not expired.</summary>
    public bool IsAppOpenAdAvailable(int slot)
    {
        var ad = SlotAd(slot);
        return ad != null && ad.CanShowAd() && Device.Now < SlotExpiry(slot);
    }

    public void LoadAdmobAppOpenAd() => LoadAppOpenSlot(1);
    public void LoadAdmobAppOpenAd2() => LoadAppOpenSlot(2);
    public void LoadAdmobAppOpenAd3() => LoadAppOpenSlot(3);
    public void ShowAdmobAppOpenAd() => ShowAppOpenSlot(1);
    public void ShowAdmobAppOpenAd2() => ShowAppOpenSlot(2);
    public void ShowAdmobAppOpenAd3() => ShowAppOpenSlot(3);
    public void DestroyAppOpenAd() => DestroyAppOpenSlot(1);
    public void DestroyAppOpenAd2() => DestroyAppOpenSlot(2);
    public void DestroyAppOpenAd3() => DestroyAppOpenSlot(3);

    void DestroyAppOpenSlot(int slot)
    {
        // The ref local makes the null assignment below clear the slot's field; a plain local
        // would leave the destroyed ad in place.
        ref var ad = ref SlotAd(slot);
        ad?.Destroy();
        ad = null;
    }

    void LoadAppOpenSlot(int slot)
    {
        // An ad that has expired or can no longer be shown does not count as available, so it is
        // replaced here.
        if (!isAdmobInitialized || IsAppOpenAdAvailable(slot) || adsStatus == AdType.NoAds) return;
        if (!Online || !Switch(static r => r.AdAppopen)) return;
        Log.Info("ZV >> Admob: AppOpen Ad : LoadRequest");
        DestroyAppOpenSlot(slot);
        // The lambda captures the slot number, so the answer lands in the slot that asked for it.
        Secondary.LoadAppOpenAd(SlotUnit(slot), new AdRequest(), (ad, error) => OnMain(() => OnAppOpenSlotLoaded(slot, ad, error)));
    }

    void OnAppOpenSlotLoaded(int slot, SecondaryAppOpenAd? ad, SecondaryAdError? error)
    {
        // The slot was emptied before the request, so it stays empty after a failure until another
        // load or show call asks again.
        if (error != null)
        {
            Log.Info("ZV >> Admob: AppOpen Ad : failed to load with error: " + error.GetMessage());
            return;
        }
        if (ad == null)
        {
            Log.Info("ZV >> Admob: AppOpen Ad : failed to load : ");
            return;
        }
        Log.Info(slot == 1 ? "ZV >> Admob: AppOpen Ad : loaded." : "ZV >> Admob: AppOpen Ad : loaded. Please background the app and return.");
        SlotAd(slot) = ad;
        // Counted from the ad's arrival, not from the request.
        SlotExpiry(slot) = Device.Now + SlotTimeout(slot);
        ad.Opened += () => OnMain(static () => Log.Info("ZV >> Admob: AppOpen Ad : opened : "));
        ad.Closed += () => OnMain(() =>
        {
            Log.Info("ZV >> Admob: AppOpen Ad : closed : ");
            // Refills the same slot after each viewing, subject to the usual load gates.
            LoadAppOpenSlot(slot);
        });
        ad.Impression += () => OnMain(static () => Log.Info("ZV >> Admob: App open ad recorded an impression : "));
        ad.Clicked += () => OnMain(static () => Log.Info("ZV >> Admob: App open ad recorded a click : "));
        ad.FailedToShow += e => OnMain(() => Log.Info("ZV >> Admob: App open ad failed to show with error: " + e.GetMessage()));
        ad.Paid += v => OnMain(() => PaidLine("App open ad received a paid event.", v));
        // Comes last because it may show the ad at once, and the show needs both the ad and its
        // expiry in place.
        FirstAppOpenLoad(slot);
    }

    void FirstAppOpenLoad(int slot)
    {
        switch (slot)
        {
            // Shares firstOpen with the primary SDK, so whichever first load arrives earlier uses
            // it up. Slots 2 and 3 have flags of their own and do not check the scene.
            case 1:
                if (FirstAppOpenLoaded("FirstOpen AppOpen Ad", "Not First Scene -> Ad Will Not Show")) ShowAdmobAppOpenAd();
                break;
            case 2:
                if (!firstOpen2) return;
                // Cleared before the switch is read, so the chance is spent even when the switch
                // is off.
                firstOpen2 = false;
                Log.Info("FirstOpen AppOpen Ad");
                if (Switch(static r => r.FirstAppOpen2)) ShowAdmobAppOpenAd2();
                break;
            default:
                if (!firstOpen3) return;
                firstOpen3 = false;
                Log.Info("FirstOpen AppOpen Ad");
                if (Switch(static r => r.FirstAppOpen3)) ShowAdmobAppOpenAd3();
                break;
        }
    }

    void ShowAppOpenSlot(int slot)
    {
        if (!isAdmobInitialized || adsStatus != AdType.Ads) return;
        if (!Online || !Switch(static r => r.AdAppopen)) return;
        Log.Info("ZV >> Admob: AppOpen Ad:ShowCall");
        if (IsAppOpenAdAvailable(slot))
        {
            Log.Info("ZV >> Admob: AppOpen Ad:WillDisplay");
            SlotAd(slot)!.Show();
            return;
        }
        Log.Info("ZV >> Admob: AppOpen Ad: No Ad Loaded");
        // The ad requested here is kept for a later show; it appears on arrival only if
        // FirstAppOpenLoad decides so.
        LoadAppOpenSlot(slot);
    }
}
