using System.Numerics;
using Morphbot.Engine;
using Morphbot.Gameplay;
using static Morphbot.Scenes.GamePlay.Ui;

namespace Morphbot.Scenes.GamePlay;

/// <summary>
/// The gameplay HUD: health and the clock top-left, coins and targets top-right with the radar under them,
/// the stick bottom-left, fire and ability buttons bottom-right, pause top-centre; and the flow's panels.
/// </summary>
sealed class Hud
{
    public GameObject Canvas = null!;
    public Slider HealthBar = null!, HealthBarNew = null!;
    public Text Countdown = null!;
    public GameObject TickSound = null!;
    public GameObject CoinsGroup = null!, KillsGroup = null!, KillBadge = null!, CoinBadge = null!;
    public Text CoinsText = null!, RemainingText = null!, TotalText = null!;
    public GameObject Radar = null!;
    public GameObject OpenWorldClock = null!;
    public Text OpenWorldClockText = null!;
    public GameObject FlowControls = null!;
    public GameObject RobotControls = null!, DinoControls = null!, VehicleControls = null!;
    public GameObject RobotFireButtons = null!;
    public Button GunButton = null!, HoldFireButton = null!;
    public Button RocketButton = null!, HammerButton = null!, TornadoButton = null!;
    public GameObject RocketRewarded = null!, HammerRewarded = null!, TornadoRewarded = null!;
    public Text RocketCount = null!, HammerCount = null!, OtherHammerCount = null!, TornadoCount = null!;
    public GameObject[] BackToRobot = [];
    public GameObject[] FormFireButtons = [];
    public GameObject[] TransformButtons = [];
    public Button SkipButton = null!;
    public GameObject ObjectivePanel = null!, NextMissionPanel = null!, PausePanel = null!, BeforeSuccessPanel = null!;
    public GameObject CompletePanel = null!, FailPanel = null!, TimesUpPanel = null!, LoadingPanel = null!;
    public GameObject SpeedCamPanel = null!, OpenWorldObjectivePanel = null!;
    public TweenScale SpeedCamTween = null!;
    public Text CapturedSpeed = null!, OpenWorldObjectiveText = null!;
    public Text ObjectiveText = null!, NextObjectiveText = null!, NextButtonText = null!, RewardText = null!, TotalRewardText = null!;
    public GameObject RestartButton = null!, LeaveButton = null!;
    public Transform RestartSlotOtherModes = null!, RestartSlotOpenWorld = null!;
    public MissionDetailsScript Details = null!;
    public Canvas MiniMapCanvas = null!;
    public MiniMap MiniMap = null!;

    public static Hud Build(GameManager gm, General general, IntroCamera intro, LevelSpec level, GameObject manager)
    {
        var h = new Hud();
        var canvasGo = new GameObject("GamePlayCanvas");
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<RectTransform>();
        h.Canvas = canvasGo;
        var c = canvasGo.Transform;

        BuildTop(h, c, level);
        BuildFlowControls(h, c, general, gm);
        BuildRobotControls(h, c);
        BuildFormPlaceholders(h, c);

        var skip = Button(c, "SkipIntro", "SKIP INTRO", Sprites.Play, Key.Tab, "Tab", 0.5f, 0f, new Vector2(0f, 60f), new Vector2(360f, 96f), AltColor);
        skip.OnClick.AddCall(gm, nameof(GameManager.SkipCutSceneButton));
        skip.OnClick.AddCall(intro, nameof(IntroCamera.Hide));
        h.SkipButton = skip;
        intro.SkipButton = skip.GameObject;

        BuildPanels(h, c, gm, general, intro, level);

        var mini = new GameObject("OpenWorldMiniMapCanvas");
        h.MiniMapCanvas = mini.AddComponent<Canvas>();
        h.MiniMapCanvas.SortOrder = 1;
        mini.AddComponent<RectTransform>();
        h.MiniMap = Rect(mini.Transform, "MiniMap", 1f, 1f, new Vector2(-30f, -300f), new Vector2(300f, 300f)).AddComponent<MiniMap>();
        h.MiniMapCanvas.Enabled = false;
        return h;
    }

