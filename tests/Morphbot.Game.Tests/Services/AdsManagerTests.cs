/*
 * Runs the ad manager against simulated primary and secondary ad SDKs and checks the calls it
 * makes, the lines it logs and the state it leaves behind. A test first sets Device and Settings,
 * then calls StartAds with the remote switches that are on, because start-up decides the memory
 * gate and issues the first loads. It then drives the manager through its show methods and lets
 * answers arrive through Settle, clock or game time before it reads the call counts. The manager's
 * instance, ad status, pending grant and app-open flags are statics, so several tests check them
 * directly after each step.
 */
using Morphbot.Engine;
using Morphbot.Platform;
using Morphbot.Services;

namespace Morphbot.Game.Tests.Services;

public class AdsManagerTests : AdsFixture
{
    [Theory]
    [InlineData(4096, AdType.Ads, "ZV >> System Memory is greater than 1024, Showing Ads")]
    [InlineData(1024, AdType.NoAds, "ZV >> System Memory is less than or equal to 1024, Not Showing Ads")]
    public void TheManagerKeepsItselfAndGatesTheSecondarySdkByMemory(int memory, AdType expected, string line)
    {
        // Memory has to be set before StartAds, because the manager settles its ad status while
        // starting.
        Device.SystemMemoryMB = memory;
        StartAds(On("AdBanner", "AdInter", "AdmobBanner", "AdmobIntertital"));
        Assert.Same(ads, Ads_Manager.instance);
        Assert.Equal(expected, Ads_Manager.adsStatus);
        Assert.True(game.Logged(line));
        Assert.Contains(Device.NeverSleep, services.Device.SleepTimeoutRequests);

        // low memory closes only the secondary SDK: the primary interstitial still loads
        Assert.Equal(1, Calls("LoadInterstitial", Inter));
        // The limit itself belongs to the low side: 4096 gives one secondary load, 1024 gives
        // none.
        Assert.Equal(memory > 1024 ? 1 : 0, SecondaryCalls("LoadInterstitial", AdmobInter));
        Assert.Equal(memory > 1024 ? 1 : 0, SecondaryCalls("CreateBannerView", AdmobBanner));
    }

