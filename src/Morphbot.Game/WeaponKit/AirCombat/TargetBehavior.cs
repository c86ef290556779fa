namespace Morphbot.WeaponKit.AirCombat;

/// <summary>How an AI plane's target moves: it leads a flying one.</summary>
public enum TargetBehavior { Static, Moving, Flying }
