using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>A demo camera that glides after its target at an offset and shakes with the kit's shaker.</summary>
public class QZK_CameraFollower : Behaviour
{
    public GameObject? Target;
    public Vector3 Offset;

    protected override void Update()
    {
        if (!Target) return;
        var t = Transform;
        t.Position = Mathx.Lerp(t.Position, Target!.Transform.Position + Offset, Time.DeltaTime * 10f);
        if (CameraEffects.Shaker) t.Position += CameraEffects.Shaker!.ShakeMagnitude * 0.2f;
    }
}
