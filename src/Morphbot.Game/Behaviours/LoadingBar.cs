/*
 * Fills an image and a percent label over Seconds of unscaled time, restarting at each enable. The
 * bar follows the clock alone and reads no real load progress.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Behaviours;

/// <summary>The loading panel's bar: fills while the next scene loads behind it.</summary>
public sealed class LoadingBar : Behaviour
{
    public Image Fill = null!;
    public Text Percent = null!;
    public float Seconds = 0.6f;
    [NonSerialized] float t;
    [NonSerialized] int shown = -1;
    static readonly string[] Labels = MakeLabels();

    static string[] MakeLabels()
    {
        var l = new string[101];
        for (int i = 0; i <= 100; i++) l[i] = GameManager.Num(i) + "%";
        return l;
    }

    protected override void OnEnable() { t = 0f; shown = -1; }

    protected override void Update()
    {
        t += Time.UnscaledDeltaTime;
        float k = Mathx.Clamp01(t / Seconds);
        Fill.FillAmount = k;
        int pct = (int)(k * 100f);
        // Rewrites the label only when the whole percentage changes: 0.3 s of 0.6 s gives k = 0.5
        // and Labels[50].
        if (pct == shown) return;
        shown = pct;
        Percent.Value = Labels[pct];
    }
}
