using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Services;

/// <summary>
/// Scene data of the services: the persistent objects that the start-up scene creates (the remote switches
/// with the analytics start-up, the connectivity manager with its panel) and the scene watchdog with its
/// panel template, which any scene can add.
/// </summary>
public static class ServicesScene
{
    /// <summary>Canvas order of the connectivity manager's panel: above the game's screens, below ads.</summary>
    public const int InternetPanelSortOrder = 4500;
    /// <summary>Canvas order of the watchdog's panel.</summary>
    public const int NetCheckPanelSortOrder = 4400;

    static readonly Color Dim = Color.FromHex(0x0B0F14, 0.92f);
    static readonly Color Card = Color.FromHex(0x1F2A36);
    static readonly Color Accent = Color.FromHex(0xF2B134);
    static readonly Color Ink = Color.FromHex(0x1B2430);

    /// <summary>
    /// Creates the start-up scene's services: "Services" (remote switches and analytics start-up, kept across
    /// loads), "InternetManager" (keeps itself) and a "NetCheck" of this scene. Returns the "Services" object;
    /// the ad manager's builder links its <see cref="RemoteConfigurationSetting.adsManager"/>.
    /// </summary>
    public static GameObject BuildServices()
    {
        var root = new GameObject("Services");
        root.AddComponent<RemoteConfigurationSetting>();
        root.AddComponent<firebaseInitialization>();
        Obj.DontDestroyOnLoad(root);
        BuildInternetManager();
        AddNetCheck();
        return root;
    }

    /// <summary>The connectivity manager with its no-internet panel (hidden) as a child.</summary>
    public static InternetManager BuildInternetManager()
    {
        var go = new GameObject("InternetManager");
        var manager = go.AddComponent<InternetManager>();

        var panel = new GameObject("NoInternetPanel", go.Transform);
        panel.AddComponent<RectTransform>();
        panel.AddComponent<Canvas>().SortOrder = InternetPanelSortOrder;
        var dim = Panel(panel, "Dim", Dim, 0);
        dim.RectTransform.Stretch();
        var card = Panel(panel, "Card", Card, 28);
        card.RectTransform.Anchor(0.5f, 0.5f, Vector2.Zero, new Vector2(900, 520));
        Label(card.GameObject, "Title", "No Internet Connection", 60, Color.White, new Vector2(0, 150), bold: true);
        Label(card.GameObject, "Message", "The game is paused until the connection is back.", 34, Color.Grey, new Vector2(0, 60));
        var retry = Button(card.GameObject, "RetryButton", "Retry", new Vector2(-200, -130));
        retry.OnClick.AddCall(manager, nameof(InternetManager.RetryConnection));
        var settings = Button(card.GameObject, "SettingsButton", "Wi-Fi Settings", new Vector2(200, -130));
        settings.OnClick.AddCall(manager, nameof(InternetManager.OpenInternetSettings));
        panel.SetActive(false);

        manager.noInternetPanel = panel;
        return manager;
    }

    /// <summary>Adds the scene watchdog with its panel template (an inactive object of the scene).</summary>
    public static NetCheck AddNetCheck()
    {
        var template = new GameObject("NoInternetPanel");
        template.AddComponent<RectTransform>();
        template.AddComponent<Canvas>().SortOrder = NetCheckPanelSortOrder;
        var dim = Panel(template, "Dim", Dim, 0);
        dim.RectTransform.Stretch();
        var card = Panel(template, "Card", Card, 28);
        card.RectTransform.Anchor(0.5f, 0.5f, Vector2.Zero, new Vector2(900, 360));
        Label(card.GameObject, "Title", "No Internet", 60, Color.White, new Vector2(0, 60), bold: true);
        Label(card.GameObject, "Message", "Please check your connection.", 34, Color.Grey, new Vector2(0, -40));
        template.SetActive(false);

        var go = new GameObject("NetCheck");
        var check = go.AddComponent<NetCheck>();
        check.noInternetPanelTemplate = template;
        return check;
    }

    static Image Panel(GameObject parent, string name, Color color, float radius)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<RectTransform>();
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        return img;
    }

    static Text Label(GameObject parent, string name, string value, int size, Color color, Vector2 position, bool bold = false)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<RectTransform>().Anchor(0.5f, 0.5f, position, new Vector2(840, 90));
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.FontSize = size;
        t.Color = color;
        t.Bold = bold;
        return t;
    }

    static Button Button(GameObject parent, string name, string label, Vector2 position)
    {
        var img = Panel(parent, name, Accent, 16);
        img.RectTransform.Anchor(0.5f, 0.5f, position, new Vector2(340, 100));
        var b = img.GameObject.AddComponent<Button>();
        Label(img.GameObject, "Text", label, 36, Ink, Vector2.Zero, bold: true).RectTransform.Stretch();
        return b;
    }
}
