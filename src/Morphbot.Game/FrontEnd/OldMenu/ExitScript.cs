using Morphbot.Engine;
using static Morphbot.FrontEnd.OldScreens;

namespace Morphbot.FrontEnd;

/// <summary>The quit confirmation: yes quits, no goes back to the main panel.</summary>
public class ExitScript : Behaviour
{
    public GameObject? thisPanel, mainPanel;

    public void YesButton() => MenuServices.Quit();

    public void NoButton() { Show(thisPanel, false); Show(mainPanel, true); }
}
