/*
 * Holds an on/off state that a pointer release inside the widget, code or a silent setter can
 * change, all passing through Set, which keeps the check mark's fade in step.
 */
using System.Numerics;

namespace Morphbot.Engine;

/// <summary>An on/off switch: a click flips it; its <see cref="Graphic"/> (the check mark) shows while on.</summary>
public class Toggle : Selectable, IPointerHandler
{
    public Graphic? Graphic;
    public readonly UiEvent<bool> OnValueChanged = new();
    bool isOn = true;

    public bool IsOn { get => isOn; set => Set(value, true); }
    public void SetIsOnWithoutNotify(bool v) => Set(v, false);

    /// <summary>
    /// The check mark is refreshed even when the state stays the same; listeners hear only of a
    /// real change on an attached, active toggle.
    /// </summary>
    void Set(bool v, bool notify)
    {
        bool changed = v != isOn;
        isOn = v;
        if (Graphic) Graphic!.fadeAlpha = v ? 1 : 0;
        if (changed && notify && IsAttached && IsActiveAndEnabled) OnValueChanged.Invoke(v);
    }

    protected override void OnEnable() { if (Graphic) Graphic!.fadeAlpha = isOn ? 1 : 0; }

    /// <summary>Flips the switch as a click would.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !isOn;
    }

    void IPointerHandler.OnPointerDown(PointerEvent e) => pressed = true;
    void IPointerHandler.OnPointerDrag(PointerEvent e) { }
    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
        // Cleared before the click, so listeners already see the toggle as released.
        pressed = false;
        if (e.Inside) Click();
    }
    protected override void OnDisable() => pressed = false;
}