    static void BuildTop(Hud h, Transform c, LevelSpec level)
    {
        // health and the clock, top-left
        var health = Rect(c, "Health", 0f, 1f, new Vector2(30f, -30f), new Vector2(560f, 96f));
        Picture(health, Sprites.Panel, PanelColor, 20f, blocks: false);
        Icon(health.Transform, "Heart", Sprites.Heart, 0f, 0.5f, new Vector2(14f, 6f), 56f, Palette.HealthRed);
        Label(health.Transform, "Caption", "HEALTH", 0f, 1f, new Vector2(84f, -6f), new Vector2(200f, 30f), 22, TextAnchor.UpperLeft, HintColor, bold: true);
        h.HealthBar = Bar(health.Transform, "HealthBar", 0f, 0.5f, new Vector2(84f, -2f), new Vector2(450f, 30f), Color.FromHex(0x44D45A), 3000f);
        h.HealthBarNew = Bar(health.Transform, "HealthBarNew", 0f, 0f, new Vector2(84f, 10f), new Vector2(450f, 12f), Color.FromHex(0xB8F06A), 3000f);

        var clock = Rect(c, "Countdown", 0f, 1f, new Vector2(30f, -138f), new Vector2(250f, 74f));
        Picture(clock, Sprites.Panel, PanelColor, 20f, blocks: false);
        ClockIcon(clock.Transform, new Vector2(12f, 0f), 50f);
        h.Countdown = Label(clock.Transform, "Time", "", 0f, 0.5f, new Vector2(72f, 0f), new Vector2(170f, 64f), 46, TextAnchor.MiddleLeft, bold: true);
        var tick = new GameObject("TickSound", clock.Transform);
        var src = tick.AddComponent<AudioSource>();
        src.Clip = Sfx.Tick;
        src.Loop = true;
        src.Volume = 0.5f;
        src.Enabled = false;
        h.TickSound = tick;
        h.Countdown.GameObject.AddComponent<TimeController>();

        h.OpenWorldClock = Rect(c, "MissionClock", 0f, 1f, new Vector2(290f, -138f), new Vector2(250f, 74f));
        Picture(h.OpenWorldClock, Sprites.Panel, PanelColor, 20f, blocks: false);
        h.OpenWorldClockText = Label(h.OpenWorldClock.Transform, "Time", "00 : 00", 0.5f, 0.5f, Vector2.Zero, new Vector2(230f, 64f), 42, bold: true);
        h.OpenWorldClock.SetActive(false);

        // coins and targets, top-right, the radar under them
        h.CoinsGroup = Rect(c, "Coins", 1f, 1f, new Vector2(-30f, -30f), new Vector2(360f, 80f));
        Picture(h.CoinsGroup, Sprites.Panel, PanelColor, 20f, blocks: false);
        Icon(h.CoinsGroup.Transform, "Coin", Sprites.Coin, 0f, 0.5f, new Vector2(14f, 0f), 54f, Gold);
        h.CoinsText = Label(h.CoinsGroup.Transform, "Count", "0/0", 0f, 0.5f, new Vector2(80f, 0f), new Vector2(270f, 70f), 42, TextAnchor.MiddleLeft, bold: true);

        h.KillsGroup = Rect(c, "Targets", 1f, 1f, new Vector2(-30f, -120f), new Vector2(360f, 80f));
        Picture(h.KillsGroup, Sprites.Panel, PanelColor, 20f, blocks: false);
        TargetIcon(h.KillsGroup.Transform, new Vector2(14f, 0f), 54f);
        h.RemainingText = Label(h.KillsGroup.Transform, "Remaining", GameManager.Num(level.Targets), 0f, 0.5f, new Vector2(80f, 0f), new Vector2(110f, 70f), 46, TextAnchor.MiddleRight, bold: true);
        Label(h.KillsGroup.Transform, "Slash", "/", 0f, 0.5f, new Vector2(196f, 0f), new Vector2(24f, 70f), 38, color: HintColor);
        h.TotalText = Label(h.KillsGroup.Transform, "Total", GameManager.Num(level.Targets), 0f, 0.5f, new Vector2(224f, 0f), new Vector2(110f, 70f), 36, TextAnchor.MiddleLeft, HintColor);

        h.KillBadge = Badge(c, "KillObjective", "DESTROY ALL TARGETS", Sprites.Target);
        h.CoinBadge = Badge(c, "CoinObjective", "TARGETS + COINS", Sprites.Coin);
        h.KillBadge.SetActive(false);
        h.CoinBadge.SetActive(false);

        h.Radar = Rect(c, "Radar", 1f, 1f, new Vector2(-30f, -262f), new Vector2(250f, 250f));
        var radar = h.Radar.AddComponent<RadarMap>();
        radar.Range = 70f;
        radar.Tags.Add(Morphbot.Core.Tags.Extra);
        radar.Tags.Add(Morphbot.Core.Tags.TrafficCar);
    }

