namespace QZKWeaponSystem;

/// <summary>Which mouse axes <see cref="QZK_MouseLook"/> turns by.</summary>
public enum RotationAxes { MouseXAndY = 0, MouseX = 1, MouseY = 2 }
