/*
 * Checks the vertical, horizontal and grid layouts by comparing child rectangles in canvas units
 * after a frame. The children start far away at a size of their own, so a matching rectangle can
 * only come from the layout. Canvas y grows upwards, so stacking downwards lowers y.
 */
using System.Numerics;

namespace Morphbot.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>The element's rectangle in canvas units (origin bottom left).</summary>
    static UiRect CanvasRect(RectTransform rt)
    {
        // Only the corner goes through ToCanvas and the size is taken as it is, so this suits
        // elements that are neither scaled nor rotated. Rounding to two decimals allows exact
        // comparison.
        var (min, size) = rt.Rect;
        var a = Vector2.Transform(min, rt.ToCanvas);
        return new UiRect(MathF.Round(a.X, 2), MathF.Round(a.Y, 2), MathF.Round(size.X, 2), MathF.Round(size.Y, 2));
    }

    static RectTransform Child(UiFixture ui, RectTransform parent, float w, float h) =>
        ui.Rect("c", new Vector2(5000, 5000), new Vector2(w, h), parent.Transform);

    [Fact]
    public void VerticalLayoutStacksWithPaddingSpacingAndAlignment()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("panel", new Vector2(600, 500), new Vector2(400, 600));
        var g = panel.GameObject.AddComponent<VerticalLayout>();
        g.Padding = new Padding(10, 10, 20, 20);
        g.Spacing = 5;
        g.ChildAlignment = TextAnchor.UpperCenter;
        var a = Child(ui, panel, 100, 50);
        // A hidden child must take no room, add no spacing and not widen the preferred size with
        // its 300.
        Child(ui, panel, 300, 40).GameObject.SetActive(false);
        var b = Child(ui, panel, 200, 50);
        var c = Child(ui, panel, 100, 80);
        ui.Step();

        // The panel spans y 200 to 800. Less 20 of padding the top is 780, so the first child sits
        // at 780 - 50 = 730 and the next at 730 - 5 - 50 = 675.
        Assert.Equal(new UiRect(550, 730, 100, 50), CanvasRect(a));
        Assert.Equal(new UiRect(500, 675, 200, 50), CanvasRect(b));
        Assert.Equal(new UiRect(550, 590, 100, 80), CanvasRect(c));
        // The width is the widest active child plus padding, 200 + 20. The height is 180 of
        // children, 10 of spacing and 40 of padding.
        Assert.Equal(new Vector2(220, 230), g.PreferredSize);
    }

    [Fact]
    public void HorizontalLayoutAlignsRightAndCanTakeTheHeight()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("panel", new Vector2(960, 300), new Vector2(600, 200));
        var g = panel.GameObject.AddComponent<HorizontalLayout>();
        g.Padding = new Padding(10);
        g.Spacing = 10;
        g.ChildAlignment = TextAnchor.MiddleRight;
        g.ChildControlHeight = true;
        var a = Child(ui, panel, 100, 30);
        var b = Child(ui, panel, 150, 60);
        ui.Step();

        // The right edge is 1260 - 10 = 1250, so b starts at 1100 and a at 1100 - 10 - 100 = 990.
        // Controlled height replaces 30 and 60 with 200 - 20 = 180.
        Assert.Equal(new UiRect(990, 210, 100, 180), CanvasRect(a));
        Assert.Equal(new UiRect(1100, 210, 150, 180), CanvasRect(b));
    }

    [Fact]
    public void GridWrapsByWidthAndFitsItsHeight()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("panel", new Vector2(600, 500), new Vector2(350, 10));
        panel.Pivot = new Vector2(0, 1); // grows downwards from its top
        // Restates the position for the new pivot: the left edge is 600 - 175 = 425 and the top
        // 500 + 5 = 505.
        panel.AnchoredPosition = new Vector2(425, 505);
        var g = panel.GameObject.AddComponent<GridLayout>();
        g.CellSize = new Vector2(100, 50);
        g.Spacing = new Vector2(10, 10);
        g.FitHeight = true;
        var cells = Enumerable.Range(0, 5).Select(_ => Child(ui, panel, 1, 1)).ToArray();
        ui.Step();

        // Three cells need 320 of the 350 width and a fourth would need 430, so the row breaks
        // after three. Two rows give 2 * 50 + 10 = 110 in height.
        Assert.Equal(new UiRect(425, 455, 100, 50), CanvasRect(cells[0]));
        Assert.Equal(new UiRect(645, 455, 100, 50), CanvasRect(cells[2]));
        Assert.Equal(new UiRect(425, 395, 100, 50), CanvasRect(cells[3]));
        Assert.Equal(110f, panel.RectSize.Y);
        Assert.Equal(110f, g.PreferredHeight);

        g.Constraint = GridConstraint.FixedColumnCount;
        g.ConstraintCount = 1;
        ui.Step();
        Assert.Equal(5 * 50 + 4 * 10, panel.RectSize.Y);
        // With one column the fifth cell ends at the bottom of the 290 high panel, while the top
        // stays at 505.
        Assert.Equal(new UiRect(425, 505 - 290, 100, 50), CanvasRect(cells[4]));
    }
}
