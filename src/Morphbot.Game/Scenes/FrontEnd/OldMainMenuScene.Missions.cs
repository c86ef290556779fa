using System.Globalization;
using System.Numerics;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.Kit;

namespace Morphbot.Scenes.FrontEnd;

public static partial class OldMainMenuScene
{
    public const int MissionCount = 40;
    const int MissionColumns = 10;
    static readonly Vector2 MissionCell = new(108, 108);
    static readonly Vector2 MissionGap = new(36, 30);

    /// <summary>
    /// The ranks of the older grid's second step, the grid's modes: the later ones open past 10, 20 and 30
    /// missions unlocked. A rank is a badge of how far the player has come; every one leads to the same grid.
    /// </summary>
    public static readonly string[] Ranks = ["Rookie", "Pro", "Expert", "Legend"];

    /// <summary>
    /// The level selection ("LevelsSelection" for the top bar): a ready step, a short wait, the rank,
    /// then the 40-mission grid and its start button.
    /// </summary>
    static (GameObject Panel, levelselection Grid) MissionPanel(Transform ct)
    {
        var panel = Ui.Stretch(ct, TopBarScript.LevelsSelectionName);
        var grid = panel.AddComponent<levelselection>();

        // the first step only leads on: play has no time of day to choose
        var ready = Ui.Panel(panel.Transform, "ReadyStep", "Ready for the city?", new Vector2(1100, 460), out var readyCard);
        var go = MenuKit.TallButton(readyCard, "GoButton", "Let's go", Icons.Play, new Vector2(0, -50), new Vector2(420, 200), Key.Enter, Palette.Go);
        Wire(go, grid, nameof(levelselection.selection));
        Click(go);

        var ranks = Ui.Panel(panel.Transform, "Ranks", "Your Rank", new Vector2(1500, 620), out var rankCard);
        var missions = Ui.Panel(panel.Transform, "Missions", "Missions", new Vector2(1700, 860), out var missionCard, offset: new Vector2(0, -60));
        grid.modes = new Button[Ranks.Length];
        grid.modelocks = new GameObject[Ranks.Length];
        for (int i = 0; i < Ranks.Length; i++)
        {
            string info = i == 0 ? "open" : "past " + (i * 10).ToString(CultureInfo.InvariantCulture) + " missions";
            var b = MenuKit.TallButton(rankCard, Ranks[i] + "Button", Ranks[i], Icons.Star, new Vector2(-540 + i * 360, -40), new Vector2(320, 300), i == 0 ? Key.Enter : Key.None, info: info);
            b.OnClick.AddCall(grid, nameof(levelselection.SetMode), Ranks[i]);
            Wire(b, grid, nameof(levelselection.modeselected));
            b.OnClick.AddListener(() => missions.SetActive(true));
            Click(b);
            var lockIcon = Ui.Icon(b.Transform, "Lock", Icons.Lock, 1, 1, new Vector2(-40, -40), 56);
            b.Interactable = i == 0;
            lockIcon.GameObject.SetActive(i > 0);
            grid.modes[i] = b;
            grid.modelocks[i] = lockIcon.GameObject;
        }

        grid.levels = new Button[MissionCount];
        for (int n = 1; n <= MissionCount; n++)
        {
            int col = (n - 1) % MissionColumns, row = (n - 1) / MissionColumns;
            var pos = new Vector2(-(MissionColumns - 1) * (MissionCell.X + MissionGap.X) / 2 + col * (MissionCell.X + MissionGap.X), 230 - row * (MissionCell.Y + MissionGap.Y));
            var b = Ui.Button(missionCard, "Mission" + n.ToString("00", CultureInfo.InvariantCulture), n.ToString(CultureInfo.InvariantCulture), 0.5f, 0.5f, pos, MissionCell, fontSize: 44);
            b.Transform.GetChild(0).GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 16);
            // child 1 is the lock: the grid shows it on the missions not open yet
            Ui.Icon(b.Transform, "Lock", Icons.Lock, 0.5f, 0, new Vector2(0, 8), 32);
            var pulse = b.GameObject.AddComponent<TweenScale>();
            pulse.From = new Vector3(levelselection.SelectedScale);
            pulse.To = new Vector3(levelselection.SelectedScale * 1.1f);
            pulse.Duration = 0.6f;
            pulse.Style = TweenStyle.PingPong;
            pulse.Enabled = false;
            b.OnClick.AddCall(grid, nameof(levelselection.selected_level), n);
            Click(b);
            grid.levels[n - 1] = b;
        }
        grid.missiontext = Ui.Label(missionCard, "MissionText", "", 0, 0, new Vector2(70, 60), new Vector2(600, 100), 60, true, TextAnchor.MiddleLeft, Palette.Gold);
        grid.missionhead = Ui.Label(missionCard, "MissionHead", "", 0.5f, 0, new Vector2(0, 60), new Vector2(500, 100), 36);
        var start = Ui.Button(missionCard, "StartButton", "Start", 1, 0, new Vector2(-60, 36), new Vector2(320, 120), Key.Enter, Palette.Go, Icons.Play);
        Wire(start, grid, nameof(levelselection.StartMissionButton));
        Click(start);

        var source = panel.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        grid.lvlselection = missions;
        grid.daynightselection = ready;
        grid.seasonselection = ranks;
        grid.buttonSound = null; // clicks go through the older sound player, on the volume slider's source
        panel.SetActive(false);
        return (panel, grid);
    }
}
