using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// A screen-space UI root laid out against a 1920x1080 reference and scaled to the screen.
/// Canvas coordinates have their origin at the bottom left, y up.
/// </summary>
public class Canvas : Behaviour
{
    public int SortOrder;
    public Vector2 ReferenceResolution = new(1920, 1080);
    /// <summary>0 matches the width, 1 the height, in between a blend (logarithmic).</summary>
    public float MatchWidthOrHeight = 0.5f;

    protected override void OnEnable() => Runtime.Current.GetSystem<UiSystem>()?.canvases.Add(this);
    protected override void OnDisable() => Runtime.Current.GetSystem<UiSystem>()?.canvases.Remove(this);

    /// <summary>Canvas units to screen pixels.</summary>
    public float ScaleFactor
    {
        get
        {
            var s = Runtime.Current.Screen;
            float lw = MathF.Log2(s.Width / ReferenceResolution.X), lh = MathF.Log2(s.Height / ReferenceResolution.Y);
            return MathF.Pow(2, lw + (lh - lw) * MatchWidthOrHeight);
        }
    }

    public Vector2 Size { get { var s = Runtime.Current.Screen; float k = ScaleFactor; return new Vector2(s.Width / k, s.Height / k); } }
}

/// <summary>
/// Fades, locks or lets clicks through a whole branch of the UI: <see cref="Alpha"/> multiplies every
/// graphic below, <see cref="Interactable"/> off makes the widgets below ignore the pointer and their
/// hotkeys (they still block), <see cref="BlocksRaycasts"/> off lets the pointer through to what lies beneath.
/// </summary>
public class CanvasGroup : Behaviour
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksRaycasts = true;
}

/// <summary>An axis-aligned rectangle in screen pixels (origin bottom left) or canvas units.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X <= X + Width && p.Y <= Y + Height;

    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>The overlap of two rectangles (empty, never negative, when they do not meet).</summary>
    public UiRect Intersect(UiRect o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(X + Width, o.X + o.Width), y1 = MathF.Min(Y + Height, o.Y + o.Height);
        return new UiRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}

/// <summary>
/// The rectangle of a UI element inside its parent's: anchors (fractions of the parent), pivot, anchored
/// position and size delta, as the engine this stands in for defines them. The object's transform adds
/// scale and a rotation about Z around the pivot.
/// </summary>
public class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100, 100);

    /// <summary>Size when the anchors are together; with stretched anchors it adds to the stretch.</summary>
    public Vector2 Size { get => SizeDelta; set => SizeDelta = value; }

    /// <summary>Places the element at an anchor point of the parent (0..1 each), with its pivot there too.</summary>
    public RectTransform Anchor(float ax, float ay, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = new Vector2(ax, ay);
        AnchoredPosition = position; SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by a margin.</summary>
    public RectTransform Stretch(float margin = 0)
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One; Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero; SizeDelta = new Vector2(-2 * margin, -2 * margin);
        return this;
    }

    // computed by the UI system each layout pass
    [NonSerialized] internal Matrix3x2 toCanvas = Matrix3x2.Identity;
    [NonSerialized] internal Vector2 rectMin, rectSize;
    [NonSerialized] internal Canvas? canvas;

    /// <summary>Local rectangle relative to the pivot (after the last layout).</summary>
    public (Vector2 Min, Vector2 Size) Rect => (rectMin, rectSize);
    public Matrix3x2 ToCanvas => toCanvas;
    /// <summary>Width and height in canvas units after the last layout.</summary>
    public Vector2 RectSize => rectSize;
    /// <summary>The canvas this element was laid out on (null before the first layout or off every canvas).</summary>
    public Canvas? Canvas => canvas;

    float ScreenScale => canvas?.ScaleFactor ?? 1f;

    /// <summary>Centre of the element in screen pixels (origin bottom left), after the last layout.</summary>
    public Vector2 ScreenCenter => Vector2.Transform(rectMin + rectSize * 0.5f, toCanvas) * ScreenScale;

    /// <summary>A local point (relative to the pivot, canvas units) in screen pixels.</summary>
    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, toCanvas) * ScreenScale;

    /// <summary>A screen point (pixels, origin bottom left) in local units relative to the pivot.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        if (canvas == null || !Matrix3x2.Invert(toCanvas, out var inv)) return false;
        local = Vector2.Transform(screen / canvas.ScaleFactor, inv);
        return true;
    }

    /// <summary>
    /// The four corners in screen pixels (origin bottom left): bottom left, top left, top right, bottom right.
    /// Screen-space canvases have no world of their own, so these are the "world" corners.
    /// </summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners == null || corners.Length < 4) throw new ArgumentException("Needs an array of four corners", nameof(corners));
        Span<Vector2> c = stackalloc Vector2[4];
        Corners(c);
        for (int i = 0; i < 4; i++) corners[i] = new Vector3(c[i], 0);
    }

    void Corners(Span<Vector2> c)
    {
        var max = rectMin + rectSize;
        c[0] = LocalToScreen(rectMin);
        c[1] = LocalToScreen(new Vector2(rectMin.X, max.Y));
        c[2] = LocalToScreen(max);
        c[3] = LocalToScreen(new Vector2(max.X, rectMin.Y));
    }

    /// <summary>The screen-pixel bounds of the element (origin bottom left), after the last layout.</summary>
    public UiRect ScreenRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            Corners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return UiRect.FromMinMax(min, max);
        }
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!ScreenToLocal(screen, out var l)) return false;
        return l.X >= rectMin.X && l.Y >= rectMin.Y && l.X <= rectMin.X + rectSize.X && l.Y <= rectMin.Y + rectSize.Y;
    }

    /// <summary>A screen point as a fraction of the rectangle (0,0 bottom left, 1,1 top right); unclamped.</summary>
    public bool ScreenToNormalized(Vector2 screen, out Vector2 normalized)
    {
        normalized = default;
        if (!ScreenToLocal(screen, out var l) || rectSize.X <= 0 || rectSize.Y <= 0) return false;
        normalized = (l - rectMin) / rectSize;
        return true;
    }
}

