using System.Globalization;
using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// The hash-configured form of tweens: <c>HashTween.RotateTo(door, TweenArgs.Hash("y", 90f, "time", 1f,
/// "islocal", true, "easetype", "linear"))</c>. A new move (or rotate, or scale) of an object replaces
/// the one it has running. The completion method is called by name on "oncompletetarget" (default: the
/// tweened object) with "oncompleteparams" when given. Defaults: 1 s, ease "easeOutExpo", world space.
/// </summary>
public static class HashTween
{
    public const Ease DefaultEase = Ease.OutExpo;

    /// <summary>Moves to "position" (a point or a transform) or to the axes given by "x", "y", "z".</summary>
    public static Tween? MoveTo(GameObject target, TweenArgs args)
    {
        if (!Check(target, args)) return null;
        bool local = args.Bool("islocal", false);
        var tw = new Tween(local ? TweenKind.LocalPosition : TweenKind.Position, target.Transform, args.Float("time", 1f)) { HashKind = "move" };
        if (!Axes(args, "position", local, p => p.Position, p => p.LocalPosition, tw)) return None(args, "MoveTo");
        return Launch(target, args, tw);
    }

    /// <summary>Turns to "rotation" (Euler angles, a quaternion or a transform) or to the angles given by "x", "y", "z", each axis the shorter way.</summary>
    public static Tween? RotateTo(GameObject target, TweenArgs args)
    {
        if (!Check(target, args)) return null;
        bool local = args.Bool("islocal", false);
        var tw = new Tween(local ? TweenKind.EulerLocal : TweenKind.EulerWorld, target.Transform, args.Float("time", 1f)) { HashKind = "rotate" };
        if (args.TryGetValue("rotation", out var r) && r is Quaternion q) { tw.To = new Vector4(Mathx.ToEuler(q), 0); tw.Mask = 7; }
        else if (!Axes(args, "rotation", local, p => p.EulerAngles, p => p.LocalEulerAngles, tw)) return None(args, "RotateTo");
        return Launch(target, args, tw);
    }

    /// <summary>Scales to "scale" (a vector or a transform's local scale) or to the axes given by "x", "y", "z".</summary>
    public static Tween? ScaleTo(GameObject target, TweenArgs args)
    {
        if (!Check(target, args)) return null;
        var tw = new Tween(TweenKind.Scale, target.Transform, args.Float("time", 1f)) { HashKind = "scale" };
        if (!Axes(args, "scale", true, p => p.LocalScale, p => p.LocalScale, tw)) return None(args, "ScaleTo");
        return Launch(target, args, tw);
    }

    /// <summary>Stops the hash tweens of an object (and every other tween of its transform).</summary>
    public static void Stop(GameObject target)
    {
        if (target) Tweens.Kill(target.Transform);
    }

    static bool Check(GameObject target, TweenArgs args)
    {
        if (!target) return false;
        if (args == null) { Log.Error("HashTween: no settings"); return false; }
        return true;
    }

    static Tween? None(TweenArgs args, string what)
    {
        Log.Warning($"HashTween.{what}: nothing to tween in {{{string.Join(", ", args.Keys)}}}");
        return null;
    }

    // the whole target from the main key, else the single axes; the tween keeps the other axes
    static bool Axes(TweenArgs args, string key, bool local, Func<Transform, Vector3> world, Func<Transform, Vector3> localOf, Tween tw)
    {
        if (args.TryGetValue(key, out var v))
        {
            switch (v)
            {
                case Vector3 p: tw.To = new Vector4(p, 0); tw.Mask = 7; return true;
                case Transform t when t: tw.To = new Vector4(local ? localOf(t) : world(t), 0); tw.Mask = 7; return true;
                case GameObject g when g: tw.To = new Vector4(local ? localOf(g.Transform) : world(g.Transform), 0); tw.Mask = 7; return true;
            }
        }
        int mask = 0;
        var to = Vector4.Zero;
        if (args.TryFloat("x", out float x)) { to.X = x; mask |= 1; }
        if (args.TryFloat("y", out float y)) { to.Y = y; mask |= 2; }
        if (args.TryFloat("z", out float z)) { to.Z = z; mask |= 4; }
        if (mask == 0) return false;
        tw.To = to; tw.Mask = mask;
        return true;
    }

    static Tween Launch(GameObject target, TweenArgs args, Tween tw)
    {
        var ease = DefaultEase;
        if (args.TryGetValue("easetype", out var e) && e != null)
        {
            if (e is Ease direct) ease = direct;
            else
            {
                var parsed = Easing.Parse(e.ToString());
                if (parsed == null) Log.Warning($"HashTween: unknown easetype \"{e}\", using linear");
                ease = parsed ?? Ease.Linear;
            }
        }
        tw.SetEase(ease);
        tw.SetDelay(args.Float("delay", 0f));
        tw.SetUnscaled(args.Bool("ignoretimescale", false));
        switch (args.Text("looptype")?.ToLowerInvariant())
        {
            case "loop": tw.SetLoops(-1, TweenLoop.Restart); break;
            case "pingpong": tw.SetLoops(-1, TweenLoop.PingPong); break;
        }
        var method = args.Text("oncomplete");
        if (!string.IsNullOrEmpty(method))
        {
            var who = args.TryGetValue("oncompletetarget", out var ct) ? ct switch
            {
                GameObject g => g,
                Component c when c => c.GameObject,
                _ => target,
            } : target;
            args.TryGetValue("oncompleteparams", out var arg);
            tw.OnComplete(who, method, arg);
        }
        // a new tween of the same kind replaces the running one
        TweenSystem.Of(Runtime.Current)?.Kill(target.Transform, false, tw.HashKind);
        return Tweens.StartInternal(tw);
    }
}
