// The figures of a frame's cost, each beside its target: the window (level 39 with 6, 100 and 300 enemies next to
// the bare library drawing as many cubes, the open world, the hitch of loading a level, the menu's first frame) and headless (level
// 39, 1,000 enemies apart and together). Several runs each; medians and 95th percentiles over the runs.
// Run by hand on a quiet machine, under a display (xvfb-run -a -s "-screen 0 1280x720x24" ...):
//   dotnet run -c Release --project bench/FrameBench -- [--runs N] [--no-window] [--no-headless] [--quick] [--enemies N] [--screenshots DIR] [--headless-case NAME]
using FrameBench;

if (args.Contains("--first-frame-child")) return WindowRuns.FirstFrameChild();

int runs = 3;
int at = Array.IndexOf(args, "--runs");
if (at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out var r) && r > 0) runs = r;
// --quick: level 39 with its own enemies and the open world only, without the bare library (a first look at a change)
bool quick = args.Contains("--quick");
// --enemies N: only that window figure (with its bare library), no open world, load or start figures
int only = Array.IndexOf(args, "--enemies");
int? onlyCount = only >= 0 && only + 1 < args.Length && int.TryParse(args[only + 1], out var e) && e > 0 ? e : null;
int shots = Array.IndexOf(args, "--screenshots");
if (shots >= 0 && shots + 1 < args.Length) WindowRuns.ScreenshotFolder = Directory.CreateDirectory(args[shots + 1]).FullName;
bool window = !args.Contains("--no-window"), headless = !args.Contains("--no-headless");
// --headless-case level|apart|together: that headless run alone, no window (to profile one case)
int oneCase = Array.IndexOf(args, "--headless-case");
string? headlessCase = oneCase >= 0 && oneCase + 1 < args.Length ? args[oneCase + 1] : null;
if (headlessCase != null) window = false;
var figures = new List<Figure>();
var notes = new List<string>();

if (window)
{
    int[] counts = onlyCount is { } c ? [c] : quick ? [6] : [6, 100, 300];
    var frame = counts.ToDictionary(n => n, n => new Figure($"window, level {Level.LevelNumber}, {n} enemies: frame work (update+draw+present)", "ms", n switch { <= 6 => 7, <= 100 => 11, _ => 16.7 }));
    var ratio = counts.ToDictionary(n => n, n => new Figure($"window, {n} enemies: process CPU per frame / bare library with {n} cubes", "x", 1.5));
    var bare = counts.ToDictionary(n => n, n => new Figure($"window, bare library, {n} cubes: frame work", "ms", double.PositiveInfinity));
    // the open world has no figure of its own to meet: a frame within level 39's leaves it headroom
    var openWorld = new Figure("window, open world on foot: frame work (update+draw+present)", "ms", 7);
    var clock = new Figure("window: frame line's period against the bench's own clock, off by", "ms", 0.5);
    var hitch = new Figure("window: longest frame loading the level from the menu", "ms", 120);
    var first = new Figure("window: --scene MainMenu start to first frame", "s", 0.8);
    for (int run = 0; run < runs; run++)
    {
        foreach (var n in counts)
        {
            var g = WindowRuns.Game(n);
            var b = quick ? new WindowRuns.Result(double.NaN, double.NaN, double.NaN, double.NaN, 0) : WindowRuns.Bare(n);
            frame[n].Add(g.Work);
            bare[n].Add(b.Work);
            ratio[n].Add(b.Cpu > 0 ? g.Cpu / b.Cpu : double.NaN);
            clock.Add(Math.Abs(g.Period - g.OutsidePeriod));
            notes.Add($"run {run + 1}, {n} enemies asked, {g.Enemies} live: game work {g.Work:0.00} ms (p95 {g.WorkP95:0.00}; update {g.Update:0.00}, draw {g.Draw:0.00}, present {g.Present:0.00}), period {g.Period:0.00} ms (bench clock {g.OutsidePeriod:0.00}), CPU {g.Cpu:0.00} ms a frame; bare work {b.Work:0.00} ms, CPU {b.Cpu:0.00} ms a frame");
        }
        if (onlyCount != null) continue;
        var o = WindowRuns.OpenWorld();
        openWorld.Add(o.Work);
        notes.Add($"run {run + 1}, open world, {o.Enemies} spawned enemies: work {o.Work:0.00} ms (p95 {o.WorkP95:0.00}; update {o.Update:0.00}, draw {o.Draw:0.00}, present {o.Present:0.00}), period {o.Period:0.00} ms, CPU {o.Cpu:0.00} ms a frame");
        if (quick) continue;
        hitch.Add(WindowRuns.LoadHitch());
        first.Add(WindowRuns.FirstFrameOfMenu());
    }
    foreach (var n in counts) { figures.Add(frame[n]); figures.Add(bare[n]); figures.Add(ratio[n]); }
    figures.Add(clock);
    if (onlyCount == null) figures.AddRange([openWorld, hitch, first]);
}

if (headless)
{
    var level = new Figure($"headless, level {Level.LevelNumber}: frame", "ms", 0.3);
    var garbage = new Figure($"headless, level {Level.LevelNumber}: allocated per steady frame", "bytes", 0);
    var apart = new Figure("headless, 1,000 enemies apart: frame", "ms", 5);
    var together = new Figure("headless, 1,000 enemies on one spot: frame", "ms", 5);
    for (int run = 0; run < runs; run++)
    {
        var none = new HeadlessRuns.Result(double.NaN, double.NaN, double.NaN, 0, double.NaN, 0);
        // level 39 warms up for half a minute of play first, so that its pools have filled
        var l = headlessCase is null or "level" ? HeadlessRuns.Run(0, false, warm: 1800) : none;
        level.Add(l.Median);
        garbage.Add(l.BytesPerFrame);
        var a = headlessCase is null or "apart" ? HeadlessRuns.Run(1000, false, 200) : none;
        apart.Add(a.Median);
        var t = headlessCase is null or "together" ? HeadlessRuns.Run(1000, true, 200) : none;
        together.Add(t.Median);
        notes.Add($"run {run + 1}, headless: level {l.Median:0.000} ms (p95 {l.P95:0.000}) with {l.Enemies} enemies, {l.BytesPerFrame:0.#} bytes a frame ({l.WarmBytesPerFrame:0} while warming up); 1,000 apart {a.Median:0.00} ms (p95 {a.P95:0.00}; {a.Enemies} live, {a.Shots} shots in flight); together {t.Median:0.00} ms (p95 {t.P95:0.00}; {t.Enemies} live, {t.Shots} shots in flight)");
    }
    figures.AddRange([level, garbage, apart, together]);
}

Console.WriteLine();
foreach (var n in notes) Console.WriteLine(n);
Console.WriteLine();
foreach (var f in figures) Console.WriteLine(f.Line());
return 0;
