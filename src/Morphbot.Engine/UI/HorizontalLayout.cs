/*
 * Lines active rect children up in a row. Measure sums their widths and gaps and takes the tallest
 * height; Arrange uses that total to align the row, then steps x past each child.
 */
using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Lines children up left to right.</summary>
public class HorizontalLayout : LayoutGroup
{
    public float Spacing;
    /// <summary>Children take the group's inner height.</summary>
    public bool ChildControlHeight;

    internal override Vector2 Measure(float ownWidth)
    {
        float w = 0, h = 0; int n = 0, i = 0;
        var ch = Children;
        while (Child(ch, ref i) is { } rt) { w += rt.SizeDelta.X; h = MathF.Max(h, rt.SizeDelta.Y); n++; }
        if (n > 1) w += Spacing * (n - 1);
        return new Vector2(w + Padding.Horizontal, h + Padding.Vertical);
    }

    internal override void Arrange(Vector2 size)
    {
        var content = Measure(size.X);
        float innerH = size.Y - Padding.Vertical;
        // content.X already includes the padding, so the difference is purely free width; it goes
        // negative when the children overflow.
        float x = Padding.Left + AlignX(ChildAlignment, size.X - content.X);
        int i = 0;
        var ch = Children;
        while (Child(ch, ref i) is { } rt)
        {
            var s = rt.SizeDelta;
            // Place stores this height in SizeDelta, so later Measure calls see it.
            if (ChildControlHeight) s.Y = innerH;
            Place(rt, x, Padding.Top + AlignY(ChildAlignment, innerH - s.Y), s);
            x += s.X + Spacing;
        }
    }
}
