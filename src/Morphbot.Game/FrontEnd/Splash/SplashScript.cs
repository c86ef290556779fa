using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>
/// The welcome screen: the first run waits for Play on the welcome panel; later runs show the welcome-back
/// panel for 3 s. Then the render panel for 8 s, and the scene with build index 1.
/// </summary>
public class SplashScript : Behaviour
{
    public string privacyPolicyLink = "";
    public GameObject? welcomePanel;
    public GameObject? welcomeBackPanel;
    public GameObject? gameRenderPanel;

    protected override void Start()
    {
        if (Prefs.GetInt(Keys.OpenedFirstTime) == 1)
        {
            Guard.Run(() => welcomeBackPanel!.SetActive(true));
            Invoke(nameof(GameRenderDelay), 3f);
        }
        else Guard.Run(() => welcomePanel!.SetActive(true));
    }

    public void PlayButton()
    {
        Guard.Run(() =>
        {
            welcomePanel!.SetActive(false);
            gameRenderPanel!.SetActive(true);
            Prefs.SetInt(Keys.OpenedFirstTime, 1);
            Invoke(nameof(LoadScene), 8f);
            Click();
        });
    }

    public void GameRenderDelay()
    {
        Guard.Run(() =>
        {
            welcomeBackPanel!.SetActive(false);
            gameRenderPanel!.SetActive(true);
            Invoke(nameof(LoadScene), 8f);
            Click();
        });
    }

    public void PrivacyPolicyButton()
    {
        Guard.Run(() =>
        {
            Platform.Device.OpenUrl(privacyPolicyLink);
            Click();
        });
    }

    public void LoadScene() => Engine.Scenes.Load(SceneNames.MenuIndex);

    // the older sound player's click; without one in the scene the click is skipped
    static void Click() => SoundManager.Instance!.ButtonClickSound();
}
