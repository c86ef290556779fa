using System.Collections;
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>The loading splash: a bar and a percentage count to 100 % over its duration, then the main menu loads.</summary>
public class Splashscene : Behaviour
{
    public Text? loadingText;
    public Image? fillBar;
    public float countDuration = 5f;
    public bool countingDone;

    protected override void Awake() => Time.Scale = 1f;

    protected override void Start() => StartCoroutine(Count());

    IEnumerator Count() =>
        LoadingCountdown.Run(fillBar, loadingText, countDuration, "Done!", SceneNames.MainMenu, () => countingDone = true);
}

/// <summary>
/// The shared loading countdown: a whole percentage from 0 to 100 over the duration on scaled time, the
/// text and bar updated each time the percentage changes, then the completion word, 0.5 s, and the scene.
/// </summary>
public static class LoadingCountdown
{
    public static IEnumerator Run(Image? bar, Text? text, float duration, string completionWord, string scene, Action? done)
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
                if (text) text!.Value = c + "%";
                if (bar) bar!.FillAmount = p;
            }
            yield return null;
            if (count >= 100) break;
        }
        if (text) text!.Value = completionWord;
        if (bar) bar!.FillAmount = 1f;
        done?.Invoke();
        yield return Wait.Seconds(0.5f);
        Engine.Scenes.Load(scene);
    }
}
