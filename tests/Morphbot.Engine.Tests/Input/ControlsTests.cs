/*
 * Checks that on-screen controls, keys and the mouse all end up in the same button events and
 * named input state. Most tests place a widget through UiFixture, queue input on it, step frames
 * and then read either the widget's log or the static Engine.Input. The last two use a
 * HeadlessGame without any UI. Queued key input shows up only after a step, so the order of input,
 * step and assert matters throughout.
 */
using System.Numerics;
using Morphbot.Engine.Tests.UI;

namespace Morphbot.Engine.Tests.Input;

public class ControlsTests
{
    /// <summary>
    /// The spot where the tests place their control and where the pointer goes down on it.
    /// </summary>
    static readonly Vector2 At = new(400, 300);

    [Fact]
    public void HotkeyRunsTheSameListenersAsThePointer()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var b = ui.Button("fire", At, log);
        b.Hotkey = Key.Space;
        ui.Step();

        ui.Input.Press(Key.Space);
        // Three frames with the key held still give one press and one click, so the key acts on
        // its edge and does not repeat.
        ui.Step(3);
        // A hotkey clicks as soon as it goes down, before any release.
        Assert.Equal(["fire press", "fire click"], log);
        Assert.True(b.IsPressed);
        ui.Input.Release(Key.Space);
        ui.Step();
        Assert.Equal(["fire press", "fire click", "fire release"], log);

