// The weapon kit under load: 100 guns fire 2,000 pooled projectiles a second at 100 targets for 10 s of
// simulated time: bullets that hit, seeking missiles that blow up, and hit-scan rays. Prints the frame
// cost and the bytes allocated once the pool is warm (target: 0 per steady frame).
// Run by hand: dotnet run -c Release --project bench/WeaponKitBench
using System.Diagnostics;
using System.Numerics;
using Morphbot.Engine;
using QZKWeaponSystem;

const int Guns = 100, MissileGuns = 20, RayGuns = 20, Targets = 100;
const float Seconds = 10f;
// shots pass each other, as the game's own shots do
const int ShotLayer = 9;
using var game = new HeadlessGame();
Physics.IgnoreLayerCollision(ShotLayer, ShotLayer);
var receivers = new List<QZK_DamageManager>();
game.Build(() =>
{
    var system = new GameObject("WeaponSystem");
    system.AddComponent<QZK_WeaponSystemManager>();
    system.AddComponent<QZK_ObjectPoolManager>();
    system.AddComponent<QZK_FinderPool>();
    var camera = new GameObject("Main Camera");
    camera.AddComponent<Camera>();
    camera.AddComponent<QZK_CameraShaker>();
    camera.AddComponent<QZK_CameraEffectComponent>();

    var holder = new GameObject("Templates");
    holder.SetActive(false);
    var spark = Pooled("Spark", holder, 0.4f);
    var burst = spark.AddComponent<ParticleBurst>();
    burst.Count = 12;
    burst.Lifetime = 0.3f;
    var flash = Pooled("Flash", holder, 0.1f);
    flash.AddComponent<ParticleBurst>().Count = 6;
    var bullet = Projectile("Bullet", holder, spark);
    var mover = bullet.AddComponent<QZK_MoverBullet>();
    mover.Speed = mover.SpeedMax = 100f;
    mover.Lifetime = 2;
    var missile = Projectile("Missile", holder, spark);
    var damage = missile.GetComponent<QZK_Damage>()!;
    damage.Explosive = true;
    damage.DamageRadius = damage.ExplosionRadius = 3f;
    var homing = missile.AddComponent<QZK_MoverMissile>();
    homing.Seeker = true;
    homing.Speed = homing.SpeedMax = 4000f;
    homing.Noise = new Vector3(2, 2, 2);
    homing.LifeTime = 2f;
    var ray = Pooled("Ray", holder, 0f);
    ray.AddComponent<LineRenderer>();
    var shot = ray.AddComponent<QZK_RayShoot>();
    shot.Explosion = spark;
    shot.LifeTime = 0.2f;
    shot.Trail = ray.GetComponent<LineRenderer>();
    ray.AddComponent<ShotCounter>();

    for (int i = 0; i < Targets; i++)
    {
        var go = new GameObject("Target" + i) { Tag = "Enemy" };
        go.Transform.Position = new Vector3((i % 10 - 4.5f) * 4f, (i / 10) * 3f, 60f);
        go.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        var r = go.AddComponent<QZK_DamageManager>();
        r.HP = int.MaxValue;
        receivers.Add(r);
    }
    for (int i = 0; i < Guns; i++)
    {
        var go = new GameObject("Gun" + i);
        go.Transform.Position = new Vector3((i % 10 - 4.5f) * 4f, (i / 10) * 3f, 0f);
        var gun = new GameObject("Launcher", go.Transform);
        var l = gun.AddComponent<QZK_WeaponLauncher>();
        l.Missile = i < MissileGuns ? missile : i < MissileGuns + RayGuns ? ray : bullet;
        l.Seeker = i < MissileGuns;
        l.Muzzle = flash;
        l.MuzzleLifeTime = 0.1f;
        l.InfinityAmmo = true;
        // a shot every third frame at 60 frames a second: 20 a second per gun
        l.FireRate = 0.02f;
        l.Spread = 2f;
        l.ShowCrosshair = false;
        var controller = go.AddComponent<QZK_WeaponController>();
        go.AddComponent<Trigger>().Weapon = controller;
    }
});

static GameObject Pooled(string name, GameObject holder, float lifeTime)
{
    var go = new GameObject(name, holder.Transform);
    go.AddComponent<QZK_ObjectPool>().LifeTime = lifeTime;
    return go;
}

static GameObject Projectile(string name, GameObject holder, GameObject effect)
{
    var go = Pooled(name, holder, 0f);
    go.Layer = ShotLayer;
    var body = go.AddComponent<Rigidbody>();
    body.UseGravity = false;
    go.AddComponent<SphereCollider>().Radius = 0.1f;
    go.AddComponent<QZK_Damage>().Effect = effect;
    go.AddComponent<ShotCounter>();
    return go;
}

// warm: the pool fills up to the number of copies in flight at once
game.Advance(3f);
int frames = (int)MathF.Round(Seconds / HeadlessGame.FrameTime);
var times = new double[frames];
var bytes = new long[frames];
int shown0 = ShotCounter.Shown;
long hp0 = Damage();
for (int i = 0; i < frames; i++)
{
    long a0 = GC.GetAllocatedBytesForCurrentThread();
    long t0 = Stopwatch.GetTimestamp();
    game.Step();
    times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    bytes[i] = GC.GetAllocatedBytesForCurrentThread() - a0;
}
int fired = ShotCounter.Shown - shown0;
long hits = (Damage() - hp0) / 20;
long total = bytes.Sum();
int dirty = bytes.Count(b => b > 0);
Array.Sort(times);
var sortedBytes = (long[])bytes.Clone();
Array.Sort(sortedBytes);
Console.WriteLine($"{Seconds} s simulated at 60 frames a second: {fired} projectiles fired ({fired / Seconds:0} a second, target 2000), {hits} hits on {Targets} targets, pool of {WeaponSystem.Pool!.Count} entries");
Console.WriteLine($"frame cost: median {times[frames / 2]:0.000} ms, p95 {times[frames * 95 / 100]:0.000} ms, max {times[^1]:0.000} ms");
Console.WriteLine($"allocated: {total} bytes in {frames} frames ({(double)total / frames:0} a frame on average, median {sortedBytes[frames / 2]}, max {sortedBytes[^1]}); frames with any allocation: {dirty} (target 0)");

long Damage()
{
    long sum = 0;
    foreach (var r in receivers) sum += (long)int.MaxValue - r.HP;
    return sum;
}
