/*
 * Lays out a tower defence round in code: the road, the base at its end, the walkers that follow
 * it and the shop that sells towers. Road is the one source for the waypoints, the asphalt, the
 * spawner's place and the base, so moving a point moves them together. Walker and Tower build
 * templates under the art holder, which Build hands to the spawner and the shop. KitDemo.Round
 * then sets the limits for winning and losing.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;
using Morphbot.WeaponKit.Rounds;
using Morphbot.WeaponKit.Waypoints;
using QZKWeaponSystem;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.WeaponKit;

/// <summary>
/// "TD": walkers follow the road to the base; buy towers from the shop and click the ground to build them.
/// Kills pay money; 25 kills win, 5 walkers getting through lose.
/// </summary>
public static class TowerDefenceScene
{
    /// <summary>
    /// Corner points in walking order, from the spawn point to the base. Each leg changes X or Z
    /// but not both, which the road boxes in Build rely on: a diagonal leg would be paved as a full
    /// rectangle.
    /// </summary>
    static readonly Vector3[] Road =
    [
        new(-30, 0, 26), new(-30, 0, 8), new(-6, 0, 8), new(-6, 0, 24), new(18, 0, 24), new(18, 0, -4), new(-22, 0, -4), new(-22, 0, -22), new(30, 0, -22),
    ];

    /// <summary>The shop's towers: name, price, and the launcher each carries.</summary>
    static readonly (string Name, int Price, Color Color, Action<QZK_WeaponLauncher, KitArt> Gun)[] Towers =
    [
        ("Gun Tower", 60, Palette.RobotBlue, (l, a) => { l.Missile = a.Bullet; l.FireRate = 0.12f; l.InfinityAmmo = true; l.Muzzle = a.Muzzle; l.MuzzleLifeTime = 0.2f; }),
        ("Rocket Tower", 120, Palette.RocketOlive, (l, a) => { l.Missile = a.Missile; l.FireRate = 0.6f; l.InfinityAmmo = true; }),
        ("Laser Tower", 200, Palette.Visor, (l, a) => { l.Missile = a.Laser; l.FireRate = 0.15f; l.InfinityAmmo = true; }),
    ];

    public static void Build()
    {
        var art = KitArt.Build();
        KitGround.Build(36f, 30f, new Vector3(0, 0, 2), 0, 1);
        var cam = Camera("Main Camera", new Vector3(0, 60, -40), new Vector3(0, 0, -1), Palette.Sky, 52f);
        cam.GameObject.AddComponent<QZK_CameraEffectComponent>().ShakeMult = 0.1f;

        var path = new GameObject("Waypoints");
        path.AddComponent<QZK_WaypointManager>();
        for (int i = 0; i < Road.Length; i++)
        {
            // Raised by 1 above the road point and numbered in route order under the waypoint
            // manager's object.
            var p = Node(path.Transform, "Point" + i, Road[i] + new Vector3(0, 1f, 0));
            Part(p.Transform, "Marker", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.4f), Palette.Gold).AddComponent<QZK_Waypoint>();
            // A road piece joins a point to the one before it, so the first point has none.
            if (i == 0) continue;
            var from = Road[i - 1];
            var mid = (from + Road[i]) / 2f;
            // The extra 4 is the road's width across a leg and an overrun of 2 at each end along
            // it, which fills the corners. The first leg, from z = 26 to z = 8, gives a box 4 wide
            // and 22 long centred at z = 17.
            var size = new Vector3(MathF.Abs(Road[i].X - from.X) + 4f, 0.04f, MathF.Abs(Road[i].Z - from.Z) + 4f);
            Static(null, "Road" + i, PrimitiveShape.Cube, mid + new Vector3(0, 0.03f, 0), size, Palette.Asphalt);
        }
        var end = Road[^1];
        var goal = Node(null, "Base", end + new Vector3(0, 1f, 0));
        Part(goal.Transform, "Dome", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(5f, 3f, 5f), Palette.Go);
        var trigger = goal.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(5f, 4f, 5f);
        // A trigger reports walkers that enter without blocking them; the kinematic body keeps
        // physics from moving the base.
        trigger.IsTrigger = true;
        goal.AddComponent<Rigidbody>().IsKinematic = true;
        goal.AddComponent<RoundGoal>();

        var walker = Walker(art);
        var spawner = Node(null, "WalkerSpawner", Road[0] + new Vector3(0, 0.5f, 0)).AddComponent<QZK_EnemySpawner>();
        spawner.ObjectSpawn = walker;
        spawner.ObjectCount = 10;
        spawner.TimeSpawn = 2.2f;
        spawner.Delay = 2f;
        spawner.RandomScale = false;
        Node(null, "Gate", Road[0]).AddComponent<QZK_ObjectSpawner>();

        var shop = new GameObject("Shop").AddComponent<QZK_BuyMenu>();
        // Enough for two Gun Towers (120) or one Rocket Tower (120), but not a Laser Tower (200).
        // At 20 a kill, three walkers pay for another Gun Tower.
        shop.Money = 150;
        foreach (var t in Towers)
        {
            // Towers and TowersPrice are parallel lists: a tower and its price share an index, so
            // both have to be added in the same pass.
            shop.Towers.Add(Tower(art, t.Name, t.Color, t.Gun));
            shop.TowersPrice.Add(t.Price);
        }
        KitDemo.Round(25, null, "Pick a tower (top left), click the grass to build  •  right click drops it  •  kills pay  •  Esc menu", escapesToLose: 5);
    }

    /// <summary>
    /// Makes the walker template. The enemy tag and layer, the hit points, the reward and the
    /// waypoint rider all go on here, so the spawner needs no further setup.
    /// </summary>
    static GameObject Walker(KitArt art)
    {
        var go = Node(art.Holder.Transform, "Walker", Vector3.Zero);
        go.Tag = Tags.Enemy;
        go.Layer = Layers.Enemy;
        Part(go.Transform, "Body", PrimitiveShape.Capsule, new Vector3(0, 0.2f, 0), new Vector3(1f, 0.8f, 1f), Palette.EnemyPurple);
        Part(go.Transform, "Eye", PrimitiveShape.Sphere, new Vector3(0, 0.6f, 0.42f), new Vector3(0.35f), Palette.EnemyEye, unlit: true);
        SolidBox(go, new Vector3(1.2f, 2f, 1.2f), new Vector3(0, 0.2f, 0));
        var receiver = go.AddComponent<QZK_DamageManager>();
        receiver.HP = 110;
        receiver.Effect = art.Blast;
        go.AddComponent<QZK_EnemyDead>().MoneyPlus = 20;
        go.AddComponent<RoundKill>();
        go.AddComponent<QZK_WaypointRider>().movementSpeed = 5f;
        return go;
    }

    /// <summary>
    /// Makes a shop template: a fixed base with a head that carries the gun, the controller and the
    /// look component, so the base stays still while the head turns.
    /// </summary>
    static GameObject Tower(KitArt art, string name, Color color, Action<QZK_WeaponLauncher, KitArt> setUp)
    {
        var go = Node(art.Holder.Transform, name, Vector3.Zero);
        Part(go.Transform, "Base", PrimitiveShape.Cylinder, new Vector3(0, 0.6f, 0), new Vector3(1.6f, 0.6f, 1.6f), Palette.Pavement);
        var head = Node(go.Transform, "Head", new Vector3(0, 1.8f, 0));
        Part(head.Transform, "Body", PrimitiveShape.Cube, Vector3.Zero, new Vector3(1.1f, 0.8f, 1.1f), color);
        var gun = KitDemo.Gun(head.Transform, "Gun", new Vector3(0, 0, 0.5f), Palette.Gunmetal, l =>
        {
            // Shake and crosshair are turned off before the tower's own setUp runs; no entry in
            // Towers turns them on again.
            l.ShakeForce = Vector3.Zero;
            l.ShowCrosshair = false;
            setUp(l, art);
        });
        // Cleared once KitDemo.Gun has returned, so it holds whatever sound that call set.
        gun.SoundReloading = null;
        head.AddComponent<QZK_WeaponController>();
        var look = head.AddComponent<QZK_AILook>();
        look.Distance = 18f;
        return go;
    }
}
