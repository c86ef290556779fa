using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using static Morphbot.Scenes.GamePlay.Shapes;
// the game's burning effect until it moves to the engine's particles
using ParticleBurst = Morphbot.Gameplay.ParticleBurst;

namespace Morphbot.Scenes.GamePlay;

/// <summary>Builds the 40 level roots (hidden templates) from the level table, enemies and set pieces included.</summary>
static class Levels
{
    public static GameObject[] Build(Templates t, GameObject[] players)
    {
        var roots = new GameObject[LevelTable.Count];
        for (int i = 0; i < roots.Length; i++) roots[i] = Root(LevelTable.All[i], t, players);
        return roots;
    }

    static GameObject Root(LevelSpec spec, Templates t, GameObject[] players)
    {
        var root = new GameObject("Level " + GameManager.Num(spec.Number), t.Holder.Transform);
        root.SetActive(false);
        var r = root.Transform;
        var paths = Node(r, "Paths", Vector3.Zero).Transform;

        var guards = Node(r, "Guards", Vector3.Zero).Transform;
        for (int i = 0; i < spec.Guards.Length; i++) Enemy(guards, paths, spec.Guards[i], Tags.Enemy, t, "Guard" + i);

        var waveRoot = Node(r, "Wave", Vector3.Zero).Transform;
        var wave = new GameObject[spec.Wave.Length];
        for (int i = 0; i < wave.Length; i++)
        {
            wave[i] = Enemy(waveRoot, paths, spec.Wave[i], Tags.Enemy, t, "Wave" + i);
            wave[i].SetActive(false);
        }

        var extraRoot = Node(r, "Extras", Vector3.Zero).Transform;
        var extras = new GameObject[spec.Extras.Length];
        for (int i = 0; i < extras.Length; i++)
        {
            extras[i] = Enemy(extraRoot, paths, spec.Extras[i], Tags.Extra, t, "Extra" + i);
            extras[i].SetActive(false);
        }

        var final = Node(r, "Final", Vector3.Zero);
        final.SetActive(false);
        var counter = root.AddComponent<EnemyCounter>();
        counter.enemies = wave;
        counter.extras = extras;
        counter.remote = final;

        switch (spec.SetPiece)
        {
            case SetPieceKind.Cage: Cage(r, t); break;
            case SetPieceKind.Remote: Remote(r); break;
            case SetPieceKind.Explosive: Explosive(r, t); break;
        }

        var random = new Random(spec.Number * 31);
        for (int i = 0; i < spec.Boxes; i++)
            Crate(r, t, new Vector3(random.Next(-26, 27), 0f, random.Next(8, 60)));
        for (int i = 0; i < spec.ArmouredCars; i++) ArmouredCar(r, paths, t, players, spec, i);
        return root;
    }

    // ---- enemies ----

    static GameObject Enemy(Transform parent, Transform paths, EnemySpec e, string tag, Templates t, string name)
    {
        var go = new GameObject(name + " " + e.Kind, parent) { Tag = tag, Layer = Layers.Enemy };
        go.Transform.LocalPosition = e.Position;
        go.Transform.LocalRotation = Mathx.Euler(0f, e.Yaw, 0f);
        var g = go.Transform;

        float height, radius, muzzleHeight, speed;
        switch (e.Kind)
        {
            case EnemyKind.Robot: Models.EnemyRobot(g); height = 2.9f; radius = 0.8f; muzzleHeight = 1.35f; speed = 2.2f; break;
            case EnemyKind.Walker: Models.Walker(g); height = 2.8f; radius = 0.8f; muzzleHeight = 1.75f; speed = 2.6f; break;
            case EnemyKind.Tank: Models.Tank(g); height = 1.8f; radius = 1.3f; muzzleHeight = 1.3f; speed = 1.8f; break;
            case EnemyKind.Spider: Models.Spider(g); height = 1.3f; radius = 0.9f; muzzleHeight = 0.75f; speed = 3.5f; break;
            case EnemyKind.Horse: Models.Beast(g, tiger: false); height = 2.0f; radius = 0.8f; muzzleHeight = 1.6f; speed = 4f; break;
            case EnemyKind.Tiger: Models.Beast(g, tiger: true); height = 1.9f; radius = 0.8f; muzzleHeight = 1.55f; speed = 4.2f; break;
            default: Models.Wheeler(g); height = 1.8f; radius = 1.2f; muzzleHeight = 1.3f; speed = 5f; break;
        }

        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = MathF.Max(height, radius * 2f);
        capsule.Center = new Vector3(0f, height / 2f, 0f);
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;

        var dm = go.AddComponent<DamageManager>();
        dm.hp = e.Hp;
        dm.enemyType = (DamageManager.EnemyType)(int)e.Kind;
        dm.Effect = t.DeathBurst;
        dm.HitSound.Add(Sfx.Hit);
        dm.enemyHealthBar = HealthBar(g, height + 0.6f, e.Hp);
        dm.onFireParticle = Fire(g, height);

        var launcher = Node(g, "Launcher", new Vector3(0f, muzzleHeight, radius + 0.3f));
        var wl = launcher.AddComponent<WeaponLauncher>();
        wl.Missile = t.EnemyBullet(e.DamageTier);
        wl.Muzzle = t.Muzzle;
        wl.MuzzleLifeTime = 0.12f;
        wl.FireRate = e.FireRate;
        wl.InfinityAmmo = true;
        wl.Spread = 2f;
        wl.ShowHUD = false;
        wl.SoundGun.Add(Sfx.EnemyShot);
        var controller = go.AddComponent<WeaponController>();
        controller.TargetTag = [Tags.Player];

        go.AddComponent<objstopass>();
        if (e.Kind == EnemyKind.Spider) go.AddComponent<enemywatch1>();
        else go.AddComponent<enemywatch>();

        var follower = go.AddComponent<PathFollower>();
        follower.Speed = speed;
        follower.Loop = true;
        var patrol = Node(paths, name + " Patrol", Vector3.Zero).Transform;
        float reach = 3f + (e.Hp % 5);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            var p = e.Position + (i == 0 ? Vector3.Zero : new Vector3(MathF.Sin(a) * reach, 0f, (MathF.Cos(a) - 1f) * reach));
            follower.Waypoints.Add(Node(patrol, "Point" + i, p).Transform);
        }

