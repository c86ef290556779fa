/*
 * Builds the in-game interface in code and returns one Hud whose fields point at the widgets that
 * other code fills, shows or hides. Build creates the canvas and runs a helper per area; each
 * helper makes its widgets, wires button clicks by method name to GameManager, General or
 * IntroCamera, and stores the references. Their order matters twice: later helpers read fields set
 * by earlier ones, and widgets made later lie over earlier ones. Per-form controls are indexed by
 * the form numbers of PlayerForms: 0 the robot, 1 the dino, 2 to 8 the vehicles. Widgets start
 * with placeholder texts, and most groups start hidden until the game flow activates them.
 */
using System.Numerics;
using Morphbot.Behaviours;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Scenes.Ads;
using Morphbot.Scenes.Kit;
using Morphbot.Services;
using static Morphbot.Scenes.Kit.Ui;

namespace Morphbot.Scenes.GamePlay;

/// <summary>
/// The gameplay HUD: health and the clock top-left, coins and targets top-right with the radar under them,
/// the stick bottom-left, fire and ability buttons bottom-right, pause top-centre; each form's control set;
/// the flow's panels, the ability refills and the vehicle offers.
/// </summary>
sealed class Hud
{
    /// <summary>
    /// The null! initialisers only silence the compiler. A reference is really null until the Build
    /// helper that makes its widget has run, so code that reads one has to come after that helper.
    /// </summary>
    public GameObject Canvas = null!;
    /// <summary>
    /// PlayerForms.Receiver hands both bars to a form's DamageManager, while PlayerForms.Pickup
    /// hands on HealthBar alone. The forms thus work on the same sliders, and health shown here
    /// belongs to the player rather than to one form.
    /// </summary>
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
    /// <summary>
    /// Indexed by form number, 0 to 8, like PlayerForms.Players. Empty until BuildFormControls puts
    /// arrays of nine in place.
    /// </summary>
    public GameObject[] BackToRobot = [];
    public GameObject[] FormFireButtons = [];
    /// <summary>
    /// Not indexed by form, unlike the two arrays above: it holds a single element, the row that
    /// contains all eight change buttons, so switching element 0 switches the whole row.
    /// </summary>
    public GameObject[] TransformButtons = [];
    /// <summary>The robot's stick and change buttons, put away while the hammer is aimed.</summary>
    public GameObject OtherControls = null!;
    /// <summary>The pickup notices shared by every form: "+100" with a coin, "+300" with a heart, and the coin burst.</summary>
    public GameObject CoinNotice = null!, HealthNotice = null!, CoinBurst = null!;
    public Button SkipButton = null!;
    public GameObject ObjectivePanel = null!, NextMissionPanel = null!, PausePanel = null!, BeforeSuccessPanel = null!;
    public GameObject CompletePanel = null!, FailPanel = null!, TimesUpPanel = null!, LoadingPanel = null!;
    public GameObject SpeedCamPanel = null!, OpenWorldObjectivePanel = null!;
    public TweenScale SpeedCamTween = null!;
    public Text CapturedSpeed = null!, OpenWorldObjectiveText = null!;
    public Text ObjectiveText = null!, NextObjectiveText = null!, NextButtonText = null!, RewardText = null!, TotalRewardText = null!;
    public GameObject RestartButton = null!, LeaveButton = null!;
    /// <summary>The complete panel's lower row: RESTART, LEVELS, HOME.</summary>
    public Button[] CompleteRow = [];
    /// <summary>
    /// Empty rectangles on the fail panel that only mark a place, size and scale for the restart
    /// button; nothing is drawn in them.
    /// </summary>
    public Transform RestartSlotOtherModes = null!, RestartSlotOpenWorld = null!;
    public MissionDetailsScript Details = null!;
    public Canvas MiniMapCanvas = null!;
    public MiniMap MiniMap = null!;

    /// <summary>
    /// Runs once per level with the level's plan, which supplies the target count, mission number,
    /// summary and badge wording. The game objects passed in must already exist, because clicks are
    /// bound to these very instances, and BuildOffers also stores its panels on the General it is
    /// given.
    /// </summary>
    public static Hud Build(GameManager gm, General general, IntroCamera intro, LevelPlan level)
    {
        var h = new Hud();
        h.Canvas = Canvas("GamePlayCanvas");
        var c = h.Canvas.Transform;

        // Keep this sequence. BuildFormControls reuses RobotFireButtons and hangs a child under
        // RobotControls, and BuildOffers needs the refill buttons, all of them made in
        // BuildRobotControls; moved ahead of it, they would meet null references.
        BuildTop(h, c, level);
        BuildFlowControls(h, c, general, gm);
        BuildRobotControls(h, c, gm);
        BuildFormControls(h, c, gm);

        // Built before the panels, so a panel that opens over the intro also lies over this
        // button. One click does two things: it tells the GameManager to skip the cutscene and the
        // intro camera to hide.
        var skip = Button(c, "SkipIntro", "SKIP INTRO", 0.5f, 0f, new Vector2(0f, 60f), new Vector2(360f, 96f), Key.Tab, Palette.Alt, Icons.Play);
        skip.OnClick.AddCall(gm, nameof(GameManager.SkipCutSceneButton));
        skip.OnClick.AddCall(intro, nameof(IntroCamera.Hide));
        h.SkipButton = skip;
        intro.SkipButton = skip.GameObject;

        BuildPanels(h, c, gm, general, intro, level);
        BuildNotices(h, c);
        BuildOffers(h, c, general);

        // The open world's map gets a canvas of its own, so it can be switched without touching
        // anything on the main one.
        var mini = Canvas("OpenWorldMiniMapCanvas", 1);
        h.MiniMapCanvas = mini.GetComponent<Canvas>()!;
        // in the top-right corner, which the open world leaves free: lower, it lay over the robot's AIM button
        h.MiniMap = Rect(mini.Transform, "MiniMap", 1f, 1f, new Vector2(-30f, -30f), new Vector2(300f, 300f)).AddComponent<MiniMap>();
        // Only the Canvas component is switched off, not its object. To bring the map up, set
        // Enabled on MiniMapCanvas; SetActive on the object would leave the component disabled.
        h.MiniMapCanvas.Enabled = false;
        return h;
    }

