/*
 * Checks when the pointer is captured for mouse look and what puts it back. Each test asks for
 * capture through the static Engine.Input, steps the game, and reads IsPointerCaptured. The
 * request and the actual state are separate: Alt or lost focus can suspend capture, and it comes
 * back without a new call to CapturePointer.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Input;

public class PointerCaptureTests
{
    [Fact]
    public void ACapturedPointerGivesMouseLookAndStaysAtTheCentre()
    {
        using var game = new HeadlessGame();
        game.Input.MovePointer(new Vector2(100, 100));
        game.Step();
        Assert.False(Engine.Input.IsPointerCaptured);

        Engine.Input.CapturePointer();
        game.Input.MoveMouse(new Vector2(30, -10));
        game.Step();
        Assert.True(Engine.Input.IsPointerCaptured);
        // The pointer was at (100, 100) and the mouse moved by (30, -10), but a captured pointer
        // reads as the fixed point (640, 360) while the movement goes to the axes.
        Assert.Equal(new Vector2(640, 360), Engine.Input.PointerPosition);
        Assert.Equal(3f, Engine.Input.GetAxis("Mouse X"), 3);
        Assert.Equal(-1f, Engine.Input.GetAxis("Mouse Y"), 3);

        Engine.Input.ReleasePointer();
        game.Step();
        Assert.False(Engine.Input.IsPointerCaptured);
        // Back at the spot it held before capture. The (30, -10) moved meanwhile is not added.
        Assert.Equal(new Vector2(100, 100), Engine.Input.PointerPosition);
    }

    [Fact]
    public void AltFreesItWhileHeldATapTogglesItAndLosingFocusReleasesIt()
    {
        using var game = new HeadlessGame();
        Engine.Input.CapturePointer();
        game.Step();
        Assert.True(Engine.Input.IsPointerCaptured);

        game.Input.Press(Key.LeftAlt);
        // Alt stays down for a full second, long enough to count as a hold and not a tap.
        game.Advance(1f);
        Assert.False(Engine.Input.IsPointerCaptured); // held: free
        game.Input.Release(Key.LeftAlt);
        game.Step();
        Assert.True(Engine.Input.IsPointerCaptured); // a long hold gives it back on release

        game.Input.Tap(Key.LeftAlt);
        game.Step(2);
        Assert.False(Engine.Input.IsPointerCaptured); // a tap frees it until the next tap
        game.Step(10);
        Assert.False(Engine.Input.IsPointerCaptured);
        game.Input.Tap(Key.LeftAlt);
        game.Step(2);
        Assert.True(Engine.Input.IsPointerCaptured);

        game.Runtime.SetFocus(false);
        game.Step();
        Assert.False(Engine.Input.IsPointerCaptured);
        game.Runtime.SetFocus(true);
        game.Step();
        // Focus alone restores capture, because the earlier request still stands.
        Assert.True(Engine.Input.IsPointerCaptured);
    }
}
