using System.Numerics;

namespace Morphbot.Engine;

/// <summary>A clickable widget: click listeners, press and release listeners for held controls, an optional hotkey.</summary>
public class Button : Selectable, IPointerHandler
{
    public readonly ButtonEvent OnClick = new();
    public readonly ButtonEvent OnPress = new();
    public readonly ButtonEvent OnRelease = new();
    /// <summary>
    /// A key that presses the button as a pointer would (press, click, release when the key goes up).
    /// It reaches the button only where a click at its centre would: not under a panel, not while locked.
    /// </summary>
    public Key Hotkey = Key.None;
    [NonSerialized] internal bool hotkeyHeld;

    /// <summary>Runs the click listeners as a pointer click would.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }

    internal void Press()
    {
        if (pressed) return;
        pressed = true;
        PressedChanged(true);
        OnPress.Invoke();
    }

    internal void Release()
    {
        if (!pressed) return;
        pressed = false;
        PressedChanged(false);
        OnRelease.Invoke();
    }

    /// <summary>Called when the pressed state changes, before the press or release listeners.</summary>
    protected virtual void PressedChanged(bool isPressed) { }

    protected override void OnEnable() => Runtime.Current.GetSystem<UiSystem>()?.buttons.Add(this);

    protected override void OnDisable()
    {
        Runtime.Current.GetSystem<UiSystem>()?.buttons.Remove(this);
        // a held control that gets hidden lets go
        hotkeyHeld = false;
        Release();
    }

    void IPointerHandler.OnPointerDown(PointerEvent e) => Press();
    void IPointerHandler.OnPointerDrag(PointerEvent e) { }
    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
        // a hotkey that still holds the button keeps it pressed
        if (!hotkeyHeld) Release();
        if (e.Inside) Click();
    }
}