    /// <summary>
    /// Offsets count from the anchored corner, with negative y going down, so the stacks are
    /// hand-computed. On the left, health runs from 30 to 126 and the clock starts at 138. On the
    /// right, coins end at 110, targets run from 120 to 200, the badge from 208 to 254, and the
    /// radar starts at 262. Changing one height means moving everything under it.
    /// </summary>
    static void BuildTop(Hud h, Transform c, LevelPlan level)
    {
        // health and the clock, top-left
        var health = Rect(c, "Health", 0f, 1f, new Vector2(30f, -30f), new Vector2(560f, 96f));
        Picture(health, Sprites.Panel, Palette.Panel, 20f, blocks: false);
        Icon(health.Transform, "Heart", Icons.Heart, 0f, 0.5f, new Vector2(14f, 6f), 56f, Palette.HealthRed);
        Label(health.Transform, "Caption", "HEALTH", 0f, 1f, new Vector2(84f, -6f), new Vector2(200f, 30f), 22, align: TextAnchor.UpperLeft, color: Palette.Hint, bold: true);
        h.HealthBar = Bar(health.Transform, "HealthBar", 0f, 0.5f, new Vector2(84f, -2f), new Vector2(450f, 30f), Palette.HealthGreen, 3000f);
        h.HealthBarNew = Bar(health.Transform, "HealthBarNew", 0f, 0f, new Vector2(84f, 10f), new Vector2(450f, 12f), Palette.HealthLime, 3000f);

        var clock = Rect(c, "Countdown", 0f, 1f, new Vector2(30f, -138f), new Vector2(250f, 74f));
        Picture(clock, Sprites.Panel, Palette.Panel, 20f, blocks: false);
        ClockIcon(clock.Transform, new Vector2(12f, 0f), 50f);
        h.Countdown = Label(clock.Transform, "Time", "", 0f, 0.5f, new Vector2(72f, 0f), new Vector2(170f, 64f), 46, align: TextAnchor.MiddleLeft, bold: true);
        // The tick has its own child object, so it can be controlled apart from the clock's text.
        // Its source is built disabled to keep the level's start silent, and because it loops,
        // whoever starts it also has to stop it.
        var tick = new GameObject("TickSound", clock.Transform);
        var src = tick.AddComponent<AudioSource>();
        src.Clip = Sounds.Tick;
        src.Loop = true;
        src.Volume = 0.5f;
        src.Enabled = false;
        h.TickSound = tick;
        // The controller sits on the text's own object, so deactivating the countdown text also
        // deactivates its TimeController.
        h.Countdown.GameObject.AddComponent<TimeController>();

        // Stands beside the countdown rather than in its place: the countdown covers x 30 to 280
        // and this one starts at 290, so both can be visible at once.
        h.OpenWorldClock = Rect(c, "MissionClock", 0f, 1f, new Vector2(290f, -138f), new Vector2(250f, 74f));
        Picture(h.OpenWorldClock, Sprites.Panel, Palette.Panel, 20f, blocks: false);
        h.OpenWorldClockText = Label(h.OpenWorldClock.Transform, "Time", "00 : 00", 0.5f, 0.5f, Vector2.Zero, new Vector2(230f, 64f), 42, bold: true);
        h.OpenWorldClock.SetActive(false);

        // coins and targets, top-right, the radar under them
        h.CoinsGroup = Rect(c, "Coins", 1f, 1f, new Vector2(-30f, -30f), new Vector2(360f, 80f));
        Picture(h.CoinsGroup, Sprites.Panel, Palette.Panel, 20f, blocks: false);
        Icon(h.CoinsGroup.Transform, "Coin", Icons.Coin, 0f, 0.5f, new Vector2(14f, 0f), 54f, Palette.Gold);
        // the level's coins, counted towards its coin target (not the balance: the level pays its reward at the end)
        Label(h.CoinsGroup.Transform, "Caption", "LEVEL COINS", 0f, 1f, new Vector2(80f, -4f), new Vector2(270f, 26f), 20, true, TextAnchor.UpperLeft, Palette.Hint);
        h.CoinsText = Label(h.CoinsGroup.Transform, "Count", "0/0", 0f, 0.5f, new Vector2(80f, -10f), new Vector2(270f, 56f), 38, align: TextAnchor.MiddleLeft, bold: true);

        h.KillsGroup = Rect(c, "Targets", 1f, 1f, new Vector2(-30f, -120f), new Vector2(360f, 80f));
        Picture(h.KillsGroup, Sprites.Panel, Palette.Panel, 20f, blocks: false);
        TargetIcon(h.KillsGroup.Transform, new Vector2(14f, 0f), 54f);
        // Remaining and total both start at the level's target count, so a level with 5 targets
        // opens as 5 / 5. The remaining figure is right-aligned in x 80 to 190, the slash stands
        // at 196 to 220 and the total is left-aligned from 224, so longer numbers grow away from
        // the slash.
        h.RemainingText = Label(h.KillsGroup.Transform, "Remaining", GameManager.Num(level.Targets), 0f, 0.5f, new Vector2(80f, 0f), new Vector2(110f, 70f), 46, align: TextAnchor.MiddleRight, bold: true);
        Label(h.KillsGroup.Transform, "Slash", "/", 0f, 0.5f, new Vector2(196f, 0f), new Vector2(24f, 70f), 38, color: Palette.Hint);
        h.TotalText = Label(h.KillsGroup.Transform, "Total", GameManager.Num(level.Targets), 0f, 0.5f, new Vector2(224f, 0f), new Vector2(110f, 70f), 36, align: TextAnchor.MiddleLeft, color: Palette.Hint);

        // A level with a Delivery plan asks for deliveries, any other for destroyed targets; the
        // text is fixed here and the badge is only shown or hidden later. Both badges occupy the
        // same spot, so just one of them should be active at a time.
        h.KillBadge = Badge(c, "KillObjective", level.Delivery != null ? "DELIVER EVERY VEHICLE" : "DESTROY ALL TARGETS", Icons.Target);
        h.CoinBadge = Badge(c, "CoinObjective", "TARGETS + COINS", Icons.Coin);
        h.KillBadge.SetActive(false);
        h.CoinBadge.SetActive(false);

        h.Radar = Rect(c, "Radar", 1f, 1f, new Vector2(-30f, -262f), new Vector2(250f, 250f));
        var radar = h.Radar.AddComponent<RadarMap>();
        // Range and Tags are the radar's whole setup here. An object kind that should appear on it
        // needs its tag added to this list.
        radar.Range = 70f;
        radar.Tags.Add(Tags.Extra);
        radar.Tags.Add(Tags.TrafficCar);
    }

