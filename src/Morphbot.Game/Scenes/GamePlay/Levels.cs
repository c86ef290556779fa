/*
 * Turns one entry of the level table into a tree of game objects under a root that stays switched
 * off. Build picks the level and Root assembles it in a fixed order: enemies and the counter that
 * holds the later groups, then the set piece, then either the delivery chain or crates, armoured
 * cars and pickups. The class keeps no state; templates, players and the HUD are passed down as
 * arguments. Waypoints are hung on a "Paths" node beside the enemies, and positions are given in
 * the root's space, so the grouping nodes have to stay at zero. The same level number gives the
 * same layout on each load.
 */
using System.Numerics;
using Morphbot.Behaviours;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.GamePlay;

/// <summary>Builds a level root (a hidden template) from the level table: enemies, set pieces, crates, coins and health packs.</summary>
static class Levels
{
    /// <summary>
    /// One slot per level of the table, only <paramref name="played"/>'s filled: every level loads the scene
    /// afresh, and the other 39 would only crowd the object list. 0 (the open world) builds none.
    /// </summary>
    public static GameObject[] Build(Templates t, GameObject[] players, int played, DeliveryHud delivery)
    {
        // Slots are zero-based while level numbers start at 1: playing level 7 fills roots[6]. The
        // remaining slots stay null, and a number of 0 or above 40 leaves the whole array null, so
        // a caller has to check before using a slot.
        var roots = new GameObject[LevelTable.Count];
        if (played >= 1 && played <= roots.Length) roots[played - 1] = Root(LevelTable.All[played - 1], t, players, delivery);
        return roots;
    }

    /// <summary>
    /// Returns the root still inactive; whoever takes it has to switch it on. A delivery level
    /// leaves early, after the counter has been added with empty arrays.
    /// </summary>
    static GameObject Root(LevelPlan plan, Templates t, GameObject[] players, DeliveryHud delivery)
    {
        var root = new GameObject("Level " + GameManager.Num(plan.Number), t.Holder.Transform);
        // Switched off before anything is hung on it, so the level is put together under an
        // inactive parent.
        root.SetActive(false);
        var r = root.Transform;
        // Waypoints must not be children of the enemy that follows them, or they would move along
        // with it.
        var paths = Node(r, "Paths", Vector3.Zero).Transform;

        var guards = Node(r, "Guards", Vector3.Zero).Transform;
        for (int i = 0; i < plan.Guards.Length; i++) Enemy(guards, paths, plan.Guards[i], Tags.Enemy, t, "Guard" + i);

        // The wave is built in full now but each member is switched off; the array keeps them
        // within the counter's reach. Level 1 has 3 ordinary enemies, 2 as guards and 1 here;
        // level 40 has 17, split 5 and 12.
        var waveRoot = Node(r, "Wave", Vector3.Zero).Transform;
        var wave = new GameObject[plan.Wave.Length];
        for (int i = 0; i < wave.Length; i++)
        {
            wave[i] = Enemy(waveRoot, paths, plan.Wave[i], Tags.Enemy, t, "Wave" + i);
            wave[i].SetActive(false);
        }

        // Reinforcements carry their own tag instead of the enemy tag, which keeps them apart from
        // the guards and the wave in anything that looks up objects by tag.
        var extraRoot = Node(r, "Extras", Vector3.Zero).Transform;
        var extras = new GameObject[plan.Extras.Length];
        for (int i = 0; i < extras.Length; i++)
        {
            extras[i] = Enemy(extraRoot, paths, plan.Extras[i], Tags.Extra, t, "Extra" + i);
            extras[i].SetActive(false);
        }

        var final = Node(r, "Final", Vector3.Zero);
        final.SetActive(false);
        // The counter goes on the root, and both arrays are complete by the time it receives them.
        // Either may be empty: most levels have no extras, for instance.
        var counter = root.AddComponent<EnemyCounter>();
        counter.enemies = wave;
        counter.extras = extras;
        counter.remote = final;

        switch (plan.SetPiece)
        {
            case SetPieceKind.Cage: Cage(r, t); break;
            case SetPieceKind.Remote: Remote(r); break;
            case SetPieceKind.Explosive: Explosive(r, t); break;
        }
        // a delivery level is the chain alone: nothing on the plaza to drive into
        if (plan.Delivery != null)
        {
            // Returning here matters for the pickups: a delivery plan already asks for 0 boxes and
            // 0 cars, but Pickups works from the level number alone and would still lay out packs
            // and coins.
            DeliveryLevels.Build(r, plan.Delivery, delivery);
            return root;
        }

        // Seeding with the level number puts the crates in the same places on each load. Next
        // excludes its upper bound, so x runs from -26 to 26 and z from 8 to 59; an extra draw
        // placed before these would shift the crates.
        var random = new Random(plan.Number * 31);
        for (int i = 0; i < plan.Boxes; i++)
            Crate(r, t, new Vector3(random.Next(-26, 27), 0f, random.Next(8, 60)));
        for (int i = 0; i < plan.ArmouredCars; i++) ArmouredCar(r, paths, t, players, plan, i);
        Pickups(r, plan.Number - 1);
        return root;
    }

