/*
 * Builds the air-combat menu and three rounds in code. Each round is a RoundPlan handed to Round,
 * which makes the shot templates, terrain, player, camera, enemy template, spawner, turrets, radar
 * and HUD, in an order where an object exists before another refers to it. Player and enemy planes
 * come from Airframe, which gives the body from Plane its physics, flight, weapons and armour; the
 * callers then tune those parts and mount launchers through Gun. Terrain and Plane also serve the
 * menu. Tags, layers and the order of the guns tie the pieces together.
 */
using System.Numerics;
using Morphbot.Behaviours;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Scenes.GamePlay;
using Morphbot.Scenes.Kit;
using Morphbot.WeaponKit.AirCombat;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.WeaponKit;

/// <summary>
/// The air-combat kit's scenes: its menu "Mainmenu_XYZ" and three rounds flown with the flight model and
/// the game's own weapons and damage. "Classic" is a dogfight, "Modern" the same with the horizon ladder
/// and faster, tougher planes, "Invasion" adds gun turrets on the ground.
/// </summary>
public static class AirCombatScenes
{
    /// <summary>What flying into hurts (the tag the crash hook reads).</summary>
    const string SceneTag = "Scene";

    /// <summary>Where the player's plane starts (on the runway's threshold, off the ground by its floor), and the middle of the fight.</summary>
    static readonly Vector3 PlayerStart = new(0, 1.5f, -540), Centre = new(0, 90, 0);

    /// <summary>"Mainmenu_XYZ": the logo, the three rounds and a way back to the game.</summary>
    public static void BuildMenu()
    {
        Terrain(Palette.Grass, 11);
        Camera("Main Camera", new Vector3(0, 40, -60), new Vector3(0, 45, 0), Palette.Sky, 55f);
        // Only the body is used here, without Airframe's physics or guns. The camera at height 40
        // looks at 45 while the plane hangs at 26, so it turns in the lower half of the view,
        // clear of the title; at 30 degrees a second a full turn takes 12 seconds.
        var show = Plane(null, "Showcase", new Vector3(0, 26, 0), Palette.RobotBlue, Palette.RobotWhite);
        show.AddComponent<Spinner>().DegreesPerSecond = 30f;
        new GameObject("AirMenu").AddComponent<Mainmeu>().logo = Sprite.Named(Icons.Rocket);
        var canvas = Ui.Canvas("Canvas").Transform;
        // a dark plate keeps the gold title and the white line under it readable over the sky
        Ui.Box(canvas, "TitlePlate", 0.5f, 1, new Vector2(0, -140), new Vector2(800, 190), Palette.Panel, 30, blocks: false);
        Ui.Label(canvas, "Title", "AIR COMBAT", 0.5f, 1, new Vector2(0, -150), new Vector2(1400, 130), 100, true, color: Palette.Gold);
        Ui.Label(canvas, "Subtitle", "pick a round", 0.5f, 1, new Vector2(0, -260), new Vector2(1000, 60), 38);
        Ui.Button(canvas, "BackButton", "Back", 1, 1, new Vector2(-30, -30), new Vector2(240, 90), Key.Escape, Palette.Secondary, Icons.ArrowLeft)
            .OnClick.AddListener(() => Engine.Scenes.Load(SceneNames.MainMenu));
    }

    public static void BuildClassic() => Round(new RoundPlan(10, 4, 46f, 120, false, 0, Palette.Grass, Palette.Sky));

    public static void BuildModern() => Round(new RoundPlan(12, 5, 52f, 180, true, 0, Palette.Landmarks[2], Palette.Sky));

    public static void BuildInvasion() => Round(new RoundPlan(14, 3, 46f, 120, false, 6, Palette.Grass, Palette.Sky));

    /// <summary>What makes one round different: kills to win, planes up at once, their speed and armour, the HUD, turrets, colours.</summary>
    readonly record struct RoundPlan(int Kills, int PlanesUp, float EnemySpeed, int EnemyHp, bool Modern, int Turrets, Color Ground, Color Sky);

