using System.Globalization;
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.FrontEnd;

namespace Morphbot.Scenes;

/// <summary>
/// "CharacterSelction": the robot on a turntable and the selection screen around it. In the open-world
/// mode the second screen (<see cref="CycleSelectionManager"/>, into "Game_Play_OpenWorld") is shown;
/// its back button reloads this scene with the first screen, whose back button leads to the menu.
/// </summary>
public static class CharacterSelctionScene
{
    static readonly Color Sky = Color.FromHex(0x9AD0F5);

    /// <summary>Set by the second screen's back button: the reload shows the first screen.</summary>
    internal static bool cycleBackPressed;

    public static void Build()
    {
        bool cycle = Prefs.GetString(Keys.Mode) == ModesScript.OpenWorld && !cycleBackPressed;
        cycleBackPressed = false;

        MenuModels.City(seed: 23, openZ: 24, openX: 60);
        MenuModels.MainCamera(new Vector3(0, 5f, -19), new Vector3(-1.6f, 3.2f, 0), Sky, 42);
        var stage = GameObject.CreatePrimitive(PrimitiveShape.Cylinder, "Turntable");
        stage.Transform.Position = new Vector3(-3, 0.15f, 0);
        stage.Transform.LocalScale = new Vector3(7, 0.15f, 7);
        stage.GetComponent<MeshRenderer>()!.Color = Color.FromHex(0x3A4452);
        var (model, paint, animator) = MenuModels.Robot("DollModel", new Vector3(-3, 0.3f, 0), 180, 1.35f, MenuModels.Skins[0]);
        var sets = MenuModels.AnimationSets();
        animator.Controller = sets[0];

        // a scene copy of the sound manager for a start in this scene; the run's own one removes it
        var soundGo = new GameObject("MenuSound");
        soundGo.AddComponent<SoundManager1>();
        new GameObject(RewardRequest.DispatcherObject);

        var canvas = UiKit.Canvas("Canvas");
        var ct = canvas.Transform;
        var screenGo = new GameObject(cycle ? "CycleSelectionManager" : "SelectionManager");
        RobotSelectionScreen screen = cycle ? screenGo.AddComponent<CycleSelectionManager>() : screenGo.AddComponent<SelectionManager>();
        var walletGo = new GameObject("PlayerWallet");
        var wallet = walletGo.AddComponent<PlayerWallet>();

        // the longer open-world title is set smaller so it clears the back button and the coins
        UiKit.Label(ct, "Title", cycle ? "Open World: Choose Your Robot" : "Choose Your Robot", 0.5f, 1, new Vector2(0, -80), new Vector2(1100, 120), cycle ? 60 : 80, true, color: UiKit.AccentColor);
        var coinText = MenuKit.CoinBadge(ct, "CoinBadge", 1, 1, new Vector2(-40, -40));
        wallet.coinsText = coinText;

        // the robot's name and price, and the buttons of the shown robot
        var side = UiKit.Box(ct, "RobotCard", 1, 0.5f, new Vector2(-70, 60), new Vector2(560, 520), UiKit.PanelColor, 36).Transform;
        var price = UiKit.Label(side, "CashRequired", "$0", 0.5f, 1, new Vector2(0, -40), new Vector2(500, 100), 72, true, color: UiKit.AccentColor);
        var select = UiKit.Button(side, "SelectButton", "Select", 0.5f, 0.5f, new Vector2(0, 20), new Vector2(440, 120), Key.Enter, MenuKit.Good, Sprites.Check);
        var buy = UiKit.Button(side, "BuyButton", "Buy", 0.5f, 0.5f, new Vector2(0, 20), new Vector2(440, 120), Key.B, UiKit.ButtonColor, Sprites.Coin);
        var watch = UiKit.Button(side, "WatchButton", "Watch to Unlock", 0.5f, 0.5f, new Vector2(0, -130), new Vector2(440, 110), color: Color.FromHex(0xF2994A), icon: Sprites.Play);
        watch.Transform.Find("Label")!.GetComponent<Text>()!.FontSize = 36; // the long label clears its icon
        var watchRequest = watch.GameObject.AddComponent<RewardRequest>();
        watchRequest.reward = 4;
        select.OnClick.AddCall(screen, nameof(RobotSelectionScreen.DollSelect));
        buy.OnClick.AddCall(screen, nameof(RobotSelectionScreen.BuyDoll));
        watch.OnClick.AddCall(watchRequest, nameof(RewardRequest.Request));
        watch.OnClick.AddListener(SoundManager1.Click);

        var lowCash = UiKit.Box(ct, "LowCashText", 0.5f, 0.5f, new Vector2(0, 260), new Vector2(760, 110), MenuKit.Danger, 30);
        UiKit.Label(lowCash.Transform, "Text", "Not enough coins!", 0.5f, 0.5f, Vector2.Zero, new Vector2(760, 110), 52, true);
        lowCash.SetActive(false);
        var coinsGrant = UiKit.Box(ct, "Coins", 1, 1, new Vector2(-200, -150), new Vector2(260, 70), MenuKit.Good, 30);
        UiKit.Label(coinsGrant.Transform, "Text", "+2000", 0.5f, 0.5f, Vector2.Zero, new Vector2(260, 70), 40, true);
        coinsGrant.SetActive(false);

        // paging
        var prev = UiKit.Button(ct, "PreviousButton", "", 0.5f, 0.5f, new Vector2(-760, 60), new Vector2(120, 120), Key.LeftArrow, MenuKit.Secondary, Sprites.ArrowLeft);
        var next = UiKit.Button(ct, "NextButton", "", 0.5f, 0.5f, new Vector2(160, 60), new Vector2(120, 120), Key.RightArrow, MenuKit.Secondary, Sprites.ArrowRight);
        RenameHotkey(prev, "←");
        RenameHotkey(next, "→");
        prev.OnClick.AddCall(screen, nameof(RobotSelectionScreen.PreviousDoll));
        next.OnClick.AddCall(screen, nameof(RobotSelectionScreen.NextDoll));
        var back = UiKit.Button(ct, "BackButton", "Back", 0, 1, new Vector2(180, -80), new Vector2(280, 100), Key.Escape, MenuKit.Secondary, Sprites.ArrowLeft);
        back.OnClick.AddCall(screen, nameof(RobotSelectionScreen.BackBtn));
        if (cycle) back.OnClick.AddListener(() => cycleBackPressed = true);

        // thumbnails along the bottom, with their hover frames, check marks, price tags and locks
        int count = MenuModels.Skins.Length;
        var hover = new GameObject[count];
        var selected = new GameObject[count];
        var buyImage = new GameObject[count];
        var locks = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            var skin = MenuModels.Skins[i];
            var pos = new Vector2(-(count - 1) * 120 + i * 240 - 120, 40);
            var frame = UiKit.Box(ct, "Hover" + i, 0.5f, 0, pos - new Vector2(0, 12), new Vector2(214, 214), UiKit.AccentColor, 32);
            frame.GetComponent<Image>()!.RaycastTarget = false;
            hover[i] = frame;
            var thumb = UiKit.Button(ct, "Thumbnail" + i, "", 0.5f, 0, pos, new Vector2(190, 190), color: new Color(0.1f, 0.13f, 0.2f, 0.9f));
            thumb.OnClick.AddCall(screen, nameof(RobotSelectionScreen.ClickModel), i);
            var icon = new GameObject("Robot", thumb.Transform);
            UiKit.Rect(icon, 0.5f, 0.5f, new Vector2(0, 14), new Vector2(110, 110));
            var ii = icon.AddComponent<Image>();
            ii.Sprite = Sprite.Named(Sprites.Robot);
            ii.Color = skin.Main;
            ii.RaycastTarget = false;
            UiKit.Label(thumb.Transform, "Name", skin.Name, 0.5f, 0, new Vector2(0, 26), new Vector2(200, 40), 30, true).RaycastTarget = false;
            selected[i] = Badge(thumb.Transform, "Selected", Sprites.Check, MenuKit.Good, 0, new Vector2(18, -18));
            locks[i] = Badge(thumb.Transform, "Lock", Sprites.Lock, new Color(0, 0, 0, 0.7f), 1, new Vector2(-18, -18));
            // the price tag rides on the lock, so a robot that is owned shows no price above it
            var tag = UiKit.Box(locks[i].Transform, "BuyImage", 0.5f, 1, new Vector2(-45, 40), new Vector2(170, 50), UiKit.ButtonColor, 20);
            tag.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0);
            tag.GetComponent<Image>()!.RaycastTarget = false;
            UiKit.Label(tag.Transform, "Price", "$" + MenuModels.Prices[i].ToString(CultureInfo.InvariantCulture), 0.5f, 0.5f, Vector2.Zero, new Vector2(170, 50), 30, true).RaycastTarget = false;
            buyImage[i] = tag;
            // robots bought earlier show no lock from the first frame
            locks[i].SetActive(i != 0 && Prefs.GetInt(cycle ? Keys.Doll1(i) : Keys.Doll(i)) != 1);
        }

        var (loadingGame, fill, pct) = MenuKit.LoadingPanel(ct, "LoadingGame", "Loading...");
        var loadingBack = UiKit.Panel(ct, "LoadingBack", MenuKit.Opaque, active: true);
        UiKit.Label(loadingBack.Transform, "Title", cycle ? "Back to the robots..." : "Back to the menu...", 0.5f, 0.5f, Vector2.Zero, new Vector2(1400, 140), 80, true, color: UiKit.AccentColor);
        loadingBack.SetActive(false);

        screen.PlayerBuy = buy.GameObject;
        screen.DollModel = model;
        screen.Selectbtn = select.GameObject;
        screen.LowCashText = lowCash;
        screen.WatchVideo = watch.GameObject;
        screen.cash = coinText;
        screen.CashRequired = price;
        screen.loadinggame = loadingGame;
        screen.loadingBack = loadingBack;
        screen.Coins = coinsGrant;
        screen.DollMaterial = paint;
        screen.DollTexture = MenuModels.Skins;
        screen.Lock = locks;
        screen.dollAnimators = sets;
        screen.Hover = hover;
        screen.SelectedImage = selected;
        screen.BuyImage = buyImage;
        screen.prices = MenuModels.Prices;
        screen.totalDolls = count;
        screen.wallet = wallet;
        screen.fillBar = fill;
        screen.loadingText = pct;
    }

    static GameObject Badge(Transform parent, string name, string sprite, Color color, float ax, Vector2 pos)
    {
        var go = UiKit.Box(parent, name, ax, 1, pos, new Vector2(64, 64), color, 32);
        go.GetComponent<RectTransform>()!.Pivot = new Vector2(ax, 1);
        go.GetComponent<Image>()!.RaycastTarget = false;
        var ic = new GameObject("Icon", go.Transform);
        UiKit.Rect(ic, 0.5f, 0.5f, Vector2.Zero, new Vector2(44, 44));
        var img = ic.AddComponent<Image>();
        img.Sprite = Sprite.Named(sprite);
        img.RaycastTarget = false;
        return go;
    }

    static void RenameHotkey(Button b, string text)
    {
        var t = b.Transform.Find("Hotkey")?.GetComponent<Text>();
        if (t != null) t.Value = text;
    }
}