    // icons made of discs, so that they read at any size
    static void TargetIcon(Transform parent, Vector2 at, float size)
    {
        var root = Rect(parent, "Target", 0f, 0.5f, at, new Vector2(size, size)).Transform;
        Icon(root, "Outer", Sprites.Circle, 0.5f, 0.5f, Vector2.Zero, size, Palette.EnemyOrange);
        Icon(root, "Gap", Sprites.Circle, 0.5f, 0.5f, Vector2.Zero, size * 0.7f, PanelColor);
        Icon(root, "Inner", Sprites.Circle, 0.5f, 0.5f, Vector2.Zero, size * 0.4f, Palette.EnemyOrange);
    }

    static void ClockIcon(Transform parent, Vector2 at, float size, float ax = 0f, float ay = 0.5f)
    {
        var root = Rect(parent, "Clock", ax, ay, at, new Vector2(size, size)).Transform;
        Icon(root, "Face", Sprites.Circle, 0.5f, 0.5f, Vector2.Zero, size, Color.White);
        Picture(Rect(root, "Hour", 0.5f, 0.5f, new Vector2(0f, size * 0.14f), new Vector2(size * 0.1f, size * 0.32f)), Sprites.Rounded, Palette.RobotDark, 2f, blocks: false);
        Picture(Rect(root, "Minute", 0.5f, 0.5f, new Vector2(size * 0.14f, 0f), new Vector2(size * 0.32f, size * 0.1f)), Sprites.Rounded, Palette.RobotDark, 2f, blocks: false);
    }

    static GameObject Badge(Transform c, string name, string text, string icon)
    {
        var b = Rect(c, name, 1f, 1f, new Vector2(-30f, -208f), new Vector2(360f, 46f));
        Picture(b, Sprites.Rounded, new Color(0.95f, 0.55f, 0.16f, 0.9f), 14f, blocks: false);
        if (icon == Sprites.Coin) Icon(b.Transform, "Icon", icon, 0f, 0.5f, new Vector2(8f, 0f), 34f);
        else TargetIcon(b.Transform, new Vector2(8f, 0f), 34f);
        Label(b.Transform, "Text", text, 0f, 0.5f, new Vector2(50f, 0f), new Vector2(300f, 40f), 24, TextAnchor.MiddleLeft, bold: true);
        return b;
    }

    static void BuildFlowControls(Hud h, Transform c, General general, GameManager gm)
    {
        h.FlowControls = Stretch(c, "GamePlayControls");
        var f = h.FlowControls.Transform;
        Button(f, "Pause", "", Sprites.Pause, Key.Escape, "Esc", 0.5f, 1f, new Vector2(0f, -28f), new Vector2(112f, 112f), AltColor)
            .OnClick.AddCall(general, nameof(General.Paused));
        Button(f, "Mission", "MISSION", null, Key.M, "M", 0.5f, 1f, new Vector2(-210f, -40f), new Vector2(230f, 84f), AltColor, 26)
            .OnClick.AddCall(general, nameof(General.Mission));
        Button(f, "Hint", "HINT", Sprites.Star, Key.I, "I", 0.5f, 1f, new Vector2(210f, -40f), new Vector2(230f, 84f), AltColor, 26)
            .OnClick.AddCall(gm, nameof(GameManager.MissionCall));
        h.FlowControls.SetActive(false);
    }

