/*
 * Checks that the scene catalog and the numbers used to load scenes agree, and that each
 * catalogued scene runs without complaint. Every case makes its own GameFixture and disposes of
 * it, so no scene inherits another's state or log.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Scenes;

namespace Morphbot.Game.Tests.Scenes;

public class CatalogTests
{
    public static TheoryData<string> SceneNamesInTheCatalog()
    {
        var data = new TheoryData<string>();
        // Cases come from the catalog rows, so a newly added scene is tested without touching this
        // class.
        foreach (var row in GameCatalog.Rows) data.Add(row.Name);
        return data;
    }

    [Theory]
    [InlineData(SceneNames.StartupIndex, GameCatalog.Startup)]
    [InlineData(SceneNames.SplashIndex, GameCatalog.Splash)]
    [InlineData(SceneNames.GamePlayIndex, SceneNames.GamePlay)]
    public void TheIndicesTheGameLoadsByNumberHoldTheirScenes(int index, string scene)
    {
        using var f = new GameFixture();
        Assert.Equal(GameCatalog.Rows.Count, GameCatalog.Create().Count);
        f.Game.Load(index);
        Assert.Equal(scene, Engine.Scenes.Active.Name);
    }

    [Theory]
    [MemberData(nameof(SceneNamesInTheCatalog))]
    public void EverySceneBuildsAndRunsWithoutAWarning(string scene)
    {
        using var f = new GameFixture();
        f.Game.Load(scene);
        // Thirty steps also bring out warnings raised after loading; the failure message lists
        // their texts.
        f.Game.Step(30);
        var problems = f.Game.Log.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
