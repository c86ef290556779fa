using System.Globalization;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Platform;

namespace Morphbot.Services;

/// <summary>
/// The start-up screen: asks once for the ad consent (kept in "ConsentAd"), then shows the splash and
/// loads build index 1 after 5 s. "Game_Start" is sent every time it starts.
/// </summary>
public class AdsConsentFirstController : Behaviour
{
    public const float SplashSeconds = 5f;

    public bool isIOS;
    public GameObject? userSplash;
    public GameObject? consentadPanel;
    public string PrivacyLink = "";
    public Image? fillBar;
    public Text? ProgressTxt;

    protected override void Start()
    {
        AnalyticsEvents.Send(AnalyticsEvents.GameStart);
        Time.Scale = 1f;
        if (isIOS || Prefs.GetInt(Keys.ConsentAd) != 0) UserSplashScreen();
        else LoadConsent();
    }

    public void LoadConsent()
    {
        if (userSplash) userSplash!.SetActive(false);
        if (consentadPanel) consentadPanel!.SetActive(true);
    }

    public void Okbutton()
    {
        Prefs.SetInt(Keys.ConsentAd, 1);
        UserSplashScreen();
    }

    public void UserSplashScreen()
    {
        if (userSplash) userSplash!.SetActive(true);
        if (consentadPanel) consentadPanel!.SetActive(false);
        float fill = fillBar ? fillBar!.FillAmount : 0f;
        if (ProgressTxt) ProgressTxt!.Value = (fill * 100f).ToString("00", CultureInfo.InvariantCulture) + "%";
        Invoke(nameof(MainMenu), SplashSeconds);
    }

    public void MainMenu() => Engine.Scenes.Load(1);

    public void PrivacyOpen() => Device.OpenUrl(PrivacyLink);

    public void MoreGamesOpen() => Device.OpenUrl("");
}
