using System.Numerics;
using Raylib_cs;

namespace Morphbot.Desktop.Ui;

/// <summary>A part of a texture in texture fractions (v down, as images are stored).</summary>
public readonly record struct UvRect(Vector2 Min, Vector2 Max)
{
    public static readonly UvRect Full = new(Vector2.Zero, Vector2.One);
    public Vector2 Map(Vector2 uv) => Min + uv * (Max - Min);
}