    // icons made of discs, so that they read at any size
    static void TargetIcon(Transform parent, Vector2 at, float size)
    {
        var root = Rect(parent, "Target", 0f, 0.5f, at, new Vector2(size, size)).Transform;
        Icon(root, "Outer", Sprites.Circle, 0.5f, 0.5f, Vector2.Zero, size, Palette.EnemyOrange);
        // The ring is an illusion: a disc in the panel's colour covers the middle of the orange
        // one, then a smaller orange disc goes on top. At size 54 the discs measure 54, 37.8 and
        // 21.6. The order has to stay outer, gap, inner, or the largest disc hides the others.
        Icon(root, "Gap", Sprites.Circle, 0.5f, 0.5f, Vector2.Zero, size * 0.7f, Palette.Panel);
        Icon(root, "Inner", Sprites.Circle, 0.5f, 0.5f, Vector2.Zero, size * 0.4f, Palette.EnemyOrange);
    }

    /// <summary>
    /// The default anchor puts the icon at the left middle of its parent, as the countdown needs;
    /// the time's-up panel passes 0.5 and 1 to hang it from the top centre instead.
    /// </summary>
    static void ClockIcon(Transform parent, Vector2 at, float size, float ax = 0f, float ay = 0.5f)
    {
        var root = Rect(parent, "Clock", ax, ay, at, new Vector2(size, size)).Transform;
        Icon(root, "Face", Sprites.Circle, 0.5f, 0.5f, Vector2.Zero, size, Color.White);
        // Each hand is centred 0.14 of the size away from the middle and is 0.32 long, so it
        // reaches from just behind the centre to 0.30. For a 50 unit face that is from -1 to 15,
        // inside the radius of 25. One hand points up, the other right.
        Picture(Rect(root, "Hour", 0.5f, 0.5f, new Vector2(0f, size * 0.14f), new Vector2(size * 0.1f, size * 0.32f)), Sprites.Rounded, Palette.RobotDark, 2f, blocks: false);
        Picture(Rect(root, "Minute", 0.5f, 0.5f, new Vector2(size * 0.14f, 0f), new Vector2(size * 0.32f, size * 0.1f)), Sprites.Rounded, Palette.RobotDark, 2f, blocks: false);
    }

    /// <summary>
    /// The position is fixed inside, under the targets box, which is why two badges made here lie
    /// on top of each other.
    /// </summary>
    static GameObject Badge(Transform c, string name, string text, string icon)
    {
        var b = Rect(c, name, 1f, 1f, new Vector2(-30f, -208f), new Vector2(360f, 46f));
        Picture(b, Sprites.Rounded, Palette.Orange, 14f, blocks: false);
        // Only the coin is drawn from the icon passed in. Any other value takes the disc-built
        // target, so a new kind of badge needs its own branch here.
        if (icon == Icons.Coin) Icon(b.Transform, "Icon", icon, 0f, 0.5f, new Vector2(8f, 0f), 34f);
        else TargetIcon(b.Transform, new Vector2(8f, 0f), 34f);
        Label(b.Transform, "Text", text, 0f, 0.5f, new Vector2(50f, 0f), new Vector2(300f, 40f), 24, align: TextAnchor.MiddleLeft, bold: true);
        return b;
    }

    /// <summary>
    /// Pause, mission and hint live in one stretched group, so the flow can take all three away
    /// with a single SetActive. The group starts hidden and needs activating once play begins.
    /// </summary>
    static void BuildFlowControls(Hud h, Transform c, General general, GameManager gm)
    {
        h.FlowControls = Stretch(c, "GamePlayControls");
        var f = h.FlowControls.Transform;
        // Escape is also the key of RESUME on the pause panel, so the same key pauses and resumes.
        // Change the two together.
        Button(f, "Pause", "", 0.5f, 1f, new Vector2(0f, -28f), new Vector2(112f, 112f), Key.Escape, Palette.Alt, Icons.Pause)
            .OnClick.AddCall(general, nameof(General.Paused));
        Button(f, "Mission", "MISSION", 0.5f, 1f, new Vector2(-210f, -40f), new Vector2(230f, 84f), Key.M, Palette.Alt, fontSize: 26)
            .OnClick.AddCall(general, nameof(General.Mission));
        Button(f, "Hint", "HINT", 0.5f, 1f, new Vector2(210f, -40f), new Vector2(230f, 84f), Key.I, Palette.Alt, Icons.Star, fontSize: 26)
            .OnClick.AddCall(gm, nameof(GameManager.MissionCall));
        h.FlowControls.SetActive(false);
    }

