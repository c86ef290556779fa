namespace Morphbot.Engine;

/// <summary>Easing curves: f(0) = 0 and f(1) = 1 (Punch returns to 0; Back, Elastic and Spring overshoot on the way).</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    /// <summary>Overshoots and settles at 1 with a few damped swings.</summary>
    Spring,
    /// <summary>Jolts away and swings back to 0: a punch around the start value towards the target.</summary>
    Punch,
}