    static void Round(RoundPlan plan)
    {
        var t = Templates.Build();
        var h = t.Holder.Transform;
        // The shot templates hang under the holder and differ in layer: the player's on
        // PlayerShot, those of enemy planes and turrets on EnemyShot. They are made first because
        // the launchers built later keep references to them.
        var playerShot = Templates.Shot(h, "PlaneBullet", Layers.PlayerShot, Palette.PlayerShot, 260f, 2, 40, t.HitSpark);
        var heavyShot = Templates.Shot(h, "PlaneShell", Layers.PlayerShot, Palette.Warning, 200f, 3, 90, t.Blast);
        var enemyShot = Templates.Shot(h, "EnemyPlaneBullet", Layers.EnemyShot, Palette.EnemyShot, 180f, 2, 40, t.HitSpark);
        var turretShot = Templates.Shot(h, "FlakShell", Layers.EnemyShot, Palette.EnemyOrange, 140f, 3, 25, t.HitSpark);

        // The turret count feeds the seed, so Classic and Modern (0 + 3) share one layout of
        // towers and Invasion (6 + 3) has another.
        Terrain(plan.Ground, plan.Turrets + 3);
        var manager = new GameObject("GameManager").AddComponent<AirStrikeGameManager>();
        new GameObject("BattleCenter") { Transform = { Position = Centre } }.AddComponent<BattleCenter>();

        var player = PlayerPlane(t, playerShot, heavyShot, plan.Modern);
        var camera = Camera("Main Camera", PlayerStart + new Vector3(0, 8, -20), PlayerStart, plan.Sky, 65f);
        camera.Far = 3000f;
        camera.GameObject.AddComponent<FlightView>().Target = player;

        var enemy = EnemyPlane(t, enemyShot, plan.EnemySpeed, plan.EnemyHp);
        var spawner = Node(null, "EnemySpawner", Centre + new Vector3(0, 40, 250)).AddComponent<EnemySpawner>();
        spawner.Objectman = [enemy];
        // Turrets carry the enemy tag like the planes, and the count covers both: Invasion passes
        // 3 + 6 = 9, Classic 4 + 0 = 4.
        spawner.enemyCount = plan.PlanesUp + plan.Turrets;
        spawner.timeSpawn = 4f;
        spawner.radius = 250;
        for (int i = 0; i < plan.Turrets; i++)
        {
            // Spreads the turrets evenly on a circle of radius 180 whose centre is at z 60: six of
            // them stand 60 degrees apart, the first at z 240 and the fourth at z -120. With no
            // turrets the loop body does not run, so the division never meets a zero.
            float a = i * MathF.Tau / plan.Turrets;
            Turret(t, turretShot, new Vector3(MathF.Sin(a) * 180f, 0, MathF.Cos(a) * 180f + 60f));
        }

        var radar = new GameObject("Radar").AddComponent<RadarSystem>();
        radar.Player = player;
        radar.Size = 220f;
        radar.Distance = 900f;
        radar.NavCompass = Sprite.Named(Sprites.Ring, 220, 220);
        radar.Navtexture = Sprite.Named(Sprites.Circle, 14, 14);
        radar.ColorMult = Palette.Gold;
        radar.Alpha = 1f;
        radar.PositionOffset = new Vector2(20, 110);
        Hud(manager, plan.Kills);
    }

