using Morphbot.Engine;

namespace Morphbot.Platform.Tests;

/// <summary>A headless runtime with fresh stand-ins on a manual clock.</summary>
public abstract class PlatformFixture : IDisposable
{
    protected readonly HeadlessGame game;
    protected readonly PlatformServices services;
    protected readonly ManualClock clock;

    protected PlatformFixture()
    {
        game = new HeadlessGame();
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
        GC.SuppressFinalize(this);
    }
}