    /// <summary>
    /// Two sibling groups hang under RobotControls: OtherControls with the stick and change
    /// buttons, and RobotFireButtons. Keeping them apart lets the first be hidden on its own while
    /// the fire buttons stay; hiding RobotControls removes both.
    /// </summary>
    static void BuildRobotControls(Hud h, Transform c, GameManager gm)
    {
        h.RobotControls = Stretch(c, "RobotControls");
        var r = h.RobotControls.Transform;
        h.OtherControls = Stretch(r, "OtherControls");
        Stick(h.OtherControls.Transform, "WASD / arrows");

        // the robot's changes into the other forms, a row at the bottom
        var row = Stretch(h.OtherControls.Transform, "TransformButtons");
        // Starts at 1 because the robot, form 0, doesn't change into itself. The same k picks the
        // label, the number key and the GameManager method.
        for (int k = 1; k < 9; k++)
        {
            // Buttons are 110 wide at a pitch of 118, which leaves gaps of 8. The term k - 4.5
            // centres the eight, and the extra -45 shifts the row left: k = 1 lands at -458 and k
            // = 8 at 368. Key.Alpha0 + k gives the number keys 1 to 8 and relies on those enum
            // values being consecutive.
            var b = Button(row.Transform, "To" + ChangeLabels[k], ChangeLabels[k], 0.5f, 0f, new Vector2((k - 4.5f) * 118f - 45f, 40f), new Vector2(110f, 110f),
                Key.Alpha0 + k, Palette.Change, k == 1 ? Icons.Dino : Icons.Car, fontSize: 24);
            // the key in the top corner, clear of the name under the icon
            var key = b.Transform.Find("Key")!.GameObject.GetComponent<Text>()!;
            // The key's text and its chip are found by the child names "Key" and "KeyChip" that
            // the button builder gives them. The lookups are used without a null check, so
            // renaming either child there makes this loop throw.
            key.GameObject.GetComponent<RectTransform>()!.Anchor(1f, 1f, new Vector2(-8f, -4f), new Vector2(40f, 26f));
            key.Alignment = TextAnchor.UpperRight;
            // The chip behind the key has to follow the text into the corner, and its width is
            // computed from the key's caption so that it fits.
            b.Transform.Find("KeyChip")!.GetComponent<RectTransform>()!.Anchor(1f, 1f, new Vector2(-4f, -3f), new Vector2(Ui.KeyChipWidth(key.Value, 110f), 30f));
            b.OnClick.AddCall(gm, Into[k]);
        }
        h.TransformButtons = [row];

        h.RobotFireButtons = Stretch(r, "RobotFireButtons");
        var fb = h.RobotFireButtons.Transform;
        h.HoldFireButton = Button(fb, "Fire", "FIRE", 1f, 0f, new Vector2(-60f, 60f), new Vector2(250f, 250f), Key.Space, Palette.Danger, fontSize: 40, sprite: Sprites.Circle, keyLabel: KeyLabels.Fire);
        h.GunButton = Button(fb, "Shot", "SHOT", 1f, 0f, new Vector2(-330f, 60f), new Vector2(160f, 160f), Key.G, Palette.Button, fontSize: 32, sprite: Sprites.Circle);
        // The ability buttons curve round the big fire button: FIRE reaches up to 60 + 250 = 310
        // and the rocket starts at 330. The count and refill references come back through out
        // arguments, which works because they are fields; a property can't be passed as out.
        h.RocketButton = Ability(fb, "Rocket", "ROCKET", Key.Q, new Vector2(-60f, 330f), out h.RocketCount, out h.RocketRewarded);
        h.HammerButton = Ability(fb, "Hammer", "HAMMER", Key.E, new Vector2(-240f, 300f), out h.HammerCount, out h.HammerRewarded);
        h.TornadoButton = Ability(fb, "Tornado", "TORNADO", Key.T, new Vector2(-410f, 240f), out h.TornadoCount, out h.TornadoRewarded);
        h.RobotControls.SetActive(false);
    }

    /// <summary>A movement stick with its keys under it.</summary>
    static Joystick Stick(Transform parent, string keys)
    {
        // The base carries the Joystick. The inner disc and the knob are drawn with blocks: false,
        // so they don't take the pointer away from the base beneath them.
        var stick = Rect(parent, "Stick", 0f, 0f, new Vector2(70f, 70f), new Vector2(330f, 330f));
        Picture(stick, Sprites.Circle, Palette.StickBase);
        Picture(Stretch(stick.Transform, "Inner", 14f), Sprites.Circle, Palette.StickInner, blocks: false);
        var knob = Rect(stick.Transform, "Knob", 0.5f, 0.5f, Vector2.Zero, new Vector2(140f, 140f));
        Picture(knob, Sprites.Circle, Palette.StickKnob, blocks: false);
        var joystick = stick.AddComponent<Joystick>();
        // The joystick moves the knob through this reference, so the knob must be a child of the
        // stick and start at its centre, where a released stick rests.
        joystick.Handle = knob.GetComponent<RectTransform>();
        joystick.HandleRange = 0.6f;
        Label(stick.Transform, "Keys", keys, 0.5f, 0f, new Vector2(0f, -34f), new Vector2(330f, 30f), 22, color: Palette.Hint);
        return joystick;
    }

    /// <summary>
    /// Makes one round ability button with its count and its refill button. The count and the
    /// refill object are returned separately because the game updates and toggles them on their
    /// own.
    /// </summary>
    static Button Ability(Transform parent, string name, string label, Key key, Vector2 at, out Text count, out GameObject rewarded)
    {
        var b = Button(parent, name, label, 1f, 0f, at, new Vector2(150f, 150f), key, Palette.Ability, fontSize: 25, sprite: Sprites.Circle);
        count = CountBadge(b.Transform, 52f);
        // the refill offer stands beside the button, so that it stays when the button goes
        var r = Button(parent, name + "Rewarded", "+3", 1f, 0f, at + new Vector2(-6f, 112f), new Vector2(110f, 52f), Key.None, Palette.Gold, Icons.Play, fontSize: 24);
        // Starts hidden and without a click action: BuildOffers wires it later to the General
        // method that opens the matching refill panel. It has no key, so it is reached by pointer
        // only.
        rewarded = r.GameObject;
        rewarded.SetActive(false);
        return b;
    }

    /// <summary>A count on a round button's top-right edge: dark figures on a gold disc.</summary>
    internal static Text CountBadge(Transform button, float side)
    {
        // Anchored to the corner and pushed out by 6 both ways, so the disc overhangs the button's
        // edge and leaves the label free.
        var badge = Rect(button, "Count", 1f, 1f, new Vector2(6f, 6f), new Vector2(side, side));
        Picture(badge, Sprites.Circle, Palette.Gold, blocks: false);
        // The figure size follows the disc: 52 * 0.54 = 28.08, which the cast cuts to 28. The "3"
        // is a starting text, to be overwritten with the real count.
        return Label(badge.Transform, "Value", "3", 0.5f, 0.5f, Vector2.Zero, new Vector2(side, side), (int)(side * 0.54f), color: Palette.Ink, bold: true);
    }

