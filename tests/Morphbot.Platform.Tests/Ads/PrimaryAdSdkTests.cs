/*
 * Tests the primary ad SDK's three full-screen formats: loading, showing, rewarding, failing,
 * stacking and holding game time. The constructor subscribes to every format and turns the events
 * into strings in one shared list, so comparing the whole list checks order and also that nothing
 * else was raised. A test normally calls Initialise, adjusts the simulated ad's settings, then
 * loads and shows a unit. Steps or passed time must follow each request before its events are
 * checked.
 */
using Morphbot.Engine;

namespace Morphbot.Platform.Tests.Ads;

public class PrimaryAdSdkTests : PlatformFixture
{
    const string Unit = "0123456789abcdef";
    readonly List<string> events = new();
    readonly PrimaryAdSdk sdk;

    public PrimaryAdSdkTests()
    {
        sdk = services.PrimaryAds;
        Watch(sdk.Interstitials, "inter");
        Watch(sdk.RewardedAds, "rewarded");
        Watch(sdk.AppOpenAds, "appopen");
    }

    /// <summary>
    /// The name prefix keeps the formats apart in the shared list. Texts hold only the fields that
    /// tests compare, so changing one here means changing the expected strings below.
    /// </summary>
    void Watch(FullScreenFormat f, string name)
    {
        f.Loaded += (u, _) => events.Add($"{name} loaded {u}");
        f.LoadFailed += (u, e) => events.Add($"{name} load failed {e.Code}");
        f.DisplayFailed += (u, e, _) => events.Add($"{name} display failed {e.Code}");
        f.RevenuePaid += (u, i) => events.Add($"{name} revenue {i.AdFormat} {i.Revenue}");
        f.Clicked += (u, _) => events.Add($"{name} clicked");
        f.ReceivedReward += (u, r, _) => events.Add($"{name} reward");
        f.Hidden += (u, _) => events.Add($"{name} hidden");
    }

