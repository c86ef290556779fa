using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// A named picture. Pictures are drawn by code: the host knows how to paint each name of
/// <see cref="Sprites"/>; an unknown name paints as a plain rounded rectangle in the image's colour.
/// <see cref="Width"/> and <see cref="Height"/> are the natural size in pixels (the overlay draws a texture at it).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name) : this(name, 64, 64) { }
    public Sprite(string name, int width, int height) { Name = name; Width = width; Height = height; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    static readonly Dictionary<string, Sprite> named = new(StringComparer.Ordinal);

    /// <summary>The shared sprite of that name, at the catalogue's natural size.</summary>
    public static Sprite Named(string name)
    {
        lock (named)
        {
            if (!named.TryGetValue(name, out var s))
            {
                var size = Sprites.NaturalSize(name);
                named[name] = s = new Sprite(name, (int)size.X, (int)size.Y);
            }
            return s;
        }
    }

    public static Sprite Named(string name, int width, int height) => new(name, width, height);
    public override string ToString() => Name;
}
