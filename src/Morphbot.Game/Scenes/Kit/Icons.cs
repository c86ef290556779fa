namespace Morphbot.Scenes.Kit;

/// <summary>
/// The game's icons: names of the pictures the desktop paints by code beside the engine's flat shapes
/// (<see cref="Engine.Sprites"/>). An image names one with <c>Sprite.Named(Icons.Coin)</c>; the
/// painter keys its pictures by these same constants.
/// </summary>
public static class Icons
{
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

    /// <summary>Every icon the game names.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        Coin, Star, Heart, Lock, Check, Close, ArrowLeft, ArrowRight, Play, Pause, Gear, Home, Restart, Clock, Sound, Crosshair, Target,
        Gun, Rocket, Hammer, Tornado, Car, Dino, Robot,
    ];
}
