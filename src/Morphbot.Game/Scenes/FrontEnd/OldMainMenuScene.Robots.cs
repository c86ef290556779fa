using System.Numerics;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.FrontEnd;

public static partial class OldMainMenuScene
{
    /// <summary>The showroom shows this many robots of the selection screens' table.</summary>
    const int ShowroomRobots = 3;
    const float StandGap = 9f;

    /// <summary>
    /// Robots on stands in a row that glides along under the camera, one stand after another. A robot
    /// bought on the selection screen ("Doll" and its number, its stand's name) stands free; the others
    /// stand behind dark glass.
    /// </summary>
    static (cammove Glide, DrawArrow Path) Showroom()
    {
        var row = Node(null, "Showroom", Vector3.Zero);
        var stops = Node(null, "ShowroomStops", Vector3.Zero);
        var skins = RobotTable.Skins();
        var sets = RobotTable.AnimationSets();
        var marks = new GameObject[ShowroomRobots];
        for (int k = 0; k < ShowroomRobots; k++)
        {
            var stand = Node(row.Transform, k == 0 ? "FreeRobot" : Core.Keys.Doll(k), new Vector3(k * StandGap, 0, 0));
            var disc = Part(stand.Transform, "Turntable", PrimitiveShape.Cylinder, new Vector3(0, 0.15f, 0), new Vector3(6, 0.15f, 6), Palette.Turntable);
            Box(disc.Transform, "Stripe", new Vector3(0, 1.05f, 0), new Vector3(0.9f, 0.1f, 0.06f), Palette.Gold);
            var turn = disc.AddComponent<Rotation>();
            turn.y = true;
            turn.speed = 25f;
            var (robot, _, animator) = MenuModels.Robot("Robot" + k, new Vector3(k * StandGap, 0.3f, 0), 180, 1.3f, skins[k]);
            robot.Transform.SetParent(stand.Transform);
            animator.Controller = sets[k];
            if (k > 0)
            {
                var glass = Box(stand.Transform, "Lock", new Vector3(0, 2.6f, 0), new Vector3(5.2f, 5.2f, 5.2f), Palette.LockBadge);
                Box(glass.Transform, "Padlock", new Vector3(0, -0.1f, -0.51f), new Vector3(0.14f, 0.14f, 0.02f), Palette.Gold);
                stand.AddComponent<checkUnlock>().locked = glass;
            }
            marks[k] = Node(stops.Transform, "Stop" + k, new Vector3(-k * StandGap, 0, 0));
        }
        var glide = row.AddComponent<cammove>();
        glide.mCam = row;
        glide.trucks = marks;
        return (glide, ArrowPath(row.Transform));
    }

    /// <summary>
    /// Gold arrows on the plaza between the stands, pointing the way View turns; they ride with the row and
    /// line up along their path, flat on the floor, whenever View is pressed.
    /// </summary>
    static DrawArrow ArrowPath(Transform row)
    {
        // the plaza floor, for the arrows to find the ground under them
        SolidBox(Node(null, "PlazaFloor", Vector3.Zero), new Vector3(22, 0.06f, 22), new Vector3(0, 0.03f, 0));
        var path = Node(row, "ArrowPath", Vector3.Zero).AddComponent<DrawArrow>();
        float[] xs = [3.6f, 4.6f, 5.6f, 3.6f + StandGap, 4.6f + StandGap, 5.6f + StandGap];
        for (int i = 0; i < xs.Length; i++)
        {
            var arrow = Node(path.Transform, "Arrow" + i, new Vector3(xs[i], 0.12f, -2.5f), yaw: 90f);
            Box(arrow.Transform, "Left", new Vector3(-0.22f, 0, -0.07f), new Vector3(0.12f, 0.04f, 0.7f), Palette.Gold, new Vector3(0, 40, 0), unlit: true);
            Box(arrow.Transform, "Right", new Vector3(0.22f, 0, -0.07f), new Vector3(0.12f, 0.04f, 0.7f), Palette.Gold, new Vector3(0, -40, 0), unlit: true);
            arrow.AddComponent<DrawnArrow>().m_DrawArrow = path;
            path.Points.Add(arrow);
        }
        // the path runs on past the last arrow, so that the last one faces along it too
        path.Points.Add(Node(path.Transform, "PathEnd", new Vector3(9f + StandGap, 0.12f, -2.5f)));
        return path;
    }