    /// <summary>The ground far and wide, with hills and towers to fly round (tagged "Scene": flying into them hurts).</summary>
    static void Terrain(Color ground, int seed)
    {
        var root = new GameObject("Terrain").Transform;
        // Centred at -5 and 10 thick, so its top is at height 0, the level that the towers and
        // turret bases stand on.
        var field = Static(root, "Ground", PrimitiveShape.Cube, new Vector3(0, -5, 0), new Vector3(24000, 10, 24000), ground);
        field.Layer = Layers.Ground;
        field.Tag = SceneTag;
        // The box is given in the cube's own units, so a size of One is stretched by the object's
        // scale to cover the whole block; towers and turret bases use the same form.
        SolidBox(field, Vector3.One, Vector3.Zero);
        // Runs from z -610 to -350, so the player's start at z -540 lies on it. It is not given
        // the Scene tag here, unlike the ground and the towers.
        Static(root, "Runway", PrimitiveShape.Cube, new Vector3(0, 0.05f, -480), new Vector3(30, 0.1f, 260), Palette.Asphalt);
        var random = new Random(seed);
        // Makes at most 28 towers: a try that lands in the cleared strip is dropped, not repeated,
        // which leaves a gap in the numbered names.
        for (int i = 0; i < 28; i++)
        {
            float a = (float)random.NextDouble() * MathF.Tau, r = 250f + (float)random.NextDouble() * 900f;
            // the way off the runway stays clear
            if (MathF.Abs(MathF.Sin(a) * r) < 90f) continue;
            // Heights run from 20 to 90 and widths from 20 to 50, so even the widest tower at the
            // strip's edge (x 90) keeps its wall 65 from the centre line. A dropped try draws no
            // size, so changing the strip also changes the towers that follow.
            float high = 20f + (float)random.NextDouble() * 70f, wide = 20f + (float)random.NextDouble() * 30f;
            var block = Static(root, "Tower" + i, PrimitiveShape.Cube, new Vector3(MathF.Sin(a) * r, high / 2f, MathF.Cos(a) * r), new Vector3(wide, high, wide),
                Palette.Buildings[i % Palette.Buildings.Length]);
            block.Tag = SceneTag;
            SolidBox(block, Vector3.One, Vector3.Zero);
        }
        Sun();
    }

