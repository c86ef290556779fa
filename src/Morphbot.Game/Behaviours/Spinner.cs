/*
 * Adds a turn about Y each frame in proportion to Time.DeltaTime, so the speed is independent of
 * the frame rate.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Behaviours;

/// <summary>Turns about its vertical axis.</summary>
public sealed class Spinner : Behaviour
{
    public float DegreesPerSecond = 90f;
    protected override void Update() => Transform.Rotate(0f, DegreesPerSecond * Time.DeltaTime, 0f);
}
