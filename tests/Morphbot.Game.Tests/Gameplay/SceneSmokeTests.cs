/*
 * Loads the gameplay scene, runs ten steps, and fails if the log holds an entry at warning level
 * or above or if GameManager has no instance.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Game.Tests.Gameplay;

public class SceneSmokeTests : GameFixture
{
    [Fact]
    public void TheSceneLoadsWithoutErrors()
    {
        Game.Load(SceneNames.GamePlay);
        Game.Step(10);
        var errors = Game.Log.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.Empty(errors);
        Assert.NotNull(GameManager.Instance);
    }
}
