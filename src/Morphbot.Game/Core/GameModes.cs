/*
 * Holds the mode names as text, giving every user one spelling.
 */
namespace Morphbot.Core;

/// <summary>The values of "Mode".</summary>
public static class GameModes
{
    public const string OpenWorld = "OpenWorld";
    public const string RobotShooting = "RobotShooting";
    public const string Rescue = "Rescue";
}
