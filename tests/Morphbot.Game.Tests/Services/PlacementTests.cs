/*
 * Checks the components that act when their panel is shown: interstitial and banner placements,
 * the medium rectangle, the ad badge, the loading timer and the cross-promotion widget. Each is
 * built on an inactive object, configured, and then activated, since activation is what sets it to
 * work. Switches, network state and fields therefore have to be in place before SetActive(true),
 * and a second showing takes a SetActive(false) first. Results are read from the ad services, the
 * log, the text fields and the opened addresses.
 */
using Morphbot.Engine;
using Morphbot.Platform;
using Morphbot.Services;

namespace Morphbot.Game.Tests.Services;

public class PlacementTests : AdsFixture
{
    /// <summary>
    /// The two networks log different show lines, so these counters tell which of them a placement
    /// chose as well as whether it asked at all.
    /// </summary>
    int PrimaryShows => Count("Inters AppLovin Show Call");
    int SecondaryShows => Count("ZV >> Admob:iad:ShowCall");

    /// <summary>A hidden panel carrying a placement, shown once built.</summary>
    T Panel<T>(Action<T>? set = null) where T : Behaviour, new()
    {
        T placement = null!;
        game.Build(() =>
        {
            var go = new GameObject("Panel " + typeof(T).Name);
            // Deactivated before the component is added; otherwise the placement would act at
            // once, before set had filled in its flags.
            go.SetActive(false);
            placement = go.AddComponent<T>();
            set?.Invoke(placement);
        });
        return placement;
    }

