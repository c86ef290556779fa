/*
 * Makes the values a routine yields to wait. RoutineScheduler calls Apply when one is yielded, and
 * Apply only writes the kind and its limit or condition to the Coroutine. The instruction itself
 * holds no progress, which lets all routines share one FixedStep and one EndOfFrame.
 */
using System.Collections;

namespace Morphbot.Engine;

/// <summary>The waits a routine can yield (besides <c>null</c>, a handle, an IEnumerator or a <see cref="SceneLoad"/>).</summary>
public static class Wait
{
    /// <summary>Scaled seconds: held while the time scale is 0.</summary>
    public static YieldInstruction Seconds(float s) => new SecondsWait(s, false);
    public static YieldInstruction RealSeconds(float s) => new SecondsWait(s, true);
    public static readonly YieldInstruction FixedStep = new KindWait(WaitKind.FixedStep);
    public static readonly YieldInstruction EndOfFrame = new KindWait(WaitKind.EndOfFrame);
    public static YieldInstruction Until(Func<bool> condition) => new ConditionWait(condition, WaitKind.Until);
    public static YieldInstruction While(Func<bool> condition) => new ConditionWait(condition, WaitKind.While);

    sealed class SecondsWait(float seconds, bool real) : YieldInstruction
    {
        internal override void Apply(Coroutine co, Runtime rt)
        {
            co.Kind = real ? WaitKind.RealSeconds : WaitKind.Seconds;
            // The deadline counts from the yield, not from construction: 2.5 seconds yielded at 10
            // ends at 12.5.
            co.Until = (real ? rt.TimeState.realNow : rt.TimeState.now) + seconds;
        }
    }

    sealed class KindWait(WaitKind kind) : YieldInstruction
    {
        internal override void Apply(Coroutine co, Runtime rt) => co.Kind = kind;
    }

    /// <summary>
    /// The condition is first called on the frame after the yield, then once per ResumeFrame until
    /// it lets the routine go on.
    /// </summary>
    sealed class ConditionWait(Func<bool> condition, WaitKind kind) : YieldInstruction
    {
        internal override void Apply(Coroutine co, Runtime rt) { co.Kind = kind; co.Condition = condition; }
    }
}
