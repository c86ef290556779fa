using Morphbot.Engine;
using Morphbot.Platform;
using static Morphbot.FrontEnd.OldScreens;

namespace Morphbot.FrontEnd;

/// <summary>A second older main menu: play into the modes, the shop, quitting and the outside links.</summary>
public class MainMenuScript : Behaviour
{
    public static MainMenuScript? Instance;

    public GameObject? mainPanel, modesPanel, shopPanel, exitPanel;
    /// <summary>Outside links (configuration): the store page, the developer page, the privacy policy.</summary>
    public string rateUsLink = "", moreGamesLink = "", privacyLink = "";

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        Time.Scale = 1f;
        Device.SleepTimeout = Device.NeverSleep;
    }

    public void PlayButton() { Show(mainPanel, false); Show(modesPanel, true); }
    public void QuitButton() { Show(exitPanel, true); Show(mainPanel, false); }
    public void Shop() { Show(shopPanel, true); Show(mainPanel, false); }

    public void RateUsButton() => MainMenu.OpenWhenOnline(rateUsLink);
    public void MoreGamesButton() => MainMenu.OpenWhenOnline(moreGamesLink);
    public void PrivacyPolicyButton() => MainMenu.OpenWhenOnline(privacyLink);
}
