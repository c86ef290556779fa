/*
 * Sets up what the weapon scenes share before any gun or drone exists: the manager object, the
 * collision rules between layers, and a set of inactive templates. Build runs the private template
 * methods in order of dependence and returns one KitArt whose fields the scenes assign to
 * launchers. The templates refer to each other, as a missile holds the blast and the blast holds
 * its debris, so a change to one reaches its users. Drone stands apart: KitDemo calls it to start
 * a drone template under the same holder.
 */
using System.Numerics;
using Morphbot.Behaviours;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;
using QZKWeaponSystem;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.WeaponKit;

/// <summary>
/// The weapon kit's scene pieces: the weapon-system object, pooled effects drawn with the engine's
/// particles, the projectile of each weapon type, and the targets. Every template carries a pool
/// component, so the pool reuses its copies.
/// </summary>
sealed class KitArt
{
    /// <summary>
    /// Parent of the templates; KitDemo.GunDrone also puts its drone here, so that it stays
    /// inactive like the rest.
    /// </summary>
    public GameObject Holder = null!;
    public GameObject Spark = null!, Muzzle = null!, Blast = null!, Smoke = null!, ShellCase = null!, Debris = null!;
    /// <summary>
    /// Bolt is not given to a launcher; it comes into play through Arc, which holds it as its chain
    /// object.
    /// </summary>
    public GameObject Bullet = null!, Pellet = null!, Missile = null!, Laser = null!, Bolt = null!, Arc = null!, Grenade = null!;
    public GameObject EnemyBullet = null!;

    /// <summary>The weapon-system object, the shake and the templates, under one hidden holder.</summary>
    public static KitArt Build()
    {
        var system = new GameObject("WeaponSystem");
        system.AddComponent<QZK_WeaponSystemManager>();
        system.AddComponent<QZK_ObjectPoolManager>();
        system.AddComponent<QZK_FinderPool>();
        system.AddComponent<QZK_CameraShaker>();
        // Shots ignore other shots, so the pellets of one flak burst do not strike each other on
        // leaving the barrel.
        Physics.IgnoreLayerCollision(Layers.PlayerShot, Layers.PlayerShot);
        Physics.IgnoreLayerCollision(Layers.EnemyShot, Layers.EnemyShot);
        Physics.IgnoreLayerCollision(Layers.PlayerShot, Layers.EnemyShot);
        // no one's shots hurt their own side
        Physics.IgnoreLayerCollision(Layers.EnemyShot, Layers.Enemy);
        // The tank's guns sit inside its own collider, about 0.8 forward of the middle where the
        // box reaches 1.7, so a shot would otherwise meet its owner first.
        Physics.IgnoreLayerCollision(Layers.PlayerShot, Layers.Player);
        // Goes through all 32 layers, Debris itself included, and leaves only the ground. Pieces
        // can land but do not push tanks or drones, or stop shots.
        for (int l = 0; l < 32; l++)
            if (l != Layers.Ground) Physics.IgnoreLayerCollision(Layers.Debris, l);

        var a = new KitArt { Holder = new GameObject("KitTemplates") };
        // Switched off before the first child is added, so no template is ever active in the scene
        // while it is being put together.
        a.Holder.SetActive(false);
        var h = a.Holder.Transform;
        // From here the order matters, as each call receives earlier results by reference: Spark
        // before the slugs and rays, Debris before Blast, Blast before Missile and Grenade, Bolt
        // before Arc. Moved ahead of its source, a template would be handed null.
        a.Spark = Burst(h, "Spark", Palette.Flash, 14, 0.35f, 5f, 0.25f, 0.5f);
        a.Muzzle = Burst(h, "MuzzleFlash", Palette.Flash, 8, 0.12f, 3f, 0.3f, 0.2f);
        a.Muzzle.GetComponent<ParticleBurst>()!.Spread = 25f;
        a.Smoke = Burst(h, "Smoke", Palette.Smoke, 10, 1.2f, 1.2f, 0.6f, 1.5f);
        var smoke = a.Smoke.GetComponent<ParticleBurst>()!;
        smoke.Gravity = -1.5f;
        smoke.Additive = false;
        // Overrides the shrinking that Burst sets up: smoke starts at 0.6 and would end at 0.18,
        // but here it grows to 1.4.
        smoke.EndSize = 1.4f;
        a.Debris = Piece(h, "Debris", Palette.Gunmetal, 0.25f, 1.5f);
        a.ShellCase = Piece(h, "ShellCase", Palette.Gold, 0.08f, 1.5f);
        // Stretches the 0.08 cube from Piece into a thin case of about 0.04 by 0.04 by 0.11; the
        // collider on the same object scales with it.
        a.ShellCase.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1.4f);
        a.Blast = BlastTemplate(h, a.Debris);

