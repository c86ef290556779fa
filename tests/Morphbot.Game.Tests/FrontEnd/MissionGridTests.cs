/*
 * Opens the older mission grid straight from a scene load and checks its unlocked missions, ranks
 * and stored choice. Grid stores the unlocked count and sets the static MainMenu.GamePlayBack,
 * which makes the older menu open on its missions. The last test instead builds a grid alone, to
 * show that it still reaches play when no older menu is there to help.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.FrontEnd;
using static Morphbot.Game.Tests.FrontEnd.FrontEndGame;

namespace Morphbot.Game.Tests.FrontEnd;

/// <summary>The older mission grid, opened the way play's next-level button opens it.</summary>
public class MissionGridTests
{
    /// <summary>
    /// The flag is set after the game is built, because building clears the game's statics, and
    /// before the load that reads it. A null count leaves the key out of the prefs, as on a fresh
    /// install.
    /// </summary>
    static (FrontEndGame, levelselection) Grid(int? unlocked)
    {
        var f = new FrontEndGame();
        if (unlocked is { } v) f.Prefs.SetInt(Keys.UnlockedLevels, v);
        MainMenu.GamePlayBack = true;
        f.Game.Load(OldMainMenuScene.Name);
        return (f, Obj.FindObjectOfType<levelselection>()!);
    }

    /// <summary>
    /// Counts are held between 1 and 40, so -3 becomes 1 and 45 becomes 40. The second rank opens
    /// at 11 and not at 10, and the last one is open at 31.
    /// </summary>
    [Theory]
    [InlineData(null, 1, new[] { false, false, false })]
    [InlineData(-3, 1, new[] { false, false, false })]
    [InlineData(10, 10, new[] { false, false, false })]
    [InlineData(11, 11, new[] { true, false, false })]
    [InlineData(25, 25, new[] { true, true, false })]
    [InlineData(31, 31, new[] { true, true, true })]
    [InlineData(45, 40, new[] { true, true, true })]
    public void OpeningTheGridHoldsTheUnlockedCountToTheGridAndOpensTheRanks(int? stored, int unlocked, bool[] ranks)
    {
        var (f, grid) = Grid(stored);
        using var _ = f;
        Assert.Equal(OldMainMenuScene.MissionCount, grid.levels.Length);
        Assert.Equal(unlocked, f.Prefs.GetInt(Keys.UnlockedLevels));
        Assert.Equal(unlocked, f.Prefs.GetInt(Keys.SelectedLevel));
        Assert.Equal("MISSION " + unlocked, grid.missiontext!.Value);
        Assert.Equal(unlocked, grid.levels.Count(b => b.Interactable));
        // The second child of a mission button is its lock: hidden on the unlocked missions and
        // showing on the rest.
        Assert.All(grid.levels.Take(unlocked), b => Assert.False(b.Transform.GetChild(1).GameObject.ActiveSelf));
        Assert.All(grid.levels.Skip(unlocked), b => Assert.True(b.Transform.GetChild(1).GameObject.ActiveSelf));
        // The first rank is skipped here since it is open in all the rows; it has its own check
        // below.
        Assert.Equal(ranks, grid.modes.Skip(1).Select(m => m.Interactable));
        Assert.Equal(ranks, grid.modelocks.Skip(1).Select(l => !l.ActiveSelf));
        Assert.True(grid.modes[0].Interactable);
        Assert.True(Shown("ReadyStep"));
    }

    [Fact]
    public void ChoosingAMissionStoresItAndMakesOnlyThatButtonPulse()
    {
        var (f, grid) = Grid(12);
        using var _ = f;
        f.Game.Step();
        f.Click("GoButton");
        // The go button waits about 3 seconds before the rank buttons can be used.
        f.Game.Advance(3.1f);
        f.Click("RookieButton");
        f.Click("Mission07");
        Assert.Equal(7, f.Prefs.GetInt(Keys.SelectedLevel));
        // The field counts from 0, so mission 7 is 6, and so is the index of the one pulsing
        // button below.
        Assert.Equal(6, grid.n);
        Assert.Equal("MISSION 7", grid.missiontext!.Value);
        Assert.Equal([6], grid.levels.Select((b, k) => (b, k)).Where(x => x.b.GetComponent<TweenScale>()!.Enabled).Select(x => x.k));
        Assert.All(grid.levels.Where(b => !b.GetComponent<TweenScale>()!.Enabled), b => Assert.Equal(levelselection.SelectedScale, b.Transform.LocalScale.X));

        // a mission past the grid (a bad wiring) is refused and leaves the choice alone
        grid.selected_level(41);
        Assert.Equal(7, f.Prefs.GetInt(Keys.SelectedLevel));
        Assert.True(f.Game.Logged("No mission 41 on a grid of 40"));

        // leaving the grid puts its steps away
        f.Click("BackButton");
        Assert.False(grid.daynightselection!.ActiveSelf);
        Assert.False(grid.seasonselection!.ActiveSelf);
        Assert.False(grid.lvlselection!.ActiveSelf);
    }

    [Fact]
    public void WithoutTheOlderMenuTheGridStillGoesOnAndSaysWhy()
    {
        using var f = new FrontEndGame();
        levelselection grid = null!;
        GameObject seasons = null!;
        // This scene holds just the grid and its hidden season step, so no older menu can supply a
        // loading panel.
        f.Game.Build(() =>
        {
            grid = new GameObject("Grid").AddComponent<levelselection>();
            seasons = new GameObject("Seasons");
            seasons.SetActive(false);
            grid.seasonselection = seasons;
        });
        grid.selection();
        f.Game.Advance(3.1f);
        Assert.True(seasons.ActiveSelf);
        grid.StartMissionButton();
        Assert.True(f.Game.Logged("The older main menu is not in this scene: no loading panel to show"));
        // The missing panel is logged, and the load into play must happen all the same.
        Assert.True(f.Game.StepUntil(() => f.Scene == SceneNames.GamePlay, 5));
    }
}
