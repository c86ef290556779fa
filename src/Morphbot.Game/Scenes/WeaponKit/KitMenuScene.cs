using System.Numerics;
using Morphbot.Behaviours;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;
using QZKWeaponSystem;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.WeaponKit;

/// <summary>"Menu": the weapon kit's demo menu (its buttons load the five demos), over a turning tank; Esc goes back to the game.</summary>
public static class KitMenuScene
{
    public static void Build()
    {
        KitGround.Build(16f, 16f, Vector3.Zero, 0, 3);
        Camera("Main Camera", new Vector3(8, 6, -12), new Vector3(2, 1.5f, 0), Palette.Sky, 50f);
        var art = KitArt.Build();
        var (tank, turret, _) = KitDemo.Tank(new Vector3(3, 0, 0), 1, art.Blast);
        KitDemo.Gun(turret, "Cannon", new Vector3(0, 0, 0.8f), Palette.Gunmetal, l => { });
        tank.AddComponent<Spinner>().DegreesPerSecond = 25f;

        var menu = new GameObject("DemoMenu").AddComponent<QZK_MenuGUI>();
        menu.logo = Sprite.Named(Icons.Gun);
        var canvas = Ui.Canvas("Canvas").Transform;
        // a dark plate keeps the gold title and the white line under it readable over the sky
        Ui.Box(canvas, "TitlePlate", 0.5f, 1, new Vector2(0, -120), new Vector2(1080, 200), Palette.Panel, 30, blocks: false);
        Ui.Label(canvas, "Title", "WEAPON KIT DEMOS", 0.5f, 1, new Vector2(0, -130), new Vector2(1400, 130), 100, true, color: Palette.Gold);
        Ui.Label(canvas, "Subtitle", "pick a demo", 0.5f, 1, new Vector2(0, -250), new Vector2(1000, 60), 38);
        Ui.Button(canvas, "BackButton", "Back", 1, 1, new Vector2(-30, -30), new Vector2(240, 90), Key.Escape, Palette.Secondary, Icons.ArrowLeft)
            .OnClick.AddListener(() => Engine.Scenes.Load(SceneNames.MainMenu));
    }
}