    /// <summary>
    /// Initialises twice on purpose: the second call must not raise Initialized again. The steps
    /// are needed because the SDK is ready only after frames have run.
    /// </summary>
    void Initialise()
    {
        int raised = 0;
        sdk.Initialized += () => raised++;
        sdk.Initialize();
        sdk.Initialize();
        game.Step(2);
        Assert.True(sdk.IsInitialized);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void LoadBeforeInitialisationIsIgnoredWithALogLine()
    {
        sdk.Interstitials.Load(Unit);
        game.Step(3);
        Assert.Empty(events);
        Assert.False(sdk.Interstitials.IsReady(Unit));
        // Nothing is raised for such a load, not even a failure, so the log line is its only
        // trace.
        Assert.True(game.LoggedContaining("ignored, the SDK is not initialised"));
    }

    [Fact]
    public void AnAdIsReadyFromLoadedUntilShownAndAShowWatchedToTheEndRewards()
    {
        Initialise();
        Settings.PrimaryAds.Rewarded.Latency = 2;
        Settings.PrimaryAds.Rewarded.Revenue = 0.02;
        Settings.PrimaryAds.Rewarded.Click = true;
        sdk.RewardedAds.Load(Unit);
        // With a latency of 2 s the ad must still be missing at 1.9 s and be there at 2.1 s.
        Pass(1.9);
        Assert.False(sdk.RewardedAds.IsReady(Unit));
        Pass(0.2);
        Assert.True(sdk.RewardedAds.IsReady(Unit));
        Assert.Equal([$"rewarded loaded {Unit}"], events);

        // a second load while ready is ignored
        sdk.RewardedAds.Load(Unit);
        Pass(5);
        Assert.Single(events);

        sdk.RewardedAds.Show(Unit);
        // Checked before any frame: Show uses up the loaded ad at once, so it cannot be shown
        // twice.
        Assert.False(sdk.RewardedAds.IsReady(Unit));
        game.Step(3);
        // The reward comes before hidden, so a game may settle the reward first and resume on
        // hidden.
        Assert.Equal([$"rewarded loaded {Unit}", "rewarded revenue Rewarded 0.02", "rewarded clicked", "rewarded reward", "rewarded hidden"], events);
        Assert.Empty(services.FullScreen.Showing);
    }

    [Fact]
    public void AnEarlyCloseRaisesOnlyHidden()
    {
        Initialise();
        Settings.PrimaryAds.Rewarded.Viewer = ViewerBehaviour.CloseEarly;
        Settings.PrimaryAds.Rewarded.Duration = 10;
        Settings.PrimaryAds.Rewarded.CloseAfter = 3;
        sdk.RewardedAds.Load(Unit);
        game.Step(2);
        sdk.RewardedAds.Show(Unit);
        game.Step(2);
        // Loaded and revenue events have already arrived by now. Clearing them leaves only what
        // the close itself raises.
        events.Clear();
        Assert.NotNull(services.FullScreen.Top);
        // The viewer leaves at 3 s of a 10 s ad, so no reward is due.
        Pass(3);
        game.Step();
        Assert.Equal(["rewarded hidden"], events);
    }

    [Fact]
    public void ThePlayersCloseButtonRewardsOnlyAfterTheCountdown()
    {
        Initialise();
        Settings.PrimaryAds.Rewarded.Viewer = ViewerBehaviour.Player;
        Settings.PrimaryAds.Rewarded.Duration = 5;

        sdk.RewardedAds.Load(Unit);
        game.Step(2);
        sdk.RewardedAds.Show(Unit);
        game.Step(2);
        // One second short of the 5 s countdown, so closing now hides the ad without a reward.
        Pass(4);
        services.FullScreen.Top!.CloseButton!.Click();
        game.Step(2);
        Assert.DoesNotContain("rewarded reward", events);
        Assert.Contains("rewarded hidden", events);

        events.Clear();
        sdk.RewardedAds.Load(Unit);
        game.Step(2);
        sdk.RewardedAds.Show(Unit);
        game.Step(2);
        Pass(5);
        // For this viewer the ad stays up after the countdown until the button is clicked; it does
        // not close itself.
        Assert.NotNull(services.FullScreen.Top);
        services.FullScreen.Top!.CloseButton!.Click();
        game.Step(2);
        // The revenue of 0.001 is the settings' default, as this test sets none.
        Assert.Equal(["rewarded loaded " + Unit, "rewarded revenue Rewarded 0.001", "rewarded reward", "rewarded hidden"], events);
    }

    /// <summary>
    /// The columns are a label for the test output, the fill setting, the failure setting and the
    /// expected code. A failure code decides the result whatever fill says, and a code the SDK does
    /// not know, such as Gremlins, becomes Unspecified.
    /// </summary>
    public static TheoryData<string, bool, string?, string> LoadFailures => new()
    {
        { "no fill", false, null, "NoFill" },
        { "failure code", true, "NetworkTimeout", "NetworkTimeout" },
        { "failure wins over fill", false, "InternalError", "InternalError" },
        { "unknown code", true, "Gremlins", "Unspecified" },
    };

    [Theory]
    [MemberData(nameof(LoadFailures))]
    public void LoadFailuresCarryTheirCode(string _, bool fill, string? failure, string code)
    {
        Initialise();
        Settings.PrimaryAds.Interstitial.Fill = fill;
        Settings.PrimaryAds.Interstitial.Failure = failure;
        sdk.Interstitials.Load(Unit);
        game.Step(2);
        Assert.Equal([$"inter load failed {code}"], events);
        Assert.False(sdk.Interstitials.IsReady(Unit));
        // a failed load leaves the unit free for the next one
        Settings.PrimaryAds.Interstitial.Fill = true;
        Settings.PrimaryAds.Interstitial.Failure = null;
        sdk.Interstitials.Load(Unit);
        game.Step(2);
        Assert.True(sdk.Interstitials.IsReady(Unit));
    }

    [Fact]
    public void OfflineLoadsFailWithNoNetwork()
    {
        Initialise();
        // Fill and failure keep their defaults, so the missing network alone makes the load fail.
        Device.Reachability = NetworkReachability.NotReachable;
        sdk.AppOpenAds.Load(Unit);
        game.Step(2);
        Assert.Equal(["appopen load failed NoNetwork"], events);
    }

    [Fact]
    public void ShowingAnAdThatIsNotReadyFailsTheDisplay()
    {
        Initialise();
        // Nothing was loaded, yet the caller still gets an event, so a game waiting for the ad to
        // end is not left hanging.
        sdk.Interstitials.Show(Unit);
        game.Step(2);
        Assert.Equal(["inter display failed AdNotReady"], events);
        Assert.Empty(services.FullScreen.Showing);

        events.Clear();
        Settings.PrimaryAds.Interstitial.DisplayFailure = "DisplayFailed";
        sdk.Interstitials.Load(Unit);
        game.Step(2);
        sdk.Interstitials.Show(Unit);
        game.Step(2);
        Assert.Equal([$"inter loaded {Unit}", "inter display failed DisplayFailed"], events);
        // A failed display uses up the ad as well, so the unit has to be loaded again.
        Assert.False(sdk.Interstitials.IsReady(Unit));
        Assert.Empty(services.FullScreen.Showing);
    }

    [Fact]
    public void FullScreenAdsFillTheWindowAboveEveryCanvasAndStack()
    {
        Initialise();
        // Player viewers never leave by themselves, so both ads are still up when the stacking is
        // checked.
        Settings.PrimaryAds.Interstitial.Viewer = ViewerBehaviour.Player;
        Settings.PrimaryAds.AppOpen.Viewer = ViewerBehaviour.Player;
        var hud = new GameObject("Hud");
        hud.AddComponent<Canvas>().SortOrder = 100;
        sdk.Interstitials.Load(Unit);
        sdk.AppOpenAds.Load("fedcba9876543210");
        game.Step(2);
        sdk.Interstitials.Show(Unit);
        game.Step();
        sdk.AppOpenAds.Show("fedcba9876543210");
        game.Step();

        var shown = services.FullScreen.Showing;
        Assert.Equal(2, shown.Count);
        Assert.True(shown[1].SortOrder > shown[0].SortOrder);
        // The canvas at 100 stands for the game's own interface; even the lower ad must lie above
        // it.
        Assert.True(shown[0].SortOrder > 100);
        var ui = game.Runtime.GetSystem<UiSystem>()!;
        // the point under the window's centre belongs to the top ad's panel
        var hit = ui.Raycast(new System.Numerics.Vector2(640, 360))!;
        Assert.Same(shown[1].Panel, hit.Transform.Root.GameObject);
        var background = shown[1].Panel!.Transform.Find("Background")!.GameObject.GetComponent<RectTransform>()!;
        // The size is in canvas units, not pixels: the window centre at (640, 360) means 1280 by
        // 720 pixels, and 1920 by 1080 is 1.5 times that.
        Assert.Equal(new System.Numerics.Vector2(1920, 1080), background.Rect.Size);

        // closing the top one uncovers the one below, which stays up
        shown[1].CloseButton!.Click();
        game.Step(2);
        Assert.Single(services.FullScreen.Showing);
        Assert.Contains("appopen hidden", events);
        Assert.DoesNotContain("inter hidden", events);
    }

    /// <summary>
    /// The first two cases keep the ad up for the 30 frames below. With a duration of 0 the viewer
    /// is done at once, so the ad closes and time moves on within those frames.
    /// </summary>
    [Theory]
    [InlineData(ViewerBehaviour.Player, 5, true)]
    [InlineData(ViewerBehaviour.WatchToEnd, 5, true)]
    [InlineData(ViewerBehaviour.WatchToEnd, 0, false)]
    public void WhileAnAdIsUpNoGameTimePassesBehindIt(ViewerBehaviour viewer, double duration, bool holds)
    {
        Initialise();
        Settings.PrimaryAds.Interstitial.Viewer = viewer;
        Settings.PrimaryAds.Interstitial.Duration = duration;
        sdk.Interstitials.Load(Unit);
        game.Step(2);
        sdk.Interstitials.Show(Unit);
        // Read before any frame, so the exact comparison also catches a single frame of time
        // leaking through before the ad appears.
        float shownAt = Time.Now;
        game.Step(30);
        Assert.Equal(holds, Time.Now == shownAt);
        // the game's own scale is kept through the hold
        Assert.Equal(1f, Time.Scale);
        if (holds)
        {
            // The ad's countdown has to run on a clock other than Time.Now, which stands still
            // here.
            Pass(duration);
            // A WatchToEnd ad may already have closed itself, leaving Top null; only the Player
            // case needs the click.
            services.FullScreen.Top?.CloseButton!.Click();
            game.Step(2);
        }
        Assert.Empty(services.FullScreen.Showing);
        float closedAt = Time.Now;
        game.Step(10);
        Assert.True(Time.Now > closedAt);
    }
}
