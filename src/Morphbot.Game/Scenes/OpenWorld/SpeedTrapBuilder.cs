/*
 * Places a speed trap at the first route point, turned along the line from the station to it. The
 * beam object carries both the trigger and the script, while the roadside pole gets neither.
 */
using System.Numerics;
using Morphbot.Engine;
using Morphbot.Missions;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.OpenWorld;

/// <summary>A speed-trap mission's camera: a beam across the road (the trap's own renderer, off once passed) and the camera on its pole.</summary>
static class SpeedTrapBuilder
{
    public static void Camera(Transform root, StationPlan plan)
    {
        var at = plan.Route[0];
        // Height is dropped so the heading stays level. The point must differ from the station in
        // X or Z, or normalizing a zero vector gives NaN.
        var dir = Vector3.Normalize(new Vector3(at.X - plan.At.X, 0f, at.Z - plan.At.Z));
        float yaw = MathF.Atan2(dir.X, dir.Z) * Mathx.Rad2Deg;
        var beamSize = new Vector3(14f, 0.25f, 0.25f);
        var trap = Part(root, "SpeedCamera", PrimitiveShape.Cube, at + new Vector3(0f, 1.2f, 0f), beamSize, Palette.CameraLens.WithAlpha(0.8f), new Vector3(0f, yaw, 0f), unlit: true);
        trap.Layer = Physics.IgnoreRaycastLayer;
        var zone = trap.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        // in the beam's own units: 14 across, 6 high, 3 deep
        zone.Size = new Vector3(1f, 6f / beamSize.Y, 3f / beamSize.Z);
        // The beam's centre is 1.2 up, so 1.8 more puts the zone's middle at 3 and its 6 height
        // spans 0 to 6.
        zone.Center = new Vector3(0f, 1.8f / beamSize.Y, 0f);
        trap.AddComponent<SpeedTrapScript>();

        // The right-hand side of the approach: heading (0, 0, 1) gives (1, 0, 0).
        var side = new Vector3(dir.Z, 0f, -dir.X);
        var pole = Node(root, "CameraPole", at + side * 7.5f, yaw);
        Part(pole.Transform, "Pole", PrimitiveShape.Cylinder, new Vector3(0f, 2.5f, 0f), new Vector3(0.3f, 2.5f, 0.3f), Palette.Kerb);
        // Negative X leans back over the road, and the lens's negative Z faces oncoming vehicles.
        Part(pole.Transform, "Box", PrimitiveShape.Cube, new Vector3(-0.5f, 5.2f, 0f), new Vector3(1.4f, 0.8f, 0.9f), Palette.CameraBody);
        Part(pole.Transform, "Lens", PrimitiveShape.Cylinder, new Vector3(-0.5f, 5.2f, -0.5f), new Vector3(0.45f, 0.1f, 0.45f), Palette.CameraLens, new Vector3(90f, 0f, 0f), unlit: true);
        Part(pole.Transform, "Sign", PrimitiveShape.Cylinder, new Vector3(0f, 3.4f, -0.2f), new Vector3(1.1f, 0.05f, 1.1f), Palette.FinishLine, new Vector3(90f, 0f, 0f));
        Part(pole.Transform, "SignRim", PrimitiveShape.Cylinder, new Vector3(0f, 3.4f, -0.18f), new Vector3(1.25f, 0.04f, 1.25f), Palette.StationSpeed, new Vector3(90f, 0f, 0f));
    }
}
