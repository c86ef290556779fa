using System.Numerics;

namespace Morphbot.Engine;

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
