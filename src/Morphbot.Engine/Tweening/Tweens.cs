using System.Numerics;

namespace Morphbot.Engine;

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