/// <summary>Screen-point helpers for UI rectangles (screen pixels, origin bottom left).</summary>
public static class RectTransformUtility
{
    /// <summary>The screen point in the rectangle's local units, relative to its pivot. The camera is unused: canvases are screen-space.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint) =>
        rect.ScreenToLocal(screenPoint, out localPoint);

    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint) =>
        rect.ScreenToLocal(screenPoint, out localPoint);

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) => rect.ContainsScreenPoint(screenPoint);
}

/// <summary>
/// A named picture. Pictures are drawn by code: the host knows how to paint each name of
/// <see cref="Sprites"/>; an unknown name paints as a plain rounded rectangle in the image's colour.
/// <see cref="Width"/> and <see cref="Height"/> are the natural size in pixels (the overlay draws a texture at it).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name) : this(name, 64, 64) { }
    public Sprite(string name, int width, int height) { Name = name; Width = width; Height = height; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    static readonly Dictionary<string, Sprite> named = new(StringComparer.Ordinal);

    /// <summary>The shared sprite of that name, at the catalogue's natural size.</summary>
    public static Sprite Named(string name)
    {
        lock (named)
        {
            if (!named.TryGetValue(name, out var s))
            {
                var size = Sprites.NaturalSize(name);
                named[name] = s = new Sprite(name, (int)size.X, (int)size.Y);
            }
            return s;
        }
    }

    public static Sprite Named(string name, int width, int height) => new(name, width, height);
    public override string ToString() => Name;
}

/// <summary>Something the UI draws; a raycast target receives and blocks clicks.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color = Color.White;
    public bool RaycastTarget = true;
    [NonSerialized] internal float fadeAlpha = 1f;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The alpha multiplier that fades set (1 unless faded).</summary>
    public float FadeAlpha => fadeAlpha;

    /// <summary>
    /// Fades the graphic's alpha multiplier to <paramref name="alpha"/> over <paramref name="duration"/> seconds;
    /// with <paramref name="ignoreTimeScale"/> the fade counts unscaled time and plays behind a pause.
    /// A duration of 0 sets it at once. A new fade replaces a running one.
    /// </summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        Runtime.Current.GetSystem<UiSystem>()?.StartFade(this, alpha, duration, ignoreTimeScale);
}

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>
/// A picture or a flat panel, optionally filled partly. The fill shows when <see cref="Type"/> is
/// <see cref="ImageType.Filled"/>, and also whenever <see cref="FillAmount"/> is below 1 (a bar that is
/// filled by code shows its fill without the scene having to say so). <see cref="ImageFill"/> gives the shape.
/// </summary>
public class Image : Graphic
{
    public Sprite? Sprite;
    public ImageType Type = ImageType.Simple;
    public FillMethod FillMethod = FillMethod.Horizontal;
    /// <summary>
    /// Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial90: the corner,
    /// 0 bottom left, 1 top left, 2 top right, 3 bottom right. Radial180: the edge, 0 bottom, 1 left, 2 top,
    /// 3 right. Radial360: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int FillOrigin;
    public bool FillClockwise = true;
    float fillAmount = 1f;
    public float FillAmount { get => fillAmount; set => fillAmount = float.IsNaN(value) ? 0 : Mathx.Clamp01(value); }
    /// <summary>Corner rounding in canvas units (panels and buttons are rounded).</summary>
    public float CornerRadius;
    public bool PreserveAspect;

