using Morphbot.Engine;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>Marks the player's plane.</summary>
public class Plane_Player : Behaviour { }
