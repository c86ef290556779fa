/*
 * Assembles robots, enemies, a cage and a prisoner from primitive shapes at run time. Each figure
 * hangs a "Model" node under the root it is given, then pivot nodes for the parts that can turn,
 * then shapes placed relative to their pivot, so turning a pivot carries everything beneath it.
 * Robot and the walking enemies hand those pivots back in a BipedParts, for components such as
 * StrideLegs and DanceMotion to turn. Throughout, +z is the front and negative x the left. The
 * class has no fields and keeps nothing between calls.
 */
using System.Numerics;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.GamePlay;

/// <summary>Models made of primitive shapes, with a clear silhouette and two or three strong colours.</summary>
static class Models
{
    /// <summary>The player's robot: boxy torso, head with a visor, arms, legs; the gun goes on the right arm.</summary>
    public static BipedParts Robot(Transform root, Color main, Color trim, Color dark, Color visor, float scale = 1f)
    {
        var p = new BipedParts();
        var model = Node(root, "Model", Vector3.Zero);
        // The scale sits on this inner node, not on root, so anything else hung from root keeps
        // its own size. Pieces added later under a returned pivot are scaled too.
        model.Transform.LocalScale = new Vector3(scale, scale, scale);
        var m = model.Transform;

        // The legs hang from the model and not from Body, so a lean or hop of the body leaves the
        // feet where they are.
        p.LegL = Leg(m, "LegL", -0.24f, main, dark);
        p.LegR = Leg(m, "LegR", 0.24f, main, dark);

        // DanceMotion writes this node's local position around the same 1.0, so a change of height
        // has to be made there too. The "shoot1" clip addresses the node by the name "Body".
        p.Body = Node(m, "Body", new Vector3(0f, 1.0f, 0f)).Transform;
        Box(p.Body, "Torso", new Vector3(0f, 0.45f, 0f), new Vector3(0.95f, 0.8f, 0.55f), main);
        Box(p.Body, "Chest", new Vector3(0f, 0.52f, 0.28f), new Vector3(0.62f, 0.36f, 0.06f), trim);
        Part(p.Body, "Core", PrimitiveShape.Sphere, new Vector3(0f, 0.52f, 0.32f), new Vector3(0.16f, 0.16f, 0.06f), visor, unlit: true);
        Box(p.Body, "Belt", new Vector3(0f, 0.04f, 0f), new Vector3(1.0f, 0.16f, 0.58f), dark);
        Box(p.Body, "Pack", new Vector3(0f, 0.5f, -0.38f), new Vector3(0.62f, 0.55f, 0.24f), dark);

        p.Head = Node(p.Body, "Head", new Vector3(0f, 0.9f, 0f)).Transform;
        Box(p.Head, "Skull", new Vector3(0f, 0.22f, 0f), new Vector3(0.52f, 0.44f, 0.5f), trim);
        Box(p.Head, "Visor", new Vector3(0f, 0.25f, 0.26f), new Vector3(0.44f, 0.15f, 0.04f), visor, unlit: true);
        Box(p.Head, "Jaw", new Vector3(0f, 0.05f, 0.12f), new Vector3(0.4f, 0.1f, 0.3f), dark);
        Part(p.Head, "Antenna", PrimitiveShape.Cylinder, new Vector3(0.18f, 0.55f, -0.1f), new Vector3(0.04f, 0.2f, 0.04f), dark);

        p.ArmL = Arm(p.Body, "ArmL", -0.62f, main, trim, dark);
        p.ArmR = Arm(p.Body, "ArmR", 0.62f, main, trim, dark);
        return p;
    }

    /// <summary>
    /// The pivot is the hip and there is no knee: thigh, shin and foot swing as one piece. The
    /// foot's centre lies 0.95 below and half its 0.1 thickness adds 0.05, so the sole is 1.0 under
    /// a hip at height 1.0, level with the model's origin.
    /// </summary>
    static Transform Leg(Transform parent, string name, float x, Color main, Color dark)
    {
        var hip = Node(parent, name, new Vector3(x, 1.0f, 0f)).Transform;
        Box(hip, "Thigh", new Vector3(0f, -0.28f, 0f), new Vector3(0.3f, 0.5f, 0.34f), main);
        Box(hip, "Shin", new Vector3(0f, -0.72f, 0f), new Vector3(0.26f, 0.44f, 0.3f), dark);
        Box(hip, "Foot", new Vector3(0f, -0.95f, 0.08f), new Vector3(0.34f, 0.1f, 0.5f), dark);
        return hip;
    }

