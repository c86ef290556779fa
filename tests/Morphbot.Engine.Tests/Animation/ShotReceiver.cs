/*
 * Records the calls that clip events make to its public methods by name, each with the game time,
 * for AnimatorTests to check.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Animation;

public class ShotReceiver : Behaviour
{
    public readonly List<(string Call, float At)> Calls = new();
    public void Weaponanim(string chk) => Calls.Add(("Weaponanim:" + chk, Time.Now));
    public void WeaponThrow() => Calls.Add(("WeaponThrow", Time.Now));
    public void Step() => Calls.Add(("Step", Time.Now));
}
