using System.Numerics;

namespace Morphbot.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>Shared geometry of the widgets that slide along one axis.</summary>
internal static class SlideAxis
{
    public static int Axis(SliderDirection d) => d is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    public static bool Reversed(SliderDirection d) => d is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Where a screen point lies along the area, 0 at the start of the direction, 1 at its end.</summary>
    public static bool Along(RectTransform area, Vector2 screen, SliderDirection d, out float t)
    {
        t = 0;
        if (!area.ScreenToNormalized(screen, out var n)) return false;
        t = Axis(d) == 0 ? n.X : n.Y;
        if (Reversed(d)) t = 1 - t;
        return true;
    }

    /// <summary>Sets the anchors of a rect along the axis to [from, to] (fractions in the direction), keeping the cross axis full.</summary>
    public static void SetSpan(RectTransform rt, SliderDirection d, float from, float to)
    {
        if (Reversed(d)) (from, to) = (1 - to, 1 - from);
        if (Axis(d) == 0) { rt.AnchorMin = new Vector2(from, 0); rt.AnchorMax = new Vector2(to, 1); }
        else { rt.AnchorMin = new Vector2(0, from); rt.AnchorMax = new Vector2(1, to); }
    }
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by dragging along the slider.
/// The pointer sets the value where it is on the handle's parent (the slide area), or on the fill's parent,
/// or on the slider itself. <see cref="FillRect"/> stretches from the start to the value (a filled image
/// there gets its fill amount instead) and <see cref="HandleRect"/> sits at the value.
/// </summary>
public class Slider : Selectable, IPointerHandler
{
    public RectTransform? FillRect;
    public RectTransform? HandleRect;
    public SliderDirection Direction = SliderDirection.LeftToRight;
    public readonly UiEvent<float> OnValueChanged = new();
    float minValue, maxValue = 1, value;
    bool wholeNumbers;

    public float MinValue { get => minValue; set { minValue = value; Set(this.value, true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, true); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, true); } }
    public float Value { get => value; set => Set(value, true); }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        get => MathF.Abs(maxValue - minValue) < 1e-12f ? 0 : Mathx.InverseLerp(minValue, maxValue, value);
        set => Value = minValue + (maxValue - minValue) * Mathx.Clamp01(value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    float Clamp(float v)
    {
        if (float.IsNaN(v)) v = minValue;
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        return v;
    }

    void Set(float v, bool notify)
    {
        v = Clamp(v);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify && IsAttached && IsActiveAndEnabled) OnValueChanged.Invoke(v);
    }

    protected override void OnEnable() => UpdateVisuals();

    internal void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (FillRect)
        {
            if (FillRect!.GetComponent<Image>() is { Type: ImageType.Filled } img) img.FillAmount = n;
            else SlideAxis.SetSpan(FillRect, Direction, 0, n);
        }
        if (HandleRect) SlideAxis.SetSpan(HandleRect!, Direction, n, n);
    }

    RectTransform? Area => HandleRect && HandleRect!.Transform.Parent is { } hp ? hp.GetComponent<RectTransform>()
        : FillRect && FillRect!.Transform.Parent is { } fp ? fp.GetComponent<RectTransform>()
        : GetComponent<RectTransform>();

    void FollowPointer(Vector2 screen)
    {
        var area = Area;
        if (area != null && SlideAxis.Along(area, screen, Direction, out float t)) NormalizedValue = t;
    }

    void IPointerHandler.OnPointerDown(PointerEvent e) { pressed = true; FollowPointer(e.Screen); }
    void IPointerHandler.OnPointerDrag(PointerEvent e) => FollowPointer(e.Screen);
    void IPointerHandler.OnPointerUp(PointerEvent e) => pressed = false;
    protected override void OnDisable() => pressed = false;
}

/// <summary>
/// A bar with a handle whose length is <see cref="Size"/> (a fraction of the bar) and whose place is
/// <see cref="Value"/> (0 at the start, 1 at the end). Dragging the handle moves it; pressing the bar
/// beside it brings the handle's centre to the pointer. Scroll views drive theirs.
/// </summary>
public class Scrollbar : Selectable, IPointerHandler
{
    public RectTransform? HandleRect;
    public SliderDirection Direction = SliderDirection.LeftToRight;
    public readonly UiEvent<float> OnValueChanged = new();
    float value, size = 0.2f;
    [NonSerialized] float grab;
    [NonSerialized] internal ScrollView? owner;

    public float Value { get => value; set => Set(value, true); }
    public float Size { get => size; set { size = float.IsNaN(value) ? 0 : Mathx.Clamp01(value); UpdateVisuals(); } }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        v = float.IsNaN(v) ? 0 : Mathx.Clamp01(v);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify && IsAttached && IsActiveAndEnabled)
        {
            OnValueChanged.Invoke(v);
            if (owner) owner!.ScrollbarMoved(this, v);
        }
    }

    protected override void OnEnable() => UpdateVisuals();

    internal void UpdateVisuals()
    {
        if (!HandleRect) return;
        float start = value * (1 - size);
        SlideAxis.SetSpan(HandleRect!, Direction, start, start + size);
    }

    RectTransform? Area => HandleRect && HandleRect!.Transform.Parent is { } hp ? hp.GetComponent<RectTransform>() : GetComponent<RectTransform>();

    void IPointerHandler.OnPointerDown(PointerEvent e)
    {
        pressed = true;
        var area = Area;
        if (area == null || !SlideAxis.Along(area, e.Screen, Direction, out float t)) return;
        float start = value * (1 - size);
        // on the handle: keep the point held; beside it: the handle's centre jumps to the pointer
        grab = t >= start && t <= start + size ? t - start : size * 0.5f;
        Follow(t);
    }

    void IPointerHandler.OnPointerDrag(PointerEvent e)
    {
        var area = Area;
        if (area != null && SlideAxis.Along(area, e.Screen, Direction, out float t)) Follow(t);
    }

    void Follow(float t)
    {
        if (size >= 1f) return;
        Value = (t - grab) / (1 - size);
    }

    void IPointerHandler.OnPointerUp(PointerEvent e) => pressed = false;
    protected override void OnDisable() => pressed = false;
}

/// <summary>An on/off switch: a click flips it; its <see cref="Graphic"/> (the check mark) shows while on.</summary>
public class Toggle : Selectable, IPointerHandler
{
    public Graphic? Graphic;
    public readonly UiEvent<bool> OnValueChanged = new();
    bool isOn = true;

    public bool IsOn { get => isOn; set => Set(value, true); }
    public void SetIsOnWithoutNotify(bool v) => Set(v, false);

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
        pressed = false;
        if (e.Inside) Click();
    }
    protected override void OnDisable() => pressed = false;
}
