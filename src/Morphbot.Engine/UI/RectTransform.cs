using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// The rectangle of a UI element inside its parent's: anchors (fractions of the parent), pivot, anchored
/// position and size delta (size = the anchors' span times the parent plus the delta). The object's transform adds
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
