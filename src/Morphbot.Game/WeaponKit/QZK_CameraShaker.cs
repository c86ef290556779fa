using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>Turns shake requests into a decaying, oscillating offset that effect components apply.</summary>
public class QZK_CameraShaker : Behaviour
{
    /// <summary>Current amplitude per axis.</summary>
    public Vector3 forcePower;
    /// <summary>This frame's offset.</summary>
    public Vector3 ShakeMagnitude;
    /// <summary>Where the last shake came from.</summary>
    public Vector3 PositionShaker;

    protected override void Start() => CameraEffects.Shaker = this;

    public void Shake(Vector3 power, Vector3 position)
    {
        forcePower = -power;
        PositionShaker = position;
    }

    protected override void Update()
    {
        forcePower += -forcePower * Mathx.Clamp(Time.DeltaTime * 5f, 0f, 1f);
        ShakeMagnitude = forcePower * MathF.Cos(Time.Now * 80f);
    }
}
