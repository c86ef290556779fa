using System.Numerics;
using Morphbot.Behaviours;
using Morphbot.Engine;
using Morphbot.Platform;
using Morphbot.Scenes.Kit;
using Morphbot.Services;

namespace Morphbot.Scenes.Ads;

/// <summary>
/// Scene data of the ads: the persistent ad manager with its no-ad notice, the grant dispatcher every scene
/// with grant buttons carries, and the placements that panels carry (interstitial rows, banners, the medium
/// rectangle, "AD" badges, cross-promotion).
/// </summary>
public static class AdsScene
{
    /// <summary>Canvas order of the no-ad notice: above the game's screens and the banners, below full-screen ads.</summary>
    public const int NoticeSortOrder = 4600;

    /// <summary>
    /// The ad manager on an object of its own that it keeps across loads, linked both ways with the switch
    /// object. Its SDK key and ad units come from the stand-ins' settings ("units" in services.json).
    /// </summary>
    public static Ads_Manager BuildManager(RemoteConfigurationSetting remote)
    {
        var go = new GameObject("Ads_Manager");
        var ads = go.AddComponent<Ads_Manager>();
        var primary = PlatformServices.Current.Settings.PrimaryAds.Units;
        var secondary = PlatformServices.Current.Settings.SecondaryAds.Units;
        ads.MaxSdkKey = primary.SdkKey;
        ads.LovinBanner = primary.Banner;
        ads.LovinBanner2 = primary.Banner2;
        ads.LovinMRec = primary.MRec;
        ads.LovinInterstitial = primary.Interstitial;
        ads.LovinRewarded = primary.Rewarded;
        ads.LovinAppOpen = primary.AppOpen;
        ads.ADMOB_ID = new AdmobId
        {
            ADMOB_APP_ID = secondary.AppId,
            ADMOB_BANNER_AD_ID = secondary.Banner,
            ADMOB_INTERTITIAL_AD_ID = secondary.Interstitial,
            ADMOB_AppOpen_AD_ID = secondary.AppOpen,
            ADMOB_AppOpen_AD_ID2 = secondary.AppOpen2,
            ADMOB_AppOpen_AD_ID3 = secondary.AppOpen3,
        };
        // the medium rectangle shows with the exit panel, whose card stands right of centre
        ads._MRecPosition = AdViewPosition.CenterLeft;
        ads._AdmobBannerSize = BannerSize.Adaptive;
        ads._AdmobBannerPos = BannerPos.Bottom;
        ads.NoAdLoaded = Notice(go.Transform);
        ads.remoteSetting = remote;
        remote.adsManager = ads;
        return ads;
    }

    /// <summary>The no-ad notice: a short line low on the screen, on a canvas of its own.</summary>
    static GameObject Notice(Transform parent)
    {
        var canvas = new GameObject("NoAdLoaded", parent);
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().SortOrder = NoticeSortOrder;
        var toast = Ui.Box(canvas.Transform, "Toast", 0.5f, 0f, new Vector2(0, 200), new Vector2(980, 110), Palette.Blackout, 30, blocks: false);
        Ui.Label(toast.Transform, "Text", "No ad is ready yet. Try again in a moment.", 0.5f, 0.5f, Vector2.Zero, new Vector2(940, 100), 40, true);
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>The scene's grant dispatcher: the object grant buttons send their number to.</summary>
    public static RewardedLoadingAds GrantDispatch()
    {
        var go = new GameObject(RewardRequest.DispatcherObject);
        go.AddComponent<RewardedVideoAdz>();
        return go.AddComponent<RewardedLoadingAds>();
    }

    /// <summary>Makes a button a grant button: it sends its grant number to the scene's dispatcher.</summary>
    public static void Grant(Button button, int grant)
    {
        var request = button.GameObject.AddComponent<RewardRequest>();
        request.reward = grant;
        button.OnClick.AddCall(request, nameof(RewardRequest.Request));
    }

    /// <summary>An interstitial placement on a panel, standing for the placements that <paramref name="flags"/> sets.</summary>
    public static ShowInterstitialAdsScipt Interstitial(GameObject panel, Action<ShowInterstitialAdsScipt> flags)
    {
        var placement = panel.AddComponent<ShowInterstitialAdsScipt>();
        flags(placement);
        return placement;
    }

    /// <summary>Both primary banners while the panel is shown.</summary>
    public static void Banners(GameObject panel) => panel.AddComponent<ShowBannerAds>();

    /// <summary>The medium rectangle while the panel is shown.</summary>
    public static void MediumRectangle(GameObject panel) => panel.AddComponent<ShowMediumRectangle>();

    /// <summary>
    /// A small "AD" badge in a button's top right corner: the press leads to an ad. It shows only while the
    /// "IsShowAdtext" switch is on.
    /// </summary>
    public static GameObject Badge(Transform button, string name = "Adtext")
    {
        var badge = Ui.Box(button, name, 1f, 1f, new Vector2(-6, 18), new Vector2(84, 44), Palette.Orange, 14, blocks: false);
        Ui.Label(badge.Transform, "Text", "AD", 0.5f, 0.5f, Vector2.Zero, new Vector2(84, 44), 28, true);
        badge.AddComponent<Adtext>();
        return badge;
    }

    /// <summary>The cross-promoted games: an icon and a colour each, and their store pages.</summary>
    static readonly (string Icon, Color Color, string Link)[] Games =
    [
        (Icons.Car, Palette.SportsRed, Links.CrossPromo[0]),
        (Icons.Dino, Palette.DinoGreen, Links.CrossPromo[1]),
        (Icons.Rocket, Palette.RocketOlive, Links.CrossPromo[2]),
        (Icons.Robot, Palette.RobotBlue, Links.CrossPromo[3]),
    ];

    /// <summary>
    /// The cross-promotion widget: a caption and two icon buttons that show the next pair of games every time
    /// the widget is shown, each opening its game's page.
    /// </summary>
    public static crosspromoz CrossPromo(Transform parent, float ax, float ay, Vector2 position)
    {
        var root = Ui.Box(parent, "CrossPromo", ax, ay, position, new Vector2(380, 230), Palette.Panel, 28);
        Ui.Label(root.Transform, "Caption", "More games", 0.5f, 1f, new Vector2(0, -10), new Vector2(360, 50), 32, true, color: Palette.Gold);
        var widget = root.AddComponent<crosspromoz>();
        var icons = Ui.Rect(root.Transform, "Icons", 0.5f, 0.5f, Vector2.Zero, Vector2.Zero);
        foreach (var game in Games)
        {
            var icon = Ui.Icon(icons.Transform, "Icon", game.Icon, 0.5f, 0.5f, Vector2.Zero, 0, game.Color);
            icon.GameObject.SetActive(false);
            widget.icons.Add(icon);
            widget.gameurls.Add(game.Link);
        }
        var first = Ui.Button(root.Transform, "Game1", "", 0.5f, 0f, new Vector2(-85, 20), new Vector2(150, 150), color: Palette.Faint);
        var second = Ui.Button(root.Transform, "Game2", "", 0.5f, 0f, new Vector2(85, 20), new Vector2(150, 150), color: Palette.Faint);
        widget.placeholder = [PlaceholderIcon(first), PlaceholderIcon(second)];
        first.OnClick.AddCall(widget, nameof(crosspromoz.iconpres1));
        second.OnClick.AddCall(widget, nameof(crosspromoz.iconpres2));
        return widget;
    }

    static GameObject PlaceholderIcon(Button button) =>
        Ui.Icon(button.Transform, "Icon", Icons.Car, 0.5f, 0.5f, Vector2.Zero, 110).GameObject;
}
