using System.Numerics;

namespace Morphbot.Engine;

public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Enter, Escape, Backspace, Tab, LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equals, Comma, Period, Slash, Backquote, Delete, Home, End, PageUp, PageDown,
    Count,
}

public enum MouseButton { Left = 0, Right = 1, Middle = 2 }

/// <summary>Short names of keys as buttons show them ("Space", "Esc", "Q").</summary>
public static class KeyNames
{
    public static string Label(this Key k) => k switch
    {
        Key.None => "",
        >= Key.A and <= Key.Z => ((char)('A' + (k - Key.A))).ToString(),
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (k - Key.Alpha0))).ToString(),
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Space => "Space",
        Key.Backspace => "Backspace",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.UpArrow => "Up",
        Key.DownArrow => "Down",
        Key.LeftArrow => "Left",
        Key.RightArrow => "Right",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backquote => "`",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        _ => k.ToString(),
    };
}

/// <summary>Where the host's input comes from: the desktop polls the window, tests script it.</summary>
public interface IInputBackend
{
    void Poll(InputState state, Runtime runtime);
}

/// <summary>
/// This frame's input. Screen coordinates have their origin at the bottom left, y up, in drawing pixels
/// (<see cref="Screen.Width"/> by <see cref="Screen.Height"/>), as the engine this stands in for uses;
/// the overlay GUI measures from the top left.
/// <para>
/// Named axes and buttons (the input configuration, also in the engine's README):
/// "Horizontal" D/Right arrow +1, A/Left arrow -1; "Vertical" W/Up arrow +1, S/Down arrow -1 (both
/// clamped to -1..1 after adding on-screen sticks and scripted values; no smoothing);
/// "Mouse X"/"Mouse Y" the pointer's movement this frame x 0.1 per pixel (y up); "Mouse ScrollWheel"
/// 0.1 per wheel notch, up positive. Buttons: "Fire1" left mouse or Left Ctrl, "Fire2" right mouse or
/// Left Alt, "Fire3" middle mouse, "Jump" Space, "Submit" Enter, "Cancel" Escape, "Speedup" Left Shift or
/// Page Up, "Speeddown" Z or Page Down, "Camswitch" C. A mouse press that lands on a UI widget does not
/// count for "Fire1"/"Fire2"/"Fire3" (tapping a HUD button does not also fire). On-screen
/// <see cref="InputButton"/>s and <see cref="Joystick"/>s add to the same names.
/// </para>
/// </summary>
public sealed class InputState
{
    readonly bool[] keys = new bool[(int)Key.Count], prevKeys = new bool[(int)Key.Count];
    readonly bool[] mouse = new bool[3], prevMouse = new bool[3];
    readonly bool[] mouseOnUi = new bool[3], prevMouseOnUi = new bool[3];
    readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> virtualAxes = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> virtualButtons = new(StringComparer.Ordinal), prevVirtualButtons = new(StringComparer.Ordinal);
    // what on-screen widgets feed this frame; they feed again every frame they hold
    Dictionary<string, float> widgetAxes = new(StringComparer.Ordinal);
    Dictionary<string, bool> widgetButtons = new(StringComparer.Ordinal), prevWidgetButtons = new(StringComparer.Ordinal);
    readonly List<string> buttonNames = new();

    public Vector2 PointerPosition { get; set; }
    public Vector2 MouseDelta { get; set; }
    public float ScrollDelta { get; set; }
    /// <summary>The cursor switch: recorded, and ignored by the desktop, which needs the pointer for every button.</summary>
    public bool CursorLocked { get; set; }
    /// <summary>Recorded, and ignored by the desktop like <see cref="CursorLocked"/>.</summary>
    public bool CursorVisible { get; set; } = true;

    internal void BeginFrame()
    {
        Array.Copy(keys, prevKeys, keys.Length);
        Array.Copy(mouse, prevMouse, mouse.Length);
        Array.Copy(mouseOnUi, prevMouseOnUi, mouse.Length);
        prevVirtualButtons.Clear();
        foreach (var kv in virtualButtons) prevVirtualButtons[kv.Key] = kv.Value;
        (prevWidgetButtons, widgetButtons) = (widgetButtons, prevWidgetButtons);
        widgetButtons.Clear();
        widgetAxes.Clear();
        MouseDelta = Vector2.Zero;
        ScrollDelta = 0;
    }

    internal void EndPoll() { }

    public void SetKey(Key k, bool down) { if (k > Key.None && k < Key.Count) keys[(int)k] = down; }
    public void SetMouseButton(MouseButton b, bool down) => mouse[(int)b] = down;

