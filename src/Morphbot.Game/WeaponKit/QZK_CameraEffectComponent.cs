using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// Applies the shaker's offset to its object around a rest position, fading to nothing at
/// <see cref="MaxDistance"/> from where the shake came from.
/// </summary>
public class QZK_CameraEffectComponent : Behaviour
{
    public float MaxDistance = 100f;
    public float ShakeMult = 0.2f;
    /// <summary>Rest position: local under a parent, world otherwise.</summary>
    public Vector3 positionTmp;

    protected override void Start()
    {
        var t = Transform;
        positionTmp = t.Parent != null ? t.LocalPosition : t.Position;
    }

    protected override void Update()
    {
        var shaker = CameraEffects.Shaker;
        if (!shaker) return;
        var t = Transform;
        float d = Vector3.Distance(t.Position, shaker!.PositionShaker);
        // no range means no fall-off to divide by: stay at rest
        float f = MaxDistance > 0 ? Mathx.Clamp(MaxDistance - d, 0f, MaxDistance) / MaxDistance : 0f;
        var p = positionTmp + f * shaker.ShakeMagnitude * ShakeMult;
        if (t.Parent != null) t.LocalPosition = p;
        else t.Position = p;
    }
}
