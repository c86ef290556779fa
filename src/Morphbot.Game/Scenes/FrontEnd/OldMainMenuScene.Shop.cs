using System.Numerics;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.FrontEnd;

public static partial class OldMainMenuScene
{
    /// <summary>Where the gun on show turns, left of the shop's card in front of the camera.</summary>
    static readonly Vector3 GunSpot = new(-2.3f, 4.1f, -8.8f);

    /// <summary>The slide-in moves in these units (its stage is scaled down to them).</summary>
    const float SlideUnit = 0.02f;

    /// <summary>
    /// The gun shop: the gun on show turns in 3D beside the card (its stage hangs under the panel, so it
    /// shows and hides with it); arrows browse, Buy pays from "Cash".
    /// </summary>
    static (GameObject Panel, gunselection Shop) ShopPanel(Transform ct, GameObject main, MainMenu menu)
    {
        var panel = Ui.Panel(ct, TopBarScript.ShopPanelName, "Gun Shop", new Vector2(1000, 920), out var card, dim: false, offset: new Vector2(420, -50));
        // a light veil: the 3D gun stays bright, and nothing behind the shop takes a click
        Ui.Picture(panel, Sprites.Panel, Palette.Veil);
        var shop = panel.AddComponent<gunselection>();
        var rows = GunTable.Rows;

        menu.cashText = MenuKit.CoinBadge(card, "Balance", 0, 1, new Vector2(36, -130));
        shop.guntext = Ui.Label(card, "GunName", "", 0.5f, 1, new Vector2(0, -270), new Vector2(900, 80), 60, true);

        string[] stats = ["Damage", "Range", "Stability"];
        shop.specs = new Slider[stats.Length];
        for (int i = 0; i < stats.Length; i++)
        {
            float y = -380 - i * 80;
            Ui.Label(card, stats[i] + "Label", stats[i], 0, 1, new Vector2(90, y + 14), new Vector2(240, 60), 36, false, TextAnchor.MiddleLeft);
            shop.specs[i] = Ui.Bar(card, stats[i] + "Bar", 0, 1, new Vector2(360, y), new Vector2(540, 30), Palette.Gold, 1f);
        }
        shop.Damage = Array.ConvertAll(rows, r => r.Damage);
        shop.Range = Array.ConvertAll(rows, r => r.Range);
        shop.Stability = Array.ConvertAll(rows, r => r.Stability);
        shop.cost = Array.ConvertAll(rows, r => r.Price);
        shop.gunnames = Array.ConvertAll(rows, r => r.Name);

        var left = Ui.Button(card, "LeftButton", "", 0, 0, new Vector2(60, 170), new Vector2(140, 120), Key.LeftArrow, Palette.Secondary, Icons.ArrowLeft);
        Wire(left, shop, nameof(gunselection.left));
        Click(left);
        var right = Ui.Button(card, "RightButton", "", 1, 0, new Vector2(-60, 170), new Vector2(140, 120), Key.RightArrow, Palette.Secondary, Icons.ArrowRight);
        Wire(right, shop, nameof(gunselection.right));
        Click(right);
        // the price sits on the buy button: both go once the gun is owned
        var buy = Ui.Button(card, "BuyButton", "Buy", 0.5f, 0, new Vector2(0, 170), new Vector2(440, 120), Key.Enter, Palette.Go);
        var buyLabel = buy.Transform.Find("Label")!.GetComponent<RectTransform>()!;
        buyLabel.AnchoredPosition = new Vector2(-110, 2);
        buyLabel.SizeDelta = new Vector2(180, 120);
        Ui.Icon(buy.Transform, "Coin", Icons.Coin, 0.5f, 0.5f, new Vector2(10, 0), 54);
        shop.guncost = Ui.Label(buy.Transform, "Price", "", 0.5f, 0.5f, new Vector2(130, 2), new Vector2(170, 100), 44, true, TextAnchor.MiddleLeft);
        Click(buy);
        Wire(buy, shop, nameof(gunselection.buygun));
        shop.buybutton = buy.GameObject;
        Ui.Label(card, "Hint", "Owned guns are picked as soon as they show; the picked gun sets the dino's stance in play.", 0.5f, 0, new Vector2(0, 60), new Vector2(900, 90), 30);

        // the warning covers the hint line whole while it shows
        var noCash = Ui.Box(card, "NoCash", 0.5f, 0, new Vector2(0, 60), new Vector2(940, 110), Palette.Danger, 24, blocks: false);
        Ui.Label(noCash.Transform, "Text", "Not enough coins!", 0.5f, 0.5f, Vector2.Zero, new Vector2(860, 100), 48, true);
        noCash.SetActive(false);
        shop.nocash = noCash;
        panel.AddComponent<modalhider>().modal = noCash;
        Click(CloseButton(card, panel, main, esc: true));

        shop.Guns = GunStage(panel.Transform, rows);
        return (panel, shop);
    }

    /// <summary>The turning guns, hidden until the shop shows one; their stage springs in from the side as the shop opens.</summary>
    static GameObject[] GunStage(Transform panel, GunRow[] rows)
    {
        var stage = new GameObject("GunStage", panel);
        stage.Transform.Position = GunSpot;
        stage.Transform.LocalScale = new Vector3(SlideUnit);
        var slide = new GameObject("GunSlide", stage.Transform);
        slide.Transform.LocalPosition = new Vector3(Tweening.HiddenX, 0, 0);
        slide.Transform.LocalScale = new Vector3(1f / SlideUnit);
        slide.AddComponent<Tweening>();
        // the slide ends at x = 23 of its stage: the gun then stands at the spot
        var anchor = Node(slide.Transform, "Anchor", new Vector3(-Tweening.ShownX * SlideUnit, 0, 0));
        var guns = new GameObject[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            guns[i] = GunModel(anchor.Transform, "Gun" + i, rows[i]);
            guns[i].SetActive(false);
        }
        return guns;
    }

    /// <summary>A gun of boxes: body, barrel, grip, magazine and sight in its two colours, turning slowly.</summary>
    static GameObject GunModel(Transform parent, string name, GunRow row)
    {
        var gun = Node(parent, name, Vector3.Zero);
        var spin = gun.AddComponent<Rotation>();
        spin.y = true;
        spin.speed = 40f;
        var model = Node(gun.Transform, "Model", Vector3.Zero, yaw: 90f).Transform;
        model.LocalScale = new Vector3(1.2f);
        Box(model, "Body", Vector3.Zero, new Vector3(0.36f, 0.42f, 1.2f), row.Body);
        Part(model, "Barrel", PrimitiveShape.Cylinder, new Vector3(0, 0.06f, 0.6f + row.Barrel / 2f), new Vector3(0.16f, row.Barrel / 2f, 0.16f), row.Accent, new Vector3(90, 0, 0));
        Box(model, "Grip", new Vector3(0, -0.42f, -0.35f), new Vector3(0.26f, 0.55f, 0.3f), Palette.Gunmetal, new Vector3(-15, 0, 0));
        Box(model, "Magazine", new Vector3(0, -0.38f, 0.2f), new Vector3(0.22f, 0.45f, 0.26f), row.Accent);
        Box(model, "Sight", new Vector3(0, 0.3f, 0.1f), new Vector3(0.14f, 0.16f, 0.5f), Palette.Gunmetal);
        Part(model, "Lens", PrimitiveShape.Sphere, new Vector3(0, 0.3f, 0.38f), new Vector3(0.12f), Palette.Visor, unlit: true);
        return gun;
    }
}
