/*
 * Checks how the robot-shooting level grid turns stored prefs into open levels, locks and the
 * highlighted choice. OpenGrid writes the prefs first, then loads the main menu and walks to the
 * grid, and the tests read the LevelsManager it hands back. The caller must dispose the game that
 * comes with it.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;

namespace Morphbot.Game.Tests.FrontEnd;

public class LevelGridTests
{
    /// <summary>
    /// The prefs are written before the load so that start-up code sees them, and the closing step
    /// gives the newly shown grid a frame to fill itself in.
    /// </summary>
    static (FrontEndGame F, LevelsManager Grid) OpenGrid(Action<IPrefsStore> setUp)
    {
        var f = new FrontEndGame();
        setUp(f.Prefs);
        f.Load(SceneNames.MainMenu);
        MainMenuHandler.Instance!.PlayBtnFun();
        f.Click("RobotShootingButton");
        f.Game.Step();
        return (f, Obj.FindObjectOfType<LevelsManager>()!);
    }

    /// <summary>
    /// A row holds the stored keys, the levels that must be open and the expected played count.
    /// LEVEL05 = 1 opens level 6 and gives 5, while values such as 2 or -1 open nothing. The count
    /// is the highest level holding 1, not how many do: 1, 2 and 39 give 39. LEVEL40 has no level
    /// after it to open but still gives 40.
    /// </summary>
    public static TheoryData<(string Key, int Value)[], int[], int> Unlocks => new()
    {
        { [], [1], 0 },
        { [("LEVEL05", 1)], [1, 6], 5 },
        { [("LEVEL05", 2), ("LEVEL09", -1)], [1], 0 },
        { [("LEVEL01", 1), ("LEVEL02", 1), ("LEVEL39", 1)], [1, 2, 3, 40], 39 },
        { [("LEVEL40", 1)], [1], 40 },
        { [("LEVEL12", 1), ("LEVEL40", 1)], [1, 13], 40 },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void ALevelOpensExactlyWhenTheOneBeforeHoldsOne((string Key, int Value)[] keys, int[] open, int played)
    {
        var (f, grid) = OpenGrid(p => { foreach (var (k, v) in keys) p.SetInt(k, v); });
        using var _ = f;
        // The button and lock arrays are indexed by level number, so the loop starts at 1.
        for (int n = 1; n <= LevelsManager.LevelCount; n++)
        {
            bool expected = open.Contains(n);
            Assert.Equal(expected, grid.mode2LevelButton![n].Interactable);
            Assert.Equal(!expected, grid.mode2LevelLocks![n].ActiveSelf);
        }
        // With nothing won, the key must be absent, not stored as 0.
        if (played > 0) Assert.Equal(played, f.Prefs.GetInt(Keys.LevelsPlayed));
        else Assert.False(f.Prefs.HasKey(Keys.LevelsPlayed));
    }

    [Fact]
    public void AFirstVisitStoresLevelOneAndTheDefaultMode()
    {
        var (f, grid) = OpenGrid(_ => { });
        using var _ = f;
        Assert.Equal("RobotShooting", f.Prefs.GetString(Keys.Mode));
        Assert.Equal(1, f.Prefs.GetInt(Keys.LevelNumber));
        Assert.True(grid.mode2SelectedLevelGlow![1].ActiveSelf);
        Assert.True(grid.mode2SelectedLevelShine![1].Enabled);
    }

    [Theory]
    [InlineData(12, 12)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(41, 40)]
    [InlineData(999, 40)]
    public void TheStoredLevelIsHeldInsideTheGrid(int stored, int shown)
    {
        var (f, grid) = OpenGrid(p => p.SetInt(Keys.LevelNumber, stored));
        using var _ = f;
        Assert.Equal(shown, grid.selectedLevel);
        // The corrected number is also written back: a stored 41 becomes 40 in the prefs, not just
        // on the screen.
        Assert.Equal(shown, f.Prefs.GetInt(Keys.LevelNumber));
        for (int n = 1; n <= LevelsManager.LevelCount; n++)
        {
            Assert.Equal(n == shown, grid.mode2SelectedLevelGlow![n].ActiveSelf);
            Assert.Equal(n == shown, grid.mode2SelectedLevelShine![n].Enabled);
        }
        Assert.Equal(grid.robotScrollValue![shown], grid.robotScrollBar!.Value);
        Assert.True(f.Game.LoggedContaining("Selected Glow: Level" + shown.ToString("00", System.Globalization.CultureInfo.InvariantCulture)));
    }
}
