using System.Diagnostics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Scenes;

namespace FrameBench;

/// <summary>The gameplay scene with no window: frame cost and garbage per frame of level 39, and of 1,000 enemies
/// spread out and standing on one spot.</summary>
static class HeadlessRuns
{
    public readonly record struct Result(double Median, double P95, double BytesPerFrame, int Enemies);

    const int Reserve = 10_000_000;

    static void Counts(string when)
    {
        if (Environment.GetEnvironmentVariable("FRAMEBENCH_COUNTS") == null) return;
        var bodies = Obj.FindObjectsOfType<Rigidbody>();
        int dyn = bodies.Count(b => !b.IsKinematic && b.GameObject.ActiveInHierarchy);
        int shots = GameObject.FindGameObjectsWithTag(Tags.Particle).Length;
        var p = GameObject.FindGameObjectWithTag(Tags.Player);
        Console.WriteLine($"{when}: bodies {bodies.Length}, dynamic live {dyn}, tagged particle live {shots}, player at {p?.Transform.Position}, first enemy {GameObject.FindGameObjectsWithTag(Tags.Enemy).FirstOrDefault()?.Transform.Position}");
    }

    public static Result Run(int enemies, bool together, int frames = 600)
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
        for (int i = 0; i < 300; i++) { Level.KeepPlayerAlive(Reserve); game.Step(); if (i % 50 == 0) Counts("warm " + i); }
        var times = new double[frames];
        long bytes = 0;
        for (int i = 0; i < frames; i++)
        {
            Level.KeepPlayerAlive(Reserve);
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            game.Step();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            long got = GC.GetAllocatedBytesForCurrentThread() - b0;
            bytes += got;
            if (got > 0 && Environment.GetEnvironmentVariable("FRAMEBENCH_COUNTS") != null) Console.WriteLine($"frame {i}: {got} bytes");
        }
        Counts("end");
        return new Result(Stats.Median(times), Stats.P95(times), bytes / (double)frames, count);
    }
}
