using System.Numerics;
using Raylib_cs;

namespace Morphbot.Desktop.Ui;

/// <summary>
/// Every picture the UI draws (the pictures drawn by code, the disc the rounded boxes are cut from, the
/// font atlases) packed into one texture, so a whole screen of widgets and text goes out in a draw call
/// or two instead of one per change of texture (each costs as much as a hundred small shapes on the
/// software renderer). Parts sit apart so the smaller mip levels do not bleed into each other.
/// </summary>
public sealed unsafe class UiAtlas : IDisposable
{
    // two of the largest font atlases side by side
    const int Width = 2048 + 3 * Gutter;
    const int Gutter = 16;

    readonly List<(Image Image, int X, int Y)> parts = new();
    int x = Gutter, y = Gutter, rowHeight;
    bool built;

    public Texture2D Texture { get; private set; }
    public uint Id => Texture.Id;

    /// <summary>Copies an image in (RGBA 8-bit; the atlas frees its copy) and returns its handle for <see cref="Region"/>.</summary>
    public int Add(Image image)
    {
        if (built) throw new InvalidOperationException("The atlas is already built");
        var copy = Raylib.ImageCopy(image);
        Raylib.ImageFormat(ref copy, PixelFormat.UncompressedR8G8B8A8);
        if (copy.Width + 2 * Gutter > Width) throw new ArgumentException($"An image of {copy.Width} pixels does not fit the atlas");
        if (x + copy.Width + Gutter > Width) { x = Gutter; y += rowHeight + Gutter; rowHeight = 0; }
        parts.Add((copy, x, y));
        x += copy.Width + Gutter;
        rowHeight = Math.Max(rowHeight, copy.Height);
        return parts.Count - 1;
    }

    /// <summary>Top left corner of a part in atlas pixels.</summary>
    public (int X, int Y) Offset(int part) => (parts[part].X, parts[part].Y);

    public float TextureWidth => Width;
    public float TextureHeight { get; private set; }

    /// <summary>A part's rectangle in texture fractions (valid once built).</summary>
    public UvRect Region(int part)
    {
        var (img, x, y) = parts[part];
        return new UvRect(new Vector2(x / (float)Width, y / TextureHeight), new Vector2((x + img.Width) / (float)Width, (y + img.Height) / TextureHeight));
    }

    public void Build()
    {
        int height = 1;
        while (height < y + rowHeight + Gutter) height *= 2;
        TextureHeight = height;
        // transparent white: filtering at the parts' edges fades to nothing without darkening
        var atlas = Raylib.GenImageColor(Width, height, new Color(255, 255, 255, 0));
        var dst = (uint*)atlas.Data;
        foreach (var (img, x, y) in parts)
        {
            var src = (uint*)img.Data;
            for (int row = 0; row < img.Height; row++)
                System.Buffer.MemoryCopy(src + row * img.Width, dst + (y + row) * Width + x, (long)img.Width * 4, (long)img.Width * 4);
        }
        var tex = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        // bilinear without mipmaps: UI pictures are drawn at half their size or more, where mipmaps show no
        // difference, and building them costs start-up time and a level of texture lookups per pixel
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        Texture = tex;
        built = true;
    }

    public void Dispose()
    {
        foreach (var (img, _, _) in parts) Raylib.UnloadImage(img);
        parts.Clear();
        if (built) Raylib.UnloadTexture(Texture);
        built = false;
    }
}
