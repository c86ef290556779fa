using System.Numerics;

namespace Morphbot.Engine;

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
