/*
 * Checks scrolling of a list taller than its view by wheel, drag, normalized position and
 * scrollbar, and the clipping of rows outside it. Each test builds its own List, which makes the
 * view, content and rows and runs one frame so that layout has set the sizes before anything is
 * read. Content is 1000 high in a 300 high view, which leaves 700 units of travel. The content's Y
 * runs from 0 at the top of the list to 700 at the end, while the normalized position runs the
 * other way, from 1 to 0.
 */
using System.Numerics;

namespace Morphbot.Engine.Tests.UI;

public class ScrollViewTests
{
    // a 400x300 view at (760..1160, 390..690) over ten 100-high rows
    static readonly Vector2 Centre = new(960, 540);

    sealed class List : IDisposable
    {
        public readonly UiFixture Ui = new();
        public readonly ScrollView View;
        public readonly RectTransform Content;
        public readonly Button[] Rows = new Button[10];
        public readonly List<string> Log = new();

        public List()
        {
            View = Ui.Widget<ScrollView>("view", Centre, new Vector2(400, 300));
            Content = Ui.Rect("content", Vector2.Zero, Vector2.Zero, View.Transform);
            // Anchor and pivot at the top left keep the first row at the view's top edge, so a
            // growing Y moves the content up and shows later rows.
            Content.AnchorMin = Content.AnchorMax = Content.Pivot = new Vector2(0, 1);
            Content.AnchoredPosition = Vector2.Zero;
            // The height starts at 0 and is left to the layout: FitHeight makes it ten rows of
            // 100.
            Content.SizeDelta = new Vector2(400, 0);
            var g = Content.GameObject.AddComponent<VerticalLayout>();
            g.FitHeight = true;
            g.ChildControlWidth = true;
            for (int i = 0; i < Rows.Length; i++)
                Rows[i] = Ui.Button("row" + i, Vector2.Zero, Log, Content.Transform);
            // Overrides the 200 by 100 size that the fixture gives its buttons.
            foreach (var r in Rows) r.GetComponent<RectTransform>()!.SizeDelta = new Vector2(400, 100);
            View.Content = Content;
            Ui.Step();
        }

        /// <summary>The canvas point at the middle of a row's current place.</summary>
        public Vector2 RowCentre(int i) => Rows[i].GetComponent<RectTransform>()!.ScreenCenter / (1280f / 1920f);

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// One notch moves 60 units, so the normalized position falls to 1 - 60/700, about 0.914. A
    /// hundred notches would be 6000 units and stop at 700, and the same the other way stops at 0.
    /// </summary>
    [Fact]
    public void WheelScrollsAndStopsAtTheEnds()
    {
        using var l = new List();
        Assert.Equal(1000f, l.Content.RectSize.Y);
        Assert.Equal(1f, l.View.VerticalNormalizedPosition);
        l.Ui.Input.MovePointer(UiFixture.Screen(Centre));

        l.Ui.Input.Scroll(-1); // down a notch
        l.Ui.Step();
        Assert.Equal(60f, l.Content.AnchoredPosition.Y, 2);
        Assert.Equal(1 - 60f / 700f, l.View.VerticalNormalizedPosition, 3);

        l.Ui.Input.Scroll(-100);
        l.Ui.Step();
        Assert.Equal(700f, l.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, l.View.VerticalNormalizedPosition, 3);

        l.Ui.Input.Scroll(100);
        l.Ui.Step();
        Assert.Equal(0f, l.Content.AnchoredPosition.Y, 2);

        // the wheel away from the view does nothing
        l.Ui.Input.MovePointer(UiFixture.Screen(new Vector2(100, 100)));
        l.Ui.Input.Scroll(-1);
        l.Ui.Step();
        Assert.Equal(0f, l.Content.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// Once the drag passes the slop the view takes it over: the row gets its release and no click.
    /// The content then follows the whole distance from the press, 250 units with the slop
    /// included, even though the pointer ends above the view.
    /// </summary>
    [Fact]
    public void DragStartedOnARowScrollsWithoutClickingIt()
    {
        using var l = new List();
        var start = l.RowCentre(1);
        l.Ui.Press(start);
        l.Ui.DragTo(start + new Vector2(0, 5)); // within the slop: still the row's press
        l.Ui.DragTo(start + new Vector2(0, 150));
        l.Ui.DragTo(start + new Vector2(0, 250));
        l.Ui.Release();
        Assert.Equal(["row1 press", "row1 release"], l.Log);
        Assert.Equal(250f, l.Content.AnchoredPosition.Y, 1);

        // a tap still clicks, at the row's new place
        l.Log.Clear();
        // Row 4 is centred at y 240 before scrolling, below the view; after 250 units it is at 490
        // and can be clicked.
        l.Ui.Click(l.RowCentre(4));
        Assert.Equal(["row4 press", "row4 release", "row4 click"], l.Log);
    }

    /// <summary>
    /// Row 4 spans y 190 to 290, wholly below the view's edge at 390, yet it stays in the draw list
    /// and carries the view's clip. The view's own graphic has none.
    /// </summary>
    [Fact]
    public void RowsOutsideTheViewAreClippedForDrawingAndClicks()
    {
        using var l = new List();
        var ui = l.Ui.Game.Runtime.GetSystem<UiSystem>()!;
        var clip = l.View.ClipRect;
        Assert.Equal(UiFixture.Screen(new Vector2(760, 390)).X, clip.X, 2);
        Assert.Equal(UiFixture.Screen(new Vector2(400, 300)).Y, clip.Height, 2);
        var row4 = ui.DrawList.First(i => i.Graphic.GameObject == l.Rows[4].GameObject);
        Assert.True(row4.HasClip);
        Assert.Equal(clip, row4.Clip);
        Assert.False(ui.DrawList.First(i => i.Graphic.GameObject == l.View.GameObject).HasClip);

        // row 3 lies just below the view: a click there reaches nothing
        l.Ui.Click(new Vector2(960, 350));
        Assert.Empty(l.Log);
    }

    /// <summary>
    /// The two are brought into line during a step, so a step follows each change before the other
    /// side is read. The bar's size is the visible share, 300/1000.
    /// </summary>
    [Fact]
    public void NormalizedPositionAndScrollbarDriveEachOther()
    {
        using var l = new List();
        var bar = l.Ui.Widget<Scrollbar>("bar", new Vector2(1200, 540), new Vector2(30, 300));
        // Puts the bar's value 1 at the top, matching the view's normalized position.
        bar.Direction = SliderDirection.BottomToTop;
        l.View.VerticalScrollbar = bar;
        l.View.VerticalNormalizedPosition = 0;
        l.Ui.Step();
        Assert.Equal(700f, l.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, bar.Value, 3);
        Assert.Equal(0.3f, bar.Size, 3);

        bar.Value = 1; // the top
        l.Ui.Step();
        Assert.Equal(0f, l.Content.AnchoredPosition.Y, 2);
        Assert.Equal(1f, l.View.VerticalNormalizedPosition, 3);
    }
}
