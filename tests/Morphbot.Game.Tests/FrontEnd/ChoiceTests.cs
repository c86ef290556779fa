/*
 * Checks that choices stored in the preferences carry over into the scenes that read them. Most
 * tests write the preferences first and then load a scene, since the stored values have to be
 * there when it starts; the others load the main menu and press its buttons. Results are read back
 * from scene objects, preferences, logged events and the game log.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.FrontEnd;
using static Morphbot.Game.Tests.FrontEnd.FrontEndGame;

namespace Morphbot.Game.Tests.FrontEnd;

/// <summary>What the player chooses in the menus reaches play: the robot, the robots bought, the mode; and the free coins pay once.</summary>
public class ChoiceTests
{
    /// <summary>
    /// Each mode keeps its chosen robot under a key of its own. Row 3 is stored under the key of
    /// the mode being played, and the torso's colour must be that of row 3 in the robot table.
    /// </summary>
    [Theory]
    [InlineData(GameModes.RobotShooting, Keys.DollSelect, SceneNames.GamePlay)]
    [InlineData(GameModes.OpenWorld, Keys.DollSelect1, SceneNames.GamePlayOpenWorld)]
    public void TheRobotChosenOnTheScreenOfAModeIsTheRobotPlayedThere(string mode, string key, string scene)
    {
        using var f = new FrontEndGame();
        f.Prefs.SetString(Keys.Mode, mode);
        f.Prefs.SetInt(key, 3);
        f.Load(scene);
        var torso = Morphbot.Gameplay.GameManager.Instance!.players[0].Transform.Find("Model/Body/Torso")!;
        Assert.Equal(RobotTable.Rows[3].Main, torso.GetComponent<MeshRenderer>()!.Color);
    }

    /// <summary>
    /// The purchase is stored under the key of the screen that is not being shown, and the stored
    /// mode decides which screen loads. Robot 2 must be unlocked there, while the lock on robot 3
    /// stays and shows that the purchase opened no more than it should.
    /// </summary>
    [Theory]
    [InlineData(GameModes.OpenWorld, false)] // bought on the first screen, owned on the open world's
    [InlineData(GameModes.RobotShooting, true)] // and the other way round
    public void ARobotBoughtOnOneScreenIsOwnedOnTheOther(string mode, bool boughtInTheOpenWorld)
    {
        using var f = new FrontEndGame();
        f.Prefs.SetString(Keys.Mode, mode);
        f.Prefs.SetInt(boughtInTheOpenWorld ? Keys.Doll1(2) : Keys.Doll(2), 1);
        f.Load(SceneNames.CharacterSelction);
        var screen = Obj.FindObjectOfType<RobotSelectionScreen>()!;
        Assert.Equal(mode == GameModes.OpenWorld, screen is CycleSelectionManager);
        Assert.True(screen.IsDollUnlocked(2));
        Assert.False(screen.Lock[2].ActiveSelf);
        Assert.True(screen.Lock[3].ActiveSelf);
    }

    [Fact]
    public void TheFreeCoinsTilePaysOnceAVisit()
    {
        using var f = new FrontEndGame().Load(SceneNames.MainMenu);
        // Read before the shop opens, because the assertion is about the gain and not about a
        // fixed starting balance.
        int cash = f.Prefs.GetInt(Keys.Cash);
        f.Click("ShopButton");
        // Ten taps of Enter and then a click on ClaimButton may add 100 coins between them, not
        // 100 each.
        for (int i = 0; i < 10; i++)
        {
            f.Game.Input.Tap(Key.Enter);
            f.Game.Step(2);
        }
        f.Click("ClaimButton");
        f.Game.Step(2);
        Assert.Equal(cash + 100, f.Prefs.GetInt(Keys.Cash));
    }

    /// <summary>
    /// The exact list also rules out a repeated event or a different order.
    /// </summary>
    [Fact]
    public void TheRobotShootingButtonLogsTheModeChoice()
    {
        using var f = new FrontEndGame().Load(SceneNames.MainMenu);
        f.Click("PlayButton");
        f.Click("RobotShootingButton");
        Assert.Equal(["MainMenu_Play_", "ModeSelected_"], f.Events);
    }

    /// <summary>
    /// In both cases the fallback is the mode that belongs to the loaded scene. It replaces the
    /// stored text, and the warning must quote the text that was refused.
    /// </summary>
    [Theory]
    [InlineData("Rescue", SceneNames.GamePlay, GameModes.RobotShooting)]
    [InlineData("openworld", SceneNames.GamePlayOpenWorld, GameModes.OpenWorld)]
    public void AModeThisBuildCannotPlayFallsBackWithAWarningAndItsStartWorks(string stored, string scene, string played)
    {
        using var f = new FrontEndGame();
        f.Prefs.SetString(Keys.Mode, stored);
        f.Load(scene);
        f.Game.Step(2);
        Assert.Equal(played, f.Prefs.GetString(Keys.Mode));
        Assert.Contains(f.Game.Log, l => l.Level == LogLevel.Warning && l.Text.Contains(stored, StringComparison.Ordinal));
        f.Game.Input.Tap(Key.Tab); // skip the intro, where there is one
        f.Game.Step(2);
        f.Game.Input.Tap(Key.Enter); // the objective's START or OK
        f.Game.Advance(2f);
        // A time scale of 1 shows that play is running once the objective has been dismissed.
        Assert.Equal(1f, Time.Scale);
        Assert.DoesNotContain(f.Game.Log, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Mission 99 is stored as under way. Loading must clear the in-level flag, name 99 in a
    /// warning and leave gamePlay false, without logging an error.
    /// </summary>
    [Fact]
    public void AStoredMissionThatCannotBeResumedFallsBackToFreeRoamWithAWarning()
    {
        using var f = new FrontEndGame();
        f.Prefs.SetString(Keys.Mode, GameModes.OpenWorld);
        f.Prefs.SetInt(Keys.InLevelNow, 1);
        f.Prefs.SetInt(Keys.LevelStarted, 99);
        f.Load(SceneNames.GamePlayOpenWorld);
        f.Game.Step(2);
        Assert.Equal(0, f.Prefs.GetInt(Keys.InLevelNow));
        Assert.Contains(f.Game.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("99", StringComparison.Ordinal));
        Assert.False(Morphbot.Gameplay.General.Instance!.gamePlay);
        Assert.DoesNotContain(f.Game.Log, l => l.Level == LogLevel.Error);
    }
}
