using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>What launchers and projectile movers share: who fired, what is locked, which tags are aimed at.</summary>
public class WeaponBase : Behaviour
{
    public GameObject? Owner;
    public GameObject? Target;
    public List<string> TargetTag = ["Enemy"];
    public bool RigidbodyProjectile;
    public Vector3 TorqueSpeedAxis;
    public GameObject? TorqueObject;
}
