using System.Globalization;
using Morphbot.Core;
using Morphbot.Engine;
using static Morphbot.FrontEnd.OldScreens;

namespace Morphbot.FrontEnd;

/// <summary>
/// The older menus' top bar: the coin balance, the quit button on the main panel and the back button
/// everywhere else. Back (and Escape, the device's back key) closes the first open panel of
/// <see cref="panels"/>.
/// </summary>
public class TopBarScript : Behaviour
{
    public const string MainPanelName = "MainPanel";
    public const string ShopPanelName = "ShopPanel";
    public const string ModeSelectionName = "ModeSelection";
    public const string LevelsSelectionName = "LevelsSelection";

    public Text? coinsText;
    public GameObject? exitButton, backButton;
    public GameObject? mainPanel, modesPanel, levelsPanel, shopPanel, exitPanel;
    /// <summary>Panels in the order the back button closes them.</summary>
    public GameObject[] panels = [];

    [NonSerialized] int shownCoins = -1;

    protected override void Update()
    {
        int coins = CoinBalance.Read();
        if (coins != shownCoins && coinsText)
        {
            shownCoins = coins;
            coinsText!.Value = coins.ToString("F0", CultureInfo.InvariantCulture);
        }
        if (Input.GetKeyDown(Key.Escape)) BackButton();
        bool onMain = IsOpen(mainPanel);
        if (exitButton && exitButton!.ActiveSelf != onMain) exitButton.SetActive(onMain);
        if (backButton && backButton!.ActiveSelf == onMain) backButton.SetActive(!onMain);
    }

    public void BackButton()
    {
        for (int k = 0; k < panels.Length; k++)
        {
            if (!IsOpen(panels[k])) continue;
            ClosePanel(panels[k].Name);
            return;
        }
    }

    public void ClosePanel(string panelName)
    {
        Log.Info("Panel Name: " + panelName);
        switch (panelName)
        {
            case MainPanelName: Show(exitPanel, true); Show(mainPanel, false); break;
            case ShopPanelName: Show(shopPanel, false); Show(mainPanel, true); break;
            case ModeSelectionName: Show(mainPanel, true); Show(modesPanel, false); break;
            case LevelsSelectionName: Show(levelsPanel, false); Show(modesPanel, true); break;
        }
    }
}
