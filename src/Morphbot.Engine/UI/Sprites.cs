using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// The pictures the host paints by code (there is no outside art). An image or overlay texture names one
/// of these; the host tints it with the image's colour. Any other name paints as a plain rounded
/// rectangle. The natural size is what the overlay GUI draws a texture at.
/// </summary>
public static class Sprites
{
    // shapes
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

    // icons
    public const string Coin = "coin";
    public const string Star = "star";
    public const string Heart = "heart";
    public const string Lock = "lock";
    public const string Check = "check";
    public const string Close = "close";
    public const string ArrowLeft = "arrow_left";
    public const string ArrowRight = "arrow_right";
    public const string Play = "play";
    public const string Pause = "pause";
    public const string Gear = "gear";
    public const string Home = "home";
    public const string Restart = "restart";
    public const string Clock = "clock";
    /// <summary>Speaker: sound and music switches.</summary>
    public const string Sound = "sound";
    public const string Crosshair = "crosshair";
    public const string Target = "target";

    // forms and abilities
    public const string Gun = "gun";
    public const string Rocket = "rocket";
    public const string Hammer = "hammer";
    public const string Tornado = "tornado";
    public const string Car = "car";
    public const string Dino = "dino";
    public const string Robot = "robot";

    /// <summary>Every name the host paints.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        Panel, Rounded, Circle, Ring, Bar, Glow,
        Coin, Star, Heart, Lock, Check, Close, ArrowLeft, ArrowRight, Play, Pause, Gear, Home, Restart, Clock, Sound, Crosshair, Target,
        Gun, Rocket, Hammer, Tornado, Car, Dino, Robot,
    ];

    public static bool IsKnown(string name)
    {
        for (int i = 0; i < All.Count; i++) if (All[i] == name) return true;
        return false;
    }

    /// <summary>Natural size in pixels: bars are wide, glows large, the rest 64 square.</summary>
    public static Vector2 NaturalSize(string name) => name switch
    {
        Bar => new Vector2(256, 32),
        Glow => new Vector2(128, 128),
        Panel => new Vector2(128, 128),
        _ => new Vector2(64, 64),
    };
}
