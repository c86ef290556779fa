using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// This frame's input. Screen coordinates have their origin at the bottom left, y up, in drawing pixels
/// (<see cref="Screen.Width"/> by <see cref="Screen.Height"/>), as cameras and the UI use them;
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

    bool captureRequested, captured, freedByTap;
    float freeKeyHeld;

    /// <summary>A tap of Alt shorter than this frees a captured pointer until the next tap; a longer hold frees it while held.</summary>
    public const float FreeKeyTapSeconds = 0.3f;

    /// <summary>The game wants the pointer captured (see <see cref="CapturePointer"/>).</summary>
    public bool PointerCaptureRequested => captureRequested;

    /// <summary>
    /// The pointer is captured this frame: hidden and held by the host, <see cref="PointerPosition"/> at the
    /// screen's centre, "Mouse X"/"Mouse Y" its motion. Only while the game asks for it, the window has focus
    /// and Alt does not free it.
    /// </summary>
    public bool PointerCaptured => captured;

    /// <summary>Asks for the pointer to be captured from the next frame on (mouse look without holding a button).</summary>
    public void CapturePointer()
    {
        if (captureRequested) return;
        captureRequested = true;
        freedByTap = false;
    }

    /// <summary>Gives the pointer back (a panel is up, the game is paused...).</summary>
    public void ReleasePointer() => captureRequested = false;

    /// <summary>After the host's poll: works out the capture (Alt frees it while held; a tap toggles it).</summary>
    internal void EndPoll(Runtime runtime)
    {
        bool alt = keys[(int)Key.LeftAlt] || keys[(int)Key.RightAlt];
        if (alt) freeKeyHeld += runtime.TimeState.unscaledDeltaTime;
        else
        {
            if (freeKeyHeld > 0f && freeKeyHeld <= FreeKeyTapSeconds && captureRequested) freedByTap = !freedByTap;
            freeKeyHeld = 0f;
        }
        captured = captureRequested && runtime.Application.IsFocused && !alt && !freedByTap;
        if (captured) PointerPosition = new Vector2(runtime.Screen.Width * 0.5f, runtime.Screen.Height * 0.5f);
    }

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
