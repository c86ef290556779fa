/*
 * Measures the game and the bare library in a real window. Each game run gets a fresh data folder,
 * turns its settings into a frame-limited option list and runs a DesktopHost to its end. The
 * AfterUpdate callback steers the run by frame number: it presses buttons, adds enemies and resets
 * the statistics once the warm-up is over. The figures are read from the host's statistics after
 * Run returns, except the load hitch, which comes from the callback's own time stamps. The menu's
 * start time needs a new process, so the program launches itself and reads the answer from the
 * child's output.
 */
using System.Diagnostics;
using Morphbot.Core;
using Morphbot.Desktop;
using Morphbot.Engine;
using Morphbot.Scenes;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace FrameBench;

/// <summary>Runs in the window (under Xvfb here): the game at a level with N enemies, the bare library drawing N
/// cubes, the hitch of loading a level from the menu, and the time from start to the menu's first frame.</summary>
static class WindowRuns
{
    /// <summary>
    /// Warm frames are played and thrown away before the Measure frames that count.
    /// </summary>
    public const int Warm = 150, Measure = 600;

    /// <summary>
    /// Times are in milliseconds and Cpu is per frame. The optional values keep their defaults in
    /// runs that don't measure them: Bare has no update, draw and present split, and only Game
    /// fills OutsidePeriod.
    /// </summary>
    public readonly record struct Result(double Work, double WorkP95, double Period, double Cpu, int Enemies, double Update = 0, double Draw = 0, double Present = 0, double OutsidePeriod = double.NaN);

    /// <summary>Where each window run leaves a picture of its last frame (to compare a change by eye), or null.</summary>
    public static string? ScreenshotFolder { get; set; }

    static string[] WithShot(string[] args, string name) =>
        ScreenshotFolder == null ? args : [.. args, "--screenshot", Path.Combine(ScreenshotFolder, name + ".png")];

    /// <summary>
    /// The GUID gives each run an empty folder, so prefs saved by one run can't steer the next.
    /// </summary>
    static string DataDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "morphbot-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>Level 39 with its enemies brought up to <paramref name="enemies"/>; the figures of the measured frames.</summary>
    public static Result Game(int enemies)
    {
        var dir = DataDir();
        // The level is chosen in the same prefs file the host is pointed at through --data-dir, so
        // it must be saved before the host runs.
        Level.Choose(new FilePrefsStore(Path.Combine(dir, "prefs.json")));
        // Measuring starts at frame 20 + 150 = 170, and the run is asked for 170 + 600 = 770
        // frames.
        const int skip = 5, start = 10, fill = 20, measureFrom = fill + Warm;
        var options = Options.Parse(WithShot(["--scene", SceneNames.GamePlay, "--data-dir", dir, "--frames", (measureFrom + Measure).ToString()], $"level-{enemies}"), out _)!;
        int count = 0;
        // The callback can't name host inside host's own initializer, so it goes through this
        // variable, which must be set before Run.
        DesktopHost? self = null;
        // the bench's own clock, read at one point of every frame: what the frame line's period must match
        var outside = new List<double>(Measure);
        long lastStamp = 0;
        using var host = new DesktopHost(options)
        {
            AfterUpdate = (_, f) =>
            {
                long now = Stopwatch.GetTimestamp();
                // The first sample spans measureFrom to the frame after it, which starts where the
                // host's statistics are reset. The stamp of 0 before the first frame is therefore
                // never used.
                if (f > measureFrom) outside.Add(Stopwatch.GetElapsedTime(lastStamp, now).TotalMilliseconds);
                lastStamp = now;
                Level.KeepPlayerAlive();
                // The order matters: the intro is skipped before Start is pressed, and enemies are
                // added ten frames later, when the level has some to stand beside. The reset drops
                // the cost of all this from the figures.
                if (f == skip) Level.Press("SkipIntro");
                else if (f == start) Level.Press("Start");
                else if (f == fill) count = Level.FillEnemies(enemies, together: false);
                else if (f == measureFrom) self!.Stats.Reset();
            },
        };
        self = host;
        host.Run(GameCatalog.Create());
        var s = host.Stats;
        var result = new Result(s.WorkMedian, s.WorkP95, s.PeriodMedian, s.CpuPerFrame, count, s.UpdateMedian, s.DrawMedian, s.PresentMedian, Stats.Median(outside));
        TryDelete(dir);
        return result;
    }

