using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>Shared by the launcher and the projectile movers: who fired, what to home on, and the tag lists.</summary>
public class QZK_WeaponBase : Behaviour
{
    /// <summary>The object that fired; damage dealers report it as the cause.</summary>
    public GameObject? Owner;
    /// <summary>Lock-on target handed to a homing projectile.</summary>
    public GameObject? Target;
    /// <summary>The object's pooled-object component (the movers fill it in).</summary>
    public QZK_ObjectPool? objectPool;
    public List<string> TargetTag = ["Enemy", "Extra"];
    public List<string> IgnoreTag = [];
    /// <summary>
    /// On a launcher: projectiles inherit the owner's velocity and are pushed by a force. On a bullet: it
    /// turns to face its velocity instead of being driven.
    /// </summary>
    public bool RigidbodyProjectile;
    /// <summary>Spin in degrees per second about each local axis, given to <see cref="TorqueObject"/> on every shot.</summary>
    public Vector3 TorqueSpeedAxis;
    public GameObject? TorqueObject;

    public virtual void OnSpawn() { }

    /// <summary>True when the object's tag is none of <see cref="IgnoreTag"/>.</summary>
    public bool DoDamageCheck(GameObject gob)
    {
        for (int i = 0; i < IgnoreTag.Count; i++)
            if (gob.Tag == IgnoreTag[i]) return false;
        return true;
    }
}
