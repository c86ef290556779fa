using System.Numerics;

namespace Morphbot.Engine;

public enum TweenLoop { Restart, PingPong }

internal enum TweenKind
{
    Position, LocalPosition, AnchoredPosition, Scale,
    Rotation, LocalRotation, AxisAddLocal, AxisAddWorld, EulerLocal, EulerWorld,
    GraphicColor, GraphicAlpha, RendererColor, RendererAlpha, Float,
}

/// <summary>
/// One running tween. Made by <see cref="Tweens"/>; configure it fluently right after (ease, delay,
/// unscaled time, loops, completion). The start value is taken when the tween starts (after its
/// delay). Rotations move by their change each frame, so two rotation tweens on one transform blend
/// (an eased turn to a target plus an added turn about a local axis). The completion runs exactly
/// once, after the last value is written; a tween whose target is destroyed ends silently.
/// </summary>
public sealed class Tween
{
    internal TweenKind Kind;
    internal Obj? Target;
    internal Vector4 From, To;
    internal Quaternion QFrom, QTo, QLast;
    internal Vector3 Axis;
    internal float Angle, LastAngle;
    internal bool FromSet, Relative;
    internal Action<float>? Setter;
    internal string? HashKind;
    /// <summary>Axes the tween drives (1 x, 2 y, 4 z); the others keep their value.</summary>
    internal int Mask = 7;

    float elapsed, delayLeft;
    int loopsDone;
    bool started, backwards;
    Action? onComplete;
    GameObject? completeTarget;
    string? completeMethod;
    object? completeArg;
    bool hasCompleteArg;

