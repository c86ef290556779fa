using System.Numerics;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;
using Morphbot.Services;

namespace Morphbot.Scenes;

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
        var panel = NoInternetPanel(go.Transform, InternetPanelSortOrder, new Vector2(900, 520),
            "No Internet Connection", "The game is paused until the connection is back.", out var card);
        Ui.Button(card, "RetryButton", "Retry", 0.5f, 0.5f, new Vector2(-200, -130), new Vector2(340, 100), color: Palette.Go)
            .OnClick.AddCall(manager, nameof(InternetManager.RetryConnection));
        Ui.Button(card, "SettingsButton", "Wi-Fi Settings", 0.5f, 0.5f, new Vector2(200, -130), new Vector2(340, 100))
            .OnClick.AddCall(manager, nameof(InternetManager.OpenInternetSettings));
        manager.noInternetPanel = panel;
        return manager;
    }

    /// <summary>Adds the scene watchdog with its panel template (an inactive object of the scene).</summary>
    public static NetCheck AddNetCheck()
    {
        var template = NoInternetPanel(null, NetCheckPanelSortOrder, new Vector2(900, 360), "No Internet", "Please check your connection.", out _);
        var check = new GameObject("NetCheck").AddComponent<NetCheck>();
        check.noInternetPanelTemplate = template;
        return check;
    }

    /// <summary>A hidden canvas of its own that covers the screen, with a card ("Card") holding a title and a message.</summary>
    static GameObject NoInternetPanel(Transform? parent, int sortOrder, Vector2 size, string title, string message, out Transform card)
    {
        var panel = new GameObject("NoInternetPanel", parent);
        panel.AddComponent<RectTransform>();
        panel.AddComponent<Canvas>().SortOrder = sortOrder;
        Ui.Picture(panel, Sprites.Panel, Palette.Blackout);
        card = Ui.Box(panel.Transform, "Card", 0.5f, 0.5f, Vector2.Zero, size, Palette.Panel, 28).Transform;
        Ui.Label(card, "Title", title, 0.5f, 1f, new Vector2(0, -50), new Vector2(size.X - 60, 90), 60, bold: true);
        Ui.Label(card, "Message", message, 0.5f, 1f, new Vector2(0, -150), new Vector2(size.X - 60, 90), 34, color: Palette.Hint);
        panel.SetActive(false);
        return panel;
    }
}