    /// <summary>
    /// Each row holds a label, the flags set on the placement, the switches turned on, and the
    /// primary and secondary shows expected. In the first row both flags are set but only the
    /// IsExitAds switch is on, so menu one is passed over and exit makes the one show. In the fail
    /// row IsCompleteAds does not serve IsLevelFailAds, so the complete row acts instead.
    /// </summary>
    public static TheoryData<string, string[], string, int, int> Rows => new()
    {
        { "menu one and exit, menu switch off: the exit row", ["IsMainMenuOneAds", "IsExitAds"], "IsExitAds", 1, 0 },
        { "menu one with its secondary switch", ["IsMainMenuOneAds"], "FirstMenuAd FirstMenuAdAdmob", 0, 1 },
        { "several rows on: only the first", ["IsMainMenuTwoAds", "IsPauesAds", "IsGameOtherAds"], "SecondMenuAd IsPauesAds IsOtherAds", 1, 0 },
        { "intro before level selection", ["IsLevelSelectionAd", "IsFirstGameIntroAd"], "LevelSelectionAd FirstGameIntroAd FirstGameIntroAdAdmob", 0, 1 },
        { "fail row uses IsFailAds", ["IsLevelFailAds", "IsLevelCompleteAds"], "IsCompleteAds", 1, 0 },
        { "no switch on", ["IsMainMenuSixAds", "IsLevelFailAds"], "AdInter", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void AnInterstitialPlacementActsOnTheFirstRowWhoseFlagAndSwitchAreOn(string _, string[] flags, string switches, int primary, int secondary)
    {
        // AdInter and AdmobIntertital are on in each case, so a count of zero comes from the row's
        // own flags and switches and not from a format being off.
        StartAds(On([.. switches.Split(' '), "AdInter", "AdmobIntertital"]));
        var placement = Panel<ShowInterstitialAdsScipt>(p =>
        {
            // Fields are found by name, so a renamed or misspelt flag throws here instead of
            // leaving the placement unset and letting a zero-show row pass.
            foreach (var f in flags) typeof(ShowInterstitialAdsScipt).GetField(f)!.SetValue(p, true);
        });
        placement.GameObject.SetActive(true);
        Assert.Equal((primary, secondary), (PrimaryShows, SecondaryShows));
    }

    [Fact]
    public void PlacementsDoNothingWithoutTheManagerOrTheSwitchObject()
    {
        // StartAds is not called, so neither the manager nor the switch object exists when the
        // panels are shown.
        var placement = Panel<ShowInterstitialAdsScipt>(p => p.IsExitAds = true);
        var banners = Panel<ShowBannerAds>();
        var badge = Panel<Adtext>();
        placement.GameObject.SetActive(true);
        banners.GameObject.SetActive(true);
        badge.GameObject.SetActive(true);
        // Without a switch to read, the badge turns its own object off again during activation.
        Assert.False(badge.GameObject.ActiveSelf);
        Assert.Empty(services.PrimaryAds.Calls);
        Assert.DoesNotContain(game.Log, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheAdBadgeShowsExactlyWhileItsSwitchIsOn()
    {
        StartAds(On("IsShowAdtext"));
        var badge = Panel<Adtext>();
        badge.GameObject.SetActive(true);
        Assert.True(badge.GameObject.ActiveSelf);
        remote.IsShowAdtext = false;
        // Hiding and showing the badge makes it read the changed switch; the test does not expect
        // a badge already on screen to react by itself.
        badge.GameObject.SetActive(false);
        badge.GameObject.SetActive(true);
        Assert.False(badge.GameObject.ActiveSelf);
    }

    [Fact]
    public void BannerPlacementsShowTheirBannersAndTheMediumRectangleGoesWithItsPanel()
    {
        Settings.PrimaryAds.BannerRefreshSeconds = 0;
        // The second banner is expected below, so both its AdBanner2 switch and the manager's
        // double-banner option are set.
        StartAds(On("AdBanner", "AdBanner2", "AdMrec"), m => m.isDoubleBannerBanner = true);
        var bannerAdz = Panel<BannerAdz>();
        var mRec = Panel<ShowMediumRectangle>();

        Offline();
        bannerAdz.GameObject.SetActive(true);
        mRec.GameObject.SetActive(true);
        Assert.False(services.PrimaryAds.Banners.IsShown(Banner1));
        Assert.False(services.PrimaryAds.MRecs.IsShown(MRec));

        Online();
        // The panels were first shown offline and got nothing. They are hidden and shown again
        // because a showing is what makes a placement ask for its ad.
        bannerAdz.GameObject.SetActive(false);
        bannerAdz.GameObject.SetActive(true);
        mRec.GameObject.SetActive(false);
        mRec.GameObject.SetActive(true);
        Assert.True(services.PrimaryAds.Banners.IsVisible(Banner1));
        Assert.True(services.PrimaryAds.Banners.IsVisible(Banner2));
        Assert.True(services.PrimaryAds.MRecs.IsVisible(MRec));
        Assert.Equal(AdViewPosition.BottomLeft, services.PrimaryAds.MRecs.Position(MRec));
        mRec.GameObject.SetActive(false);
        Assert.False(services.PrimaryAds.MRecs.IsShown(MRec));
    }

    [Fact]
    public void TheLoadingTimerCountsDownFromSixInWholeSecondsAndStartsAgainWhenShownAgain()
    {
        LoadingTimer timer = null!;
        Text seconds = null!, status = null!;
        game.Build(() =>
        {
            var go = new GameObject("Loading");
            go.SetActive(false);
            seconds = new GameObject("Timer", go.Transform).AddComponent<Text>();
            status = new GameObject("Status", go.Transform).AddComponent<Text>();
            timer = go.AddComponent<LoadingTimer>();
            timer.timer = seconds;
            timer.adloadingstatus = status;
        });
        // Time starts stopped, to prove that showing the timer puts the scale back to 1.
        Time.Scale = 0f;
        timer.GameObject.SetActive(true);
        Assert.Equal(1f, Time.Scale);
        game.Step();
        Assert.Equal("6", seconds.Value);
        // About 3.4 of the 6 seconds are left after 2.6, which reads as "3". Another 3.6 seconds
        // make 6.2 in all, past zero, and the number hides itself.
        game.Advance(2.6f);
        Assert.Equal("3", seconds.Value);
        game.Advance(3.6f);
        Assert.False(seconds.GameObject.ActiveSelf);

        // A second showing must bring the hidden number back and count from 6 again, with nothing
        // carried over from the finished countdown.
        timer.GameObject.SetActive(false);
        timer.GameObject.SetActive(true);
        game.Step();
        Assert.True(seconds.GameObject.ActiveSelf);
        Assert.Equal("6", seconds.Value);

        timer.showfailtext();
        Assert.Equal(LoadingTimer.AdFailedText, status.Value);
        timer.showfailtextnointernet();
        Assert.Equal(LoadingTimer.NoInternetText, status.Value);
        Assert.False(seconds.GameObject.ActiveSelf);
        // Just over three seconds after the no-internet message the panel closes itself. The
        // status text is emptied as well, so an old message cannot greet the next showing.
        game.Advance(3.1f);
        Assert.False(timer.GameObject.ActiveSelf);
        Assert.False(status.GameObject.ActiveSelf);
        Assert.Equal("", status.Value);
    }

    crosspromoz CrossPromo(int icons)
    {
        crosspromoz widget = null!;
        game.Build(() =>
        {
            var go = new GameObject("CrossPromo");
            go.SetActive(false);
            widget = go.AddComponent<crosspromoz>();
            for (int i = 0; i < icons; i++)
            {
                var icon = new GameObject("Icon" + i, go.Transform).AddComponent<Image>();
                icon.Sprite = Sprite.Named(Morphbot.Scenes.Kit.Icons.Car);
                // The icons share one sprite, so the red value (0, 0.1, 0.2 and so on) is what
                // tells them apart in a placeholder.
                icon.Color = new Color(i / 10f, 0, 0, 1);
                widget.icons.Add(icon);
                // Addresses pair with icons by index, so both lists must grow together.
                widget.gameurls.Add($"https://example.com/game{i}");
            }
            widget.placeholder = [new GameObject("A", go.Transform), new GameObject("B", go.Transform)];
            foreach (var p in widget.placeholder) p.AddComponent<Image>();
        });
        return widget;
    }

    [Fact]
    public void CrossPromotionShowsTheNextOverlappingPairOnEveryShowing()
    {
        var widget = CrossPromo(4);
        var pairs = new List<(int, int)>();
        for (int i = 0; i < 5; i++)
        {
            widget.GameObject.SetActive(true);
            pairs.Add((widget.first, widget.second));
            widget.GameObject.SetActive(false);
        }
        // Four icons give three overlapping pairs. After (2, 3) the widget goes back to (0, 1) and
        // never pairs the last icon with the first.
        Assert.Equal([(0, 1), (1, 2), (2, 3), (0, 1), (1, 2)], pairs);
        // The fifth showing was the pair (1, 2), so the second placeholder must carry the colour
        // of icon 2.
        Assert.Equal(widget.icons[2].Color, widget.placeholder[1].GetComponent<Image>()!.Color);

        // This sixth showing is the pair (2, 3). The second icon opens game3 while online; the
        // first is pressed offline and must open nothing, which leaves one address in the list.
        widget.GameObject.SetActive(true);
        widget.iconpres2();
        Offline();
        widget.iconpres1();
        Assert.Equal(["https://example.com/game3"], services.Device.OpenedUrls);
    }

    [Fact]
    public void CrossPromotionWithTooFewIconsIsReportedAndShowsNothing()
    {
        var widget = CrossPromo(1);
        Assert.NotEmpty(widget.Problems());
        // Two icons are the fewest that make a pair, so the check must accept them.
        Assert.Empty(CrossPromo(2).Problems());
        widget.GameObject.SetActive(true);
        Assert.Contains(game.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("crosspromoz", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Log, l => l.Level == LogLevel.Error);
        // The index stays at 0: a showing that cannot fill both placeholders is reported as a
        // warning and does not advance the rotation.
        Assert.Equal(0, widget.current);
    }
}
