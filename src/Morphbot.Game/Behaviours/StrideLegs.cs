/*
 * Works out walking speed from how far the object moved since the last frame and swings the limbs
 * to match, so whatever moves it need not report anything here.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Behaviours;

/// <summary>Swings legs and arms while the object moves: walking shows.</summary>
public sealed class StrideLegs : Behaviour
{
    public Transform? LegL, LegR, ArmL, ArmR;
    public float Swing = 30f;
    public float StepsPerUnit = 0.9f;
    [NonSerialized] Vector3 last;
    [NonSerialized] float phase, amount;

    protected override void OnEnable() => last = Transform.Position;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // With no time passed the speed would divide by zero; last also stays put.
        if (dt <= 0f) return;
        var p = Transform.Position;
        // Height is left out, so rising or falling does not swing the limbs.
        float speed = new Vector2(p.X - last.X, p.Z - last.Z).Length() / dt;
        last = p;
        // Full swing comes at 3 units per second; easing lets the limbs settle at rest instead of
        // snapping.
        amount = Mathx.Lerp(amount, Math.Clamp(speed / 3f, 0f, 1f), dt * 8f);
        phase += speed * dt * StepsPerUnit * MathF.PI;
        float a = MathF.Sin(phase) * Swing * amount;
        if (LegL != null) LegL.LocalRotation = Mathx.Euler(a, 0f, 0f);
        if (LegR != null) LegR.LocalRotation = Mathx.Euler(-a, 0f, 0f);
        if (ArmL != null) ArmL.LocalRotation = Mathx.Euler(-a * 0.6f, 0f, 0f);
        if (ArmR != null) ArmR.LocalRotation = Mathx.Euler(a * 0.6f, 0f, 0f);
    }
}
