using System.Numerics;
using Morphbot.Behaviours;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Missions;
using Morphbot.Scenes.FrontEnd;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;
using static Morphbot.Scenes.Kit.Ui;

namespace Morphbot.Scenes.GamePlay.Forms;

sealed partial class PlayerForms
{
    /// <summary>The robot in its colours: its model, mover, the gun and rocket launchers it aims with the mouse, its damage receiver and walk.</summary>
    void BuildRobot(Templates t, Vector3 spawn, RobotRow look)
    {
        var robot = new GameObject("Robot") { Tag = Tags.Player, Layer = Layers.Player };
        robot.Transform.LocalPosition = spawn;
        Robot = robot;
        Players[0] = robot;
        RobotCamera.GetComponent<FollowCamera>()!.Target = robot.Transform;
        var parts = Models.Robot(robot.Transform, look.Main, look.Detail, Palette.RobotDark, Palette.Visor);

        var mover = robot.AddComponent<CharacterMover>();
        mover.Radius = 0.55f;
        mover.Height = 2.3f;
        mover.Center = new Vector3(0f, 1.15f, 0f);

        // guns: 0 with the gun shot, 1 with the rocket, 2 the idle gun shown between shots
        var rifle = Models.Rifle(parts.ArmR, "Rifle", raised: true);
        var pod = Models.RocketPod(parts.Body, "RocketPod");
        var idle = Models.Rifle(parts.ArmR, "IdleGun", raised: false);
        rifle.SetActive(false);
        pod.SetActive(false);

        var aim = Node(robot.Transform, "Aim", new Vector3(0.6f, 1.45f, 0.1f));
        var gun = Node(aim.Transform, "GunLauncher", new Vector3(0f, -0.05f, 1.0f));
        var gl = gun.AddComponent<WeaponLauncher>();
        gl.Missile = t.PlayerBullet;
        gl.Muzzle = t.Muzzle;
        gl.MuzzleLifeTime = 0.08f;
        gl.FireRate = 0.1f;
        gl.InfinityAmmo = true;
        gl.Spread = 0.8f;
        gl.SoundGun.Add(Sounds.Shot);
        gl.SoundReloading = Sounds.Reload;
        gl.CrosshairTexture = Sprite.Named(Icons.Crosshair);
        gl.MaxAimRange = 300;

        var rocket = Node(aim.Transform, "RocketLauncher", new Vector3(0f, 0.35f, 0.7f));
        var rl = rocket.AddComponent<WeaponLauncher>();
        rl.Missile = t.Rocket;
        rl.Muzzle = t.Muzzle;
        rl.MuzzleLifeTime = 0.15f;
        rl.FireRate = 0.2f;
        rl.Ammo = 3; rl.AmmoMax = 3; rl.ReloadTime = 1f;
        rl.Spread = 0f;
        rl.Seeker = true;
        rl.TimeToLock = 0.6f;
        rl.DistanceLock = 90f;
        rl.AimDirection = 0.85f;
        rl.SoundGun.Add(Sounds.Rocket);
        rl.SoundReloading = Sounds.Reload;
        rl.CrosshairTexture = Sprite.Named(Icons.Crosshair);
        rl.TargetLockOnTexture = Sprite.Named(Icons.Target);
        rl.TargetLockedTexture = Sprite.Named(Icons.Crosshair);
        rl.MaxAimRange = 300;

        var controller = robot.AddComponent<WeaponController>();
        controller.TargetTag = [Tags.Enemy, Tags.Extra, Tags.TrafficCar];
        controller.ShowCrosshair = true;
        Controller = controller;
        var kit = robot.AddComponent<weapons>();
        kit.guns = [rifle, pod, idle];
        Kit = kit;

        var dm = Receiver(robot);
        dm.Effect = t.DeathBurst;
        Damage = dm;

        robot.AddComponent<MovementInput>();
        robot.AddComponent<AudioSource>().PlayOnAwake = false;
        var stride = robot.AddComponent<StrideLegs>();
        stride.LegL = parts.LegL; stride.LegR = parts.LegR; stride.ArmL = parts.ArmL;
        RobotAnimations.Attach(robot, parts);

        var rig = robot.AddComponent<AimRig>();
        rig.Aim = aim.Transform;
        rig.Controller = controller;
        rig.AimMask = Layers.AimMask;
        rig.Crosshair = Sprite.Named(Icons.Crosshair);
        Aim = rig;
    }

