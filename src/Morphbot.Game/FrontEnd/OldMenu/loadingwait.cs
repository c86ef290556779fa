/*
 * Covers a panel with a loading screen for a fixed time: enabling swaps the two and schedules
 * laodwaiting by name, which swaps them back.
 */
#pragma warning disable CS8981 // the game's own lower-case class names
using Morphbot.Engine;
using static Morphbot.FrontEnd.OldScreens;

namespace Morphbot.FrontEnd;

/// <summary>A loading cover: shown, it hides its panel behind a loading screen for 5 s.</summary>
public class loadingwait : Behaviour
{
    public const float CoverSeconds = 5f;

    public GameObject? loading, mainpanel;

    protected override void OnEnable()
    {
        Show(mainpanel, false);
        Show(loading, true);
        Invoke(nameof(laodwaiting), CoverSeconds);
    }

    public void laodwaiting()
    {
        Show(loading, false);
        Show(mainpanel, true);
    }

    /// <summary>
    /// Hides both, whichever was showing, so neither outlasts the cover.
    /// </summary>
    protected override void OnDisable()
    {
        Show(loading, false);
        Show(mainpanel, false);
    }
}
