/*
 * Plays through the real scenes by clicking named buttons and checks that a reward arrives only
 * when its condition is met. Menu starts a whole game and Level goes on from there into a running
 * round. A test chooses how the simulated viewer treats rewarded videos or takes the network away,
 * clicks, steps a few frames so the ad can open, close and pay, then reads the balance, counters
 * or panels.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Game.Tests.FrontEnd;
using Morphbot.Gameplay;
using Morphbot.Platform;
using Zelmora;

namespace Morphbot.Game.Tests.Services;

/// <summary>The grant buttons of the real scenes, pressed as a player presses them, from the start-up scene on.</summary>
public class GrantButtonTests
{
    /// <summary>
    /// Looked up on each use, so it refers to the services of the game that is currently running.
    /// </summary>
    static ServiceSettings Settings => PlatformServices.Current.Settings;

    /// <summary>
    /// The caller owns the returned game and has to dispose it, which the tests do with a using
    /// declaration.
    /// </summary>
    static FrontEndGame Menu()
    {
        var f = new FrontEndGame();
        f.StartUp();
        f.Game.Step(4);
        return f;
    }

    [Fact]
    public void TheShopsCoinTilesPayThroughTheDispatchAndTheDoublingOnlyAfterAWholeVideo()
    {
        using var f = Menu();
        // A known balance makes the sums exact: 1000 + 100 for the free tile, then 1100 doubled to
        // 2200.
        CoinBalance.Write(1000);
        f.Click("ShopButton");
        f.Click("FreeCoinsButton");
        f.Game.Step(3);
        Assert.Equal(1100, CoinBalance.Read());

        Settings.PrimaryAds.Rewarded.Viewer = ViewerBehaviour.CloseEarly;
        f.Click("DoubleCoinsButton");
        f.Game.Step(6);
        // The ad has already closed, so the unchanged balance is a refusal and not a payment still
        // to come.
        Assert.Empty(PlatformServices.Current.FullScreen.Showing);
        Assert.Equal(1100, CoinBalance.Read());

        Settings.PrimaryAds.Rewarded.Viewer = ViewerBehaviour.WatchToEnd;
        f.Click("DoubleCoinsButton");
        f.Game.Step(6);
        Assert.Equal(2200, CoinBalance.Read());
        // a stray reward event later pays nothing more
        f.Game.Step(20);
        Assert.Equal(2200, CoinBalance.Read());

        // offline the tile's own test stops it: no ad, no coins
        Device.Reachability = NetworkReachability.NotReachable;
        f.Click("FreeCoinsButton");
        f.Game.Step(3);
        Assert.Equal(2200, CoinBalance.Read());
    }

    [Fact]
    public void TheWheelSpinsOnlyAfterItsVideoIsWatchedToTheEnd()
    {
        using var f = Menu();
        f.Click("SpinWheelButton");
        var wheel = SpinWheelController.ins!;

        Settings.PrimaryAds.Rewarded.Viewer = ViewerBehaviour.CloseEarly;
        f.Click("SpinButton");
        f.Game.Step(6);
        // The early close must not start the wheel, which also leaves the button usable for the
        // second try.
        Assert.False(wheel._isStarted);

        Settings.PrimaryAds.Rewarded.Viewer = ViewerBehaviour.WatchToEnd;
        f.Click("SpinButton");
        f.Game.Step(6);
        Assert.True(wheel._isStarted);
    }

    [Fact]
    public void TheSelectionScreensWatchButtonUnlocksTheShownRobotForTheVisit()
    {
        using var f = Menu();
        f.Load(SceneNames.CharacterSelction);
        // Waits for the screen to become ready for input before moving on to the next robot, which
        // is locked and so offers the watch button.
        f.Game.Advance(2.1f);
        f.Click("NextButton");
        f.Game.Advance(0.5f);
        Assert.True(FrontEndGame.Shown("WatchButton"));
        f.Click("WatchButton");
        f.Game.Step(3);
        Assert.True(FrontEndGame.Shown("SelectButton"));
        Assert.False(FrontEndGame.Shown("WatchButton"));
    }

    /// <summary>
    /// Needs a game that has been through Menu. It loads the round, presses Start and returns only
    /// once the pause button is visible, the sign that play has begun; if that does not happen
    /// within the limit, the test fails here.
    /// </summary>
    static General Level(FrontEndGame f)
    {
        f.Load(SceneNames.GamePlay);
        f.Game.Step(2);
        f.Click("Start");
        Assert.True(f.Game.StepUntil(() => FrontEndGame.Shown("Pause"), 5));
        return General.Instance!;
    }

    [Fact]
    public void TheRocketRefillPanelsButtonRefillsToThreeAndLetsTheGameRunAgain()
    {
        using var f = Menu();
        var g = Level(f);
        // Emptied first so that the 3 checked later can only come from the grant.
        GameManager.RpgCounter = 0;
        g.OpenRPGPanelButton();
        f.Game.Step();
        // The panel holds the game, so the grant has to release the scale as well as refill the
        // rockets.
        Assert.Equal(0f, Time.Scale);
        f.Click("Grant");
        f.Game.Step(3);
        Assert.Equal(3, GameManager.RpgCounter);
        Assert.False(g.specialAbilitiesRewardedPanel.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
    }

    /// <summary>
    /// The offline rows differ by vehicle: the car is refused without a network, the dino is
    /// granted all the same.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void AVehicleOfferTurnsTheRobotIntoItOnlineAndTheDinoComesOfflineToo(bool online, bool car, bool granted)
    {
        using var f = Menu();
        var g = Level(f);
        if (!online) Device.Reachability = NetworkReachability.NotReachable;
        var panel = car ? g.sportsCarPanel : g.dinoPanel;
        // The offer sits inside a shared parent panel, and both must be active for its button to
        // be clickable.
        g.vehicleRewardedPanel.SetActive(true);
        panel.SetActive(true);
        f.Game.Step();
        f.Click("Grant");
        f.Game.Step(3);
        Assert.Equal(granted, f.Prefs.GetInt(car ? Keys.UnlockCar : Keys.UnlockDino) == 1);
        // A refused offer stays open, a granted one closes.
        Assert.Equal(granted, !panel.ActiveSelf);
        // players[0] is the robot the round starts with, so any other current player means the
        // change took place.
        Assert.Equal(granted, GameManager.Instance!.currentPlayer != GameManager.Instance.players[0]);
    }
}
