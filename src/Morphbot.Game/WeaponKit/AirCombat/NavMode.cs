namespace Morphbot.WeaponKit.AirCombat;

/// <summary>How the plane is viewed: from behind, from the cockpit, or not at all.</summary>
public enum NavMode { Third, Cockpit, None }
