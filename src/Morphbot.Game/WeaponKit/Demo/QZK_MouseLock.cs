using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>The demos' cursor switch: locked means hidden and held.</summary>
public static class QZK_MouseLock
{
    static bool mouseLocked;

    public static bool MouseLocked
    {
        get => mouseLocked;
        set
        {
            mouseLocked = value;
            Input.CursorVisible = !value;
            Input.CursorLocked = !Input.CursorVisible;
        }
    }
}
