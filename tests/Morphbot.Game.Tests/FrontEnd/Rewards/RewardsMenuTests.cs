/*
 * Drives the main menu as a player would, with clicks, key taps and stepped frames, and reads back
 * which panels show. The first test opens and closes each reward window by both input ways, and
 * checks that an open window keeps the other reward keys from acting. The second sends the wheel
 * through three ad requests: one video closed early, one asked for offline and one watched to the
 * end. Only the last may start a spin and change the stored cash.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Platform;
using Zelmora;
using static Morphbot.Game.Tests.FrontEnd.FrontEndGame;

namespace Morphbot.Game.Tests.FrontEnd.Rewards;

/// <summary>The four reward buttons of the main menu, and the wheel's spin through the real ad road.</summary>
public class RewardsMenuTests
{
    [Theory]
    [InlineData("DailyRewardsButton", Key.D, "DailyRewardsWindow")]
    [InlineData("SpinWheelButton", Key.W, "SpinWheelWindow")]
    [InlineData("QuestsButton", Key.Q, "QuestWindow")]
    [InlineData("DailyBonusButton", Key.B, "DailyBonusPanel")]
    public void EachRewardButtonOpensItsWindowByMouseAndByKeyAndClosesByMouseAndEscape(string button, Key key, string window)
    {
        using var f = new FrontEndGame();
        f.Load(SceneNames.MainMenu);
        Assert.True(Shown("MainMenuPanal"));
        Assert.False(Shown(window));

        f.Click(button);
        Assert.True(Shown(window));
        // Read after the window has opened, so the difference below counts the closing click
        // alone.
        int clicks = f.ButtonSounds;
        f.Click("CloseButton");
        Assert.False(Shown(window));
        Assert.True(Shown("MainMenuPanal"));
        Assert.Equal(clicks + 1, f.ButtonSounds);

        f.Game.Input.Tap(key);
        f.Game.Step();
        Assert.True(Shown(window));
        Assert.Equal(SceneNames.MainMenu, f.Scene);

        // the other reward keys reach nothing under an open window
        foreach (var other in new[] { Key.D, Key.W, Key.Q, Key.B, Key.O })
            f.Game.Input.Tap(other);
        f.Game.Step(2);
        Assert.True(Shown(window));
        // Counting all four windows also catches one that opened on top of or behind the expected
        // window.
        Assert.Equal(1, new[] { "DailyRewardsWindow", "SpinWheelWindow", "QuestWindow", "DailyBonusPanel" }.Count(Shown));
        Assert.Equal(SceneNames.MainMenu, f.Scene);

        // Escape closes the window, not the menu behind it
        f.Game.Input.Tap(Key.Escape);
        f.Game.Step();
        Assert.False(Shown(window));
        Assert.True(Shown("MainMenuPanal"));
        Assert.False(Shown("ExitPanal"));
    }

    [Fact]
    public void TheWheelSpinsOnlyAfterAVideoWatchedToTheEndAndPaysTheSegment()
    {
        using var f = new FrontEndGame();
        var services = PlatformServices.Current;
        // With this viewer the video stays on screen until the test ends it, by CloseEarly or
        // WatchToEnd.
        services.Settings.PrimaryAds.Rewarded.Viewer = ViewerBehaviour.Player;
        f.StartUp();
        f.Game.Step(10);
        f.Click("SpinWheelButton");
        var wheel = SpinWheelController.ins!;
        // Taken after start-up, so coins paid on the way to the menu don't count as winnings.
        int cash = f.Prefs.GetInt(Keys.Cash);

        // closed early: no spin, no coins
        f.Click("SpinButton");
        Assert.NotNull(services.FullScreen.Top);
        services.FullScreen.Top!.CloseEarly();
        f.Game.Step(8);
        Assert.False(wheel._isStarted);
        Assert.Equal(cash, f.Prefs.GetInt(Keys.Cash));

        // offline: no video, no spin
        Device.Reachability = NetworkReachability.NotReachable;
        f.Click("SpinButton");
        f.Game.Step(8);
        Assert.Null(services.FullScreen.Top);
        Assert.False(wheel._isStarted);
        // The network must be back before the last click, or no video would open and Top would be
        // null.
        Device.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;

        f.Click("SpinButton");
        services.FullScreen.Top!.WatchToEnd();
        f.Game.Step(8);
        Assert.True(wheel._isStarted);
        Assert.False(wheel.SpinButton!.Interactable);
        Assert.True(f.Game.StepUntil(() => !wheel._isStarted, 9.5f));
        // The segment is drawn at random, so the expected prize is looked up from the index the
        // wheel chose.
        int won = RewardsRig.SegmentCoins[wheel._randomRewardIndex];
        Assert.Equal(cash + won, f.Prefs.GetInt(Keys.Cash));
        Assert.Equal("x" + won, wheel.ResultCount!.Value);
        // Long enough for the popup to run out and close the window; the cash is read again to
        // show that closing pays nothing more.
        f.Game.Advance(3.4f);
        Assert.False(Shown("SpinWheelWindow"));
        Assert.Equal(cash + won, f.Prefs.GetInt(Keys.Cash));
    }
}
