using System.Globalization;
using System.Numerics;
using Morphbot.Behaviours;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.Ads;
using Morphbot.Scenes.FrontEnd;
using Morphbot.Scenes.Kit;
using Morphbot.Services;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes;

/// <summary>
/// "CharacterSelction": the robot on a turntable and the selection screen around it. In the open-world
/// mode the second screen (<see cref="CycleSelectionManager"/>, into "Game_Play_OpenWorld") is shown,
/// otherwise the first (into "02-GamePlay"); both go back to the menu.
/// </summary>
public static class CharacterSelctionScene
{
    public static void Build()
    {
        bool cycle = Prefs.GetString(Keys.Mode) == ModesScript.OpenWorld;

        MenuModels.City(seed: 23, openZ: 24, openX: 60);
        Camera("Main Camera", new Vector3(0, 5f, -19), new Vector3(-1.6f, 3.2f, 0), Palette.Sky, 42);
        Part(null, "Turntable", PrimitiveShape.Cylinder, new Vector3(-3, 0.15f, 0), new Vector3(7, 0.15f, 7), Palette.Turntable);
        var skins = RobotTable.Skins();
        var (model, paint, animator) = MenuModels.Robot("DollModel", new Vector3(-3, 0.3f, 0), 180, 1.35f, skins[0]);
        var sets = RobotTable.AnimationSets();
        animator.Controller = sets[0];

        // a scene copy of the sound manager for a start in this scene; the run's own one removes it
        var soundGo = new GameObject("MenuSound");
        soundGo.AddComponent<SoundManager1>();
        AdsScene.GrantDispatch();

        var ct = Ui.Canvas("Canvas").Transform;
        var screenGo = new GameObject(cycle ? "CycleSelectionManager" : "SelectionManager");
        RobotSelectionScreen screen = cycle ? screenGo.AddComponent<CycleSelectionManager>() : screenGo.AddComponent<SelectionManager>();
        var walletGo = new GameObject("PlayerWallet");
        var wallet = walletGo.AddComponent<PlayerWallet>();

        // the longer open-world title is set smaller so it clears the back button and the coins; a dark
        // plate keeps the gold readable over the sky and the buildings
        Ui.Box(ct, "TitlePlate", 0.5f, 1, new Vector2(0, -80), new Vector2(cycle ? 960 : 860, 120), Palette.Panel, 30, blocks: false);
        Ui.Label(ct, "Title", cycle ? "Open World: Choose Your Robot" : "Choose Your Robot", 0.5f, 1, new Vector2(0, -80), new Vector2(1100, 120), cycle ? 60 : 80, true, color: Palette.Gold);
        var coinText = MenuKit.CoinBadge(ct, "CoinBadge", 1, 1, new Vector2(-40, -40));
        wallet.coinsText = coinText;

        // the robot's name and price, and the buttons of the shown robot
        var side = Ui.Box(ct, "RobotCard", 1, 0.5f, new Vector2(-70, 60), new Vector2(560, 520), Palette.Panel, 36).Transform;
        var price = Ui.Label(side, "CashRequired", "$0", 0.5f, 1, new Vector2(0, -40), new Vector2(500, 100), 72, true, color: Palette.Gold);
        var select = Ui.Button(side, "SelectButton", "Select", 0.5f, 0.5f, new Vector2(0, 20), new Vector2(440, 120), Key.Enter, Palette.Go, Icons.Check);
        var buy = Ui.Button(side, "BuyButton", "Buy", 0.5f, 0.5f, new Vector2(0, 20), new Vector2(440, 120), Key.B, Palette.Button, Icons.Coin);
        var watch = Ui.Button(side, "WatchButton", "Watch to Unlock", 0.5f, 0.5f, new Vector2(0, -130), new Vector2(440, 110), Key.W, Palette.Orange, Icons.Play);
        watch.Transform.Find("Label")!.GetComponent<Text>()!.FontSize = 36; // the long label clears its icon
        AdsScene.Badge(watch.Transform);
        // the first screen's unlock comes through the grant dispatch; the second screen's is its own wiring,
        // after an interstitial
        AdsScene.Grant(watch, cycle ? RewardedLoadingAds.InterstitialOnly : RewardedLoadingAds.RobotUnlock);
        if (cycle) watch.OnClick.AddCall(screen, nameof(RobotSelectionScreen.WatchUnlock));
        select.OnClick.AddCall(screen, nameof(RobotSelectionScreen.DollSelect));
        buy.OnClick.AddCall(screen, nameof(RobotSelectionScreen.BuyDoll));
        watch.OnClick.AddListener(SoundManager1.Click);

        // over the stand, clear of the robot's card on the right
        var lowCash = Ui.Box(ct, "LowCashText", 0.5f, 0.5f, new Vector2(-300, 260), new Vector2(640, 110), Palette.Danger, 30);
        Ui.Label(lowCash.Transform, "Text", "Not enough coins!", 0.5f, 0.5f, Vector2.Zero, new Vector2(640, 110), 52, true);
        lowCash.SetActive(false);
        var coinsGrant = Ui.Box(ct, "Coins", 1, 1, new Vector2(-200, -150), new Vector2(260, 70), Palette.Go, 30);
        Ui.Label(coinsGrant.Transform, "Text", "+2000", 0.5f, 0.5f, Vector2.Zero, new Vector2(260, 70), 40, true);
        coinsGrant.SetActive(false);

        // paging
        var prev = Ui.Button(ct, "PreviousButton", "", 0.5f, 0.5f, new Vector2(-760, 60), new Vector2(120, 120), Key.LeftArrow, Palette.Secondary, Icons.ArrowLeft);
        var next = Ui.Button(ct, "NextButton", "", 0.5f, 0.5f, new Vector2(160, 60), new Vector2(120, 120), Key.RightArrow, Palette.Secondary, Icons.ArrowRight);
        prev.OnClick.AddCall(screen, nameof(RobotSelectionScreen.PreviousDoll));
        next.OnClick.AddCall(screen, nameof(RobotSelectionScreen.NextDoll));
        var back = Ui.Button(ct, "BackButton", "Back", 0, 1, new Vector2(180, -80), new Vector2(280, 100), Key.Escape, Palette.Secondary, Icons.ArrowLeft);
        back.OnClick.AddCall(screen, nameof(RobotSelectionScreen.BackBtn));

        // thumbnails along the bottom, with their hover frames, check marks, price tags and locks
        int count = skins.Length;
        var prices = RobotTable.Prices();
        var hover = new GameObject[count];
        var selected = new GameObject[count];
        var buyImage = new GameObject[count];
        var locks = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            var skin = skins[i];
            var pos = new Vector2(-(count - 1) * 120 + i * 240 - 120, 40);
            hover[i] = Ui.Box(ct, "Hover" + i, 0.5f, 0, pos - new Vector2(0, 12), new Vector2(214, 214), Palette.Gold, 32, blocks: false);
            var thumb = Ui.Button(ct, "Thumbnail" + i, "", 0.5f, 0, pos, new Vector2(190, 190), color: Palette.Thumbnail);
            thumb.OnClick.AddCall(screen, nameof(RobotSelectionScreen.ClickModel), i);
            Ui.Icon(thumb.Transform, "Robot", Icons.Robot, 0.5f, 0.5f, new Vector2(0, 14), 110, ThumbnailColour(skin));
            Ui.Label(thumb.Transform, "Name", skin.Name, 0.5f, 0, new Vector2(0, 26), new Vector2(200, 40), 30, true);
            selected[i] = Badge(thumb.Transform, "Selected", Icons.Check, Palette.Go, 0, new Vector2(18, -18));
            locks[i] = Badge(thumb.Transform, "Lock", Icons.Lock, Palette.LockBadge, 1, new Vector2(-18, -18));
            // the price tag rides on the lock, so a robot that is owned shows no price above it
            var tag = Ui.Box(locks[i].Transform, "BuyImage", 0.5f, 1, new Vector2(-45, 40), new Vector2(170, 50), Palette.Button, 20, blocks: false);
            tag.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0);
            Ui.Label(tag.Transform, "Price", "$" + prices[i].ToString(CultureInfo.InvariantCulture), 0.5f, 0.5f, Vector2.Zero, new Vector2(170, 50), 30, true);
            buyImage[i] = tag;
            // robots bought earlier show no lock from the first frame
            locks[i].SetActive(!RobotSelectionScreen.Owned(i));
        }

        var (loadingGame, fill, pct) = MenuKit.LoadingPanel(ct, "LoadingGame", "Loading...");
        var loadingBack = Ui.Cover(ct, "LoadingBack", Palette.Blackout, active: true);
        Ui.Label(loadingBack.Transform, "Title", "Back to the menu...", 0.5f, 0.5f, Vector2.Zero, new Vector2(1400, 140), 80, true, color: Palette.Gold);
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
        screen.DollTexture = skins;
        screen.Lock = locks;
        screen.dollAnimators = sets;
        screen.Hover = hover;
        screen.SelectedImage = selected;
        screen.BuyImage = buyImage;
        screen.prices = prices;
        screen.totalDolls = count;
        screen.wallet = wallet;
        screen.fillBar = fill;
        screen.loadingText = pct;
    }

    /// <summary>A thumbnail shows the robot in its main paint, or in its trim where the paint would vanish into the dark card.</summary>
    internal static Color ThumbnailColour(DollSkin skin) => Palette.Contrast(skin.Main, Palette.Thumbnail) >= 3f ? skin.Main : skin.Detail;

    static GameObject Badge(Transform parent, string name, string sprite, Color color, float ax, Vector2 pos)
    {
        var go = Ui.Box(parent, name, ax, 1, pos, new Vector2(64, 64), color, 32, blocks: false);
        go.GetComponent<RectTransform>()!.Pivot = new Vector2(ax, 1);
        Ui.Icon(go.Transform, "Icon", sprite, 0.5f, 0.5f, Vector2.Zero, 44);
        return go;
    }
}
