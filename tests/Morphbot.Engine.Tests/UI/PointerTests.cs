/*
 * Checks how pointer input and direct calls reach widgets and their listeners. Most tests build a
 * UiFixture, put widgets at the shared point At, run a frame and then drive the pointer, while
 * listeners append to a log whose contents and order are asserted. Others call Click on the widget
 * itself, raise calls stored by method name, or check the mapping between screen pixels and a
 * turned, scaled rectangle. Each test owns its fixture and log, so nothing carries over between
 * them.
 */
using System.Numerics;

namespace Morphbot.Engine.Tests.UI;

public class PointerTests
{
    static readonly Vector2 At = new(500, 500);

    public enum Cover { None, Panel, Label, LockedButton, PassThroughGroup, LockedGroup, HiddenPanel }

    /// <summary>
    /// The lower button is made first and the cover second at the same place, so the cover lies on
    /// top. An Image blocks the click even with no button on it. Text alone, a hidden object or a
    /// group with BlocksRaycasts off lets it through. A locked button or locked group still
    /// swallows it, so neither button logs.
    /// </summary>
    [Theory]
    [InlineData(Cover.None, "below click")]
    [InlineData(Cover.Panel, "")]
    [InlineData(Cover.Label, "below click")]
    [InlineData(Cover.LockedButton, "")]
    [InlineData(Cover.PassThroughGroup, "below click")]
    [InlineData(Cover.LockedGroup, "")]
    [InlineData(Cover.HiddenPanel, "below click")]
    public void ClickReachesTheTopmostInteractableWidgetOnly(Cover cover, string expected)
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var below = ui.Button("below", At, log);
        // Press and release would also be logged, so their listeners go and the log holds clicks
        // alone.
        below.OnPress.RemoveAllListeners(); below.OnRelease.RemoveAllListeners();
        switch (cover)
        {
            case Cover.Panel:
                ui.Widget<Image>("panel", At, new Vector2(400, 400)); break;
            case Cover.HiddenPanel:
                ui.Widget<Image>("panel", At, new Vector2(400, 400)).GameObject.SetActive(false); break;
            case Cover.Label:
                ui.Rect("label", At, new Vector2(400, 400)).GameObject.AddComponent<Text>().Value = "over"; break;
            case Cover.LockedButton:
                {
                    var top = ui.Button("top", At, log);
                    top.Interactable = false;
                    break;
                }
            case Cover.PassThroughGroup:
            case Cover.LockedGroup:
                {
                    var panel = ui.Widget<Image>("panel", At, new Vector2(400, 400));
                    var g = panel.GameObject.AddComponent<CanvasGroup>();
                    if (cover == Cover.PassThroughGroup) g.BlocksRaycasts = false; else g.Interactable = false;
                    break;
                }
        }
        ui.Step();
        ui.Click(At);
        Assert.Equal(expected, string.Join(",", log));
    }

    /// <summary>
    /// A release goes to the widget that took the press, wherever the pointer is by then, but a
    /// click also needs the pointer to end on it. The button spans x 400 to 600, so the point 500
    /// to the right, at x 1000, is well off it.
    /// </summary>
    [Fact]
    public void PressReleaseAndClickFollowThePointer()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        ui.Button("b", At, log);
        ui.Step();

        ui.Press(At);
        ui.DragTo(At + new Vector2(500, 0)); // slides off
        ui.Release();
        Assert.Equal(["b press", "b release"], log);

        log.Clear();
        ui.Press(At + new Vector2(500, 0)); // starts off it
        ui.DragTo(At);
        ui.Release();
        Assert.Empty(log);

        ui.Click(At);
        Assert.Equal(["b press", "b release", "b click"], log);
    }

    /// <summary>
    /// Of three direct calls one gets through: the second meets a locked button, the third a hidden
    /// one. Click raises OnClick without a press or release, which is why the log has a single
    /// entry.
    /// </summary>
    [Fact]
    public void ClickByObjectHonoursInteractableAndVisibility()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var b = ui.Button("b", At, log);
        b.Click();
        b.Interactable = false;
        b.Click();
        // Unlocked again so that the hidden object is the sole reason the last call does nothing.
        b.Interactable = true;
        b.GameObject.SetActive(false);
        b.Click();
        Assert.Equal(["b click"], log);
    }

    [Fact]
    public void AFailingListenerEndsOnlyItselfAndIsLogged()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var b = ui.Button("b", At, log);
        // Listeners run in the order added: the fixture's own logs "b click", this one throws, and
        // the next must still run.
        b.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        b.OnClick.AddListener(() => log.Add("after"));
        b.Click();
        Assert.Equal(["b click", "after"], log);
        Assert.Contains(ui.Game.Log, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }

    /// <summary>
    /// Target for calls stored by method name; it records the method reached and the argument it
    /// got.
    /// </summary>
    sealed class Wired : Behaviour
    {
        public readonly List<string> Calls = new();
        public void Chosen(int n) => Calls.Add("chosen " + n);
        public void Volume(float v) => Calls.Add("volume " + v);
        public void Plain() => Calls.Add("plain");
    }

    [Fact]
    public void CallsByNameSurviveCopiesAndPassTheirArguments()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("panel", At, new Vector2(600, 600));
        var wired = panel.GameObject.AddComponent<Wired>();
        var b = ui.Widget<Button>("b", At, new Vector2(100, 100), panel.Transform);
        // The 3 is stored with the call and handed to Chosen on each click.
        b.OnClick.AddCall(wired, "Chosen", 3);
        var s = ui.Widget<Slider>("s", At, new Vector2(100, 20), panel.Transform);
        // No argument is stored here, so Volume receives the slider's new value, while Plain,
        // which has no parameter, is called without it.
        s.OnValueChanged.AddCall(wired, "Volume");
        s.OnValueChanged.AddCall(wired, "Plain");

        // The target sits inside the copied tree, so the copied calls must point at the copied
        // Wired. The first one staying empty proves that they no longer refer to it.
        var copy = Obj.Instantiate(panel.GameObject, ui.Root.Transform);
        var copyWired = copy.GetComponent<Wired>()!;
        copy.GetComponentInChildren<Button>()!.Click();
        copy.GetComponentInChildren<Slider>()!.Value = 0.5f;

        Assert.Empty(wired.Calls);
        Assert.Equal(["chosen 3", "volume 0.5", "plain"], copyWired.Calls);
    }

    [Fact]
    public void ScreenPointsMapIntoScaledAndTurnedRects()
    {
        using var ui = new UiFixture();
        var rt = ui.Rect("r", new Vector2(960, 540), new Vector2(400, 100));
        // The pivot moves to the middle and the position is set again to match, so turning and
        // scaling happen about (960, 540). The 400 by 100 rectangle then covers x 910 to 1010 and
        // y 140 to 940.
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = new Vector2(960, 540);
        rt.Transform.LocalEulerAngles = new Vector3(0, 0, 90); // stands upright
        rt.Transform.LocalScale = new Vector3(2, 1, 1);
        ui.Step();

        var screenCentre = UiFixture.Screen(new Vector2(960, 540));
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, UiFixture.Screen(new Vector2(960, 540 + 300)), out var local));
        Assert.Equal(150f, local.X, 2); // along its length, halved by the x scale
        Assert.Equal(0f, local.Y, 2);
        // 390 above the centre is y 930, inside the top edge at 940; 100 to the right is x 1060,
        // past the edge at 1010.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rt, UiFixture.Screen(new Vector2(960, 540 + 390))));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rt, UiFixture.Screen(new Vector2(960 + 100, 540))));

        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        var r = rt.ScreenRect;
        Assert.Equal(UiFixture.Screen(new Vector2(910, 140)), new Vector2(MathF.Round(r.X, 2), MathF.Round(r.Y, 2)), new Vec2Near());
        Assert.Equal(UiFixture.Screen(new Vector2(100, 800)), new Vector2(r.Width, r.Height), new Vec2Near());
        Assert.Equal(screenCentre, rt.ScreenCenter, new Vec2Near());
        // The local lower left corner (-200, -50) scales to (-400, -50) and turns to (50, -400),
        // which puts it at the lower right, (1010, 140).
        Assert.Contains(corners, c => Vector2.Distance(new Vector2(c.X, c.Y), UiFixture.Screen(new Vector2(1010, 140))) < 0.01f);
    }

    /// <summary>
    /// Treats points less than 0.01 apart as equal, which absorbs the rounding to two decimals
    /// above. The hash is constant because near points must not hash differently.
    /// </summary>
    sealed class Vec2Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