    public bool GetKey(Key k) => k > Key.None && k < Key.Count && keys[(int)k];
    public bool GetKeyDown(Key k) => k > Key.None && k < Key.Count && keys[(int)k] && !prevKeys[(int)k];
    public bool GetKeyUp(Key k) => k > Key.None && k < Key.Count && !keys[(int)k] && prevKeys[(int)k];
    public bool GetMouseButton(MouseButton b) => mouse[(int)b];
    public bool GetMouseButtonDown(MouseButton b) => mouse[(int)b] && !prevMouse[(int)b];
    public bool GetMouseButtonUp(MouseButton b) => !mouse[(int)b] && prevMouse[(int)b];
    public bool AnyKeyDown
    {
        get
        {
            for (int i = 1; i < keys.Length; i++) if (keys[i] && !prevKeys[i]) return true;
            return GetMouseButtonDown(MouseButton.Left);
        }
    }

    /// <summary>The UI marks a mouse press that landed on a widget, until the button goes up.</summary>
    internal void SetMouseOnUi(MouseButton b, bool onUi) => mouseOnUi[(int)b] = onUi;
    /// <summary>True while the held mouse button was pressed on a UI widget.</summary>
    public bool IsMouseOnUi(MouseButton b) => mouse[(int)b] && mouseOnUi[(int)b];

    /// <summary>Axis values fed from outside the keyboard (tests, tools); added to the keys' value. They stay until set again.</summary>
    public void SetVirtualAxis(string name, float value) => virtualAxes[name] = value;
    public float GetVirtualAxis(string name) => virtualAxes.TryGetValue(name, out var v) ? v : 0f;
    /// <summary>Buttons fed from outside (tests, tools); they stay until set again.</summary>
    public void SetVirtualButton(string name, bool down) => virtualButtons[name] = down;

    /// <summary>An on-screen widget's share of an axis this frame (sticks call this every frame they are held).</summary>
    public void FeedAxis(string name, float value)
    {
        widgetAxes.TryGetValue(name, out var v);
        widgetAxes[name] = v + value;
    }

    /// <summary>An on-screen widget holds a named button this frame.</summary>
    public void FeedButton(string name) => widgetButtons[name] = true;

    /// <summary>The keyboard's part of an axis.</summary>
    public float GetKeyAxis(string name) => name switch
    {
        "Horizontal" => (GetKey(Key.D) || GetKey(Key.RightArrow) ? 1 : 0) - (GetKey(Key.A) || GetKey(Key.LeftArrow) ? 1 : 0),
        "Vertical" => (GetKey(Key.W) || GetKey(Key.UpArrow) ? 1 : 0) - (GetKey(Key.S) || GetKey(Key.DownArrow) ? 1 : 0),
        "Mouse X" => MouseDelta.X * 0.1f,
        "Mouse Y" => MouseDelta.Y * 0.1f,
        "Mouse ScrollWheel" => ScrollDelta * 0.1f,
        _ => 0f,
    };

    public float GetAxis(string name)
    {
        float v = GetKeyAxis(name) + GetVirtualAxis(name);
        if (widgetAxes.TryGetValue(name, out var w)) v += w;
        return name is "Horizontal" or "Vertical" ? Math.Clamp(v, -1f, 1f) : v;
    }

    public float GetAxisRaw(string name)
    {
        float v = GetAxis(name);
        return MathF.Abs(v) > 0.001f ? MathF.Sign(v) : 0;
    }

    bool KeyboardButton(string name, bool prev)
    {
        var k = prev ? prevKeys : keys;
        var m = prev ? prevMouse : mouse;
        var ui = prev ? prevMouseOnUi : mouseOnUi;
        return name switch
        {
            "Fire1" => (m[0] && !ui[0]) || k[(int)Key.LeftControl],
            "Fire2" => (m[1] && !ui[1]) || k[(int)Key.LeftAlt],
            "Fire3" => m[2] && !ui[2],
            "Jump" => k[(int)Key.Space],
            "Submit" => k[(int)Key.Enter],
            "Cancel" => k[(int)Key.Escape],
            "Speedup" => k[(int)Key.LeftShift] || k[(int)Key.PageUp],
            "Speeddown" => k[(int)Key.Z] || k[(int)Key.PageDown],
            "Camswitch" => k[(int)Key.C],
            _ => false,
        };
    }

    bool Virtual(string name, bool prev) =>
        ((prev ? prevVirtualButtons : virtualButtons).TryGetValue(name, out var v) && v)
        || ((prev ? prevWidgetButtons : widgetButtons).TryGetValue(name, out var w) && w);

    bool Held(string name, bool prev) => KeyboardButton(name, prev) || Virtual(name, prev);

    public bool GetButton(string name) => Held(name, false);
    public bool GetButtonDown(string name) => Held(name, false) && !Held(name, true);
    public bool GetButtonUp(string name) => !Held(name, false) && Held(name, true);

