using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;

namespace Morphbot.Game.Tests.FrontEnd;

public class MissionGridTests : IDisposable
{
    readonly GameFixture fixture = new(null);
    HeadlessGame Game => fixture.Game;

    public void Dispose() => fixture.Dispose();

    /// <summary>A grid of 40 missions (child 1 of each its lock) and four seasons, hidden until shown.</summary>
    levelselection Grid()
    {
        levelselection grid = null!;
        Game.Build(() =>
        {
            var root = new GameObject("LevelsSelection");
            root.SetActive(false);
            grid = root.AddComponent<levelselection>();
            grid.levels = Enumerable.Range(0, 40).Select(k =>
            {
                var b = new GameObject("Mission" + (k + 1));
                b.Transform.SetParent(root.Transform);
                new GameObject("Label").Transform.SetParent(b.Transform);
                new GameObject("Lock").Transform.SetParent(b.Transform);
                b.AddComponent<TweenScale>().Enabled = false;
                var button = b.AddComponent<Button>();
                button.Interactable = false;
                return button;
            }).ToArray();
            grid.modes = Enumerable.Range(0, 4).Select(k => new GameObject("Season" + k).AddComponent<Button>()).ToArray();
            foreach (var m in grid.modes.Skip(1)) m.Interactable = false;
            grid.modelocks = Enumerable.Range(0, 4).Select(k => new GameObject("SeasonLock" + k)).ToArray();
            grid.missiontext = new GameObject("MissionText").AddComponent<Text>();
            grid.daynightselection = new GameObject("DayNight");
            grid.seasonselection = new GameObject("Seasons");
            grid.lvlselection = new GameObject("Grid");
        });
        return grid;
    }

    [Theory]
    [InlineData(null, 1, new[] { false, false, false })]
    [InlineData(-3, 1, new[] { false, false, false })]
    [InlineData(10, 10, new[] { false, false, false })]
    [InlineData(11, 11, new[] { true, false, false })]
    [InlineData(25, 25, new[] { true, true, false })]
    [InlineData(31, 31, new[] { true, true, true })]
    [InlineData(45, 40, new[] { true, true, true })]
    public void OpeningTheGridHoldsTheUnlockedCountToTheGridAndOpensTheSeasons(int? stored, int unlocked, bool[] seasons)
    {
        if (stored is { } v) Game.Prefs.SetInt(Keys.UnlockedLevels, v);
        var grid = Grid();
        grid.GameObject.SetActive(true);

        Assert.Equal(unlocked, Game.Prefs.GetInt(Keys.UnlockedLevels));
        Assert.Equal(unlocked, Game.Prefs.GetInt(Keys.SelectedLevel));
        Assert.Equal("MISSION " + unlocked, grid.missiontext!.Value);
        Assert.Equal(unlocked, grid.levels.Count(b => b.Interactable));
        Assert.All(grid.levels.Take(unlocked), b => Assert.False(b.Transform.GetChild(1).GameObject.ActiveSelf));
        Assert.All(grid.levels.Skip(unlocked), b => Assert.True(b.Transform.GetChild(1).GameObject.ActiveSelf));
        Assert.Equal(seasons, grid.modes.Skip(1).Select(m => m.Interactable));
        Assert.Equal(seasons, grid.modelocks.Skip(1).Select(l => !l.ActiveSelf));
        Assert.True(grid.modes[0].Interactable);
        Assert.True(grid.daynightselection!.ActiveSelf);
    }

    [Fact]
    public void ChoosingAMissionStoresItAndMakesOnlyThatButtonPulse()
    {
        Game.Prefs.SetInt(Keys.UnlockedLevels, 12);
        var grid = Grid();
        grid.GameObject.SetActive(true);
        grid.selected_level(7);
        Assert.Equal(7, Game.Prefs.GetInt(Keys.SelectedLevel));
        Assert.Equal(6, grid.n);
        Assert.Equal("MISSION 7", grid.missiontext!.Value);
        Assert.Equal([6], grid.levels.Select((b, k) => (b, k)).Where(x => x.b.GetComponent<TweenScale>()!.Enabled).Select(x => x.k));
        Assert.All(grid.levels, b => Assert.Equal(levelselection.SelectedScale, b.Transform.LocalScale.X));

        // a mission past the grid (a bad wiring) is refused and leaves the choice alone
        grid.selected_level(41);
        Assert.Equal(7, Game.Prefs.GetInt(Keys.SelectedLevel));
        Assert.True(Game.Logged("No mission 41 on a grid of 40"));

        grid.GameObject.SetActive(false);
        Assert.False(grid.daynightselection!.ActiveSelf);
        Assert.False(grid.seasonselection!.ActiveSelf);
        Assert.False(grid.lvlselection!.ActiveSelf);
    }
}
