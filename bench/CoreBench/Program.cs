/*
 * Builds 1,000 parent objects, each with a Spin, a Bob and a child renderer, and steps them 120
 * times unmeasured. It then times 3,000 single steps and reads the thread's allocation counter
 * around the whole loop. The sorted times give the median and percentiles. Spin turns its object
 * by elapsed time, and Bob writes its height from a sine.
 */
using System.Diagnostics;
using System.Numerics;
using Morphbot.Engine;

// Headless frame cost of a scene of 1,000 objects with updating behaviours, and the process's peak memory.
// Run by hand: dotnet run -c Release --project bench/CoreBench
using var game = new HeadlessGame();
game.Build(() =>
{
    for (int i = 0; i < 1000; i++)
    {
        var go = new GameObject("o" + i);
        go.Transform.Position = new Vector3(i % 40, 0, i / 40);
        go.AddComponent<Spin>();
        go.AddComponent<Bob>();
        new GameObject("child", go.Transform).AddComponent<MeshRenderer>();
    }
});
game.Step(120);
const int frames = 3000;
var times = new double[frames];
long alloc0 = GC.GetAllocatedBytesForCurrentThread();
for (int i = 0; i < frames; i++)
{
    long t0 = Stopwatch.GetTimestamp();
    game.Step();
    times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
}
long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
// Sorting comes after the allocation counter is read, and it lets the indexes below pick
// percentiles: 1500 is the median, 2850 the p95.
Array.Sort(times);
Console.WriteLine($"frames: {frames}, objects: {game.Runtime.ObjectCount}");
Console.WriteLine($"frame cost: median {times[frames / 2]:0.000} ms, p95 {times[frames * 95 / 100]:0.000} ms, max {times[^1]:0.000} ms");
Console.WriteLine($"allocated in the loop: {alloc} bytes");
Console.WriteLine($"peak working set: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB");

sealed class Spin : Behaviour
{
    protected override void Update() => Transform.Rotate(0, 90 * Time.DeltaTime, 0);
}

sealed class Bob : Behaviour
{
    float phase;
    /// <summary>
    /// The starting X offsets the sine, so neighbours in a row bob out of step.
    /// </summary>
    protected override void Start() => phase = Transform.Position.X;
    protected override void Update()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, MathF.Sin(Time.Now * 2 + phase) * 0.5f, p.Z);
    }
}