    // ---- enemies ----

    /// <summary>An enemy of a kind; with <paramref name="paths"/> it patrols a small square there, without it it holds its ground.</summary>
    internal static GameObject Enemy(Transform parent, Transform? paths, EnemyPlan e, string tag, Templates t, string name)
    {
        var go = new GameObject(name + " " + e.Kind, parent) { Tag = tag, Layer = Layers.Enemy };
        go.Transform.LocalPosition = e.Position;
        go.Transform.LocalRotation = Mathx.Euler(0f, e.Yaw, 0f);
        var g = go.Transform;

        var kind = EnemyKinds.Of(e.Kind);
        kind.Model(g);
        float height = kind.Height, radius = kind.Radius;

        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        // A capsule's height includes its round ends, so it cannot be less than twice the radius.
        // A model 1 high with radius 0.8 gets a capsule 1.6 high, still centred at 0.5.
        capsule.Height = MathF.Max(height, radius * 2f);
        capsule.Center = new Vector3(0f, height / 2f, 0f);
        var body = go.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the body is not pushed about by forces; the enemy moves
        // only when a component such as the path follower moves it.
        body.IsKinematic = true;
        body.UseGravity = false;

        var dm = go.AddComponent<DamageManager>();
        dm.hp = e.Hp;
        dm.enemyType = e.Kind;
        dm.Effect = t.DeathBurst;
        dm.HitSound.Add(Sounds.Hit);
        // The bar is sized from the same hit points as dm.hp above. The two must agree, or the bar
        // would not match the health left.
        dm.enemyHealthBar = HealthBar(g, height + 0.6f, e.Hp);
        dm.onFireParticle = Fire(g, height);

        // The muzzle sits 0.3 beyond the capsule's surface, so that a shot starts outside the
        // shooter's own collider.
        var launcher = Node(g, "Launcher", new Vector3(0f, kind.MuzzleHeight, radius + 0.3f));
        var wl = launcher.AddComponent<WeaponLauncher>();
        wl.Missile = t.EnemyBullet(e.DamageTier);
        wl.Muzzle = t.Muzzle;
        wl.MuzzleLifeTime = 0.12f;
        // The table's value falls as levels rise, from 0.7875 at level 1 to its floor of 0.6 from
        // level 16 on.
        wl.FireRate = e.FireRate;
        wl.InfinityAmmo = true;
        wl.Spread = 2f;
        wl.ShowHUD = false;
        wl.SoundGun.Add(Sounds.EnemyShot);
        var controller = go.AddComponent<WeaponController>();
        controller.TargetTag = [Tags.Player];

        go.AddComponent<objstopass>();
        if (e.Kind == DamageManager.EnemyType.Spider) go.AddComponent<enemywatch1>();
        else go.AddComponent<enemywatch>();

        if (paths != null) Patrol(go, paths, e, kind.Speed, name);
        EnemyAnimations.Attach(go, e.Kind);
        return go;
    }

