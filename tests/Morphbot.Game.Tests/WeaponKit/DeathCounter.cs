using Morphbot.Engine;

namespace Morphbot.Game.Tests.WeaponKit;

/// <summary>Counts the kit's "OnDead" messages its object hears.</summary>
public class DeathCounter : Behaviour
{
    public int Deaths;

    public void OnDead() => Deaths++;
}
