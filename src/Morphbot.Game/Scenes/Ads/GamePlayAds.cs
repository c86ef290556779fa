using System.Numerics;
using Morphbot.Behaviours;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Scenes.Kit;
using Morphbot.Services;

namespace Morphbot.Scenes.Ads;

/// <summary>
/// The gameplay scene's ads: the grant dispatch, the interstitial placements of the flow's panels, and the ad
/// breaks — a visible countdown with break panels in the RobotShooting levels, a short notice before the
/// interstitial in the open world. Every panel that holds the game holds the break's countdown too.
/// </summary>
public static class GamePlayAds
{
    /// <summary>The panels the ads need, as the HUD built them.</summary>
    public sealed record Panels(GameObject Canvas, GameObject Objective, GameObject Pause, GameObject Complete, GameObject Fail,
        GameObject TimesUp, GameObject Loading, GameObject AbilityRefill, GameObject VehicleOffers, GameObject[] OpenWorld);

    public static void Build(Panels p, bool openWorld)
    {
        AdsScene.GrantDispatch();
        p.Canvas.AddComponent<HideBanners>();
        AdsScene.Interstitial(p.Objective, static s => s.IsFirstGameIntroAd = true);
        AdsScene.Interstitial(p.Pause, static s => s.IsPauesAds = true);
        AdsScene.Interstitial(p.Complete, static s => s.IsLevelCompleteAds = true);
        AdsScene.Interstitial(p.Fail, static s => s.IsLevelFailAds = true);
        AdsScene.Interstitial(p.TimesUp, static s => s.IsLevelFailAds = true);
        p.Loading.AddComponent<LoadingAdBannerRemoveScript>();

        var blocking = new List<GameObject> { p.Objective, p.Pause, p.Complete, p.Fail, p.TimesUp, p.Loading, p.AbilityRefill, p.VehicleOffers };
        // the open world's panels (the station briefing exists in that mode only)
        foreach (var panel in p.OpenWorld) if (panel) blocking.Add(panel);
        if (openWorld) NoticeBreak(p.Canvas.Transform, blocking);
        else CountdownBreak(p.Canvas.Transform, blocking);
    }

    /// <summary>The open world's break: a notice for 2.2 s, then an interstitial, skipped behind any blocking panel.</summary>
    static void NoticeBreak(Transform c, List<GameObject> blocking)
    {
        var check = new GameObject("AdCheck").AddComponent<adCheck>();
        check.work = true;
        check.checkPanel = blocking;
        var notice = Ui.Box(c, "AdBreakNotice", 0.5f, 1f, new Vector2(0, -190), new Vector2(620, 100), Palette.Blackout, 26, blocks: false);
        Ui.Label(notice.Transform, "Text", "Ad break: an ad starts in a moment", 0.5f, 0.5f, Vector2.Zero, new Vector2(600, 90), 34, true, color: Palette.Gold);
        notice.SetActive(false);
        check.panel = notice;
    }

    /// <summary>
    /// The levels' break: "Ad in: " and the seconds under the top controls, a five-second warning, then a break
    /// panel that holds the game until its button; every third break is the cross-promotion panel.
    /// </summary>
    static void CountdownBreak(Transform c, List<GameObject> blocking)
    {
        var loop = new GameObject("InapLoop").AddComponent<InapLoop>();
        loop.time = Ui.Label(c, "AdCountdown", "", 0.5f, 1f, new Vector2(0, -150), new Vector2(320, 44), 28, true, color: Palette.Hint);

        var warning = Ui.Box(c, "AdBreakWarning", 0.5f, 1f, new Vector2(0, -205), new Vector2(420, 100), Palette.Blackout, 26, blocks: false);
        Ui.Label(warning.Transform, "Caption", "AD BREAK IN", 0.5f, 0.5f, new Vector2(-50, 0), new Vector2(300, 80), 36, true, color: Palette.Gold);
        loop.breaktime = Ui.Label(warning.Transform, "Seconds", "", 0.5f, 0.5f, new Vector2(140, 0), new Vector2(100, 80), 56, true);
        warning.SetActive(false);
        loop.adbreak = warning;

        var ad = BreakPanel(c, "AdBreakPanel", "AD BREAK", out var adCard);
        Ui.Label(adCard, "Text", "Time for a short break. The game waits for you.", 0.5f, 0.5f, new Vector2(0, 30), new Vector2(820, 120), 36);
        Ui.Button(adCard, "Continue", "CONTINUE", 0.5f, 0f, new Vector2(0, 40), new Vector2(380, 100), Key.Enter, Palette.Go, Icons.Play)
            .OnClick.AddCall(loop, nameof(InapLoop.InapCross));

        var promo = BreakPanel(c, "CrossPromoPanel", "MORE GAMES", out var promoCard);
        AdsScene.CrossPromo(promoCard, 0.5f, 0.5f, new Vector2(0, 10));
        Ui.Button(promoCard, "Continue", "CONTINUE", 0.5f, 0f, new Vector2(0, 40), new Vector2(380, 100), Key.Enter, Palette.Go, Icons.Play)
            .OnClick.AddCall(loop, nameof(InapLoop.AdCross));

        loop.inappanels = [ad, promo];
        foreach (var panel in blocking) panel.AddComponent<PanelTimerStop>();
    }

    /// <summary>A break panel: it covers the screen, so nothing under it takes a press, and holds the game while up.</summary>
    static GameObject BreakPanel(Transform c, string name, string title, out Transform card)
    {
        var panel = Ui.Panel(c, name, title, new Vector2(900, 520), out card, titleSize: 64);
        panel.AddComponent<PausesGame>();
        return panel;
    }
}
