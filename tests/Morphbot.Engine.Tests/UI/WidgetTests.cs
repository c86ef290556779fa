/*
 * Checks the values, events and looks of sliders, scrollbars, toggles, buttons and fading images.
 * Each test builds its widgets at the shared point At in its own UiFixture, sets them in code or
 * through the pointer, and compares the resulting value with the parts that show it, such as fill
 * anchors, fill amount, handle anchors, tint or alpha. Where events matter, a list collects what
 * the listener receives, so both missed and repeated notifications fail the test.
 */
using System.Numerics;

namespace Morphbot.Engine.Tests.UI;

public class WidgetTests
{
    static readonly Vector2 At = new(600, 400);

    /// <summary>
    /// Out of range values go to the nearer end and NaN to the minimum. With whole numbers 42.6
    /// rounds to 43, and 1 in a range of 5 to 10 becomes 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 0.25f, 0.25f)]
    [InlineData(0f, 1f, false, 7f, 1f)]
    [InlineData(0f, 1f, false, -2f, 0f)]
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    [InlineData(0f, 100f, true, 42.6f, 43f)]
    [InlineData(5f, 10f, true, 1f, 5f)]
    public void SliderValueIsClampedToItsRange(float min, float max, bool whole, float set, float expected)
    {
        using var ui = new UiFixture();
        var s = ui.Widget<Slider>("s", At, new Vector2(400, 40));
        // The maximum is set first so that a minimum of 5 does not pass it on the way.
        s.MaxValue = max; s.MinValue = min; s.WholeNumbers = whole;
        s.Value = set;
        Assert.Equal(expected, s.Value, 4);
    }

    /// <summary>
    /// The slider spans x 400 to 800, so a press 120 units from its left end is 120/400 = 0.3, or 3
    /// out of 10. One unit further gives 3.025, which rounds to 3 again and raises no event. Past
    /// the end the value stops at 10.
    /// </summary>
    [Fact]
    public void SliderFollowsThePointerAndReportsEachChangeOnce()
    {
        using var ui = new UiFixture();
        var s = ui.Widget<Slider>("s", At, new Vector2(400, 40));
        s.MaxValue = 10; s.WholeNumbers = true;
        var fill = ui.Rect("fill", Vector2.Zero, Vector2.Zero, s.Transform);
        s.FillRect = fill;
        var seen = new List<float>();
        s.OnValueChanged.AddListener(seen.Add);
        ui.Step();

        ui.Press(At + new Vector2(-200 + 120, 0)); // 0.3 along
        Assert.Equal(3f, s.Value);
        Assert.Equal(new Vector2(0.3f, 1), fill.AnchorMax);
        ui.DragTo(At + new Vector2(-200 + 121, 15)); // about the same place, other height: no change
        ui.DragTo(At + new Vector2(900, 0)); // past the end
        Assert.Equal(10f, s.Value);
        ui.Release();
        // The middle would give 5 if the slider were still held.
        ui.DragTo(At); // not held any more
        Assert.Equal([3f, 10f], seen);

        // Changes the value but leaves the list of events as it was.
        s.SetValueWithoutNotify(4);
        Assert.Equal([3f, 10f], seen);
        Assert.Equal(4f, s.Value);
    }

    [Fact]
    public void VerticalSliderFillsAFilledImageBottomToTop()
    {
        using var ui = new UiFixture();
        var s = ui.Widget<Slider>("s", At, new Vector2(40, 400));
        s.Direction = SliderDirection.BottomToTop;
        var fill = ui.Rect("fill", Vector2.Zero, Vector2.Zero, s.Transform);
        var img = fill.GameObject.AddComponent<Image>();
        // With a filled image as its fill rectangle the slider drives FillAmount. The press is 300
        // units up a 400 high slider, hence 0.75.
        img.Type = ImageType.Filled;
        s.FillRect = fill;
        ui.Step();
        ui.Press(At + new Vector2(0, 100)); // three quarters up
        ui.Release();
        Assert.Equal(0.75f, s.Value, 3);
        Assert.Equal(0.75f, img.FillAmount, 3);
    }

