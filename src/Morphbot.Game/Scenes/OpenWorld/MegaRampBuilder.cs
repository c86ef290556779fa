using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Missions;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.OpenWorld;

/// <summary>
/// The mega ramp in the square north of the plaza (part of the city), and its mission's pieces: the landing
/// pad's finish and the gap before it, which fails the jump. The route is the ramp's foot, its lip and the
/// landing pad's centre, all along +Z.
/// </summary>
static class MegaRampBuilder
{
    public const float Width = 12f, Height = 8f;
    const float PadLength = 44f, PadWidth = 30f;

    public static void Ramp(Transform city, StationPlan plan)
    {
        var foot = plan.Route[0];
        var lip = plan.Route[1];
        float run = lip.Z - foot.Z;
        float length = MathF.Sqrt(run * run + Height * Height);
        float pitch = -MathF.Atan2(Height, run) * Mathx.Rad2Deg;
        var mid = new Vector3(foot.X, Height / 2f, (foot.Z + lip.Z) / 2f);

        var deck = Static(city, "MegaRamp", PrimitiveShape.Cube, mid, new Vector3(Width, 0.6f, length), Palette.RampDeck);
        deck.Transform.LocalRotation = Mathx.Euler(pitch, 0f, 0f);
        SolidBox(deck, Vector3.One, Vector3.Zero);
        for (int i = 0; i < 5; i++)
        {
            var stripe = Static(deck.Transform, "Stripe" + i, PrimitiveShape.Cube, new Vector3(0f, 0.51f, -0.4f + i * 0.2f), new Vector3(1f, 0.05f, 0.04f), Palette.RampStripe);
            stripe.Layer = deck.Layer;
        }
        foreach (float side in (float[])[-1f, 1f])
        {
            var rail = Static(city, "RampRail", PrimitiveShape.Cube, mid + new Vector3(side * (Width / 2f + 0.3f), 0.6f, 0f), new Vector3(0.4f, 1.2f, length), Palette.Kerb);
            rail.Transform.LocalRotation = Mathx.Euler(pitch, 0f, 0f);
            SolidBox(rail, Vector3.One, Vector3.Zero);
        }
        // the wall under the lip, so that the ramp reads as a solid block from the side
        var back = Static(city, "RampBack", PrimitiveShape.Cube, new Vector3(foot.X, Height / 2f, lip.Z - 0.4f), new Vector3(Width, Height, 0.8f), Palette.RampDeck.Scaled(0.8f));
        SolidBox(back, Vector3.One, Vector3.Zero);

        // touching the lip sets off the vehicles' jump effects
        var kick = Node(city, "RampLip", new Vector3(lip.X, Height, lip.Z - 1f));
        kick.Tag = Tags.Ramp;
        kick.Layer = Physics.IgnoreRaycastLayer;
        var lipZone = kick.AddComponent<BoxCollider>();
        lipZone.IsTrigger = true;
        lipZone.Size = new Vector3(Width, 3f, 2f);

        var pad = plan.Route[2];
        Static(city, "LandingPad", PrimitiveShape.Cube, new Vector3(pad.X, 0.03f, pad.Z), new Vector3(PadWidth, 0.02f, PadLength), Palette.LandingPad);
        for (int i = 0; i < 4; i++)
            Static(city, "PadRing" + i, PrimitiveShape.Cube, new Vector3(pad.X, 0.045f, pad.Z - PadLength / 2f + 6f + i * 10f), new Vector3(PadWidth - 4f, 0.02f, 0.6f), Palette.FinishLine);
    }

    /// <summary>The mission's pieces: the pad's finish and the gap's fail line.</summary>
    public static void Landing(Transform root, StationPlan plan)
    {
        var lip = plan.Route[1];
        var pad = plan.Route[2];
        var land = Node(root, "Landing", new Vector3(pad.X, 0f, pad.Z));
        land.Layer = Physics.IgnoreRaycastLayer;
        var zone = land.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(PadWidth, 3f, PadLength);
        zone.Center = new Vector3(0f, 1.5f, 0f);
        land.AddComponent<MegaRampFinalColliderScript>();
        Part(land.Transform, "Glow", PrimitiveShape.Cube, new Vector3(0f, 0.07f, 0f), new Vector3(PadWidth, 0.02f, PadLength), Palette.StationStunt.WithAlpha(0.35f), unlit: true);

        float gapFrom = lip.Z + 0.5f, gapTo = pad.Z - PadLength / 2f;
        var gap = Node(root, "Gap", new Vector3(lip.X, 0f, (gapFrom + gapTo) / 2f));
        gap.Tag = Tags.Fail;
        gap.Layer = Physics.IgnoreRaycastLayer;
        var gapZone = gap.AddComponent<BoxCollider>();
        gapZone.IsTrigger = true;
        gapZone.Size = new Vector3(PadWidth, 1.5f, gapTo - gapFrom);
        gapZone.Center = new Vector3(0f, 0.75f, 0f);
        Part(gap.Transform, "Warning", PrimitiveShape.Cube, new Vector3(0f, 0.06f, 0f), new Vector3(PadWidth, 0.02f, gapTo - gapFrom), Palette.Warning.WithAlpha(0.4f), unlit: true);
    }
}
