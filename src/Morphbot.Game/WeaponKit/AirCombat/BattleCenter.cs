using Morphbot.Engine;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>Marks the centre of the battle the AI planes patrol around.</summary>
public class BattleCenter : Behaviour
{
    /// <summary>Patrol points keep above the centre's height.</summary>
    public bool FixedFloor = true;
}
