/*
 * Measure adds up the children's heights, and Arrange walks the same children again, using that
 * total to align the whole stack before placing each one below the last.
 */
using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Stacks children top to bottom.</summary>
public class VerticalLayout : LayoutGroup
{
    public float Spacing;
    /// <summary>Children take the group's inner width.</summary>
    public bool ChildControlWidth;

    internal override Vector2 Measure(float ownWidth)
    {
        float w = 0, h = 0; int n = 0, i = 0;
        var ch = Children;
        while (Child(ch, ref i) is { } rt) { w = MathF.Max(w, rt.SizeDelta.X); h += rt.SizeDelta.Y; n++; }
        // Gaps lie only between children: three with Spacing 10 add 20, one or none adds nothing.
        if (n > 1) h += Spacing * (n - 1);
        return new Vector2(w + Padding.Horizontal, h + Padding.Vertical);
    }

    internal override void Arrange(Vector2 size)
    {
        var content = Measure(size.X);
        float innerW = size.X - Padding.Horizontal;
        float y = Padding.Top + AlignY(ChildAlignment, size.Y - content.Y);
        int i = 0;
        var ch = Children;
        while (Child(ch, ref i) is { } rt)
        {
            var s = rt.SizeDelta;
            // Must come before Place, so that AlignX gets the leftover width of the final size,
            // here zero.
            if (ChildControlWidth) s.X = innerW;
            Place(rt, Padding.Left + AlignX(ChildAlignment, innerW - s.X), y, s);
            y += s.Y + Spacing;
        }
    }
}
