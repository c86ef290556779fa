using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// The UI toolkit's tween behaviours: a factor runs from 0 to 1 (forward) or back over
/// <see cref="Duration"/> and is sampled into the target. The component plays while it is enabled:
/// enabling it resumes, disabling it holds; <see cref="PlayForward"/> and <see cref="PlayReverse"/>
/// set the direction and enable it. A tween of style Once disables itself at its end and runs
/// <see cref="OnFinished"/>. Real time by default, so UI tweens play behind a pause.
/// </summary>
public abstract class UITweener : Behaviour
{
    public TweenStyle Style = TweenStyle.Once;
    public Ease Method = Ease.Linear;
    /// <summary>When set, shapes the factor instead of <see cref="Method"/>.</summary>
    public AnimationCurve? Curve;
    public float Duration = 1f;
    public float StartDelay;
    public bool IgnoreTimeScale = true;
    public readonly ButtonEvent OnFinished = new();

    [NonSerialized] float factor;
    [NonSerialized] int direction = 1;
    [NonSerialized] float delayLeft;
    [NonSerialized] bool begun;

    /// <summary>Where the tween is, 0 (start) to 1 (end).</summary>
    public float TweenFactor { get => factor; set { factor = Mathx.Clamp01(value); Sample(factor, false); } }
    /// <summary>1 forward, -1 backwards.</summary>
    public int Direction => direction;

    public void PlayForward() => Play(true);
    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        direction = forward ? 1 : -1;
        Enabled = true;
        Sample(factor, false);
    }

    /// <summary>Turns the direction round and plays.</summary>
    public void Toggle() => Play(direction < 0);

    /// <summary>Back to the start of the current direction (0 forward, 1 backwards), with the start delay again.</summary>
    public void ResetToBeginning()
    {
        begun = false;
        factor = direction > 0 ? 0 : 1;
        Sample(factor, false);
    }

    protected override void Update()
    {
        float dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (!begun) { begun = true; delayLeft = StartDelay; }
        if (delayLeft > 0) { delayLeft -= dt; if (delayLeft > 0) return; dt = -delayLeft; delayLeft = 0; }
        float step = Duration > 0 ? dt / Duration : 1f;
        factor += step * direction;
        switch (Style)
        {
            case TweenStyle.Loop:
                if (factor > 1f) factor -= MathF.Floor(factor);
                else if (factor < 0f) factor += MathF.Ceiling(-factor);
                break;
            case TweenStyle.PingPong:
                if (factor > 1f) { factor = 1f - (factor - MathF.Floor(factor)); direction = -direction; }
                else if (factor < 0f) { factor = -factor; factor -= MathF.Floor(factor); direction = -direction; }
                break;
        }
        if (Style == TweenStyle.Once && (direction > 0 ? factor >= 1f : factor <= 0f))
        {
            factor = Mathx.Clamp01(factor);
            Sample(factor, true);
            Enabled = false;
            OnFinished.Invoke();
            return;
        }
        Sample(factor, false);
    }

    /// <summary>Applies a factor to the target.</summary>
    public void Sample(float f, bool finished)
    {
        float v = Curve != null ? Curve.Evaluate(Mathx.Clamp01(f)) : Easing.Evaluate(Method, Mathx.Clamp01(f));
        if (IsAttached) OnSample(v, finished);
    }

    protected abstract void OnSample(float value, bool finished);
}
