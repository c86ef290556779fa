using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Behaviours;

/// <summary>A breakable box breaks when a shot hits it.</summary>
public sealed class BreakOnHit : Behaviour
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.GetComponent<DamageBase>() != null) GetComponent<BreakBoxScript>()?.Break();
    }
}
