/*
 * Loads the open world, takes the car form and lets ten seconds pass, failing on a logged error.
 */
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Game.Tests.Missions;

public class OpenWorldSmokeTests : OpenWorldTestBase
{
    [Fact]
    public void TheOpenWorldRunsWithoutErrors()
    {
        LoadOpenWorld();
        Drive();
        Game.Advance(10f);
        Assert.False(LoggedError, string.Join("\n", Game.Log.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text)));
    }
}
