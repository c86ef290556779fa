using System.Numerics;

namespace Morphbot.Engine;

/// <summary>A rectangle in overlay pixels from the top left.</summary>
public readonly record struct GuiRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X <= X + Width && p.Y <= Y + Height;
}
