using Morphbot.Engine;
using Morphbot.Platform;
using Morphbot.Services;

namespace Morphbot.Game.Tests.Services;

/// <summary>A headless runtime with fresh stand-ins on a manual clock and the game's statics cleared.</summary>
public abstract class ServicesFixture : IDisposable
{
    protected readonly HeadlessGame game;
    protected readonly PlatformServices services;
    protected readonly ManualClock clock;

    protected ServicesFixture(SceneCatalog? catalog = null)
    {
        GameFixture.ResetGameStatics();
        game = new HeadlessGame(catalog);
        services = PlatformServices.Current;
        clock = (ManualClock)services.Clock;
    }

    protected ServiceSettings Settings => services.Settings;

    /// <summary>Moves the stand-ins' clock on, then runs a frame (answers come at the start of a frame).</summary>
    protected void Pass(double seconds)
    {
        clock.Advance(seconds);
        game.Step();
    }

    protected List<string> Lines() => game.Log.Select(l => l.Text).ToList();

    public void Dispose()
    {
        game.Dispose();
        GameFixture.ResetGameStatics();
        GC.SuppressFinalize(this);
    }
}
