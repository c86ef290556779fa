using System.Collections;
using System.Globalization;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>
/// The shared loading countdown: a whole percentage from 0 to 100 over the duration on scaled time, the
/// text and bar updated each time the percentage changes, then the completion word, 0.5 s, and the scene.
/// The first step runs in the frame the routine is started. Missing bar or text are skipped.
/// </summary>
public static class LoadingCountdown
{
    /// <summary>Counts down and loads <paramref name="scene"/>.</summary>
    public static IEnumerator Run(Image? bar, Text? text, float duration, string completionWord, string scene, Action? done) =>
        Run(bar, text, duration, completionWord, () => scene, done);

    /// <summary>Counts down and loads the scene that <paramref name="scene"/> names once the pause is over.</summary>
    public static IEnumerator Run(Image? bar, Text? text, float duration, string completionWord, Func<string> scene, Action? done)
    {
        int count = 0;
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            float p = duration <= 0 ? 1f : Mathx.Clamp01(elapsed / duration);
            int c = (int)MathF.Floor(p * 100f);
            if (c != count)
            {
                count = c;
                if (text) text!.Value = Percent(c);
                if (bar) bar!.FillAmount = p;
            }
            yield return null;
            if (count >= 100) break;
        }
        if (text) text!.Value = completionWord;
        if (bar) bar!.FillAmount = 1f;
        done?.Invoke();
        yield return Wait.Seconds(0.5f);
        Engine.Scenes.Load(scene());
    }

    /// <summary>Starts the countdown on <paramref name="owner"/>; the routine stops if the owner's object is hidden.</summary>
    public static Coroutine Start(Behaviour owner, Image? bar, Text? text, float duration, string completionWord, Func<string> scene, Action? done) =>
        owner.StartCoroutine(Run(bar, text, duration, completionWord, scene, done));

    static readonly string[] percents = MakePercents();

    static string[] MakePercents()
    {
        var a = new string[101];
        for (int i = 0; i <= 100; i++) a[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return a;
    }

    // the 101 texts are made once: the bar runs while the next scene waits to load
    static string Percent(int c) => c >= 0 && c <= 100 ? percents[c] : c.ToString(CultureInfo.InvariantCulture) + "%";
}
