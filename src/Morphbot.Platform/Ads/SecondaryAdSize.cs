using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>A banner size; an adaptive banner of width 0 spans the whole window.</summary>
public sealed record SecondaryAdSize(SecondaryAdSizeKind Kind, int Width, int Height)
{
    public static readonly SecondaryAdSize Banner = new(SecondaryAdSizeKind.Standard, 320, 50);
    public static readonly SecondaryAdSize SmartBanner = new(SecondaryAdSizeKind.Smart, 0, 50);
    public static readonly SecondaryAdSize Leaderboard = new(SecondaryAdSizeKind.Leaderboard, 728, 90);
    /// <summary>An anchored adaptive banner of the given width (0: the window's width).</summary>
    public static SecondaryAdSize Adaptive(int width) => new(SecondaryAdSizeKind.Adaptive, Math.Max(0, width), 0);
}
