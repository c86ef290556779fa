using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Space kept free inside a layout group's edges, in canvas units.</summary>
public struct Padding
{
    public float Left, Right, Top, Bottom;
    public Padding(float all) { Left = Right = Top = Bottom = all; }
    public Padding(float left, float right, float top, float bottom) { Left = left; Right = right; Top = top; Bottom = bottom; }
    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;
}

/// <summary>
/// Places the active children (those with a rect) of its object. The UI system applies it at every
/// layout pass, before the children are laid out: each child is anchored at the group's top left and
/// moved to its place; sizes come from the children's own sizes unless the group controls them.
/// With <see cref="FitWidth"/>/<see cref="FitHeight"/> the group also sizes its own rect to its content
/// (scroll contents). Nothing here allocates.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public Padding Padding;
    public TextAnchor ChildAlignment = TextAnchor.UpperLeft;
    public bool FitWidth, FitHeight;

    /// <summary>The size that holds every child with padding and spacing.</summary>
    public Vector2 PreferredSize => IsAttached ? Measure(GetComponent<RectTransform>()?.rectSize.X ?? 0) : Vector2.Zero;
    public float PreferredWidth => PreferredSize.X;
    public float PreferredHeight => PreferredSize.Y;

    /// <summary>Content size for a given own width (grids wrap by width).</summary>
    internal abstract Vector2 Measure(float ownWidth);
    /// <summary>Moves the children into place inside a rect of this size.</summary>
    internal abstract void Arrange(Vector2 size);

    internal static float AlignX(TextAnchor a, float free) => a switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => free * 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => free,
        _ => 0,
    };

    internal static float AlignY(TextAnchor a, float free) => a switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => free * 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => free,
        _ => 0,
    };

    /// <summary>The i-th child that takes part, or null past the end.</summary>
    internal static RectTransform? Child(List<Transform> children, ref int i)
    {
        for (; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveSelf || go.destroyed) continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt != null) { i++; return rt; }
        }
        return null;
    }

    /// <summary>Puts a child's top left corner at (x, y) below and right of the group's top left.</summary>
    internal static void Place(RectTransform rt, float x, float y, Vector2 size)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.SizeDelta = size;
        rt.AnchoredPosition = new Vector2(x + size.X * rt.Pivot.X, -(y + size.Y * (1 - rt.Pivot.Y)));
    }

    internal List<Transform> Children => Transform.children;
}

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
            if (ChildControlWidth) s.X = innerW;
            Place(rt, Padding.Left + AlignX(ChildAlignment, innerW - s.X), y, s);
            y += s.Y + Spacing;
        }
    }
}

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
        float x = Padding.Left + AlignX(ChildAlignment, size.X - content.X);
        int i = 0;
        var ch = Children;
        while (Child(ch, ref i) is { } rt)
        {
            var s = rt.SizeDelta;
            if (ChildControlHeight) s.Y = innerH;
            Place(rt, x, Padding.Top + AlignY(ChildAlignment, innerH - s.Y), s);
            x += s.X + Spacing;
        }
    }
}

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Places children in cells of one size, row by row from the top left.</summary>
public class GridLayout : LayoutGroup
{
    public Vector2 CellSize = new(100, 100);
    public Vector2 Spacing;
    public GridConstraint Constraint = GridConstraint.Flexible;
    public int ConstraintCount = 2;

    int CountChildren()
    {
        int n = 0, i = 0;
        var ch = Children;
        while (Child(ch, ref i) != null) n++;
        return n;
    }

    (int Cols, int Rows) Shape(int n, float ownWidth)
    {
        if (n == 0) return (0, 0);
        int cols, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = Math.Max(1, ConstraintCount); rows = (n + cols - 1) / cols; break;
            case GridConstraint.FixedRowCount:
                rows = Math.Max(1, ConstraintCount); cols = (n + rows - 1) / rows; break;
            default:
                float inner = ownWidth - Padding.Horizontal;
                cols = CellSize.X + Spacing.X > 0 ? (int)MathF.Floor((inner + Spacing.X + 1e-3f) / (CellSize.X + Spacing.X)) : n;
                cols = Math.Clamp(cols, 1, n);
                rows = (n + cols - 1) / cols;
                break;
        }
        return (cols, rows);
    }

    internal override Vector2 Measure(float ownWidth)
    {
        var (cols, rows) = Shape(CountChildren(), ownWidth);
        float w = cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X;
        float h = rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        return new Vector2(w + Padding.Horizontal, h + Padding.Vertical);
    }

    internal override void Arrange(Vector2 size)
    {
        int n = CountChildren();
        var (cols, rows) = Shape(n, size.X);
        if (n == 0) return;
        float blockW = cols * CellSize.X + (cols - 1) * Spacing.X;
        float blockH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        float x0 = Padding.Left + AlignX(ChildAlignment, size.X - Padding.Horizontal - blockW);
        float y0 = Padding.Top + AlignY(ChildAlignment, size.Y - Padding.Vertical - blockH);
        int i = 0, k = 0;
        var ch = Children;
        while (Child(ch, ref i) is { } rt)
        {
            int r = k / cols, c = k % cols;
            Place(rt, x0 + c * (CellSize.X + Spacing.X), y0 + r * (CellSize.Y + Spacing.Y), CellSize);
            k++;
        }
    }
}