    static void BuildRobotControls(Hud h, Transform c)
    {
        h.RobotControls = Stretch(c, "RobotControls");
        var r = h.RobotControls.Transform;

        var stick = Rect(r, "Stick", 0f, 0f, new Vector2(70f, 70f), new Vector2(330f, 330f));
        Picture(stick, Sprites.Circle, new Color(1f, 1f, 1f, 0.28f));
        Picture(Stretch(stick.Transform, "Inner", 14f), Sprites.Circle, new Color(0.1f, 0.12f, 0.18f, 0.35f), blocks: false);
        var knob = Rect(stick.Transform, "Knob", 0.5f, 0.5f, Vector2.Zero, new Vector2(140f, 140f));
        Picture(knob, Sprites.Circle, new Color(1f, 1f, 1f, 0.7f), blocks: false);
        var joystick = stick.AddComponent<Joystick>();
        joystick.Handle = knob.GetComponent<RectTransform>();
        joystick.HandleRange = 0.6f;
        Label(stick.Transform, "Keys", "WASD / arrows", 0.5f, 0f, new Vector2(0f, -34f), new Vector2(330f, 30f), 22, color: HintColor);

        h.RobotFireButtons = Stretch(r, "RobotFireButtons");
        var fb = h.RobotFireButtons.Transform;
        h.HoldFireButton = Button(fb, "Fire", "FIRE", null, Key.Space, "Space / left mouse", 1f, 0f, new Vector2(-60f, 60f), new Vector2(250f, 250f), DangerColor, 40, Sprites.Circle);
        h.GunButton = Button(fb, "Shot", "SHOT", null, Key.G, "G", 1f, 0f, new Vector2(-330f, 60f), new Vector2(160f, 160f), ButtonColor, 32, Sprites.Circle);
        h.RocketButton = Ability(fb, "Rocket", "ROCKET", null, Key.Q, "Q", new Vector2(-60f, 330f), out h.RocketCount, out h.RocketRewarded);
        h.HammerButton = Ability(fb, "Hammer", "HAMMER", null, Key.E, "E", new Vector2(-240f, 300f), out h.HammerCount, out h.HammerRewarded);
        h.TornadoButton = Ability(fb, "Tornado", "TORNADO", null, Key.T, "T", new Vector2(-410f, 240f), out h.TornadoCount, out h.TornadoRewarded);
        h.OtherHammerCount = Label(h.HammerButton.Transform, "OtherCount", "3", 0f, 1f, new Vector2(4f, -4f), new Vector2(40f, 30f), 20, TextAnchor.UpperLeft, HintColor);
        h.RobotControls.SetActive(false);
    }

    static Button Ability(Transform parent, string name, string label, string? icon, Key key, string keyName, Vector2 at, out Text count, out GameObject rewarded)
    {
        var b = Button(parent, name, label, icon, key, keyName, 1f, 0f, at, new Vector2(150f, 150f), Color.FromHex(0x6A4FD6), 25, Sprites.Circle);
        var badge = Rect(b.Transform, "Count", 1f, 1f, new Vector2(6f, 6f), new Vector2(52f, 52f));
        Picture(badge, Sprites.Circle, Gold, blocks: false);
        count = Label(badge.Transform, "Value", "3", 0.5f, 0.5f, Vector2.Zero, new Vector2(52f, 52f), 28, color: Palette.RobotDark, bold: true);
        // the refill offer stands beside the button, so that it stays when the button goes
        var r = Button(parent, name + "Rewarded", "+3", Sprites.Play, Key.None, "", 1f, 0f, at + new Vector2(-6f, 112f), new Vector2(110f, 52f), Ui.Gold, 24);
        rewarded = r.GameObject;
        rewarded.SetActive(false);
        return b;
    }

