namespace Morphbot.Engine;

/// <summary>
/// A way out of a state: taken when all its conditions hold (and, with an exit time, once the state
/// has played that fraction of its clip). Triggers it tests are used up when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState target) { Target = target; }
    public AnimatorState Target { get; }
    public readonly List<AnimatorCondition> Conditions = new();
    public bool HasExitTime;
    /// <summary>Fraction of the source state's clip (1 = its end).</summary>
    public float ExitTime = 1f;
    /// <summary>Seconds of cross-fade into the target.</summary>
    public float Duration;
    /// <summary>For transitions from any state: may it restart the state it leads to? Off by default.</summary>
    public bool CanTransitionToSelf;
    [NonSerialized] internal int[] paramIndex = [];

    public AnimatorTransition When(params AnimatorCondition[] conditions) { Conditions.AddRange(conditions); return this; }
    public AnimatorTransition AfterExitTime(float exitTime = 1f) { HasExitTime = true; ExitTime = exitTime; return this; }
    public AnimatorTransition Fade(float seconds) { Duration = MathF.Max(0, seconds); return this; }
}
