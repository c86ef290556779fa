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

    /// <summary>Centre of the element in screen pixels (origin bottom left), after the last layout.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            var c = Vector2.Transform(rectMin + rectSize * 0.5f, toCanvas);
            return c * (canvas?.ScaleFactor ?? 1f);
        }
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (canvas == null) return false;
        var p = screen / canvas.ScaleFactor;
        if (!Matrix3x2.Invert(toCanvas, out var inv)) return false;
        var l = Vector2.Transform(p, inv);
        return l.X >= rectMin.X && l.Y >= rectMin.Y && l.X <= rectMin.X + rectSize.X && l.Y <= rectMin.Y + rectSize.Y;
    }
}

/// <summary>A named picture. Pictures are drawn by code: the host knows how to paint each name.</summary>
public sealed class Sprite
{
    public Sprite(string name) { Name = name; }
    public string Name { get; }
    public static Sprite Named(string name) => new(name);
    public override string ToString() => Name;
}

/// <summary>Something the UI draws; a raycast target receives and blocks clicks.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color = Color.White;
    public bool RaycastTarget = true;
    [NonSerialized] internal float fadeAlpha = 1f;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Alpha multiplier of a fade tween.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        Runtime.Current.GetSystem<UiSystem>()?.StartFade(this, alpha, duration, ignoreTimeScale);
}

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>A picture or a flat panel, optionally filled partly.</summary>
public class Image : Graphic
{
    public Sprite? Sprite;
    public ImageType Type = ImageType.Simple;
    public FillMethod FillMethod = FillMethod.Horizontal;
    /// <summary>Where the fill starts: 0 left/bottom/start; 1 right/top.</summary>
    public int FillOrigin;
    public bool FillClockwise = true;
    float fillAmount = 1f;
    public float FillAmount { get => fillAmount; set => fillAmount = Mathx.Clamp01(value); }
    /// <summary>Corner rounding in canvas units (panels and buttons are rounded).</summary>
    public float CornerRadius;
    public bool PreserveAspect;
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A label. Colour tags &lt;color=#rrggbb&gt;...&lt;/color&gt; are honoured when <see cref="RichText"/> is on.</summary>
public class Text : Graphic
{
    public string Value = "";
    public int FontSize = 36;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    public bool Bold;
    public bool RichText = true;
    public Text() { RaycastTarget = false; }
}

/// <summary>A clickable widget: click listeners, press and release listeners for held controls, an optional hotkey.</summary>
public class Button : Behaviour, IPointerHandler
{
    public bool Interactable = true;
    public readonly ButtonEvent OnClick = new();
    public readonly ButtonEvent OnPress = new();
    public readonly ButtonEvent OnRelease = new();
    public Key Hotkey = Key.None;
    /// <summary>The graphic that darkens while pressed (defaults to the image on the same object).</summary>
    public Graphic? TargetGraphic;
    [NonSerialized] internal bool pressed, hotkeyHeld;

    public bool IsPressed => pressed;

    /// <summary>Runs the click listeners as a pointer click would.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !Interactable) return;
        OnClick.Invoke();
    }

    internal void Press()
    {
        if (pressed) return;
        pressed = true;
        OnPress.Invoke();
    }

    internal void Release()
    {
        if (!pressed) return;
        pressed = false;
        OnRelease.Invoke();
    }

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
        Release();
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
        for (int i = 0; i < persistent.Count; i++)
        {
            var p = persistent[i];
            if (!p.Target || p.Target is null) continue;
            var m = MethodCache.Find(p.Target.GetType(), p.Method, p.Arg?.GetType(), null);
            if (m == null) { Log.Error($"Button handler {p.Target.GetType().Name}.{p.Method} not found"); continue; }
            try { m.Invoke(p.Target, p.Arg == null ? null : [p.Arg]); }
            catch (Exception e) { p.Target.Report(e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e, p.Method); }
        }
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](); }
            catch (Exception e) { Log.Error($"Button handler: {e.GetType().Name}: {e.Message}"); }
        }
    }
}

internal sealed class PersistentCall
{
    public Behaviour? Target;
    public string Method = "";
    public object? Arg;
}
