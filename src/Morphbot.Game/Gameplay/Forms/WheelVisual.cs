using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>Puts a wheel's tyre model where its suspension holds it, turned by the steering and spun by the road speed.</summary>
public class WheelVisual : Behaviour
{
    public WheelCollider? wheel;
    public Transform? tyre;
    /// <summary>The tyre model's own rest rotation (a cylinder laid along the axle).</summary>
    public Quaternion restRotation = Mathx.Euler(0f, 0f, 90f);
    public bool steers;
    public bool spins = true;
    /// <summary>Off for parts that only turn with the steering (a handlebar).</summary>
    public bool followsSuspension = true;

    [NonSerialized] float spin;

    protected override void LateUpdate()
    {
        if (!wheel || !tyre) return;
        var w = wheel!;
        if (spins) spin = (spin + w.Rpm / 60f * 360f * Time.DeltaTime) % 360f;
        float drop = w.SuspensionDistance - w.Compression;
        var steer = steers ? Mathx.Euler(0f, w.SteerAngle, 0f) : Quaternion.Identity;
        var rotation = steer * Mathx.Euler(spin, 0f, 0f) * restRotation;
        if (followsSuspension) tyre!.SetLocalPositionAndRotation(new Vector3(0f, -drop, 0f), rotation);
        else tyre!.LocalRotation = rotation;
    }
}
