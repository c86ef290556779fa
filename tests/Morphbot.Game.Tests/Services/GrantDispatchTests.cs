/*
 * Drives the reward dispatcher through setvalue and checks what each grant number does to the coin
 * balance, the ads requested and the "no video" notice. Menu builds the scene and sets the
 * balance; a test then sends a grant and, where a video opens, plays the viewer by closing it or
 * watching it to the end. Settle has to run before the balance is read, because a video's reward
 * arrives after the ad closes. Ad requests are counted from the lines they log, so a request
 * counts even when no ad is available.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Platform;
using Morphbot.Services;

namespace Morphbot.Game.Tests.Services;

public class GrantDispatchTests : AdsFixture
{
    RewardedLoadingAds dispatcher = null!;

    int Interstitials => Count("Inters AppLovin Show Call");
    int Videos => Count("Reward AppLovin Show Call");

    void Menu(bool withManager = true)
    {
        // With this viewer a video stays open until the test calls CloseEarly or WatchToEnd, so
        // the balance can be checked while it is still showing.
        Settings.PrimaryAds.Rewarded.Viewer = ViewerBehaviour.Player;
        if (withManager) StartAds(On("AdInter"));
        game.Build(() =>
        {
            new GameObject("MainMenu").AddComponent<MainMenuHandler>();
            var go = new GameObject("RewardedLoadingAds");
            dispatcher = go.AddComponent<RewardedLoadingAds>();
            go.AddComponent<RewardedVideoAdz>();
        });
        game.Step(2);
        // Written after the first frames, so a test starts from exactly 1000 whatever the scene's
        // start-up did to the balance.
        CoinBalance.Write(1000);
    }

    [Fact]
    public void FreeCoinsAskForAnInterstitialAndPayAtOnceOnlineAndNothingOffline()
    {
        Menu();
        Offline();
        dispatcher.setvalue(3);
        Assert.Equal(1000, CoinBalance.Read());
        Assert.Equal(0, Interstitials);

        Online();
        // With no interstitial to show, grant 3 still pays its 100 coins (1000 to 1100) and still
        // logs one request: the payment does not wait for the ad.
        Settings.PrimaryAds.Interstitial.Fill = false;
        dispatcher.setvalue(3);
        Assert.Equal(1100, CoinBalance.Read());
        Assert.Equal(1, Interstitials);
        Assert.Equal(3, Prefs.GetInt(Keys.Reward));
        Assert.Equal(3, dispatcher.chkreward);
        var lines = game.Log.Select(l => l.Text).ToList();
        // Only the last three matching lines count, because the offline press before this one may
        // have logged some of them too.
        Assert.Equal(["rewardcall", "adcallllReward", "#TEMPFIX:"], lines.Where(l => l is "rewardcall" or "adcallllReward" or "#TEMPFIX:").TakeLast(3));
    }

    [Fact]
    public void TheCoinDoublingPaysOnceAfterAVideoWatchedToTheEndAndNeverAfterAnEarlyClose()
    {
        Menu();
        dispatcher.setvalue(2);
        Assert.Equal(1, Videos);
        Assert.Equal(1000, CoinBalance.Read());
        // An early close must pay nothing, not even late, which is why the balance is read again
        // only after Settle.
        Top!.CloseEarly();
        Settle();
        Assert.Equal(1000, CoinBalance.Read());

        dispatcher.setvalue(2);
        Top!.WatchToEnd();
        Settle();
        Assert.Equal(2000, CoinBalance.Read());
        Assert.Equal(1f, Time.Scale);
        // The reward callback must be cleared once it has paid; one left behind could pay this
        // grant again when a later video ends.
        Assert.Null(Ads_Manager.NotifyReward);

        // offline: the entry's own test stops it, no ad, no notice
        Offline();
        dispatcher.setvalue(2);
        Assert.Equal(2, Videos);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void TheCoinDoublingStopsAtTheLargestBalance()
    {
        Menu();
        // Doubling Max - 10 would go far past Max, so the result has to be cut to Max exactly and
        // must not overflow.
        CoinBalance.Write(CoinBalance.Max - 10);
        dispatcher.setvalue(2);
        Top!.WatchToEnd();
        Settle();
        Assert.Equal(CoinBalance.Max, CoinBalance.Read());
    }

    [Fact]
    public void WithNoVideoReadyTheNoticeShowsAndNothingIsPaidLater()
    {
        // Set before Menu starts the ads, so that no video is loaded by the time the grant asks
        // for one.
        Settings.PrimaryAds.Rewarded.Fill = false;
        Menu();
        dispatcher.setvalue(2);
        Assert.True(notice.ActiveSelf);
        // Videos become available again while the notice is up; the refused request must not be
        // picked up and paid then.
        Settings.PrimaryAds.Rewarded.Fill = true;
        game.Advance(1.2f);
        Assert.False(notice.ActiveSelf);
        Assert.Equal(1000, CoinBalance.Read());
    }

    /// <summary>
    /// The columns are the grant, whether the device is online, the interstitial requests expected
    /// and the "#TEMPFIX:" lines expected. Grant 16 asks for one interstitial online and none
    /// offline, with one line either way; 18 and -1 ask for none even online. The balance stays at
    /// 1000 in each row.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1, 2)]
    [InlineData(0, false, 0, 2)]
    [InlineData(16, true, 1, 1)]
    [InlineData(16, false, 0, 1)]
    [InlineData(18, true, 0, 1)]
    [InlineData(-1, true, 0, 1)]
    public void GrantsWithoutATargetInTheSceneAskOnlyForTheirAd(int grant, bool online, int interstitials, int tempfix)
    {
        Menu();
        if (!online) Offline();
        dispatcher.setvalue(grant);
        Assert.Equal(1000, CoinBalance.Read());
        Assert.Equal(interstitials, Interstitials);
        // grant 0 runs its entry even offline (the manager then declines the ad): its own line follows
        Assert.Equal(tempfix, Count("#TEMPFIX:"));
        Assert.True(game.Logged("adcallllReward"));
        Assert.DoesNotContain(game.Log, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void WithoutTheManagerNoGrantIsPaid()
    {
        Menu(withManager: false);
        // Grant 3 pays at once when a manager is present, so an unchanged balance here shows that
        // the payment depends on the manager and not only on the network.
        dispatcher.setvalue(3);
        dispatcher.setvalue(2);
        Assert.Equal(1000, CoinBalance.Read());
        Assert.Empty(services.FullScreen.Showing);
    }
}
