using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>Spins its object about <see cref="Axis"/> (degrees per physics step): propellers, radar dishes.</summary>
public class Wheel : Behaviour
{
    public Vector3 Axis;

    protected override void FixedUpdate() => Transform.Rotate(Axis, Space.Self);
}
