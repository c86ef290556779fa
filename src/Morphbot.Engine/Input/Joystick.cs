using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// An on-screen stick. While the pointer drags it, it feeds its named axes (default "Horizontal" and
/// "Vertical") with the pointer's offset from its centre, a fraction of its half size clamped to the unit
/// circle; it also answers to WASD and the arrow keys. <see cref="Horizontal"/>, <see cref="Vertical"/> and
/// <see cref="Direction"/> read both, and the <see cref="Handle"/> shows the result (anchor the handle
/// at the stick's centre). Hidden, it lets go: its axes fall back to 0 and the handle recentres.
/// Named axes other than "Horizontal"/"Vertical" get the keys only through these properties.
/// </summary>
public class Joystick : Selectable, IPointerHandler
{
    public string HorizontalAxis = "Horizontal";
    public string VerticalAxis = "Vertical";
    public RectTransform? Handle;
    /// <summary>How far the handle travels, as a fraction of the stick's half size.</summary>
    public float HandleRange = 1f;
    /// <summary>Drag offsets shorter than this (fraction of the half size) count as none.</summary>
    public float DeadZone;
    public bool AnswerToKeys = true;

    [NonSerialized] Vector2 drag;

    /// <summary>The pointer's part alone, -1..1 on each axis.</summary>
    public Vector2 DragInput => drag;
    public bool IsDragged => pressed;

    Vector2 Keys
    {
        get
        {
            if (!AnswerToKeys || Runtime.TryCurrent is not { } rt) return Vector2.Zero;
            var i = rt.Input;
            float x = (i.GetKey(Key.D) || i.GetKey(Key.RightArrow) ? 1 : 0) - (i.GetKey(Key.A) || i.GetKey(Key.LeftArrow) ? 1 : 0);
            float y = (i.GetKey(Key.W) || i.GetKey(Key.UpArrow) ? 1 : 0) - (i.GetKey(Key.S) || i.GetKey(Key.DownArrow) ? 1 : 0);
            return new Vector2(x, y);
        }
    }

    public float Horizontal => Math.Clamp(drag.X + Keys.X, -1f, 1f);
    public float Vertical => Math.Clamp(drag.Y + Keys.Y, -1f, 1f);
    public Vector2 Direction => new(Horizontal, Vertical);

    void Follow(Vector2 screen)
    {
        var rt = GetComponent<RectTransform>();
        if (rt?.Canvas is not { } canvas) return;
        float radius = MathF.Min(rt.rectSize.X, rt.rectSize.Y) * 0.5f * canvas.ScaleFactor;
        if (radius <= 0) return;
        var d = (screen - rt.ScreenCenter) / radius;
        float len = d.Length();
        if (len > 1) d /= len;
        drag = len < DeadZone ? Vector2.Zero : d;
    }

    void IPointerHandler.OnPointerDown(PointerEvent e) { pressed = true; Follow(e.Screen); }
    void IPointerHandler.OnPointerDrag(PointerEvent e) => Follow(e.Screen);
    void IPointerHandler.OnPointerUp(PointerEvent e) => LetGo();

    void LetGo()
    {
        pressed = false;
        drag = Vector2.Zero;
        PlaceHandle();
    }

    /// <summary>Every frame, after the pointer: feeds the axes and moves the handle.</summary>
    internal void Tick(InputState input)
    {
        if (pressed && !IsInteractable()) LetGo();
        if (pressed)
        {
            input.FeedAxis(HorizontalAxis, drag.X);
            input.FeedAxis(VerticalAxis, drag.Y);
        }
        PlaceHandle();
    }

    void PlaceHandle()
    {
        if (!Handle || GetComponent<RectTransform>() is not { } rt) return;
        var d = Direction;
        float len = d.Length();
        if (len > 1) d /= len;
        Handle!.AnchoredPosition = d * (MathF.Min(rt.rectSize.X, rt.rectSize.Y) * 0.5f * HandleRange);
    }

    protected override void OnEnable() => Runtime.Current.GetSystem<UiSystem>()?.sticks.Add(this);

    protected override void OnDisable()
    {
        Runtime.Current.GetSystem<UiSystem>()?.sticks.Remove(this);
        LetGo();
    }
}
