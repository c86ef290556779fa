using Morphbot.Engine;

namespace Morphbot.Scenes.Kit;

/// <summary>
/// Every colour the scenes use: the screens' panels and buttons, the toy city, the player's forms bright
/// and the enemies dark purple and orange, the effects. Add a colour here, by what it is for, rather
/// than in a builder.
/// </summary>
public static class Palette
{
    // ---- screens ----
    /// <summary>Rounded dark translucent panels and cards.</summary>
    public static readonly Color Panel = new(0.08f, 0.1f, 0.16f, 0.84f);
    /// <summary>Cards that stand over another panel, so that nothing of it shows through.</summary>
    public static readonly Color PanelSolid = new(0.08f, 0.1f, 0.16f, 1f);
    /// <summary>The screen under a panel, dimmed.</summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0.4f);
    /// <summary>Tracks, badges and backgrounds behind counters.</summary>
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);
    /// <summary>Screens that hide what is behind them (loading, no connection).</summary>
    public static readonly Color Blackout = new(0.04f, 0.05f, 0.08f, 0.96f);
    /// <summary>Button fills: each dark enough for a white label (at least 4.5:1).</summary>
    public static readonly Color Button = Color.FromHex(0x2563C9);
    /// <summary>
    /// Buttons that sit back: back, close, links. Dark and mostly opaque, so that their white labels read
    /// over a bright street as well as over a panel.
    /// </summary>
    public static readonly Color Secondary = new(0.2f, 0.24f, 0.32f, 0.86f);
    public static readonly Color Go = Color.FromHex(0x1E8549);
    public static readonly Color Danger = Color.FromHex(0xC0392B);
    public static readonly Color Alt = Color.FromHex(0x5A6170);
    public static readonly Color Ability = Color.FromHex(0x6A4FD6);
    /// <summary>The form change buttons.</summary>
    public static readonly Color Change = Color.FromHex(0x17777A);
    public static readonly Color Orange = Color.FromHex(0xC2410C);
    public static readonly Color OpenWorldMode = Color.FromHex(0x1A73B0);
    /// <summary>Titles, coins, fills and highlights.</summary>
    public static readonly Color Gold = Color.FromHex(0xF2C94C);
    public static readonly Color Text = Color.White;
    /// <summary>Small print: key hints and captions.</summary>
    public static readonly Color Hint = new(1f, 1f, 1f, 0.75f);
    /// <summary>Dark text on light buttons and badges.</summary>
    public static readonly Color Ink = Color.FromHex(0x1B2430);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    /// <summary>A light veil over the screen (the vehicle offers) and under the level grid.</summary>
    public static readonly Color Veil = new(0f, 0f, 0f, 0.25f);
    /// <summary>Tiles that sit on a card.</summary>
    public static readonly Color Faint = new(1f, 1f, 1f, 0.1f);
    public static readonly Color Thumbnail = new(0.1f, 0.13f, 0.2f, 0.9f);
    public static readonly Color LockBadge = new(0f, 0f, 0f, 0.7f);
    public static readonly Color Handle = new(1f, 1f, 1f, 0.8f);
    public static readonly Color Shine = new(1f, 1f, 1f, 0.55f);
    public static readonly Color StickBase = new(1f, 1f, 1f, 0.28f);
    public static readonly Color StickInner = new(0.1f, 0.12f, 0.18f, 0.35f);
    public static readonly Color StickKnob = new(1f, 1f, 1f, 0.7f);
    public static readonly Color Reticle = new(1f, 1f, 1f, 0.9f);
    /// <summary>The banner while a success is on its way.</summary>
    public static readonly Color Success = new(0.1f, 0.45f, 0.2f, 0.9f);
    /// <summary>The chosen graphics quality (the menu's quality buttons paint it too).</summary>
    public static readonly Color Chosen = new(0f, 1f, 0f, 1f);

    // ---- the city ----
    public static readonly Color Sky = Color.FromHex(0x8EC9F0);
    /// <summary>Behind the victory dance.</summary>
    public static readonly Color NightSky = Color.FromHex(0x1C2340);
    /// <summary>The start-up scene's backdrop while it hands over.</summary>
    public static readonly Color StartupSky = Color.FromHex(0x101820);
    public static readonly Color Grass = Color.FromHex(0x5E9E4A);
    public static readonly Color Asphalt = Color.FromHex(0x4A4D55);
    public static readonly Color Pavement = Color.FromHex(0x9A9C9F);
    public static readonly Color LaneMark = Color.FromHex(0xF2F2EA);
    public static readonly Color Plaza = Color.FromHex(0xB9B2A3);
    public static readonly Color Turntable = Color.FromHex(0x3A4452);
    public static readonly Color Tower = Color.FromHex(0x9DB4C8);
    public static readonly Color Spire = Color.FromHex(0xE0E6EE);
    /// <summary>The gameplay city's three towers.</summary>
    public static readonly Color[] Landmarks = [Color.FromHex(0x6F8FB0), Color.FromHex(0xB08F6F), Color.FromHex(0x8FA07A)];

    public static readonly Color[] Buildings =
    [
        Color.FromHex(0x8C9AA8), Color.FromHex(0xB7A58C), Color.FromHex(0x7E8C7A), Color.FromHex(0xA88C8C),
        Color.FromHex(0x9AA6B8), Color.FromHex(0xC2B59B), Color.FromHex(0x6F7E8E), Color.FromHex(0xA39A8A),
    ];

    // ---- the player ----
    public static readonly Color RobotBlue = Color.FromHex(0x2F6FD6);
    public static readonly Color RobotWhite = Color.FromHex(0xE9EDF2);
    public static readonly Color RobotDark = Color.FromHex(0x2A2F3A);
    public static readonly Color Visor = Color.FromHex(0x4FE3FF);
    public static readonly Color VisorFade = new(0.31f, 0.89f, 1f, 0f);
    public static readonly Color Gunmetal = Color.FromHex(0x3C4048);
    public static readonly Color RocketOlive = Color.FromHex(0x6B7A3A);
    public static readonly Color Warning = Color.FromHex(0xE8412C);
    public static readonly Color HammerHead = Color.FromHex(0x9AA3AD);
    public static readonly Color HammerGrip = Color.FromHex(0x6B4A2E);
    public static readonly Color Storm = new(0.72f, 0.82f, 0.95f, 0.55f);
    public static readonly Color HealthGreen = Color.FromHex(0x44D45A);
    public static readonly Color HealthLime = Color.FromHex(0xB8F06A);

    public static readonly Color DinoGreen = Color.FromHex(0x3FA34D);
    public static readonly Color DinoBelly = Color.FromHex(0xC9E07A);
    public static readonly Color DinoDark = Color.FromHex(0x25622E);
    public static readonly Color Tooth = Color.FromHex(0xF4F1E6);

    // ---- vehicles ----
    public static readonly Color Glass = Color.FromHex(0x22313F);
    public static readonly Color Tyre = Color.FromHex(0x1E1E22);
    public static readonly Color Rim = Color.FromHex(0xC9CED6);
    public static readonly Color Chrome = Color.FromHex(0xDADFE6);
    public static readonly Color Lamp = Color.FromHex(0xFFF3C4);
    public static readonly Color TailLamp = Color.FromHex(0xD0302B);
    public static readonly Color Beacon = Color.FromHex(0x2F6BFF);
    public static readonly Color SportsRed = Color.FromHex(0xD7262E);
    public static readonly Color BusYellow = Color.FromHex(0xF5C518);
    public static readonly Color BusBand = Color.FromHex(0x2B2B2B);
    public static readonly Color BusRoof = Color.FromHex(0xF8F4E3);
    public static readonly Color AmbulanceWhite = Color.FromHex(0xF4F6F8);
    public static readonly Color AmbulanceRed = Color.FromHex(0xD8232A);
    public static readonly Color TruckCab = Color.FromHex(0x2455A4);
    public static readonly Color Trailer = Color.FromHex(0xE9ECEF);
    public static readonly Color TrailerBand = Color.FromHex(0xE04E1B);
    public static readonly Color FireRed = Color.FromHex(0xC8161D);
    public static readonly Color TukTukGreen = Color.FromHex(0x1F9D55);
    public static readonly Color Canopy = Color.FromHex(0xF2C94C);
    public static readonly Color Seat = Color.FromHex(0x6B3E26);
    public static readonly Color BurgerOrange = Color.FromHex(0xF08A24);
    public static readonly Color Ketchup = Color.FromHex(0xD32F2F);
    public static readonly Color Bun = Color.FromHex(0xD9A05B);
    public static readonly Color Patty = Color.FromHex(0x5D3A1A);
    public static readonly Color Cheese = Color.FromHex(0xFFD54F);
    public static readonly Color Lettuce = Color.FromHex(0x66BB6A);
    public static readonly Color NitroFlame = new(1f, 0.55f, 0.1f, 0.9f);
    public static readonly Color NitroCore = new(0.55f, 0.85f, 1f, 0.95f);

    // ---- enemies ----
    public static readonly Color EnemyPurple = Color.FromHex(0x3B2A5A);
    public static readonly Color EnemyPurpleLight = Color.FromHex(0x5B4485);
    public static readonly Color EnemyOrange = Color.FromHex(0xF28C28);
    public static readonly Color EnemyEye = Color.FromHex(0xFFB347);

    // ---- effects and pickups ----
    public static readonly Color Flash = Color.FromHex(0xFFD27A);
    public static readonly Color Blast = Color.FromHex(0xFF7A1A);
    public static readonly Color Smoke = new(0.25f, 0.25f, 0.27f, 0.6f);
    public static readonly Color PlayerShot = Color.FromHex(0x7FF6FF);
    public static readonly Color EnemyShot = Color.FromHex(0xFF5A2A);
    public static readonly Color Crate = Color.FromHex(0xA9753E);
    public static readonly Color HealthRed = Color.FromHex(0xE23B3B);
    public static readonly Color CoinStar = Color.FromHex(0xE0A800);
    public static readonly Color Impact = new(1f, 0.8f, 0.35f, 0.6f);
    public static readonly Color HammerTrail = new(0.55f, 0.95f, 1f, 0.5f);
    public static readonly Color Gust = new(1f, 1f, 1f, 0.6f);

    // ---- the open world ----
    /// <summary>Mission station rings and beacons, by mission kind: courses, parking, speed traps, stunts and finishes.</summary>
    public static readonly Color StationCourse = Color.FromHex(0x2FD6C8);
    public static readonly Color StationParking = Color.FromHex(0x3C8CFF);
    public static readonly Color StationSpeed = Color.FromHex(0xFF5A4A);
    public static readonly Color StationStunt = Color.FromHex(0xFFB22E);
    public static readonly Color Checkpoint = Color.FromHex(0x36E07A);
    public static readonly Color FinishLine = Color.FromHex(0xF5F5F5);
    public static readonly Color CarPark = Color.FromHex(0x3E4148);
    public static readonly Color BayLine = Color.FromHex(0xF2D43C);
    public static readonly Color BayHighlight = new(0.24f, 0.55f, 1f, 0.45f);
    public static readonly Color Kerb = Color.FromHex(0xC8CCD2);
    public static readonly Color CameraBody = Color.FromHex(0x2B2E36);
    public static readonly Color CameraLens = Color.FromHex(0xFF3B30);
    public static readonly Color RampDeck = Color.FromHex(0xE07A2E);
    public static readonly Color RampStripe = Color.FromHex(0xF7E05A);
    public static readonly Color LandingPad = Color.FromHex(0x2FA3D6);
    public static readonly Color Cone = Color.FromHex(0xFF7A1A);
    public static readonly Color CityWall = Color.FromHex(0x8A8F98);
    public static readonly Color Kiosk = Color.FromHex(0xC77D4A);
    public static readonly Color Awning = Color.FromHex(0xE84E5A);
    /// <summary>The traffic's cars.</summary>
    public static readonly Color[] TrafficCars =
    [
        Color.FromHex(0xE6E8EB), Color.FromHex(0x3A6EA5), Color.FromHex(0x2E2E33), Color.FromHex(0x9C2F2F),
        Color.FromHex(0x5C8D4E), Color.FromHex(0xD9B44A), Color.FromHex(0x7A5C99), Color.FromHex(0x8A8F98),
    ];

    /// <summary>The contrast ratio of two opaque colours as the eye reads it on screen (1 to 21; text wants 4.5, titles 3).</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>A translucent colour laid over an opaque one.</summary>
    public static Color Over(Color top, Color under) => new(
        top.R * top.A + under.R * (1f - top.A), top.G * top.A + under.G * (1f - top.A), top.B * top.A + under.B * (1f - top.A));

    static float Luminance(Color c)
    {
        static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
    }
}
