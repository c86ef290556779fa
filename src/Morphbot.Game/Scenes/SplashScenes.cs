using System.Numerics;
using Morphbot.Engine;
using Morphbot.FrontEnd;

namespace Morphbot.Scenes;

/// <summary>The two start-up screens: the loading splash (build index 1) and the welcome screen.</summary>
public static class SplashScenes
{
    public static void BuildSplash()
    {
        Backdrop();
        var canvas = UiKit.Canvas("Canvas");
        UiKit.Label(canvas.Transform, "Title", "MORPHBOT", 0.5f, 0.5f, new Vector2(0, 260), new Vector2(1400, 200), 150, true, color: UiKit.AccentColor);
        UiKit.Label(canvas.Transform, "Subtitle", "robot  •  dino  •  seven road machines", 0.5f, 0.5f, new Vector2(0, 130), new Vector2(1400, 80), 44);
        var (fill, pct) = UiKit.Bar(canvas.Transform, "LoadingBar", 0.5f, 0, new Vector2(0, 160), new Vector2(1100, 64));
        var s = new GameObject("Splash").AddComponent<Splashscene>();
        s.fillBar = fill;
        s.loadingText = pct;
    }

    public static void BuildWelcome()
    {
        Backdrop();
        var canvas = UiKit.Canvas("Canvas");
        var script = new GameObject("SplashScript").AddComponent<SplashScript>();
        script.privacyPolicyLink = "https://example.com/privacy";

        var welcome = UiKit.Panel(canvas.Transform, "WelcomePanel", new Color(0, 0, 0, 0.35f), active: false);
        UiKit.Box(welcome.Transform, "Card", 0.5f, 0.5f, Vector2.Zero, new Vector2(1000, 620));
        UiKit.Label(welcome.Transform, "Title", "Welcome!", 0.5f, 0.5f, new Vector2(0, 200), new Vector2(900, 140), 96, true, color: UiKit.AccentColor);
        UiKit.Label(welcome.Transform, "Text", "A robot, a dino and seven machines are waiting in the city.", 0.5f, 0.5f, new Vector2(0, 70), new Vector2(900, 100), 36);
        UiKit.Button(welcome.Transform, "PlayButton", "Play", 0.5f, 0.5f, new Vector2(0, -80), new Vector2(420, 120), Key.Enter, icon: "play")
            .OnClick.AddCall(script, nameof(SplashScript.PlayButton));
        UiKit.Button(welcome.Transform, "PrivacyButton", "Privacy Policy", 0.5f, 0.5f, new Vector2(0, -220), new Vector2(420, 80), color: new Color(1, 1, 1, 0.18f))
            .OnClick.AddCall(script, nameof(SplashScript.PrivacyPolicyButton));

        var back = UiKit.Panel(canvas.Transform, "WelcomeBackPanel", new Color(0, 0, 0, 0.35f), active: false);
        UiKit.Label(back.Transform, "Title", "Welcome back!", 0.5f, 0.5f, new Vector2(0, 60), new Vector2(1200, 160), 110, true, color: UiKit.AccentColor);

        var render = UiKit.Panel(canvas.Transform, "GameRenderPanel", new Color(0, 0, 0, 0.55f), active: false);
        UiKit.Label(render.Transform, "Title", "Getting the city ready...", 0.5f, 0.5f, new Vector2(0, 40), new Vector2(1400, 140), 80, true);

        script.welcomePanel = welcome;
        script.welcomeBackPanel = back;
        script.gameRenderPanel = render;
    }

    /// <summary>A little city at dusk behind the start-up screens.</summary>
    static void Backdrop()
    {
        var camGo = new GameObject("Main Camera");
        var cam = camGo.AddComponent<Camera>();
        cam.ClearColor = Color.FromHex(0x7FB8E6);
        cam.FieldOfView = 55;
        camGo.Transform.Position = new Vector3(0, 9, -34);
        camGo.Transform.LookAt(new Vector3(0, 4, 0));
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Mathx.Euler(50, -30, 0);
        var ground = GameObject.CreatePrimitive(PrimitiveShape.Plane, "Ground");
        ground.Transform.LocalScale = new Vector3(200, 1, 200);
        ground.GetComponent<MeshRenderer>()!.Color = Color.FromHex(0x6DBE5A);
        ground.GetComponent<MeshRenderer>()!.Static = true;
        var road = GameObject.CreatePrimitive(PrimitiveShape.Cube, "Road");
        road.Transform.Position = new Vector3(0, 0.02f, -8);
        road.Transform.LocalScale = new Vector3(200, 0.05f, 10);
        road.GetComponent<MeshRenderer>()!.Color = Color.FromHex(0x4A4F57);
        road.GetComponent<MeshRenderer>()!.Static = true;
        var rnd = new Random(7);
        uint[] palette = [0xB9A58C, 0x8C9DB9, 0xC7B8A1, 0x9FA8A3, 0xB58F7A, 0xA4B0C4];
        for (int x = -6; x <= 6; x++)
        {
            for (int row = 0; row < 3; row++)
            {
                float h = 4 + (float)rnd.NextDouble() * 14 + row * 4;
                var b = GameObject.CreatePrimitive(PrimitiveShape.Cube, "Building");
                b.Transform.Position = new Vector3(x * 9f + (float)rnd.NextDouble() * 2, h / 2, 6 + row * 12);
                b.Transform.LocalScale = new Vector3(6.5f, h, 7);
                var r = b.GetComponent<MeshRenderer>()!;
                r.Color = Color.FromHex(palette[rnd.Next(palette.Length)]);
                r.Static = true;
            }
        }
    }
}
