/*
 * Builds the player's dino form and hands its looks to the game manager. Dino makes a tree of
 * plain nodes that act as joints, hangs coloured shapes on them, and then adds the mover, input,
 * damage receiver, pickup and striding legs to the root. DinoLeg supplies the two legs, whose hips
 * StrideLegs receives. Last come the avatars and animation sets, which find joints by their path
 * from the root, so node names and nesting are part of the contract.
 */
using System.Numerics;
using Morphbot.Behaviours;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Missions;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;
using static Morphbot.Scenes.Kit.Ui;

namespace Morphbot.Scenes.GamePlay.Forms;

sealed partial class PlayerForms
{
    /// <summary>The looks of the dino, by the "Gun" value: each a rig and an animation set of its own.</summary>
    public const int DinoLooks = 4;

    /// <summary>The dino: a long body on two strong legs, a tail and big jaws; it walks like the robot.</summary>
    GameObject Dino(Vector3 spawn)
    {
        var root = new GameObject("Dino") { Tag = Tags.Player, Layer = Layers.Player };
        root.Transform.LocalPosition = spawn;
        var m = Node(root.Transform, "Model", Vector3.Zero).Transform;

        // The body hangs at 2.0 above the root, while the legs hang from the model and not from
        // the body. The idle bob can therefore lift the trunk without pulling the feet off the
        // ground.
        var body = Node(m, "Body", new Vector3(0f, 2.0f, 0f)).Transform;
        Box(body, "Trunk", Vector3.Zero, new Vector3(1.3f, 1.3f, 2.4f), Palette.DinoGreen, new Vector3(-12f, 0f, 0f));
        Box(body, "Belly", new Vector3(0f, -0.35f, 0.2f), new Vector3(1.0f, 0.7f, 1.9f), Palette.DinoBelly, new Vector3(-12f, 0f, 0f));
        // The spikes step back and down along the sloping trunk: the first sits at height 0.78 and
        // depth 0.8, the last at 0.54 and -0.85.
        for (int i = 0; i < 4; i++)
            Part(body, "Spike" + i, PrimitiveShape.Cone, new Vector3(0f, 0.78f - i * 0.08f, 0.8f - i * 0.55f), new Vector3(0.3f, 0.35f, 0.3f), Palette.DinoDark);

        var neck = Node(body, "Neck", new Vector3(0f, 0.5f, 1.1f)).Transform;
        Box(neck, "Throat", new Vector3(0f, 0.35f, 0.25f), new Vector3(0.8f, 0.9f, 0.8f), Palette.DinoGreen, new Vector3(-30f, 0f, 0f));
        var head = Node(neck, "Head", new Vector3(0f, 0.85f, 0.55f)).Transform;
        Box(head, "Skull", new Vector3(0f, 0.15f, 0.35f), new Vector3(0.95f, 0.7f, 1.3f), Palette.DinoGreen);
        Box(head, "Brow", new Vector3(0f, 0.52f, 0.2f), new Vector3(0.9f, 0.12f, 0.5f), Palette.DinoDark);
        Part(head, "EyeL", PrimitiveShape.Sphere, new Vector3(-0.42f, 0.35f, 0.45f), new Vector3(0.16f), Palette.Flash, unlit: true);
        Part(head, "EyeR", PrimitiveShape.Sphere, new Vector3(0.42f, 0.35f, 0.45f), new Vector3(0.16f), Palette.Flash, unlit: true);
        // The jaw's node is the hinge and its box lies forward of it, so a swing about X opens the
        // mouth. The teeth belong to the head and stay still.
        var jaw = Node(head, "Jaw", new Vector3(0f, -0.22f, 0.05f)).Transform;
        Box(jaw, "Lower", new Vector3(0f, -0.05f, 0.45f), new Vector3(0.85f, 0.22f, 1.15f), Palette.DinoBelly);
        for (int i = 0; i < 4; i++)
        {
            Part(head, "ToothL" + i, PrimitiveShape.Cone, new Vector3(-0.36f, -0.26f, 0.55f + i * 0.18f), new Vector3(0.1f, 0.14f, 0.1f), Palette.Tooth, new Vector3(180f, 0f, 0f));
            Part(head, "ToothR" + i, PrimitiveShape.Cone, new Vector3(0.36f, -0.26f, 0.55f + i * 0.18f), new Vector3(0.1f, 0.14f, 0.1f), Palette.Tooth, new Vector3(180f, 0f, 0f));
        }

        var tail = Node(body, "Tail", new Vector3(0f, 0.15f, -1.2f)).Transform;
        Box(tail, "Base", new Vector3(0f, -0.1f, -0.6f), new Vector3(0.9f, 0.8f, 1.3f), Palette.DinoGreen, new Vector3(8f, 0f, 0f));
        // The tip is a child of the tail, so it is carried along when the "Tail" joint swings,
        // though it has no mapping of its own.
        var tip = Node(tail, "TailTip", new Vector3(0f, -0.3f, -1.2f)).Transform;
        Box(tip, "Mid", new Vector3(0f, 0f, -0.6f), new Vector3(0.55f, 0.5f, 1.3f), Palette.DinoGreen, new Vector3(10f, 0f, 0f));
        Box(tip, "End", new Vector3(0f, -0.2f, -1.45f), new Vector3(0.3f, 0.3f, 0.9f), Palette.DinoDark, new Vector3(14f, 0f, 0f));

        var armL = Node(body, "ArmL", new Vector3(-0.55f, 0.1f, 0.9f)).Transform;
        Box(armL, "Claw", new Vector3(0f, -0.3f, 0.15f), new Vector3(0.16f, 0.6f, 0.16f), Palette.DinoDark, new Vector3(-30f, 0f, 0f));
        var armR = Node(body, "ArmR", new Vector3(0.55f, 0.1f, 0.9f)).Transform;
        Box(armR, "Claw", new Vector3(0f, -0.3f, 0.15f), new Vector3(0.16f, 0.6f, 0.16f), Palette.DinoDark, new Vector3(-30f, 0f, 0f));

        var legL = DinoLeg(m, "LegL", -0.55f);
        var legR = DinoLeg(m, "LegR", 0.55f);

        var mover = root.AddComponent<CharacterMover>();
        // The mover's centre is half its height, which puts its bottom at the root's origin, where
        // the feet are. Change both together. The snout and the tail reach well beyond the 0.8
        // radius.
        mover.Radius = 0.8f;
        mover.Height = 3.2f;
        mover.Center = new Vector3(0f, 1.6f, 0f);
        root.AddComponent<MovementInput>();
        Receiver(root);
        Pickup(root);
        // The stride gets the legs and arms, which the idle clips below don't name, so the two
        // don't compete for the same joints.
        var stride = root.AddComponent<StrideLegs>();
        (stride.LegL, stride.LegR, stride.ArmL, stride.ArmR) = (legL, legR, armL, armR);
        stride.Swing = 26f;
        stride.StepsPerUnit = 0.6f;

        // the looks: each "Gun" value gets its own rig and animation set (breathing, and how the head sways)
        var looks = new Avatar[DinoLooks];
        var sets = new AnimatorController[DinoLooks];
        for (int i = 0; i < DinoLooks; i++)
        {
            // These paths must match the node names above. Renaming or reparenting a node means
            // changing its path here too.
            looks[i] = new Avatar("dino " + i).Map("Body", "Model/Body").Map("Head", "Model/Body/Neck/Head").Map("Jaw", "Model/Body/Neck/Head/Jaw").Map("Tail", "Model/Body/Tail");
            // Higher looks move more: from look 0 to look 3 the bob grows from 0.04 to 0.085, the
            // head's swing from 10 to 28 and the jaw's from 6 to 18. The tail's stays at 12.
            var idle = new AnimationClip("idle", 3f, true)
                .Bob("Body", Vector3.UnitY, 0.04f + i * 0.015f, 0.6f)
                .Swing("Head", Vector3.UnitY, 10f + i * 6f, 0.3f)
                .Swing("Jaw", Vector3.UnitX, 6f + i * 4f, 0.5f)
                .Swing("Tail", Vector3.UnitY, 12f, 0.4f);
            sets[i] = new AnimatorController("dino " + i);
            sets[i].AddState("idle", idle);
        }
        var animator = root.AddComponent<Animator>();
        animator.Avatar = looks[0];
        animator.Controller = sets[0];
        // Both arrays use the same index, so an avatar and an animation set with the same number
        // belong together.
        gm.dinoAvatar = looks;
        gm.dinoAnimator = sets;
        return root;
    }

    /// <summary>
    /// The returned node is the hip, the point the leg swings about. The foot's centre is 1.6 below
    /// it and the foot is 0.2 thick, so with the hip at 1.7 the sole rests at 0, level with the
    /// root.
    /// </summary>
    static Transform DinoLeg(Transform m, string name, float x)
    {
        var hip = Node(m, name, new Vector3(x, 1.7f, -0.35f)).Transform;
        Box(hip, "Thigh", new Vector3(0f, -0.35f, 0.05f), new Vector3(0.55f, 0.9f, 0.75f), Palette.DinoGreen);
        Box(hip, "Shin", new Vector3(0f, -1.05f, -0.1f), new Vector3(0.35f, 0.8f, 0.4f), Palette.DinoDark);
        Box(hip, "Foot", new Vector3(0f, -1.6f, 0.15f), new Vector3(0.5f, 0.2f, 0.8f), Palette.DinoDark);
        return hip;
    }
}