    /// <summary>
    /// The pivot is the shoulder, with both arm pieces hanging below it, so one rotation swings the
    /// whole arm. Whatever is added under it, such as a rifle or a cannon, swings along.
    /// </summary>
    static Transform Arm(Transform body, string name, float x, Color main, Color trim, Color dark)
    {
        var shoulder = Node(body, name, new Vector3(x, 0.78f, 0f)).Transform;
        Box(shoulder, "Pad", new Vector3(0f, 0.02f, 0f), new Vector3(0.36f, 0.26f, 0.42f), trim);
        Box(shoulder, "Upper", new Vector3(0f, -0.3f, 0f), new Vector3(0.24f, 0.45f, 0.26f), main);
        Box(shoulder, "Fore", new Vector3(0f, -0.68f, 0.02f), new Vector3(0.22f, 0.36f, 0.24f), dark);
        return shoulder;
    }

    /// <summary>A rifle held in the right hand; <paramref name="raised"/> points it forward.</summary>
    public static GameObject Rifle(Transform armR, string name, bool raised)
    {
        // This offset is near the lower end of the forearm, which reaches 0.86 below the shoulder
        // (0.68 plus half of 0.36). The name matters, since the "shoot" clip is told to work on
        // the gun called "Rifle".
        var gun = Node(armR, name, new Vector3(0.02f, -0.82f, 0.12f));
        // The tilt is on the gun's own node and adds to the arm's rotation, so a raised and an
        // unraised rifle can hang on the same arm and be shown in turn.
        if (raised) gun.Transform.LocalRotation = Mathx.Euler(-80f, 0f, 0f);
        Box(gun.Transform, "Stock", new Vector3(0f, 0f, 0f), new Vector3(0.14f, 0.2f, 0.5f), Palette.Gunmetal);
        Box(gun.Transform, "Mag", new Vector3(0f, -0.14f, 0.08f), new Vector3(0.08f, 0.16f, 0.12f), Palette.RobotDark);
        // A cylinder's length runs along its local y; the quarter turn about x lays the barrel
        // along z, in line with the stock.
        Part(gun.Transform, "Barrel", PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0.42f), new Vector3(0.07f, 0.22f, 0.07f), Palette.RobotDark, new Vector3(90f, 0f, 0f));
        Box(gun.Transform, "Sight", new Vector3(0f, 0.13f, 0.05f), new Vector3(0.05f, 0.06f, 0.16f), Palette.Visor);
        return gun;
    }

    /// <summary>A rocket pod on the right shoulder.</summary>
    public static GameObject RocketPod(Transform body, string name)
    {
        // Hung on the body beside the shoulder and not on the arm, so the pod stays in place when
        // the arm swings.
        var pod = Node(body, name, new Vector3(0.55f, 1.08f, -0.05f));
        Box(pod.Transform, "Tube", Vector3.Zero, new Vector3(0.36f, 0.36f, 0.8f), Palette.RocketOlive);
        Part(pod.Transform, "Tip", PrimitiveShape.Cone, new Vector3(0f, 0f, 0.45f), new Vector3(0.24f, 0.16f, 0.24f), Palette.Warning, new Vector3(90f, 0f, 0f));
        return pod;
    }

    // ---- enemies ----

    /// <summary>An enemy robot: heavier than the player's, purple with an orange visor and spiked shoulders.</summary>
    public static BipedParts EnemyRobot(Transform root)
    {
        var p = Robot(root, Palette.EnemyPurple, Palette.EnemyPurpleLight, Palette.RobotDark, Palette.EnemyOrange, 1.2f);
        // The arm pivots already lie inside the 1.2 model scale, so a spike 0.3 high comes out at
        // 0.36.
        Part(p.ArmL, "Spike", PrimitiveShape.Cone, new Vector3(0f, 0.2f, 0f), new Vector3(0.2f, 0.3f, 0.2f), Palette.EnemyOrange);
        Part(p.ArmR, "Spike", PrimitiveShape.Cone, new Vector3(0f, 0.2f, 0f), new Vector3(0.2f, 0.3f, 0.2f), Palette.EnemyOrange);
        Box(p.ArmR, "Cannon", new Vector3(0f, -0.8f, 0.25f), new Vector3(0.2f, 0.2f, 0.7f), Palette.RobotDark);
        return p;
    }

    /// <summary>A walker: a cockpit box on two long bird legs with a gun pod beneath.</summary>
    public static BipedParts Walker(Transform root)
    {
        var p = new BipedParts();
        var m = Node(root, "Model", Vector3.Zero).Transform;
        // Hips at 1.9 with the toe's centre 1.88 below them put the feet at ground level; a change
        // to one number needs the other changed as well.
        p.LegL = Node(m, "LegL", new Vector3(-0.45f, 1.9f, 0f)).Transform;
        p.LegR = Node(m, "LegR", new Vector3(0.45f, 1.9f, 0f)).Transform;
        foreach (var leg in new[] { p.LegL, p.LegR })
        {
            // The opposite tilts of thigh and shin make the bend of the leg. They are on the
            // shapes, so the pivot itself rests unrotated and an animation can overwrite its
            // rotation without losing the bend.
            Box(leg, "Thigh", new Vector3(0f, -0.5f, 0.15f), new Vector3(0.2f, 1.0f, 0.2f), Palette.EnemyPurpleLight, new Vector3(-20f, 0f, 0f));
            Box(leg, "Shin", new Vector3(0f, -1.45f, 0.05f), new Vector3(0.16f, 0.95f, 0.16f), Palette.RobotDark, new Vector3(15f, 0f, 0f));
            Box(leg, "Toe", new Vector3(0f, -1.88f, 0.15f), new Vector3(0.34f, 0.08f, 0.6f), Palette.EnemyOrange);
        }
        p.Body = Node(m, "Body", new Vector3(0f, 2.0f, 0f)).Transform;
        Box(p.Body, "Cockpit", new Vector3(0f, 0.25f, 0f), new Vector3(1.2f, 0.7f, 1.1f), Palette.EnemyPurple);
        Box(p.Body, "Eye", new Vector3(0f, 0.35f, 0.56f), new Vector3(0.8f, 0.16f, 0.04f), Palette.EnemyOrange, unlit: true);
        Box(p.Body, "Pod", new Vector3(0f, -0.25f, 0.3f), new Vector3(0.35f, 0.3f, 0.9f), Palette.RobotDark);
        // There is no separate head or arm, so these slots share the body and none is left null.
        // Turning any of them turns the whole cockpit with its eye and pod.
        p.Head = p.Body; p.ArmL = p.Body; p.ArmR = p.Body;
        return p;
    }

    /// <summary>A tank: tracks, hull, turret and barrel.</summary>
    public static void Tank(Transform root)
    {
        var m = Node(root, "Model", Vector3.Zero).Transform;
        Box(m, "TrackL", new Vector3(-0.95f, 0.35f, 0f), new Vector3(0.5f, 0.7f, 2.8f), Palette.RobotDark);
        Box(m, "TrackR", new Vector3(0.95f, 0.35f, 0f), new Vector3(0.5f, 0.7f, 2.8f), Palette.RobotDark);
        Box(m, "Hull", new Vector3(0f, 0.75f, 0f), new Vector3(1.7f, 0.6f, 2.5f), Palette.EnemyPurple);
        // Turning this node aims the barrel while hull and tracks stay. The method returns
        // nothing, so a caller has to find the node by its name.
        var turret = Node(m, "Turret", new Vector3(0f, 1.25f, -0.1f)).Transform;
        Part(turret, "Dome", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1.2f, 0.25f, 1.2f), Palette.EnemyPurpleLight);
        Part(turret, "Barrel", PrimitiveShape.Cylinder, new Vector3(0f, 0.05f, 1.0f), new Vector3(0.18f, 0.7f, 0.18f), Palette.RobotDark, new Vector3(90f, 0f, 0f));
        Box(turret, "Stripe", new Vector3(0f, 0.27f, 0f), new Vector3(0.9f, 0.05f, 0.2f), Palette.EnemyOrange);
    }

    /// <summary>A spider: a low round body on six bent legs with orange eyes.</summary>
    public static BipedParts Spider(Transform root)
    {
        var p = new BipedParts();
        var m = Node(root, "Model", Vector3.Zero).Transform;
        p.Body = Node(m, "Body", new Vector3(0f, 0.7f, 0f)).Transform;
        Part(p.Body, "Abdomen", PrimitiveShape.Sphere, new Vector3(0f, 0.05f, -0.45f), new Vector3(1.1f, 0.7f, 1.2f), Palette.EnemyPurple);
        Part(p.Body, "Head", PrimitiveShape.Sphere, new Vector3(0f, 0f, 0.45f), new Vector3(0.7f, 0.5f, 0.7f), Palette.EnemyPurpleLight);
        Part(p.Body, "EyeL", PrimitiveShape.Sphere, new Vector3(-0.15f, 0.1f, 0.78f), new Vector3(0.12f, 0.12f, 0.12f), Palette.EnemyOrange, unlit: true);
        Part(p.Body, "EyeR", PrimitiveShape.Sphere, new Vector3(0.15f, 0.1f, 0.78f), new Vector3(0.12f, 0.12f, 0.12f), Palette.EnemyOrange, unlit: true);
        Transform? first = null, second = null;
        for (int i = 0; i < 6; i++)
        {
            // Legs 0 to 2 are on the left and 3 to 5 on the right, and i % 3 runs from back to
            // front. Leg 4 gets side 1 and z (1 - 1) * 0.45 = 0, the right middle leg.
            float side = i < 3 ? -1f : 1f;
            float z = (i % 3 - 1) * 0.45f;
            // Unlike the legs of the other figures, these are children of Body and move with it.
            var hip = Node(p.Body, "Leg" + i, new Vector3(side * 0.35f, 0f, z)).Transform;
            // Multiplying the offsets and tilts by side mirrors one leg design onto both sides.
            Box(hip, "Upper", new Vector3(side * 0.35f, 0.2f, 0f), new Vector3(0.7f, 0.09f, 0.09f), Palette.RobotDark, new Vector3(0f, 0f, side * 35f));
            Box(hip, "Lower", new Vector3(side * 0.8f, -0.3f, 0f), new Vector3(0.08f, 0.8f, 0.08f), Palette.EnemyOrange, new Vector3(0f, 0f, side * -15f));
            if (i == 0) first = hip;
            if (i == 4) second = hip;
        }
        // The loop passes both 0 and 4, so neither leg is null here. They are the left back and
        // right middle legs; the other four are not in the result. Turning Head turns the whole
        // spider, not just the sphere of that name.
        p.LegL = first!; p.LegR = second!; p.Head = p.Body; p.ArmL = p.Body; p.ArmR = p.Body;
        return p;
    }

    /// <summary>A beast on four legs (horse or tiger), with a head and a tail.</summary>
    public static BipedParts Beast(Transform root, bool tiger)
    {
        var p = new BipedParts();
        var m = Node(root, "Model", Vector3.Zero).Transform;
        var coat = tiger ? Palette.EnemyOrange : Palette.EnemyPurple;
        var mark = tiger ? Palette.RobotDark : Palette.EnemyOrange;
        p.Body = Node(m, "Body", new Vector3(0f, 1.3f, 0f)).Transform;
        Box(p.Body, "Trunk", Vector3.Zero, new Vector3(0.9f, 0.75f, 2.0f), coat);
        // The bands lie at z -0.6, 0 and 0.6. At 0.92 wide on a 0.9 trunk, and topping out at 0.39
        // against its 0.375, they stand slightly proud of the surface.
        for (int i = 0; i < 3; i++) Box(p.Body, "Stripe" + i, new Vector3(0f, 0.36f, -0.6f + i * 0.6f), new Vector3(0.92f, 0.06f, 0.18f), mark);
        p.Head = Node(p.Body, "Head", new Vector3(0f, 0.35f, 1.15f)).Transform;
        Box(p.Head, "Skull", new Vector3(0f, 0.1f, 0.2f), new Vector3(0.6f, 0.55f, tiger ? 0.6f : 0.9f), coat);
        // The eyes follow the skull's front face, which is at 0.2 plus half its depth: 0.5 for the
        // tiger, 0.65 for the horse. They sit 0.01 further out, so a new skull depth needs a new
        // value here.
        Box(p.Head, "Eyes", new Vector3(0f, 0.22f, tiger ? 0.51f : 0.66f), new Vector3(0.45f, 0.08f, 0.04f), Palette.EnemyEye, unlit: true);
        Box(p.Head, "Jaw", new Vector3(0f, -0.14f, tiger ? 0.4f : 0.55f), new Vector3(0.45f, 0.14f, 0.4f), Palette.RobotDark);
        var tail = Node(p.Body, "Tail", new Vector3(0f, 0.2f, -1.0f)).Transform;
        Box(tail, "Tip", new Vector3(0f, 0.3f, -0.4f), new Vector3(0.12f, 0.12f, 0.9f), mark, new Vector3(-35f, 0f, 0f));
        p.LegL = Limb(m, "LegFL", -0.32f, 0.75f, coat);
        p.LegR = Limb(m, "LegFR", 0.32f, 0.75f, coat);
        // The back legs go into the arm slots crosswise: ArmL is the right one, ArmR the left.
        // StrideLegs turns ArmR the same way as LegL, so with these slots it would swing both left
        // legs together.
        p.ArmL = Limb(m, "LegBR", 0.32f, -0.75f, coat);
        p.ArmR = Limb(m, "LegBL", -0.32f, -0.75f, coat);
        return p;
    }

    static Transform Limb(Transform m, string name, float x, float z, Color coat)
    {
        var hip = Node(m, name, new Vector3(x, 1.1f, z)).Transform;
        Box(hip, "Leg", new Vector3(0f, -0.5f, 0f), new Vector3(0.24f, 1.0f, 0.26f), coat);
        Box(hip, "Paw", new Vector3(0f, -1.02f, 0.06f), new Vector3(0.28f, 0.1f, 0.34f), Palette.RobotDark);
        return hip;
    }

    /// <summary>A wheeler: an armoured buggy on four wheels, its gun on a turret.</summary>
    public static Transform Wheeler(Transform root)
    {
        var m = Node(root, "Model", Vector3.Zero).Transform;
        Box(m, "Chassis", new Vector3(0f, 0.75f, 0f), new Vector3(1.7f, 0.55f, 2.8f), Palette.EnemyPurple);
        Box(m, "Cab", new Vector3(0f, 1.2f, -0.3f), new Vector3(1.3f, 0.45f, 1.3f), Palette.EnemyPurpleLight);
        Box(m, "Bumper", new Vector3(0f, 0.7f, 1.45f), new Vector3(1.8f, 0.25f, 0.15f), Palette.EnemyOrange);
        for (int i = 0; i < 4; i++)
        {
            // Even wheels are on the left, odd ones on the right, and the first two are in front:
            // wheel 2 is at x -0.95, z -0.95, back left.
            float x = i % 2 == 0 ? -0.95f : 0.95f, z = i < 2 ? 0.95f : -0.95f;
            // The turn about z lays the cylinder's axis along x like an axle. The centre height of
            // 0.42 is about half the 0.85 diameter, so the wheel just meets the ground.
            Part(m, "Wheel" + i, PrimitiveShape.Cylinder, new Vector3(x, 0.42f, z), new Vector3(0.85f, 0.18f, 0.85f), Palette.RobotDark, new Vector3(0f, 0f, 90f));
        }
        var turret = Node(m, "Turret", new Vector3(0f, 1.55f, -0.3f)).Transform;
        Part(turret, "Ring", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.7f, 0.12f, 0.7f), Palette.RobotDark);
        Box(turret, "Gun", new Vector3(0f, 0.15f, 0.55f), new Vector3(0.18f, 0.18f, 1.0f), Palette.EnemyOrange);
        return turret;
    }

    // ---- set pieces ----

    public static GameObject CageBars(Transform parent)
    {
        // Bars and roof share this one node, which is returned so that a caller can hide or move
        // them together.
        var bars = Node(parent, "Bars", Vector3.Zero);
        for (int i = 0; i < 8; i++)
        {
            // Eight steps of 45 degrees close the circle; bar 2, at 90 degrees, stands at x 0, z
            // 1.1.
            float a = i * MathF.PI / 4f;
            Part(bars.Transform, "Bar" + i, PrimitiveShape.Cylinder, new Vector3(MathF.Cos(a) * 1.1f, 1.2f, MathF.Sin(a) * 1.1f), new Vector3(0.08f, 1.2f, 0.08f), Palette.Gunmetal);
        }
        Part(bars.Transform, "Roof", PrimitiveShape.Cylinder, new Vector3(0f, 2.45f, 0f), new Vector3(2.5f, 0.08f, 2.5f), Palette.RobotDark);
        return bars;
    }

    public static void Prisoner(Transform parent)
    {
        var body = Node(parent, "Prisoner", Vector3.Zero).Transform;
        // With its arms the 0.7 robot reaches 0.56 to either side, inside the 1.1 ring of CageBars
        // on the same parent. The returned pivots are dropped, so nothing here can animate it.
        Robot(body, Palette.RobotWhite, Palette.Visor, Palette.RobotDark, Palette.Flash, 0.7f);
    }
}
