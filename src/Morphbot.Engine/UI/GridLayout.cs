/*
 * Arranges the active rect children in equal cells. Measure and Arrange both count the children
 * and hand the count to Shape, which picks columns and rows, so size and placement agree for the
 * same width. Arrange then aligns the block as a whole and fills it row by row.
 */
using System.Numerics;

namespace Morphbot.Engine;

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
                // Rounds up so a part-filled row counts: 7 children in 3 columns give (7 + 2) / 3
                // = 3 rows.
                cols = Math.Max(1, ConstraintCount); rows = (n + cols - 1) / cols; break;
            case GridConstraint.FixedRowCount:
                rows = Math.Max(1, ConstraintCount); cols = (n + rows - 1) / rows; break;
            default:
                float inner = ownWidth - Padding.Horizontal;
                // A row has one gap fewer than cells, so one spacing is added before dividing:
                // inner 320, cell 100, spacing 10 gives 330 / 110 = 3 columns. The small term
                // absorbs float rounding; a step of zero or less puts all children in one row.
                cols = CellSize.X + Spacing.X > 0 ? (int)MathF.Floor((inner + Spacing.X + 1e-3f) / (CellSize.X + Spacing.X)) : n;
                // Keeps one column when the group is narrower than a cell; n is at least 1 here,
                // as Clamp needs.
                cols = Math.Clamp(cols, 1, n);
                rows = (n + cols - 1) / cols;
                break;
        }
        return (cols, rows);
    }

    internal override Vector2 Measure(float ownWidth)
    {
        var (cols, rows) = Shape(CountChildren(), ownWidth);
        // Max stops an empty grid from subtracting a spacing.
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