    /// <summary>The open world roamed on foot: the city, its traffic and the spawner's enemies coming in.</summary>
    public static Result OpenWorld()
    {
        var dir = DataDir();
        var prefs = new FilePrefsStore(Path.Combine(dir, "prefs.json"));
        prefs.SetString(Keys.Mode, GameModes.OpenWorld);
        prefs.SetInt(Keys.InLevelNow, 0);
        prefs.Save();
        // Measuring starts at 5 + 30 + 150 = 185, leaving the world 30 more frames than the usual
        // warm-up after the objective is dismissed.
        const int skip = 5, measureFrom = skip + 30 + Warm;
        var options = Options.Parse(WithShot(["--scene", SceneNames.GamePlayOpenWorld, "--data-dir", dir, "--frames", (measureFrom + Measure).ToString()], "open-world"), out _)!;
        DesktopHost? self = null;
        using var host = new DesktopHost(options)
        {
            AfterUpdate = (_, f) =>
            {
                Level.KeepPlayerAlive();
                if (f == skip) Morphbot.Gameplay.General.Instance?.OpenWorldLevelObjectiveButton();
                else if (f == measureFrom) self!.Stats.Reset();
            },
        };
        self = host;
        host.Run(GameCatalog.Create());
        var s = host.Stats;
        // The enemy count is the spawner's static value once the run is over, not an average over
        // the measured frames.
        var result = new Result(s.WorkMedian, s.WorkP95, s.PeriodMedian, s.CpuPerFrame, Morphbot.Gameplay.SpawningManager.CurrentEnemyCount, s.UpdateMedian, s.DrawMedian, s.PresentMedian);
        TryDelete(dir);
        return result;
    }

    /// <summary>The library's floor: the same window drawing <paramref name="cubes"/> moving cubes on a ground, paced alike.</summary>
    public static Result Bare(int cubes)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare cubes");
        // Zero turns off the library's own frame limiter; the loop below sleeps by itself, so that
        // waiting stays out of the work time.
        Raylib.SetTargetFPS(0);
        var camera = new Camera3D(new System.Numerics.Vector3(0, 25, -45), new System.Numerics.Vector3(0, 0, 30), System.Numerics.Vector3.UnitY, 60, CameraProjection.Perspective);
        var work = new List<double>(Measure);
        var periods = new List<double>(Measure);
        TimeSpan cpu0 = default;
        long last = Stopwatch.GetTimestamp();
        for (int f = 0; f < 30 + Warm + Measure; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            // Motion follows the frame number, not the clock, so each run draws the same pictures
            // however fast it goes.
            float time = f / 60f;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            Raylib.DrawPlane(new System.Numerics.Vector3(0, 0, 30), new System.Numerics.Vector2(300, 300), Color.Gray);
            for (int i = 0; i < cubes; i++)
            {
                // The grid has the spacing FillEnemies uses, 20 to a row and 4 units apart: cube
                // 25 stands at x = (5 - 10) * 4 = -20, z = 4.
                var p = new System.Numerics.Vector3((i % 20 - 10) * 4f, 1f + 0.3f * MathF.Sin(time * 3 + i), (i / 20) * 4f);
                Raylib.DrawCube(p, 1f, 2f, 1f, Color.Red);
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            // Work ends here, after EndDrawing, so it includes presenting the frame but not the
            // sleep.
            long t1 = Stopwatch.GetTimestamp();
            // After 4 ms of work about 12.7 ms are left of a 16.7 ms frame. A remainder of half a
            // millisecond or less isn't slept, as a sleep can easily overrun it.
            double left = 1.0 / 60 - Stopwatch.GetElapsedTime(t0, t1).TotalSeconds;
            if (left > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(left));
            long t2 = Stopwatch.GetTimestamp();
            if (f == 30 + Warm) { using var p = Process.GetCurrentProcess(); cpu0 = p.TotalProcessorTime; }
            if (f >= 30 + Warm)
            {
                work.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
                // The period runs from the end of one paced frame to the end of the next, sleep
                // included.
                periods.Add(Stopwatch.GetElapsedTime(last, t2).TotalMilliseconds);
            }
            last = t2;
        }
        double cpu;
        // Processor time is summed over the process's threads, so a graphics driver's threads
        // count too.
        using (var p = Process.GetCurrentProcess()) cpu = (p.TotalProcessorTime - cpu0).TotalMilliseconds / work.Count;
        Raylib.CloseWindow();
        return new Result(Stats.Median(work), Stats.P95(work), Stats.Median(periods), cpu, cubes);
    }