    /// <summary>
    /// With Size 0.5 the handle is 200 wide on a 400 wide bar and has 200 units of travel, so
    /// moving it 100 units changes the value by 0.5. The three events are 0.5, 1 and 0.
    /// </summary>
    [Fact]
    public void ScrollbarHandleDragKeepsItsGripAndClamps()
    {
        using var ui = new UiFixture();
        var bar = ui.Widget<Scrollbar>("bar", At, new Vector2(400, 40));
        // The area covers the whole bar, so the handle's anchors are fractions of the bar's width.
        var area = ui.Rect("area", Vector2.Zero, Vector2.Zero, bar.Transform).Stretch();
        var handle = ui.Rect("handle", Vector2.Zero, Vector2.Zero, area.Transform);
        // With no extra size the anchors alone decide how large the handle is.
        handle.SizeDelta = Vector2.Zero;
        handle.GameObject.AddComponent<Image>();
        bar.HandleRect = handle;
        bar.Size = 0.5f;
        var seen = new List<float>();
        bar.OnValueChanged.AddListener(seen.Add);
        ui.Step();
        Assert.Equal(new Vector2(0, 0), handle.AnchorMin);
        Assert.Equal(new Vector2(0.5f, 1), handle.AnchorMax);

        // grab the handle near its left end and move 100 units: the handle moves 100, not jumps
        ui.Press(At + new Vector2(-180, 0));
        Assert.Empty(seen);
        ui.DragTo(At + new Vector2(-80, 0));
        Assert.Equal(0.5f, bar.Value, 3);
        ui.DragTo(At + new Vector2(900, 0));
        Assert.Equal(1f, bar.Value);
        ui.Release();

        // a press beside the handle brings its centre there
        ui.Press(At + new Vector2(-150, 0));
        ui.Release();
        Assert.Equal(0f, bar.Value, 3);
        Assert.Equal(3, seen.Count);

        bar.Value = 3; Assert.Equal(1f, bar.Value);
        bar.Size = -1; Assert.Equal(0f, bar.Size);
    }

    /// <summary>
    /// The toggle starts on, so the first click turns it off and hides the mark. The third click
    /// meets a locked toggle and neither flips it nor raises an event.
    /// </summary>
    [Fact]
    public void ToggleFlipsOnClickAndShowsItsMark()
    {
        using var ui = new UiFixture();
        var t = ui.Widget<Toggle>("t", At, new Vector2(80, 80));
        var mark = ui.Rect("mark", Vector2.Zero, Vector2.Zero, t.Transform).GameObject.AddComponent<Image>();
        t.Graphic = mark;
        var seen = new List<bool>();
        t.OnValueChanged.AddListener(seen.Add);
        ui.Step();
        ui.Click(At);
        Assert.False(t.IsOn);
        Assert.Equal(0f, mark.FadeAlpha);
        ui.Click(At);
        t.Interactable = false;
        ui.Click(At);
        Assert.True(t.IsOn);
        Assert.Equal(1f, mark.FadeAlpha);
        Assert.Equal([false, true], seen);
    }

    [Fact]
    public void PressedWidgetsDarkenAndLockedOnesFade()
    {
        using var ui = new UiFixture();
        var b = ui.Widget<Button>("b", At, new Vector2(200, 100));
        ui.Step();
        // Looks the entry up again on each call, so it shows the latest frame, and fails unless
        // the button has exactly one.
        UiDrawItem Item() => ui.Game.Runtime.GetSystem<UiSystem>()!.DrawList.Single(i => i.Graphic.GameObject == b.GameObject);
        Assert.Equal(Color.White, Item().Tint);
        ui.Press(At);
        // Pressing lowers the colour and keeps alpha at 1; locking is what lowers alpha.
        Assert.True(Item().Tint.R < 1 && Item().Tint.A == 1);
        ui.Release();
        b.Interactable = false;
        // Setting Interactable does not run a frame by itself, unlike Press and Release.
        ui.Step();
        Assert.True(Item().Tint.A < 1);
    }

    /// <summary>
    /// With the time scale at 0, a quarter second is half of the unscaled fade, and 0.75 seconds in
    /// all is past its end. The scaled fade stays at 1 throughout. The faded image is still in the
    /// draw list, with alpha 0.
    /// </summary>
    [Fact]
    public void FadeOnUnscaledTimePlaysBehindAPauseAndScaledWaits()
    {
        using var ui = new UiFixture();
        var real = ui.Widget<Image>("real", At, new Vector2(50, 50));
        var scaled = ui.Widget<Image>("scaled", At, new Vector2(50, 50));
        ui.Game.Runtime.TimeState.Scale = 0;
        real.CrossFadeAlpha(0, 0.5f, true);
        scaled.CrossFadeAlpha(0, 0.5f, false);
        ui.Game.Advance(0.25f);
        Assert.Equal(0.5f, real.FadeAlpha, 1);
        ui.Game.Advance(0.5f);
        Assert.Equal(0f, real.FadeAlpha);
        Assert.Equal(1f, scaled.FadeAlpha);
        var item = ui.Game.Runtime.GetSystem<UiSystem>()!.DrawList.Single(i => i.Graphic == real);
        Assert.Equal(0f, item.Alpha);
    }
}