    internal IReadOnlyList<string> ButtonNames => buttonNames;
    internal Dictionary<string, float> Axes => axes;
}

/// <summary>Facade over the current runtime's input.</summary>
public static class Input
{
    static InputState S => Runtime.Current.Input;
    public static bool GetKey(Key k) => S.GetKey(k);
    public static bool GetKeyDown(Key k) => S.GetKeyDown(k);
    public static bool GetKeyUp(Key k) => S.GetKeyUp(k);
    public static bool GetMouseButton(int b) => S.GetMouseButton((MouseButton)b);
    public static bool GetMouseButtonDown(int b) => S.GetMouseButtonDown((MouseButton)b);
    public static bool GetMouseButtonUp(int b) => S.GetMouseButtonUp((MouseButton)b);
    public static float GetAxis(string name) => S.GetAxis(name);
    public static float GetAxisRaw(string name) => S.GetAxisRaw(name);
    public static bool GetButton(string name) => S.GetButton(name);
    public static bool GetButtonDown(string name) => S.GetButtonDown(name);
    public static bool GetButtonUp(string name) => S.GetButtonUp(name);
    /// <summary>Pointer in screen pixels, origin bottom left.</summary>
    public static Vector2 PointerPosition => S.PointerPosition;
    public static Vector2 MousePosition => S.PointerPosition;
    /// <summary>The pointer's movement this frame in pixels (y up).</summary>
    public static Vector2 MouseDelta => S.MouseDelta;
    /// <summary>Wheel notches this frame, up positive.</summary>
    public static float MouseScrollDelta => S.ScrollDelta;
    public static bool AnyKeyDown => S.AnyKeyDown;
    /// <summary>Recorded only: the desktop never locks the cursor, the pointer is needed for every button.</summary>
    public static bool CursorLocked { get => S.CursorLocked; set => S.CursorLocked = value; }
    /// <summary>Recorded only: the desktop always shows the cursor.</summary>
    public static bool CursorVisible { get => S.CursorVisible; set => S.CursorVisible = value; }
}

/// <summary>
/// Scripted input for tests: hold and release keys, mouse and named buttons, move and click the pointer.
/// A tap holds for one frame.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    readonly HashSet<Key> held = new();
    readonly List<Key> taps = new();
    readonly bool[] mouse = new bool[3];
    readonly List<MouseButton> mouseTaps = new();
    readonly Dictionary<string, float> axes = new();
    readonly Dictionary<string, bool> buttons = new();
    Vector2 pointer, delta;
    float scroll;

    public void Press(Key k) => held.Add(k);
    public void Release(Key k) => held.Remove(k);
    public void Tap(Key k) => taps.Add(k);
    public void SetAxis(string name, float v) => axes[name] = v;
    /// <summary>Holds a named button ("Fire1", "Jump", ...) until <see cref="ReleaseButton"/>.</summary>
    public void PressButton(string name) => buttons[name] = true;
    public void ReleaseButton(string name) => buttons[name] = false;
    public void MovePointer(Vector2 screenPoint) => pointer = screenPoint;
    /// <summary>A mouse movement for "Mouse X"/"Mouse Y" on the next frame (the pointer stays where it is).</summary>
    public void MoveMouse(Vector2 d) => delta += d;
    public void Scroll(float s) => scroll += s;
    public void PointerDown(MouseButton b = MouseButton.Left) => mouse[(int)b] = true;
    public void PointerUp(MouseButton b = MouseButton.Left) => mouse[(int)b] = false;
    /// <summary>Press for one frame at a point (bottom-left origin); released on the frame after.</summary>
    public void Click(Vector2 screenPoint, MouseButton b = MouseButton.Left) { pointer = screenPoint; mouseTaps.Add(b); }
    public Vector2 Pointer => pointer;

    public void Poll(InputState s, Runtime runtime)
    {
        for (int i = 1; i < (int)Key.Count; i++) s.SetKey((Key)i, held.Contains((Key)i));
        for (int i = 0; i < 3; i++) s.SetMouseButton((MouseButton)i, mouse[i]);
        foreach (var k in taps) s.SetKey(k, true);
        foreach (var b in mouseTaps) s.SetMouseButton(b, true);
        taps.Clear(); mouseTaps.Clear();
        foreach (var kv in axes) s.SetVirtualAxis(kv.Key, kv.Value);
        foreach (var kv in buttons) s.SetVirtualButton(kv.Key, kv.Value);
        s.PointerPosition = pointer;
        s.MouseDelta = delta; delta = Vector2.Zero;
        s.ScrollDelta = scroll; scroll = 0;
    }
}
