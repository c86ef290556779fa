using System.Numerics;
using Raylib_cs;

namespace Morphbot.Desktop.Ui;

/// <summary>The game's TTF faces, each rasterised at a few sizes into the UI atlas; text draws from the
/// rasterisation closest above the wanted pixel size. Layout and drawing walk the string by hand,
/// so nothing is allocated per frame.</summary>
public sealed unsafe class FontSet : IDisposable
{
    static readonly int[] AtlasSizes = [20, 40, 80];

    public sealed class Face
    {
        internal Font[] Fonts = [];
        internal GlyphTable[] Tables = [];
    }

    internal sealed class GlyphTable
    {
        public readonly Dictionary<int, int> Index = new();
        public readonly int[] Ascii = new int[256];
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
        public int Padding;
        public int BaseSize;
        public int Part;
        public float OffsetX, OffsetY, AtlasWidth = 1, AtlasHeight = 1;

        public int Find(int codepoint)
        {
            if ((uint)codepoint < 256) return Ascii[codepoint];
            return Index.TryGetValue(codepoint, out int i) ? i : Ascii['?'];
        }
    }

    public readonly Face Regular;
    public readonly Face Bold;
    readonly UiAtlas atlas;

    /// <summary>Rasterises the faces into <paramref name="atlas"/>; call <see cref="Bind"/> once the atlas is built.</summary>
    public FontSet(string folder, UiAtlas atlas)
    {
        this.atlas = atlas;
        var codepoints = Codepoints();
        Regular = Load(Path.Combine(folder, "DejaVuSans.ttf"), codepoints, atlas);
        Bold = Load(Path.Combine(folder, "DejaVuSans-Bold.ttf"), codepoints, atlas);
    }

    /// <summary>Takes the glyphs' places in the built atlas.</summary>
    public void Bind()
    {
        foreach (var face in new[] { Regular, Bold })
            foreach (var t in face.Tables)
            {
                (int x, int y) = atlas.Offset(t.Part);
                t.OffsetX = x; t.OffsetY = y;
                t.AtlasWidth = atlas.TextureWidth; t.AtlasHeight = atlas.TextureHeight;
            }
    }

    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        // A few signs game texts like to use.
        list.AddRange(new[] { 0x2022, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2715, 0x221E });
        return list.ToArray();
    }

    static Face Load(string path, int[] codepoints, UiAtlas atlas)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("font missing", path);
        var face = new Face { Fonts = new Font[AtlasSizes.Length], Tables = new GlyphTable[AtlasSizes.Length] };
        for (int s = 0; s < AtlasSizes.Length; s++)
        {
            var font = Raylib.LoadFontEx(path, AtlasSizes[s], codepoints, codepoints.Length);
            // into the shared atlas; the font's own texture is not needed after that
            var image = Raylib.LoadImageFromTexture(font.Texture);
            int part = atlas.Add(image);
            Raylib.UnloadImage(image);
            Raylib.UnloadTexture(font.Texture);
            font.Texture = default;
            var table = new GlyphTable { Glyphs = font.Glyphs, Recs = font.Recs, Padding = font.GlyphPadding, BaseSize = font.BaseSize, Part = part };
            int question = 0;
            for (int i = 0; i < font.GlyphCount; i++)
                if (font.Glyphs[i].Value == '?') question = i;
            Array.Fill(table.Ascii, question);
            for (int i = 0; i < font.GlyphCount; i++)
            {
                int cp = font.Glyphs[i].Value;
                if ((uint)cp < 256) table.Ascii[cp] = i;
                else table.Index[cp] = i;
            }
            face.Fonts[s] = font;
            face.Tables[s] = table;
        }
        return face;
    }

    static int Pick(float size)
    {
        for (int i = 0; i < AtlasSizes.Length; i++)
            if (AtlasSizes[i] >= size * 0.95f) return i;
        return AtlasSizes.Length - 1;
    }

    public static float LineHeight(float size) => size * 1.17f;

    /// <summary>Where the baseline sits below the top of a size-1 line of glyphs (DejaVu's ascent over its height).</summary>
    public const float Ascent = 0.797f;

    /// <summary>Advance of one codepoint at a pixel size.</summary>
    public float Advance(Face face, int codepoint, float size)
    {
        var t = face.Tables[Pick(size)];
        return Advance(t, codepoint) * (size / t.BaseSize);
    }

    static float Advance(GlyphTable t, int cp)
    {
        int g = t.Find(cp);
        int adv = t.Glyphs[g].AdvanceX;
        return adv != 0 ? adv : t.Recs[g].Width;
    }

    /// <summary>A glyph's quad at a pixel size: offset from the pen (top of the line of glyphs), size, and its atlas rectangle in texture fractions.</summary>
    public bool Glyph(Face face, int codepoint, float size, out uint texture, out Vector2 offset, out Vector2 extent, out Vector2 uv0, out Vector2 uv1)
    {
        int fi = Pick(size);
        var t = face.Tables[fi];
        float scale = size / t.BaseSize;
        int g = t.Find(codepoint);
        ref var gi = ref t.Glyphs[g];
        var rec = t.Recs[g];
        float pad = t.Padding;
        texture = atlas.Id;
        offset = new Vector2((gi.OffsetX - pad) * scale, (gi.OffsetY - pad) * scale);
        extent = new Vector2((rec.Width + 2 * pad) * scale, (rec.Height + 2 * pad) * scale);
        float x0 = t.OffsetX + rec.X - pad, y0 = t.OffsetY + rec.Y - pad;
        uv0 = new Vector2(x0 / t.AtlasWidth, y0 / t.AtlasHeight);
        uv1 = new Vector2((x0 + rec.Width + 2 * pad) / t.AtlasWidth, (y0 + rec.Height + 2 * pad) / t.AtlasHeight);
        return rec.Width > 0 && rec.Height > 0;
    }

    public void Dispose()
    {
        foreach (var f in Regular.Fonts) Raylib.UnloadFont(f);
        foreach (var f in Bold.Fonts) Raylib.UnloadFont(f);
    }
}
