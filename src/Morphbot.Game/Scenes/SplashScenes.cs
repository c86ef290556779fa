/*
 * Assembles the two start-up screens in code: a shared street backdrop, then a canvas with its
 * texts and panels and the script object that drives them. The builders only create objects and
 * hand references to Splashscene or SplashScript, which own the progress, the choice of panel and
 * the button actions. Both screens call Backdrop and so stand in front of the same street.
 */
using System.Numerics;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes;

/// <summary>The two start-up screens: the loading splash (build index 1) and the welcome screen.</summary>
public static class SplashScenes
{
    public static void BuildSplash()
    {
        Backdrop();
        var c = Ui.Canvas("Canvas").Transform;
        Ui.Label(c, "Title", "MORPHBOT", 0.5f, 0.5f, new Vector2(0, 260), new Vector2(1400, 200), 150, true, color: Palette.Gold);
        Ui.Label(c, "Subtitle", "robot  •  dino  •  seven road machines", 0.5f, 0.5f, new Vector2(0, 130), new Vector2(1400, 80), 44);
        var (fill, pct) = Ui.LoadingBar(c, "LoadingBar", 0.5f, 0, new Vector2(0, 160), new Vector2(1100, 64));
        var s = new GameObject("Splash").AddComponent<Splashscene>();
        s.fillBar = fill;
        s.loadingText = pct;
    }

    public static void BuildWelcome()
    {
        Backdrop();
        var c = Ui.Canvas("Canvas").Transform;
        var script = new GameObject("SplashScript").AddComponent<SplashScript>();
        script.privacyPolicyLink = Links.PrivacyPolicy;

        // Each of the three covers starts inactive, so the screen shows only the street until one
        // of the panels handed to SplashScript at the end is activated.
        var welcome = Ui.Cover(c, "WelcomePanel", Palette.Dim, active: false);
        Ui.Box(welcome.Transform, "Card", 0.5f, 0.5f, Vector2.Zero, new Vector2(1000, 620));
        Ui.Label(welcome.Transform, "Title", "Welcome!", 0.5f, 0.5f, new Vector2(0, 200), new Vector2(900, 140), 96, true, color: Palette.Gold);
        Ui.Label(welcome.Transform, "Text", "A robot, a dino and seven machines are waiting in the city.", 0.5f, 0.5f, new Vector2(0, 70), new Vector2(900, 100), 36);
        Ui.Button(welcome.Transform, "PlayButton", "Play", 0.5f, 0.5f, new Vector2(0, -80), new Vector2(420, 120), Key.Enter, icon: Icons.Play)
            .OnClick.AddCall(script, nameof(SplashScript.PlayButton));
        Ui.Button(welcome.Transform, "PrivacyButton", "Privacy Policy", 0.5f, 0.5f, new Vector2(0, -220), new Vector2(420, 80), color: Palette.Secondary)
            .OnClick.AddCall(script, nameof(SplashScript.PrivacyPolicyButton));

        var back = Ui.Cover(c, "WelcomeBackPanel", Palette.Dim, active: false);
        Ui.Label(back.Transform, "Title", "Welcome back!", 0.5f, 0.5f, new Vector2(0, 60), new Vector2(1200, 160), 110, true, color: Palette.Gold);

        var render = Ui.Cover(c, "GameRenderPanel", Palette.Shade, active: false);
        Ui.Label(render.Transform, "Title", "Getting the city ready...", 0.5f, 0.5f, new Vector2(0, 40), new Vector2(1400, 140), 80, true);

        script.welcomePanel = welcome;
        script.welcomeBackPanel = back;
        script.gameRenderPanel = render;
    }

    /// <summary>A street of the city behind the start-up screens.</summary>
    static void Backdrop()
    {
        Camera("Main Camera", new Vector3(0, 9, -34), new Vector3(0, 4, 0), Palette.Sky, 55);
        Sun(50, -30);
        Static(null, "Ground", PrimitiveShape.Plane, Vector3.Zero, new Vector3(200, 1, 200), Palette.Grass);
        // The slab's top is at 0.02 + 0.025 = 0.045, a little above the ground plane, so the two
        // surfaces do not flicker through each other.
        Static(null, "Road", PrimitiveShape.Cube, new Vector3(0, 0.02f, -8), new Vector3(200, 0.05f, 10), Palette.Asphalt);
        // The fixed seed repeats the same heights, offsets and colours on each run; adding or
        // reordering a draw in the loop changes the buildings after it.
        var rnd = new Random(7);
        for (int x = -6; x <= 6; x++)
        {
            for (int row = 0; row < 3; row++)
            {
                // Each row further back gets 4 more, so it shows above the one in front: heights
                // run from 4 to 18 in row 0 and from 12 to 26 in row 2.
                float h = 4 + (float)rnd.NextDouble() * 14 + row * 4;
                // A cube's position is its centre, so half the height as y stands it on the
                // ground; the rows lie at z 6, 18 and 30, behind the road.
                var at = new Vector3(x * 9f + (float)rnd.NextDouble() * 2, h / 2, 6 + row * 12);
                Static(null, "Building", PrimitiveShape.Cube, at, new Vector3(6.5f, h, 7), Palette.Buildings[rnd.Next(Palette.Buildings.Length)]);
            }
        }
    }
}
