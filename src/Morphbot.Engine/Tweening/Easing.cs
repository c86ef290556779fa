/*
 * Maps tween progress to an eased value with Evaluate, and turns ease names from settings into
 * enum values with Parse. Tween clamps progress to 0..1 before it calls Evaluate. The methods keep
 * no state, and each Out curve is its In curve mirrored: Out(t) = 1 - In(1 - t).
 */
namespace Morphbot.Engine;

public static class Easing
{
    /// <summary>
    /// Sets how far the Back curves overshoot: InBack dips to about -0.1 near t = 0.42.
    /// </summary>
    const float Back = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            // The first half is InQuad at double speed and half height, the second its mirror;
            // both give 0.5 at t = 0.5, so they join without a jump.
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - Sq(-2 * t + 2) / 2;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1 - Cube(1 - t);
            case Ease.InOutCubic: return t < 0.5f ? 4 * t * t * t : 1 - Cube(-2 * t + 2) / 2;
            case Ease.InQuart: return Sq(t * t);
            case Ease.OutQuart: return 1 - Sq(Sq(1 - t));
            case Ease.InOutQuart: return t < 0.5f ? 8 * Sq(t * t) : 1 - Sq(Sq(-2 * t + 2)) / 2;
            case Ease.InQuint: return Sq(t * t) * t;
            case Ease.OutQuint: return 1 - Sq(Sq(1 - t)) * (1 - t);
            case Ease.InOutQuint: return t < 0.5f ? 16 * Sq(t * t) * t : 1 - Sq(Sq(-2 * t + 2)) * (-2 * t + 2) / 2;
            case Ease.InSine: return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            // The power alone gives 2^-10, about 0.001, at t = 0, so the start is pinned to
            // exactly 0.
            case Ease.InExpo: return t <= 0 ? 0 : MathF.Pow(2, 10 * t - 10);
            case Ease.OutExpo: return t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t);
            case Ease.InOutExpo:
                if (t <= 0) return 0;
                if (t >= 1) return 1;
                return t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2;
            // Max keeps a t slightly past 1 from giving the root of a negative number, which is
            // NaN.
            case Ease.InCirc: return 1 - MathF.Sqrt(MathF.Max(0, 1 - t * t));
            case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0, 1 - Sq(t - 1)));
            case Ease.InOutCirc:
                return t < 0.5f ? (1 - MathF.Sqrt(MathF.Max(0, 1 - Sq(2 * t)))) / 2 : (MathF.Sqrt(MathF.Max(0, 1 - Sq(-2 * t + 2))) + 1) / 2;
            case Ease.InBack: return (Back + 1) * t * t * t - Back * t * t;
            case Ease.OutBack: return 1 + (Back + 1) * Cube(t - 1) + Back * Sq(t - 1);
            case Ease.InOutBack:
                {
                    // Each half is drawn at half height, so the larger constant keeps the dip at
                    // about 0.1.
                    const float c2 = Back * 1.525f;
                    return t < 0.5f ? Sq(2 * t) * ((c2 + 1) * 2 * t - c2) / 2 : (Sq(2 * t - 2) * ((c2 + 1) * (t * 2 - 2) + c2) + 2) / 2;
                }
            case Ease.InElastic:
                if (t <= 0) return 0;
                if (t >= 1) return 1;
                // The swing repeats every 0.3 of t while its height grows to 1; the phase puts a
                // peak exactly at t = 1.
                return -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * (2 * MathF.PI / 3));
            case Ease.OutElastic:
                if (t <= 0) return 0;
                if (t >= 1) return 1;
                return MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            case Ease.InOutElastic:
                {
                    if (t <= 0) return 0;
                    if (t >= 1) return 1;
                    const float c5 = 2 * MathF.PI / 4.5f;
                    return t < 0.5f
                        ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * c5)) / 2
                        : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * c5) / 2 + 1;
                }
            case Ease.InBounce: return 1 - BounceOut(1 - t);
            case Ease.OutBounce: return BounceOut(t);
            case Ease.InOutBounce: return t < 0.5f ? (1 - BounceOut(1 - 2 * t)) / 2 : (1 + BounceOut(2 * t - 1)) / 2;
            case Ease.Spring:
                if (t >= 1) return 1;
                // At t = 2/9 the cosine is -1 and the damping about 0.26, so the value peaks near
                // 1.26.
                return 1 - MathF.Cos(t * MathF.PI * 4.5f) * MathF.Exp(-6 * t);
            case Ease.Punch:
                if (t <= 0 || t >= 1) return 0;
                // Three full swings whose height shrinks linearly: about 0.92 at t = 1/12, then
                // down to 0.
                return MathF.Sin(t * MathF.PI * 6) * (1 - t);
            default: return t;
        }
    }

    static float Sq(float x) => x * x;
    static float Cube(float x) => x * x * x;

    /// <summary>
    /// Four parabolas that meet at 1; the added constants are the low points of the later bounces.
    /// At t = 1 the last gives 0.015625 + 0.984375 = 1.
    /// </summary>
    static float BounceOut(float t)
    {
        const float n1 = 7.5625f, d1 = 2.75f;
        if (t < 1 / d1) return n1 * t * t;
        if (t < 2 / d1) { t -= 1.5f / d1; return n1 * t * t + 0.75f; }
        if (t < 2.5f / d1) { t -= 2.25f / d1; return n1 * t * t + 0.9375f; }
        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }

    /// <summary>
    /// An ease by name, case-insensitive, with or without the "ease" prefix: "linear", "easeInOutSine",
    /// "easeOutBack", "spring", "punch", "OutQuad"... Unknown names give null.
    /// </summary>
    public static Ease? Parse(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        var s = name.Trim();
        if (s.StartsWith("ease", StringComparison.OrdinalIgnoreCase) && s.Length > 4) s = s[4..];
        // TryParse also accepts numbers, so "2" gives OutQuad, while IsDefined turns an undefined
        // one such as "99" into null.
        return Enum.TryParse<Ease>(s, true, out var e) && Enum.IsDefined(e) ? e : null;
    }
}
