using System.Numerics;
using Morphbot.Engine;
using QZKWeaponSystem;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>Pushes and spins its rigid body once when it starts (debris, wreckage).</summary>
public class AddForce : Behaviour
{
    public Vector3 Force;
    public bool RandomForce;
    public Vector3 TurqueForce;
    public bool RandomTurque;

    protected override void Start()
    {
        var body = GetComponent<Rigidbody>();
        if (!body) return;
        body!.AddForce(RandomForce ? KitRandom.Within(Force) : Force);
        body.AddTorque(RandomTurque ? KitRandom.Within(TurqueForce) : TurqueForce);
    }
}
