/*
 * Holds the settings common to the damage parts, so DamageRules can serve them through one type.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>What every damage part carries.</summary>
public class DamageBase : Behaviour
{
    public GameObject? Effect;
    public float LifeTimeEffect = 3f;
    public GameObject? Owner;
    public int Damage = 20;
    public List<string> TargetTag = ["Enemy"];
}
