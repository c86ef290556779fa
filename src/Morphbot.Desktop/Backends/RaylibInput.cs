using System.Numerics;
using Morphbot.Engine;
using Raylib_cs;
using EMouse = Morphbot.Engine.MouseButton;
using RMouse = Raylib_cs.MouseButton;

namespace Morphbot.Desktop.Backends;

/// <summary>Fills the runtime's input state from the window each frame: keys, mouse buttons, the pointer
/// (drawing pixels, origin bottom left), the wheel and the mouse's movement. Clicks shorter than a frame
/// are latched (see <see cref="X11ButtonEvents"/>), and the pointer is captured while the runtime asks.</summary>
public sealed class RaylibInput : IInputBackend, IDisposable
{
    static readonly KeyboardKey[] Map = BuildMap();
    static readonly Key[] Reverse = BuildReverse();
    static readonly RMouse[] Buttons = [RMouse.Left, RMouse.Right, RMouse.Middle];
    readonly X11ButtonEvents buttonEvents = new();
    readonly ButtonLatch[] latches = new ButtonLatch[3];
    bool first = true;
    bool cursorCaptured;

    public void Poll(InputState state, Runtime runtime)
    {
        for (int i = 1; i < Map.Length; i++)
        {
            var rk = Map[i];
            if (rk != KeyboardKey.Null) state.SetKey((Key)i, Raylib.IsKeyDown(rk));
        }
        if (Raylib.IsKeyDown(KeyboardKey.KpEnter)) state.SetKey(Key.Enter, true);
        // a tap that went down and up between two frames is only in the queue of presses: hold it for this frame
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (code > 0 && code < Reverse.Length && Reverse[code] != Key.None) state.SetKey(Reverse[code], true);
        }

        // the capture worked out at the end of the last poll (asked for, focused, not freed by Alt)
        bool capture = state.PointerCaptured;
        bool switched = capture != cursorCaptured;
        if (switched)
        {
            if (capture) Raylib.DisableCursor(); else Raylib.EnableCursor();
            cursorCaptured = capture;
        }

        var screen = runtime.Screen;
        int winW = Math.Max(1, Raylib.GetScreenWidth()), winH = Math.Max(1, Raylib.GetScreenHeight());
        float kx = screen.Width / (float)winW, ky = screen.Height / (float)winH;
        var mouse = Raylib.GetMousePosition();
        state.PointerPosition = new Vector2(mouse.X * kx, (winH - mouse.Y) * ky);

        // presses count only on our window: over it and focused, or with the pointer captured
        buttonEvents.Drain();
        bool ours = Raylib.IsWindowFocused() && (cursorCaptured || (mouse.X >= 0 && mouse.Y >= 0 && mouse.X < winW && mouse.Y < winH));
        for (int b = 0; b < 3; b++)
            state.SetMouseButton((EMouse)b, latches[b].Next(Raylib.IsMouseButtonDown(Buttons[b]), ours && buttonEvents.Pressed[b], buttonEvents.Released[b]));

        // The first frame, and the frame the capture switches, report a jump rather than a movement.
        var delta = Raylib.GetMouseDelta();
        state.MouseDelta = first || switched ? Vector2.Zero : new Vector2(delta.X * kx, -delta.Y * ky);
        first = false;
        state.ScrollDelta = Raylib.GetMouseWheelMove();
    }

    public void Dispose() => buttonEvents.Dispose();

    static Key[] BuildReverse()
    {
        var r = new Key[512];
        for (int i = 1; i < Map.Length; i++)
            if (Map[i] != KeyboardKey.Null && (int)Map[i] < r.Length) r[(int)Map[i]] = (Key)i;
        r[(int)KeyboardKey.KpEnter] = Key.Enter;
        return r;
    }

    static KeyboardKey[] BuildMap()
    {
        var m = new KeyboardKey[(int)Key.Count];
        for (int i = 0; i < 26; i++) m[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) m[(int)Key.Alpha0 + i] = KeyboardKey.Zero + i;
        m[(int)Key.Space] = KeyboardKey.Space;
        m[(int)Key.Enter] = KeyboardKey.Enter;
        m[(int)Key.Escape] = KeyboardKey.Escape;
        m[(int)Key.Backspace] = KeyboardKey.Backspace;
        m[(int)Key.Tab] = KeyboardKey.Tab;
        m[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        m[(int)Key.RightShift] = KeyboardKey.RightShift;
        m[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        m[(int)Key.RightControl] = KeyboardKey.RightControl;
        m[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        m[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        m[(int)Key.UpArrow] = KeyboardKey.Up;
        m[(int)Key.DownArrow] = KeyboardKey.Down;
        m[(int)Key.LeftArrow] = KeyboardKey.Left;
        m[(int)Key.RightArrow] = KeyboardKey.Right;
        for (int i = 0; i < 12; i++) m[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        m[(int)Key.Minus] = KeyboardKey.Minus;
        m[(int)Key.Equals] = KeyboardKey.Equal;
        m[(int)Key.Comma] = KeyboardKey.Comma;
        m[(int)Key.Period] = KeyboardKey.Period;
        m[(int)Key.Slash] = KeyboardKey.Slash;
        m[(int)Key.Backquote] = KeyboardKey.Grave;
        m[(int)Key.Delete] = KeyboardKey.Delete;
        m[(int)Key.Home] = KeyboardKey.Home;
        m[(int)Key.End] = KeyboardKey.End;
        m[(int)Key.PageUp] = KeyboardKey.PageUp;
        m[(int)Key.PageDown] = KeyboardKey.PageDown;
        return m;
    }
}
