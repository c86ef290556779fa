/*
 * Checks the two watchers that react to a lost network: a manager that shows a panel and freezes
 * scaled time, and a per-scene check that creates panels of its own. Tests switch
 * Device.Reachability, advance the game past the next check and look at panels, log lines and
 * Time.Scale. The manager looks about every two seconds and goes on while time is frozen; the
 * scene check counts five seconds of game time. The last class runs both together across scene
 * loads, where the manager's freeze also holds the scene check still.
 */
using Morphbot.Engine;
using Morphbot.Platform;
using Morphbot.Scenes;
using Morphbot.Services;

namespace Morphbot.Game.Tests.Services;

public class InternetManagerTests : ServicesFixture
{
    /// <summary>
    /// Creates a manager and steps once, so its first check has already run on return. When another
    /// manager is alive, the returned one is a copy on its way to being destroyed.
    /// </summary>
    InternetManager Build()
    {
        InternetManager m = null!;
        game.Build(() => m = ServicesScene.BuildInternetManager());
        game.Step();
        return m;
    }

    static void Offline() => Device.Reachability = NetworkReachability.NotReachable;
    static void Online() => Device.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;

    [Fact]
    public void LosingTheNetworkAtACheckShowsThePanelAndFreezesScaledTimeUntilALaterCheckFindsIt()
    {
        var m = Build();
        Assert.True(game.Logged("Network Available ✅"));
        Assert.False(m.noInternetPanel!.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
        Assert.True(m.isConnected);

        // gone for a second between two checks: nothing happens
        game.Advance(0.5f);
        // The network is away from 0.5 s to 1.5 s and the next check falls at about 2 s, so no
        // check sees the gap.
        Offline();
        game.Advance(1f);
        Online();
        game.Advance(1f);
        Assert.False(game.Logged("No Network ❌"));

        Offline();
        game.Advance(2.1f);
        Assert.True(game.Logged("No Network ❌"));
        Assert.True(m.noInternetPanel.ActiveSelf);
        Assert.Equal(0f, Time.Scale);
        float frozen = Time.Now;
        game.Advance(5f);
        // With a scale of 0 game time stands still for the whole 5 s. The checks cannot depend on
        // it, or the reconnect below would go unnoticed.
        Assert.Equal(frozen, Time.Now);

        Online();
        game.Advance(2.1f);
        // One line from the first check and one from the reconnect; checks that find the state
        // unchanged add nothing.
        Assert.Equal(2, game.Log.Count(l => l.Text == "Network Available ✅"));
        Assert.False(m.noInternetPanel.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void TheReconnectRestoresTheTimeScaleInForceWhenThePanelOpened(float scale)
    {
        var m = Build();
        // The reconnect must return to this value and not simply to 1: a scale of 0.5 goes to 0
        // under the panel and back to 0.5.
        Time.Scale = scale; // a pause or ad panel holds the game
        Offline();
        game.Advance(2.1f);
        Assert.True(m.noInternetPanel!.ActiveSelf);
        Online();
        game.Advance(2.1f);
        Assert.False(m.noInternetPanel.ActiveSelf);
        Assert.Equal(scale, Time.Scale);
    }

    [Fact]
    public void AResumeUnderThePanelWaitsForTheNetworkAndIsWhatTheReconnectRestores()
    {
        var m = Build();
        Time.Scale = 0f; // a round's pause
        Offline();
        game.Advance(2.1f);
        // The write does not last: within one step the scale is 0 again, and the 1 is remembered
        // as the value to restore in place of the earlier 0.
        Time.Scale = 1f; // its key resumes it under the panel
        game.Step();
        Assert.Equal(0f, Time.Scale);
        Online();
        game.Advance(2.1f);
        Assert.False(m.noInternetPanel!.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void ThePanelButtonsRetryAtOnceAndOpenTheWifiSettings()
    {
        var m = Build();
        Offline();
        game.Advance(2.1f);
        var retry = m.noInternetPanel!.Transform.Find("Card/RetryButton")!.GameObject.GetComponent<Button>()!;
        var settings = m.noInternetPanel.Transform.Find("Card/SettingsButton")!.GameObject.GetComponent<Button>()!;

        settings.Click();
        var overlay = services.Device.WifiOverlay!;
        Assert.True(overlay.GameObject.ActiveSelf);
        // Clicking the overlay's switch brings the device back online, but the manager learns of
        // it only at its next check or through the retry button.
        overlay.OfflineSwitch!.Click();
        Assert.True(Device.IsOnline);
        // No time is advanced before the assertions, so the click itself has to run the check.
        retry.Click();
        Assert.False(m.noInternetPanel.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void ASecondCopyRemovesItselfWithoutTouchingTheGame()
    {
        var first = Build();
        Offline();
        game.Advance(2.1f);
        Assert.Equal(0f, Time.Scale);
        // The copy is built while the panel is open. A copy that ran its own check would log the
        // loss a second time, and one that reset the scale would release the freeze.
        var second = Build();
        game.Step();
        Assert.Same(first, InternetManager.instance);
        Assert.False(second);
        Assert.Equal(0f, Time.Scale);
        Assert.Single(game.Log, l => l.Text == "No Network ❌");
    }
}

/// <summary>
/// Covers the per-scene check on its own, without the manager, so game time keeps running while
/// offline.
/// </summary>
public class NetCheckTests : ServicesFixture
{
    /// <summary>
    /// Two scenes have a watchdog and the middle one has none, so a panel can be followed into a
    /// scene where no NetCheck could remove it.
    /// </summary>
    static SceneCatalog Catalog()
    {
        var c = new SceneCatalog();
        c.Add("Watched", 0, () => ServicesScene.AddNetCheck());
        c.Add("Plain", 1, () => new GameObject("Nothing"));
        c.Add("WatchedToo", 2, () => ServicesScene.AddNetCheck());
        return c;
    }

    public NetCheckTests() : base(Catalog()) { }

    /// <summary>
    /// Finds panels by their keeper component, since a panel can outlive the NetCheck that refers
    /// to it.
    /// </summary>
    static GameObject[] Panels() => Obj.FindObjectsOfType<NoInternetPanelKeeper>().Select(k => k.GameObject).ToArray();

    [Fact]
    public void ThePanelComesAtTheEarliestFiveSecondsAfterWakingAndGoesWhenTheNetworkReturns()
    {
        game.Load("Watched");
        var check = Obj.FindObjectOfType<NetCheck>()!;
        Device.Reachability = NetworkReachability.NotReachable;
        // Offline from the start, yet nothing happens at 4.9 s; the first check comes at 5 s and
        // the panel is there at 5.1 s.
        game.Advance(4.9f);
        Assert.Null(check.currentPanel);
        game.Advance(0.2f);
        Assert.True(check.currentPanel);
        Assert.True(game.Logged(" No Internet - Panel Shown"));
        Assert.False(check.isInternetAvailable);

        // something hid the panel while still offline: the next check brings it back
        check.currentPanel!.SetActive(false);
        game.Advance(5f);
        Assert.True(check.currentPanel.ActiveSelf);
        Assert.True(game.Logged("Internet still off — Re-enabled No Internet panel"));

        Device.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // The check clears its own field on removal, so the test keeps a reference to see that the
        // panel object is destroyed and not only hidden.
        var panel = check.currentPanel;
        game.Advance(5f);
        Assert.Null(check.currentPanel);
        Assert.False(panel);
        Assert.True(game.Logged(" Internet Back - Panel Hidden"));
    }

    [Fact]
    public void APanelLeftBehindByASceneChangeGoesOnceTheNetworkIsBack()
    {
        game.Load("Watched");
        Device.Reachability = NetworkReachability.NotReachable;
        game.Advance(5.1f);
        var panel = Assert.Single(Panels());

        game.Load("Plain");
        game.Advance(10f);
        Assert.True(panel.ActiveSelf); // still offline: it stays in front of the player

        Device.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // Two steps are enough: the left-behind panel watches the network itself and does not wait
        // for a five-second check.
        game.Step(2);
        Assert.False(panel);
        Assert.Empty(Panels());
        Assert.Single(game.Log, l => l.Text == " Internet Back - Panel Hidden");
    }

    [Fact]
    public void ALaterScenesWatchdogMakesItsOwnPanelAndBothGoWhenOnline()
    {
        game.Load("Watched");
        Device.Reachability = NetworkReachability.NotReachable;
        game.Advance(5.1f);
        game.Load("WatchedToo");
        game.Advance(5.1f);
        // One panel was carried over from the first scene. The new watchdog does not adopt it and
        // adds its own, and both must go on reconnect.
        Assert.Equal(2, Panels().Length);

        Device.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        game.Advance(5.1f);
        Assert.Empty(Panels());
        Assert.Null(Obj.FindObjectOfType<NetCheck>()!.currentPanel);
    }
}

/// <summary>
/// Runs the manager and a scene check in one game to see how they affect each other.
/// </summary>
public class WatchdogAcrossScenesTests : ServicesFixture
{
    static SceneCatalog Catalog()
    {
        var c = new SceneCatalog();
        c.Add("Startup", 0, () => ServicesScene.BuildServices());
        c.Add("MainMenu", 1, () => ServicesScene.AddNetCheck());
        c.Add("Again", 2, () => ServicesScene.BuildInternetManager());
        return c;
    }

    public WatchdogAcrossScenesTests() : base(Catalog()) { }

    [Fact]
    public void TheManagerKeepsWatchingAfterASceneLoadAsTheNetworkGoesAndComesBack()
    {
        game.Load("Startup");
        game.Step(8);
        var manager = InternetManager.instance!;
        var remote = RemoteConfigurationSetting.instance!;
        game.Load("MainMenu");
        game.Step();
        Assert.Same(manager, InternetManager.instance);
        Assert.True(manager);
        Assert.True(remote);
        // The manager must survive the scene load, and exactly one may exist.
        Assert.Single(Obj.FindObjectsOfType<InternetManager>());

        Device.Reachability = NetworkReachability.NotReachable;
        game.Advance(2.1f);
        Assert.True(manager.noInternetPanel!.ActiveSelf);
        Assert.Equal(0f, Time.Scale);
        // the scene watchdog counts game time, which the manager holds still
        game.Advance(10f);
        // Ten real seconds are no game seconds at scale 0, so the scene check never reaches its
        // five and no second panel appears over the manager's.
        Assert.Empty(Obj.FindObjectsOfType<NoInternetPanelKeeper>());

        Device.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        game.Advance(2.1f);
        Assert.False(manager.noInternetPanel.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
        // Six seconds of running time are enough for the scene check to fire, and by then it finds
        // the network present.
        game.Advance(6f);
        Assert.Empty(Obj.FindObjectsOfType<NoInternetPanelKeeper>());
        Assert.False(game.Logged(" No Internet - Panel Shown"));

        // a later scene with its own copy keeps the first
        game.Load("Again");
        game.Step();
        // The scene builds another manager, which removes itself in favour of the first.
        Assert.Same(manager, InternetManager.instance);
        Assert.Single(Obj.FindObjectsOfType<InternetManager>());
    }
}
