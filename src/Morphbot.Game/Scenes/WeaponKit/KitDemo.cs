using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;
using Morphbot.WeaponKit.Range;
using Morphbot.WeaponKit.Rounds;
using QZKWeaponSystem;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.WeaponKit;

/// <summary>What the kit's demo scenes share: the player's tank, drones that shoot back, the round and the HUD.</summary>
static class KitDemo
{
    /// <summary>A drone template that turns to the player and fires at it.</summary>
    public static GameObject GunDrone(KitArt a, int hp, float fireRate)
    {
        var drone = KitArt.Drone(a.Holder.Transform, "GunDrone", Vector3.Zero, hp, a.Blast, Palette.EnemyPurpleLight);
        var go = drone.GameObject;
        go.AddComponent<RoundKill>();
        var gun = Node(go.Transform, "Gun", new Vector3(0, -0.3f, 0.9f));
        Part(gun.Transform, "Barrel", PrimitiveShape.Cylinder, new Vector3(0, 0, 0.2f), new Vector3(0.18f, 0.25f, 0.18f), Palette.EnemyOrange, new Vector3(90, 0, 0));
        var l = gun.AddComponent<QZK_WeaponLauncher>();
        l.Missile = a.EnemyBullet;
        l.FireRate = fireRate;
        l.InfinityAmmo = true;
        l.Spread = 3f;
        l.ShakeForce = Vector3.Zero;
        l.ShowCrosshair = false;
        l.ShowHUD = false;
        var controller = go.AddComponent<QZK_WeaponController>();
        controller.TargetTag = [Tags.Player];
        go.AddComponent<QZK_AILook>().TargetTag = [Tags.Player];
        return go;
    }

    /// <summary>The player's tank: hull, tracks and a turret node ("Turret") that carries the guns.</summary>
    public static (GameObject Tank, Transform Turret, QZK_DamageManager Armour) Tank(Vector3 at, int hp, GameObject blast)
    {
        var tank = Node(null, "PlayerTank", at);
        tank.Tag = Tags.Player;
        tank.Layer = Layers.Player;
        Part(tank.Transform, "Hull", PrimitiveShape.Cube, new Vector3(0, 0.6f, 0), new Vector3(2.2f, 0.8f, 3.2f), Palette.RobotBlue);
        Part(tank.Transform, "TrackL", PrimitiveShape.Cube, new Vector3(-1.25f, 0.4f, 0), new Vector3(0.5f, 0.7f, 3.4f), Palette.Tyre);
        Part(tank.Transform, "TrackR", PrimitiveShape.Cube, new Vector3(1.25f, 0.4f, 0), new Vector3(0.5f, 0.7f, 3.4f), Palette.Tyre);
        var turret = Node(tank.Transform, "Turret", new Vector3(0, 1.3f, 0));
        Part(turret.Transform, "Dome", PrimitiveShape.Cube, Vector3.Zero, new Vector3(1.4f, 0.6f, 1.5f), Palette.RobotWhite);
        SolidBox(tank, new Vector3(2.6f, 1.6f, 3.4f), new Vector3(0, 0.8f, 0));
        var armour = tank.AddComponent<QZK_DamageManager>();
        armour.HP = hp;
        armour.Effect = blast;
        return (tank, turret.Transform, armour);
    }

    /// <summary>A gun on a turret node, with its barrel; <paramref name="setUp"/> picks its projectile and pace.</summary>
    public static QZK_WeaponLauncher Gun(Transform turret, string name, Vector3 at, Color color, Action<QZK_WeaponLauncher> setUp)
    {
        var gun = Node(turret, name, at);
        Part(gun.Transform, "Barrel", PrimitiveShape.Cylinder, new Vector3(0, 0, 0.6f), new Vector3(0.24f, 0.6f, 0.24f), color, new Vector3(90, 0, 0));
        var l = gun.AddComponent<QZK_WeaponLauncher>();
        l.ShakeForce = new Vector3(0, 0.25f, 0);
        l.CrosshairTexture = Sprite.Named(Icons.Crosshair);
        l.SoundReloading = Sounds.Reload;
        setUp(l);
        return l;
    }

    /// <summary>Keeps drones coming around a point.</summary>
    public static QZK_Spawner Spawner(string name, Vector3 at, GameObject drone, int count, float every, int radius)
    {
        var s = Node(null, name, at).AddComponent<QZK_Spawner>();
        s.ObjectSpawn = drone;
        s.ObjectCount = count;
        s.TimeSpawn = every;
        s.Radiun = radius;
        s.RandomScale = false;
        return s;
    }

    /// <summary>The round and its read-out: kills (of the kills that win), armour, the controls in a line, and a way back.</summary>
    public static DemoRound Round(int killsToWin, QZK_DamageManager? player, string help, QZK_WeaponController? weapons = null, int escapesToLose = 0)
    {
        var round = new GameObject("Round").AddComponent<DemoRound>();
        round.KillsToWin = killsToWin;
        round.Player = player;
        round.EscapesToLose = escapesToLose;
        round.MenuScene = SceneNames.KitMenu;

        var canvas = Ui.Canvas("Hud").Transform;
        var hud = canvas.GameObject.AddComponent<RangeHud>();
        hud.weapons = weapons;
        hud.player = player;
        var box = Ui.Box(canvas, "Round", 1, 1, new Vector2(-30, -180), new Vector2(420, 150), Palette.Panel, 28, blocks: false).Transform;
        hud.killsText = Ui.Label(box, "Kills", "", 0, 1, new Vector2(28, -16), new Vector2(380, 56), 38, true, TextAnchor.MiddleLeft, Palette.Gold);
        hud.armourText = Ui.Label(box, "Armour", "", 0, 1, new Vector2(28, -80), new Vector2(380, 50), 34, false, TextAnchor.MiddleLeft);
        // bottom right, clear of the tank HUD's lines at the bottom left
        Ui.Box(canvas, "HelpBox", 1, 0, new Vector2(-30, 24), new Vector2(1340, 60), Palette.Panel, 24, blocks: false);
        Ui.Label(canvas, "Help", help, 1, 0, new Vector2(-40, 24), new Vector2(1320, 60), 26);
        Ui.Button(canvas, "BackButton", "Menu", 0.5f, 1, new Vector2(0, -24), new Vector2(240, 84), Key.Escape, Palette.Secondary, Icons.ArrowLeft)
            .OnClick.AddCall(round, nameof(DemoRound.Leave));
        return round;
    }

    /// <summary>A follow camera at an offset from its target, turned to look down at it.</summary>
    public static Camera Follow(GameObject target, Vector3 offset)
    {
        var cam = Camera("Main Camera", target.Transform.Position + offset, target.Transform.Position + new Vector3(0, 1, 6), Palette.Sky, 60f);
        var follow = cam.GameObject.AddComponent<QZK_CameraFollower>();
        follow.Target = target;
        follow.Offset = offset;
        return cam;
    }
}
