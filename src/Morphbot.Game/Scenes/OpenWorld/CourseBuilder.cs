using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Missions;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.OpenWorld;

/// <summary>
/// The driving missions' pieces under their roots: a course's checkpoint gates along its roads (one shown at
/// a time, the finish last), the time trial's finish pad, a slalom of cones that fail the mission, and plain
/// finish lines.
/// </summary>
static class CourseBuilder
{
    /// <summary>A gate spans the road and its pavements.</summary>
    const float GateWidth = 14f, GateHeight = 6f;
    /// <summary>Long straights get a gate in the middle too.</summary>
    const float LongStraight = 70f;

    public static void Course(Transform root, StationPlan plan)
    {
        var route = plan.Route;
        var gates = new List<GameObject>();
        for (int i = 1; i < route.Length; i++)
        {
            var from = route[i - 1];
            var to = route[i];
            var dir = Vector3.Normalize(to - from);
            float yaw = MathF.Atan2(dir.X, dir.Z) * Mathx.Rad2Deg;
            if (Vector3.Distance(from, to) > LongStraight && i > 1)
                gates.Add(Gate(root, "Checkpoint" + gates.Count, (from + to) / 2f, yaw));
            if (i < route.Length - 1) gates.Add(Gate(root, "Checkpoint" + gates.Count, to, yaw, square: true));
            else gates.Add(Finish(root, to, yaw));
        }
        for (int i = 1; i < gates.Count; i++) gates[i].SetActive(false);
        root.GameObject.AddComponent<OtherCheckPointScript>().CheckPoint = gates.ToArray();
    }

    /// <summary>A checkpoint gate: two posts and a bar over the road; at a corner its trigger covers the crossing.</summary>
    static GameObject Gate(Transform root, string name, Vector3 at, float yaw, bool square = false)
    {
        var go = Node(root, name, at, yaw);
        go.Layer = Physics.IgnoreRaycastLayer;
        var zone = go.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(GateWidth, GateHeight, square ? GateWidth : 3f);
        zone.Center = new Vector3(0f, GateHeight / 2f, 0f);
        go.AddComponent<CheckPointScript>();
        Arch(go.Transform, Palette.Checkpoint);
        return go;
    }

    static void Arch(Transform t, Color color)
    {
        float half = GateWidth / 2f;
        Part(t, "PostR", PrimitiveShape.Cylinder, new Vector3(half, GateHeight / 2f, 0f), new Vector3(0.5f, GateHeight / 2f, 0.5f), color, unlit: true);
        Part(t, "PostL", PrimitiveShape.Cylinder, new Vector3(-half, GateHeight / 2f, 0f), new Vector3(0.5f, GateHeight / 2f, 0.5f), color, unlit: true);
        Part(t, "Bar", PrimitiveShape.Cube, new Vector3(0f, GateHeight, 0f), new Vector3(GateWidth + 0.5f, 0.7f, 0.5f), color, unlit: true);
        Part(t, "Sheet", PrimitiveShape.Cube, new Vector3(0f, GateHeight / 2f, 0f), new Vector3(GateWidth, GateHeight, 0.05f), color.WithAlpha(0.18f), unlit: true);
    }

    /// <summary>A finish line: a white strip across the road (the finish's own renderer) under a chequered arch (its effect).</summary>
    public static GameObject Finish(Transform root, Vector3 at, float yaw)
    {
        var line = Node(root, "FinishLine", at, yaw);
        var strip = new Vector3(GateWidth, 0.02f, 2.5f);
        var go = Part(line.Transform, "Finish", PrimitiveShape.Cube, new Vector3(0f, 0.05f, 0f), strip, Palette.FinishLine, unlit: true);
        go.Layer = Physics.IgnoreRaycastLayer;
        // the trigger is sized in the strip's own (flattened) units
        var zone = go.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(1f, GateHeight / strip.Y, 4f / strip.Z);
        zone.Center = new Vector3(0f, GateHeight / 2f / strip.Y, 0f);
        var effect = Node(line.Transform, "Arch", Vector3.Zero);
        Arch(effect.Transform, Palette.FinishLine);
        Chequers(effect.Transform, GateWidth);
        go.AddComponent<OnFinalCheckPointScript>().Effect = effect;
        return line;
    }

    static void Chequers(Transform t, float width)
    {
        int n = (int)(width / 1.25f);
        for (int i = 0; i < n; i++)
            Part(t, "Chequer" + i, PrimitiveShape.Cube, new Vector3(-width / 2f + (i + 0.5f) * width / n, 0.06f, (i % 2 == 0 ? 0.6f : -0.6f)),
                new Vector3(width / n, 0.02f, 1.2f), Palette.Ink, unlit: true);
    }

    /// <summary>The time trial's finish: a wide pad in the plaza under an arch.</summary>
    public static void TimeTrialFinish(Transform root, StationPlan plan)
    {
        var at = plan.Route[^1];
        var go = Node(root, "TimeTrialFinish", at);
        go.Layer = Physics.IgnoreRaycastLayer;
        var zone = go.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(20f, GateHeight, 20f);
        zone.Center = new Vector3(0f, GateHeight / 2f, 0f);
        go.AddComponent<TimeTrailScript>();
        Part(go.Transform, "Pad", PrimitiveShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(20f, 0.03f, 20f), Palette.StationStunt.WithAlpha(0.5f), unlit: true);
        Chequers(go.Transform, 20f);
        Arch(go.Transform, Palette.FinishLine);
    }

    /// <summary>Cones weaving down the road (touching one fails the mission), then the finish.</summary>
    public static void Slalom(Transform root, StationPlan plan)
    {
        var from = plan.At;
        var to = plan.Route[^1];
        var dir = Vector3.Normalize(to - from);
        var side = new Vector3(dir.Z, 0f, -dir.X);
        float yaw = MathF.Atan2(dir.X, dir.Z) * Mathx.Rad2Deg;
        float length = Vector3.Distance(from, to);
        int i = 0;
        for (float s = 22f; s < length - 14f; s += 14f, i++)
        {
            // a pair of cones on one half of the road, the other half open, swapping every row
            float offset = i % 2 == 0 ? 2.2f : -2.2f;
            var centre = new Vector3(from.X, 0f, from.Z) + dir * s;
            centre = new Vector3(centre.X, 0f, centre.Z) + side * offset;
            Cone(root, centre - side * 1.1f);
            Cone(root, centre + side * 1.1f);
        }
        Finish(root, to, yaw);
    }

    static void Cone(Transform root, Vector3 at)
    {
        var go = Node(root, "Cone", at);
        go.Tag = Tags.Fail;
        go.Layer = Physics.IgnoreRaycastLayer;
        var zone = go.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(0.9f, 1.2f, 0.9f);
        zone.Center = new Vector3(0f, 0.6f, 0f);
        Part(go.Transform, "Body", PrimitiveShape.Cone, new Vector3(0f, 0f, 0f), new Vector3(0.8f, 1.1f, 0.8f), Palette.Cone);
        Part(go.Transform, "Band", PrimitiveShape.Cylinder, new Vector3(0f, 0.55f, 0f), new Vector3(0.5f, 0.08f, 0.5f), Palette.FinishLine);
        Part(go.Transform, "Base", PrimitiveShape.Cube, new Vector3(0f, 0.03f, 0f), new Vector3(1f, 0.06f, 1f), Palette.Cone);
    }
}
