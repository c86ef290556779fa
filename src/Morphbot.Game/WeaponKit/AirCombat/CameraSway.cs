using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>A cockpit camera that sways a little against its parent's motion, and settles back.</summary>
public class CameraSway : Behaviour
{
    public float SwaySensitivity = 0.002f;
    /// <summary>Largest sway, in units.</summary>
    public float parentMagnitude = 0.3f;

    [NonSerialized] Vector3 restPosition, lastParentPosition, sway;
    [NonSerialized] Quaternion restRotation = Quaternion.Identity;

    protected override void Start()
    {
        restPosition = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
        if (Transform.Parent != null) lastParentPosition = Transform.Parent.Position;
    }

    protected override void FixedUpdate()
    {
        var parent = Transform.Parent;
        if (parent == null) return;
        var moved = parent.Position - lastParentPosition;
        lastParentPosition = parent.Position;
        // a change of velocity pushes the view the other way; the sway then eases back to rest
        var local = parent.InverseTransformDirection(moved) / Time.FixedDeltaTime;
        sway = Mathx.Lerp(sway, Mathx.ClampMagnitude(-local * SwaySensitivity, parentMagnitude), Time.FixedDeltaTime * 4f);
        Transform.LocalPosition = restPosition + sway;
        Transform.LocalRotation = restRotation;
    }
}