        log.Clear();
        ui.Click(At);
        // A pointer clicks only once it is let go, so here the click comes after the release. The
        // listeners are the same, but the order differs from the hotkey's.
        Assert.Equal(["fire press", "fire release", "fire click"], log);
    }

    [Fact]
    public void HotkeyDoesNotReachAButtonUnderAPanelOrLocked()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var b = ui.Button("fire", At, log);
        b.Hotkey = Key.Q;
        // Centred at (960, 540) and 1920 by 1080 in size, the panel spans 0 to 1920 and 0 to 1080,
        // which covers the button at (400, 300).
        var panel = ui.Widget<Image>("pause panel", new Vector2(960, 540), new Vector2(1920, 1080));
        ui.Step();
        ui.Input.Tap(Key.Q);
        ui.Step(2);
        Assert.Empty(log);

        panel.GameObject.SetActive(false);
        // With the panel hidden, Interactable is the only thing left that can stop the key.
        b.Interactable = false;
        ui.Input.Tap(Key.Q);
        ui.Step(2);
        Assert.Empty(log);

        b.Interactable = true;
        ui.Input.Tap(Key.Q);
        ui.Step(2);
        // Exactly one set of events, so the two blocked taps were dropped and not kept for later.
        Assert.Equal(["fire press", "fire click", "fire release"], log);
    }

    public enum HeldBy { Pointer, Hotkey }

    [Theory]
    [InlineData(HeldBy.Pointer)]
    [InlineData(HeldBy.Hotkey)]
    public void AHeldButtonThatGetsHiddenSendsItsReleaseOnce(HeldBy by)
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var b = ui.Button("fire", At, log);
        b.Hotkey = Key.Space;
        ui.Step();
        // The key needs a step before the button sees it. The fixture's own Press needs none here,
        // as IsPressed is read straight after it.
        if (by == HeldBy.Pointer) ui.Press(At); else { ui.Input.Press(Key.Space); ui.Step(); }
        Assert.True(b.IsPressed);

        b.GameObject.SetActive(false);
        // No step lies between hiding and these checks, so the release has to be sent from within
        // SetActive itself.
        Assert.False(b.IsPressed);
        Assert.Equal(1, log.Count(l => l == "fire release"));

        // letting go later, or showing it again, sends nothing more
        ui.Input.Release(Key.Space);
        // Both inputs are let go whichever one was held, so one body serves both cases.
        ui.Release();
        b.GameObject.SetActive(true);
        ui.Step(2);
        Assert.Equal(1, log.Count(l => l == "fire release"));
        Assert.False(b.IsPressed);
    }

    /// <summary>
    /// Builds a 200 by 200 stick at At with an 80 by 80 handle anchored to its centre. The handle's
    /// AnchoredPosition is therefore its offset from the middle, with the rim 100 units away. The
    /// closing step lets the new widgets take part in a frame before any input reaches them.
    /// </summary>
    Joystick Stick(UiFixture ui)
    {
        var stick = ui.Widget<Joystick>("stick", At, new Vector2(200, 200));
        var handle = ui.Rect("handle", Vector2.Zero, new Vector2(80, 80), stick.Transform);
        handle.Anchor(0.5f, 0.5f, Vector2.Zero, new Vector2(80, 80));
        handle.GameObject.AddComponent<Image>();
        stick.Handle = handle;
        ui.Step();
        return stick;
    }

    [Fact]
    public void StickDragAndKeysFeedTheSameAxesAndMoveTheHandle()
    {
        using var ui = new UiFixture();
        var stick = Stick(ui);

        // drag right past the edge: full right, handle at the rim
        ui.Press(At);
        // 300 units over a reach of 100 would be 3, and is held to 1, which leaves the handle at
        // 100.
        ui.DragTo(At + new Vector2(300, 0));
        Assert.Equal(1f, Engine.Input.GetAxis("Horizontal"), 3);
        Assert.Equal(0f, Engine.Input.GetAxis("Vertical"), 3);
        Assert.Equal(1f, stick.Horizontal, 3);
        Assert.Equal(100f, stick.Handle!.AnchoredPosition.X, 1);

        // half way up
        ui.DragTo(At + new Vector2(0, 50));
        // 50 of 100 units gives 0.5, and moving towards larger Y counts as up.
        Assert.Equal(0.5f, Engine.Input.GetAxis("Vertical"), 3);
        Assert.Equal(0.5f, stick.Vertical, 3);
        ui.Release();
        Assert.Equal(0f, Engine.Input.GetAxis("Vertical"));
        // Letting go puts the handle back in the middle as well as zeroing the axis.
        Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);

        // the keys: same axes, and the handle shows them
        foreach (var (key, dir) in new[] { (Key.W, new Vector2(0, 1)), (Key.LeftArrow, new Vector2(-1, 0)), (Key.S, new Vector2(0, -1)), (Key.D, new Vector2(1, 0)) })
        {
            ui.Input.Press(key);
            ui.Step();
            // A key gives full deflection after a single frame, with no ramp, so the comparison
            // can be exact.
            Assert.Equal(dir, stick.Direction);
            Assert.Equal(dir, new Vector2(Engine.Input.GetAxis("Horizontal"), Engine.Input.GetAxis("Vertical")));
            Assert.Equal(dir * 100, stick.Handle.AnchoredPosition);
            // There is no step here, so the next pass sees this release and the next key's press
            // in the same frame. The old direction must not linger into the new one.
            ui.Input.Release(key);
        }
        // The last key has no following pass, so its release needs a step of its own.
        ui.Step();
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void AStickHiddenWhileDraggedLetsGo()
    {
        using var ui = new UiFixture();
        var stick = Stick(ui);
        ui.Press(At);
        ui.DragTo(At + new Vector2(-300, 0));
        Assert.Equal(-1f, Engine.Input.GetAxis("Horizontal"), 3);

        stick.GameObject.SetActive(false);
        ui.Step();
        Assert.Equal(0f, Engine.Input.GetAxis("Horizontal"));
        stick.GameObject.SetActive(true);
        // The pointer was never released, yet moving it over the stick that is shown again must
        // not resume the drag. Otherwise this would read -1, since 250 is past the rim.
        ui.DragTo(At + new Vector2(-250, 0));
        Assert.Equal(0f, Engine.Input.GetAxis("Horizontal"));
        Assert.Equal(Vector2.Zero, stick.Handle!.AnchoredPosition);
    }

    /// <summary>
    /// Notes the down and up edges of one named button, polled once per Update. A button held over
    /// many frames leaves a single "down", so the list also proves that no edge repeats.
    /// </summary>
    sealed class ButtonReader : Behaviour
    {
        public string ButtonName = "Fire1";
        public readonly List<string> Seen = new();
        protected override void Update()
        {
            if (Engine.Input.GetButtonDown(ButtonName)) Seen.Add("down");
            if (Engine.Input.GetButtonUp(ButtonName)) Seen.Add("up");
        }
    }

    [Fact]
    public void InputButtonHoldsItsNamedButtonAndLetsGoWhenHidden()
    {
        using var ui = new UiFixture();
        var reader = new GameObject("reader").AddComponent<ButtonReader>();
        // ButtonName is left at "Fire1" in the reader, and the checks below show that the widget
        // drives that same name without being told to.
        var fire = ui.Widget<InputButton>("fire", At, new Vector2(150, 150));
        fire.Hotkey = Key.Space;
        ui.Step();

        ui.Press(At);
        ui.Step(2);
        Assert.True(Engine.Input.GetButton("Fire1"));
        ui.Release();
        // The button stayed down for several frames, but each edge was seen once.
        Assert.Equal(["down", "up"], reader.Seen);

        ui.Input.Press(Key.Space);
        ui.Step(2);
        Assert.True(Engine.Input.GetButton("Fire1"));
        fire.GameObject.SetActive(false);
        // Hiding happens outside Update, so the reader needs one more frame to see the "up". The
        // space key is still down at this point and must not keep Fire1 held.
        ui.Step();
        Assert.False(Engine.Input.GetButton("Fire1"));
        Assert.Equal(["down", "up", "down", "up"], reader.Seen);
    }

    [Fact]
    public void AMousePressOnTheHudIsNotAlsoFire1()
    {
        using var ui = new UiFixture();
        var reader = new GameObject("reader").AddComponent<ButtonReader>();
        ui.Button("pause", At, new List<string>());
        ui.Step();
        ui.Click(At);
        // The button took the click, so the mouse must not count as Fire1 at the same time.
        Assert.Empty(reader.Seen);

        // This point is far from the button at (400, 300), so the same click now reaches Fire1.
        ui.Click(new Vector2(1500, 900)); // open sky
        Assert.Equal(["down", "up"], reader.Seen);
    }

    [Theory]
    [InlineData(Key.LeftControl, "Fire1")]
    [InlineData(Key.LeftAlt, "Fire2")]
    [InlineData(Key.Space, "Jump")]
    [InlineData(Key.LeftShift, "Speedup")]
    [InlineData(Key.Z, "Speeddown")]
    [InlineData(Key.C, "Camswitch")]
    [InlineData(Key.Enter, "Submit")]
    [InlineData(Key.Escape, "Cancel")]
    public void NamedButtonsAnswerToTheirKeys(Key key, string name)
    {
        using var game = new HeadlessGame();
        var reader = new GameObject("reader").AddComponent<ButtonReader>();
        reader.ButtonName = name;
        game.Step();
        game.Input.Press(key);
        game.Step();
        Assert.True(Engine.Input.GetButton(name));
        game.Input.Release(key);
        game.Step();
        Assert.False(Engine.Input.GetButton(name));
        // The press and the release each show on one frame only, whatever key the name is bound
        // to.
        Assert.Equal(["down", "up"], reader.Seen);
    }

    [Fact]
    public void MouseAxesFollowMovementAndWheel()
    {
        using var game = new HeadlessGame();
        game.Input.MoveMouse(new Vector2(30, -10));
        game.Input.Scroll(2);
        game.Step();
        // Movement is scaled by 0.1, so 30 becomes 3 and -10 becomes -1. The wheel uses the same
        // factor, so 2 becomes 0.2.
        Assert.Equal(3f, Engine.Input.GetAxis("Mouse X"), 4);
        Assert.Equal(-1f, Engine.Input.GetAxis("Mouse Y"), 4);
        Assert.Equal(0.2f, Engine.Input.GetAxis("Mouse ScrollWheel"), 4);
        // Nothing moved in this frame, so the axes drop to zero. They report the change in each
        // frame and not a running total.
        game.Step();
        Assert.Equal(0f, Engine.Input.GetAxis("Mouse X"));
        Assert.Equal(0f, Engine.Input.GetAxis("Mouse ScrollWheel"));
    }
}