    /// <summary>
    /// ChangeLabels, Into and Back are parallel tables indexed by form number, in the order of
    /// PlayerForms.Players. Entry 0 is blank because the robot has no change of its own. A new or
    /// moved form has to change in all three tables, and in the loops that stop at 9.
    /// </summary>
    static readonly string[] ChangeLabels = ["", "DINO", "CAR", "BUS", "AMBULANCE", "SEMI", "FIRE", "TUK-TUK", "BURGER"];
    /// <summary>
    /// AddCall takes the method by name. With nameof, a renamed GameManager method breaks the build
    /// here instead of leaving a button bound to a name that no longer exists.
    /// </summary>
    static readonly string[] Into = ["", nameof(GameManager.RobotToDino), nameof(GameManager.RobotToCar), nameof(GameManager.RobotToBus),
        nameof(GameManager.RobotToAmbulance), nameof(GameManager.RobotToSemiTruck), nameof(GameManager.RobotToFireTruck),
        nameof(GameManager.RobotToTukTuk), nameof(GameManager.RobotToBurgerCar)];
    /// <summary>
    /// Back[k] undoes Into[k]: for k = 6, RobotToFireTruck is paired with FireTruckToRobot.
    /// </summary>
    static readonly string[] Back = ["", nameof(GameManager.DinoToRobot), nameof(GameManager.CarToRobot), nameof(GameManager.BusToRobot),
        nameof(GameManager.AmbulanceToRobot), nameof(GameManager.SemiTruckToRobot), nameof(GameManager.FireTruckToRobot),
        nameof(GameManager.TukTukToRobot), nameof(GameManager.BurgerCarToRobot)];

    /// <summary>
    /// The dino's and the vehicles' control sets: a stick, and each form's back-to-robot button and fire buttons
    /// (inside its control set, so that hiding the set lets go of a held nitro or brake; the vehicles fill theirs).
    /// </summary>
    static void BuildFormControls(Hud h, Transform c, GameManager gm)
    {
        // Eight forms share two sets: the dino has its own, and the seven vehicles use one stick
        // between them, with only their back and fire groups kept apart.
        h.DinoControls = Stretch(c, "DinoControls");
        Stick(h.DinoControls.Transform, "WASD / arrows");
        h.VehicleControls = Stretch(c, "VehicleControls");
        Stick(h.VehicleControls.Transform, "WASD: drive and steer");

        h.BackToRobot = new GameObject[9];
        h.FormFireButtons = new GameObject[9];
        // Slot 0 is the same object as RobotFireButtons, not a copy, so switching either reference
        // switches the robot's fire buttons.
        h.FormFireButtons[0] = h.RobotFireButtons;
        // An empty, hidden group: the robot has nothing to change back to, but a real object in
        // slot 0 lets code index the array by form number without a special case or a null check.
        h.BackToRobot[0] = Stretch(h.RobotControls.Transform, "BackToRobot0");
        h.BackToRobot[0].SetActive(false);
        for (int k = 1; k < 9; k++)
        {
            var set = (k == 1 ? h.DinoControls : h.VehicleControls).Transform;
            h.BackToRobot[k] = Stretch(set, "BackToRobot" + k);
            // The eight back buttons have the same place and the same key, F. For the vehicles,
            // which share a set, only the current form's group may be active; otherwise several
            // buttons lie on one spot and answer to one key.
            Button(h.BackToRobot[k].Transform, "ToRobot", "ROBOT", 0.5f, 0f, new Vector2(0f, 50f), new Vector2(260f, 110f), Key.F, Palette.Change, Icons.Robot, fontSize: 30)
                .OnClick.AddCall(gm, Back[k]);
            h.FormFireButtons[k] = Stretch(set, "FireButtons" + k);
            // the dino's show with its control set; the form changes switch the vehicles' own
            h.BackToRobot[k].SetActive(k == 1);
            h.FormFireButtons[k].SetActive(k == 1);
        }
        // Hidden last, with the dino's groups left active inside, so activating DinoControls alone
        // brings up everything the dino needs. A vehicle also needs its own two groups activated.
        h.DinoControls.SetActive(false);
        h.VehicleControls.SetActive(false);
    }

