/*
 * Builds the consent canvas in code and wires it to an AdsConsentFirstController, which it
 * returns. The controller is created before the panels because the buttons need it as the target
 * of their calls, while the panels and the bar's parts are handed to it at the end. Both covers
 * start inactive, so neither shows until something activates it.
 */
using System.Numerics;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;
using Morphbot.Services;

namespace Morphbot.Scenes.Ads;

/// <summary>
/// The start-up scene's consent screen: the consent card with its OK and privacy buttons, and the splash
/// that follows it with a bar that fills over the 5 s before the next scene.
/// </summary>
public static class ConsentScene
{
    public static AdsConsentFirstController Build()
    {
        var c = Ui.Canvas("ConsentCanvas").Transform;
        var screen = new GameObject("AdsConsentFirstController").AddComponent<AdsConsentFirstController>();
        screen.PrivacyLink = Links.PrivacyPolicy;

        var splash = Ui.Cover(c, "UserSplash", Palette.Blackout, active: false);
        Ui.Label(splash.Transform, "Title", "MORPHBOT", 0.5f, 0.5f, new Vector2(0, 200), new Vector2(1400, 200), 150, true, color: Palette.Gold);
        Ui.Label(splash.Transform, "Subtitle", "robot  •  dino  •  seven road machines", 0.5f, 0.5f, new Vector2(0, 70), new Vector2(1400, 80), 44);
        var (fill, percent) = Ui.LoadingBar(splash.Transform, "ProgressBar", 0.5f, 0f, new Vector2(0, 180), new Vector2(1100, 64));
        var bar = splash.AddComponent<Behaviours.LoadingBar>();
        bar.Fill = fill;
        bar.Percent = percent;
        // The fill time is read from the controller's constant, so changing SplashSeconds changes
        // the bar with it.
        bar.Seconds = AdsConsentFirstController.SplashSeconds;

        var consent = Ui.Cover(c, "ConsentAdPanel", Palette.Blackout, active: false);
        var card = Ui.Box(consent.Transform, "Card", 0.5f, 0.5f, Vector2.Zero, new Vector2(1200, 640), Palette.Panel, 32).Transform;
        Ui.Label(card, "Title", "Ads help keep Morphbot free", 0.5f, 1f, new Vector2(0, -60), new Vector2(1100, 100), 64, true, color: Palette.Gold);
        Ui.Label(card, "Text", "The game shows ads between levels and on some screens, and some rewards come after watching one. "
            + "Press OK to accept the ads and go on; the privacy policy says what the ad services learn.",
            0.5f, 0.5f, new Vector2(0, 40), new Vector2(1060, 220), 36);
        // The two buttons share the card's bottom edge: OK, 340 wide at x -200, ends at -30, and
        // the privacy button, 380 wide at x 200, starts at 10, which leaves a gap of 40.
        Ui.Button(card, "OkButton", "OK", 0.5f, 0f, new Vector2(-200, 50), new Vector2(340, 110), Key.Enter, Palette.Go, Icons.Check)
            .OnClick.AddCall(screen, nameof(AdsConsentFirstController.Okbutton));
        Ui.Button(card, "PrivacyButton", "Privacy Policy", 0.5f, 0f, new Vector2(200, 50), new Vector2(380, 110), Key.P, Palette.Secondary)
            .OnClick.AddCall(screen, nameof(AdsConsentFirstController.PrivacyOpen));

        screen.userSplash = splash;
        screen.consentadPanel = consent;
        // The controller gets the same fill and percent objects that the splash's LoadingBar
        // already holds, so a change made through either one shows on the same bar.
        screen.fillBar = fill;
        screen.ProgressTxt = percent;
        return screen;
    }
}