    /// <summary>The hammer in the robot's left hand, its aim button and reticle, and the tornado.</summary>
    void RobotAbilities()
    {
        var robot = Robot;
        Pickup(robot);
        var rt = robot.Transform;
        var armL = rt.Find("Model/Body/ArmL") ?? rt;

        // the hammer: a grip and a head, a kinematic body while it is held
        var hand = Node(armL, "Hand", new Vector3(0f, -0.86f, 0.06f)).Transform;
        var hammer = Node(hand, "Hammer", new Vector3(0f, 0f, 0.1f));
        hammer.Transform.LocalRotation = Mathx.Euler(70f, 0f, 0f);
        hammer.Layer = Layers.PlayerShot;
        Part(hammer.Transform, "Grip", PrimitiveShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.09f, 0.32f, 0.09f), Palette.HammerGrip);
        Box(hammer.Transform, "Head", new Vector3(0f, 0.48f, 0f), new Vector3(0.5f, 0.26f, 0.3f), Palette.HammerHead);
        Box(hammer.Transform, "Band", new Vector3(0f, 0.48f, 0f), new Vector3(0.52f, 0.08f, 0.32f), Palette.Visor, unlit: true);
        var body = hammer.AddComponent<Rigidbody>();
        body.Mass = 2f;
        body.IsKinematic = true;
        // thrown, it flies straight at the crosshair until it hits something or is called back
        body.UseGravity = false;
        var box = hammer.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.55f, 0.85f, 0.35f);
        box.Center = new Vector3(0f, 0.25f, 0f);
        box.Enabled = false;
        var spin = hammer.AddComponent<WeaponScript>();
        spin.rotationSpeed = 900f;

        // where it lands: a blast that hurts what is around it, never the player
        var impact = Node(hammer.Transform, "Impact", new Vector3(0f, 0.4f, 0f));
        var blast = impact.AddComponent<Damage1>();
        blast.Explosive = true;
        blast.Damage = 150;
        blast.ExplosionRadius = 7f;
        blast.ExplosionForce = 600f;
        blast.Owner = robot;
        var flashBall = Part(impact.Transform, "Flash", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.3f), Palette.Impact, unlit: true);
        var flash = impact.AddComponent<BlastFlash>();
        flash.Visual = flashBall.Transform;
        flash.Size = 7f;
        flash.Sound = Sounds.Smash;
        impact.SetActive(false);
        spin.explosion = impact;

        var trail = Part(hammer.Transform, "Trail", PrimitiveShape.Cube, new Vector3(0f, 0.48f, -0.9f), new Vector3(0.16f, 0.16f, 1.6f), Palette.HammerTrail, unlit: true);
        trail.SetActive(false);

        var thrower = robot.AddComponent<ThrowController>();
        thrower.walking = false;
        thrower.weapon = hammer.Transform;
        thrower.hand = hand;
        thrower.curvePoint = Node(rt, "RecallCurve", new Vector3(-2.5f, 3.5f, 4f)).Transform;
        thrower.axecam = Node(rt, "AimPoint", new Vector3(0.8f, 1.4f, 3f));
        thrower.explosion = impact;
        thrower.trailRenderer = trail;
        thrower.glowParticle = Sparks(hand.GameObject, looping: true, count: 14, speed: 0.8f, size: 0.16f);
        thrower.catchParticle = Sparks(hammer, looping: false, count: 18, speed: 3f, size: 0.14f);
        thrower.trailParticle = Sparks(trail, looping: true, count: 30, speed: 0.3f, size: 0.2f);
        thrower.throwPower = 30f;
        var robotCam = RobotCamera;
        thrower.playercamera = robotCam;
        var rig = robotCam.AddComponent<FreeLookRig>();
        rig.Follow = rt;
        rig.Distance = 9f;
        rig.Height = 0.5f;
        rig.RequireDrag = false;
        rig.SensitivityX = 1.5f; // turns with the robot's own look angle
        rig.Enabled = false;
        robotCam.AddComponent<AimCamera>().thrower = thrower;
        // the hammer never stops on the robot that throws it
        var mover = robot.GetComponent<CharacterMover>();
        if (mover != null) Physics.IgnoreCollision(box, mover);

        // the reticle in the middle of the screen, faded in while aiming
        var reticle = Rect(hud.Canvas.Transform, "Reticle", 0.5f, 0.5f, Vector2.Zero, new Vector2(110f, 110f));
        thrower.reticle = Picture(reticle, Icons.Crosshair, Palette.Reticle, blocks: false);
        // hidden from the start: the robot's own start hides it too late, or never when it is put away at once
        thrower.reticle.CrossFadeAlpha(0f, 0f, true);

        // the aim button stays while the other controls go
        var controls = hud.RobotControls.Transform;
        var aim = Button(controls, "Aim", "AIM", 1f, 0f, new Vector2(-255f, 490f), new Vector2(120f, 120f), Key.Z, Palette.Ability, Icons.Target, fontSize: 30, sprite: Sprites.Circle);
        aim.OnClick.AddCall(thrower, nameof(ThrowController.throwaxe));
        thrower.aimbtn = aim.GameObject;
        // the throws left, where the aim is taken (a faint second count on the hammer button read as a stray mark)
        hud.OtherHammerCount = Hud.CountBadge(aim.Transform, 44f);
        hud.HammerButton.OnClick.AddCall(thrower, nameof(ThrowController.ThrowAxeButton));

        // the stick and the change buttons are put away while aiming
        thrower.othercontrols = hud.OtherControls;

        // the tornado: a spinning storm round the robot for 2 s that hurts what is around it
        var storm = Node(rt, "Tornado", Vector3.Zero);
        for (int i = 0; i < 3; i++)
        {
            var ring = Node(storm.Transform, "Swirl" + i, new Vector3(0f, 0.6f + i * 1.1f, 0f));
            Part(ring.Transform, "Cone", PrimitiveShape.Cone, Vector3.Zero, new Vector3(2.2f + i * 1.2f, 1.2f, 2.2f + i * 1.2f), Palette.Storm, new Vector3(180f, 0f, 0f), unlit: true);
            Box(ring.Transform, "Gust", new Vector3(1.2f + i * 0.6f, 0f, 0f), new Vector3(0.2f, 0.2f, 1.4f), Palette.Gust);
            var fan = ring.AddComponent<FanRotate>();
            fan.RotateAxis = FanRotate.Axis.Y;
            fan.speed = 14f + i * 6f;
        }
        var stormBlast = storm.AddComponent<Damage1>();
        stormBlast.Explosive = true;
        stormBlast.Damage = 250;
        stormBlast.ExplosionRadius = 9f;
        stormBlast.ExplosionForce = 900f;
        stormBlast.Owner = robot;
        var whirl = storm.AddComponent<AudioSource>();
        whirl.Clip = Sounds.Nitro;
        whirl.Loop = true;
        whirl.Volume = 0.5f;
        storm.SetActive(false);
        var tornado = robot.AddComponent<neweffects>();
        tornado.effect1 = storm;
        hud.TornadoButton.OnClick.AddCall(tornado, nameof(neweffects.Smash));

        RobotStates(robot);
    }

    /// <summary>The robot's "throw" and "attack" states with their events, added to its animation set.</summary>
    static void RobotStates(GameObject robot)
    {
        var animator = robot.GetComponent<Animator>() ?? robot.AddComponent<Animator>();
        var controller = animator.Controller;
        if (controller == null)
        {
            controller = new AnimatorController("robot");
            controller.AddState("idle", AnimationClip.Idle());
            animator.Controller = controller;
        }
        if (controller.ParameterIndex("aiming") < 0) controller.AddBool("aiming");
        if (controller.ParameterIndex("pulling") < 0) controller.AddBool("pulling");
        if (controller.ParameterIndex("throw") < 0) controller.AddTrigger("throw");
        string rest = controller.BaseLayer.DefaultState?.Name ?? "idle";
        if (controller.FindState("throw") == null)
        {
            var throwClip = AnimationClip.Throw("throw", 0.7f, "ArmL").Event(0.3f, nameof(ThrowController.WeaponThrow));
            controller.AddState("throw", throwClip);
            controller.AddAnyStateTransition("throw", AnimatorCondition.If("throw"));
            controller.AddTransition("throw", rest).AfterExitTime();
        }
        if (controller.FindState("attack") == null)
        {
            var attackClip = AnimationClip.SpinAttack("attack", 1.0f, "Model").Event(0.35f, nameof(neweffects.GetBodyEffect));
            controller.AddState("attack", attackClip);
            controller.AddTransition("attack", rest).AfterExitTime();
        }
    }

    /// <summary>Glinting sparks round the hammer: a loop while it is aimed or flies, a burst when it is caught.</summary>
    static ParticleBurst Sparks(GameObject on, bool looping, int count, float speed, float size)
    {
        var p = on.AddComponent<ParticleBurst>();
        p.PlayOnEnable = false;
        p.Looping = looping;
        p.Count = count;
        p.Lifetime = looping ? 0.35f : 0.4f;
        p.Speed = speed;
        p.StartSize = size;
        p.EndSize = 0.02f;
        p.StartColor = Palette.Visor;
        p.EndColor = Palette.VisorFade;
        p.Additive = true;
        return p;
    }
}