    /// <summary>A small square walked round from the enemy's place.</summary>
    static void Patrol(GameObject go, Transform paths, EnemyPlan e, float speed, string name)
    {
        var follower = go.AddComponent<PathFollower>();
        follower.Speed = speed;
        follower.Loop = true;
        var patrol = Node(paths, name + " Patrol", Vector3.Zero).Transform;
        // The remainder gives a reach of 3 to 7 that varies between enemies yet is the same on
        // each load: 203 hit points give 6.
        float reach = 3f + (e.Hp % 5);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            // The first point is the enemy's own place, so the patrol starts without a jump. With
            // a reach of 3 the offsets in x and z are (0, 0), (3, -3), (0, -6) and (-3, -3): a
            // square standing on its corner, lying wholly on the low-z side of the start, which is
            // the player's side.
            var p = e.Position + (i == 0 ? Vector3.Zero : new Vector3(MathF.Sin(a) * reach, 0f, (MathF.Cos(a) - 1f) * reach));
            follower.Waypoints.Add(Node(patrol, "Point" + i, p).Transform);
        }
    }

    /// <summary>Flames rising from a badly damaged enemy.</summary>
    static ParticleBurst Fire(Transform enemy, float height)
    {
        var fire = Node(enemy, "Fire", new Vector3(0f, height * 0.75f, 0f));
        // The pitch of -90 degrees turns the node's Z axis upwards, and the negative gravity below
        // keeps the flames rising.
        fire.Transform.LocalRotation = Mathx.Euler(-90f, 0f, 0f);
        var burst = fire.AddComponent<ParticleBurst>();
        // The flames do not start along with the enemy; the burst is handed to its DamageManager
        // as onFireParticle.
        burst.PlayOnEnable = false;
        burst.Looping = true;
        burst.Count = 18;
        burst.Lifetime = 0.7f;
        burst.Speed = 1.6f;
        burst.Spread = 25f;
        burst.StartSize = 0.55f;
        burst.EndSize = 0.15f;
        burst.StartColor = Palette.Blast;
        burst.EndColor = Palette.Smoke;
        burst.Gravity = -1.5f;
        burst.Additive = true;
        return burst;
    }

    /// <summary>A bar above the enemy turned to the camera; its width is the enemy's hit points, in the unit the hits take off.</summary>
    internal static GameObject HealthBar(Transform enemy, float height, int hp)
    {
        var holder = Node(enemy, "HealthBar", new Vector3(0f, height, 0f));
        holder.AddComponent<FaceCamera>();
        float width = hp * DamageManager.BarPerHitPoint;
        // The back is 0.04 longer than the fill at each end and set 0.01 deeper, so it frames the
        // fill without covering it.
        Box(holder.Transform, "Back", new Vector3(0f, 0f, 0.01f), new Vector3(width + 0.08f, 0.16f, 0.02f), Palette.RobotDark);
        // the fill's pivot is its left end, so that it shrinks towards the left
        var fill = Node(holder.Transform, "Fill", new Vector3(-width / 2f, 0f, 0f));
        // The cube is one unit wide and centred at 0.5, so its left edge lies on the pivot and the
        // parent's X scale is the bar's length. For a width of 2 the fill runs from -1 to 1; at an
        // X scale of 1 it runs from -1 to 0. The fill is what gets returned, so that its scale can
        // be changed.
        Part(fill.Transform, "Mesh", PrimitiveShape.Cube, new Vector3(0.5f, 0f, 0f), new Vector3(1f, 0.12f, 0.02f), Palette.HealthRed, unlit: true);
        fill.Transform.LocalScale = new Vector3(width, 1f, 1f);
        return fill;
    }

    /// <summary>
    /// Builds an armed car that circles the arena. It repeats much of Enemy's set-up, but has a box
    /// collider, a turning turret and a tag of its own, so a change to enemy weapons or damage may
    /// be needed in both places.
    /// </summary>
    static void ArmouredCar(Transform r, Transform paths, Templates t, GameObject[] players, LevelPlan plan, int index)
    {
        var go = new GameObject("ArmouredCar" + index, r) { Tag = Tags.TrafficCar, Layer = Layers.Enemy };
        var turret = Models.Wheeler(go.Transform);
        SolidBox(go, new Vector3(1.8f, 1.8f, 2.9f), new Vector3(0f, 0.9f, 0f));
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var dm = go.AddComponent<DamageManager>();
        // Grows by 10 a level: 400 at level 10, where the first car appears, and 700 at level 40.
        dm.hp = 300 + plan.Number * 10;
        dm.enemyType = DamageManager.EnemyType.Wheeler;
        dm.Effect = t.DeathBurst;
        dm.HitSound.Add(Sounds.Hit);
        dm.enemyHealthBar = HealthBar(go.Transform, 2.6f, dm.hp);

        // Hung on the turret rather than the car, so the muzzle turns with the gun.
        var launcher = Node(turret, "Launcher", new Vector3(0f, 0.15f, 1.2f));
        var wl = launcher.AddComponent<WeaponLauncher>();
        wl.Missile = t.EnemyBullet(plan.DamageTier);
        wl.Muzzle = t.Muzzle;
        wl.MuzzleLifeTime = 0.12f;
        // Gives 0.52 at level 10 and 0.28 at level 40; the floor of 0.25 is not reached within the
        // table.
        wl.FireRate = MathF.Max(0.25f, 0.6f - plan.Number * 0.008f);
        wl.InfinityAmmo = true;
        wl.Spread = 2f;
        wl.ShowHUD = false;
        wl.SoundGun.Add(Sounds.EnemyShot);
        go.AddComponent<WeaponController>().TargetTag = [Tags.Player];
        var watch = go.AddComponent<trafficwatch>();
        // Needs at least three players in the array; a shorter one throws here.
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
            // Car 0 starts at the corner (-34, 6) and car 1 at (34, 6), each going up its own side
            // first. Any index other than 0 takes the reversed order, so a third car would start
            // on top of the second.
            var p = corners[index == 0 ? i : corners.Length - 1 - i];
            follower.Waypoints.Add(Node(loop, "Corner" + i, p).Transform);
        }
        // Can only run once the waypoints are filled. It copies a position local to the loop node
        // into the root's space, which matches because "Paths" and the loop node both sit at zero.
        go.Transform.LocalPosition = follower.Waypoints[0].LocalPosition;
    }

    // ---- set pieces ----

    static GameObject SetPiece(Transform r, string name, string tag, Vector3 at, Vector3 trigger)
    {
        // The shared base of the three set pieces: a tagged trigger standing on the ground, since
        // its centre is raised by half its height, and a gold disc one unit larger than the
        // trigger to show where to go. The caller adds the model and the script.
        var go = new GameObject(name, r) { Tag = tag, Layer = Layers.SetPiece };
        go.Transform.LocalPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = trigger;
        box.Center = new Vector3(0f, trigger.Y / 2f, 0f);
        Part(go.Transform, "Marker", PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(trigger.X + 1f, 0.02f, trigger.Z + 1f), Palette.Gold, unlit: true);
        return go;
    }

    /// <summary>
    /// Stands at z 72, as the other set pieces do; they cannot collide because a plan names one
    /// kind only. Guards and wave start nearer, at about 71.5 at the furthest.
    /// </summary>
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
        // Case, button and antenna share this node so that they spin and bob as one, while the
        // pedestal and the trigger stay still.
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
            // Puts the barrels at x -0.7, 0 and 0.7, with the middle one 0.4 further back.
            var at = new Vector3((i - 1) * 0.7f, 0.55f, i == 1 ? 0.4f : 0f);
            Part(go.Transform, "Barrel" + i, PrimitiveShape.Cylinder, at, new Vector3(0.6f, 0.55f, 0.6f), Palette.Warning);
            Part(go.Transform, "Band" + i, PrimitiveShape.Cylinder, at + new Vector3(0f, 0.2f, 0f), new Vector3(0.62f, 0.06f, 0.62f), Palette.Gold);
        }
        var b = go.AddComponent<blast>();
        // The three explosions are built in advance and handed over inactive: a large one at the
        // charge and two smaller ones 4 units to either side and behind.
        b.explosive1 = Boom(go.Transform, t, "Explosion1", Vector3.Zero, 9f);
        b.explosive2 = Boom(go.Transform, t, "Explosion2", new Vector3(-4f, 0f, 4f), 7f);
        b.explosive3 = Boom(go.Transform, t, "Explosion3", new Vector3(4f, 0f, 4f), 7f);
    }

    static GameObject Boom(Transform parent, Templates t, string name, Vector3 at, float size)
    {
        var go = Node(parent, name, at);
        var ball = Part(go.Transform, "Ball", PrimitiveShape.Sphere, new Vector3(0f, 1f, 0f), Vector3.One, Palette.Blast, unlit: true);
        // Only the ball is the visual that grows, from 1 to the given size in half a second; the
        // debris is scattered by a separate component on the same object.
        var f = go.AddComponent<FlashFade>();
        f.Duration = 0.5f; f.From = 1f; f.To = size; f.Life = 5f; f.Visual = ball.Transform;
        var scatter = go.AddComponent<ExplosionObject>();
        scatter.Prefab = t.Debris; scatter.Num = 14; scatter.Scale = 4; scatter.RandomScale = true; scatter.Force = new Vector3(500f, 800f, 500f);
        scatter.Sounds.Add(Sounds.Boom);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The given position is the crate's foot, so mesh and collider are both raised by half a unit.
    /// The band is 0.02 wider than the crate to keep their faces from coinciding.
    /// </summary>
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

    // ---- pickups ----

    /// <summary>Health packs and a trail of coins across the arena (x −26 to 26, z 8 to 60), turning with the level.</summary>
    static void Pickups(Transform level, int index)
    {
        // One pack on levels 1 to 10, rising to four on levels 31 to 40. They lie on a circle of
        // radius 14 around (0, 28), 137 degrees apart, and the circle turns 47 degrees with each
        // level; level 1 has its pack at (14, 28).
        int packs = 1 + index / 10;
        for (int p = 0; p < packs; p++)
        {
            float a = (index * 47f + p * 137f) * Mathx.Deg2Rad;
            HealthPack(level, new Vector3(MathF.Cos(a) * 14f, 0f, 28f + MathF.Sin(a) * 14f));
        }
        int coins = 5 + 2 * (index / 8); // odd: one lies on the arena's middle line
        float turn = index * 23f * Mathx.Deg2Rad;
        var dir = new Vector3(MathF.Cos(turn), 0f, MathF.Sin(turn));
        for (int c = 0; c < coins; c++)
        {
            // Centres the row on its middle coin: five coins lie at -6, -3, 0, 3 and 6 along the
            // direction. The longest row, 13 coins from level 33 on, reaches 18 either way from
            // (0, 30).
            float along = (c - (coins - 1) * 0.5f) * 3f;
            Coin(level, new Vector3(0f, 0f, 30f) + dir * along);
        }
    }

    public static GameObject Coin(Transform parent, Vector3 at)
    {
        var look = Pickup(parent, "Coin", Tags.Coin, at, new Vector3(1.2f, 2f, 1.2f), 1f, 120f);
        // Tipped by 90 degrees so that the disc stands on its edge and shows its face as it spins.
        Part(look, "Face", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.8f, 0.06f, 0.8f), Palette.Gold, new Vector3(90f, 0f, 0f));
        Part(look, "Star", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.14f), Palette.CoinStar, new Vector3(0f, 0f, 45f));
        // Pickup hands back the spinning child, so the parent is returned here: that is the object
        // with the tag and the trigger.
        return look.Parent!.GameObject;
    }

    public static GameObject HealthPack(Transform parent, Vector3 at)
    {
        var look = Pickup(parent, "HealthPack", Tags.Health, at, new Vector3(1.4f, 2f, 1.4f), 0.9f, 70f);
        Box(look, "Case", Vector3.Zero, new Vector3(0.8f, 0.55f, 0.55f), Color.White);
        // The case's face is at 0.275, so strips 0.02 thick centred on 0.28 stand out just enough
        // to be seen.
        Box(look, "CrossH", new Vector3(0f, 0f, 0.28f), new Vector3(0.5f, 0.14f, 0.02f), Palette.HealthRed);
        Box(look, "CrossV", new Vector3(0f, 0f, 0.28f), new Vector3(0.14f, 0.4f, 0.02f), Palette.HealthRed);
        // Bobbing is put on the look alone, which leaves the trigger where it was placed.
        look.GameObject.AddComponent<Bobber>();
        return look.Parent!.GameObject;
    }

    /// <summary>
    /// A pickup: a trigger tagged for the forms' pickup to see, on the layer the aim and the launchers' rays
    /// look through, with a spinning "Look" to hang its model on.
    /// </summary>
    static Transform Pickup(Transform parent, string name, string tag, Vector3 at, Vector3 trigger, float lookHeight, float spin)
    {
        var go = Node(parent, name, at);
        go.Tag = tag;
        go.Layer = Physics.IgnoreRaycastLayer;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = trigger;
        box.Center = new Vector3(0f, trigger.Y / 2f, 0f);
        // A separate child, so that the spin turns the model and not the trigger box.
        var look = Node(go.Transform, "Look", new Vector3(0f, lookHeight, 0f));
        look.AddComponent<Spinner>().DegreesPerSecond = spin;
        return look.Transform;
    }
}
