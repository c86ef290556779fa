using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>Death hook: called on the dying object just before <see cref="DamageManager.Dead"/>.</summary>
public class FlightOnDead : Behaviour
{
    public virtual void OnDead(GameObject? killer) { }
}
