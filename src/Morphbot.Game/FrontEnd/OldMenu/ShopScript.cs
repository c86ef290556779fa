using Morphbot.Engine;
using static Morphbot.FrontEnd.OldScreens;

namespace Morphbot.FrontEnd;

/// <summary>Closes its panel and goes back to the main panel.</summary>
public class ShopScript : Behaviour
{
    public GameObject? thisPanel, mainPanel;

    public void CloseShop() { Show(thisPanel, false); Show(mainPanel, true); }
}
