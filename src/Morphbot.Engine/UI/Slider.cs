using System.Numerics;

namespace Morphbot.Engine;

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
