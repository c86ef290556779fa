namespace Morphbot.WeaponKit.AirCombat;

/// <summary>Which corner or edge of the screen the radar sits at.</summary>
public enum RadarAlignment { None, LeftTop, RightTop, LeftBot, RightBot, MiddleTop, MiddleBot }
