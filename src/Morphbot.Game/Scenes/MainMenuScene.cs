using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.FrontEnd;

namespace Morphbot.Scenes;

/// <summary>
/// "MainMenu": the city plaza with the robot, and the menu's panel chain on one canvas: main, exit,
/// mode, the 40-level grid, weather, day/night, district, time, two loading panels, settings, pass and shop.
/// </summary>
public static class MainMenuScene
{
    static readonly Color Sky = Color.FromHex(0x8EC9F0);

    public static void Build()
    {
        MenuModels.City();
        MenuModels.MainCamera(new Vector3(-6, 6.5f, -24), new Vector3(2, 3.2f, 0), Sky);
        var (_, _, robotAnimator) = MenuModels.Robot("MenuRobot", new Vector3(5.5f, 0, -2), 200, 1.6f, MenuModels.Skins[0]);
        robotAnimator.Controller = MenuModels.AnimationSets()[0];

        // the persistent music and sound manager (a copy from an earlier visit keeps playing)
        var soundGo = new GameObject("MenuSound");
        var sm = soundGo.AddComponent<SoundManager1>();
        sm.bgMusic = soundGo.AddComponent<AudioSource>();
        sm.bgMusic.PlayOnAwake = false;
        sm.bgMusic.Loop = true;
        sm.sound = soundGo.AddComponent<AudioSource>();
        sm.sound.PlayOnAwake = false;
        sm.soundEffectSource = soundGo;
        sm.ButtonSound = SoundBank.Click;
        sm.gameplayMusic = SoundManager1.Tracks();

        new GameObject(RewardRequest.DispatcherObject);

        var canvas = UiKit.Canvas("Canvas");
        var ct = canvas.Transform;
        var menuGo = new GameObject("MainMenuHandler");
        var menu = menuGo.AddComponent<MainMenuHandler>();
        menu.rateUsLink = "https://example.com/morphbot";
        menu.moreGamesLink = "https://example.com/games";
        menu.privacyPolicyLink = "https://example.com/privacy";
        var settings = menuGo.AddComponent<SettingsManager>();

        // ---- main panel: title and the column of buttons on the left, the robot on the right ----
        var main = new GameObject("MainMenuPanal", ct);
        main.AddComponent<RectTransform>().Stretch();
        UiKit.Label(main.Transform, "Title", "MORPHBOT", 0, 1, new Vector2(120, -70), new Vector2(900, 170), 140, true, TextAnchor.MiddleLeft, UiKit.AccentColor);
        UiKit.Label(main.Transform, "Subtitle", "robot  •  dino  •  seven road machines", 0, 1, new Vector2(124, -235), new Vector2(900, 60), 36, false, TextAnchor.MiddleLeft);
        var column = UiKit.Box(main.Transform, "Buttons", 0, 0.5f, new Vector2(120, -80), new Vector2(620, 640), UiKit.PanelColor, 36).Transform;
        Wire(UiKit.Button(column, "PlayButton", "Play", 0.5f, 1, new Vector2(0, -44), new Vector2(520, 130), Key.Enter, Color.FromHex(0x27AE60), Sprites.Play), menu, nameof(MainMenuHandler.PlayBtnFun));
        Wire(UiKit.Button(column, "SettingsButton", "Settings", 0.5f, 1, new Vector2(0, -194), new Vector2(520, 96), icon: Sprites.Gear), menu, nameof(MainMenuHandler.SettingBtn));
        var shopButton = UiKit.Button(column, "ShopButton", "Shop", 0.5f, 1, new Vector2(0, -306), new Vector2(520, 96), icon: Sprites.Coin);
        var passButton = UiKit.Button(column, "PassButton", "Robo Pass", 0.5f, 1, new Vector2(0, -418), new Vector2(520, 96), icon: Sprites.Star);
        Wire(UiKit.Button(column, "ExitButton", "Exit", 0.5f, 1, new Vector2(0, -530), new Vector2(520, 88), Key.Escape, MenuKit.Secondary, Sprites.Close), menu, nameof(MainMenuHandler.ExitState));
        Wire(UiKit.Button(main.Transform, "RateUsButton", "Rate Us", 0, 0, new Vector2(120, 50), new Vector2(300, 80), color: MenuKit.Secondary, icon: Sprites.Star), menu, nameof(MainMenuHandler.RateUs));
        Wire(UiKit.Button(main.Transform, "MoreGamesButton", "More Games", 0, 0, new Vector2(440, 50), new Vector2(330, 80), color: MenuKit.Secondary, icon: Sprites.Play), menu, nameof(MainMenuHandler.MoreGames));
        Wire(UiKit.Button(main.Transform, "PrivacyButton", "Privacy Policy", 0, 0, new Vector2(790, 50), new Vector2(340, 80), color: MenuKit.Secondary), menu, nameof(MainMenuHandler.PrivacyPolicy));

        // ---- exit confirmation ----
        var (exit, exitCard) = MenuKit.CardPanel(ct, "ExitPanal", "Quit the game?", new Vector2(900, 460));
        Wire(UiKit.Button(exitCard, "YesButton", "Yes", 0.5f, 0.5f, new Vector2(-190, -60), new Vector2(320, 110), Key.Enter, MenuKit.Danger, Sprites.Check), menu, nameof(MainMenuHandler.ExitStateYes));
        Wire(UiKit.Button(exitCard, "NoButton", "No", 0.5f, 0.5f, new Vector2(190, -60), new Vector2(320, 110), Key.Escape, MenuKit.Secondary, Sprites.Close), menu, nameof(MainMenuHandler.ExitStateNo));

        // ---- mode selection ----
        var (mode, modeCard) = MenuKit.CardPanel(ct, "ModeSelectionPanal", "Choose Mode", new Vector2(1300, 680));
        var modes = mode.AddComponent<ModesScript>();
        var openWorld = MenuKit.TallButton(modeCard, "OpenWorldButton", "Open World", Sprites.Car, new Vector2(-300, -40), new Vector2(520, 320), Key.Enter, Color.FromHex(0x2D9CDB), "free roam and 15 missions");
        openWorld.OnClick.AddCall(menu, nameof(MainMenuHandler.ModeSelection), 1);
        openWorld.OnClick.AddCall(modes, nameof(ModesScript.OpenWorldModeButton));
        openWorld.OnClick.AddCall(menu, nameof(MainMenuHandler.ModeSelect));
        var shooting = MenuKit.TallButton(modeCard, "RobotShootingButton", "Robot Shooting", Sprites.Crosshair, new Vector2(300, -40), new Vector2(520, 320), Key.None, Color.FromHex(0xEB5757), "40 levels");
        shooting.OnClick.AddCall(menu, nameof(MainMenuHandler.ModeSelection), 2);
        shooting.OnClick.AddCall(modes, nameof(ModesScript.RobotShootingModeButton));
        shooting.OnClick.AddCall(menu, nameof(MainMenuHandler.ButtonSound));
        var modeBack = MenuKit.Back(modeCard);
        modeBack.OnClick.AddCall(modes, nameof(ModesScript.BackToMainMenu));
        modeBack.OnClick.AddCall(menu, nameof(MainMenuHandler.ButtonSound));

        // ---- the 40-level grid ----
        var (levels, levelsCard) = MenuKit.CardPanel(ct, "LevelSelectionPanal", "Select Level", new Vector2(1700, 960), offset: new Vector2(0, -30));
        var lm = levels.AddComponent<LevelsManager>();
        var grid = BuildLevelGrid(levelsCard, lm);
        var playLevel = UiKit.Button(levelsCard, "PlayButton", "Play", 1, 0, new Vector2(-60, 36), new Vector2(300, 110), Key.Enter, Color.FromHex(0x27AE60), Sprites.Play);
        playLevel.OnClick.AddCall(lm, nameof(LevelsManager.StartMission));
        playLevel.OnClick.AddCall(menu, nameof(MainMenuHandler.ButtonSound));
        MenuKit.GoTo(MenuKit.Back(levelsCard), levels, mode);

        // ---- the look panels of the chain ----
        var (weather, weatherCard) = MenuKit.CardPanel(ct, "WeatherSelectionPanal", "Choose Weather", new Vector2(1300, 560));
        foreach (var b in MenuKit.ChoiceRow(weatherCard, ["Sunny", "Cloudy", "Rainy"], [Sprites.Star, Sprites.Circle, Sprites.Ring], -40, new Vector2(340, 160)))
            Wire(b, menu, nameof(MainMenuHandler.WeatherSelect));
        MenuKit.GoTo(MenuKit.Back(weatherCard), weather, mode);

        var (dayNight, dayNightCard) = MenuKit.CardPanel(ct, "DayNightPanal", "Day or Night", new Vector2(1300, 560));
        foreach (var b in MenuKit.ChoiceRow(dayNightCard, ["Day", "Night"], [Sprites.Star, Sprites.Circle], -40, new Vector2(420, 160)))
            Wire(b, menu, nameof(MainMenuHandler.DayNightSelect));
        var weatherAd = MenuKit.AdBadge(dayNightCard, "WeatherSelectionPanalAdtext", new Vector2(560, 210));
        weatherAd.SetActive(false); // shown by the level grid's play button only
        var dayNightBack = MenuKit.Back(dayNightCard);
        dayNightBack.OnClick.AddCall(menu, nameof(MainMenuHandler.Backtolevelselection));
        dayNightBack.OnClick.AddCall(menu, nameof(MainMenuHandler.ButtonSound));

        var (district, districtCard) = MenuKit.CardPanel(ct, "ElephantSelectionPanal", "Choose District", new Vector2(1300, 560));
        foreach (var b in MenuKit.ChoiceRow(districtCard, ["Downtown", "Harbour", "Highway"], [Sprites.Home, Sprites.Target, Sprites.Car], -40, new Vector2(340, 160)))
            Wire(b, menu, nameof(MainMenuHandler.ElephantSelect));
        MenuKit.GoTo(MenuKit.Back(districtCard), district, dayNight);

        var (time, timeCard) = MenuKit.CardPanel(ct, "TimeSelectionPanal", "Choose Time", new Vector2(1300, 560));
        foreach (var b in MenuKit.ChoiceRow(timeCard, ["Morning", "Noon", "Evening"], [Sprites.Clock, Sprites.Clock, Sprites.Clock], -40, new Vector2(340, 160)))
            Wire(b, menu, nameof(MainMenuHandler.timePanalSelect));
        var timeAd = MenuKit.AdBadge(timeCard, "TimeSelectionPanalAdtext", new Vector2(560, 210));
        MenuKit.GoTo(MenuKit.Back(timeCard), time, district);

        // the third chain: city, graphics and difficulty (nothing in the menu opens it)
        var (city, cityCard) = MenuKit.CardPanel(ct, "CitySelectionPanal", "Choose City", new Vector2(1100, 500));
        Wire(UiKit.Button(cityCard, "NextButton", "Next", 0.5f, 0.5f, new Vector2(0, -40), new Vector2(340, 120), Key.Enter), menu, nameof(MainMenuHandler.CityPanalSelect));
        var (graphic, graphicCard) = MenuKit.CardPanel(ct, "GraphicSelectionPanal", "Choose Graphics", new Vector2(1100, 500));
        Wire(UiKit.Button(graphicCard, "NextButton", "Next", 0.5f, 0.5f, new Vector2(0, -40), new Vector2(340, 120), Key.Enter), menu, nameof(MainMenuHandler.GraphicPanalSelect));
        var (difficult, difficultCard) = MenuKit.CardPanel(ct, "DifficultSelectionPanal", "Choose Difficulty", new Vector2(1100, 500));
        Wire(UiKit.Button(difficultCard, "NextButton", "Next", 0.5f, 0.5f, new Vector2(0, -40), new Vector2(340, 120), Key.Enter), menu, nameof(MainMenuHandler.DifficultPanalSelect));

        // ---- settings: volume bars, the three switches, graphics quality ----
        var (setting, settingCard) = MenuKit.CardPanel(ct, "SettingPanal", "Settings", new Vector2(1400, 820), offset: new Vector2(0, -20));
        var (musicBar, musicFill) = MenuKit.VolumeBar(settingCard, "MusicBar", "Music", Sprites.Sound, new Vector2(60, 230), 1f);
        var (soundBar, soundFill) = MenuKit.VolumeBar(settingCard, "SoundBar", "Sound", Sprites.Sound, new Vector2(60, 110), 1f);
        settings.sound = Switch(settingCard, "SoundSwitch", "Sound", new Vector2(-420, -50), settings, nameof(SettingsManager.SoundBtn), nameof(SettingsManager.SoundOn), nameof(SettingsManager.SoundOff));
        settings.music = Switch(settingCard, "MusicSwitch", "Music", new Vector2(0, -50), settings, nameof(SettingsManager.MusicBtn), nameof(SettingsManager.MusicOn), nameof(SettingsManager.MusicOff));
        settings.vibration = Switch(settingCard, "VibrationSwitch", "Vibration", new Vector2(420, -50), settings, nameof(SettingsManager.VibrationBtn), nameof(SettingsManager.VibrationOn), nameof(SettingsManager.VibrationOff));
        UiKit.Label(settingCard, "QualityLabel", "Graphics", 0.5f, 0.5f, new Vector2(-520, -220), new Vector2(260, 70), 40, true, TextAnchor.MiddleLeft);
        string[] qualities = ["Low", "Medium", "High"];
        var qualityButtons = new GameObject[qualities.Length];
        for (int i = 0; i < qualities.Length; i++)
        {
            var q = UiKit.Button(settingCard, qualities[i] + "Button", qualities[i], 0.5f, 0.5f, new Vector2(-180 + i * 300, -230), new Vector2(270, 90), color: Color.White);
            q.Transform.Find("Label")!.GetComponent<Text>()!.Color = Color.FromHex(0x1B2430);
            q.OnClick.AddCall(menu, nameof(MainMenuHandler.QualitySetting), i);
            q.OnClick.AddCall(menu, nameof(MainMenuHandler.ButtonSound));
            qualityButtons[i] = q.GameObject;
        }
        qualityButtons[2].GetComponent<Image>()!.Color = new Color(0, 1, 0, 1);
        Wire(MenuKit.Back(settingCard, "Close", Sprites.Close), menu, nameof(MainMenuHandler.SettingCross));

        // ---- the pass ----
        var (pass, passCard) = MenuKit.CardPanel(ct, "RoyalPassPanal", "Robo Pass", new Vector2(1400, 620));
        for (int i = 0; i < 5; i++)
        {
            var tier = UiKit.Box(passCard, "Tier" + (i + 1), 0.5f, 0.5f, new Vector2(-480 + i * 240, -30), new Vector2(200, 240), new Color(1, 1, 1, 0.1f), 24);
            UiKit.Label(tier.Transform, "Level", "Tier " + (i + 1), 0.5f, 1, new Vector2(0, -40), new Vector2(200, 50), 32, true);
            var lockGo = new GameObject("Lock", tier.Transform);
            UiKit.Rect(lockGo, 0.5f, 0.5f, new Vector2(0, -20), new Vector2(80, 80));
            var li = lockGo.AddComponent<Image>();
            li.Sprite = Sprite.Named(Sprites.Lock);
            li.RaycastTarget = false;
        }
        var passClose = MenuKit.Back(passCard, "Close", Sprites.Close);
        passClose.OnClick.AddCall(menu, nameof(MainMenuHandler.RoyalPassCross));
        passClose.OnClick.AddCall(menu, nameof(MainMenuHandler.ButtonSound));
        passButton.OnClick.AddListener(() => { main.SetActive(false); pass.SetActive(true); SoundManager1.Click(); });

        // ---- the shop: free coins and the two coin grants ----
        var (shop, shopCard) = MenuKit.CardPanel(ct, "ShopPanel", "Shop", new Vector2(1400, 620));
        Wire(MenuKit.TallButton(shopCard, "ClaimButton", "+100", Sprites.Coin, new Vector2(-430, -40), new Vector2(380, 260), Key.Enter, Color.FromHex(0x27AE60), "free coins"), menu, nameof(MainMenuHandler.ClaimButton));
        Grant(MenuKit.TallButton(shopCard, "FreeCoinsButton", "+100", Sprites.Play, new Vector2(0, -40), new Vector2(380, 260), info: "watch an ad"), 3, menu);
        Grant(MenuKit.TallButton(shopCard, "DoubleCoinsButton", "2x coins", Sprites.Play, new Vector2(430, -40), new Vector2(380, 260), color: Color.FromHex(0xF2994A), info: "watch an ad"), 2, menu);
        shopButton.OnClick.AddCall(menu, nameof(MainMenuHandler.ShopsFun));
        shopButton.OnClick.AddListener(() => shop.SetActive(true));
        var shopClose = MenuKit.Back(shopCard, "Close", Sprites.Close);
        shopClose.OnClick.AddListener(() => shop.SetActive(false));
        shopClose.OnClick.AddCall(menu, nameof(MainMenuHandler.ShopCross));

        // ---- loading panels (they cover everything, so the chain takes no more presses) ----
        var (loading, fill, pct) = MenuKit.LoadingPanel(ct, "LoadingPanal", "Loading...");
        var (loadingNoAd, fill1, pct1) = MenuKit.LoadingPanel(ct, "LoadingPanalwithoutAd", "Loading...");

        // the coin label sits above every panel but the loading ones
        var coinText = MenuKit.CoinBadge(ct, "CoinBadge", 1, 1, new Vector2(-40, -40));
        coinText.GameObject.Transform.Parent!.SetSiblingIndex(loading.Transform.GetSiblingIndex());

        menu.MainMenuPanal = main;
        menu.ExitPanal = exit;
        menu.ModeSelectionPanal = mode;
        menu.WeatherSelectionPanal = weather;
        menu.DayNightPanal = dayNight;
        menu.ElephantSelectionPanal = district;
        menu.TimeSelectionPanal = time;
        menu.CitySelectionPanal = city;
        menu.TimeSelectionPanalAdtext = timeAd;
        menu.WeatherSelectionPanalAdtext = weatherAd;
        menu.GraphicSelectionPanal = graphic;
        menu.DifficultSelectionPanal = difficult;
        menu.LevelSelectionPanal = levels;
        menu.SettingPanal = setting;
        menu.RoyalPassPanal = pass;
        menu.LoadingPanal = loading;
        menu.LoadingPanalwithoutAd = loadingNoAd;
        menu._Coin = coinText;
        menu.fillBar = fill;
        menu.loadingText = pct;
        menu.fillBar1 = fill1;
        menu.loadingText1 = pct1;
        menu.Qualitybtns = qualityButtons;
        menu.Music = musicBar;
        menu.Sound = soundBar;
        menu.music = musicFill;
        menu.sound = soundFill;

        modes.thisPanel = mode;
        modes.mainPanel = main;
        modes.levelsPanel = levels;
        modes.mode2Levels = grid;
    }