    public float Duration { get; private set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public AnimationCurve? Curve { get; private set; }
    public bool Unscaled { get; private set; }
    /// <summary>Number of plays; -1 repeats for ever.</summary>
    public int Loops { get; private set; } = 1;
    public TweenLoop LoopType { get; private set; }
    public bool IsActive { get; internal set; }
    public bool IsComplete { get; private set; }
    public bool IsPlaying => IsActive && !paused;
    bool paused;

    internal Tween(TweenKind kind, Obj? target, float duration)
    {
        Kind = kind; Target = target; Duration = MathF.Max(0, float.IsFinite(duration) ? duration : 0);
    }

    public Tween SetEase(Ease ease) { Ease = ease; Curve = null; return this; }

    /// <summary>An ease by name ("easeInOutSine", "linear", ...); an unknown name is logged and gives linear.</summary>
    public Tween SetEase(string name)
    {
        var e = Easing.Parse(name);
        if (e == null) Log.Warning($"Tween: unknown ease \"{name}\", using linear");
        return SetEase(e ?? Ease.Linear);
    }

    /// <summary>Eases by a curve over 0..1 instead of a named ease.</summary>
    public Tween SetEase(AnimationCurve curve) { Curve = curve; return this; }
    public Tween SetDelay(float seconds) { Delay = delayLeft = MathF.Max(0, seconds); return this; }
    /// <summary>Runs on real time, so it plays while the game is paused (time scale 0).</summary>
    public Tween SetUnscaled(bool unscaled = true) { Unscaled = unscaled; return this; }
    public Tween SetLoops(int loops, TweenLoop type = TweenLoop.Restart) { Loops = loops == 0 ? 1 : loops; LoopType = type; return this; }
    /// <summary>The target value is taken as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true) { Relative = relative; return this; }
    public Tween OnComplete(Action? action) { onComplete = action; return this; }

    /// <summary>Calls a method by name on an object's behaviours when done (a message, optionally with an argument).</summary>
    public Tween OnComplete(GameObject target, string method, object? argument = null)
    {
        completeTarget = target; completeMethod = method; completeArg = argument; hasCompleteArg = argument != null;
        return this;
    }

    public Tween Pause() { paused = true; return this; }
    public Tween Play() { paused = false; return this; }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, jumps to the end and runs the completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) { Finish(); return; }
        IsActive = false;
    }

    /// <summary>Jumps to the end value and runs the completion.</summary>
    public void Complete() => Kill(true);

    /// <summary>Advances by a frame; true while it goes on.</summary>
    internal bool Step(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive) return false;
        if (!TargetAlive()) { IsActive = false; return false; }
        if (paused) return true;
        float dt = Unscaled ? unscaledDelta : scaledDelta;
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return true;
            dt = -delayLeft;
            delayLeft = 0;
        }
        if (!started) Begin();
        elapsed += dt;
        while (Duration > 0 && elapsed >= Duration)
        {
            bool lastLoop = Loops > 0 && loopsDone + 1 >= Loops;
            if (lastLoop) { Finish(); return false; }
            loopsDone++;
            elapsed -= Duration;
            if (LoopType == TweenLoop.PingPong) { Write(Value(backwards ? 0 : 1)); backwards = !backwards; }
            else Write(Value(1)); // the end of this round, then the next starts over
            if (LoopType == TweenLoop.Restart) RestartRound();
        }
        if (Duration <= 0) { Finish(); return false; }
        float u = elapsed / Duration;
        Write(Value(backwards ? 1 - u : u));
        return true;
    }

    float Value(float u)
    {
        u = Mathx.Clamp01(u);
        return Curve != null ? Curve.Evaluate(u) : Easing.Evaluate(Ease, u);
    }

    bool TargetAlive() => Target is null ? Setter != null : (bool)Target;

    internal void Begin()
    {
        started = true;
        switch (Kind)
        {
            case TweenKind.Position: CaptureFrom(ToV4(((Transform)Target!).Position)); break;
            case TweenKind.LocalPosition: CaptureFrom(ToV4(((Transform)Target!).LocalPosition)); break;
            case TweenKind.AnchoredPosition: var ap = ((RectTransform)Target!).AnchoredPosition; CaptureFrom(new Vector4(ap, 0, 0)); break;
            case TweenKind.Scale: CaptureFrom(ToV4(((Transform)Target!).LocalScale)); break;
            case TweenKind.Rotation:
                QFrom = QLast = ((Transform)Target!).Rotation;
                if (Relative) QTo = QTo * QFrom;
                break;
            case TweenKind.LocalRotation:
                QFrom = QLast = ((Transform)Target!).LocalRotation;
                if (Relative) QTo = QFrom * QTo;
                break;
            case TweenKind.AxisAddLocal: case TweenKind.AxisAddWorld: LastAngle = 0; break;
            case TweenKind.EulerLocal: CaptureEuler(((Transform)Target!).LocalEulerAngles); break;
            case TweenKind.EulerWorld: CaptureEuler(((Transform)Target!).EulerAngles); break;
            case TweenKind.GraphicColor: case TweenKind.GraphicAlpha: CaptureFrom(ToV4(((Graphic)Target!).Color)); break;
            case TweenKind.RendererColor: case TweenKind.RendererAlpha: CaptureFrom(ToV4(((MeshRenderer)Target!).Color)); break;
            case TweenKind.Float: break;
        }
    }

    void CaptureFrom(Vector4 current)
    {
        var from = FromSet ? From : current;
        // axes the tween does not drive keep their current value
        var to = To;
        if ((Mask & 1) == 0) to.X = current.X;
        if ((Mask & 2) == 0) to.Y = current.Y;
        if ((Mask & 4) == 0) to.Z = current.Z;
        if (Relative) to = from + To;
        From = from; To = to;
    }

    void CaptureEuler(Vector3 current)
    {
        var from = FromSet ? new Vector3(From.X, From.Y, From.Z) : current;
        var to = new Vector3((Mask & 1) != 0 ? To.X : current.X, (Mask & 2) != 0 ? To.Y : current.Y, (Mask & 4) != 0 ? To.Z : current.Z);
        // the shorter way round on each axis
        to = new Vector3(from.X + Mathx.DeltaAngle(from.X, to.X), from.Y + Mathx.DeltaAngle(from.Y, to.Y), from.Z + Mathx.DeltaAngle(from.Z, to.Z));
        From = ToV4(from); To = ToV4(to);
    }

    void RestartRound()
    {
        // additive turns count again from their start; absolute targets simply begin again
        if (Kind is TweenKind.AxisAddLocal or TweenKind.AxisAddWorld) { Write(Value(0)); }
    }

    void Write(float v)
    {
        switch (Kind)
        {
            case TweenKind.Position: ((Transform)Target!).Position = V3(Lerp(From, To, v)); break;
            case TweenKind.LocalPosition: ((Transform)Target!).LocalPosition = V3(Lerp(From, To, v)); break;
            case TweenKind.AnchoredPosition: { var p = Lerp(From, To, v); ((RectTransform)Target!).AnchoredPosition = new Vector2(p.X, p.Y); break; }
            case TweenKind.Scale: ((Transform)Target!).LocalScale = V3(Lerp(From, To, v)); break;
            case TweenKind.Rotation:
            {
                var t = (Transform)Target!;
                var q = Quaternion.Slerp(QFrom, QTo, v);
                t.Rotation = Mathx.Normalize(q * Quaternion.Inverse(QLast) * t.Rotation);
                QLast = q;
                break;
            }
            case TweenKind.LocalRotation:
            {
                var t = (Transform)Target!;
                var q = Quaternion.Slerp(QFrom, QTo, v);
                t.LocalRotation = Mathx.Normalize(q * Quaternion.Inverse(QLast) * t.LocalRotation);
                QLast = q;
                break;
            }
            case TweenKind.AxisAddLocal:
            {
                var t = (Transform)Target!;
                float a = Angle * v;
                t.LocalRotation = t.LocalRotation * Quaternion.CreateFromAxisAngle(Axis, (a - LastAngle) * Mathx.Deg2Rad);
                LastAngle = a;
                break;
            }
            case TweenKind.AxisAddWorld:
            {
                var t = (Transform)Target!;
                float a = Angle * v;
                t.Rotation = Quaternion.CreateFromAxisAngle(Axis, (a - LastAngle) * Mathx.Deg2Rad) * t.Rotation;
                LastAngle = a;
                break;
            }
            case TweenKind.EulerLocal: ((Transform)Target!).LocalEulerAngles = V3(Lerp(From, To, v)); break;
            case TweenKind.EulerWorld: ((Transform)Target!).EulerAngles = V3(Lerp(From, To, v)); break;
            case TweenKind.GraphicColor: ((Graphic)Target!).Color = ToColor(Lerp(From, To, v)); break;
            case TweenKind.GraphicAlpha: { var g = (Graphic)Target!; var c = g.Color; g.Color = c with { A = Mathx.Clamp01(From.W + (To.W - From.W) * v) }; break; }
            case TweenKind.RendererColor: ((MeshRenderer)Target!).Color = ToColor(Lerp(From, To, v)); break;
            case TweenKind.RendererAlpha: { var r = (MeshRenderer)Target!; var c = r.Color; r.Color = c with { A = Mathx.Clamp01(From.W + (To.W - From.W) * v) }; break; }
            case TweenKind.Float: Setter?.Invoke(From.X + (To.X - From.X) * v); break;
        }
    }

    void Finish()
    {
        if (!IsActive) return;
        IsActive = false;
        IsComplete = true;
        if (TargetAlive())
        {
            if (!started) Begin();
            bool endsAtStart = LoopType == TweenLoop.PingPong && Loops > 0 && Loops % 2 == 0;
            Write(Value(backwards || endsAtStart ? 0 : 1));
        }
        try { onComplete?.Invoke(); }
        catch (Exception e) { Log.Error($"Tween completion: {e.GetType().Name}: {e.Message}"); }
        if (completeMethod != null && completeTarget)
            completeTarget!.SendMessage(completeMethod, hasCompleteArg ? completeArg : null);
    }

    /// <summary>Writes the end value now (a tween of no length shows its end in the frame it is made).</summary>
    internal void WriteEndNow()
    {
        if (!TargetAlive()) return;
        Begin();
        Write(Value(1));
    }

    static Vector4 ToV4(Vector3 v) => new(v, 0);
    static Vector4 ToV4(Color c) => new(c.R, c.G, c.B, c.A);
    static Vector3 V3(Vector4 v) => new(v.X, v.Y, v.Z);
    static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, Mathx.Clamp01(v.W));
    static Vector4 Lerp(Vector4 a, Vector4 b, float t) => a + (b - a) * t;
}

