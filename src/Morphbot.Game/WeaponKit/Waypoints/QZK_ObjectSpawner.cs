using Morphbot.Engine;

namespace Morphbot.WeaponKit.Waypoints;

/// <summary>Marks where walkers come from; it does nothing by itself.</summary>
public class QZK_ObjectSpawner : Behaviour { }
