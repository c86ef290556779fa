using Morphbot.Engine;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>Marks an AI plane.</summary>
public class Plane_AI : Behaviour { }