    /// <summary>
    /// Makes the panels of the mission's flow. Each Panel call hands back the outer object, which
    /// is kept for showing and hiding, and through its out argument the body that the contents are
    /// placed in. The objective panel is the only one here that isn't hidden again after it is
    /// built.
    /// </summary>
    static void BuildPanels(Hud h, Transform c, GameManager gm, General general, IntroCamera intro, LevelPlan level)
    {
        // a banner while the success is on its way
        h.BeforeSuccessPanel = Rect(c, "BeforeSuccess", 0.5f, 0.5f, new Vector2(0f, 220f), new Vector2(900f, 130f));
        Picture(h.BeforeSuccessPanel, Sprites.Panel, Palette.Success, 30f, blocks: false);
        Label(h.BeforeSuccessPanel.Transform, "Text", "OBJECTIVE COMPLETE!", 0.5f, 0.5f, Vector2.Zero, new Vector2(880f, 120f), 64, bold: true, color: Palette.Gold);
        h.BeforeSuccessPanel.SetActive(false);

        // the objective and its start button
        h.ObjectivePanel = Panel(c, "ObjectivePanel", "MISSION " + GameManager.Num(level.Number), new Vector2(1000f, 560f), out var ob, dim: false, titleSize: 64, active: true);
        // Left empty for the mission's text, whereas the number in the title and the summary below
        // come from the level plan and are fixed when the HUD is built.
        h.ObjectiveText = Label(ob, "Objective", "", 0.5f, 1f, new Vector2(0f, -130f), new Vector2(900f, 200f), 38, align: TextAnchor.UpperCenter);
        Label(ob, "Summary", level.Summary, 0.5f, 0f, new Vector2(0f, 150f), new Vector2(900f, 60f), 30, color: Palette.Gold, bold: true);
        var start = Button(ob, "Start", "START", 0.5f, 0f, new Vector2(0f, 30f), new Vector2(340f, 100f), Key.Enter, Palette.Go, Icons.Play, fontSize: 40);
        // START can be pressed while the intro camera is still running, so the click first makes
        // it leave if it is, then starts the mission.
        start.OnClick.AddCall(intro, nameof(IntroCamera.LeaveIfRunning));
        start.OnClick.AddCall(general, nameof(General.StartMission));
        h.Details = h.ObjectivePanel.AddComponent<MissionDetailsScript>();

        h.OpenWorldObjectivePanel = Panel(c, "OpenWorldObjectivePanel", "OBJECTIVE", new Vector2(1000f, 420f), out var wb, titleSize: 64, active: true);
        h.OpenWorldObjectiveText = Label(wb, "Text", "", 0.5f, 0.5f, new Vector2(0f, 20f), new Vector2(920f, 200f), 36);
        // OK closes it behind a short fade; in free roam the spawner comes in after it. A mission runs on
        // while it is up, so it lies under every panel that comes later (pause, results, the speed camera).
        Button(wb, "Ok", "OK", 0.5f, 0f, new Vector2(0f, 30f), new Vector2(260f, 90f), Key.Enter, Palette.Go, Icons.Check)
            .OnClick.AddCall(general, nameof(General.OpenWorldLevelObjectiveButton));
        h.OpenWorldObjectivePanel.SetActive(false);

        h.NextMissionPanel = Panel(c, "NextMissionPanel", "NEXT OBJECTIVE", new Vector2(900f, 420f), out var nb, titleSize: 64, active: true);
        h.NextObjectiveText = Label(nb, "Text", "", 0.5f, 0.5f, new Vector2(0f, 20f), new Vector2(820f, 180f), 36);
        var ok = Button(nb, "Ok", "OK", 0.5f, 0f, new Vector2(0f, 30f), new Vector2(260f, 90f), Key.Enter, Palette.Go, Icons.Check);
        // The listener captures this local rather than the Hud, so it closes this very panel even
        // if the field is given another one later.
        var nextPanel = h.NextMissionPanel;
        // General.Resume is shared with the pause panel, so this panel is closed by its own
        // listener, added ahead of the call.
        ok.OnClick.AddListener(() => nextPanel.SetActive(false));
        ok.OnClick.AddCall(general, nameof(General.Resume));
        h.NextMissionPanel.SetActive(false);

        h.PausePanel = Panel(c, "PausePanel", "PAUSED", new Vector2(760f, 620f), out var pb, titleSize: 64, active: true);
        Button(pb, "Resume", "RESUME", 0.5f, 0.5f, new Vector2(0f, 70f), new Vector2(460f, 100f), Key.Escape, Palette.Go, Icons.Play)
            .OnClick.AddCall(general, nameof(General.Resume));
        Button(pb, "Restart", "RESTART", 0.5f, 0.5f, new Vector2(0f, -50f), new Vector2(460f, 100f), Key.R, Palette.Button)
            .OnClick.AddCall(general, nameof(General.Restart));
        Button(pb, "Home", "HOME", 0.5f, 0.5f, new Vector2(0f, -170f), new Vector2(460f, 100f), Key.H, Palette.Alt)
            .OnClick.AddCall(general, nameof(General.Home));
        Label(pb, "HowToLook", "Move the mouse to look and aim. Hold or tap Alt to free the pointer for the buttons.", 0.5f, 0f, new Vector2(0f, 14f), new Vector2(700f, 64f), 24, color: Palette.Hint);
        h.PausePanel.SetActive(false);

        h.CompletePanel = Panel(c, "CompletePanel", "MISSION COMPLETE", new Vector2(1000f, 640f), out var cb, titleSize: 64, active: true);
        // Three stars in a row with the middle one larger and higher. For i = 0, 1, 2 the x is
        // -110, 0, 110, the y is -170, -150, -170 and the size 86, 110, 86.
        for (int i = 0; i < 3; i++) Icon(cb, "Star" + i, Icons.Star, 0.5f, 1f, new Vector2((i - 1) * 110f, -170f + (i == 1 ? 20f : 0f)), i == 1 ? 110f : 86f, Palette.Gold);
        Label(cb, "RewardCaption", "REWARD", 0.5f, 0.5f, new Vector2(-170f, 30f), new Vector2(300f, 50f), 30, color: Palette.Hint);
        h.RewardText = Label(cb, "Reward", "0", 0.5f, 0.5f, new Vector2(-170f, -20f), new Vector2(300f, 60f), 48, bold: true, color: Palette.Gold);
        Label(cb, "TotalCaption", "TOTAL COINS", 0.5f, 0.5f, new Vector2(170f, 30f), new Vector2(300f, 50f), 30, color: Palette.Hint);
        h.TotalRewardText = Label(cb, "Total", "0", 0.5f, 0.5f, new Vector2(170f, -20f), new Vector2(300f, 60f), 48, bold: true);
        var next = Button(cb, "Next", "", 0.5f, 0f, new Vector2(0f, 150f), new Vector2(460f, 100f), Key.Enter, Palette.Go);
        // The button is made with an empty caption and gets its label separately, so that
        // NextButtonText can be rewritten when the next step isn't a mission.
        h.NextButtonText = Label(next.Transform, "Label", "NEXT MISSION", 0.5f, 0.5f, new Vector2(0f, 4f), new Vector2(380f, 60f), 38, bold: true);
        next.OnClick.AddCall(general, nameof(General.NextButton));
        // The order is a contract: 0 is RESTART, 1 LEVELS, 2 HOME. The wiring below and other
        // users of CompleteRow go by index, so a reordered row needs its calls reordered too.
        h.CompleteRow =
        [
            Button(cb, "Restart", "RESTART", 0.5f, 0f, new Vector2(-310f, 30f), new Vector2(280f, 90f), Key.R, Palette.Button, fontSize: 30),
            Button(cb, "Levels", "LEVELS", 0.5f, 0f, new Vector2(0f, 30f), new Vector2(280f, 90f), Key.L, Palette.Button, fontSize: 30),
            Button(cb, "Home", "HOME", 0.5f, 0f, new Vector2(310f, 30f), new Vector2(280f, 90f), Key.H, Palette.Alt, fontSize: 30),
        ];
        h.CompleteRow[0].OnClick.AddCall(general, nameof(General.Restart));
        // Easy to mix up: LEVELS calls General.Next, while the big next button above calls
        // General.NextButton.
        h.CompleteRow[1].OnClick.AddCall(general, nameof(General.Next));
        h.CompleteRow[2].OnClick.AddCall(general, nameof(General.Home));
        h.CompletePanel.SetActive(false);

        h.FailPanel = Panel(c, "FailPanel", "MISSION FAILED", new Vector2(900f, 520f), out var fb, titleSize: 64, active: true);
        Icon(fb, "Cross", Icons.Close, 0.5f, 1f, new Vector2(0f, -150f), 110f, Palette.Danger);
        // At its default place the button spans x -210 to 210, which overlaps LEAVE at -360 to
        // -40. When both are shown, RESTART has to stand in the open world slot.
        var restart = Button(fb, "Restart", "RESTART", 0.5f, 0f, new Vector2(0f, 150f), new Vector2(420f, 100f), Key.Enter, Palette.Go);
        restart.OnClick.AddCall(general, nameof(General.Restart));
        h.RestartButton = restart.GameObject;
        // the open world's leave button shares the restart row: the restart button moves right of it
        var leave = Button(fb, "Leave", "LEAVE", 0.5f, 0f, new Vector2(-200f, 150f), new Vector2(320f, 76f), Key.L, Palette.Danger, Icons.Close, fontSize: 30);
        leave.OnClick.AddCall(general, nameof(General.Leave_Game_Button));
        h.LeaveButton = leave.GameObject;
        Button(fb, "Home", "HOME", 0.5f, 0f, new Vector2(0f, 40f), new Vector2(320f, 90f), Key.H, Palette.Alt, fontSize: 30)
            .OnClick.AddCall(general, nameof(General.Home));
        // Same place and size as the restart button was built with, so moving the button here
        // restores its default layout.
        h.RestartSlotOtherModes = Rect(fb, "RestartSlotOtherModes", 0.5f, 0f, new Vector2(0f, 150f), new Vector2(420f, 100f)).Transform;
        h.RestartSlotOpenWorld = Rect(fb, "RestartSlotOpenWorld", 0.5f, 0f, new Vector2(200f, 150f), new Vector2(420f, 100f)).Transform;
        // The scale fits RESTART to LEAVE: 420 x 100 becomes about 319 x 76, next to a button of
        // 320 x 76. Centred at 200, it covers about 40 to 360, the mirror image of LEAVE.
        h.RestartSlotOpenWorld.LocalScale = new Vector3(0.76f, 0.76f, 1f);
        h.FailPanel.SetActive(false);

        h.TimesUpPanel = Panel(c, "TimesUpPanel", "TIME'S UP", new Vector2(860f, 460f), out var tb, titleSize: 64, active: true);
        ClockIcon(tb, new Vector2(0f, -140f), 100f, 0.5f, 1f);
        Button(tb, "Restart", "RESTART", 0.5f, 0f, new Vector2(-170f, 40f), new Vector2(320f, 96f), Key.Enter, Palette.Go, fontSize: 30)
            .OnClick.AddCall(general, nameof(General.Restart));
        Button(tb, "Home", "HOME", 0.5f, 0f, new Vector2(170f, 40f), new Vector2(320f, 96f), Key.H, Palette.Alt, fontSize: 30)
            .OnClick.AddCall(general, nameof(General.Home));
        h.TimesUpPanel.SetActive(false);

        // the open world's panels (its scene data fills them in)
        h.SpeedCamPanel = Panel(c, "SpeedCamPanel", "SPEED CAPTURED", new Vector2(860f, 460f), out var sb, titleSize: 64, active: true);
        // The tween goes on the panel's body, so the contents scale while the outer object, which
        // is the one shown and hidden, keeps its size.
        h.SpeedCamTween = sb.GameObject.AddComponent<TweenScale>();
        h.CapturedSpeed = Label(sb, "Speed", "0", 0.5f, 0.5f, new Vector2(0f, 20f), new Vector2(600f, 100f), 72, bold: true);
        Button(sb, "Continue", "CONTINUE", 0.5f, 0f, new Vector2(0f, 40f), new Vector2(360f, 96f), Key.Enter, Palette.Go, Icons.Play)
            .OnClick.AddCall(general, nameof(General.ContinueSpeedCamButton));
        h.SpeedCamPanel.SetActive(false);

        // Made last in this method so that the cover lies over the panels above when it is shown.
        h.LoadingPanel = Cover(c, "Loading", Palette.Blackout);
        Label(h.LoadingPanel.Transform, "Title", "LOADING...", 0.5f, 0.5f, new Vector2(0f, 90f), new Vector2(800f, 100f), 64, bold: true);
        var (fill, percent) = LoadingBar(h.LoadingPanel.Transform, "Bar", 0.5f, 0.5f, new Vector2(0f, -20f), new Vector2(900f, 54f));
        // Two things share a name: the LoadingBar call above builds the graphics and returns the
        // fill and the percent text, and this component drives them. It sits on the panel, so it
        // is inactive while the panel is hidden.
        var bar = h.LoadingPanel.AddComponent<Behaviours.LoadingBar>();
        bar.Fill = fill;
        bar.Percent = percent;
        h.LoadingPanel.SetActive(false);
    }