        a.Bullet = Slug(h, "Bullet", Palette.PlayerShot, 0.12f, 90f, 22, a.Spark, Layers.PlayerShot);
        a.Pellet = Slug(h, "Pellet", Palette.Flash, 0.08f, 70f, 9, a.Spark, Layers.PlayerShot);
        a.EnemyBullet = Slug(h, "EnemyBullet", Palette.EnemyShot, 0.14f, 40f, 8, a.Spark, Layers.EnemyShot);
        // Slug leaves the target tags alone, so the enemy's bullet is limited to the player here.
        a.EnemyBullet.GetComponent<QZK_Damage>()!.TargetTag = [Tags.Player];
        a.Missile = MissileTemplate(h, a.Blast);
        a.Laser = RayTemplate(h, "Laser", Palette.Visor, 34, 400, 0.12f, a.Spark);
        // The range of 60 equals the chain's Distance in ArcTemplate; keep them in step, so a bolt
        // can reach the targets the chain looks for.
        a.Bolt = RayTemplate(h, "ChainBolt", Palette.NitroCore, 18, 60, 0.2f, a.Spark);
        a.Arc = ArcTemplate(h, a.Bolt);
        a.Grenade = GrenadeTemplate(h, a.Blast);
        return a;
    }

    /// <summary>
    /// Common start of every projectile and effect template. Effects pass a positive time;
    /// projectiles and rays pass 0 and set a lifetime on their own mover or ray component instead.
    /// </summary>
    static GameObject Pooled(Transform h, string name, float lifeTime)
    {
        var go = new GameObject(name, h);
        go.AddComponent<QZK_ObjectPool>().LifeTime = lifeTime;
        return go;
    }

    /// <summary>A one-shot burst of glowing particles that goes back to the pool after <paramref name="life"/> seconds.</summary>
    static GameObject Burst(Transform h, string name, Color color, int count, float lifetime, float speed, float size, float life)
    {
        // The pool time has to outlast the particles, or they would vanish part way: Spark lives
        // 0.5 seconds for particles of 0.35, Smoke 1.5 for 1.2.
        var go = Pooled(h, name, life);
        var p = go.AddComponent<ParticleBurst>();
        p.Count = count;
        p.Lifetime = lifetime;
        p.Speed = speed;
        p.StartSize = size;
        p.EndSize = size * 0.3f;
        p.StartColor = color;
        // Keeps the colour and takes only the alpha to zero, so particles fade out without
        // changing hue.
        p.EndColor = new Color(color.R, color.G, color.B, 0f);
        p.Additive = true;
        return go;
    }

    /// <summary>A little piece of debris or a spent case: a box that tumbles and falls.</summary>
    static GameObject Piece(Transform h, string name, Color color, float size, float life)
    {
        var go = Pooled(h, name, life);
        go.Layer = Layers.Debris;
        Box(go.Transform, "Mesh", Vector3.Zero, new Vector3(size), color);
        // Collider and rigidbody sit on the root and the mesh is its child, so physics moves the
        // whole piece.
        SolidBox(go, new Vector3(size), Vector3.Zero);
        go.AddComponent<Rigidbody>().Mass = 0.2f;
        return go;
    }

    static GameObject BlastTemplate(Transform h, GameObject debris)
    {
        // Pool time of 1.2 seconds covers the slowest part of the blast, the fire particles at
        // 0.7; the flash ends at 0.4.
        var go = Pooled(h, "Blast", 1.2f);
        var ball = Part(go.Transform, "Ball", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.3f), Palette.Blast, unlit: true);
        var flash = go.AddComponent<BlastFlash>();
        flash.Visual = ball.Transform;
        flash.Size = 5f;
        flash.Seconds = 0.4f;
        var fire = go.AddComponent<ParticleBurst>();
        fire.Count = 30;
        fire.Lifetime = 0.7f;
        fire.Speed = 7f;
        fire.StartSize = 0.8f;
        fire.EndSize = 0.2f;
        fire.StartColor = Palette.Blast;
        fire.EndColor = new Color(Palette.Flash.R, Palette.Flash.G, Palette.Flash.B, 0f);
        fire.Additive = true;
        fire.Gravity = 2f;
        // The push, sound and shake belong to the blast itself, so they come with each use of it:
        // missile, grenade, dying drone or lost tank.
        var push = go.AddComponent<QZK_Explosion>();
        push.Force = 600;
        push.Radius = 6;
        push.Sounds = [Sounds.Boom];
        push.ShakeForce = new Vector3(0, 0.4f, 0);
        var pieces = go.AddComponent<QZK_ExplosionObject>();
        pieces.Prefab = debris;
        pieces.Num = 6;
        pieces.Scale = 2;
        pieces.RandomScale = true;
        pieces.Force = new Vector3(50, 90, 50);
        // Slightly less than the 1.5 seconds of pool time that the debris template has of its own.
        pieces.LifeTimeObject = 1.4f;
        pieces.ShakeForce = new Vector3(0, 0.4f, 0);
        var lamp = go.AddComponent<Light>();
        lamp.Kind = LightKind.Point;
        lamp.Color = Palette.Blast;
        lamp.Intensity = 2f;
        go.AddComponent<QZK_FlashLight>().LightMult = 4f;
        return go;
    }

    /// <summary>A straight shot that hurts what it touches.</summary>
    static GameObject Slug(Transform h, string name, Color color, float radius, float speed, int damage, GameObject spark, int layer)
    {
        var go = Pooled(h, name, 0f);
        go.Tag = Tags.Particle;
        go.Layer = layer;
        // A capsule's long axis is Y; the 90 degree turn about X lays it along Z, the way the shot
        // flies.
        Part(go.Transform, "Tracer", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(radius, radius * 2.5f, radius), color, new Vector3(90f, 0f, 0f), unlit: true);
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 0.05f;
        // A fast, small shot can move further in one physics step than its target is deep.
        // Continuous detection sweeps the path between steps, so it does not skip through.
        body.CollisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
        go.AddComponent<SphereCollider>().Radius = radius;
        var mover = go.AddComponent<QZK_MoverBullet>();
        // Start and top speed are equal, so the shot keeps one pace.
        mover.Speed = mover.SpeedMax = speed;
        mover.Lifetime = 2;
        var d = go.AddComponent<QZK_Damage>();
        d.Damage = damage;
        d.Effect = spark;
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.08f;
        trail.Width = radius * 1.2f;
        trail.Color = color;
        return go;
    }

    static GameObject MissileTemplate(Transform h, GameObject blast)
    {
        var go = Pooled(h, "Missile", 0f);
        go.Tag = Tags.Particle;
        go.Layer = Layers.PlayerShot;
        GamePlay.Templates.RocketBody(go);
        var m = go.AddComponent<QZK_MoverMissile>();
        // the thrust is the speed times the physics step: 2,000 makes 40 units a second
        m.Speed = 2000f;
        // By the same rule the top speed is 3200 times 0.02, or 64 units a second.
        m.SpeedMax = 3200f;
        m.SpeedMult = 2500f;
        m.Noise = new Vector3(0.6f, 0.6f, 0.6f);
        // Set on the missile itself, apart from the launcher's own Seeker, which the side view's
        // rockets leave unset.
        m.Seeker = true;
        m.DistanceLock = 80;
        m.DurationLock = 10;
        m.Damping = 4f;
        m.LifeTime = 4f;
        var d = go.AddComponent<QZK_Damage>();
        d.Damage = 60;
        d.Explosive = true;
        d.DamageRadius = 5f;
        // Reaches one unit beyond the damage radius, so things at the edge can be pushed without
        // being hurt.
        d.ExplosionRadius = 6f;
        d.ExplosionForce = 600f;
        d.Effect = blast;
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.Width = 0.25f;
        trail.Color = Palette.Smoke;
        return go;
    }

    /// <summary>An instant ray: hits at once, shows its line for <paramref name="life"/> seconds.</summary>
    static GameObject RayTemplate(Transform h, string name, Color color, int damage, int range, float life, GameObject spark)
    {
        // Has no collider, rigidbody or shot layer, because nothing travels: the ray component
        // does the hitting and the line only shows it. The line is made first, so that it can be
        // handed over as Trail.
        var go = Pooled(h, name, 0f);
        go.Tag = Tags.Particle;
        var line = go.AddComponent<LineRenderer>();
        line.Width = 0.12f;
        line.Color = color;
        var ray = go.AddComponent<QZK_RayShoot>();
        ray.Damage = damage;
        ray.Range = range;
        ray.LifeTime = life;
        ray.Explosion = spark;
        ray.Trail = line;
        return go;
    }

    /// <summary>The chain gun's shot: forks a bolt toward each new nearest target in front of it.</summary>
    static GameObject ArcTemplate(Transform h, GameObject bolt)
    {
        var go = Pooled(h, "Arc", 0.3f);
        go.Tag = Tags.Particle;
        var chain = go.AddComponent<QZK_ChainDamage>();
        // No damage is set on the arc; each hit gets the 18 of the bolt template.
        chain.ChainObject = bolt;
        chain.NumberChain = 4;
        chain.Distance = 60;
        chain.Direction = 0.6f;
        var glow = go.AddComponent<ParticleBurst>();
        glow.Count = 10;
        glow.Lifetime = 0.2f;
        glow.Speed = 4f;
        glow.StartColor = Palette.NitroCore;
        glow.EndColor = new Color(Palette.NitroCore.R, Palette.NitroCore.G, Palette.NitroCore.B, 0f);
        glow.Additive = true;
        return go;
    }

    /// <summary>A lobbed grenade: thrown by a push, falls, and blows up on its fuse whatever it touched.</summary>
    static GameObject GrenadeTemplate(Transform h, GameObject blast)
    {
        var go = Pooled(h, "Grenade", 0f);
        go.Tag = Tags.Particle;
        go.Layer = Layers.PlayerShot;
        Part(go.Transform, "Shell", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.35f), Palette.RocketOlive);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 1f;
        go.AddComponent<SphereCollider>().Radius = 0.18f;
        var mover = go.AddComponent<QZK_MoverBullet>();
        // No Speed is given, since the motion comes from the launcher's ForceShoot acting on the
        // rigidbody's mass of 1, with gravity left on.
        mover.RigidbodyProjectile = true;
        mover.Lifetime = 4;
        var d = go.AddComponent<QZK_Damage>();
        d.HitedActive = false;
        // The fuse must stay shorter than the mover's lifetime of 4 seconds, or the grenade would
        // be gone before it went off.
        d.TimeActive = 1.6f;
        d.Explosive = true;
        d.Damage = 80;
        d.DamageRadius = 6f;
        d.ExplosionRadius = 7f;
        d.ExplosionForce = 900f;
        d.Effect = blast;
        return go;
    }

    /// <summary>A hovering target drone: a kit receiver that blows up and counts as a kill.</summary>
    public static QZK_DamageManager Drone(Transform? parent, string name, Vector3 at, int hp, GameObject deathEffect, Color body)
    {
        var go = Node(parent, name, at);
        go.Tag = Tags.Enemy;
        // This layer is what makes drones immune to each other's bullets, through the EnemyShot
        // rule in Build.
        go.Layer = Layers.Enemy;
        Part(go.Transform, "Body", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(1.4f, 1f, 1.4f), body);
        Part(go.Transform, "Eye", PrimitiveShape.Sphere, new Vector3(0, 0.05f, 0.62f), new Vector3(0.45f), Palette.EnemyEye, unlit: true);
        Part(go.Transform, "RotorL", PrimitiveShape.Cylinder, new Vector3(-0.95f, 0.45f, 0), new Vector3(0.8f, 0.04f, 0.8f), Palette.Gunmetal);
        Part(go.Transform, "RotorR", PrimitiveShape.Cylinder, new Vector3(0.95f, 0.45f, 0), new Vector3(0.8f, 0.04f, 0.8f), Palette.Gunmetal);
        // Covers the body but not the rotors: it ends 0.8 from the middle while they reach about
        // 1.35, so a shot at a rotor tip passes by.
        SolidBox(go, new Vector3(1.6f, 1.2f, 1.6f), Vector3.Zero);
        var receiver = go.AddComponent<QZK_DamageManager>();
        receiver.HP = hp;
        receiver.Effect = deathEffect;
        go.AddComponent<Bobber>().Height = 0.4f;
        // KitDemo.GunDrone takes the game object from this receiver to add the gun, its controller
        // and the RoundKill component.
        return receiver;
    }
}
