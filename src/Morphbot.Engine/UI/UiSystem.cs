using System.Numerics;

namespace Morphbot.Engine;

/// <summary>A pointer event in screen pixels (origin bottom left) and canvas units.</summary>
public readonly record struct PointerEvent(Vector2 Screen, int PointerId, bool Inside);

/// <summary>Widgets that take the pointer: the press goes to the topmost one under it.</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e);
    void OnPointerDrag(PointerEvent e);
    void OnPointerUp(PointerEvent e);
}

/// <summary>One graphic to draw, in drawing order, with its matrix from local units to screen pixels.</summary>
public struct UiDrawItem
{
    public Graphic Graphic;
    public RectTransform Rect;
    public Matrix3x2 ToScreen;
    public float Alpha;
    public int CanvasIndex;
}

/// <summary>
/// Lays out the canvases, sends pointer presses to the topmost widget under the pointer (any raycast
/// target above it blocks), runs button hotkeys and keeps the list the host draws.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    internal readonly List<Canvas> canvases = new();
    readonly List<Canvas> sorted = new();
    readonly List<UiDrawItem> items = new(512);
    internal readonly List<Button> buttons = new();
    readonly List<(Graphic G, float From, float To, float Duration, float T, bool Real)> fades = new();
    IPointerHandler? pressedHandler;
    Behaviour? pressedBehaviour;

    public UiSystem(Runtime rt) : base(rt) { }

    public IReadOnlyList<UiDrawItem> DrawList => items;

    protected internal override void OnInputPolled()
    {
        Layout();
        HandlePointer();
        HandleHotkeys();
    }

    protected internal override void OnUpdate() => UpdateFades();

    protected internal override void OnFrameEnd() => Layout();

    protected internal override void OnSceneUnloading()
    {
        pressedHandler = null; pressedBehaviour = null;
        fades.Clear();
    }

    // ---- layout ----

    public void Layout()
    {
        items.Clear();
        sorted.Clear();
        sorted.AddRange(canvases);
        // stable by sort order
        for (int i = 1; i < sorted.Count; i++)
        {
            var c = sorted[i]; int j = i - 1;
            while (j >= 0 && sorted[j].SortOrder > c.SortOrder) { sorted[j + 1] = sorted[j]; j--; }
            sorted[j + 1] = c;
        }
        for (int ci = 0; ci < sorted.Count; ci++)
        {
            var canvas = sorted[ci];
            if (!canvas.IsActiveAndEnabled) continue;
            float k = canvas.ScaleFactor;
            var size = canvas.Size;
            var scale = Matrix3x2.CreateScale(k);
            var go = canvas.GameObject;
            var own = go.GetComponent<RectTransform>();
            if (own != null) { own.toCanvas = Matrix3x2.Identity; own.rectMin = Vector2.Zero; own.rectSize = size; own.canvas = canvas; }
            AddGraphics(go, own, scale, 1f, ci);
            var ch = go.Transform.children;
            for (int i = 0; i < ch.Count; i++) Visit(ch[i].GameObject, Vector2.Zero, size, Matrix3x2.Identity, canvas, scale, 1f, ci);
        }
    }

    void Visit(GameObject go, Vector2 pMin, Vector2 pSize, Matrix3x2 parentM, Canvas canvas, Matrix3x2 scale, float alpha, int ci)
    {
        if (!go.ActiveInHierarchy) return;
        if (go.GetComponent<Canvas>() is { } nested && nested != canvas) return; // a nested canvas lays out itself
        var rt = go.GetComponent<RectTransform>();
        Matrix3x2 m = parentM;
        Vector2 min = pMin, size = pSize;
        if (rt != null)
        {
            var aMin = pMin + pSize * rt.AnchorMin;
            var aMax = pMin + pSize * rt.AnchorMax;
            size = aMax - aMin + rt.SizeDelta;
            var pivotPos = aMin + (aMax - aMin) * rt.Pivot + rt.AnchoredPosition;
            min = -size * rt.Pivot;
            var tr = go.Transform;
            var ls = tr.LocalScale;
            float rz = tr.LocalEulerAngles.Z * Mathx.Deg2Rad;
            m = Matrix3x2.CreateScale(ls.X, ls.Y) * Matrix3x2.CreateRotation(rz) * Matrix3x2.CreateTranslation(pivotPos) * parentM;
            rt.toCanvas = m; rt.rectMin = min; rt.rectSize = size; rt.canvas = canvas;
        }
        AddGraphics(go, rt, m * scale, alpha, ci);
        var ch = go.Transform.children;
        for (int i = 0; i < ch.Count; i++) Visit(ch[i].GameObject, min, size, m, canvas, scale, alpha, ci);
    }

    void AddGraphics(GameObject go, RectTransform? rt, Matrix3x2 toScreen, float alpha, int ci)
    {
        if (rt == null) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic g && g.IsActiveAndEnabled)
                items.Add(new UiDrawItem { Graphic = g, Rect = rt, ToScreen = toScreen, Alpha = alpha * g.fadeAlpha, CanvasIndex = ci });
        }
    }

    // ---- pointer ----

    /// <summary>The topmost raycast target under a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var it = items[i];
            if (!it.Graphic.RaycastTarget || !it.Graphic.IsActiveAndEnabled) continue;
            if (it.Rect.ContainsScreenPoint(screen)) return it.Graphic;
        }
        return null;
    }

    /// <summary>The widget that a press at this point would reach.</summary>
    public IPointerHandler? HandlerAt(Vector2 screen)
    {
        var g = Raycast(screen);
        if (g == null) return null;
        for (var t = g.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IPointerHandler h && comps[i] is Behaviour b && b.IsActiveAndEnabled && (b is not Button btn || btn.Interactable))
                    return h;
        }
        return null;
    }

    /// <summary>True when any UI element takes the pointer at this point (the 3D view should ignore it).</summary>
    public bool IsPointerOverUi(Vector2 screen) => Raycast(screen) != null;

    // no lambdas here: a captured local would allocate on every call
    void HandlePointer()
    {
        var input = Runtime.Input;
        var pos = input.PointerPosition;
        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            var h = HandlerAt(pos);
            if (h != null)
            {
                pressedHandler = h;
                pressedBehaviour = (Behaviour)h;
                try { h.OnPointerDown(new PointerEvent(pos, 0, true)); } catch (Exception e) { Log.Exception(e, "UI event"); }
            }
        }
        if (pressedHandler == null) return;
        if (!pressedBehaviour || !pressedBehaviour!.IsActiveAndEnabled)
        {
            pressedHandler = null; pressedBehaviour = null;
            return;
        }
        var held = pressedHandler;
        try
        {
            if (input.GetMouseButton(MouseButton.Left)) held.OnPointerDrag(new PointerEvent(pos, 0, HandlerAt(pos) == held));
            else
            {
                pressedHandler = null; pressedBehaviour = null;
                held.OnPointerUp(new PointerEvent(pos, 0, HandlerAt(pos) == held));
            }
        }
        catch (Exception e) { Log.Exception(e, "UI event"); }
    }

    void HandleHotkeys()
    {
        var input = Runtime.Input;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b.Hotkey == Key.None || !b.Interactable || !b.IsActiveAndEnabled) continue;
            try
            {
                if (input.GetKeyDown(b.Hotkey))
                {
                    // a hotkey reaches a button only where a click at its centre would
                    var rt = b.GetComponent<RectTransform>();
                    if (rt != null && rt.canvas != null && HandlerAt(rt.ScreenCenter) != b) continue;
                    b.hotkeyHeld = true;
                    b.Press();
                    b.Click();
                }
                else if (b.hotkeyHeld && !input.GetKey(b.Hotkey))
                {
                    b.hotkeyHeld = false;
                    b.Release();
                }
            }
            catch (Exception e) { Log.Exception(e, "UI event"); }
        }
    }

    // ---- fades ----

    internal void StartFade(Graphic g, float to, float duration, bool real)
    {
        for (int i = fades.Count - 1; i >= 0; i--) if (fades[i].G == g) fades.RemoveAt(i);
        if (duration <= 0) { g.fadeAlpha = to; return; }
        fades.Add((g, g.fadeAlpha, to, duration, 0, real));
    }

    void UpdateFades()
    {
        for (int i = fades.Count - 1; i >= 0; i--)
        {
            var f = fades[i];
            f.T += f.Real ? Runtime.TimeState.unscaledDeltaTime : Runtime.TimeState.deltaTime;
            float k = Mathx.Clamp01(f.T / f.Duration);
            f.G.fadeAlpha = f.From + (f.To - f.From) * k;
            if (k >= 1) fades.RemoveAt(i); else fades[i] = f;
        }
    }
}
