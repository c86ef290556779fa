using Morphbot.Engine;
using Morphbot.Platform;
using Morphbot.Services;

namespace Morphbot.Game.Tests.Services;

public class SecondaryAdsTests : AdsFixture
{
    /// <summary>
    /// The device clock reads this field through a closure, so assigning a new value moves local
    /// time for the manager at once. It stands still otherwise, which makes expiry times exact.
    /// </summary>
    DateTime local = new(2030, 1, 1, 10, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Installs the clock before the ads start, because the first loads happen during the start and
    /// their expiry is reckoned from the local time.
    /// </summary>
    void StartSecondary(params string[] switches)
    {
        services.Device.LocalClock = () => local;
        StartAds(On(switches));
    }

    [Fact]
    public void EveryAnswerOfTheSdkReachesTheManagerOnTheMainLoop()
    {
        // Without settling, the test keeps control of single frames and can see the state between
        // the service's report and the manager's reaction to it.
        StartAds(On("AdInter", "AdmobIntertital"), settle: false);
        // the start-up report comes on the SDK's thread; the manager acts on it on the next main-loop frame
        Assert.True(game.StepUntil(() => services.SecondaryAds.IsInitialized, 1f));
        Assert.False(ads.isAdmobInitialized);
        game.Step();
        Assert.True(ads.isAdmobInitialized);
        Assert.Equal(AdLoadingStatus.Loading, Ads_Manager.iAdStatus);
        Assert.True(game.StepUntil(() => Ads_Manager.iAdStatus == AdLoadingStatus.Loaded, 1f));
        var lines = game.Log.Select(l => l.Text).ToList();
        // Taking four lines in a row from the first match pins their order and allows nothing
        // between them: the load calls come after the adapter check and the consent.
        Assert.Equal(
            ["ZV >> Admob:Initialized", "ZV >> Adapter: Morphbot.MobileAds is initialized.", "ZV >> Admob consent is send", "......Load calls"],
            lines.SkipWhile(l => l != "ZV >> Admob:Initialized").Take(4));
        Assert.Contains("ZV >> Admob:Interstitial Ad loaded.", lines);
        Assert.DoesNotContain(game.Log, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void WithoutTheSdksOwnAdapterNothingLoadsOrShows()
    {
        // Another network being ready does not count. The adapter looked for is the one named
        // Morphbot.MobileAds, and its description ends up in the log line.
        Settings.SecondaryAds.Adapters = [new() { Name = "OtherNetwork", Ready = true }, new() { Name = "Morphbot.MobileAds", Ready = false, Description = "Timeout" }];
        StartAds(On("AdInter", "AdmobIntertital", "AdBanner", "AdmobBanner"));
        Assert.True(game.Logged("ZV >> Adapter: Timeout not ready.Name=Morphbot.MobileAds"));
        Assert.False(ads.isAdmobInitialized);
        ads.ShowAdmobInterstitial();
        ads.ShowAdmobSmallBanner();
        ads.LoadAdmobSmallBanner();
        Assert.True(game.Logged("ZV >> Admob:smallBanner: No Request Generated"));
        // The show and load calls above were stopped inside the manager, since nothing but the
        // initialisation was recorded by the service.
        Assert.DoesNotContain(services.SecondaryAds.Calls, c => c.Operation != "Initialize");
    }

    [Fact]
    public void TheBannerLoadsOnceStaysHiddenUntilAShowCallAndAFailedOneLoadsAgain()
    {
        // With no fill, the load made at start-up ends as NoInventory, a state from which a later
        // load call may ask again.
        Settings.SecondaryAds.Banner.Fill = false;
        StartSecondary("AdBanner", "AdmobBanner");
        Assert.Equal(AdLoadingStatus.NoInventory, Ads_Manager.smallBannerStatus);
        Assert.True(game.Logged("ZV >> Admob:smallBanner:NoInventory :: No fill"));

        Settings.SecondaryAds.Banner.Fill = true;
        ads.LoadAdmobSmallBanner();
        Settle();
        Assert.True(Ads_Manager.isSmallBannerLoaded);
        Assert.False(ads.banner!.IsVisible);
        ads.LoadAdmobSmallBanner();
        // One view comes from the failed load at start-up and one from the retry. The call just
        // above adds none because a banner is already loaded.
        Assert.Equal(2, SecondaryCalls("CreateBannerView", AdmobBanner));

        ads.ShowAdmobSmallBanner((int)BannerPos.TopRight);
        Settle();
        Assert.True(ads.banner!.IsVisible);
        Assert.Equal(SecondaryAdPosition.TopRight, ads.banner.Position);
        Assert.True(game.Logged("Banner ad received a paid event. (currency: USD, value: 1000)"));
        // secondary paid events reach no analytics
        Assert.Empty(services.Analytics.Named("ad_impression"));

        // Disabling the manager drops the banner and also resets the static flag and status, which
        // would otherwise outlive it and still report a loaded banner.
        ads.Enabled = false;
        Assert.Null(ads.banner);
        Assert.False(Ads_Manager.isSmallBannerLoaded);
        Assert.Equal(AdLoadingStatus.NotLoaded, Ads_Manager.smallBannerStatus);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ClosingTheInterstitialLoadsTheNextAndEmptiesSlotOneOnlyWithItsSwitch(bool destroyOnClose, bool slotKept)
    {
        // This viewer leaves the ad open until the test closes it through Top, so the states
        // during and after the show can be checked apart.
        Settings.SecondaryAds.Interstitial.Viewer = ViewerBehaviour.Player;
        var switches = new List<string> { "AdInter", "AdmobIntertital", "AdAppopen", "AdmobAppOpen" };
        if (destroyOnClose) switches.Add("AdmobAdInterClose");
        StartSecondary([.. switches]);
        Assert.True(ads.IsAppOpenAdAvailable(1));
        // Half speed is neither paused nor normal, so the check at the end can tell a restored
        // scale from one merely set back to 1.
        Time.Scale = 0.5f;

        ads.ShowAdmobInterstitial();
        Settle();
        Assert.True(Ads_Manager.OppenApp_Not_Shown);
        Assert.Equal(AdLoadingStatus.NotLoaded, Ads_Manager.iAdStatus);
        // Showing the ad has already set this flag. Clearing it by hand means that the later true
        // value can come only from the closing.
        Ads_Manager.OppenApp_Not_Shown = false;
        Top!.Close();
        Settle();

        Assert.True(Ads_Manager.OppenApp_Not_Shown);
        Assert.Equal(slotKept, ads.IsAppOpenAdAvailable(1));
        Assert.True(game.Logged("ZV >> Admob: Interstitial Ad closed."));
        // The first load belongs to the start-up, the second to the closing.
        Assert.Equal(2, SecondaryCalls("LoadInterstitial", AdmobInter));
        Assert.True(ads.IsInterstitialAdReady());
        Assert.Equal(0.5f, Time.Scale);
        // a slot emptied this way loads again on its next show call
        int loads = SecondaryCalls("LoadAppOpenAd", AdmobOpen1);
        ads.ShowAdmobAppOpenAd();
        // With the switch on, the slot was emptied, so the show call requests one more load. With
        // it off, the slot still holds its ad and the count stays put.
        Assert.Equal(slotKept ? loads : loads + 1, SecondaryCalls("LoadAppOpenAd", AdmobOpen1));
    }

    [Fact]
    public void AnAppOpenAdExpiresFourHoursAfterItsLoad()
    {
        StartSecondary("AdAppopen", "AdmobAppOpen", "AppOpenAd2", "AppOpenAd3");
        Assert.True(ads.IsAppOpenAdAvailable(3));
        int loads3 = SecondaryCalls("LoadAppOpenAd", AdmobOpen3);
        // Slot three still holds a valid ad, so this call must not reach the service.
        ads.LoadAdmobAppOpenAd3();
        Assert.Equal(loads3, SecondaryCalls("LoadAppOpenAd", AdmobOpen3));

        // Loaded at 10:00, the ad is already invalid at exactly 14:00, so the limit itself counts
        // as expired.
        local = local.AddHours(4);
        Assert.False(ads.IsAppOpenAdAvailable(1));
        ads.ShowAdmobAppOpenAd();
        Assert.True(game.Logged("ZV >> Admob: AppOpen Ad: No Ad Loaded"));
        Assert.Equal(0, SecondaryCalls("ShowAppOpenAd", AdmobOpen1));
        // The show call on the expired ad showed nothing but asked for a new one, which arrives
        // here. Loaded at 14:00, it expires at 18:00.
        Settle();
        Assert.True(ads.IsAppOpenAdAvailable(1));
        Assert.Equal(local.AddHours(4), ads.appOpenExpireTime);
        ads.ShowAdmobAppOpenAd();
        Assert.Equal(1, SecondaryCalls("ShowAppOpenAd", AdmobOpen1));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void SlotOneShowsOnItsFirstLoadOnlyInTheFirstSceneSlotsTwoAndThreeAnywhere(int scene, bool otherScene)
    {
        // The scene has to be current before the ads start, because the first loads arrive, and
        // may show, while the start settles.
        game.Load(scene);
        StartSecondary("AdAppopen", "AdmobAppOpen", "AppOpenAd2", "AppOpenAd3", "FirstAppOpen", "FirstAppOpen2", "FirstAppOpen3");
        Assert.Equal(otherScene ? 0 : 1, SecondaryCalls("ShowAppOpenAd", AdmobOpen1));
        Assert.Equal(otherScene, game.Logged("Not First Scene -> Ad Will Not Show"));
        Assert.Equal(1, SecondaryCalls("ShowAppOpenAd", AdmobOpen2));
        Assert.Equal(1, SecondaryCalls("ShowAppOpenAd", AdmobOpen3));
        // In scene 2 slot one's flag is cleared as well, although its ad was held back.
        Assert.False(Ads_Manager.firstOpen || Ads_Manager.firstOpen2 || Ads_Manager.firstOpen3);
    }

    [Fact]
    public void OnReturnSlotsTwoAndThreeFollowTheirSwitchesAndSlotThreeNeedsSlotTwosSwitch()
    {
        var utc = new DateTime(2030, 1, 1, 9, 0, 0, DateTimeKind.Utc);
        services.Device.UtcClock = () => utc;
        StartSecondary("AdAppopen", "AdmobAppOpen", "AppOpenAd2", "AppOpenAd3", "InGameAppOpen", "InGameAppOpen3");
        // Slot three stays silent although its own switch, InGameAppOpen3, is on, because
        // InGameAppOpen2 is still off.
        Device.SetFocus(true);
        Assert.Equal(1, SecondaryCalls("ShowAppOpenAd", AdmobOpen1));
        Assert.Equal(0, SecondaryCalls("ShowAppOpenAd", AdmobOpen2));
        Assert.Equal(0, SecondaryCalls("ShowAppOpenAd", AdmobOpen3));

        Settle();
        // The switch is turned on after the start and takes effect on the next return, letting
        // slots two and three show together.
        remote.InGameAppOpen2 = true;
        utc = utc.AddSeconds(11);
        Device.SetFocus(true);
        Assert.Equal(2, SecondaryCalls("ShowAppOpenAd", AdmobOpen1));
        Assert.Equal(1, SecondaryCalls("ShowAppOpenAd", AdmobOpen2));
        Assert.Equal(1, SecondaryCalls("ShowAppOpenAd", AdmobOpen3));
    }
}
