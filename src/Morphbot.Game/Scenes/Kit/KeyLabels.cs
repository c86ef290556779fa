using Morphbot.Engine;

namespace Morphbot.Scenes.Kit;

/// <summary>The one place that says how a key reads on a button: the engine's short names, arrows as arrows.</summary>
public static class KeyLabels
{
    /// <summary>The fire button answers to the space bar and the left mouse button alike.</summary>
    public const string Fire = "Space / left mouse";

    public static string Of(Key key) => key switch
    {
        Key.LeftArrow => "←",
        Key.RightArrow => "→",
        Key.UpArrow => "↑",
        Key.DownArrow => "↓",
        _ => key.Label(),
    };
}
