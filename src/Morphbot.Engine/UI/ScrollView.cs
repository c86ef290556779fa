using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// Shows a part of a larger <see cref="Content"/> through its viewport, which is the content's parent
/// (put the content under a child of the scroll view, or directly under it). Dragging inside it, its
/// scrollbars and the mouse wheel over it move the content; the content is kept inside the viewport
/// (a content smaller than the viewport sits at its top left). Everything under the content is clipped
/// to the viewport: the draw items carry <see cref="UiDrawItem.Clip"/> for the host to scissor, and the
/// pointer does not reach the clipped-off parts. A press on a button inside that moves further than a
/// few pixels becomes a drag of the view, and the button lets go without a click.
/// </summary>
public class ScrollView : Behaviour, IPointerHandler
{
    public RectTransform? Content;
    public bool Horizontal;
    public bool Vertical = true;
    /// <summary>Canvas units moved per notch of the mouse wheel.</summary>
    public float ScrollSensitivity = 60f;
    public Scrollbar? HorizontalScrollbar, VerticalScrollbar;
    /// <summary>The normalised position after each change (x 0 left, y 1 top).</summary>
    public readonly UiEvent<Vector2> OnValueChanged = new();

    [NonSerialized] Vector2 pending;
    [NonSerialized] Vector2? pendingNormalized;
    [NonSerialized] Vector2 normalized = new(0, 1);
    [NonSerialized] Vector2 lastPointer;
    [NonSerialized] internal UiRect clipRect;
    [NonSerialized] bool dragging;

    /// <summary>The viewport in screen pixels (origin bottom left) after the last layout: the host's scissor rect.</summary>
    public UiRect ClipRect => clipRect;

    public bool IsDragging => dragging;

    /// <summary>0 shows the left edge, 1 the right edge; y 1 the top, 0 the bottom. Applied at the next layout.</summary>
    public Vector2 NormalizedPosition
    {
        get => pendingNormalized ?? normalized;
        set => pendingNormalized = new Vector2(Mathx.Clamp01(value.X), Mathx.Clamp01(value.Y));
    }

    public float HorizontalNormalizedPosition { get => NormalizedPosition.X; set => NormalizedPosition = new Vector2(value, NormalizedPosition.Y); }
    public float VerticalNormalizedPosition { get => NormalizedPosition.Y; set => NormalizedPosition = new Vector2(NormalizedPosition.X, value); }

    /// <summary>Moves the content by a distance in canvas units (applied at the next layout, then kept inside).</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        pending += delta;
    }

    internal void Wheel(float notches)
    {
        // wheel up shows what lies above (or to the left when the view only scrolls sideways)
        if (Vertical) ScrollBy(new Vector2(0, -notches * ScrollSensitivity));
        else if (Horizontal) ScrollBy(new Vector2(notches * ScrollSensitivity, 0));
    }

    internal void ScrollbarMoved(Scrollbar bar, float value)
    {
        var n = NormalizedPosition;
        if (bar == HorizontalScrollbar) n.X = value;
        else if (bar == VerticalScrollbar) n.Y = value;
        else return;
        pendingNormalized = n;
    }

    /// <summary>
    /// Called by the layout pass at the content: applies the pending scroll to its anchored position
    /// and keeps it inside the viewport (the parent rect), before the content is placed.
    /// </summary>
    internal void FitContent(RectTransform content, Vector2 anchorMinPos, Vector2 anchorMaxPos, Vector2 size, Vector2 viewMin, Vector2 viewSize)
    {
        var pos = content.AnchoredPosition + pending;
        pending = Vector2.Zero;
        var viewMax = viewMin + viewSize;
        // the content's rect in the viewport's units for an anchored position
        Vector2 pivotBase = anchorMinPos + (anchorMaxPos - anchorMinPos) * content.Pivot;
        Vector2 Min(Vector2 p) => pivotBase + p - size * content.Pivot;

        Vector2 slack = size - viewSize; // how far it can travel on each axis
        if (pendingNormalized is { } target)
        {
            pendingNormalized = null;
            var m = Min(pos);
            if (Horizontal && slack.X > 0) pos.X += viewMin.X - target.X * slack.X - m.X;
            if (Vertical && slack.Y > 0) pos.Y += viewMin.Y - target.Y * slack.Y - m.Y;
        }
        var min = Min(pos);
        var max = min + size;
        if (Horizontal)
        {
            if (slack.X <= 0 || min.X > viewMin.X) pos.X += viewMin.X - min.X;
            else if (max.X < viewMax.X) pos.X += viewMax.X - max.X;
        }
        if (Vertical)
        {
            if (slack.Y <= 0 || max.Y < viewMax.Y) pos.Y += viewMax.Y - max.Y;
            else if (min.Y > viewMin.Y) pos.Y += viewMin.Y - min.Y;
        }
        content.AnchoredPosition = pos;

        min = Min(pos);
        // x: 0 with the left edges together; y: 1 with the tops together, 0 with the bottoms together
        var n = new Vector2(
            slack.X > 0 ? Mathx.Clamp01((viewMin.X - min.X) / slack.X) : 0,
            slack.Y > 0 ? Mathx.Clamp01((viewMin.Y - min.Y) / slack.Y) : 1);
        bool changed = n != normalized;
        normalized = n;
        if (HorizontalScrollbar)
        {
            HorizontalScrollbar!.owner = this;
            HorizontalScrollbar.Size = size.X > 0 ? Mathx.Clamp01(viewSize.X / size.X) : 1;
            HorizontalScrollbar.SetValueWithoutNotify(n.X);
        }
        if (VerticalScrollbar)
        {
            VerticalScrollbar!.owner = this;
            VerticalScrollbar.Size = size.Y > 0 ? Mathx.Clamp01(viewSize.Y / size.Y) : 1;
            VerticalScrollbar.SetValueWithoutNotify(n.Y);
        }
        if (changed) OnValueChanged.Invoke(n);
    }

    void IPointerHandler.OnPointerDown(PointerEvent e) { dragging = true; lastPointer = e.Screen; }

    void IPointerHandler.OnPointerDrag(PointerEvent e)
    {
        var rt = GetComponent<RectTransform>();
        float k = rt?.Canvas?.ScaleFactor ?? 1f;
        ScrollBy((e.Screen - lastPointer) / k);
        lastPointer = e.Screen;
    }

    void IPointerHandler.OnPointerUp(PointerEvent e) => dragging = false;
    protected override void OnDisable() { dragging = false; pending = Vector2.Zero; }
}
