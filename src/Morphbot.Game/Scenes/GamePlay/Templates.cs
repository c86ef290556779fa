/*
 * Builds the objects that gameplay copies at run time: shots, flashes, debris, a broken crate and
 * the coin effect. Build creates them in order of dependency, because later templates hold
 * references to earlier ones: shots point to the hit spark, the rocket to its blast, and both
 * bursts to the debris pieces. Small private helpers make each family, so that members differ only
 * in the numbers passed in. Shot and RocketBody are also open to the rest of the assembly for
 * building similar projectiles elsewhere.
 */
using System.Numerics;
using Morphbot.Behaviours;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.GamePlay;

/// <summary>
/// The scene's templates: projectiles, effects, debris and the level roots. They sit under one hidden
/// holder; a copy of a template that is itself shown comes out shown (projectiles, effects), a copy of
/// a hidden one comes out hidden (the level roots, which the start button shows).
/// </summary>
sealed class Templates
{
    /// <summary>
    /// The fields stay null until Build has filled them, so take an instance from Build rather than
    /// from the constructor.
    /// </summary>
    public GameObject Holder = null!;
    public GameObject PlayerBullet = null!, Rocket = null!, Muzzle = null!, HitSpark = null!, Blast = null!;
    public GameObject[] EnemyBullets = [];
    public GameObject DeathBurst = null!, Debris = null!, DebrisDark = null!, BrokenBox = null!, CoinFlash = null!;
    /// <summary>The flash and sparks of a change of form.</summary>
    public GameObject ChangeFlash = null!;

    /// <summary>
    /// Indexed by damage tier. The length also decides how many enemy bullet templates are built
    /// and where EnemyBullet clamps, so adding a tier here is enough.
    /// </summary>
    static readonly int[] EnemyDamage = [25, 30, 33, 35, 36];

