/*
 * Builds the boxes, floors and bodies the physics tests use, and advances a game by a number of
 * fixed steps.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Physics;

static class World
{
    public static GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var c = go.AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = trigger;
        return go;
    }

    /// <summary>
    /// Centred half its thickness below y, so the top face lies at y.
    /// </summary>
    public static GameObject Floor(float y = 0f) => Box("floor", new Vector3(0, y - 0.5f, 0), new Vector3(200, 1, 200));

    public static Rigidbody Body(GameObject go, float mass = 1f, bool kinematic = false)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.IsKinematic = kinematic;
        return rb;
    }

    /// <summary>Steps frames until that many more fixed steps have run (frames are 1/60 s, steps 1/50 s).</summary>
    public static void FixedSteps(HeadlessGame game, int steps)
    {
        var time = game.Runtime.TimeState;
        // The margin of 1e-6 absorbs rounding in the summed times, which could otherwise cost one
        // more step.
        double end = time.fixedNow + steps * 0.02 - 1e-6;
        while (time.fixedNow < end) game.Step();
    }
}
