using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// One wheel of a <see cref="CarController"/>: its object marks the top of the suspension; each fixed step a
/// ray down the car's up axis finds the ground within <see cref="SuspensionDistance"/> + <see cref="Radius"/>.
/// Hiding its object (or disabling it) takes the wheel off the car's work: it is then not grounded.
/// </summary>
public sealed class WheelCollider : Behaviour
{
    public float Radius { get; set; } = 0.35f;
    /// <summary>Travel of the suspension below the wheel's object.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;
    /// <summary>Spring stiffness, newtons per metre of compression.</summary>
    public float Spring { get; set; } = 35000f;
    /// <summary>Damper, newtons per metre per second of compression speed.</summary>
    public float Damper { get; set; } = 4000f;
    /// <summary>Grip: the largest tyre force as a multiple of the wheel's load.</summary>
    public float Grip { get; set; } = 1.3f;

    /// <summary>True when the wheel touched the ground in the last fixed step.</summary>
    public bool IsGrounded { get; internal set; }
    /// <summary>Steering angle in degrees about the car's up axis (set by the car).</summary>
    public float SteerAngle { get; internal set; }
    /// <summary>How far the suspension is pushed in, metres.</summary>
    public float Compression { get; internal set; }
    /// <summary>What the wheel stands on (null in the air).</summary>
    public Collider? GroundCollider { get; internal set; }
    /// <summary>Where the tyre touches the ground (world space), valid while grounded.</summary>
    public Vector3 GroundPoint { get; internal set; }
    public Vector3 GroundNormal { get; internal set; }
    /// <summary>The wheel's rolling speed in turns per minute (for spinning models).</summary>
    public float Rpm { get; internal set; }

    protected override void OnDisable()
    {
        IsGrounded = false;
        GroundCollider = null;
        Compression = 0f;
    }
}