    static void BuildNotices(Hud h, Transform c)
    {
        // The two notices stand side by side, from -320 to -20 and from 20 to 320, so both can be
        // read when a coin and a heart are picked up together. Their amounts are plain text: if a
        // pickup's value changes, change the text here too.
        h.CoinNotice = Notice(c, "CoinNotice", new Vector2(-170f, -170f), "Coin", Icons.Coin, Color.White, "+100", Palette.Gold);
        h.HealthNotice = Notice(c, "HealthNotice", new Vector2(170f, -170f), "Heart", Icons.Heart, Palette.HealthRed, "+300", Palette.Text);
        h.CoinBurst = Rect(c, "CoinBurst", 1f, 1f, new Vector2(-240f, -70f), new Vector2(260f, 70f));
        // Coins of 52 at a pitch of 56 give x 0, 56, 112 and 168; the last one ends at 220, inside
        // the 260 wide group.
        for (int i = 0; i < 4; i++) Icon(h.CoinBurst.Transform, "Coin" + i, Icons.Coin, 0f, 0.5f, new Vector2(i * 56f, 0f), 52f);
        h.CoinBurst.AddComponent<PopIn>().From = 1.8f;
        h.CoinBurst.SetActive(false);
    }

    static GameObject Notice(Transform c, string name, Vector2 at, string iconName, string icon, Color tint, string text, Color textColor)
    {
        var notice = Box(c, name, 0.5f, 1f, at, new Vector2(300f, 80f), Palette.Shade, 20f, blocks: false);
        Icon(notice.Transform, iconName, icon, 0f, 0.5f, new Vector2(14f, 0f), 56f, tint);
        Label(notice.Transform, "Text", text, 0f, 0.5f, new Vector2(84f, 0f), new Vector2(200f, 70f), 44, true, TextAnchor.MiddleLeft, textColor);
        notice.AddComponent<PopIn>();
        notice.SetActive(false);
        return notice;
    }