    public static Templates Build()
    {
        var t = new Templates();
        t.Holder = new GameObject("Templates");
        // Only the holder is switched off. The templates below keep their own active flag, which
        // is what their copies take with them.
        t.Holder.SetActive(false);
        var h = t.Holder.Transform;

        t.Muzzle = Flash(h, "MuzzleFlash", Palette.Flash, 0.06f, 0.25f, 0.55f, 0.12f);
        // Has to exist before the shots below, which store it as their impact effect.
        t.HitSpark = Flash(h, "HitSpark", Palette.Flash, 0.15f, 0.2f, 0.9f, 0.3f);

        // Both pieces must be made before the blast and the death burst, whose scatterers keep
        // them as prefabs.
        t.Debris = DebrisPiece(h, "Debris", Palette.EnemyOrange);
        t.DebrisDark = DebrisPiece(h, "DebrisDark", Palette.EnemyPurple);

        t.Blast = Flash(h, "RocketBlast", Palette.Blast, 0.35f, 0.6f, 7f, 1.4f);
        var push = t.Blast.AddComponent<Explosion>();
        // The push reaches 8 units, further than the 6 unit damage radius set on the rocket, so
        // the two are tuned in separate places.
        push.Force = 900; push.Radius = 8;
        push.Sounds.Add(Sounds.Boom);
        Scatter(t.Blast, t.Debris, 8, new Vector3(300f, 500f, 300f));

        // Two scatterers on one object throw 8 orange and 6 purple pieces, 14 in all. Only the
        // first is given the boom, so the second does not double it.
        t.DeathBurst = Flash(h, "DeathBurst", Palette.Blast, 0.3f, 0.6f, 4.5f, 1.8f);
        Scatter(t.DeathBurst, t.Debris, 8, new Vector3(260f, 420f, 260f)).Sounds.Add(Sounds.Boom);
        Scatter(t.DeathBurst, t.DebrisDark, 6, new Vector3(260f, 420f, 260f));

        t.PlayerBullet = Shot(h, "PlayerBullet", Layers.PlayerShot, Palette.PlayerShot, 70f, 2, 34, t.HitSpark);
        // One template per tier. Speed rises by 3 with each: tier 0 flies at 32 for 25 damage,
        // tier 4 at 44 for 36.
        t.EnemyBullets = new GameObject[EnemyDamage.Length];
        for (int i = 0; i < EnemyDamage.Length; i++)
            t.EnemyBullets[i] = Shot(h, "EnemyBullet" + i, Layers.EnemyShot, Palette.EnemyShot, 32f + i * 3f, 3, EnemyDamage[i], t.HitSpark);
        t.Rocket = RocketShot(h, t.Blast);

        t.BrokenBox = new GameObject("BrokenBox", h);
        // Eight pieces form a 2 x 2 x 2 cube, with the index read as three bits: x from i % 2, z
        // from (i / 2) % 2, y from i / 4. Piece 5 lands at x 0.25, y 0.75, z -0.25. The divisions
        // must stay integer ones.
        for (int i = 0; i < 8; i++)
        {
            var piece = Node(t.BrokenBox.Transform, "Piece" + i, new Vector3((i % 2 - 0.5f) * 0.5f, 0.25f + (i / 4) * 0.5f, ((i / 2) % 2 - 0.5f) * 0.5f));
            piece.Layer = Layers.Debris;
            Box(piece.Transform, "Mesh", Vector3.Zero, new Vector3(0.48f, 0.48f, 0.48f), Palette.Crate);
            // Cubes of 0.48 on a 0.5 grid leave a 0.02 gap, so neighbouring colliders do not start
            // out overlapping and push each other apart.
            SolidBox(piece, new Vector3(0.48f, 0.48f, 0.48f), Vector3.Zero);
            piece.AddComponent<Rigidbody>().Mass = 2f;
        }
        t.BrokenBox.AddComponent<Expire>().Seconds = 4f;

        // The object's life of 0.7 outlasts both the 0.3 flash and the 0.45 particle lifetime set
        // below; raise it if either is made longer.
        t.ChangeFlash = Flash(h, "ChangeFlash", Palette.Visor, 0.3f, 0.6f, 4.5f, 0.7f);
        var sparks = t.ChangeFlash.AddComponent<ParticleBurst>();
        sparks.Count = 28;
        sparks.Lifetime = 0.45f;
        sparks.Speed = 6f;
        sparks.StartSize = 0.3f;
        sparks.EndSize = 0.05f;
        sparks.StartColor = Palette.Visor;
        sparks.EndColor = Palette.VisorFade;
        sparks.Additive = true;

        t.CoinFlash = new GameObject("EnemyCoins", h);
        t.CoinFlash.AddComponent<CoinFlash>();
        return t;
    }

    /// <summary>The bullet template of a damage tier (0 to 4).</summary>
    public GameObject EnemyBullet(int tier) => EnemyBullets[Math.Clamp(tier, 0, EnemyBullets.Length - 1)];

    /// <summary>
    /// The ball is a child and is handed over as the visual, so the root that carries explosions,
    /// scatterers or particles keeps its own scale. It is created at the starting size.
    /// </summary>
    static GameObject Flash(Transform h, string name, Color color, float duration, float from, float to, float life)
    {
        var go = new GameObject(name, h);
        var ball = Part(go.Transform, "Ball", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(from, from, from), color, unlit: true);
        var f = go.AddComponent<FlashFade>();
        f.Duration = duration; f.From = from; f.To = to; f.Life = life;
        f.Visual = ball.Transform;
        return go;
    }

    /// <summary>
    /// Returns the component so that a caller can add sounds to it. The count and force vary by
    /// caller; scale and lifetime are shared.
    /// </summary>
    static ExplosionObject Scatter(GameObject on, GameObject prefab, int count, Vector3 force)
    {
        var e = on.AddComponent<ExplosionObject>();
        e.Prefab = prefab; e.Num = count; e.Scale = 3; e.RandomScale = true; e.Force = force; e.LifeTimeObject = 1.6f;
        return e;
    }