    static void Wire(Button b, Behaviour target, string method) => b.OnClick.AddCall(target, method);

    static void Grant(Button b, int reward, MainMenuHandler menu)
    {
        var r = b.GameObject.AddComponent<RewardRequest>();
        r.reward = reward;
        b.OnClick.AddCall(r, nameof(RewardRequest.Request));
        b.OnClick.AddCall(menu, nameof(MainMenuHandler.ButtonSound));
    }

    /// <summary>A settings switch: a button that flips the key, an "OFF" marker shown while it is off, and its two event lists.</summary>
    static OnOffSystem Switch(Transform parent, string name, string label, Vector2 pos, SettingsManager settings, string press, string on, string off)
    {
        var b = UiKit.Button(parent, name, label, 0.5f, 0.5f, pos, new Vector2(360, 120), icon: Sprites.Check);
        b.OnClick.AddCall(settings, press);
        b.OnClick.AddListener(SoundManager1.Click);
        // the marker straddles the button's top edge, clear of its label
        var marker = UiKit.Box(b.Transform, "OffMarker", 1, 1, new Vector2(-12, 24), new Vector2(110, 50), MenuKit.Danger, 14);
        marker.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 1);
        marker.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Label(marker.Transform, "Text", "OFF", 0.5f, 0.5f, Vector2.Zero, new Vector2(110, 50), 30, true).RaycastTarget = false;
        marker.SetActive(false);
        var s = new OnOffSystem { OnAndOffBar = marker, OnSystemEvent = new ButtonEvent(), OffSystemEvent = new ButtonEvent() };
        s.OnSystemEvent.AddCall(settings, on);
        s.OffSystemEvent.AddCall(settings, off);
        return s;
    }

    const int Columns = 10;
    const int Rows = 4;
    const int VisibleRows = 4;
    static readonly Vector2 Cell = new(128, 128);
    static readonly Vector2 Gap = new(22, 22);

    /// <summary>The scrolling grid of 40 level buttons with their locks, glows and shines; returns the grid's content.</summary>
    static GameObject BuildLevelGrid(Transform card, LevelsManager lm)
    {
        var viewGo = new GameObject("LevelScroll", card);
        UiKit.Rect(viewGo, 0.5f, 0.5f, new Vector2(-30, -10), new Vector2(Columns * (Cell.X + Gap.X) + 20, VisibleRows * (Cell.Y + Gap.Y) + 20));
        var viewImg = viewGo.AddComponent<Image>();
        viewImg.Color = new Color(0, 0, 0, 0.25f);
        viewImg.Sprite = Sprite.Named(Sprites.Rounded);
        viewImg.CornerRadius = 20;
        var view = viewGo.AddComponent<ScrollView>();
        view.Horizontal = false;
        view.Vertical = true;

        var content = new GameObject("Mode2Levels", viewGo.Transform);
        var contentRt = content.AddComponent<RectTransform>();
        contentRt.AnchorMin = contentRt.AnchorMax = contentRt.Pivot = new Vector2(0.5f, 1);
        contentRt.SizeDelta = new Vector2(Columns * (Cell.X + Gap.X) + 20, Rows * (Cell.Y + Gap.Y) + 20);
        view.Content = contentRt;

        var buttons = new Button[LevelsManager.LevelCount + 1];
        var shines = new LevelShine[LevelsManager.LevelCount + 1];
        var glows = new GameObject[LevelsManager.LevelCount + 1];
        var locks = new GameObject[LevelsManager.LevelCount + 1];
        var scroll = new float[LevelsManager.LevelCount + 1];
        for (int n = 1; n <= LevelsManager.LevelCount; n++)
        {
            int col = (n - 1) % Columns, row = (n - 1) / Columns;
            var pos = new Vector2(-(Columns - 1) * (Cell.X + Gap.X) / 2 + col * (Cell.X + Gap.X), -10 - Cell.Y / 2 - Gap.Y / 2 - row * (Cell.Y + Gap.Y));
            var go = new GameObject("Level" + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture), content.Transform);
            UiKit.Rect(go, 0.5f, 1, pos, Cell).Pivot = new Vector2(0.5f, 0.5f);

            var glow = new GameObject("Glow", go.Transform);
            glow.AddComponent<RectTransform>().Stretch(-14);
            var gi = glow.AddComponent<Image>();
            gi.Sprite = Sprite.Named(Sprites.Glow);
            gi.Color = UiKit.AccentColor;
            gi.RaycastTarget = false;
            glow.SetActive(false);

            // the button's own image only takes the pointer; its face is drawn above the glow
            var hit = go.AddComponent<Image>();
            hit.Color = new Color(0, 0, 0, 0);
            var face = new GameObject("Face", go.Transform);
            face.AddComponent<RectTransform>().Stretch();
            var img = face.AddComponent<Image>();
            img.Sprite = Sprite.Named(Sprites.Rounded);
            img.CornerRadius = 26;
            img.Color = UiKit.ButtonColor;
            img.RaycastTarget = false;
            var b = go.AddComponent<Button>();
            b.TargetGraphic = img;
            b.Interactable = n == 1;
            b.OnClick.AddCall(lm, nameof(LevelsManager.SelectedLevel), n);
            b.OnClick.AddListener(SoundManager1.Click);
            UiKit.Label(go.Transform, "Number", n.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.5f, 0.5f, new Vector2(0, 14), Cell, 54, true).RaycastTarget = false;

            var streakGo = new GameObject("Shine", go.Transform);
            var streak = UiKit.Rect(streakGo, 0.5f, 0.5f, new Vector2(-Cell.X, 0), new Vector2(40, Cell.Y - 16));
            var si = streakGo.AddComponent<Image>();
            si.Sprite = Sprite.Named(Sprites.Glow);
            si.Color = new Color(1, 1, 1, 0.55f);
            si.RaycastTarget = false;
            streakGo.SetActive(false);
            var shine = go.AddComponent<LevelShine>();
            shine.streak = streak;
            shine.width = Cell.X * 0.4f;
            shine.Enabled = false;

            var lockGo = new GameObject("Lock", go.Transform);
            UiKit.Rect(lockGo, 0.5f, 0, new Vector2(0, 10), new Vector2(40, 40));
            var li = lockGo.AddComponent<Image>();
            li.Sprite = Sprite.Named(Sprites.Lock);
            li.RaycastTarget = false;
            lockGo.SetActive(n != 1);

            buttons[n] = b; shines[n] = shine; glows[n] = glow; locks[n] = lockGo;
            // keep the chosen level's row in view (the whole grid fits while it has no more rows than it shows)
            scroll[n] = Rows <= VisibleRows ? 1f : 1f - Math.Clamp(row - 1, 0, Rows - VisibleRows) / (float)(Rows - VisibleRows);
        }

        var barGo = new GameObject("RobotScrollBar", card);
        UiKit.Rect(barGo, 0.5f, 0.5f, new Vector2(Columns * (Cell.X + Gap.X) / 2 + 20, -10), new Vector2(36, VisibleRows * (Cell.Y + Gap.Y)));
        var barImg = barGo.AddComponent<Image>();
        barImg.Sprite = Sprite.Named(Sprites.Rounded);
        barImg.CornerRadius = 18;
        barImg.Color = new Color(0, 0, 0, 0.45f);
        var handle = new GameObject("Handle", barGo.Transform);
        var hr = handle.AddComponent<RectTransform>();
        hr.SizeDelta = Vector2.Zero;
        var hi = handle.AddComponent<Image>();
        hi.Sprite = Sprite.Named(Sprites.Rounded);
        hi.CornerRadius = 18;
        hi.Color = new Color(1, 1, 1, 0.8f);
        hi.RaycastTarget = false;
        var bar = barGo.AddComponent<Scrollbar>();
        bar.HandleRect = hr;
        bar.Direction = SliderDirection.BottomToTop;
        bar.TargetGraphic = barImg;
        bar.SetValueWithoutNotify(1f);
        view.VerticalScrollbar = bar;
        // a value set before the view's first layout still scrolls it
        bar.OnValueChanged.AddListener(v => view.VerticalNormalizedPosition = v);

        lm.mode2LevelButton = buttons;
        lm.mode2SelectedLevelShine = shines;
        lm.mode2SelectedLevelGlow = glows;
        lm.mode2LevelLocks = locks;
        lm.robotScrollBar = bar;
        lm.robotScrollValue = scroll;
        return content;
    }
}