    [Fact]
    public void ALaterCopyRemovesItselfAndLeavesTheLiveManagerAlone()
    {
        Device.SystemMemoryMB = 4096;
        StartAds(On("AdBanner", "AdmobBanner"), m => m.isShowBanner = true);
        Assert.NotNull(ads.banner);
        var live = ads;
        // Both this flag and the 512 MB below are values that a second initialisation would
        // disturb: the flag could be reset, and 512 would turn the status into NoAds.
        Ads_Manager.OppenApp_Not_Shown = true;
        Device.SystemMemoryMB = 512;
        // The count is taken before the copy exists, so an equal count afterwards proves that the
        // copy did not reach the memory check.
        int memoryLines = game.Log.Count(l => l.Text.StartsWith("ZV >> System Memory", StringComparison.Ordinal));

        Ads_Manager copy = null!;
        game.Build(() => copy = NewManager());
        game.Step(2);

        // The variable still holds a reference; the assertion relies on the object's conversion to
        // bool, which is false once it has been destroyed.
        Assert.False(copy);
        Assert.Same(live, Ads_Manager.instance);
        Assert.True(Ads_Manager.OppenApp_Not_Shown);
        Assert.Equal(AdType.Ads, Ads_Manager.adsStatus);
        Assert.NotNull(live.banner);
        Assert.True(live.banner!.IsVisible);
        Assert.Equal(memoryLines, game.Log.Count(l => l.Text.StartsWith("ZV >> System Memory", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithNoFetchedValuesOnlyTheRewardedVideoLoads()
    {
        StartAds(null);
        Assert.True(game.Logged("Using default configuration values."));
        Assert.True(game.Logged("InitSuccess"));
        // Consent and key must reach the SDK before Initialize. This check and the Skip(2) one
        // overlap at Initialize, so together they pin the whole call list, and an extra load of
        // another format would fail the test.
        Assert.Equal(["SetHasUserConsent true", "SetSdkKey", "Initialize"], services.PrimaryAds.Calls.Take(3).Select(c => c.ToString()));
        Assert.Equal("test-key", services.PrimaryAds.SdkKey);
        Assert.Equal(["Initialize", "LoadRewardedAd " + Rewarded], services.PrimaryAds.Calls.Skip(2).Select(c => c.ToString()));
        Assert.True(services.PrimaryAds.RewardedAds.IsReady(Rewarded));
    }

    [Fact]
    public void OfflineAtStartUpTheFormatsAreSetUpAndLoadOnceTheNetworkIsBack()
    {
        // A delayed SDK start leaves room to go offline after StartAds but before the success
        // callback, which is where the formats are set up.
        Settings.PrimaryAds.InitLatency = 1;
        StartAds(On("AdInter", "AdBanner"));
        Offline();
        clock.Advance(1);
        Settle();
        Assert.True(game.Logged("InitSuccess"));
        Assert.Equal(0, Calls("LoadInterstitial", Inter));
        // Creating the banner is not held back by the missing network, whereas the interstitial
        // load is.
        Assert.True(services.PrimaryAds.Banners.Exists(Banner1));

        Online();
        // This call has nothing to show, but it requests the load that was skipped while offline;
        // the second call then shows that ad.
        ads.ShowInterstitial();
        Settle();
        Assert.True(game.Logged("Inters AppLovin Not Loaded"));
        Assert.True(services.PrimaryAds.Interstitials.IsReady(Inter));
        ads.ShowInterstitial();
        Assert.Equal(1, Calls("ShowInterstitial", Inter));
    }

    [Fact]
    public void AFailedLoadWaitsLongerEachTimeUpTo64SecondsAndASuccessStartsAgainAt2()
    {
        // The failure is in place before start-up, so the very first load fails and the attempt
        // counter already stands at 1 when the measuring begins.
        Settings.PrimaryAds.Interstitial.Failure = "NoFill";
        StartAds(On("AdInter"));
        Assert.Equal(1, Calls("LoadInterstitial", Inter));
        Assert.Equal(1, ads.interstitialRetryAttempt);
        Assert.True(game.Logged("Interstitial failed to load with error code: NoFill"));

        // the time from each failed answer to the next load
        var waits = new List<float>();
        // The wait is 2 to the power of the attempt, with the exponent held at 6: attempt 1 gives
        // 2 s, attempt 5 gives 32 s, and attempts 6 and 7 both give 64 s.
        for (int i = 0; i < 7; i++) waits.Add(SecondsToNextLoad());
        Assert.All(waits.Zip([2f, 4f, 8f, 16f, 32f, 64f, 64f]), w => Assert.InRange(w.First, w.Second - 0.05f, w.Second + 0.05f));

        Settings.PrimaryAds.Interstitial.Failure = null;
        // Slightly more than the longest wait, so the pending retry is certain to have run and
        // been answered.
        game.Advance(64.5f);
        Assert.True(services.PrimaryAds.Interstitials.IsReady(Inter));
        Assert.Equal(0, ads.interstitialRetryAttempt);

        // shown and closed, the next load fails: back to 2 s
        Settings.PrimaryAds.Interstitial.Failure = "NetworkTimeout";
        // Showing uses up the loaded ad, and closing it triggers the next load, which now fails
        // and counts as attempt 1 again.
        ads.ShowInterstitial();
        Settle();
        Assert.Equal(1, ads.interstitialRetryAttempt);
        // The lower bound is looser than above because Settle may already have used up a little of
        // the two seconds.
        Assert.InRange(SecondsToNextLoad(), 1.8f, 2.05f);
    }

    /// <summary>
    /// Measures real time until the number of interstitial load calls grows. The 70 s limit must
    /// stay above the 64 s cap, or the longest waits would fail here. The extra step after the
    /// measurement lets the failed answer arrive, so the next call starts counting from that
    /// answer.
    /// </summary>
    float SecondsToNextLoad()
    {
        int loads = Calls("LoadInterstitial", Inter);
        float start = Time.RealNow;
        Assert.True(game.StepUntil(() => Calls("LoadInterstitial", Inter) > loads, 70f));
        float waited = Time.RealNow - start;
        game.Step();
        return waited;
    }

    [Fact]
    public void EachPrimaryBannerFollowsOnlyItsOwnUnitAndEveryImpressionIsReportedOnce()
    {
        // The impression counts below hold only if no periodic refresh reloads a shown banner,
        // hence a period of 0.
        Settings.PrimaryAds.BannerRefreshSeconds = 0;
        StartAds(On("AdBanner", "AdBanner2"), m => m.isDoubleBannerBanner = true);
        Assert.True(ads.isBannerShowing);
        Assert.True(ads.isBanner2Showing);

        // banner 2 fails on its own: banner 1 keeps its ad
        Settings.PrimaryAds.Banner.Fill = false;
        // Destroying and creating the unit again forces a fresh load for banner 2 alone, which now
        // gets no fill, while banner 1 keeps the ad it already has.
        services.PrimaryAds.Banners.Destroy(Banner2);
        services.PrimaryAds.Banners.Create(Banner2, AdViewPosition.TopCenter);
        Settle();
        Assert.True(ads.isBannerShowing);
        Assert.False(ads.isBanner2Showing);

        ads.ShowSmallBanner();
        ads.ShowSmallBanner2();
        Settle();
        Assert.True(services.PrimaryAds.Banners.IsVisible(Banner1));
        Assert.False(services.PrimaryAds.Banners.IsShown(Banner2));
        var impression = Assert.Single(services.Analytics.Named("ad_impression"));
        // Index 2 is ad_unit_name in the six-parameter event, so this tells which banner was paid
        // for.
        Assert.Equal(Banner1, impression.Parameters[2].Value);
        Assert.Single(services.Attribution.Reports);

        Settings.PrimaryAds.Banner.Fill = true;
        services.PrimaryAds.Banners.Destroy(Banner2);
        services.PrimaryAds.Banners.Create(Banner2, AdViewPosition.TopCenter);
        Settle();
        // Banner 1 stays visible throughout and must not be reported again, so only banner 2 is
        // added and the total goes from 1 to 2.
        ads.ShowSmallBanner2();
        Settle();
        Assert.Equal([Banner1, Banner2], services.Analytics.Named("ad_impression").Select(e => e.Parameters[2].Value));
        Assert.Equal(2, services.Attribution.Reports.Count);
    }

    [Fact]
    public void ARevenueReportCarriesSixOrderedParametersAndTheSameImpressionGoesToAttribution()
    {
        Settings.PrimaryAds.NetworkName = "Test Network";
        Settings.PrimaryAds.Interstitial.Revenue = 0.0125;
        StartAds(On("AdInter"));
        ads.ShowInterstitial();
        Settle();

        var e = Assert.Single(services.Analytics.Named("ad_impression"));
        // The comparison is by sequence, so a changed parameter order fails as well as a missing
        // name.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], e.Parameters.Select(p => p.Name));
        Assert.Equal(["AppLovin", "Test Network", Inter, "Interstitial", 0.0125, "USD"], e.Parameters.Select(p => p.Value));
        // The revenue has to travel as a number, not as text, which comparing Value alone would
        // not spell out.
        Assert.NotNull(e.Parameters[4].DoubleValue);
        var r = Assert.Single(services.Attribution.Reports);
        Assert.Equal(("Test Network", AttributionSdk.PrimaryAdsMediation, 0.0125, "USD"), (r.MonetizationNetwork, r.MediationNetwork, r.Revenue, r.Currency));
        Assert.Equal(new Dictionary<string, string> { ["ad_unit"] = Inter, ["ad_type"] = "Interstitial" }, r.AdditionalParameters);
    }

    [Fact]
    public void AnInterstitialAsksOnlineWithItsSwitchAndFallsBackToTheSecondarySdkWhenNotReady()
    {
        // With this viewer the ad stays on screen until the test closes it through Top.
        Settings.PrimaryAds.Interstitial.Viewer = ViewerBehaviour.Player;
        StartAds(On("AdInter", "ConvterMaxAdToAdmobAd", "AdmobIntertital"));
        Assert.True(ads.IsInterstitialAdReady());

        Offline();
        // Two refused calls: the first has the switch on but no network, the second has the
        // network but the switch off. Neither may get as far as the show line in the log.
        ads.ShowInterstitial();
        Online();
        remote.AdInter = false;
        ads.ShowInterstitial();
        Assert.Equal(0, Count("Inters AppLovin Show Call"));

        remote.AdInter = true;
        ads.ShowInterstitial();
        // The flag goes up with the show call itself, before any answer has been processed.
        Assert.True(Ads_Manager.OppenApp_Not_Shown);
        Assert.Equal(1, Calls("ShowInterstitial", Inter));
        Settle();
        Assert.Equal(0, SecondaryCalls("ShowInterstitial", AdmobInter));

        // the primary one is on screen, so the next call finds it not ready and shows the secondary one
        Top!.Close();
        // Fill is turned off before Settle, so the load that follows the close brings no ad. The
        // primary is then not ready and the next show call has to use the secondary SDK.
        Settings.PrimaryAds.Interstitial.Fill = false;
        Settle();
        ads.ShowInterstitial();
        Assert.True(game.Logged("Inters AppLovin Not Loaded"));
        Assert.Equal(1, SecondaryCalls("ShowInterstitial", AdmobInter));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    public void ClosingAnInterstitialKeepsTheTimeScaleTheGameHasSet(float whenShown, float setWhileUp)
    {
        // The ad must remain open while the scale is written, so the viewer leaves closing to the
        // test.
        Settings.PrimaryAds.Interstitial.Viewer = ViewerBehaviour.Player;
        StartAds(On("AdInter"));
        Time.Scale = whenShown;
        ads.ShowInterstitial();
        // a grant made at once after asking for the ad writes its own scale
        Time.Scale = setWhileUp;
        // The last write to the scale happens between show and close, so the final check expects
        // exactly that value: 0 stays 0 for a paused game and 1 stays 1 for a running one.
        Settle();
        Top!.Close();
        Settle();
        Assert.True(game.Logged("Interstitial dismissed"));
        Assert.Equal(setWhileUp, Time.Scale);
        // An interstitial clears the flag when it closes; a rewarded video leaves it set.
        Assert.False(Ads_Manager.OppenApp_Not_Shown);
    }

    [Fact]
    public void ARewardedVideoPaysOnceWhenWatchedToTheEndAndNothingWhenClosedEarly()
    {
        Settings.PrimaryAds.Rewarded.Viewer = ViewerBehaviour.Player;
        // The length decides the two halves of the test: closing after 3 of 10 seconds is early
        // and pays nothing, closing after the full 10 pays once.
        Settings.PrimaryAds.Rewarded.Duration = 10;
        StartAds(null);
        int paid = 0;

        ads.ShowRewardedVideo(() => paid++);
        // The grant is parked in this static until the video ends, and it must be empty again
        // after either outcome so that a later reward cannot pay it.
        Assert.NotNull(Ads_Manager.NotifyReward);
        clock.Advance(3);
        Top!.Close();
        Settle();
        Assert.Equal(0, paid);
        Assert.Null(Ads_Manager.NotifyReward);
        Assert.True(game.Logged("Rewarded ad dismissed"));
        // Left set on purpose of the next return to the game, which skips its app-open ad and
        // clears the flag.
        Assert.True(Ads_Manager.OppenApp_Not_Shown);

        ads.ShowRewardedVideo(() => paid++);
        clock.Advance(10);
        Top!.Close();
        Settle();
        Assert.Equal(1, paid);
        Assert.Null(Ads_Manager.NotifyReward);
        Assert.True(game.Logged("Rewarded ad received reward"));
        // loaded again for the next request
        Assert.True(services.PrimaryAds.RewardedAds.IsReady(Rewarded));
    }

    [Fact]
    public void ARewardedVideoThatIsNotReadyShowsTheNoticeForOneSecondAndKeepsNoGrant()
    {
        Settings.PrimaryAds.Rewarded.Fill = false;
        StartAds(null);
        bool paid = false;

        ads.ShowRewardedVideo(() => paid = true);
        Assert.True(notice.ActiveSelf);
        // A grant kept here would be paid by some later, unrelated video.
        Assert.Null(Ads_Manager.NotifyReward);
        Assert.True(game.Logged("Reward AppLovin Not Loaded"));
        game.Advance(0.6f);
        // a second call within the second starts the second again
        ads.ShowRewardedVideo(() => paid = true);
        // Now 1.2 s after the first call but only 0.6 s after the second, so the notice is still
        // up. The next 0.5 s brings it to 1.1 s after the second call, and it goes.
        game.Advance(0.6f);
        Assert.True(notice.ActiveSelf);
        game.Advance(0.5f);
        Assert.False(notice.ActiveSelf);

        Offline();
        ads.ShowRewardedVideo(() => paid = true);
        Assert.True(notice.ActiveSelf);
        Settle();
        Assert.False(paid);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void TheFirstAppOpenLoadShowsOnlyInTheFirstSceneAndEndsTheFirstLoadWaitEverywhere(int scene, bool shown)
    {
        // The scene has to be active before the manager starts, since the first app-open load
        // compares against it: index 0 may show the ad, index 2 only logs.
        game.Load(scene);
        StartAds(On("AdAppopen", "FirstAppOpen"));
        Assert.Equal(shown ? 1 : 0, Calls("ShowAppOpenAd", AppOpen));
        Assert.Equal(!shown, game.Logged("Not First Scene -> AppOpen Will Not Show"));
        // The first-load state ends in both cases; otherwise a later load could still be treated
        // as the first one.
        Assert.False(Ads_Manager.firstOpen);
        // a later load is not a first load
        Settle();
        Assert.Equal(1, Count("FirstOpen AppOpen Ad Loaded"));
    }

    [Fact]
    public void ReturningToTheGameShowsAnAppOpenAdAtMostEveryTenSecondsAndNotRightAfterAnAd()
    {
        var utc = new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        // The ten-second gap is measured on the device's UTC clock, so the test moves that clock
        // by hand, independently of game time.
        services.Device.UtcClock = () => utc;
        StartAds(On("AdAppopen", "InGameAppOpen"));
        // FirstAppOpen is not switched on, so the first load ends the waiting state without a show
        // and the count starts from 0.
        Assert.False(Ads_Manager.firstOpen);
        int Shows() => Calls("ShowAppOpenAd", AppOpen);

        Device.SetFocus(false);
        Device.SetFocus(true);
        Assert.Equal(1, Shows());
        Settle();

        // The gap runs from the last show: at 8 s the return is refused, at 8 + 3 = 11 s it is
        // accepted. The refused return did not restart the count.
        utc = utc.AddSeconds(8);
        Device.SetFocus(true);
        Assert.Equal(1, Shows());
        utc = utc.AddSeconds(3);
        Device.SetFocus(true);
        Assert.Equal(2, Shows());
        Settle();

        // after a rewarded video closes (its own after-close app-open aside) the next return shows nothing,
        // and uses up the skip
        ads.ShowRewardedVideo(() => { });
        Settle();
        Assert.True(Ads_Manager.OppenApp_Not_Shown);
        // The baseline is read after the video because closing it may itself have added an
        // app-open show.
        int afterVideo = Shows();
        // Thirty seconds rule out the ten-second gap, so only the flag left by the video can hold
        // this ad back. The return clears it, and the following one shows an ad again.
        utc = utc.AddSeconds(30);
        Device.SetFocus(true);
        Assert.Equal(afterVideo, Shows());
        Assert.False(Ads_Manager.OppenApp_Not_Shown);
        Settle();
        utc = utc.AddSeconds(30);
        Device.SetFocus(true);
        Assert.Equal(afterVideo + 1, Shows());
    }
}
