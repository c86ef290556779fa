using System.Diagnostics;

namespace Morphbot.Desktop;

/// <summary>
/// The window's frame figures for the line printed on quit: the real frame period (start to start, what an
/// outside clock sees), the runtime's update, the draw submission, the present (raylib's EndDrawing, where the
/// software renderer rasterises and swaps), the wait to the target rate, and the process's CPU time per frame.
/// The first 30 frames (start-up, loading) are left out.
/// </summary>
public sealed class FrameStats
{
    const int SkipFrames = 30;
    readonly List<double> period = new(4096), update = new(4096), draw = new(4096), present = new(4096), wait = new(4096);
    TimeSpan cpuAtStart;
    long firstStart, lastEnd, drawBytes;
    int measured, dropped;
    double firstFrameSeconds = double.NaN;

    /// <summary>Seconds from the process's start to the first frame on screen.</summary>
    public double FirstFrameSeconds => firstFrameSeconds;

    public void FirstFramePresented()
    {
        using var p = Process.GetCurrentProcess();
        firstFrameSeconds = (DateTime.Now - p.StartTime).TotalSeconds;
    }

    /// <summary>Starts the figures afresh (a benchmark measures from here on).</summary>
    public void Reset()
    {
        period.Clear(); update.Clear(); draw.Clear(); present.Clear(); wait.Clear();
        measured = dropped = 0;
        drawBytes = 0;
    }

    public int Measured => measured;
    public double PeriodMedian => Median(period);
    public double PeriodP95 => P95(period);
    public double UpdateMedian => Median(update);
    public double DrawMedian => Median(draw);
    public double PresentMedian => Median(present);
    /// <summary>Busy time of the frame (update, draw submission and present), median.</summary>
    public double WorkMedian
    {
        get
        {
            var work = new List<double>(period.Count);
            for (int i = 0; i < period.Count; i++) work.Add(update[i] + draw[i] + present[i]);
            return Median(work);
        }
    }
    public double WorkP95
    {
        get
        {
            var work = new List<double>(period.Count);
            for (int i = 0; i < period.Count; i++) work.Add(update[i] + draw[i] + present[i]);
            return P95(work);
        }
    }
    /// <summary>Process CPU time per measured frame, all threads.</summary>
    public double CpuPerFrame
    {
        get
        {
            if (measured == 0) return 0;
            using var p = Process.GetCurrentProcess();
            return (p.TotalProcessorTime - cpuAtStart).TotalMilliseconds / measured;
        }
    }

    public void Add(int frame, long start, long updateStart, long updateEnd, long drawEnd, long presentEnd, long end, long drawAllocated, bool droppedFixedTime)
    {
        if (frame <= SkipFrames) return;
        if (measured == 0)
        {
            using var p = Process.GetCurrentProcess();
            cpuAtStart = p.TotalProcessorTime;
            firstStart = start;
        }
        measured++;
        lastEnd = end;
        period.Add(Ms(start, end));
        update.Add(Ms(updateStart, updateEnd));
        draw.Add(Ms(updateEnd, drawEnd));
        present.Add(Ms(drawEnd, presentEnd));
        wait.Add(Ms(presentEnd, end));
        drawBytes += drawAllocated;
        if (droppedFixedTime) dropped++;
    }

    static double Ms(long a, long b) => Stopwatch.GetElapsedTime(a, b).TotalMilliseconds;

    public string Describe()
    {
        if (measured == 0) return "too few frames for figures";
        double cpu = CpuPerFrame;
        double wall = Ms(firstStart, lastEnd) / measured;
        string first = double.IsNaN(firstFrameSeconds) ? "" : $"first frame {firstFrameSeconds:F2} s after start; ";
        return first + $"frame period {Median(period):F2} ms (95%: {P95(period):F2}; {1000.0 / wall:F1} fps); " +
               $"update {Median(update):F2} ms (95%: {P95(update):F2}), draw submission {Median(draw):F2} ms (95%: {P95(draw):F2}), " +
               $"present {Median(present):F2} ms (95%: {P95(present):F2}), waiting {Median(wait):F2} ms; " +
               $"process CPU {cpu:F2} ms a frame; frames that dropped fixed-step time: {dropped}; allocated while drawing: {drawBytes} bytes";
    }

    static double Median(List<double> v) => Pick(v, 0.5);
    static double P95(List<double> v) => Pick(v, 0.95);

    static double Pick(List<double> v, double q)
    {
        if (v.Count == 0) return 0;
        var a = v.ToArray();
        Array.Sort(a);
        return a[Math.Min(a.Length - 1, (int)(a.Length * q))];
    }
}
