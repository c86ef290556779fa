using System.Numerics;

namespace Morphbot.Engine;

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
