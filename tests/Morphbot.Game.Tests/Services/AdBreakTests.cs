/*
 * Tests two timed ad breaks: adCheck, which shows a notice before asking for an interstitial, and
 * InapLoop, which counts down on a label and opens panels in a set sequence. A test normally
 * starts the ad services with remote switches first, then builds the component, since the interval
 * comes from those switches. It then advances game time past the interval and checks panels,
 * timers and log lines. Both components are wired by hand in Check and Build, with their panels
 * hidden at the start.
 */
using Morphbot.Engine;
using Morphbot.Platform;
using Morphbot.Services;

namespace Morphbot.Game.Tests.Services;

public class AdBreakTests : AdsFixture
{
    /// <summary>
    /// Interstitials are counted by log lines that match this text exactly, so a change to the
    /// logged wording makes the count zero.
    /// </summary>
    int Interstitials => Count("Inters AppLovin Show Call");

    static Dictionary<string, object?> Switches(float? adTime, params string[] on)
    {
        var d = On(on);
        // A null time leaves the key out altogether, which is a different case from sending zero;
        // the value is stored as a double.
        if (adTime is float t) d["GamePlayAdTime"] = (double)t;
        return d;
    }

    // ---- the break with a notice ----

    adCheck Check(GameObject? blocking = null)
    {
        // Filled in by the build callback, so it is set by the time Check returns.
        adCheck check = null!;
        game.Build(() =>
        {
            var go = new GameObject("AdCheck");
            check = go.AddComponent<adCheck>();
            check.work = true;
            check.panel = new GameObject("Notice", go.Transform);
            check.panel.SetActive(false);
            // A panel listed here holds back or hides the notice while it is open.
            if (blocking) check.checkPanel.Add(blocking!);
        });
        return check;
    }

    [Theory]
    [InlineData(null, 60f)]
    [InlineData(0f, 60f)]
    [InlineData(-5f, 60f)]
    [InlineData(30f, 30f)]
    public void TheBreakIntervalIsTheRemoteValueOnlyAboveZero(float? remoteTime, float expected)
    {
        StartAds(Switches(remoteTime, "AdInter"));
        var check = Check();
        // The timer may already have run for a few frames, so up to 0.2 s below the interval is
        // accepted.
        Assert.InRange(check.timer, expected - 0.2f, expected);
        game.Advance(1f);
        Assert.False(check.isAd);
        Assert.Equal(0, Interstitials);
    }

    [Fact]
    public void ABreakWithNoSwitchObjectWaitsTheOfflineInterval()
    {
        // StartAds is deliberately not called, so there is no remote switch object to give an
        // interval.
        var check = Check();
        Assert.Equal(adCheck.FirstOfflineInterval, check.timer);
    }

    [Fact]
    public void ABreakShowsItsNoticeThenAsksForAnInterstitialAndCountsAgain()
    {
        StartAds(Switches(10f, "AdInter"));
        var pause = new GameObject("Pause");
        pause.SetActive(false);
        var check = Check(pause);
        game.Advance(10.1f);
        Assert.True(check.isAd);
        // The break falls due first and the notice is checked one frame later; the interstitial
        // has to wait until the notice has had its time.
        game.Step();
        Assert.True(check.panel!.ActiveSelf);
        Assert.Equal(0, Interstitials);

        // a pause holds the notice's wait, and the pause panel opened over the notice hides it until it closes
        Time.Scale = 0f;
        pause.SetActive(true);
        // Three seconds is longer than the whole notice, so a wait that ignored the time scale
        // would have asked for the ad by now.
        game.Advance(3f);
        Assert.False(check.panel.ActiveSelf);
        Assert.Equal(0, Interstitials);
        pause.SetActive(false);
        Time.Scale = 1f;
        game.Step();
        Assert.True(check.panel.ActiveSelf);
        game.Advance(2.3f);
        Assert.Equal(1, Interstitials);
        Assert.False(check.panel.ActiveSelf);
        Assert.False(check.isAd);
        // The countdown starts afresh from 10 once the ad is asked for; the margin covers the
        // frames run since.
        Assert.InRange(check.timer, 9.5f, 10f);
    }

