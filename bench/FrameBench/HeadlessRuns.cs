using System.Diagnostics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Scenes;

namespace FrameBench;

/// <summary>The gameplay scene with no window: frame cost and garbage per frame of level 39, and of 1,000 enemies
/// spread out and standing on one spot.</summary>
static class HeadlessRuns
{
    /// <summary>The measured frames' median and 95th percentile and bytes a frame; the bytes a frame while warming up
    /// (pools filling: shots, sparks, the physics library's contacts); the shots in flight at the end.</summary>
    public readonly record struct Result(double Median, double P95, double BytesPerFrame, int Enemies, double WarmBytesPerFrame, int Shots);

    // 1,000 enemies firing take more than 3,000 hit points in one frame: a dead player ends the level, and the
    // enemies stop firing
    const int Reserve = 10_000_000;

    /// <summary><paramref name="warm"/> frames of play before the measured ones: the pools fill in the first half
    /// minute or so (the most shots in flight at once, the most contacts), and a steady frame is one after that.</summary>
    public static Result Run(int enemies, bool together, int frames = 600, int warm = 300)
    {
        using var game = new HeadlessGame(GameCatalog.Create());
        Level.Choose(game.Prefs);
        game.Load(SceneNames.GamePlay);
        game.Step(2);
        Level.Press("SkipIntro");
        game.Step();
        Level.Press("Start");
        game.Step(10);
        int count = Level.FillEnemies(enemies, together);
        long w0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < warm; i++) { Level.KeepPlayerAlive(Reserve); game.Step(); }
        double warmBytes = (GC.GetAllocatedBytesForCurrentThread() - w0) / (double)warm;
        var times = new double[frames];
        long bytes = 0;
        for (int i = 0; i < frames; i++)
        {
            Level.KeepPlayerAlive(Reserve);
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            game.Step();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - b0;
        }
        int shots = GameObject.FindGameObjectsWithTag(Tags.Particle).Length;
        return new Result(Stats.Median(times), Stats.P95(times), bytes / (double)frames, count, warmBytes, shots);
    }
}
