/*
 * Equips the robot form with a hammer to throw and a tornado, and swaps its camera between chasing
 * and aiming. RobotAbilities builds the objects with their blasts switched off, hands them to
 * ThrowController and neweffects, and ends with RobotStates, whose animation events call those two
 * components by method name. AimCamera then watches the thrower's aiming flag and decides which
 * camera script runs. The HUD, the cameras and the robot must exist first, and FormControls must
 * come later because it puts its change buttons into the OtherControls group made here.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Missions;
using static Morphbot.Scenes.GamePlay.Shapes;
using static Morphbot.Scenes.GamePlay.Ui;
// the game's effect stand-in until it moves to the engine's particles
using ParticleBurst = Morphbot.Gameplay.ParticleBurst;

namespace Morphbot.Scenes.GamePlay.Forms;

static partial class FormsBuilder
{
    static readonly Color HammerHead = Color.FromHex(0x9AA3AD);
    static readonly Color HammerGrip = Color.FromHex(0x6B4A2E);
    static readonly Color Storm = new(0.72f, 0.82f, 0.95f, 0.55f);

    /// <summary>The hammer in the robot's left hand, its aim button and reticle, and the tornado.</summary>
    static void RobotAbilities(Scene s)
    {
        var robot = s.Forms[0];
        Pickup(s, robot);
        var rt = robot.Transform;
        // Without the arm the hand hangs from the robot's root, so the hammer still works but does
        // not follow the arm's swing.
        var armL = rt.Find("Model/Body/ArmL") ?? rt;

        // the hammer: a grip and a head, a kinematic body while it is held
        var hand = Node(armL, "Hand", new Vector3(0f, -0.86f, 0.06f)).Transform;
        var hammer = Node(hand, "Hammer", new Vector3(0f, 0f, 0.1f));
        hammer.Transform.LocalRotation = Mathx.Euler(70f, 0f, 0f);
        hammer.Layer = Layers.PlayerShot;
        Part(hammer.Transform, "Grip", PrimitiveShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.09f, 0.32f, 0.09f), HammerGrip);
        Box(hammer.Transform, "Head", new Vector3(0f, 0.48f, 0f), new Vector3(0.5f, 0.26f, 0.3f), HammerHead);
        // A little larger than the head in width and depth, so the band stands 0.01 proud on each
        // side instead of sharing its surface.
        Box(hammer.Transform, "Band", new Vector3(0f, 0.48f, 0f), new Vector3(0.52f, 0.08f, 0.32f), Palette.Visor).GetComponent<MeshRenderer>()!.Unlit = true;
        var body = hammer.AddComponent<Rigidbody>();
        body.Mass = 2f;
        body.IsKinematic = true;
        var box = hammer.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.55f, 0.85f, 0.35f);
        // Covers grip and head in one box, from y −0.175 to 0.675; the head's top is at 0.61.
        box.Center = new Vector3(0f, 0.25f, 0f);
        // Off while the hammer is held, so that carrying it bumps into nothing.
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
        var flashBall = Part(impact.Transform, "Flash", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.3f), new Color(1f, 0.8f, 0.35f, 0.6f), unlit: true);
        var flash = impact.AddComponent<BlastFlash>();
        flash.Visual = flashBall.Transform;
        // Equal to the blast's radius, so the flash shows how far the damage reaches; change both
        // together.
        flash.Size = 7f;
        flash.Sound = FormSounds.Smash;
        // Inactive from the start, so neither blast nor flash runs until something switches the
        // object on.
        impact.SetActive(false);
        // The weapon and the thrower both point to this one object, which is the hammer's child
        // and so appears wherever the hammer is.
        spin.explosion = impact;

        // The streak runs from z −1.7 to −0.1 at the height of the head, so it trails behind it.
        var trail = Part(hammer.Transform, "Trail", PrimitiveShape.Cube, new Vector3(0f, 0.48f, -0.9f), new Vector3(0.16f, 0.16f, 1.6f), new Color(0.55f, 0.95f, 1f, 0.5f), unlit: true);
        trail.SetActive(false);

        var thrower = robot.AddComponent<ThrowController>();
        thrower.walking = false;
        thrower.weapon = hammer.Transform;
        thrower.hand = hand;
        // This point and the aim point hang from the robot's root, not the hand, so they turn with
        // the robot but ignore the arm's animation.
        thrower.curvePoint = Node(rt, "RecallCurve", new Vector3(-2.5f, 3.5f, 4f)).Transform;
        thrower.axecam = Node(rt, "AimPoint", new Vector3(0.8f, 1.4f, 3f));
        thrower.explosion = impact;
        thrower.trailRenderer = trail;
        thrower.glowParticle = hand.GameObject.AddComponent<ParticleBurst>();
        thrower.catchParticle = hammer.AddComponent<ParticleBurst>();
        thrower.trailParticle = trail.AddComponent<ParticleBurst>();
        thrower.throwPower = 30f;
        var robotCam = s.Gm.cameras[0];
        thrower.playercamera = robotCam;
        // A rig already on the camera is reused, since a second one would fight it over the same
        // transform.
        var rig = robotCam.GetComponent<FreeLookRig>() ?? robotCam.AddComponent<FreeLookRig>();
        rig.Follow = rt;
        rig.Distance = 9f;
        rig.Height = 0.5f;
        rig.RequireDrag = false;
        rig.SensitivityX = 1.5f; // turns with the robot's own look angle
        // Aiming starts off, and AimCamera reads this flag as the current state, so the two must
        // agree at the start.
        rig.Enabled = false;
        // Must sit on the same object as the rig, because AimCamera looks for both camera scripts
        // beside itself.
        robotCam.AddComponent<AimCamera>().thrower = thrower;
        // the hammer never stops on the robot that throws it
        var mover = robot.GetComponent<CharacterMover>();
        if (mover != null) Physics.IgnoreCollision(box, mover);

        // the reticle in the middle of the screen, faded in while aiming
        var reticle = Rect(s.Hud.Canvas.Transform, "Reticle", 0.5f, 0.5f, Vector2.Zero, new Vector2(110f, 110f));
        // Does not block input, as it lies over the middle of the screen even when faded out.
        thrower.reticle = Picture(reticle, Sprites.Crosshair, new Color(1f, 1f, 1f, 0.9f), blocks: false);

        // the aim button stays while the other controls go
        var controls = s.Hud.RobotControls.Transform;
        var aim = Button(controls, "Aim", "AIM", Sprites.Target, Key.Z, "Z", 1f, 0f, new Vector2(-255f, 490f), new Vector2(120f, 120f), Color.FromHex(0x6A4FD6), 30, Sprites.Circle);
        aim.OnClick.AddCall(thrower, nameof(ThrowController.throwaxe));
        thrower.aimbtn = aim.GameObject;
        s.Hud.HammerButton.OnClick.AddCall(thrower, nameof(ThrowController.ThrowAxeButton));

        // the other controls: the stick and the change buttons, put away while aiming
        s.OtherControls = Stretch(controls, "OtherControls");
        var stick = controls.Find("Stick");
        // Keeps its local layout under the new parent. FormControls adds the change buttons to the
        // same group, so hiding that one object puts all of them away; a HUD without a stick is
        // accepted.
        if (stick != null) stick.SetParent(s.OtherControls.Transform, false);
        thrower.othercontrols = s.OtherControls;

        // the tornado: a spinning storm round the robot for 2 s that hurts what is around it
        var storm = Node(rt, "Tornado", Vector3.Zero);
        for (int i = 0; i < 3; i++)
        {
            // The rings stack at heights 0.6, 1.7 and 2.8 with widths 2.2, 3.4 and 4.6, and the
            // upper ones turn faster (14, 20, 26).
            var ring = Node(storm.Transform, "Swirl" + i, new Vector3(0f, 0.6f + i * 1.1f, 0f));
            // Turned upside down, so each cone opens upward like a funnel.
            Part(ring.Transform, "Cone", PrimitiveShape.Cone, Vector3.Zero, new Vector3(2.2f + i * 1.2f, 1.2f, 2.2f + i * 1.2f), Storm, new Vector3(180f, 0f, 0f), unlit: true);
            // Sits on the cone's rim; a plain cone looks the same at any angle, so the gust is
            // what makes the turning visible.
            Box(ring.Transform, "Gust", new Vector3(1.2f + i * 0.6f, 0f, 0f), new Vector3(0.2f, 0.2f, 1.4f), new Color(1f, 1f, 1f, 0.6f));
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
        whirl.Clip = FormSounds.Nitro;
        whirl.Loop = true;
        whirl.Volume = 0.5f;
        // Rings, blast and looping sound all live on or under this object, so one switch starts
        // and stops them together.
        storm.SetActive(false);
        var tornado = robot.AddComponent<neweffects>();
        tornado.effect1 = storm;
        s.Hud.TornadoButton.OnClick.AddCall(tornado, nameof(neweffects.Smash));

        RobotStates(robot);
    }

    /// <summary>The robot's "throw" and "attack" states with their events, added to its animation set.</summary>
    static void RobotStates(GameObject robot)
    {
        // Adds only what is missing, so a controller that already has parameters and states keeps
        // them.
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
        // Both moves return to the controller's own default state, whatever its name; the bare
        // controller made above has "idle".
        string rest = controller.BaseLayer.DefaultState?.Name ?? "idle";
        // A "throw" state that is already there keeps its own clip, and the event below is not
        // added to it.
        if (controller.FindState("throw") == null)
        {
            // The clip's event, not the button, calls WeaponThrow, so the hammer leaves partway
            // through the swing. ArmL is also the arm that holds the hand.
            var throwClip = AnimationClip.Throw("throw", 0.7f, "ArmL").Event(0.3f, nameof(ThrowController.WeaponThrow));
            controller.AddState("throw", throwClip);
            // From any state, so a throw can begin whatever the robot is doing.
            controller.AddAnyStateTransition("throw", AnimatorCondition.If("throw"));
            controller.AddTransition("throw", rest).AfterExitTime();
        }
        if (controller.FindState("attack") == null)
        {
            // GetBodyEffect is likewise called from inside the spin, so the effect is timed by the
            // clip.
            var attackClip = AnimationClip.SpinAttack("attack", 1.0f, "Model").Event(0.35f, nameof(neweffects.GetBodyEffect));
            controller.AddState("attack", attackClip);
            controller.AddTransition("attack", rest).AfterExitTime();
        }
    }
}

/// <summary>
/// While the hammer is aimed the robot's camera is the free-look rig over the shoulder; otherwise the
/// chase camera drives it.
/// </summary>
sealed class AimCamera : Behaviour
{
    public ThrowController? thrower;
    [NonSerialized] FreeLookRig? rig;
    [NonSerialized] FollowCamera? chase;

    protected override void Start()
    {
        // Looked up at start rather than while building, so scripts put on the camera after this
        // one are found too.
        rig = GetComponent<FreeLookRig>();
        chase = GetComponent<FollowCamera>();
    }

    protected override void LateUpdate()
    {
        // Does nothing until a thrower is set and a rig is found.
        if (!thrower || !rig) return;
        bool aim = thrower!.aiming;
        // The rig's own Enabled serves as the memory of the last state, so the code below runs
        // only in the frame where aiming changes.
        if (rig!.Enabled == aim) return;
        // On entry the rig takes over the robot's look angle and snaps there before it is enabled,
        // so the view does not swing in from where the last aim ended.
        if (aim) { rig.Yaw = thrower.LookAngleX; rig.Tilt = 45f; rig.Snap(); }
        rig.Enabled = aim;
        // The opposite of the rig, so the two never drive the camera together; a camera without a
        // chase script is allowed.
        if (chase) chase!.Enabled = !aim;
    }
}