    static void BuildFormPlaceholders(Hud h, Transform c)
    {
        // the other forms' control sets, filled in with the forms themselves
        h.DinoControls = Stretch(c, "DinoControls");
        h.DinoControls.SetActive(false);
        h.VehicleControls = Stretch(c, "VehicleControls");
        h.VehicleControls.SetActive(false);
        var holder = Stretch(c, "FormButtons").Transform;
        h.BackToRobot = new GameObject[9];
        h.FormFireButtons = new GameObject[9];
        h.FormFireButtons[0] = h.RobotFireButtons;
        for (int i = 0; i < 9; i++)
        {
            h.BackToRobot[i] = Stretch(holder, "BackToRobot" + i);
            h.BackToRobot[i].SetActive(false);
            if (i == 0) continue;
            h.FormFireButtons[i] = Stretch(holder, "FireButtons" + i);
            h.FormFireButtons[i].SetActive(false);
        }
        h.TransformButtons = [Stretch(holder, "TransformButtons")];
    }

    static void BuildPanels(Hud h, Transform c, GameManager gm, General general, IntroCamera intro, LevelSpec level)
    {
        // a banner while the success is on its way
        h.BeforeSuccessPanel = Rect(c, "BeforeSuccess", 0.5f, 0.5f, new Vector2(0f, 220f), new Vector2(900f, 130f));
        Picture(h.BeforeSuccessPanel, Sprites.Panel, new Color(0.1f, 0.45f, 0.2f, 0.9f), 30f, blocks: false);
        Label(h.BeforeSuccessPanel.Transform, "Text", "OBJECTIVE COMPLETE!", 0.5f, 0.5f, Vector2.Zero, new Vector2(880f, 120f), 64, bold: true, color: Gold);
        h.BeforeSuccessPanel.SetActive(false);

        // the objective and its start button
        h.ObjectivePanel = Panel(c, "ObjectivePanel", new Vector2(1000f, 560f), "MISSION " + GameManager.Num(level.Number), out var ob, dim: false);
        h.ObjectiveText = Label(ob, "Objective", "", 0.5f, 1f, new Vector2(0f, -130f), new Vector2(900f, 200f), 38, TextAnchor.UpperCenter);
        Label(ob, "Summary", level.Summary, 0.5f, 0f, new Vector2(0f, 150f), new Vector2(900f, 60f), 30, color: Gold, bold: true);
        var start = Button(ob, "Start", "START", Sprites.Play, Key.Enter, "Enter", 0.5f, 0f, new Vector2(0f, 30f), new Vector2(340f, 100f), GoColor, 40);
        start.OnClick.AddCall(intro, nameof(IntroCamera.LeaveIfRunning));
        start.OnClick.AddCall(general, nameof(General.StartMission));
        h.Details = h.ObjectivePanel.AddComponent<MissionDetailsScript>();

        h.NextMissionPanel = Panel(c, "NextMissionPanel", new Vector2(900f, 420f), "NEXT OBJECTIVE", out var nb);
        h.NextObjectiveText = Label(nb, "Text", "", 0.5f, 0.5f, new Vector2(0f, 20f), new Vector2(820f, 180f), 36);
        var ok = Button(nb, "Ok", "OK", Sprites.Check, Key.Enter, "Enter", 0.5f, 0f, new Vector2(0f, 30f), new Vector2(260f, 90f), GoColor);
        var nextPanel = h.NextMissionPanel;
        ok.OnClick.AddListener(() => nextPanel.SetActive(false));
        ok.OnClick.AddCall(general, nameof(General.Resume));
        h.NextMissionPanel.SetActive(false);

        h.PausePanel = Panel(c, "PausePanel", new Vector2(760f, 560f), "PAUSED", out var pb);
        Button(pb, "Resume", "RESUME", Sprites.Play, Key.Escape, "Esc", 0.5f, 0.5f, new Vector2(0f, 70f), new Vector2(460f, 100f), GoColor)
            .OnClick.AddCall(general, nameof(General.Resume));
        Button(pb, "Restart", "RESTART", null, Key.R, "R", 0.5f, 0.5f, new Vector2(0f, -50f), new Vector2(460f, 100f), ButtonColor)
            .OnClick.AddCall(general, nameof(General.Restart));
        Button(pb, "Home", "HOME", null, Key.H, "H", 0.5f, 0.5f, new Vector2(0f, -170f), new Vector2(460f, 100f), AltColor)
            .OnClick.AddCall(general, nameof(General.Home));
        h.PausePanel.SetActive(false);

        h.CompletePanel = Panel(c, "CompletePanel", new Vector2(1000f, 640f), "MISSION COMPLETE", out var cb);
        for (int i = 0; i < 3; i++) Icon(cb, "Star" + i, Sprites.Star, 0.5f, 1f, new Vector2((i - 1) * 110f, -170f + (i == 1 ? 20f : 0f)), i == 1 ? 110f : 86f, Gold);
        Label(cb, "RewardCaption", "REWARD", 0.5f, 0.5f, new Vector2(-170f, 30f), new Vector2(300f, 50f), 30, color: HintColor);
        h.RewardText = Label(cb, "Reward", "0", 0.5f, 0.5f, new Vector2(-170f, -20f), new Vector2(300f, 60f), 48, bold: true, color: Gold);
        Label(cb, "TotalCaption", "TOTAL COINS", 0.5f, 0.5f, new Vector2(170f, 30f), new Vector2(300f, 50f), 30, color: HintColor);
        h.TotalRewardText = Label(cb, "Total", "0", 0.5f, 0.5f, new Vector2(170f, -20f), new Vector2(300f, 60f), 48, bold: true);
        var next = Button(cb, "Next", "", null, Key.Enter, "Enter", 0.5f, 0f, new Vector2(0f, 150f), new Vector2(460f, 100f), GoColor);
        h.NextButtonText = Label(next.Transform, "Label", "NEXT MISSION", 0.5f, 0.5f, new Vector2(0f, 4f), new Vector2(380f, 60f), 38, bold: true);
        next.OnClick.AddCall(general, nameof(General.NextButton));
        Button(cb, "Restart", "RESTART", null, Key.R, "R", 0.5f, 0f, new Vector2(-310f, 30f), new Vector2(280f, 90f), ButtonColor, 30)
            .OnClick.AddCall(general, nameof(General.Restart));
        Button(cb, "Levels", "LEVELS", null, Key.L, "L", 0.5f, 0f, new Vector2(0f, 30f), new Vector2(280f, 90f), ButtonColor, 30)
            .OnClick.AddCall(general, nameof(General.Next));
        Button(cb, "Home", "HOME", null, Key.H, "H", 0.5f, 0f, new Vector2(310f, 30f), new Vector2(280f, 90f), AltColor, 30)
            .OnClick.AddCall(general, nameof(General.Home));
        h.CompletePanel.SetActive(false);

        h.FailPanel = Panel(c, "FailPanel", new Vector2(900f, 520f), "MISSION FAILED", out var fb);
        Icon(fb, "Cross", Sprites.Close, 0.5f, 1f, new Vector2(0f, -150f), 110f, DangerColor);
        var restart = Button(fb, "Restart", "RESTART", null, Key.Enter, "Enter", 0.5f, 0f, new Vector2(0f, 150f), new Vector2(420f, 100f), GoColor);
        restart.OnClick.AddCall(general, nameof(General.Restart));
        h.RestartButton = restart.GameObject;
        // the open world's leave button shares the restart row: the restart button moves right of it
        var leave = Button(fb, "Leave", "LEAVE", Sprites.Close, Key.L, "L", 0.5f, 0f, new Vector2(-200f, 150f), new Vector2(320f, 76f), DangerColor, 30);
        leave.OnClick.AddCall(general, nameof(General.Leave_Game_Button));
        h.LeaveButton = leave.GameObject;
        Button(fb, "Home", "HOME", null, Key.H, "H", 0.5f, 0f, new Vector2(0f, 40f), new Vector2(320f, 90f), AltColor, 30)
            .OnClick.AddCall(general, nameof(General.Home));
        h.RestartSlotOtherModes = Rect(fb, "RestartSlotOtherModes", 0.5f, 0f, new Vector2(0f, 150f), new Vector2(420f, 100f)).Transform;
        h.RestartSlotOpenWorld = Rect(fb, "RestartSlotOpenWorld", 0.5f, 0f, new Vector2(200f, 150f), new Vector2(420f, 100f)).Transform;
        h.RestartSlotOpenWorld.LocalScale = new Vector3(0.76f, 0.76f, 1f);
        h.FailPanel.SetActive(false);

        h.TimesUpPanel = Panel(c, "TimesUpPanel", new Vector2(860f, 460f), "TIME'S UP", out var tb);
        ClockIcon(tb, new Vector2(0f, -140f), 100f, 0.5f, 1f);
        Button(tb, "Restart", "RESTART", null, Key.Enter, "Enter", 0.5f, 0f, new Vector2(-170f, 40f), new Vector2(320f, 96f), GoColor, 30)
            .OnClick.AddCall(general, nameof(General.Restart));
        Button(tb, "Home", "HOME", null, Key.H, "H", 0.5f, 0f, new Vector2(170f, 40f), new Vector2(320f, 96f), AltColor, 30)
            .OnClick.AddCall(general, nameof(General.Home));
        h.TimesUpPanel.SetActive(false);

        // the open world's panels (its scene data fills them in)
        h.SpeedCamPanel = Panel(c, "SpeedCamPanel", new Vector2(860f, 460f), "SPEED CAPTURED", out var sb);
        h.SpeedCamTween = sb.GameObject.AddComponent<TweenScale>();
        h.CapturedSpeed = Label(sb, "Speed", "0", 0.5f, 0.5f, new Vector2(0f, 20f), new Vector2(600f, 100f), 72, bold: true);
        Button(sb, "Continue", "CONTINUE", Sprites.Play, Key.Enter, "Enter", 0.5f, 0f, new Vector2(0f, 40f), new Vector2(360f, 96f), GoColor)
            .OnClick.AddCall(general, nameof(General.ContinueSpeedCamButton));
        h.SpeedCamPanel.SetActive(false);
        h.OpenWorldObjectivePanel = Panel(c, "OpenWorldObjectivePanel", new Vector2(1000f, 420f), "OBJECTIVE", out var wb);
        h.OpenWorldObjectiveText = Label(wb, "Text", "", 0.5f, 0.5f, new Vector2(0f, 20f), new Vector2(920f, 200f), 36);
        var owOk = Button(wb, "Ok", "OK", Sprites.Check, Key.Enter, "Enter", 0.5f, 0f, new Vector2(0f, 30f), new Vector2(260f, 90f), GoColor);
        var owPanel = h.OpenWorldObjectivePanel;
        owOk.OnClick.AddListener(() => owPanel.SetActive(false));
        h.OpenWorldObjectivePanel.SetActive(false);

        h.LoadingPanel = Stretch(c, "Loading");
        Picture(h.LoadingPanel, Sprites.Panel, new Color(0.04f, 0.05f, 0.08f, 0.97f));
        Label(h.LoadingPanel.Transform, "Title", "LOADING...", 0.5f, 0.5f, new Vector2(0f, 90f), new Vector2(800f, 100f), 64, bold: true);
        var barBg = Rect(h.LoadingPanel.Transform, "Bar", 0.5f, 0.5f, new Vector2(0f, -20f), new Vector2(900f, 54f));
        Picture(barBg, Sprites.Bar, new Color(1f, 1f, 1f, 0.15f), blocks: false);
        var fillGo = Stretch(barBg.Transform, "Fill", 4f);
        var fill = Picture(fillGo, Sprites.Bar, Gold, blocks: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var bar = h.LoadingPanel.AddComponent<LoadingBar>();
        bar.Fill = fill;
        bar.Percent = Label(barBg.Transform, "Percent", "0%", 0.5f, 0.5f, Vector2.Zero, new Vector2(300f, 50f), 32, bold: true, color: Palette.RobotDark);
        h.LoadingPanel.SetActive(false);
    }
}
