/*
 * One sine of the accumulated time drives both arms and the hop, keeping them in step, while the
 * turn adds up frame by frame.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Behaviours;

/// <summary>The victory dance: arms up and down, a hop and a turn.</summary>
public sealed class DanceMotion : Behaviour
{
    public Transform? ArmL, ArmR, Body;
    [NonSerialized] float t;

    protected override void Update()
    {
        t += Time.DeltaTime;
        float s = MathF.Sin(t * 6f);
        if (ArmL != null) ArmL.LocalRotation = Mathx.Euler(0f, 0f, -120f - s * 40f);
        if (ArmR != null) ArmR.LocalRotation = Mathx.Euler(0f, 0f, 120f + s * 40f);
        // Abs gives two hops per sine cycle, about one every 0.52 seconds, between heights 1 and
        // 1.25.
        if (Body != null) Body.LocalPosition = new Vector3(0f, 1f + MathF.Abs(s) * 0.25f, 0f);
        Transform.Rotate(0f, 60f * Time.DeltaTime, 0f);
    }
}