        EnemyAnimations.Attach(go, e.Kind);
        return go;
    }

    /// <summary>Flames on a badly damaged enemy.</summary>
    static ParticleBurst Fire(Transform enemy, float height)
    {
        var fire = Node(enemy, "Fire", new Vector3(0f, height * 0.75f, 0f));
        Part(fire.Transform, "Flame", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.6f, 0.9f, 0.6f), Palette.Blast, unlit: true);
        Part(fire.Transform, "Core", PrimitiveShape.Sphere, new Vector3(0f, -0.1f, 0f), new Vector3(0.35f, 0.5f, 0.35f), Palette.Flash, unlit: true);
        fire.AddComponent<Bobber>().Speed = 9f;
        var burst = enemy.GameObject.AddComponent<ParticleBurst>();
        burst.Visual = fire;
        fire.SetActive(false);
        return burst;
    }

    /// <summary>A bar above the enemy turned to the camera; its width is the enemy's hit points (1 per 300).</summary>
    static GameObject HealthBar(Transform enemy, float height, int hp)
    {
        var holder = Node(enemy, "HealthBar", new Vector3(0f, height, 0f));
        holder.AddComponent<FaceCamera>();
        float width = hp / 300f;
        Box(holder.Transform, "Back", new Vector3(0f, 0f, 0.01f), new Vector3(width + 0.08f, 0.16f, 0.02f), Palette.RobotDark);
        // the fill's pivot is its left end, so that it shrinks towards the left
        var fill = Node(holder.Transform, "Fill", new Vector3(-width / 2f, 0f, 0f));
        Part(fill.Transform, "Mesh", PrimitiveShape.Cube, new Vector3(0.5f, 0f, 0f), new Vector3(1f, 0.12f, 0.02f), Palette.HealthRed, unlit: true);
        fill.Transform.LocalScale = new Vector3(width, 1f, 1f);
        return fill;
    }

    static void ArmouredCar(Transform r, Transform paths, Templates t, GameObject[] players, LevelSpec spec, int index)
    {
        var go = new GameObject("ArmouredCar" + index, r) { Tag = Tags.TrafficCar, Layer = Layers.Enemy };
        var turret = Models.Wheeler(go.Transform);
        var box = SolidBox(go, new Vector3(1.8f, 1.8f, 2.9f), new Vector3(0f, 0.9f, 0f));
        _ = box;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var dm = go.AddComponent<DamageManager>();
        dm.hp = 300 + spec.Number * 10;
        dm.enemyType = DamageManager.EnemyType.Wheeler;
        dm.Effect = t.DeathBurst;
        dm.HitSound.Add(Sfx.Hit);
        dm.enemyHealthBar = HealthBar(go.Transform, 2.6f, 300);

        var launcher = Node(turret, "Launcher", new Vector3(0f, 0.15f, 1.2f));
        var wl = launcher.AddComponent<WeaponLauncher>();
        wl.Missile = t.EnemyBullet(spec.DamageTier);
        wl.Muzzle = t.Muzzle;
        wl.MuzzleLifeTime = 0.12f;
        wl.FireRate = MathF.Max(0.25f, 0.6f - spec.Number * 0.008f);
        wl.InfinityAmmo = true;
        wl.Spread = 2f;
        wl.ShowHUD = false;
        wl.SoundGun.Add(Sfx.EnemyShot);
        go.AddComponent<WeaponController>().TargetTag = [Tags.Player];
        var watch = go.AddComponent<trafficwatch>();
        watch.target = [players[0], players[1], players[2]];
        watch.selectedgun = turret.GameObject;

        // round the arena, the second car the other way
        var follower = go.AddComponent<PathFollower>();
        follower.Speed = 6f;
        follower.Loop = true;
        var loop = Node(paths, "CarLoop" + index, Vector3.Zero).Transform;
        Vector3[] corners = [new(-34f, 0f, 6f), new(-34f, 0f, 76f), new(34f, 0f, 76f), new(34f, 0f, 6f)];
        for (int i = 0; i < corners.Length; i++)
        {
            var p = corners[index == 0 ? i : corners.Length - 1 - i];
            follower.Waypoints.Add(Node(loop, "Corner" + i, p).Transform);
        }
        go.Transform.LocalPosition = follower.Waypoints[0].LocalPosition;
    }

    // ---- set pieces ----

    static GameObject SetPiece(Transform r, string name, string tag, Vector3 at, Vector3 trigger)
    {
        var go = new GameObject(name, r) { Tag = tag, Layer = Layers.SetPiece };
        go.Transform.LocalPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = trigger;
        box.Center = new Vector3(0f, trigger.Y / 2f, 0f);
        Part(go.Transform, "Marker", PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(trigger.X + 1f, 0.02f, trigger.Z + 1f), Ui.Gold, unlit: true);
        return go;
    }

    static void Cage(Transform r, Templates t)
    {
        var go = SetPiece(r, "Cage", Tags.Cage, new Vector3(0f, 0f, 72f), new Vector3(3f, 3f, 3f));
        Models.Prisoner(go.Transform);
        var bars = Models.CageBars(go.Transform);
        go.AddComponent<cage>().c = bars;
    }

    static void Remote(Transform r)
    {
        var go = SetPiece(r, "Remote", Tags.Remote, new Vector3(0f, 0f, 72f), new Vector3(2.4f, 2.4f, 2.4f));
        Box(go.Transform, "Pedestal", new Vector3(0f, 0.5f, 0f), new Vector3(0.8f, 1f, 0.8f), Palette.Gunmetal);
        var top = Node(go.Transform, "Top", new Vector3(0f, 1.2f, 0f));
        Box(top.Transform, "Case", Vector3.Zero, new Vector3(0.6f, 0.3f, 0.4f), Palette.RobotDark);
        Part(top.Transform, "Button", PrimitiveShape.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.25f, 0.06f, 0.25f), Palette.Warning, unlit: true);
        Part(top.Transform, "Antenna", PrimitiveShape.Cylinder, new Vector3(0.22f, 0.45f, 0f), new Vector3(0.03f, 0.35f, 0.03f), Palette.RobotWhite);
        top.AddComponent<Spinner>().DegreesPerSecond = 60f;
        top.AddComponent<Bobber>();
        go.AddComponent<remote>();
    }

    static void Explosive(Transform r, Templates t)
    {
        var go = SetPiece(r, "Explosive", Tags.Blast, new Vector3(0f, 0f, 72f), new Vector3(3f, 3f, 3f));
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3((i - 1) * 0.7f, 0.55f, i == 1 ? 0.4f : 0f);
            Part(go.Transform, "Barrel" + i, PrimitiveShape.Cylinder, at, new Vector3(0.6f, 0.55f, 0.6f), Palette.Warning);
            Part(go.Transform, "Band" + i, PrimitiveShape.Cylinder, at + new Vector3(0f, 0.2f, 0f), new Vector3(0.62f, 0.06f, 0.62f), Ui.Gold);
        }
        var b = go.AddComponent<blast>();
        b.explosive1 = Boom(go.Transform, t, "Explosion1", Vector3.Zero, 9f);
        b.explosive2 = Boom(go.Transform, t, "Explosion2", new Vector3(-4f, 0f, 4f), 7f);
        b.explosive3 = Boom(go.Transform, t, "Explosion3", new Vector3(4f, 0f, 4f), 7f);
    }

    static GameObject Boom(Transform parent, Templates t, string name, Vector3 at, float size)
    {
        var go = Node(parent, name, at);
        var ball = Part(go.Transform, "Ball", PrimitiveShape.Sphere, new Vector3(0f, 1f, 0f), Vector3.One, Palette.Blast, unlit: true);
        var f = go.AddComponent<FlashFade>();
        f.Duration = 0.5f; f.From = 1f; f.To = size; f.Life = 5f; f.Visual = ball.Transform;
        var scatter = go.AddComponent<ExplosionObject>();
        scatter.Prefab = t.Debris; scatter.Num = 14; scatter.Scale = 4; scatter.RandomScale = true; scatter.Force = new Vector3(500f, 800f, 500f);
        scatter.Sounds.Add(Sfx.Boom);
        go.SetActive(false);
        return go;
    }

    static void Crate(Transform r, Templates t, Vector3 at)
    {
        var go = new GameObject("Crate", r);
        go.Transform.LocalPosition = at;
        Box(go.Transform, "Mesh", new Vector3(0f, 0.5f, 0f), Vector3.One, Palette.Crate);
        Box(go.Transform, "Band", new Vector3(0f, 0.5f, 0f), new Vector3(1.02f, 0.15f, 1.02f), Palette.RobotDark);
        SolidBox(go, Vector3.One, new Vector3(0f, 0.5f, 0f));
        go.AddComponent<BreakBoxScript>().breakedBox = t.BrokenBox;
        go.AddComponent<BreakOnHit>();
    }
}