    [Fact]
    public void ABreakDueBehindABlockingPanelIsSkippedForAWholeInterval()
    {
        StartAds(Switches(10f, "AdInter"));
        var pause = new GameObject("Pause");
        var check = Check(pause);
        game.Advance(10.2f);
        Assert.False(check.panel!.ActiveSelf);
        Assert.False(check.isAd);
        // A timer back near 10 shows that the blocked break was dropped, not put off until the
        // panel closes.
        Assert.InRange(check.timer, 9.5f, 10f);
        pause.SetActive(false);
        // Thirteen seconds cover one interval of 10 and the notice after it, but not a second
        // interval, so exactly one ad is expected.
        game.Advance(13f);
        Assert.Equal(1, Interstitials);
    }

    [Fact]
    public void OfflineAtTheEndOfTheCountdownTheBreakWaitsUntilAskedAgainOnline()
    {
        StartAds(Switches(10f, "AdInter"));
        var check = Check();
        Offline();
        game.Advance(12f);
        // The break stays due while offline, but coming back online is not what the test relies on
        // to resume it: AdCheck is called again. The call made while still offline shows no
        // notice.
        Assert.True(check.isAd);
        Assert.False(check.panel!.ActiveSelf);
        check.AdCheck();
        game.Step(3);
        Assert.False(check.panel.ActiveSelf);

        Online();
        check.AdCheck();
        game.Advance(2.5f);
        Assert.Equal(1, Interstitials);
    }

    // ---- the break with a countdown label ----

    sealed class Loop
    {
        /// <summary>
        /// Handles to the parts of a built countdown, so tests can read the labels and switch the
        /// panels.
        /// </summary>
        public InapLoop Inap = null!;
        public GameObject Warning = null!, Stopper = null!;
        public Text Seconds = null!, Label = null!;
    }

    Loop Build(params int[] sequence)
    {
        var l = new Loop();
        game.Build(() =>
        {
            var go = new GameObject("InapLoop");
            l.Inap = go.AddComponent<InapLoop>();
            l.Warning = new GameObject("Warning", go.Transform);
            l.Warning.SetActive(false);
            l.Seconds = new GameObject("Seconds", l.Warning.Transform).AddComponent<Text>();
            l.Label = new GameObject("Label", go.Transform).AddComponent<Text>();
            l.Inap.adbreak = l.Warning;
            l.Inap.breaktime = l.Seconds;
            l.Inap.time = l.Label;
            for (int i = 0; i < 2; i++)
            {
                var panel = new GameObject("Break" + i, go.Transform);
                panel.SetActive(false);
                l.Inap.inappanels.Add(panel);
            }
            // With no arguments the component keeps its own default sequence, so an empty sequence
            // cannot be set up through Build.
            if (sequence.Length > 0) l.Inap.panelSequence = [.. sequence];
            // The stopper stands outside the loop's own object and starts closed; a test opens it
            // to hold the countdown's display.
            l.Stopper = new GameObject("Pause");
            l.Stopper.SetActive(false);
            l.Stopper.AddComponent<PanelTimerStop>();
        });
        return l;
    }

    /// <summary>
    /// Gives the index of the first open break panel, or -1 when all are closed.
    /// </summary>
    int OpenPanel(Loop l) => l.Inap.inappanels.FindIndex(p => p.ActiveSelf);

