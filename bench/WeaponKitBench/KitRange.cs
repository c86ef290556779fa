/*
 * Builds the benchmark scene inside a headless game: the weapon system, a camera, inactive
 * templates, then a wall of targets at z 60 and a wall of guns at z 0. The constructor does all of
 * this within game.Build; as the caller steps the game, the Trigger on each gun calls its
 * controller's LaunchWeapon. The targets' damage managers are kept, so a caller reads DamageDealt
 * before and after a measured stretch and takes the difference.
 */
using System.Numerics;
using Morphbot.Engine;
using QZKWeaponSystem;

/// <summary>The benchmark's scene: the weapon-system object, 100 targets in a wall, 100 guns facing them.</summary>
sealed class KitRange
{
    public const int Guns = 100, Targets = 100;
    // shots pass each other, as the game's own shots do
    const int ShotLayer = 9;

    readonly List<QZK_DamageManager> receivers = [];

    public KitRange(HeadlessGame game, int missileGuns, int rayGuns)
    {
        // Works together with Projectile, which puts bullets and missiles on this layer; a
        // template left off it would collide with other shots.
        Physics.IgnoreLayerCollision(ShotLayer, ShotLayer);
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
            // Switched off before anything is put under it, so the templates serve as patterns to
            // copy and take no part in the scene.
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
            var trail = ray.AddComponent<LineRenderer>();
            var shot = ray.AddComponent<QZK_RayShoot>();
            shot.Explosion = spark;
            shot.LifeTime = 0.2f;
            shot.Trail = trail;
            // Rays are not made by Projectile, so they need their own counter to be included in
            // the shots fired.
            ray.AddComponent<ShotCounter>();

            for (int i = 0; i < Targets; i++)
            {
                var go = new GameObject("Target" + i) { Tag = "Enemy" };
                // Ten columns centred on x 0 and ten rows upwards: target 0 stands at (-18, 0,
                // 60), target 99 at (18, 27, 60).
                go.Transform.Position = new Vector3((i % 10 - 4.5f) * 4f, (i / 10) * 3f, 60f);
                go.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
                var r = go.AddComponent<QZK_DamageManager>();
                // High enough to outlast the run, and the starting value DamageDealt subtracts
                // from; change both together.
                r.HP = int.MaxValue;
                receivers.Add(r);
            }
            for (int i = 0; i < Guns; i++)
            {
                var go = new GameObject("Gun" + i);
                // Same grid as the targets, so gun i faces target i across 60 units.
                go.Transform.Position = new Vector3((i % 10 - 4.5f) * 4f, (i / 10) * 3f, 0f);
                var gun = new GameObject("Launcher", go.Transform);
                var l = gun.AddComponent<QZK_WeaponLauncher>();
                // Guns are dealt out by index: with 20 missile and 20 ray guns, 0 to 19 fire
                // missiles, 20 to 39 rays and 40 to 99 bullets.
                l.Missile = i < missileGuns ? missile : i < missileGuns + rayGuns ? ray : bullet;
                l.Seeker = i < missileGuns;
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
    }

    /// <summary>Hit points taken from the targets so far.</summary>
    public long DamageDealt()
    {
        long sum = 0;
        // Widened before the subtraction, because an HP below zero would overflow an int.
        foreach (var r in receivers) sum += (long)int.MaxValue - r.HP;
        return sum;
    }

    /// <summary>
    /// The life time is 0 for bullets, missiles and rays, which get theirs on the mover or ray
    /// component instead.
    /// </summary>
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
}