    /// <summary>
    /// The robot panel ("ModeSelection" for the top bar): the selection bar (View turns to the next stand,
    /// Stats opens the upgrade bar, Next goes on to the missions) and the upgrade bar with the robot's kit.
    /// </summary>
    static (GameObject Panel, GameObject SelectionBar, GameObject UpgradeBar) RobotPanel(Transform ct, MainMenu menu, (cammove Glide, DrawArrow Path) showroom)
    {
        var panel = Ui.Stretch(ct, TopBarScript.ModeSelectionName);
        Ui.Label(panel.Transform, "Title", "Your Robot", 0.5f, 1, new Vector2(0, -90), new Vector2(1000, 120), 84, true, color: Palette.Gold);

        var selection = Ui.Box(panel.Transform, "SelectionBar", 0.5f, 0, new Vector2(0, 40), new Vector2(1200, 170), Palette.Panel, 36);
        var view = Ui.Button(selection.Transform, "ViewButton", "View", 0.5f, 0.5f, new Vector2(-390, 0), new Vector2(340, 110), Key.V, Palette.Alt, Icons.ArrowRight);
        Wire(view, menu, nameof(MainMenu.OnView));
        Wire(view, showroom.Glide, nameof(cammove.movingCam));
        Wire(view, showroom.Path, nameof(DrawArrow.RefreshDirection));
        Wire(Ui.Button(selection.Transform, "UpgradeButton", "Stats", 0.5f, 0.5f, new Vector2(0, 0), new Vector2(340, 110), Key.U, Palette.Button, Icons.Star), menu, nameof(MainMenu.UpgradeButton));
        Wire(Ui.Button(selection.Transform, "NextButton", "Next", 0.5f, 0.5f, new Vector2(390, 0), new Vector2(340, 110), Key.Enter, Palette.Go, Icons.Play), menu, nameof(MainMenu.NextButton));

        var upgrade = Ui.Box(panel.Transform, "UpgradeBar", 0.5f, 0, new Vector2(0, 40), new Vector2(1200, 330), Palette.Panel, 36);
        Ui.Label(upgrade.Transform, "Title", "Every robot plays with", 0.5f, 1, new Vector2(0, -40), new Vector2(1100, 60), 40, true, color: Palette.Gold);
        (string Label, string Icon, string Value)[] kit =
        [
            ("Health", Icons.Heart, "3000"),
            ("Rocket", Icons.Rocket, "3 uses"),
            ("Hammer", Icons.Hammer, "3 uses"),
            ("Tornado", Icons.Tornado, "3 uses"),
        ];
        for (int i = 0; i < kit.Length; i++)
        {
            var tile = Ui.Box(upgrade.Transform, kit[i].Label, 0.5f, 0.5f, new Vector2(-420 + i * 280, -30), new Vector2(250, 200), Palette.Faint, 20, blocks: false);
            Ui.Icon(tile.Transform, "Icon", kit[i].Icon, 0.5f, 1, new Vector2(0, -38), 56);
            Ui.Label(tile.Transform, "Value", kit[i].Value, 0.5f, 0.5f, new Vector2(0, -20), new Vector2(240, 50), 40, true);
            Ui.Label(tile.Transform, "Label", kit[i].Label, 0.5f, 0, new Vector2(0, 28), new Vector2(240, 40), 28);
        }
        upgrade.SetActive(false);
        // left with Esc while the stats were open, the panel comes back on its selection bar: hiding the
        // stats as the panel shows brings the selection bar back with them
        panel.AddComponent<modalhider>().modal = upgrade;
        upgrade.AddComponent<inversetoggle>().obj = selection;
        panel.SetActive(false);
        return (panel, selection, upgrade);
    }
}
