using System.Numerics;

namespace Morphbot.Engine;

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
    /// <summary>
    /// Captures the pointer for mouse look from the next frame on: hidden and held, "Mouse X"/"Mouse Y" give its
    /// motion, <see cref="PointerPosition"/> stays at the screen's centre. Holding Alt frees it while held, a tap of
    /// Alt frees it until the next tap, and it is free whenever the window does not have focus.
    /// </summary>
    public static void CapturePointer() => S.CapturePointer();
    /// <summary>Gives the pointer back.</summary>
    public static void ReleasePointer() => S.ReleasePointer();
    /// <summary>The pointer is captured this frame (asked for, the window focused, not freed by Alt).</summary>
    public static bool IsPointerCaptured => S.PointerCaptured;
    /// <summary>Recorded only (see <see cref="CapturePointer"/> for mouse look): the desktop does not act on it.</summary>
    public static bool CursorLocked { get => S.CursorLocked; set => S.CursorLocked = value; }
    /// <summary>Recorded only: the desktop always shows the cursor.</summary>
    public static bool CursorVisible { get => S.CursorVisible; set => S.CursorVisible = value; }
}
