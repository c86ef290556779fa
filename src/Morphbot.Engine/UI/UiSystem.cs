/*
 * Drives the UI once per frame from the engine's callbacks. Layout walks each enabled canvas depth
 * first, writes the computed rects into the RectTransforms and rebuilds one flat draw list,
 * parents before children. Hit tests for pointer, wheel and hotkeys walk that same list backwards,
 * so they see the geometry of the last layout, and input must come after a layout. Widgets add and
 * remove themselves in the shared lists as they are enabled and disabled, possibly from inside a
 * handler. A press is kept across frames until it is released, handed to a scroll view or dropped
 * with its widget.
 */
using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// Lays out the canvases (applying layout groups and scroll views on the way), sends pointer presses to
/// the topmost interactable widget under the pointer (any raycast target above it blocks), runs button
/// hotkeys, on-screen sticks and input buttons, alpha fades, and keeps the list the host draws.
/// Layout runs after input is polled and again at the end of the frame, so the host draws what this frame left.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    /// <summary>Screen pixels a press inside a scroll view may travel before it turns into a drag of the view.</summary>
    public const float DragThreshold = 10f;
    static readonly Color PressedTint = new(0.72f, 0.72f, 0.72f, 1f);
    static readonly Color DisabledTint = new(1f, 1f, 1f, 0.45f);

    /// <summary>
    /// Filled by Canvas.OnEnable and emptied by OnDisable, so canvases of equal SortOrder draw in
    /// the order they were enabled.
    /// </summary>
    internal readonly List<Canvas> canvases = new();
    readonly List<Canvas> sorted = new();
    readonly List<UiDrawItem> items = new(512);
    internal readonly List<Button> buttons = new();
    internal readonly List<Joystick> sticks = new();
    /// <summary>
    /// Handlers can enable or disable widgets, which edits the live list, so hotkeys and sticks
    /// loop over copies.
    /// </summary>
    readonly List<Button> buttonScratch = new();
    readonly List<Joystick> stickScratch = new();
    /// <summary>
    /// T is the time elapsed in seconds; Real selects unscaled time.
    /// </summary>
    readonly List<(Graphic G, float From, float To, float Duration, float T, bool Real)> fades = new();
    /// <summary>
    /// The widget that holds the left button, under two types. Both fields are set and cleared
    /// together, with dragTakeover reset alongside them.
    /// </summary>
    IPointerHandler? pressedHandler;
    Behaviour? pressedBehaviour;
    ScrollView? dragTakeover;
    Vector2 pressStart;

    public UiSystem(Runtime rt) : base(rt) { }

    public IReadOnlyList<UiDrawItem> DrawList => items;

    protected internal override void OnInputPolled()
    {
        // The order matters: hit tests need fresh rects, and FeedWidgets runs last so that it sees
        // presses made this frame by pointer or hotkey.
        Layout();
        HandlePointer();
        HandleHotkeys();
        FeedWidgets();
    }

    protected internal override void OnUpdate() => UpdateFades();

    protected internal override void OnFrameEnd() => Layout();

    protected internal override void OnSceneUnloading()
    {
        // The press is dropped without an OnPointerUp, and running fades stop at the alpha they
        // have reached.
        pressedHandler = null; pressedBehaviour = null; dragTakeover = null;
        fades.Clear();
    }

    // ---- layout ----

    struct VisitState
    {
        public Canvas Canvas;
        public Matrix3x2 Scale;
        public float Alpha;
        public int CanvasIndex;
        public bool Interactable, Blocks;
        public ScrollView? Scroll;
        /// <summary>
        /// Replaced at every level, even by null, so a target graphic gets its widget's tint only
        /// on the widget's own object or a direct child.
        /// </summary>
        public Selectable? ParentSelectable;
        public UiRect Clip;
        public bool HasClip;
    }

    /// <summary>Lays every canvas out now (the system does it twice a frame; call it after moving things to read rects at once).</summary>
    public void Layout()
    {
        items.Clear();
        sorted.Clear();
        sorted.AddRange(canvases);
        // stable by sort order
        for (int i = 1; i < sorted.Count; i++)
        {
            // Insertion sort, because List.Sort does not keep the order of equals. Only a strictly
            // greater order moves up: 5a, 0, 5b becomes 0, 5a, 5b.
            var c = sorted[i]; int j = i - 1;
            while (j >= 0 && sorted[j].SortOrder > c.SortOrder) { sorted[j + 1] = sorted[j]; j--; }
            sorted[j + 1] = c;
        }
        for (int ci = 0; ci < sorted.Count; ci++)
        {
            var canvas = sorted[ci];
            if (!canvas.IsActiveAndEnabled) continue;
            var size = canvas.Size;
            var state = new VisitState
            {
                Canvas = canvas,
                Scale = Matrix3x2.CreateScale(canvas.ScaleFactor),
                Alpha = 1f,
                CanvasIndex = ci,
                Interactable = true,
                Blocks = true,
            };
            Visit(canvas.GameObject, Vector2.Zero, size, Matrix3x2.Identity, state, root: true);
        }
    }

    /// <summary>
    /// Lays out one object and then its children. pMin and pSize give the parent's rectangle in the
    /// parent's pivot space, and parentM takes that space to canvas units. The state is a struct
    /// passed by value, so clip, alpha and locks changed here reach this branch and never its
    /// siblings. An object without a RectTransform draws nothing and hands its parent's rectangle
    /// on to its children.
    /// </summary>
    void Visit(GameObject go, Vector2 pMin, Vector2 pSize, Matrix3x2 parentM, VisitState st, bool root = false)
    {
        if (!go.ActiveInHierarchy) return;
        RectTransform? rt = null;
        LayoutGroup? group = null;
        CanvasGroup? cg = null;
        ScrollView? scroll = null;
        Selectable? sel = null;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case RectTransform r: rt ??= r; break;
                // This also applies to a disabled nested canvas, whose whole branch is then left
                // out.
                case Canvas c when !root && c != st.Canvas: return; // a nested canvas lays out itself
                case LayoutGroup g when g.IsActiveAndEnabled: group ??= g; break;
                case CanvasGroup g when g.IsActiveAndEnabled: cg ??= g; break;
                case ScrollView s when s.IsActiveAndEnabled: scroll ??= s; break;
                // Runs before the children are visited, so rects it changes below this object are
                // used in this same pass.
                case Slider s: s.UpdateVisuals(); sel ??= s; break;
                case Scrollbar s: s.UpdateVisuals(); sel ??= s; break;
                case Selectable s: sel ??= s; break;
            }
        }

        Matrix3x2 m = parentM;
        Vector2 min = pMin, size = pSize;
        if (root)
        {
            // The root's local origin is the bottom left corner of the canvas, not its pivot.
            if (rt != null) { rt.toCanvas = Matrix3x2.Identity; rt.rectMin = Vector2.Zero; rt.rectSize = pSize; rt.canvas = st.Canvas; }
            if (group != null) group.Arrange(pSize);
        }
        else if (rt != null)
        {
            var aMin = pMin + pSize * rt.AnchorMin;
            var aMax = pMin + pSize * rt.AnchorMax;
            if (group != null && (group.FitWidth || group.FitHeight))
            {
                // The final size is the anchor span plus SizeDelta, so the delta is solved from
                // the preferred size: a span of 200 and a preferred width of 260 store 60. The
                // result stays in the component.
                var span = aMax - aMin;
                var pref = group.Measure(span.X + rt.SizeDelta.X);
                var sd = rt.SizeDelta;
                if (group.FitWidth) sd.X = pref.X - span.X;
                if (group.FitHeight) sd.Y = pref.Y - span.Y;
                rt.SizeDelta = sd;
            }
            size = aMax - aMin + rt.SizeDelta;
            if (st.Scroll != null && st.Scroll.Content == rt)
            {
                // Called before AnchoredPosition is read below, so a scroll position it corrects
                // takes effect in this pass.
                st.Scroll.FitContent(rt, aMin, aMax, size, pMin, pSize);
                var view = ScreenBounds(pMin, pSize, parentM * st.Scale);
                st.Scroll.clipRect = view;
                // A scroll view inside another shows only where both viewports overlap.
                st.Clip = st.HasClip ? st.Clip.Intersect(view) : view;
                st.HasClip = true;
            }
            // Example: in a 1920x1080 root, anchors and pivot at (1,1), position (-10,-10) and
            // size 100x50 put the pivot at (1910,1070) and min at (-100,-50), so the element spans
            // x 1810 to 1910 and y 1020 to 1070.
            var pivotPos = aMin + (aMax - aMin) * rt.Pivot + rt.AnchoredPosition;
            min = -size * rt.Pivot;
            var tr = go.Transform;
            var ls = tr.LocalScale;
            var q = tr.LocalRotation;
            // Row vectors apply the leftmost matrix first, so a point is scaled, rotated, moved to
            // the pivot position and then taken through the parent.
            m = Matrix3x2.CreateTranslation(pivotPos) * parentM;
            // For a turn about Z alone, Z and W are the sine and cosine of half the angle; at 90
            // degrees both are about 0.707, Atan2 gives 45 and doubling restores 90.
            if (q != Quaternion.Identity) m = Matrix3x2.CreateRotation(2f * MathF.Atan2(q.Z, q.W)) * m;
            if (ls.X != 1f || ls.Y != 1f) m = Matrix3x2.CreateScale(ls.X, ls.Y) * m;
            rt.toCanvas = m; rt.rectMin = min; rt.rectSize = size; rt.canvas = st.Canvas;
            if (group != null) group.Arrange(size);
        }

        if (cg != null)
        {
            // Comes before AddGraphics so the group also covers graphics on its own object. Nested
            // groups multiply, 0.5 inside 0.5 giving 0.25, and a lock from above cannot be undone
            // below.
            st.Alpha *= Mathx.Clamp01(cg.Alpha);
            st.Interactable &= cg.Interactable;
            st.Blocks &= cg.BlocksRaycasts;
        }
        if (rt != null) AddGraphics(comps, rt, m * st.Scale, st, sel);
        if (scroll != null) st.Scroll = scroll;
        st.ParentSelectable = sel;
        var ch = go.Transform.children;
        for (int i = 0; i < ch.Count; i++) Visit(ch[i].GameObject, min, size, m, st);
    }

    static UiRect ScreenBounds(Vector2 min, Vector2 size, Matrix3x2 toScreen)
    {
        // All four corners are needed because a rotated element's extremes can lie at any of them;
        // the result is the upright box around it.
        var a = Vector2.Transform(min, toScreen);
        var b = Vector2.Transform(min + size, toScreen);
        var c = Vector2.Transform(new Vector2(min.X, min.Y + size.Y), toScreen);
        var d = Vector2.Transform(new Vector2(min.X + size.X, min.Y), toScreen);
        return UiRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    void AddGraphics(List<Component> comps, RectTransform rt, Matrix3x2 toScreen, in VisitState st, Selectable? sel)
    {
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || !g.IsActiveAndEnabled) continue;
            Selectable? owner = null;
            // Without a target graphic, every Image on the widget's own object is tinted.
            if (sel != null && (sel.TargetGraphic == g || (sel.TargetGraphic == null && g is Image))) owner = sel;
            else if (st.ParentSelectable is { } ps && ps.TargetGraphic == g) owner = ps;
            var tint = Color.White;
            if (owner != null)
            {
                if (!owner.Interactable || !st.Interactable) tint = DisabledTint;
                else if (owner.pressed) tint = PressedTint;
            }
            items.Add(new UiDrawItem
            {
                Graphic = g,
                Rect = rt,
                ToScreen = toScreen,
                Alpha = st.Alpha * g.fadeAlpha,
                CanvasIndex = st.CanvasIndex,
                Tint = tint,
                Clip = st.Clip,
                HasClip = st.HasClip,
                Interactable = st.Interactable,
                BlocksRaycasts = st.Blocks,
            });
        }
    }

    // ---- pointer ----

    int RaycastIndex(Vector2 screen)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var it = items[i];
            // The enabled state is checked again because a handler may have switched the graphic
            // off since the list was built.
            if (!it.BlocksRaycasts || !it.Graphic.RaycastTarget || !it.Graphic.IsActiveAndEnabled) continue;
            if (it.HasClip && !it.Clip.Contains(screen)) continue;
            if (it.Rect.ContainsScreenPoint(screen)) return i;
        }
        return -1;
    }

    /// <summary>The topmost raycast target under a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        int i = RaycastIndex(screen);
        return i < 0 ? null : items[i].Graphic;
    }

    /// <summary>The widget that a press at this point would reach: the first enabled handler on the hit graphic or above it, skipping locked widgets.</summary>
    public IPointerHandler? HandlerAt(Vector2 screen)
    {
        int hit = RaycastIndex(screen);
        if (hit < 0) return null;
        var g = items[hit].Graphic;
        // Only the topmost hit is followed upwards, so a plain panel blocks the widgets behind it.
        // A locked widget is passed over, and a handler further up may still take the press.
        for (var t = g.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not IPointerHandler h || comps[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
                if (b is Selectable s && (!items[hit].Interactable || !s.IsInteractable())) continue;
                return h;
            }
        }
        return null;
    }

    /// <summary>True when any UI element takes the pointer at this point (the 3D view should ignore it).</summary>
    public bool IsPointerOverUi(Vector2 screen) => RaycastIndex(screen) >= 0;

    static ScrollView? ScrollAbove(Behaviour b)
    {
        for (var t = b.Transform.Parent; t != null; t = t.Parent)
        {
            var comps = t.GameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is ScrollView s && s.IsActiveAndEnabled) return s;
        }
        return null;
    }

    void HandlePointer()
    {
        var input = Runtime.Input;
        var pos = input.PointerPosition;
        for (int b = 0; b < 3; b++)
        {
            // Ownership is decided on the frame the button goes down and kept until it is up, so a
            // drag that starts on the UI stays with it after leaving.
            if (input.GetMouseButtonDown((MouseButton)b)) input.SetMouseOnUi((MouseButton)b, IsPointerOverUi(pos));
            else if (!input.GetMouseButton((MouseButton)b)) input.SetMouseOnUi((MouseButton)b, false);
        }

        if (input.GetMouseButtonDown(MouseButton.Left) && pressedHandler == null)
        {
            var h = HandlerAt(pos);
            if (h != null)
            {
                pressedHandler = h;
                pressedBehaviour = (Behaviour)h;
                pressStart = pos;
                // a tap target inside a scroll view hands a drag over to the view
                dragTakeover = h is Button or Toggle ? ScrollAbove(pressedBehaviour) : null;
                Safe(h, static (h, e) => h.OnPointerDown(e), new PointerEvent(pos, 0, true));
            }
        }
        if (pressedHandler == null) return;
        // The widget may have been disabled since the press, even by its own OnPointerDown just
        // above. It gets no OnPointerUp; a Button releases itself in OnDisable.
        if (!pressedBehaviour || !pressedBehaviour!.IsActiveAndEnabled)
        {
            pressedHandler = null; pressedBehaviour = null; dragTakeover = null;
            return;
        }
        if (input.GetMouseButton(MouseButton.Left))
        {
            var h = pressedHandler;
            if (dragTakeover != null && Vector2.Distance(pos, pressStart) > DragThreshold)
            {
                var view = dragTakeover;
                dragTakeover = null;
                // Inside is false, so a Button lets go without clicking.
                Safe(h, static (h, e) => h.OnPointerUp(e), new PointerEvent(pos, 0, false));
                if (view.IsActiveAndEnabled)
                {
                    pressedHandler = view; pressedBehaviour = view;
                    IPointerHandler vh = view;
                    // The press is replayed from where it began, so the view receives the whole
                    // travel, including the part below the threshold.
                    Safe(vh, static (h, e) => h.OnPointerDown(e), new PointerEvent(pressStart, 0, true));
                    Safe(vh, static (h, e) => h.OnPointerDrag(e), new PointerEvent(pos, 0, true));
                }
                else { pressedHandler = null; pressedBehaviour = null; }
                return;
            }
            Safe(h, static (h, e) => h.OnPointerDrag(e), new PointerEvent(pos, 0, HandlerAt(pos) == h));
        }
        else
        {
            var h = pressedHandler;
            // Cleared before the call, so the handler runs with no press pending.
            pressedHandler = null; pressedBehaviour = null; dragTakeover = null;
            Safe(h, static (h, e) => h.OnPointerUp(e), new PointerEvent(pos, 0, HandlerAt(pos) == h));
        }

        static void Safe(IPointerHandler h, Action<IPointerHandler, PointerEvent> call, PointerEvent e)
        {
            try { call(h, e); } catch (Exception ex) { Log.Exception(ex, "UI event"); }
        }
    }

    void HandleWheel()
    {
        var input = Runtime.Input;
        if (input.ScrollDelta == 0) return;
        int hit = RaycastIndex(input.PointerPosition);
        if (hit < 0) return;
        // Unlike ScrollAbove, the search starts at the hit object itself; the nearest enabled view
        // takes the wheel.
        for (var t = items[hit].Graphic.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is ScrollView s && s.IsActiveAndEnabled) { s.Wheel(input.ScrollDelta); return; }
        }
    }

    void HandleHotkeys()
    {
        HandleWheel();
        var input = Runtime.Input;
        buttonScratch.Clear();
        buttonScratch.AddRange(buttons);
        for (int i = 0; i < buttonScratch.Count; i++)
        {
            var b = buttonScratch[i];
            if (b.Hotkey == Key.None || !b.IsActiveAndEnabled) continue;
            if (input.GetKeyDown(b.Hotkey) && !b.hotkeyHeld)
            {
                if (!b.IsInteractable()) continue;
                // a hotkey reaches a button only where a click at its centre would
                var rt = b.GetComponent<RectTransform>();
                // A button with no RectTransform, or not yet laid out, skips this test.
                if (rt != null && rt.canvas != null && HandlerAt(rt.ScreenCenter) != b) continue;
                // Set before Press because a listener may hide the button; OnDisable then clears
                // the flag, and setting it afterwards would leave it stuck.
                b.hotkeyHeld = true;
                try { b.Press(); } catch (Exception e) { Log.Exception(e, "UI event"); }
                if (b.IsActiveAndEnabled) try { b.Click(); } catch (Exception e) { Log.Exception(e, "UI event"); }
            }
            else if (b.hotkeyHeld && !input.GetKey(b.Hotkey))
            {
                b.hotkeyHeld = false;
                // the pointer may still hold it
                if (pressedBehaviour != b) try { b.Release(); } catch (Exception e) { Log.Exception(e, "UI event"); }
            }
        }
    }

    void FeedWidgets()
    {
        var input = Runtime.Input;
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i] is InputButton ib && ib.pressed && ib.IsActiveAndEnabled) input.FeedButton(ib.ButtonName);
        stickScratch.Clear();
        stickScratch.AddRange(sticks);
        for (int i = 0; i < stickScratch.Count; i++)
        {
            var s = stickScratch[i];
            if (s.IsActiveAndEnabled) s.Tick(input);
        }
    }

    // ---- fades ----

    internal void StartFade(Graphic g, float to, float duration, bool real)
    {
        // The replaced fade goes first, and the new one starts from the current alpha, so there is
        // no jump.
        for (int i = fades.Count - 1; i >= 0; i--) if (fades[i].G == g) fades.RemoveAt(i);
        if (float.IsNaN(to)) to = 0;
        // Also keeps a zero duration out of the division in UpdateFades.
        if (duration <= 0 || float.IsNaN(duration)) { g.fadeAlpha = to; return; }
        fades.Add((g, g.fadeAlpha, to, duration, 0, real));
    }

    void UpdateFades()
    {
        // Runs backwards so that RemoveAt does not skip an entry.
        for (int i = fades.Count - 1; i >= 0; i--)
        {
            var f = fades[i];
            if (!f.G) { fades.RemoveAt(i); continue; }
            f.T += f.Real ? Runtime.TimeState.unscaledDeltaTime : Runtime.TimeState.deltaTime;
            float k = Mathx.Clamp01(f.T / f.Duration);
            // Fading from 1 to 0 over 2 seconds, at 0.5 seconds k is 0.25 and the alpha 0.75.
            f.G.fadeAlpha = f.From + (f.To - f.From) * k;
            // The tuple is a copy, so the advanced time has to be written back.
            if (k >= 1) fades.RemoveAt(i); else fades[i] = f;
        }
    }
}
