namespace Morphbot.Core;

/// <summary>Names of objects and properties that rules look for.</summary>
public static class ObjectNames
{
    public const string WheelColliders = "Wheel Colliders";
    public const string Carp = "carp";
    public const string Waypoints = "Waypoints";
    public const string SoundManager = "SoundManager";
    public const string DetailAlbedoMap = "_DetailAlbedoMap";
}