/// <summary>Steps every running tween once a frame, after Update (before LateUpdate).</summary>
public sealed class TweenSystem : EngineSystem
{
    readonly List<Tween> active = new(64);

    public TweenSystem(Runtime rt) : base(rt) { }

    internal static TweenSystem? Of(Runtime rt) => rt.tweenSystem ??= rt.GetSystem<TweenSystem>();

    public int Count => active.Count;

    internal Tween Add(Tween t)
    {
        t.IsActive = true;
        active.Add(t);
        return t;
    }

    /// <summary>Stops the tweens of a target (a transform, graphic or renderer, or a game object's transform); optionally completes them.</summary>
    public int Kill(Obj? target, bool complete = false, string? hashKind = null)
    {
        if (target is GameObject go) target = go.Transform;
        int n = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (!t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            if (hashKind != null && t.HashKind != hashKind) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public bool IsTweening(Obj? target)
    {
        if (target is GameObject go) target = go.Transform;
        for (int i = 0; i < active.Count; i++) if (active[i].IsActive && ReferenceEquals(active[i].Target, target)) return true;
        return false;
    }

    protected internal override void OnUpdate()
    {
        int n = active.Count;
        if (n == 0) return;
        var time = Runtime.TimeState;
        float scaled = time.deltaTime, unscaled = time.unscaledDeltaTime;
        // tweens made during this pass start next frame
        for (int i = 0; i < n; i++)
        {
            var t = active[i];
            try { t.Step(scaled, unscaled); }
            catch (Exception e) { t.IsActive = false; Log.Exception(e, "tween"); }
        }
        int w = 0;
        for (int i = 0; i < active.Count; i++) if (active[i].IsActive) active[w++] = active[i];
        active.RemoveRange(w, active.Count - w);
    }

}

/// <summary>
/// Eased tweens: <c>Tweens.Move(transform, target, 0.5f).SetEase(Ease.OutBack).OnComplete(...)</c>.
/// Scaled time unless <see cref="Tween.SetUnscaled"/>; the default ease is <see cref="Ease.OutQuad"/>.
/// </summary>
public static class Tweens
{
    static Tween Start(Tween t)
    {
        var sys = TweenSystem.Of(Runtime.Current) ?? throw new InvalidOperationException("No tween system");
        sys.Add(t);
        if (t.Duration <= 0 && t.Delay <= 0) t.WriteEndNow();
        return t;
    }

    static Tween Make(TweenKind kind, Obj target, float duration, Vector4 to)
    {
        var t = new Tween(kind, target, duration) { To = to };
        return Start(t);
    }

    public static Tween Move(Transform t, Vector3 to, float duration) => Make(TweenKind.Position, t, duration, new Vector4(to, 0));
    public static Tween MoveLocal(Transform t, Vector3 to, float duration) => Make(TweenKind.LocalPosition, t, duration, new Vector4(to, 0));

    /// <summary>Moves one local axis only (0 = x, 1 = y, 2 = z).</summary>
    public static Tween MoveLocalAxis(Transform t, int axis, float to, float duration)
    {
        var tw = new Tween(TweenKind.LocalPosition, t, duration) { Mask = 1 << Math.Clamp(axis, 0, 2) };
        tw.To = new Vector4(axis == 0 ? to : 0, axis == 1 ? to : 0, axis == 2 ? to : 0, 0);
        return Start(tw);
    }

    /// <summary>Moves a UI element's anchored position.</summary>
    public static Tween MoveAnchored(RectTransform rt, Vector2 to, float duration) => Make(TweenKind.AnchoredPosition, rt, duration, new Vector4(to, 0, 0));

    public static Tween Scale(Transform t, Vector3 to, float duration) => Make(TweenKind.Scale, t, duration, new Vector4(to, 0));
    public static Tween Scale(Transform t, float to, float duration) => Scale(t, new Vector3(to), duration);

    /// <summary>Turns to a world rotation given as Euler angles in degrees, the shortest way.</summary>
    public static Tween Rotate(Transform t, Vector3 euler, float duration) => Rotate(t, Mathx.Euler(euler), duration);

    public static Tween Rotate(Transform t, Quaternion to, float duration) => Start(new Tween(TweenKind.Rotation, t, duration) { QTo = Mathx.Normalize(to) });

    public static Tween RotateLocal(Transform t, Vector3 euler, float duration) => RotateLocal(t, Mathx.Euler(euler), duration);

    public static Tween RotateLocal(Transform t, Quaternion to, float duration) => Start(new Tween(TweenKind.LocalRotation, t, duration) { QTo = Mathx.Normalize(to) });

    /// <summary>Adds a turn of <paramref name="degrees"/> about an axis (local to the transform, or world), blending with other rotation tweens.</summary>
    public static Tween RotateBy(Transform t, Vector3 axis, float degrees, float duration, Space space = Space.Self)
    {
        var a = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitY;
        return Start(new Tween(space == Space.Self ? TweenKind.AxisAddLocal : TweenKind.AxisAddWorld, t, duration) { Axis = a, Angle = degrees });
    }

    /// <summary>Adds local Euler angles over the time (a turn about the transform's own axes), blending with other rotation tweens.</summary>
    public static Tween RotateLocalBy(Transform t, Vector3 eulerDegrees, float duration)
    {
        Vector3 axis;
        float angle;
        int axes = (eulerDegrees.X != 0 ? 1 : 0) + (eulerDegrees.Y != 0 ? 1 : 0) + (eulerDegrees.Z != 0 ? 1 : 0);
        if (axes <= 1)
        {
            // one axis keeps its full size, more than a half turn included
            axis = eulerDegrees.X != 0 ? Vector3.UnitX : eulerDegrees.Y != 0 ? Vector3.UnitY : Vector3.UnitZ;
            angle = eulerDegrees.X + eulerDegrees.Y + eulerDegrees.Z;
        }
        else
        {
            var q = Mathx.Euler(eulerDegrees);
            if (q.W < 0) q = Quaternion.Negate(q);
            angle = 2f * MathF.Acos(Math.Clamp(q.W, -1f, 1f)) * Mathx.Rad2Deg;
            var v = new Vector3(q.X, q.Y, q.Z);
            axis = v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitY;
        }
        return Start(new Tween(TweenKind.AxisAddLocal, t, duration) { Axis = axis, Angle = angle });
    }

    /// <summary>Local Euler angles, each axis the shorter way (only the axes in <paramref name="mask"/>: 1 x, 2 y, 4 z).</summary>
    public static Tween RotateLocalEuler(Transform t, Vector3 euler, float duration, int mask = 7) =>
        Start(new Tween(TweenKind.EulerLocal, t, duration) { To = new Vector4(euler, 0), Mask = mask & 7 });

    public static Tween RotateEuler(Transform t, Vector3 euler, float duration, int mask = 7) =>
        Start(new Tween(TweenKind.EulerWorld, t, duration) { To = new Vector4(euler, 0), Mask = mask & 7 });

    public static Tween Color(Graphic g, Color to, float duration) => Make(TweenKind.GraphicColor, g, duration, new Vector4(to.R, to.G, to.B, to.A));
    public static Tween Fade(Graphic g, float alpha, float duration) => Make(TweenKind.GraphicAlpha, g, duration, new Vector4(0, 0, 0, alpha));
    public static Tween Color(MeshRenderer r, Color to, float duration) => Make(TweenKind.RendererColor, r, duration, new Vector4(to.R, to.G, to.B, to.A));
    public static Tween Fade(MeshRenderer r, float alpha, float duration) => Make(TweenKind.RendererAlpha, r, duration, new Vector4(0, 0, 0, alpha));

    /// <summary>A number from one value to another, handed to <paramref name="set"/> each frame.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set) =>
        Start(new Tween(TweenKind.Float, null, duration) { From = new Vector4(from, 0, 0, 0), To = new Vector4(to, 0, 0, 0), FromSet = true, Setter = set });

    /// <summary>Stops every tween of a target; with <paramref name="complete"/> they jump to their ends first.</summary>
    public static int Kill(Obj? target, bool complete = false) => TweenSystem.Of(Runtime.Current)?.Kill(target, complete) ?? 0;

    public static bool IsTweening(Obj? target) => TweenSystem.Of(Runtime.Current)?.IsTweening(target) ?? false;

    internal static Tween StartInternal(Tween t) => Start(t);
}
