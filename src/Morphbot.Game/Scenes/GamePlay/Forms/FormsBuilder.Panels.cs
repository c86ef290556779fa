/*
 * Builds the boxes that offer refills and vehicles, and the pickups that lie in the levels. Panels
 * makes two full-screen frames and fills them through Offer; frames and boxes all start hidden, so
 * a box shows only once both it and its frame are active. The buttons call General by method name,
 * and General's fields keep the references needed to show a box again. LevelPickups places coins
 * and health packs by a formula on the level's index, with nothing random, so a level has the same
 * layout on each build.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using static Morphbot.Scenes.GamePlay.Shapes;
using static Morphbot.Scenes.GamePlay.Ui;

namespace Morphbot.Scenes.GamePlay.Forms;

static partial class FormsBuilder
{
    /// <summary>The refill panels of the three abilities and the vehicle offer panels.</summary>
    static void Panels(Scene s)
    {
        var g = s.G;
        var hud = s.Hud;
        var c = hud.Canvas.Transform;

        // one dimmed frame, a panel per ability; opening one pauses the game
        g.specialAbilitiesRewardedPanel = Stretch(c, "AbilityRefill");
        Picture(g.specialAbilitiesRewardedPanel, Sprites.Panel, Dim);
        var frame = g.specialAbilitiesRewardedPanel.Transform;
        // The 3 in these texts is only wording; the grant itself is made by the General method
        // named in the call, so the two must be kept in step.
        g.rpgRewardedPanel = Offer(frame, "RocketRefill", "ROCKETS", Sprites.Rocket, "Refill the rocket launcher to 3 shots.", "+3 ROCKETS",
            g, nameof(General.ProvideRPG), nameof(General.CloseRPGPanelButton));
        g.hammerRewardedPanel = Offer(frame, "HammerRefill", "HAMMER", Sprites.Hammer, "Refill the hammer to 3 throws.", "+3 THROWS",
            g, nameof(General.ProvideHammer), nameof(General.CloseHammerPanelButton));
        g.tornadoRewardedPanel = Offer(frame, "TornadoRefill", "TORNADO", Sprites.Tornado, "Refill the tornado to 3 storms.", "+3 STORMS",
            g, nameof(General.ProvideTornado), nameof(General.CloseTornadoPanelButton));
        g.specialAbilitiesRewardedPanel.SetActive(false);
        // The HUD has to be built before this runs: each of these objects must already carry a
        // Button, or the lookup gives null and the call throws.
        hud.RocketRewarded.GetComponent<Button>()!.OnClick.AddCall(g, nameof(General.OpenRPGPanelButton));
        hud.HammerRewarded.GetComponent<Button>()!.OnClick.AddCall(g, nameof(General.OpenHammerPanelButton));
        hud.TornadoRewarded.GetComponent<Button>()!.OnClick.AddCall(g, nameof(General.OpenTornadoPanelButton));

        // the vehicle offers (the places in the city that open them come with the open world)
        g.vehicleRewardedPanel = Stretch(c, "VehicleOffers");
        // Black at a quarter opacity keeps the city visible behind an offer.
        Picture(g.vehicleRewardedPanel, Sprites.Panel, new Color(0f, 0f, 0f, 0.25f));
        var offers = g.vehicleRewardedPanel.Transform;
        g.dinoPanel = Offer(offers, "DinoOffer", "DINO", Sprites.Dino, "Turn into the dino right now.", "GET THE DINO",
            g, nameof(General.ProvideDino), nameof(General.CloseDinoPanelButton));
        g.sportsCarPanel = Offer(offers, "SportsCarOffer", "SPORTS CAR", Sprites.Car, "Take the sports car for a spin.", "GET THE CAR",
            g, nameof(General.ProvideSportsCar), nameof(General.CloseSportsCarPanelButton));
        g.truckPanel = Offer(offers, "TruckOffer", "SEMI TRUCK", Sprites.Car, "Drive the semi truck and its trailer.", "GET THE TRUCK",
            g, nameof(General.ProvideTrailerTruck), nameof(General.CloseTrailerTruckPanelButton));
        g.tukTukPanel = Offer(offers, "TukTukOffer", "TUK-TUK", Sprites.Car, "Ride the tuk-tuk through the city.", "GET THE TUK-TUK",
            g, nameof(General.ProvideTukTuk), nameof(General.CloseTukTukPanelButton));
        g.burgerCarPanel = Offer(offers, "BurgerCarOffer", "BURGER CAR", Sprites.Car, "Drive the burger car.", "GET THE BURGER CAR",
            g, nameof(General.ProvideBurgerCar), nameof(General.CloseBurgerCarPanelButton));
        g.vehicleRewardedPanel.SetActive(false);
    }

    /// <summary>A panel that offers a grant: its button and a close button, both wired to <see cref="General"/>.</summary>
    static GameObject Offer(Transform parent, string name, string title, string icon, string text, string grant, General g, string provide, string close)
    {
        // The provide and close arguments are method names on General, passed with nameof so that
        // a rename there is caught when compiling.
        var box = Rect(parent, name, 0.5f, 0.5f, Vector2.Zero, new Vector2(900f, 560f));
        Picture(box, Sprites.Panel, PanelColor, 28f);
        var b = box.Transform;
        Label(b, "Title", title, 0.5f, 1f, new Vector2(0f, -30f), new Vector2(860f, 90f), 64, bold: true, color: Gold);
        Icon(b, "Icon", icon, 0.5f, 0.5f, new Vector2(0f, 60f), 150f);
        Label(b, "Text", text, 0.5f, 0.5f, new Vector2(0f, -60f), new Vector2(820f, 70f), 34);
        // Each box binds the same Enter and Backspace keys, so two boxes showing at once would
        // both lay claim to them.
        Button(b, "Grant", grant, Sprites.Play, Key.Enter, "Enter", 0.5f, 0f, new Vector2(-170f, 40f), new Vector2(400f, 100f), GoColor, 28)
            .OnClick.AddCall(g, provide);
        Button(b, "Close", "NO THANKS", Sprites.Close, Key.Backspace, "Backspace", 0.5f, 0f, new Vector2(230f, 40f), new Vector2(320f, 100f), AltColor, 28)
            .OnClick.AddCall(g, close);
        // Hidden only after its content is built; the caller must store the returned box, as that
        // is its handle for showing it later.
        box.SetActive(false);
        return box;
    }

    /// <summary>Coins and health packs in every level (the arena runs from x −26 to 26 and z 8 to 60).</summary>
    static void LevelPickups(Scene s)
    {
        var levels = s.Gm.levels;
        for (int i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            // An empty slot is skipped while i still counts on, so the layouts of the other levels
            // do not shift.
            if (!level) continue;
            // Whole-number division: indexes 0 to 9 get one pack, 10 to 19 get two, and so on.
            int packs = 1 + i / 10;
            for (int p = 0; p < packs; p++)
            {
                // Packs sit on a circle of radius 14 round (0, 28), so they stay within x −14 to
                // 14 and z 14 to 42, inside the arena. The 137 degree step puts a level's first
                // two packs about 26 units apart; index 0 has its first at (14, 0, 28).
                float a = (i * 47f + p * 137f) * Mathx.Deg2Rad;
                HealthPack(level.Transform, new Vector3(MathF.Cos(a) * 14f, 0f, 28f + MathF.Sin(a) * 14f));
            }
            // a trail of coins across the arena, turning with the level number
            int coins = 5 + 2 * (i / 8); // odd: one lies on the arena's middle line
            float turn = i * 23f * Mathx.Deg2Rad;
            var dir = new Vector3(MathF.Cos(turn), 0f, MathF.Sin(turn));
            for (int c = 0; c < coins; c++)
            {
                // Centres the row on the middle, 3 units apart: five coins lie at −6, −3, 0, 3 and
                // 6. The row reaches 6 + 3 * (i / 8) to each side, which fits the arena at any
                // angle up to index 47.
                float along = (c - (coins - 1) * 0.5f) * 3f;
                Coin(level.Transform, new Vector3(0f, 0f, 30f) + dir * along);
            }
        }
    }

    /// <summary>
    /// The root holds the tag and the trigger while a child holds the looks, so the spin turns only
    /// what is seen and the trigger box stays still.
    /// </summary>
    internal static GameObject Coin(Transform parent, Vector3 at)
    {
        var coin = Node(parent, "Coin", at);
        coin.Tag = Tags.Coin;
        // the aim and the launchers' rays look through pickups
        coin.Layer = Physics.IgnoreRaycastLayer;
        var trigger = coin.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.2f, 2f, 1.2f);
        // Centred at half its height of 2, the box reaches from the ground up to 2.
        trigger.Center = new Vector3(0f, 1f, 0f);
        var look = Node(coin.Transform, "Look", new Vector3(0f, 1f, 0f));
        // A cylinder's axis points up, so a quarter turn about X stands the coin on its edge.
        Part(look.Transform, "Face", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.8f, 0.06f, 0.8f), Gold, new Vector3(90f, 0f, 0f));
        // Deeper than the disc is thick, so the star shows on both faces.
        Part(look.Transform, "Star", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.14f), Color.FromHex(0xE0A800), new Vector3(0f, 0f, 45f));
        look.AddComponent<Spinner>().DegreesPerSecond = 120f;
        return coin;
    }

    /// <summary>
    /// Built like the coin, with a slightly wider trigger on the root and the moving looks in a
    /// child.
    /// </summary>
    internal static GameObject HealthPack(Transform parent, Vector3 at)
    {
        var pack = Node(parent, "HealthPack", at);
        pack.Tag = Tags.Health;
        pack.Layer = Physics.IgnoreRaycastLayer;
        var trigger = pack.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.4f, 2f, 1.4f);
        trigger.Center = new Vector3(0f, 1f, 0f);
        var look = Node(pack.Transform, "Look", new Vector3(0f, 0.9f, 0f));
        Box(look.Transform, "Case", Vector3.Zero, new Vector3(0.8f, 0.55f, 0.55f), Color.White);
        // The case's front is at z 0.275 and the cross runs from 0.27 to 0.29, so it stands just
        // clear of the surface and does not flicker against it.
        Box(look.Transform, "CrossH", new Vector3(0f, 0f, 0.28f), new Vector3(0.5f, 0.14f, 0.02f), Palette.HealthRed);
        Box(look.Transform, "CrossV", new Vector3(0f, 0f, 0.28f), new Vector3(0.14f, 0.4f, 0.02f), Palette.HealthRed);
        look.AddComponent<Spinner>().DegreesPerSecond = 70f;
        // The bobbing is on the child too, so the pickup area does not move with it.
        look.AddComponent<Bobber>();
        return pack;
    }
}