    /// <summary>The refill panels of the three abilities and the vehicle offer panels.</summary>
    static void BuildOffers(Hud h, Transform c, General g)
    {
        // one dimmed frame, a panel per ability; opening one pauses the game
        g.specialAbilitiesRewardedPanel = Cover(c, "AbilityRefill", Palette.Dim, active: false);
        // Panels are children of the frame, so showing an offer takes two steps: the frame and the
        // one panel wanted. A panel activated under a hidden frame stays invisible.
        var frame = g.specialAbilitiesRewardedPanel.Transform;
        // The panels are stored on General because its open and close methods work on them. Title,
        // grant number and close method must belong to the same ability, as nothing checks that
        // they match.
        g.rpgRewardedPanel = Offer(frame, "RocketRefill", "ROCKETS", Icons.Rocket, "Refill the rocket launcher to 3 shots.", "+3 ROCKETS",
            g, RewardedLoadingAds.RpgRefill, nameof(General.CloseRPGPanelButton));
        g.hammerRewardedPanel = Offer(frame, "HammerRefill", "HAMMER", Icons.Hammer, "Refill the hammer to 3 throws.", "+3 THROWS",
            g, RewardedLoadingAds.HammerRefill, nameof(General.CloseHammerPanelButton));
        g.tornadoRewardedPanel = Offer(frame, "TornadoRefill", "TORNADO", Icons.Tornado, "Refill the tornado to 3 storms.", "+3 STORMS",
            g, RewardedLoadingAds.TornadoRefill, nameof(General.CloseTornadoPanelButton));
        // The Hud keeps the refill buttons as plain objects, so the Button component is fetched
        // again to wire the click. This needs BuildRobotControls to have run.
        h.RocketRewarded.GetComponent<Button>()!.OnClick.AddCall(g, nameof(General.OpenRPGPanelButton));
        h.HammerRewarded.GetComponent<Button>()!.OnClick.AddCall(g, nameof(General.OpenHammerPanelButton));
        h.TornadoRewarded.GetComponent<Button>()!.OnClick.AddCall(g, nameof(General.OpenTornadoPanelButton));

        // the vehicle offers (the places in the city that open them come with the open world)
        g.vehicleRewardedPanel = Cover(c, "VehicleOffers", Palette.Veil, active: false);
        var offers = g.vehicleRewardedPanel.Transform;
        // These offers have a frame of their own, apart from the refills, and nothing in this
        // method wires a button that opens them. Only five of the eight forms have one.
        g.dinoPanel = Offer(offers, "DinoOffer", "DINO", Icons.Dino, "Turn into the dino right now.", "GET THE DINO",
            g, RewardedLoadingAds.DinoOffer, nameof(General.CloseDinoPanelButton));
        g.sportsCarPanel = Offer(offers, "SportsCarOffer", "SPORTS CAR", Icons.Car, "Take the sports car for a spin.", "GET THE CAR",
            g, RewardedLoadingAds.SportsCarOffer, nameof(General.CloseSportsCarPanelButton));
        g.truckPanel = Offer(offers, "TruckOffer", "SEMI TRUCK", Icons.Car, "Drive the semi truck and its trailer.", "GET THE TRUCK",
            g, RewardedLoadingAds.TruckOffer, nameof(General.CloseTrailerTruckPanelButton));
        g.tukTukPanel = Offer(offers, "TukTukOffer", "TUK-TUK", Icons.Car, "Ride the tuk-tuk through the city.", "GET THE TUK-TUK",
            g, RewardedLoadingAds.TukTukOffer, nameof(General.CloseTukTukPanelButton));
        g.burgerCarPanel = Offer(offers, "BurgerCarOffer", "BURGER CAR", Icons.Car, "Drive the burger car.", "GET THE BURGER CAR",
            g, RewardedLoadingAds.BurgerCarOffer, nameof(General.CloseBurgerCarPanelButton));
    }

    /// <summary>
    /// A panel that offers a grant: its button sends the grant number to the scene's grant dispatch (an "AD"
    /// badge on it when the grant comes with an ad), its close button is wired to <see cref="General"/>.
    /// </summary>
    static GameObject Offer(Transform parent, string name, string title, string icon, string text, string label, General g, int grant, string close)
    {
        // Built with dim: false because the frame around it already darkens the screen; a second
        // layer would darken it twice.
        var panel = Panel(parent, name, title, new Vector2(900f, 560f), out var b, dim: false, titleSize: 64);
        Icon(b, "Icon", icon, 0.5f, 0.5f, new Vector2(0f, 60f), 150f);
        Label(b, "Text", text, 0.5f, 0.5f, new Vector2(0f, -60f), new Vector2(820f, 70f), 34);
        var grantButton = Button(b, "Grant", label, 0.5f, 0f, new Vector2(-170f, 40f), new Vector2(400f, 100f), Key.Enter, Palette.Go, Icons.Play, fontSize: 28);
        AdsScene.Grant(grantButton, grant);
        // The dino's grant is the one offer without the badge, so an offer given without an ad has
        // to be excluded here as well.
        if (grant != RewardedLoadingAds.DinoOffer) AdsScene.Badge(grantButton.Transform);
        // The close method arrives as a name and is looked up on General, so callers pass it with
        // nameof of a General method.
        Button(b, "Close", "NO THANKS", 0.5f, 0f, new Vector2(230f, 40f), new Vector2(320f, 100f), Key.Backspace, Palette.Alt, Icons.Close, fontSize: 28)
            .OnClick.AddCall(g, close);
        return panel;
    }
}