    static GameObject DebrisPiece(Transform h, string name, Color color)
    {
        var go = new GameObject(name, h) { Layer = Layers.Debris };
        Box(go.Transform, "Mesh", Vector3.Zero, new Vector3(0.14f, 0.14f, 0.14f), color);
        SolidBox(go, new Vector3(0.14f, 0.14f, 0.14f), Vector3.Zero);
        go.AddComponent<Rigidbody>().Mass = 0.3f;
        return go;
    }

    internal static GameObject Shot(Transform h, string name, int layer, Color color, float speed, int lifetime, int damage, GameObject spark)
    {
        var go = new GameObject(name, h) { Tag = Tags.Particle, Layer = layer };
        // The capsule's long axis is y, so a quarter turn about x lays the tracer along z, the
        // direction of flight.
        Part(go.Transform, "Tracer", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.14f, 0.35f, 0.14f), color, new Vector3(90f, 0f, 0f), unlit: true);
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 0.05f;
        // A fast, small sphere can cross a thin collider between two physics steps; continuous
        // detection sweeps the path so that the hit still registers.
        body.CollisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
        go.AddComponent<SphereCollider>().Radius = 0.2f;
        var mover = go.AddComponent<MoverBullet>();
        // Speed and maximum are equal, which leaves no room to accelerate.
        mover.Lifetime = lifetime; mover.Speed = speed; mover.SpeedMax = speed;
        var d = go.AddComponent<Damage>();
        d.Damage = damage; d.Effect = spark; d.LifeTimeEffect = 0.3f;
        return go;
    }

    /// <summary>A rocket's olive body, warning nose and flame, on a light body that flies without gravity and sweeps for hits.</summary>
    internal static void RocketBody(GameObject go)
    {
        // Cylinder and cone stand along y, so both are turned to point along z: the nose sits
        // ahead at 0.42 and the flame behind at -0.45.
        Part(go.Transform, "Body", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.22f, 0.35f, 0.22f), Palette.RocketOlive, new Vector3(90f, 0f, 0f));
        Part(go.Transform, "Nose", PrimitiveShape.Cone, new Vector3(0f, 0f, 0.42f), new Vector3(0.22f, 0.14f, 0.22f), Palette.Warning, new Vector3(90f, 0f, 0f));
        Part(go.Transform, "Flame", PrimitiveShape.Sphere, new Vector3(0f, 0f, -0.45f), new Vector3(0.2f, 0.2f, 0.35f), Palette.Flash, unlit: true);
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 0.2f;
        body.CollisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
        go.AddComponent<SphereCollider>().Radius = 0.3f;
    }

    static GameObject RocketShot(Transform h, GameObject blast)
    {
        var go = new GameObject("Rocket", h) { Tag = Tags.Particle, Layer = Layers.PlayerShot };
        // Gives the object its rigidbody and collider as well as its looks, so neither is added
        // again here.
        RocketBody(go);
        var m = go.AddComponent<MoverMissile>();
        // the missile's push is its speed times the physics step
        m.Speed = 2000f; m.SpeedMax = 3500f; m.SpeedMult = 3000f; m.Noise = new Vector3(0.4f, 0.4f, 0.4f);
        m.Seeker = true; m.DistanceLock = 90; m.DurationLock = 6; m.Damping = 5f; m.LifeTime = 3f; m.TargetLockDirection = 0.3f;
        // The tags the seeker may lock on to; a new kind of target needs its tag listed here.
        m.TargetTag = [Tags.Enemy, Tags.Extra, Tags.TrafficCar];
        var d = go.AddComponent<Damage>();
        // The blast template is the effect shown on impact, so it must be built before the rocket.
        d.Damage = 220; d.Explosive = true; d.ExplosionRadius = 6f; d.ExplosionForce = 900f; d.Effect = blast; d.LifeTimeEffect = 1.5f;
        return go;
    }
}
