using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// The flat shapes every host paints by code (there is no outside art): panels, buttons, bars, discs,
/// rings and glows. An image or overlay texture names one of these or a picture the game names (its
/// icons); the host tints it with the image's colour. A name the host does not paint shows as a plain
/// rounded rectangle. The natural size is what the overlay GUI draws a texture at.
/// </summary>
public static class Sprites
{
    /// <summary>Rounded dark translucent box: menu and HUD panels (tint sets the colour).</summary>
    public const string Panel = "panel";
    /// <summary>Rounded rectangle: buttons, bars' frames.</summary>
    public const string Rounded = "rounded";
    /// <summary>Filled disc: stick bases and knobs, dots, round buttons.</summary>
    public const string Circle = "circle";
    /// <summary>Circle outline: stick rings, minimap frame.</summary>
    public const string Ring = "ring";
    /// <summary>Flat bar with round ends: loading and health bars (usually filled).</summary>
    public const string Bar = "bar";
    /// <summary>Soft radial glow: highlights and the shine sweep.</summary>
    public const string Glow = "glow";

    /// <summary>Every shape the host paints.</summary>
    public static readonly IReadOnlyList<string> All = [Panel, Rounded, Circle, Ring, Bar, Glow];

    /// <summary>Natural size in pixels: bars are wide, glows and panels large, the rest 64 square.</summary>
    public static Vector2 NaturalSize(string name) => name switch
    {
        Bar => new Vector2(256, 32),
        Glow => new Vector2(128, 128),
        Panel => new Vector2(128, 128),
        _ => new Vector2(64, 64),
    };
}