    /// <summary>A plane's body: fuselage, wings, tail and a cockpit glass, nose along +z.</summary>
    static GameObject Plane(Transform? parent, string name, Vector3 at, Color body, Color wings)
    {
        var go = Node(parent, name, at);
        var t = go.Transform;
        Part(t, "Fuselage", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1.4f, 3.2f, 1.4f), body, new Vector3(90, 0, 0));
        Part(t, "Nose", PrimitiveShape.Cone, new Vector3(0, 0, 3.9f), new Vector3(1.4f, 0.8f, 1.4f), wings, new Vector3(90, 0, 0));
        Part(t, "Wings", PrimitiveShape.Cube, new Vector3(0, 0, 0.4f), new Vector3(11f, 0.2f, 2.2f), wings);
        Part(t, "Tailplane", PrimitiveShape.Cube, new Vector3(0, 0.2f, -2.8f), new Vector3(4.4f, 0.16f, 1.2f), wings);
        Part(t, "Fin", PrimitiveShape.Cube, new Vector3(0, 1.1f, -2.8f), new Vector3(0.16f, 1.8f, 1.2f), body);
        Part(t, "Canopy", PrimitiveShape.Sphere, new Vector3(0, 0.65f, 1.2f), new Vector3(0.8f, 0.6f, 1.6f), Palette.Glass);
        return go;
    }

    /// <summary>The flying parts every plane shares: its body, the rigid body, the flight model, its armour and guns.</summary>
    static (GameObject Go, FlightSystem Flight, WeaponController Weapons, DamageManager Armour) Airframe(
        Transform? parent, string name, Vector3 at, Color body, Color wings, string tag, int layer, List<string> targets, GameObject deathEffect)
    {
        var go = Plane(parent, name, at, body, wings);
        go.Tag = tag;
        go.Layer = layer;
        // The box is narrower than the 11-wide wings, so 1.5 of each wing tip lies outside it.
        SolidBox(go, new Vector3(8f, 1.6f, 7f), new Vector3(0, 0, 0.5f));
        var rb = go.AddComponent<Rigidbody>();
        // With gravity off and rotation frozen, the physics neither pulls the plane down nor spins
        // it on contact; its course is left to the flight model.
        rb.UseGravity = false;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        var flight = go.AddComponent<FlightSystem>();
        var weapons = go.AddComponent<WeaponController>();
        weapons.TargetTag = targets;
        var armour = go.AddComponent<DamageManager>();
        armour.Effect = deathEffect;
        return (go, flight, weapons, armour);
    }

    static GameObject PlayerPlane(Templates t, GameObject bullet, GameObject shell, bool modern)
    {
        var (go, flight, weapons, _) = Airframe(null, "PlayerPlane", PlayerStart, Palette.RobotBlue, Palette.RobotWhite, Tags.Player, Layers.Player, [Tags.Enemy], t.DeathBurst);
        // the floor is its wheels' height: it rolls down the runway until the stick lifts it
        flight.height = PlayerStart.Y;
        // the stick's pitch outlasts the key by a second or so: a gentler gain keeps the keyboard in control
        flight.SpeedPitch = 1.2f;
        go.AddComponent<PlayerController>();
        go.AddComponent<PlayerDead>();
        var crash = go.AddComponent<FlightOnHit>();
        // The ground, the towers and the turret bases carry this tag, so a solid added to the
        // scene needs it too if flying into it should hurt.
        crash.Tag = [SceneTag];
        crash.Damage = 150;
        // Hud lists the same four weapons in this order, with an icon for each, so a gun added,
        // removed or moved here needs the same change there.
        Gun(weapons, "Machine Gun", new Vector3(0, -0.3f, 4f), bullet, 0.07f, 0, 0f);
        Gun(weapons, "Cannon", new Vector3(0, -0.5f, 3f), shell, 0.35f, 12, 2f);
        var rockets = Gun(weapons, "Rockets", new Vector3(0, -0.6f, 1f), t.Rocket, 0.25f, 8, 3f);
        // Two muzzles as children of the launcher, which itself sits at (0, -0.6, 1): on the plane
        // they end up at x -3 and 3, just below the wings.
        rockets.MissileOuter = [Node(rockets.Transform, "Left", new Vector3(-3f, 0, 0)).Transform, Node(rockets.Transform, "Right", new Vector3(3f, 0, 0)).Transform];
        var missiles = Gun(weapons, "Missiles", new Vector3(0, -0.6f, 1f), t.Rocket, 0.8f, 4, 4f);
        // Fires the same rocket template as the launcher above; the seeking is set on the
        // launcher, with a lock distance of 600 and a lock time of 1. Gun switches ShowHUD off, so
        // it has to be switched on again here.
        missiles.Seeker = true;
        missiles.DistanceLock = 600f;
        missiles.TimeToLock = 1f;
        missiles.ShowHUD = true;
        missiles.TargetLockOnTexture = Sprite.Named(Icons.Target);
        missiles.TargetLockedTexture = Sprite.Named(Icons.Crosshair);

        var cockpit = Node(go.Transform, "CockpitCamera", new Vector3(0, 1.7f, 1.4f)).AddComponent<Camera>();
        cockpit.ClearColor = Palette.Sky;
        cockpit.FieldOfView = 70f;
        cockpit.Far = 3000f;
        // Starts disabled so that the main camera gives the first view; the indicator receives
        // this one through CockpitCamera.
        cockpit.Enabled = false;
        var indicator = modern ? go.AddComponent<ModernIndicator>() : go.AddComponent<Indicator>();
        indicator.NavTexture = Sprite.Named(Sprites.Ring, 40, 40);
        indicator.Crosshair = Sprite.Named(Icons.Crosshair);
        indicator.Crosshair_in = Sprite.Named(Sprites.Ring, 24, 24);
        indicator.CockpitCamera = [cockpit];
        // ModernIndicator is a kind of Indicator, so the settings above fit both, and only the
        // ladder has the two line textures to fill.
        if (indicator is ModernIndicator ladder)
        {
            ladder.HlineTexture = Sprite.Named(Sprites.Bar, 420, 6);
            ladder.HlineStepTexture = Sprite.Named(Sprites.Bar, 160, 4);
        }
        go.AddComponent<PlayerManager>();
        return go;
    }

    /// <summary>
    /// Adds a launcher as a child of the weapons' object and appends it to WeaponLists, so the
    /// order of calls is the order of the weapons. An ammo of 0 means unlimited, not empty, and
    /// picks the shot sound; 12 starts the launcher full at 12 of 12 and picks the rocket sound.
    /// Returns the launcher so that callers can override the defaults set here.
    /// </summary>
    static WeaponLauncher Gun(WeaponController weapons, string name, Vector3 at, GameObject shot, float fireRate, int ammo, float reload)
    {
        var l = Node(weapons.Transform, name, at).AddComponent<WeaponLauncher>();
        l.Missile = shot;
        l.FireRate = fireRate;
        l.InfinityAmmo = ammo == 0;
        l.Ammo = l.AmmoMax = ammo;
        l.ReloadTime = reload;
        l.Spread = 0.5f;
        l.ShowHUD = false;
        l.ShowCrosshair = false;
        l.SoundGun = [ammo == 0 ? Sounds.Shot : Sounds.Rocket];
        weapons.WeaponLists.Add(l);
        return l;
    }

    /// <summary>
    /// Builds the enemy once, under the templates' holder and at the origin; Round hands it to the
    /// spawner's Objectman, and nothing here places it in the battle.
    /// </summary>
    static GameObject EnemyPlane(Templates t, GameObject bullet, float speed, int hp)
    {
        var (go, flight, weapons, armour) = Airframe(t.Holder.Transform, "EnemyPlane", Vector3.Zero, Palette.EnemyPurple, Palette.EnemyOrange, Tags.Enemy, Layers.Enemy, [Tags.Player], t.DeathBurst);
        flight.Speed = speed;
        // The top speed stays 10 above the normal one: 56 in Classic and Invasion, 62 in Modern.
        flight.SpeedMax = speed + 10f;
        flight.MoveSpeed = 10f;
        flight.height = 25f;
        flight.DampingTarget = 3f;
        // the autopilot turns at a hundredth of this: a tight turner keeps its nose on the player
        flight.RotationSpeed = 250f;
        armour.hp = hp;
        Gun(weapons, "Gun", new Vector3(0, -0.3f, 4f), bullet, 0.15f, 0, 0f);
        var ai = go.AddComponent<AIController>();
        // the fight follows the player wherever it flies
        ai.DistanceLock = 4000f;
        ai.DistanceAttack = 260f;
        ai.AttackRate = 40;
        go.AddComponent<EnemyDead>();
        return go;
    }

    /// <summary>A gun turret on the ground: it turns to the player's plane and fires while it points at it.</summary>
    static void Turret(Templates t, GameObject shell, Vector3 at)
    {
        var baseBlock = Static(null, "TurretBase", PrimitiveShape.Cube, at + new Vector3(0, 2, 0), new Vector3(8, 4, 8), Palette.Gunmetal);
        baseBlock.Tag = SceneTag;
        SolidBox(baseBlock, Vector3.One, Vector3.Zero);
        // The head is an object of its own, not a child of the base: it carries the enemy tag, the
        // gun and the hit points and can turn alone, while the base is scenery to crash into.
        var head = Node(null, "Turret", at + new Vector3(0, 6, 0));
        head.Tag = Tags.Enemy;
        head.Layer = Layers.Enemy;
        Part(head.Transform, "Dome", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(4, 3, 4), Palette.EnemyPurple);
        Part(head.Transform, "Barrel", PrimitiveShape.Cylinder, new Vector3(0, 0.4f, 2.6f), new Vector3(0.5f, 2.2f, 0.5f), Palette.EnemyOrange, new Vector3(90, 0, 0));
        SolidBox(head, new Vector3(4, 3, 4), Vector3.Zero);
        var weapons = head.AddComponent<WeaponController>();
        weapons.TargetTag = [Tags.Player];
        // The ammunition is unlimited (0) and the spread is 3 in place of Gun's 0.5. The muzzle at
        // z 5 lies outside the head's own box, which ends at z 2, so a shell does not start inside
        // it.
        Gun(weapons, "Flak", new Vector3(0, 0.4f, 5f), shell, 0.5f, 0, 0f).Spread = 3f;
        head.AddComponent<AILook>();
        var armour = head.AddComponent<DamageManager>();
        armour.hp = 200;
        armour.Effect = t.DeathBurst;
        head.AddComponent<EnemyDead>().ScoreAdd = 150;
    }

    /// <summary>The round's HUD: kills of the kills that win, hit points, ammunition or reload, the weapon's icon, the keys and a pause button.</summary>
    static void Hud(AirStrikeGameManager manager, int kills)
    {
        var canvas = Ui.Canvas("Hud").Transform;
        var ui = canvas.GameObject.AddComponent<GameUI>();
        ui.game = manager;
        ui.totalenemies = kills;
        ui.Logo = Sprite.Named(Icons.Rocket);
        ui.buttonsound = Sounds.Click;
        var box = Ui.Box(canvas, "Status", 0, 1, new Vector2(30, -30), new Vector2(520, 230), Palette.Panel, 28, blocks: false).Transform;
        Ui.Label(box, "KillsCaption", "Kills", 0, 1, new Vector2(24, -14), new Vector2(200, 56), 32, false, TextAnchor.MiddleLeft, Palette.Hint);
        ui.killedtext = Ui.Label(box, "Kills", "0/" + kills, 0, 1, new Vector2(230, -14), new Vector2(270, 56), 40, true, TextAnchor.MiddleLeft, Palette.Gold);
        Ui.Label(box, "HealthCaption", "Armour", 0, 1, new Vector2(24, -78), new Vector2(200, 56), 32, false, TextAnchor.MiddleLeft, Palette.Hint);
        ui.healthtext = Ui.Label(box, "Health", "", 0, 1, new Vector2(230, -78), new Vector2(270, 56), 40, true, TextAnchor.MiddleLeft);
        ui.ammotext = Ui.Label(box, "Ammo", "", 0, 1, new Vector2(230, -142), new Vector2(270, 56), 36, false, TextAnchor.MiddleLeft);
        // Takes the same place as the ammunition text, so only one of the two can be shown at a
        // time; this one starts hidden.
        ui.Reloadingtext = Ui.Label(box, "Reloading", "", 0, 1, new Vector2(230, -142), new Vector2(270, 56), 36, false, TextAnchor.MiddleLeft, Palette.Warning);
        ui.Reloadingtext.GameObject.SetActive(false);
        // The two arrays run in parallel and follow the order of PlayerPlane's Gun calls; with
        // fewer icons than names the loop would index past the end.
        string[] names = ["Machine Gun", "Cannon", "Rockets", "Missiles"];
        string[] icons = [Icons.Gun, Icons.Hammer, Icons.Rocket, Icons.Target];
        for (int i = 0; i < names.Length; i++)
        {
            var icon = Ui.Rect(box, "WeaponIcon" + i, 0, 1, new Vector2(24, -142), new Vector2(200, 56));
            Ui.Icon(icon.Transform, "Icon", icons[i], 0, 0.5f, new Vector2(22, 0), 44);
            Ui.Label(icon.Transform, "Name", names[i], 0, 0.5f, new Vector2(80, 0), new Vector2(150, 50), 24, false, TextAnchor.MiddleLeft);
            // The four entries lie on top of each other, left of the ammunition text, so only the
            // first, the machine gun's, starts visible.
            icon.SetActive(i == 0);
            ui.weaponicons.Add(icon);
        }
        Ui.Box(canvas, "HelpBox", 0.5f, 0, new Vector2(0, 24), new Vector2(1700, 60), Palette.Panel, 24, blocks: false);
        Ui.Label(canvas, "Help", "W climbs, S dives  •  A/D turn  •  left mouse or Ctrl fires  •  right mouse or Alt changes weapon  •  Shift boost  •  C camera  •  Esc pause",
            0.5f, 0, new Vector2(0, 24), new Vector2(1680, 60), 26);
        Ui.Button(canvas, "PauseButton", "Pause", 1, 1, new Vector2(-30, -30), new Vector2(220, 84), Key.None, Palette.Secondary, Icons.Pause)
            .OnClick.AddCall(ui, nameof(GameUI.Pause));
    }
}
