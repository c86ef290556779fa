using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>Turns its object by a fixed angle every physics step.</summary>
public class FanRotate : Behaviour
{
    public enum Axis { X = 0, Y = 1, Z = 2 }

    /// <summary>Degrees per physics step.</summary>
    public float speed;
    public Axis RotateAxis;

    protected override void FixedUpdate()
    {
        var axis = RotateAxis switch { Axis.X => Vector3.UnitX, Axis.Y => Vector3.UnitY, _ => Vector3.UnitZ };
        Transform.Rotate(axis, speed, Space.Self);
    }
}