    [Fact]
    public void TheCountdownShowsItsSecondsWarnsInTheLastFiveAndOpensThePanelsInSequence()
    {
        StartAds(Switches(12f, "AdInter", "IsOtherAds"));
        var l = Build();
        game.Advance(3.5f);
        // After 3.5 of 12 seconds 8.5 remain, and the label drops the fraction. Five seconds later
        // 3.5 remain, inside the last five, so the warning is up and reads 3.
        Assert.Equal("Ad in: 8", l.Label.Value);
        Assert.False(l.Warning.ActiveSelf);
        game.Advance(5f);
        Assert.True(l.Warning.ActiveSelf);
        Assert.Equal("3", l.Seconds.Value);

        var opened = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            // Each wait is a little longer than the 12 s interval, so one break fits in it;
            // closing the panel starts the next count.
            Assert.True(game.StepUntil(() => OpenPanel(l) >= 0, 13f));
            opened.Add(OpenPanel(l));
            Assert.True(InapLoop.stop);
            Assert.False(l.Warning.ActiveSelf);
            l.Inap.InapCross();
        }
        // The default sequence opens the first panel twice, then the second, then the first again.
        Assert.Equal([0, 0, 1, 0], opened);
        Assert.Equal(4, Prefs.GetInt("AdBreaktime"));
        Assert.Equal(4, Interstitials);
        Assert.Equal(4, services.Analytics.Named("GamePlay InApp Cross").Count());
        Assert.InRange(l.Inap.MissionTimer, 11.9f, 12f);
    }

    [Fact]
    public void ABreakPanelClosedWithoutTheOtherAdsSwitchAsksForNoInterstitial()
    {
        StartAds(Switches(6f, "AdInter"));
        var l = Build();
        Time.Scale = 0f;
        // Setting the timer below zero and OnceActive by hand makes the break due on the next
        // step, even with time stopped.
        l.Inap.MissionTimer = -1;
        l.Inap.OnceActive = true;
        game.Step();
        Assert.Equal(0, OpenPanel(l));
        // This panel is closed through AdCross, which must also set time running again.
        l.Inap.AdCross();
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(-1, OpenPanel(l));
        Assert.Equal(0, Interstitials);
        Assert.Empty(services.Analytics.Named("GamePlay InApp Cross"));
    }

    [Fact]
    public void AStoppingPanelHoldsTheLabelsAndTheBreakOpensOnceItCloses()
    {
        StartAds(Switches(8f, "AdInter"));
        var l = Build();
        game.Advance(2f);
        l.Stopper.SetActive(true);
        string held = l.Label.Value;
        // Two seconds and then ten exceed the 8 s interval, so the break falls due while the
        // stopper is open. That is why a single step after it closes is enough to open the panel.
        game.Advance(10f);
        Assert.Equal(held, l.Label.Value);
        Assert.Equal(-1, OpenPanel(l));
        Assert.False(l.Warning.ActiveSelf);

        l.Stopper.SetActive(false);
        game.Step();
        Assert.Equal(0, OpenPanel(l));
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 5 })]
    public void ABadPanelSequenceIsReportedAndItsBreakIsSkipped(int[] sequence)
    {
        StartAds(Switches(3f, "AdInter"));
        var l = Build();
        // The sequence is replaced after building because Build ignores an empty one. There are
        // two panels, so index 5 points at nothing.
        l.Inap.panelSequence = [.. sequence];
        Assert.NotEmpty(l.Inap.Problems());
        for (int i = 0; i < 3; i++)
        {
            // With { 0, 5 } the first break opens panel 0 properly and the second meets the bad
            // index, so several rounds are needed. Once a warning is logged, this wait ends at
            // once.
            Assert.True(game.StepUntil(() => OpenPanel(l) >= 0 || game.Log.Any(x => x.Level == LogLevel.Warning), 4f));
            if (OpenPanel(l) >= 0) l.Inap.InapCross();
            game.Advance(3.2f);
        }
        Assert.Contains(game.Log, x => x.Level == LogLevel.Warning && x.Text.Contains("InapLoop", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Log, x => x.Level == LogLevel.Error);
        // A skipped break must not leave the countdown stopped with no panel open to close.
        Assert.False(InapLoop.stop && OpenPanel(l) < 0);
        Assert.Empty(Build().Inap.Problems());
    }
}
