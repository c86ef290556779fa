// The weapon kit under load: 100 guns fire 2,000 pooled projectiles a second at 100 targets for 10 s of
// simulated time, and the frame cost and the bytes allocated once the pool is warm are printed (target:
// 0 bytes per steady frame). Two runs: the mix of a real scene (bullets and seeking missiles with rigid
// bodies, hit-scan rays), then hit-scan rays alone, which show the kit's own share without the physics
// bodies that every reused projectile brings back into the world.
// Run by hand: dotnet run -c Release --project bench/WeaponKitBench
using System.Diagnostics;
using Morphbot.Engine;
using QZKWeaponSystem;

Run("bullets, missiles and rays", missileGuns: 20, rayGuns: 20);
Run("hit-scan rays only", missileGuns: 0, rayGuns: KitRange.Guns);

static void Run(string title, int missileGuns, int rayGuns)
{
    const float Seconds = 10f;
    using var game = new HeadlessGame();
    var range = new KitRange(game, missileGuns, rayGuns);
    // warm: the pool fills up to the most copies in flight at once (sparks live 3 s); after 6 s it still grew
    // by a fifth while measured, after 20 s by a few copies
    game.Advance(20f);
    int frames = (int)MathF.Round(Seconds / HeadlessGame.FrameTime);
    var times = new double[frames];
    var bytes = new long[frames];
    int shown0 = ShotCounter.Shown;
    long hp0 = range.DamageDealt();
    for (int i = 0; i < frames; i++)
    {
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        game.Step();
        times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        bytes[i] = GC.GetAllocatedBytesForCurrentThread() - a0;
    }
    int fired = ShotCounter.Shown - shown0;
    long hits = (range.DamageDealt() - hp0) / 20;
    long total = bytes.Sum();
    int dirty = bytes.Count(b => b > 0);
    Array.Sort(times);
    Array.Sort(bytes);
    Console.WriteLine($"{title}: {Seconds} s at 60 frames a second, {fired} projectiles ({fired / Seconds:0} a second, target 2000), {hits} hits on {KitRange.Targets} targets, pool of {WeaponSystem.Pool!.Count} entries");
    Console.WriteLine($"  frame cost: median {times[frames / 2]:0.000} ms, p95 {times[frames * 95 / 100]:0.000} ms, max {times[^1]:0.000} ms");
    Console.WriteLine($"  allocated: {total} bytes ({(double)total / frames:0} a frame on average, median {bytes[frames / 2]}, max {bytes[^1]}); frames that allocated: {dirty} of {frames} (target 0)");
}
