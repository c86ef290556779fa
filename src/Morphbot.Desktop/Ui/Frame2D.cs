using System.Numerics;
using Raylib_cs;

namespace Morphbot.Desktop.Ui;

/// <summary>
/// Where a UI element lands in the window: window pixel = <see cref="Origin"/> + x·<see cref="AxisX"/> +
/// y·<see cref="AxisY"/> for a point (x, y) in the element's own units (y up). Rotation, mirroring and
/// scale all live in the two axes.
/// </summary>
public readonly struct Frame2D
{
    public readonly Vector2 Origin, AxisX, AxisY;

    public Frame2D(Vector2 origin, Vector2 axisX, Vector2 axisY) { Origin = origin; AxisX = axisX; AxisY = axisY; }

    public Vector2 Map(Vector2 local) => Origin + local.X * AxisX + local.Y * AxisY;

    /// <summary>Window pixels per unit along x and y.</summary>
    public float ScaleX => AxisX.Length();
    public float ScaleY => AxisY.Length();

    /// <summary>Upright and not mirrored: text snaps to whole pixels.</summary>
    public bool Upright => MathF.Abs(AxisX.Y) < 1e-4f && MathF.Abs(AxisY.X) < 1e-4f && AxisX.X > 0 && AxisY.Y < 0;
}