    /// <summary>True when the host should draw only the fill shape.</summary>
    public bool IsFilled => Type == ImageType.Filled || fillAmount < 1f;
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// A label. With <see cref="RichText"/> on, the tags &lt;color=#rrggbb&gt;, &lt;color=#rrggbbaa&gt;,
/// &lt;color=name&gt;, &lt;b&gt;, &lt;i&gt; and &lt;size=n&gt; (each closed by its end tag) are honoured:
/// <see cref="Runs"/> holds the parsed pieces that the host draws one after the other.
/// </summary>
public class Text : Graphic
{
    public string Value = "";
    public int FontSize = 36;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    public bool Bold;
    public bool RichText = true;
    public Text() { RaycastTarget = false; }

    [NonSerialized] TextRuns? runs;

    /// <summary>The text split into runs; parsed again only when the value or the rich-text switch changes.</summary>
    public TextRuns Runs
    {
        get
        {
            var v = Value ?? "";
            if (runs == null || runs.Rich != RichText || !string.Equals(runs.Source, v, StringComparison.Ordinal))
                runs = TextRuns.Parse(v, RichText);
            return runs;
        }
    }

    /// <summary>The text as shown, without its tags.</summary>
    public string PlainText => Runs.Plain;
}

/// <summary>Base of the widgets that take the pointer: interactable switch, the graphic that shows its state.</summary>
public abstract class Selectable : Behaviour
{
    public bool Interactable = true;
    /// <summary>The graphic that darkens while pressed and fades while disabled (defaults to the image on the same object).</summary>
    public Graphic? TargetGraphic;
    [NonSerialized] internal bool pressed;

    public bool IsPressed => pressed;

    /// <summary>Interactable itself and under no canvas group that locks it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var t = IsAttached ? Transform : null; t != null; t = t.Parent)
        {
            var comps = t.GameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup g && g.IsActiveAndEnabled && !g.Interactable) return false;
        }
        return true;
    }
}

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

/// <summary>Listeners of a widget event; each runs inside a guard so one failure ends only that call.</summary>
public sealed class ButtonEvent
{
    readonly List<Action> listeners = new();
    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int Count => listeners.Count;

    /// <summary>Calls a method by name on a component (scene wiring that survives copies of templates).</summary>
    public void AddCall(Behaviour target, string method) => persistent.Add(new PersistentCall { Target = target, Method = method });
    public void AddCall(Behaviour target, string method, object arg) => persistent.Add(new PersistentCall { Target = target, Method = method, Arg = arg });

    internal readonly List<PersistentCall> persistent = new();

    public void Invoke()
    {
        for (int i = 0; i < persistent.Count; i++) persistent[i].Call(null, false);
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](); }
            catch (Exception e) { Log.Error($"Button handler: {e.GetType().Name}: {e.Message}"); }
        }
    }
}

/// <summary>
/// Listeners of a widget event that carries a value (a slider's value, a toggle's state). Calls by name
/// pass the value, or a fixed argument when one was given.
/// </summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = new();
    internal readonly List<PersistentCall> persistent = new();

    public void AddListener(Action<T> a) => listeners.Add(a);
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int Count => listeners.Count + persistent.Count;

    /// <summary>Calls a method by name with the event's value (or with no argument when it takes none).</summary>
    public void AddCall(Behaviour target, string method) => persistent.Add(new PersistentCall { Target = target, Method = method, PassValue = true });
    /// <summary>Calls a method by name with a fixed argument.</summary>
    public void AddCall(Behaviour target, string method, object arg) => persistent.Add(new PersistentCall { Target = target, Method = method, Arg = arg });

    public void Invoke(T value)
    {
        for (int i = 0; i < persistent.Count; i++) persistent[i].Call(value, true);
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](value); }
            catch (Exception e) { Log.Error($"UI event handler: {e.GetType().Name}: {e.Message}"); }
        }
    }
}

internal sealed class PersistentCall
{
    public Behaviour? Target;
    public string Method = "";
    public object? Arg;
    public bool PassValue;

    public void Call(object? value, bool hasValue)
    {
        if (!Target || Target is null) return;
        object? arg = PassValue && hasValue ? value : Arg;
        var type = Target.GetType();
        var m = MethodCache.Find(type, Method, arg?.GetType(), null);
        if (m == null && PassValue) { m = MethodCache.Find(type, Method, null, null); arg = null; }
        if (m == null) { Log.Error($"Button handler {type.Name}.{Method} not found"); return; }
        MethodCache.CallGuarded(Target, m, arg, Method);
    }
}
