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
