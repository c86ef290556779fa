/*
 * Grows the object from From to full size on X and Y in unscaled time, again at each enable.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Behaviours;

/// <summary>A notice swells in when it shows.</summary>
public sealed class PopIn : Behaviour
{
    public float From = 0.6f;
    public float Seconds = 0.2f;
    [NonSerialized] float t;

    protected override void OnEnable()
    {
        t = 0f;
        Transform.LocalScale = new Vector3(From, From, 1f);
    }

    protected override void Update()
    {
        if (t >= Seconds) return;
        t += Time.UnscaledDeltaTime;
        float k = Mathx.Clamp01(t / Seconds);
        // k * (2 - k) starts fast and slows towards the end: k = 0.5 gives 0.75, so From = 0.6 has
        // reached 0.9.
        float v = Mathx.LerpUnclamped(From, 1f, k * (2f - k));
        Transform.LocalScale = new Vector3(v, v, 1f);
    }
}
