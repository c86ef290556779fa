/*
 * Builds the whole older menu in code: backdrop, sound sources, one canvas with its panels, and
 * the components that run them. Build is the entry point; it makes the objects in dependency
 * order, calls one helper per panel, and finally hands the finished panels to MainMenu,
 * MainMenuScript and TopBarScript, which then work on the same objects. The static sound player is
 * shared state: Click reads it while buttons are being wired, so it has to be set before the first
 * panel is built. Order of creation also matters on screen, because later children of the canvas
 * lie over earlier ones.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.FrontEnd;

/// <summary>
/// "OldMainMenu": the older menu flow beside the live menu. The older main menu (<see cref="MainMenu"/>)
/// leads through a short wait, a showroom of robots and the rank and mission grid into play; around it
/// the gun shop, the volume sliders, the quit confirmation, the star rating, a share panel and the top bar
/// with the coins and the back button (Esc). "New Menu" goes back to the live main menu.
/// </summary>
public static partial class OldMainMenuScene
{
    public const string Name = "OldMainMenu";

    /// <summary>Every click of the older screens that their own code leaves silent goes through the older sound player.</summary>
    static SoundManager sounds = null!;

    /// <summary>
    /// Each step uses what earlier ones made: the sound player comes before any button, the quit
    /// panel before the rating that attaches to it, and the panels before the top bar that lists
    /// them. Keep that order when adding a panel, and decide where it belongs in the canvas
    /// stacking.
    /// </summary>
    public static void Build()
    {
        MenuModels.City(seed: 5, openZ: 20, openX: 50);
        var camera = Camera("Main Camera", new Vector3(0, 4.6f, -13.5f), new Vector3(0, 2.6f, 0), Palette.Sky, 50);
        var showroom = Showroom();
        var ambience = Ambience();

        var menuGo = new GameObject("MainMenu");
        // One source serves two users: the older sound player plays its clips through it, and the
        // settings panel receives it as the target of the Sound slider. Replacing it in one place
        // only would part the slider from the clicks.
        var clickSource = menuGo.AddComponent<AudioSource>();
        clickSource.PlayOnAwake = false;
        var menu = menuGo.AddComponent<MainMenu>();
        menu.buttonSound = Sounds.Click;
        menu.rateUsLink = Links.RateUs;
        menu.moreGamesLink = Links.MoreGames;
        menu.privacyPolicyLink = Links.PrivacyPolicy;
        var script = new GameObject("MainMenuScript").AddComponent<MainMenuScript>();
        script.rateUsLink = Links.RateUs;
        script.moreGamesLink = Links.MoreGames;
        script.privacyLink = Links.PrivacyPolicy;
        // Click passes the current value of this field into each button's call list, so a panel
        // built before this assignment would be wired to null, or to the player of an earlier
        // Build.
        sounds = OneShotSounds(clickSource);
        var share = menuGo.AddComponent<NativeShareScrript>();
        share.shareText = "I turn a robot into a dino and seven machines in MORPHBOT!";

        var ct = Ui.Canvas("Canvas").Transform;
        var main = MainPanel(ct, menu, script, share);
        var loadingForAd = WaitCover(ct, "LoadingForAdPanel", "Loading...", "Getting the showroom ready");
        // The cover is given the hum object itself, which is why Ambience has to run before the
        // canvas is filled.
        Wait(loadingForAd, ambience);
        var (robots, selectionBar, upgradeBar) = RobotPanel(ct, menu, showroom);
        var (levels, _) = MissionPanel(ct);
        var loading = WaitCover(ct, "LoadingPanel", "Loading...", "Off to the city");
        var (shop, _) = ShopPanel(ct, main, menu);
        var settings = SettingsPanel(ct, main, clickSource);
        var sharePanel = SharePanel(ct, share.ShareMessage);
        var exit = ExitPanel(ct, main);
        var rating = RatingPanel(ct, exit);
        // Takes the finished panels as arguments, so it is built after them and starts as the last
        // child of the canvas. The move below gives it the shop's slot, which pushes the shop and
        // the panels built after it one place up.
        var top = TopBar(ct, menu, script, main, robots, levels, shop, exit, settings, rating, sharePanel);
        // the top bar lies over the menu's own panels; the shop, the overlays and the covers lie over it
        top.Transform.SetSiblingIndex(shop.Transform.GetSiblingIndex());

        // These listeners come on top of the calls MainPanel has already wired to the two buttons;
        // they are added here because the rating and share panels did not exist yet at that point.
        // The lookup goes by object name, so renaming "Buttons", "RateUsButton" or "ShareButton"
        // in MainPanel without changing the paths here fails on a null when the scene is built.
        main.Transform.Find("Buttons/RateUsButton")!.GetComponent<Button>()!.OnClick.AddListener(() => rating.SetActive(true));
        main.Transform.Find("Buttons/ShareButton")!.GetComponent<Button>()!.OnClick.AddListener(() => sharePanel.SetActive(true));
        // the covers lie over the top bar too
        loadingForAd.Transform.SetAsLastSibling();
        // Moved after the other cover, so this one ends up topmost if both are showing.
        loading.Transform.SetAsLastSibling();

        // The menu gets its panels only now that they all exist. It shares them with the script
        // below and with the top bar, so a panel that is replaced has to be replaced in all of
        // these assignments.
        menu.mainPanel = main;
        menu.robotSelection = robots;
        menu.levelSelection = levels;
        menu.selectionBar = selectionBar;
        menu.upgradeBar = upgradeBar;
        menu.exitPanel = exit;
        menu.backButton = top.backButton;
        menu.exitButton = top.exitButton;
        menu.settingsPanel = settings;
        menu.shopPanel = shop;
        menu.loadingPanel = loading;
        menu.loadingForAdPanel = loadingForAd;
        menu._mainCamera = camera;

        // The same robot panel goes by another name here: modesPanel in this script is
        // robotSelection in the menu.
        script.mainPanel = main;
        script.modesPanel = robots;
        script.shopPanel = shop;
        script.exitPanel = exit;
    }

    /// <summary>The older one-shot sound player, on a source of the scene (the volume slider's).</summary>
    public static SoundManager OneShotSounds(AudioSource source)
    {
        // Each call makes a new "Sfx" object, while the source stays the caller's, so its volume
        // and lifetime are decided outside. Two cues share a clip: achievements and goalSound both
        // play Success.
        var sm = new GameObject("Sfx").AddComponent<SoundManager>();
        sm.sfxAudioSource = source;
        sm.uiButtonClick = Sounds.Click;
        sm.positive = SoundBank.Coin;
        sm.negative = Sounds.Hit;
        sm.negative2 = SoundBank.Fail;
        sm.achievements = SoundBank.Success;
        sm.countdown = Sounds.Tick;
        sm.goalSound = SoundBank.Success;
        return sm;
    }

    /// <summary>The welcome screen's one-shot sound player, on a source of its own.</summary>
    public static SoundManager OneShotSounds()
    {
        var go = new GameObject("SfxSource");
        var source = go.AddComponent<AudioSource>();
        // Without this the source would be set to start by itself; it should sound only when the
        // player asks for a clip.
        source.PlayOnAwake = false;
        return OneShotSounds(source);
    }

    /// <summary>A quiet city hum under the menu; the loading-for-ad cover silences it while it shows.</summary>
    static GameObject Ambience()
    {
        // The hum is a generated noise clip that loops and starts by itself, so no code has to
        // call Play. The object is returned rather than the source, because Wait hands the whole
        // object to the cover's components.
        var go = new GameObject("Ambience");
        var source = go.AddComponent<AudioSource>();
        source.Clip = ClipFactory.Noise("city hum", 2f, 0.05f, 0f, 0.92f, 5);
        source.Loop = true;
        source.Volume = 0.3f;
        source.PlayOnAwake = true;
        return go;
    }

    /// <summary>
    /// Adds to the button's calls and replaces none, so it can stand before or after Wire; the
    /// order of the two is the order in which the calls are registered.
    /// </summary>
    static void Click(Button b) => b.OnClick.AddCall(sounds, nameof(SoundManager.ButtonClickSound));

    /// <summary>
    /// The method is passed by name. Callers use nameof, so a renamed method breaks the build
    /// instead of leaving a button that finds nothing to call at run time.
    /// </summary>
    static void Wire(Button b, Behaviour target, string method) => b.OnClick.AddCall(target, method);

    /// <summary>A full-screen cover with a title, a line under it and a spinner.</summary>
    static GameObject WaitCover(Transform ct, string name, string title, string line)
    {
        // Starts hidden. Both covers are handed to MainMenu at the end of Build, so nothing in
        // this method shows them.
        var cover = Ui.Cover(ct, name, Palette.Blackout, active: false);
        Ui.Label(cover.Transform, "Title", title, 0.5f, 0.5f, new Vector2(0, 130), new Vector2(1400, 140), 90, true, color: Palette.Gold);
        Ui.Label(cover.Transform, "Line", line, 0.5f, 0.5f, new Vector2(0, 20), new Vector2(1400, 70), 40);
        var spinner = Ui.Icon(cover.Transform, "Spinner", Icons.Restart, 0.5f, 0.5f, new Vector2(0, -150), 120, Palette.Gold);
        var spin = spinner.GameObject.AddComponent<Rotation>();
        // The z axis points out of the screen, so the flat icon turns in its own plane; about x or
        // y it would look squashed as it turned. The minus sign only sets the direction.
        spin.z = true;
        spin.speed = -240f;
        return cover;
    }

    /// <summary>The loading-for-ad cover brings its own ticking and silences the city hum until it hides.</summary>
    static void Wait(GameObject cover, GameObject ambience)
    {
        var tick = cover.AddComponent<AudioSource>();
        tick.Clip = Sounds.Tick;
        tick.Loop = true;
        tick.Volume = 0.4f;
        tick.PlayOnAwake = true;
        // The source stays disabled although PlayOnAwake is set, so the ticking does not begin
        // until the source is enabled.
        tick.Enabled = false;
        // Both components get the same hum object; if the ambience is ever split into several
        // objects, both references need changing.
        cover.AddComponent<panelsound>().gamesound = ambience;
        cover.AddComponent<inversetoggle>().obj = ambience;
    }

    /// <summary>
    /// Makes the title, the button column, the bottom row and the tips, and wires the buttons to
    /// the menu, the script or the share component. Buttons whose target is silent also get Click;
    /// Play, Settings and Rate Us go without, since they call MainMenu, which has a buttonSound of
    /// its own.
    /// </summary>
    static GameObject MainPanel(Transform ct, MainMenu menu, MainMenuScript script, NativeShareScrript share)
    {
        var main = Ui.Stretch(ct, TopBarScript.MainPanelName);
        // a dark plate keeps the gold title and the white line under it readable over the sky and the buildings
        Ui.Box(main.Transform, "TitlePlate", 0, 1, new Vector2(96, -98), new Vector2(860, 214), Palette.Panel, 36, blocks: false);
        Ui.Label(main.Transform, "Title", "MORPHBOT", 0, 1, new Vector2(120, -110), new Vector2(900, 170), 140, true, TextAnchor.MiddleLeft, Palette.Gold);
        Ui.Label(main.Transform, "Subtitle", "the old menu", 0, 1, new Vector2(124, -258), new Vector2(900, 60), 40, false, TextAnchor.MiddleLeft);

        // Offsets run down from the top of the column with gaps of 16: Play starts at 40 and is
        // 120 high, so it ends at 160 and the shop button starts at 176. The four 88-high buttons
        // then step by 104, the last ends at 576, and 40 is left below it in the 616-high box. A
        // further button needs 104 more height.
        var column = Ui.Box(main.Transform, "Buttons", 0, 1, new Vector2(120, -320), new Vector2(620, 616), Palette.Panel, 36).Transform;
        var play = Ui.Button(column, "PlayButton", "Play", 0.5f, 1, new Vector2(0, -40), new Vector2(520, 120), Key.Enter, Palette.Go, Icons.Play);
        Wire(play, menu, nameof(MainMenu.PlayButton));
        var shop = Ui.Button(column, "ShopButton", "Gun Shop", 0.5f, 1, new Vector2(0, -176), new Vector2(520, 88), Key.G, Palette.Button, Icons.Gun);
        Wire(shop, script, nameof(MainMenuScript.Shop));
        Click(shop);
        Wire(Ui.Button(column, "SettingsButton", "Settings", 0.5f, 1, new Vector2(0, -280), new Vector2(520, 88), Key.S, Palette.Button, Icons.Gear), menu, nameof(MainMenu.Settings));
        Wire(Ui.Button(column, "RateUsButton", "Rate Us", 0.5f, 1, new Vector2(0, -384), new Vector2(520, 88), Key.R, Palette.Button, Icons.Star), menu, nameof(MainMenu.RateUsButton));
        var shareButton = Ui.Button(column, "ShareButton", "Share", 0.5f, 1, new Vector2(0, -488), new Vector2(520, 88), Key.None, Palette.Button, Icons.Heart);
        Wire(shareButton, share, nameof(NativeShareScrript.shareImage));
        Click(shareButton);

        // The bottom row keeps gaps of 20: 120 + 330 + 20 = 470 for the next button, and 470 + 340
        // + 20 = 830 for the third. Changing a width means moving the buttons to its right.
        var more = Ui.Button(main.Transform, "MoreGamesButton", "More Games", 0, 0, new Vector2(120, 50), new Vector2(330, 80), Key.None, Palette.Alt, Icons.Play);
        Wire(more, script, nameof(MainMenuScript.MoreGamesButton));
        Click(more);
        var privacy = Ui.Button(main.Transform, "PrivacyButton", "Privacy Policy", 0, 0, new Vector2(470, 50), new Vector2(340, 80), Key.None, Palette.Alt);
        Wire(privacy, script, nameof(MainMenuScript.PrivacyPolicyButton));
        Click(privacy);
        var newMenu = Ui.Button(main.Transform, "NewMenuButton", "New Menu", 0, 0, new Vector2(830, 50), new Vector2(320, 80), Key.H, Palette.Ability, Icons.Home);
        Click(newMenu);
        newMenu.OnClick.AddListener(() => Engine.Scenes.Load(SceneNames.MainMenu));

        // tips that come one after another while the menu is first open, then go
        var tips = Ui.Rect(main.Transform, "Tips", 1, 0, new Vector2(-60, 50), new Vector2(680, 80));
        string[] lines = ["Tip: guns are bought in the Gun Shop", "Tip: your gun sets the dino's stance in play", "Tip: Esc goes back a step"];
        for (int i = 0; i < lines.Length; i++)
        {
            // The tips all lie on the same spot and start hidden, so they would cover each other
            // if more than one were switched on. Showing them in turn is left to the ShowCase on
            // their parent.
            var tip = Ui.Box(tips.Transform, "Tip" + i, 0.5f, 0.5f, Vector2.Zero, new Vector2(680, 80), Palette.Shade, 24, blocks: false);
            Ui.Label(tip.Transform, "Text", lines[i], 0.5f, 0.5f, Vector2.Zero, new Vector2(650, 80), 30);
            tip.SetActive(false);
        }
        tips.AddComponent<ShowCase>().speed = 1f / 6f;
        // the menu shows it when it starts, unless it opens on the missions
        main.SetActive(false);
        return main;
    }

    /// <summary>
    /// Yes and No both go to the ExitScript on the panel, which knows the panel itself and the main
    /// panel. RatingPanel later adds a component to the object returned here.
    /// </summary>
    static GameObject ExitPanel(Transform ct, GameObject main)
    {
        var exit = Ui.Panel(ct, "ExitPanel", "Quit the game?", new Vector2(900, 460), out var card);
        var confirm = exit.AddComponent<ExitScript>();
        confirm.thisPanel = exit;
        confirm.mainPanel = main;
        var yes = Ui.Button(card, "YesButton", "Yes", 0.5f, 0.5f, new Vector2(-190, -60), new Vector2(320, 110), Key.Y, Palette.Danger, Icons.Check);
        // Yes has the negative sound in place of the usual click, and it is registered ahead of
        // the quit call.
        yes.OnClick.AddCall(sounds, nameof(SoundManager.NegativeButtonClickSound));
        Wire(yes, confirm, nameof(ExitScript.YesButton));
        var no = Ui.Button(card, "NoButton", "No", 0.5f, 0.5f, new Vector2(190, -60), new Vector2(320, 110), Key.N, Palette.Secondary, Icons.Close);
        Click(no);
        Wire(no, confirm, nameof(ExitScript.NoButton));
        return exit;
    }

    /// <summary>
    /// Builds the two sliders, then ties them to one settings component together with the sources
    /// they control: the shared click source for Sound and a single music source for Music.
    /// </summary>
    static GameObject SettingsPanel(Transform ct, GameObject main, AudioSource clickSource)
    {
        var panel = Ui.Panel(ct, "SettingsPanel", "Volume", new Vector2(1200, 520), out var card);
        Ui.Solid(card);
        var volumes = panel.AddComponent<settingscript_XYZ>();
        volumes.Musicslider = VolumeSlider(card, "MusicSlider", "Music", new Vector2(0, 60));
        volumes.Soundslider = VolumeSlider(card, "SoundSlider", "Sound", new Vector2(0, -110));
        // The handlers are attached after the sliders are complete, so the values given while
        // building them do not reach the selectors before Sound and Music are filled in below.
        volumes.Musicslider.OnValueChanged.AddCall(volumes, nameof(settingscript_XYZ.MusicSelector));
        volumes.Soundslider.OnValueChanged.AddCall(volumes, nameof(settingscript_XYZ.volumeSelector));
        volumes.Sound = clickSource;
        // Prefers a SoundManager1 that is already there, so the slider acts on its music. If none
        // is found, or the one found has no bgMusic, the source comes from MenuKit.MenuSound
        // instead.
        var kept = Obj.FindObjectOfType<SoundManager1>();
        var music = kept && kept!.bgMusic ? kept : MenuKit.MenuSound();
        volumes.Music = [music.bgMusic!];

        Click(CloseButton(card, panel, main));
        return panel;
    }

    /// <summary>A draggable volume slider with its label, a speaker, and a pair of level meters that fill with it.</summary>
    static Slider VolumeSlider(Transform card, string name, string label, Vector2 pos)
    {
        // Everything is placed relative to pos. The bar is 560 wide and centred at +60, so it
        // spans -220 to +340, between the label at -400 and the speaker at +420; the meters follow
        // at +486 and +520.
        Ui.Label(card, name + "Label", label, 0.5f, 0.5f, pos + new Vector2(-400, 0), new Vector2(220, 70), 44, true, TextAnchor.MiddleLeft);
        var slider = Ui.Bar(card, name, 0.5f, 0.5f, pos + new Vector2(60, 0), new Vector2(560, 44), Palette.Gold, 1f);
        // The shop uses the same kind of bar just to display a gun's stats, so dragging has to be
        // switched on here: the slider must accept input and its image must catch the pointer.
        slider.Interactable = true;
        slider.GetComponent<Image>()!.RaycastTarget = true;
        var handle = Ui.Rect(slider.Transform, "Handle", 0, 0.5f, Vector2.Zero, new Vector2(44, 60));
        // The knob does not block, so a press on it goes through to the slider's own image.
        Ui.Picture(handle, Sprites.Circle, Color.White, blocks: false);
        slider.HandleRect = handle.GetComponent<RectTransform>();

        Ui.Icon(card, name + "Speaker", Icons.Sound, 0.5f, 0.5f, pos + new Vector2(420, 0), 70, Palette.Gold);
        var mirror = slider.GameObject.AddComponent<newmove>();
        mirror.new1 = Meter(card, name + "MeterLeft", pos + new Vector2(486, 0));
        mirror.new2 = Meter(card, name + "MeterRight", pos + new Vector2(520, 0));
        return slider;
    }

    /// <summary>A level meter: a faint well and a bar that fills from the bottom.</summary>
    static Image Meter(Transform card, string name, Vector2 pos)
    {
        // Returns the inner bar and not the well, since the bar is what newmove fills. Both are 24
        // by 80, so a full bar covers the well exactly; Filled with Vertical crops the picture by
        // height instead of stretching it.
        var well = Ui.Rect(card, name, 0.5f, 0.5f, pos, new Vector2(24, 80));
        Ui.Picture(well, Sprites.Rounded, Palette.Faint, 8, blocks: false);
        var bar = Ui.Picture(Ui.Rect(well.Transform, "Level", 0.5f, 0.5f, Vector2.Zero, new Vector2(24, 80)), Sprites.Rounded, Palette.Go, 8, blocks: false);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Vertical;
        return bar;
    }

    /// <summary>A close button at a card's top right, back to the main panel (Esc shows where the top bar closes the panel too).</summary>
    static Button CloseButton(Transform card, GameObject panel, GameObject main, bool esc = false)
    {
        // The esc flag changes just the label. The button's key stays None either way, because the
        // top bar handles the key press; binding it here as well would let one press act twice.
        var close = Ui.Button(card, "CloseButton", "Close", 1, 1, new Vector2(-36, -36), new Vector2(240, 86), Key.None, Palette.Secondary, Icons.Close,
            keyLabel: esc ? KeyLabels.Of(Key.Escape) : null);
        // Each call adds a ShopScript to the panel, so call this once per panel. Despite its name
        // the component also closes the settings.
        var shut = panel.AddComponent<ShopScript>();
        shut.thisPanel = panel;
        shut.mainPanel = main;
        Wire(close, shut, nameof(ShopScript.CloseShop));
        return close;
    }

    /// <summary>
    /// Two faces share one place on the card: "Preparing" with the spinner and "Ready" with the
    /// text. Both start hidden and loadingwait is given the pair to switch between. The message is
    /// read once, when the scene is built, so a share text changed later does not show here.
    /// </summary>
    static GameObject SharePanel(Transform ct, string message)
    {
        var panel = Ui.Panel(ct, "SharePanel", "Share", new Vector2(1100, 560), out var card);
        Ui.Solid(card);
        var preparing = Ui.Rect(card, "Preparing", 0.5f, 0.5f, new Vector2(0, -40), new Vector2(1000, 360));
        Ui.Label(preparing.Transform, "Text", "Preparing your message...", 0.5f, 0.5f, new Vector2(0, 60), new Vector2(1000, 80), 44);
        var spin = Ui.Icon(preparing.Transform, "Spinner", Icons.Restart, 0.5f, 0.5f, new Vector2(0, -70), 100, Palette.Gold).GameObject.AddComponent<Rotation>();
        spin.z = true;
        spin.speed = -240f;
        var ready = Ui.Rect(card, "Ready", 0.5f, 0.5f, new Vector2(0, -40), new Vector2(1000, 360));
        Ui.Label(ready.Transform, "Text", "Share request sent with this text:", 0.5f, 0.5f, new Vector2(0, 120), new Vector2(1000, 70), 40);
        Ui.Label(ready.Transform, "Message", message, 0.5f, 0.5f, new Vector2(0, 40), new Vector2(1000, 90), 32, color: Palette.Gold);
        // OK is a child of the ready face, so neither a click nor Enter can reach it while the
        // message is still being prepared.
        var ok = Ui.Button(ready.Transform, "OkButton", "OK", 0.5f, 0.5f, new Vector2(0, -70), new Vector2(300, 110), Key.Enter, Palette.Go, Icons.Check);
        Click(ok);
        ok.OnClick.AddListener(() => panel.SetActive(false));
        var wait = panel.AddComponent<loadingwait>();
        wait.loading = preparing;
        wait.mainpanel = ready;
        preparing.SetActive(false);
        ready.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The star rating: five stars (keys 1 to 5), four or more close it as a review given, fewer show OK.
    /// The quit confirmation brings it up on every second showing, the first included.
    /// </summary>
    static GameObject RatingPanel(Transform ct, GameObject exit)
    {
        var panel = Ui.Stretch(ct, "RatingPanel");
        Ui.Picture(panel, Sprites.Panel, Palette.Dim);
        var frame = Ui.Rect(panel.Transform, "Frame", 0.5f, 0.5f, Vector2.Zero, new Vector2(1100, 560));
        var box = Ui.Box(frame.Transform, "Box", 0.5f, 0.5f, Vector2.Zero, new Vector2(1100, 560), Palette.PanelSolid, 32);
        Ui.Label(box.Transform, "Title", "Enjoying MORPHBOT?", 0.5f, 1, new Vector2(0, -60), new Vector2(1000, 100), 64, true, color: Palette.Gold);
        Ui.Label(box.Transform, "Line", "Tap the stars to rate the game", 0.5f, 1, new Vector2(0, -140), new Vector2(1000, 60), 36);
        var rate = panel.AddComponent<feedback>();
        var stars = new Image[5];
        // Star k stands at -360 + k * 180, which centres the five on 0. For k = 3 that is "Star4"
        // at x = 180, on key 4, and it passes 4 to starfeedback; the + 1 keeps the rating from 1
        // to 5 while the array runs from 0 to 4.
        for (int k = 0; k < 5; k++)
        {
            var star = Ui.Button(box.Transform, "Star" + (k + 1), "", 0.5f, 0.5f, new Vector2(-360 + k * 180, -10), new Vector2(150, 150), Key.Alpha1 + k, Palette.Clear);
            Ui.Icon(star.Transform, "Empty", Icons.Star, 0.5f, 0.5f, Vector2.Zero, 120, Palette.Faint);
            // The lit star lies exactly over the faint one, and only the lit ones are handed to
            // the feedback component, so hiding one uncovers the empty star beneath.
            stars[k] = Ui.Icon(star.Transform, "Lit", Icons.Star, 0.5f, 0.5f, Vector2.Zero, 120, Palette.Gold);
            star.OnClick.AddCall(rate, nameof(feedback.starfeedback), k + 1);
            Click(star);
        }
        rate.stars = stars;
        var ok = Ui.Button(box.Transform, "OkButton", "OK", 0.5f, 0, new Vector2(-170, 50), new Vector2(300, 100), Key.Enter, Palette.Go, Icons.Check);
        ok.OnClick.AddCall(sounds, nameof(SoundManager.PositiveButtonClickSound));
        ok.OnClick.AddListener(() => panel.SetActive(false));
        rate.ok = ok.GameObject;
        var later = Ui.Button(box.Transform, "LaterButton", "Not now", 0.5f, 0, new Vector2(170, 50), new Vector2(300, 100), Key.L, Palette.Secondary);
        Click(later);
        later.OnClick.AddListener(() => panel.SetActive(false));

        var animator = box.AddComponent<Animator>();
        var pop = new AnimatorController("rating");
        pop.AddState("clip", AnimationClip.PopIn());
        animator.Controller = pop;
        // Kept disabled so the pop-in does not run until the animator is enabled.
        animator.Enabled = false;
        // The prompt lives on the quit panel but points at the box in here, which is why ExitPanel
        // has to run before this method.
        var prompt = exit.AddComponent<popup>();
        prompt.popuppanel = box;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The top bar: the coins, and the quit button on the main panel or the back button elsewhere.</summary>
    static TopBarScript TopBar(Transform ct, MainMenu menu, MainMenuScript script, GameObject main, GameObject robots, GameObject levels,
        GameObject shop, GameObject exit, GameObject settings, GameObject rating, GameObject share)
    {
        var bar = Ui.Stretch(ct, "TopBar");
        var top = bar.AddComponent<TopBarScript>();
        top.coinsText = MenuKit.CoinBadge(bar.Transform, "CoinBadge", 1, 1, new Vector2(-40, -40));
        // Quit and Back both show Esc, but as a label only; neither has a key of its own. They
        // belong to different screens, and Back starts hidden.
        string esc = KeyLabels.Of(Key.Escape);
        var quit = Ui.Button(bar.Transform, "ExitButton", "Quit", 1, 1, new Vector2(-400, -40), new Vector2(220, 86), Key.None, Palette.Alt, Icons.Close, keyLabel: esc);
        Wire(quit, script, nameof(MainMenuScript.QuitButton));
        Click(quit);
        var back = Ui.Button(bar.Transform, "BackButton", "Back", 0, 1, new Vector2(40, -40), new Vector2(240, 86), Key.None, Palette.Alt, Icons.ArrowLeft, keyLabel: esc);
        Wire(back, menu, nameof(MainMenu.BackButton));
        back.GameObject.SetActive(false);

        // The two objects have to be set before the bar is returned, because Build copies them
        // from here into MainMenu. The panel references below let the bar tell which screen is
        // showing.
        top.exitButton = quit.GameObject;
        top.backButton = back.GameObject;
        top.mainPanel = main;
        top.modesPanel = robots;
        top.levelsPanel = levels;
        top.shopPanel = shop;
        top.exitPanel = exit;
        // the overlays come first so that Esc stops at them instead of going on under them
        top.panels = [rating, share, exit, settings, shop, levels, robots, main];
        return top;
    }
}
