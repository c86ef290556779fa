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

/// <summary>Where the host's input comes from: the desktop polls the window, tests script it.</summary>
public interface IInputBackend
{
    void Poll(InputState state, Runtime runtime);
}

/// <summary>
/// This frame's input. Screen coordinates have their origin at the bottom left, y up, in drawing pixels
/// (<see cref="Screen.Width"/> by <see cref="Screen.Height"/>), as the engine this stands in for uses;
/// the overlay GUI measures from the top left.
/// </summary>
public sealed class InputState
{
    readonly bool[] keys = new bool[(int)Key.Count], prevKeys = new bool[(int)Key.Count];
    readonly bool[] mouse = new bool[3], prevMouse = new bool[3];
    readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> virtualAxes = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> virtualButtons = new(StringComparer.Ordinal), prevVirtualButtons = new(StringComparer.Ordinal);
    readonly List<string> buttonNames = new();

    public Vector2 PointerPosition { get; set; }
    public Vector2 MouseDelta { get; set; }
    public float ScrollDelta { get; set; }
    /// <summary>The desktop ignores a locked cursor: the pointer is needed for every button.</summary>
    public bool CursorLocked { get; set; }
    public bool CursorVisible { get; set; } = true;

    internal void BeginFrame()
    {
        Array.Copy(keys, prevKeys, keys.Length);
        Array.Copy(mouse, prevMouse, mouse.Length);
        prevVirtualButtons.Clear();
        foreach (var kv in virtualButtons) prevVirtualButtons[kv.Key] = kv.Value;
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

    /// <summary>Axis values fed from outside the keyboard (on-screen sticks, tests); added to the keys' value.</summary>
    public void SetVirtualAxis(string name, float value) => virtualAxes[name] = value;
    public float GetVirtualAxis(string name) => virtualAxes.TryGetValue(name, out var v) ? v : 0f;
    /// <summary>Buttons fed from outside (on-screen buttons, tests).</summary>
    public void SetVirtualButton(string name, bool down) => virtualButtons[name] = down;

    public float GetAxis(string name)
    {
        float v = name switch
        {
            "Horizontal" => (GetKey(Key.D) || GetKey(Key.RightArrow) ? 1 : 0) - (GetKey(Key.A) || GetKey(Key.LeftArrow) ? 1 : 0),
            "Vertical" => (GetKey(Key.W) || GetKey(Key.UpArrow) ? 1 : 0) - (GetKey(Key.S) || GetKey(Key.DownArrow) ? 1 : 0),
            "Mouse X" => MouseDelta.X * 0.1f,
            "Mouse Y" => MouseDelta.Y * 0.1f,
            "Mouse ScrollWheel" => ScrollDelta * 0.1f,
            _ => 0f,
        };
        v += GetVirtualAxis(name);
        return name is "Horizontal" or "Vertical" ? Math.Clamp(v, -1f, 1f) : v;
    }

    public float GetAxisRaw(string name) => MathF.Sign(GetAxis(name)) * (MathF.Abs(GetAxis(name)) > 0.001f ? 1 : 0);

    bool KeyboardButton(string name, bool prev)
    {
        var k = prev ? prevKeys : keys;
        var m = prev ? prevMouse : mouse;
        return name switch
        {
            "Fire1" => m[0] || k[(int)Key.LeftControl],
            "Fire2" => m[1] || k[(int)Key.LeftAlt],
            "Fire3" => m[2] || k[(int)Key.LeftShift],
            "Jump" => k[(int)Key.Space],
            "Submit" => k[(int)Key.Enter],
            "Cancel" => k[(int)Key.Escape],
            _ => false,
        };
    }

    bool Virtual(string name, bool prev) =>
        (prev ? prevVirtualButtons : virtualButtons).TryGetValue(name, out var v) && v;

    public bool GetButton(string name) => KeyboardButton(name, false) || Virtual(name, false);
    public bool GetButtonDown(string name) => GetButton(name) && !(KeyboardButton(name, true) || Virtual(name, true));
    public bool GetButtonUp(string name) => !GetButton(name) && (KeyboardButton(name, true) || Virtual(name, true));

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
    public static Vector2 PointerPosition => S.PointerPosition;
    public static Vector2 MousePosition => S.PointerPosition;
    public static bool AnyKeyDown => S.AnyKeyDown;
    public static bool CursorLocked { get => S.CursorLocked; set => S.CursorLocked = value; }
    public static bool CursorVisible { get => S.CursorVisible; set => S.CursorVisible = value; }
}

/// <summary>
/// Scripted input for tests: hold and release keys and buttons, move and click the pointer.
/// A tap holds for one frame.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    readonly HashSet<Key> held = new();
    readonly List<Key> taps = new();
    readonly bool[] mouse = new bool[3];
    readonly List<MouseButton> mouseTaps = new();
    readonly Dictionary<string, float> axes = new();
    Vector2 pointer, delta;
    float scroll;

    public void Press(Key k) => held.Add(k);
    public void Release(Key k) => held.Remove(k);
    public void Tap(Key k) => taps.Add(k);
    public void SetAxis(string name, float v) => axes[name] = v;
    public void MovePointer(Vector2 screenPoint) => pointer = screenPoint;
    public void MoveMouse(Vector2 d) => delta += d;
    public void Scroll(float s) => scroll += s;
    public void PointerDown(MouseButton b = MouseButton.Left) => mouse[(int)b] = true;
    public void PointerUp(MouseButton b = MouseButton.Left) => mouse[(int)b] = false;
    /// <summary>Press for one frame at a point (bottom-left origin); released on the frame after.</summary>
    public void Click(Vector2 screenPoint, MouseButton b = MouseButton.Left) { pointer = screenPoint; mouseTaps.Add(b); }

    public void Poll(InputState s, Runtime runtime)
    {
        for (int i = 1; i < (int)Key.Count; i++) s.SetKey((Key)i, held.Contains((Key)i));
        for (int i = 0; i < 3; i++) s.SetMouseButton((MouseButton)i, mouse[i]);
        foreach (var k in taps) s.SetKey(k, true);
        foreach (var b in mouseTaps) s.SetMouseButton(b, true);
        taps.Clear(); mouseTaps.Clear();
        foreach (var kv in axes) s.SetVirtualAxis(kv.Key, kv.Value);
        s.PointerPosition = pointer;
        s.MouseDelta = delta; delta = Vector2.Zero;
        s.ScrollDelta = scroll; scroll = 0;
    }
}
