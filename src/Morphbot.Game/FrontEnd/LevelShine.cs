using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>A glint that sweeps across a level button while enabled.</summary>
public class LevelShine : Behaviour
{
    /// <summary>The streak image, a child of the button; hidden while the shine is off.</summary>
    public RectTransform? streak;
    public float width = 140f;
    public float sweepSeconds = 0.9f;
    public float pauseSeconds = 1.1f;
    [NonSerialized] float t;

    protected override void OnEnable()
    {
        t = 0;
        if (streak) streak!.GameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (streak) streak!.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!streak) return;
        t += Time.UnscaledDeltaTime;
        float cycle = sweepSeconds + pauseSeconds;
        if (t >= cycle) t -= cycle;
        float k = Mathx.Clamp01(t / sweepSeconds);
        var p = streak!.AnchoredPosition;
        streak.AnchoredPosition = new Vector2(Mathx.Lerp(-width, width, k), p.Y);
    }
}