    /// <summary>The longest frame around loading the level from the menu, in milliseconds.</summary>
    public static double LoadHitch()
    {
        var dir = DataDir();
        Level.Choose(new FilePrefsStore(Path.Combine(dir, "prefs.json")));
        const int loadAt = 90;
        var options = Options.Parse(["--scene", SceneNames.MainMenu, "--data-dir", dir, "--frames", "150"], out _)!;
        // One slot for each frame number from 0 to 150; a slot still 0 means that frame left no
        // stamp.
        var stamps = new long[151];
        using var host = new DesktopHost(options)
        {
            AfterUpdate = (_, f) =>
            {
                if (f < stamps.Length) stamps[f] = Stopwatch.GetTimestamp();
                // The load is requested after this frame's stamp, so its cost falls into the
                // intervals that follow.
                if (f == loadAt) Morphbot.Engine.Scenes.Load(SceneNames.GamePlay);
            },
        };
        host.Run(GameCatalog.Create());
        double worst = 0;
        // Only the intervals ending at frames 91 to 109 are compared, which keeps the menu's own
        // start-up out of the result.
        for (int f = loadAt + 1; f < loadAt + 20 && f < stamps.Length; f++)
            if (stamps[f] != 0 && stamps[f - 1] != 0) worst = Math.Max(worst, Stopwatch.GetElapsedTime(stamps[f - 1], stamps[f]).TotalMilliseconds);
        TryDelete(dir);
        return worst;
    }

    /// <summary>In a fresh process: seconds from its start to the menu's first frame on screen.</summary>
    public static double FirstFrameOfMenu()
    {
        var exe = Environment.ProcessPath!;
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Under the dotnet host the process path is dotnet itself, so the assembly has to be
        // passed as the first argument.
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet") psi.ArgumentList.Add(typeof(WindowRuns).Assembly.Location);
        psi.ArgumentList.Add("--first-frame-child");
        using var child = Process.Start(psi)!;
        // Output is read to its end before waiting, because a child blocked on a full output pipe
        // would not exit.
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        // The prefix is 11 characters long and the number after it is written and parsed in the
        // invariant culture. Without such a line the result is NaN, which Figure.Add drops.
        foreach (var line in output.Split('\n'))
            if (line.StartsWith("FIRSTFRAME ", StringComparison.Ordinal) && double.TryParse(line[11..], System.Globalization.CultureInfo.InvariantCulture, out var s)) return s;
        return double.NaN;
    }

    /// <summary>The child's side of <see cref="FirstFrameOfMenu"/>.</summary>
    public static int FirstFrameChild()
    {
        var dir = DataDir();
        var options = Options.Parse(["--scene", SceneNames.MainMenu, "--data-dir", dir, "--frames", "3"], out _)!;
        using var host = new DesktopHost(options);
        host.Run(GameCatalog.Create());
        Console.WriteLine(FormattableString.Invariant($"FIRSTFRAME {host.Stats.FirstFrameSeconds}"));
        TryDelete(dir);
        return 0;
    }

    /// <summary>
    /// A folder that is locked or can't be removed is left behind, so that failed cleanup doesn't
    /// cost a finished measurement.
    /// </summary>
    static void TryDelete(string dir)
    {
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
