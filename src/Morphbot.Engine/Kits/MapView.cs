using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// Base of the corner maps: works out, after LateUpdate, where the entities lie around a centre
/// transform, and keeps them in <see cref="Marks"/> for the host to draw over a top-down view in
/// <see cref="ScreenRect"/> (overlay pixels from the top left). With <see cref="DrawOverlay"/> it also
/// draws itself through the overlay GUI (a panel and coloured dots), so it shows with no extra host code.
/// A map inside a canvas takes its rectangle from its own rect and hides with the canvas.
/// </summary>
public abstract class MapView : Behaviour
{
    /// <summary>World units from the centre to the edge.</summary>
    public float Range = 80f;
    /// <summary>Turn the map so the centre's heading points up.</summary>
    public bool RotateWithTarget = true;
    public bool Round;
    public MapCorner Corner = MapCorner.TopRight;
    /// <summary>Side in pixels at 1080 lines.</summary>
    public float SizePixels = 260f;
    /// <summary>Distance from the corner in pixels at 1080 lines (x from the side, y from the top or bottom).</summary>
    public Vector2 Margin = new(24f, 150f);
    public Color Background = new(0.08f, 0.1f, 0.13f, 0.72f);
    public Color CentreColor = Color.FromHex(0x3CC8FF);
    public bool DrawOverlay = true;
    /// <summary>Also show the entities switched on with <see cref="MiniMapEntity.ShowItem"/>.</summary>
    public bool ShowEntities = true;

    [NonSerialized] protected readonly List<MapMark> marks = new(64);
    [NonSerialized] Canvas? canvas;
    [NonSerialized] RectTransform? rect;

    public IReadOnlyList<MapMark> Marks => marks;

    /// <summary>The transform at the centre of the map.</summary>
    protected abstract Transform? Centre { get; }

    /// <summary>Heading of the map's up direction, in degrees about world Y (0 = world +Z).</summary>
    public float Heading { get; private set; }
    public Vector3 CentrePosition { get; private set; }

    /// <summary>Shown: enabled, on a shown object, and its canvas (if any) enabled.</summary>
    public bool Visible => IsActiveAndEnabled && (canvas == null || canvas.IsActiveAndEnabled) && Centre;

    protected override void OnEnable()
    {
        canvas = GetComponentInParent<Canvas>();
        rect = GetComponent<RectTransform>();
        Runtime.Current.Render.mapViews.Add(this);
    }

    protected override void OnDisable() => Runtime.Current.Render.mapViews.Remove(this);

    /// <summary>The map's rectangle in overlay pixels from the top left.</summary>
    public GuiRect ScreenRect
    {
        get
        {
            var s = Runtime.Current.Screen;
            if (rect != null && rect.canvas != null)
            {
                float k = rect.canvas.ScaleFactor;
                var (min, size) = rect.Rect;
                var a = Vector2.Transform(min, rect.ToCanvas) * k;
                var b = Vector2.Transform(min + size, rect.ToCanvas) * k;
                float x0 = MathF.Min(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
                return new GuiRect(x0, s.Height - y0, MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
            }
            float px = s.Height / 1080f;
            float side = SizePixels * px, mx = Margin.X * px, my = Margin.Y * px;
            float x = Corner is MapCorner.TopLeft or MapCorner.BottomLeft ? mx : s.Width - mx - side;
            float y = Corner is MapCorner.TopLeft or MapCorner.TopRight ? my : s.Height - my - side;
            return new GuiRect(x, y, side, side);
        }
    }

    protected override void LateUpdate()
    {
        marks.Clear();
        var c = Centre;
        if (!c) return;
        CentrePosition = c!.Position;
        var f = c.Forward;
        float yaw = MathF.Atan2(f.X, f.Z) * Mathx.Rad2Deg;
        Heading = RotateWithTarget ? yaw : 0f;
        marks.Add(new MapMark(Vector2.Zero, yaw - Heading, CentreColor, 22f, null, true, false));
        if (ShowEntities)
        {
            var list = MapRegistry.Of(Runtime.Current).Entities;
            var arr = list.Snapshot(out int n);
            for (int i = 0; i < n; i++)
            {
                var e = (MiniMapEntity)arr[i];
                if (!e.live || !e.ItemShown || e.Transform == c) continue;
                float rot = 0;
                if (e.RotateWithObject) { var ef = e.Transform.Forward; rot = MathF.Atan2(ef.X, ef.Z) * Mathx.Rad2Deg - Heading; }
                AddMark(e.Transform.Position, e.Color, e.Size, e.Icon, rot, e.ClampToEdge);
            }
            list.Clear(n);
        }
        AddExtraMarks();
    }

    /// <summary>Subclasses add their own marks (the radar's blips).</summary>
    protected virtual void AddExtraMarks() { }

    /// <summary>Adds a mark for a world position; false when it lies out of range and is not clamped.</summary>
    protected bool AddMark(Vector3 world, Color color, float size, Sprite? icon, float rotation, bool clamp)
    {
        var d = world - CentrePosition;
        var p = new Vector2(d.X, d.Z) / MathF.Max(0.01f, Range);
        if (Heading != 0)
        {
            float a = Heading * Mathx.Deg2Rad, cs = MathF.Cos(a), sn = MathF.Sin(a);
            p = new Vector2(p.X * cs - p.Y * sn, p.X * sn + p.Y * cs);
        }
        float len = Round ? p.Length() : MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y));
        bool edge = false;
        if (len > 1f)
        {
            if (!clamp) return false;
            p /= len;
            edge = true;
        }
        marks.Add(new MapMark(p, rotation, color, size, icon, false, edge));
        return true;
    }

    // a white box tinted by the overlay colour paints in that colour
    static readonly GuiStyle Plain = new() { Background = Color.White };

    protected override void OnGui(Gui gui)
    {
        if (!DrawOverlay || !Visible) return;
        var r = ScreenRect;
        var keep = gui.Color;
        gui.Color = Background;
        gui.Box(r, "", Plain);
        float px = Runtime.Current.Screen.Height / 1080f;
        for (int i = 0; i < marks.Count; i++)
        {
            var m = marks[i];
            float s = m.Size * px;
            float cx = r.X + (m.Position.X * 0.5f + 0.5f) * r.Width, cy = r.Y + (0.5f - m.Position.Y * 0.5f) * r.Height;
            gui.Color = m.Color;
            if (m.Icon != null) gui.DrawTexture(new GuiRect(cx - s / 2, cy - s / 2, s, s), m.Icon);
            else gui.Box(new GuiRect(cx - s / 2, cy - s / 2, s, s), "", Plain);
        }
        gui.Color = keep;
    }
}
