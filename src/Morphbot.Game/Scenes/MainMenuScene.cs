/*
 * Builds the main menu scene in code: a backdrop of city, camera and robot, then one canvas with
 * its panels. Build adds the handler components first, creates the panels and wires their buttons
 * by method name or with small lambdas, then writes the finished objects into the public fields of
 * MainMenuHandler and ModesScript. MainPanelButtons lays out the button table and returns the
 * buttons by name, so that Build can attach behaviour once the panel it needs exists.
 * BuildLevelGrid does the same job for the level buttons and fills LevelsManager. Creation order
 * on the canvas matters, since later siblings cover earlier ones.
 */
using System.Globalization;
using System.Numerics;
using Morphbot.Behaviours;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.Ads;
using Morphbot.Scenes.FrontEnd;
using Morphbot.Scenes.Kit;
using Morphbot.Services;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes;

/// <summary>
/// "MainMenu": the city plaza with the robot, and the menu's panel chain on one canvas: main, exit,
/// mode, the 40-level grid, weather, day/night, district, time, two loading panels, settings, pass and shop.
/// </summary>
public static class MainMenuScene
{
    /// <summary>The main panel's buttons: the column under the title from the top, the links along the bottom from the left.</summary>
    static readonly MenuButtonRow[] MainButtons =
    [
        new("PlayButton", "Play", MenuPlace.Column, new Vector2(520, 130), Key.Enter, Palette.Go, Icons.Play, nameof(MainMenuHandler.PlayBtnFun)),
        new("SettingsButton", "Settings", MenuPlace.Column, new Vector2(520, 96), Key.None, Palette.Button, Icons.Gear, nameof(MainMenuHandler.SettingBtn)),
        new("ShopButton", "Shop", MenuPlace.Column, new Vector2(520, 96), Key.None, Palette.Button, Icons.Coin, nameof(MainMenuHandler.ShopsFun)),
        new("PassButton", "Robo Pass", MenuPlace.Column, new Vector2(520, 96), Key.None, Palette.Button, Icons.Star, null),
        new("ExitButton", "Exit", MenuPlace.Column, new Vector2(520, 88), Key.Escape, Palette.Secondary, Icons.Close, nameof(MainMenuHandler.ExitState)),
        new("RateUsButton", "Rate Us", MenuPlace.Footer, new Vector2(300, 80), Key.None, Palette.Secondary, Icons.Star, nameof(MainMenuHandler.RateUs)),
        new("MoreGamesButton", "More Games", MenuPlace.Footer, new Vector2(330, 80), Key.None, Palette.Secondary, Icons.Play, null),
        new("PrivacyButton", "Privacy Policy", MenuPlace.Footer, new Vector2(340, 80), Key.None, Palette.Secondary, null, nameof(MainMenuHandler.PrivacyPolicy)),
        new("OldMenuButton", "Old Menu", MenuPlace.Footer, new Vector2(300, 80), Key.O, Palette.Secondary, Icons.Home, null),
        new(RewardsMenu.DailyRewardsButton, "Daily Rewards", MenuPlace.Side, new Vector2(440, 130), Key.D, Palette.Ability, Icons.Clock, null),
        new(RewardsMenu.SpinWheelButton, "Spin Wheel", MenuPlace.Side, new Vector2(440, 100), Key.W, Palette.Change, Sprites.Ring, null),
        new(RewardsMenu.QuestsButton, "Quests", MenuPlace.Side, new Vector2(440, 100), Key.Q, Palette.Button, Icons.Target, null),
        new(RewardsMenu.DailyBonusButton, "Daily Bonus", MenuPlace.Side, new Vector2(440, 100), Key.B, Palette.Alt, Icons.Star, null),
    ];

    /// <summary>
    /// Runs top to bottom with no state kept in the class: each step uses locals made by earlier
    /// ones. The loading panels must come after the other panels, the coin badge after the loading
    /// panels, and the field assignments at the end after everything they refer to.
    /// </summary>
    public static void Build()
    {
        MenuModels.City();
        Camera("Main Camera", new Vector3(-6, 6.5f, -24), new Vector3(2, 3.2f, 0), Palette.Sky, 50);
        var (_, _, robotAnimator) = MenuModels.Robot("MenuRobot", new Vector3(5.5f, 0, -2), 200, 1.6f, RobotTable.Skins()[0]);
        robotAnimator.Controller = RobotTable.AnimationSets()[0];

        MenuKit.MenuSound();
        QualityWatch.Add(QualitySettingsAdjusterScript.SceneType.MainMenu);

        AdsScene.GrantDispatch();

        var ct = Ui.Canvas("Canvas").Transform;
        // One object carries MainMenuHandler, SettingsManager and later PrefsNotice. It sits
        // outside the canvas, so switching a panel off does not switch these components off with
        // it.
        var menuGo = new GameObject("MainMenuHandler");
        var menu = menuGo.AddComponent<MainMenuHandler>();
        menu.rateUsLink = Links.RateUs;
        menu.moreGamesLink = Links.MoreGames;
        menu.privacyPolicyLink = Links.PrivacyPolicy;
        var settings = menuGo.AddComponent<SettingsManager>();

        // ---- main panel: title and the column of buttons on the left, the robot on the right ----
        var main = Ui.Stretch(ct, "MainMenuPanal");
        // a dark plate keeps the gold title and the white line under it readable over the sky and the street
        Ui.Box(main.Transform, "TitlePlate", 0, 1, new Vector2(96, -58), new Vector2(860, 232), Palette.Panel, 36, blocks: false);
        Ui.Label(main.Transform, "Title", "MORPHBOT", 0, 1, new Vector2(120, -70), new Vector2(900, 170), 140, true, TextAnchor.MiddleLeft, Palette.Gold);
        Ui.Label(main.Transform, "Subtitle", "robot  •  dino  •  seven road machines", 0, 1, new Vector2(124, -235), new Vector2(900, 60), 36, false, TextAnchor.MiddleLeft);
        // The table wires only the buttons that name a handler. The returned dictionary is needed
        // further down, where the Old Menu, Pass, Shop and More Games buttons and the rewards get
        // behaviour that depends on objects built here.
        var mainButtons = MainPanelButtons(main.Transform, menu);
        // The Engine prefix is required: inside the namespace Morphbot.Scenes the bare name Scenes
        // means that namespace and not the engine's class.
        mainButtons["OldMenuButton"].OnClick.AddListener(() => { SoundManager1.Click(); Engine.Scenes.Load(OldMainMenuScene.Name); });

        // ---- exit confirmation ----
        // right of centre: the medium rectangle shows on the left while it is up
        var exit = Ui.Panel(ct, "ExitPanal", "Quit the game?", new Vector2(900, 460), out var exitCard, offset: new Vector2(320, 0));
        Wire(Ui.Button(exitCard, "YesButton", "Yes", 0.5f, 0.5f, new Vector2(-190, -60), new Vector2(320, 110), Key.Enter, Palette.Danger, Icons.Check), menu, nameof(MainMenuHandler.ExitStateYes));
        Wire(Ui.Button(exitCard, "NoButton", "No", 0.5f, 0.5f, new Vector2(190, -60), new Vector2(320, 110), Key.Escape, Palette.Secondary, Icons.Close), menu, nameof(MainMenuHandler.ExitStateNo));

        // ---- mode selection ----
        var mode = Ui.Panel(ct, "ModeSelectionPanal", "Choose Mode", new Vector2(1300, 680), out var modeCard);
        var modes = mode.AddComponent<ModesScript>();
        var openWorld = MenuKit.TallButton(modeCard, "OpenWorldButton", "Open World", Icons.Car, new Vector2(-300, -40), new Vector2(520, 320), Key.Enter, Palette.OpenWorldMode, "free roam and 15 missions");
        // The tile gets three calls: the mode number, 1 here and 2 for Robot Shooting, then the
        // ModesScript step, then the menu's own ModeSelect. The shooting tile has ButtonSound in
        // the last place instead of ModeSelect, which is why it needs its own log call.
        openWorld.OnClick.AddCall(menu, nameof(MainMenuHandler.ModeSelection), 1);
        openWorld.OnClick.AddCall(modes, nameof(ModesScript.OpenWorldModeButton));
        openWorld.OnClick.AddCall(menu, nameof(MainMenuHandler.ModeSelect));
        var shooting = MenuKit.TallButton(modeCard, "RobotShootingButton", "Robot Shooting", Icons.Crosshair, new Vector2(300, -40), new Vector2(520, 320), Key.None, Palette.Danger, "40 levels");
        shooting.OnClick.AddCall(menu, nameof(MainMenuHandler.ModeSelection), 2);
        shooting.OnClick.AddCall(modes, nameof(ModesScript.RobotShootingModeButton));
        shooting.OnClick.AddCall(menu, nameof(MainMenuHandler.ButtonSound));
        // the open-world button logs the choice through the menu's mode step; this one goes to the level grid instead
        shooting.OnClick.AddListener(() => MenuServices.LogEvent("ModeSelected_"));
        var modeBack = MenuKit.Back(modeCard);
        modeBack.OnClick.AddCall(modes, nameof(ModesScript.BackToMainMenu));
        modeBack.OnClick.AddCall(menu, nameof(MainMenuHandler.ButtonSound));

        // ---- the 40-level grid ----
        var levels = Ui.Panel(ct, "LevelSelectionPanal", "Select Level", new Vector2(1700, 960), out var levelsCard, offset: new Vector2(0, -30));
        var lm = levels.AddComponent<LevelsManager>();
        // The return value is the scrolling content and not the panel. It is kept because
        // ModesScript needs both: the panel as levelsPanel and the content as mode2Levels.
        var grid = BuildLevelGrid(levelsCard, lm);
        var playLevel = Ui.Button(levelsCard, "PlayButton", "Play", 1, 0, new Vector2(-60, 36), new Vector2(300, 110), Key.Enter, Palette.Go, Icons.Play);
        playLevel.OnClick.AddCall(lm, nameof(LevelsManager.StartMission));
        playLevel.OnClick.AddCall(menu, nameof(MainMenuHandler.ButtonSound));
        MenuKit.GoTo(MenuKit.Back(levelsCard), levels, mode);

        // ---- the look panels of the chain ----
        var weather = Ui.Panel(ct, "WeatherSelectionPanal", "Choose Weather", new Vector2(1300, 560), out var weatherCard);
        foreach (var b in MenuKit.ChoiceRow(weatherCard, ["Sunny", "Cloudy", "Rainy"], [Icons.Star, Sprites.Circle, Sprites.Ring], -40, new Vector2(340, 160)))
            Wire(b, menu, nameof(MainMenuHandler.WeatherSelect));
        // Weather goes back to the mode panel, as the level grid does, because the two open
        // different branches of the chain. Further on, district goes back to day/night and time
        // goes back to district, one step at a time.
        MenuKit.GoTo(MenuKit.Back(weatherCard), weather, mode);

        var dayNight = Ui.Panel(ct, "DayNightPanal", "Day or Night", new Vector2(1300, 560), out var dayNightCard);
        foreach (var b in MenuKit.ChoiceRow(dayNightCard, ["Day", "Night"], [Icons.Star, Sprites.Circle], -40, new Vector2(420, 160)))
            Wire(b, menu, nameof(MainMenuHandler.DayNightSelect));
        // the ad notices the chain switches: empty until the game shows ads
        var weatherAd = Ui.Rect(dayNightCard, "WeatherSelectionPanalAdtext", 0.5f, 0.5f, new Vector2(560, 210), new Vector2(96, 48));
        weatherAd.SetActive(false); // shown by the level grid's play button only
        var dayNightBack = MenuKit.Back(dayNightCard);
        // This Back button calls a method of the handler instead of using MenuKit.GoTo, so its
        // destination is not fixed here. To change where it leads, look in Backtolevelselection.
        dayNightBack.OnClick.AddCall(menu, nameof(MainMenuHandler.Backtolevelselection));
        dayNightBack.OnClick.AddCall(menu, nameof(MainMenuHandler.ButtonSound));

        var district = Ui.Panel(ct, "ElephantSelectionPanal", "Choose District", new Vector2(1300, 560), out var districtCard);
        foreach (var b in MenuKit.ChoiceRow(districtCard, ["Downtown", "Harbour", "Highway"], [Icons.Home, Icons.Target, Icons.Car], -40, new Vector2(340, 160)))
            Wire(b, menu, nameof(MainMenuHandler.ElephantSelect));
        MenuKit.GoTo(MenuKit.Back(districtCard), district, dayNight);

        var time = Ui.Panel(ct, "TimeSelectionPanal", "Choose Time", new Vector2(1300, 560), out var timeCard);
        foreach (var b in MenuKit.ChoiceRow(timeCard, ["Morning", "Noon", "Evening"], [Icons.Clock, Icons.Clock, Icons.Clock], -40, new Vector2(340, 160)))
            Wire(b, menu, nameof(MainMenuHandler.timePanalSelect));
        var timeAd = Ui.Rect(timeCard, "TimeSelectionPanalAdtext", 0.5f, 0.5f, new Vector2(560, 210), new Vector2(96, 48));
        MenuKit.GoTo(MenuKit.Back(timeCard), time, district);

        // the third chain: city, graphics and difficulty (nothing in the menu opens it)
        var city = NextPanel(ct, "CitySelectionPanal", "Choose City", menu, nameof(MainMenuHandler.CityPanalSelect));
        var graphic = NextPanel(ct, "GraphicSelectionPanal", "Choose Graphics", menu, nameof(MainMenuHandler.GraphicPanalSelect));
        var difficult = NextPanel(ct, "DifficultSelectionPanal", "Choose Difficulty", menu, nameof(MainMenuHandler.DifficultPanalSelect));

        // ---- settings: volume bars, the three switches, graphics quality ----
        var setting = Ui.Panel(ct, "SettingPanal", "Settings", new Vector2(1400, 820), out var settingCard, offset: new Vector2(0, -20));
        var (musicBar, musicFill) = MenuKit.VolumeBar(settingCard, "MusicBar", "Music", Icons.Sound, new Vector2(60, 230), 1f);
        var (soundBar, soundFill) = MenuKit.VolumeBar(settingCard, "SoundBar", "Sound", Icons.Sound, new Vector2(60, 110), 1f);
        // The three method names are, in order, the press, what runs for on and what runs for off.
        // All are looked up on SettingsManager, and the returned OnOffSystem has to land in the
        // field of the same setting.
        settings.sound = Switch(settingCard, "SoundSwitch", "Sound", new Vector2(-420, -50), settings, nameof(SettingsManager.SoundBtn), nameof(SettingsManager.SoundOn), nameof(SettingsManager.SoundOff));
        settings.music = Switch(settingCard, "MusicSwitch", "Music", new Vector2(0, -50), settings, nameof(SettingsManager.MusicBtn), nameof(SettingsManager.MusicOn), nameof(SettingsManager.MusicOff));
        settings.vibration = Switch(settingCard, "VibrationSwitch", "Vibration", new Vector2(420, -50), settings, nameof(SettingsManager.VibrationBtn), nameof(SettingsManager.VibrationOn), nameof(SettingsManager.VibrationOff));
        Ui.Label(settingCard, "QualityLabel", "Graphics", 0.5f, 0.5f, new Vector2(-520, -220), new Vector2(260, 70), 40, true, TextAnchor.MiddleLeft);
        string[] qualities = ["Low", "Medium", "High"];
        var qualityButtons = new GameObject[qualities.Length];
        for (int i = 0; i < qualities.Length; i++)
        {
            // The centres are 300 apart: Low at x = -180, Medium at 120 and High at 420. With a
            // width of 270 this leaves 30 between buttons. The base colour is white, so the label
            // is recoloured to dark ink on the next line to stay readable.
            var q = Ui.Button(settingCard, qualities[i] + "Button", qualities[i], 0.5f, 0.5f, new Vector2(-180 + i * 300, -230), new Vector2(270, 90), color: Color.White);
            q.Transform.Find("Label")!.GetComponent<Text>()!.Color = Palette.Ink;
            // The position in the array is the quality number given to the handler: 0 for Low, 1
            // for Medium, 2 for High. Reordering the names therefore changes what each button
            // sets. Passing i as an argument fixes its value per button, whereas a lambda
            // capturing the loop variable would see 3 on every press.
            q.OnClick.AddCall(menu, nameof(MainMenuHandler.QualitySetting), i);
            q.OnClick.AddCall(menu, nameof(MainMenuHandler.ButtonSound));
            qualityButtons[i] = q.GameObject;
        }
        // High is the one tinted as chosen when the scene is built. The index 2 is tied to the
        // order of the names above and must move with it.
        qualityButtons[2].GetComponent<Image>()!.Color = Palette.Chosen;
        Wire(MenuKit.Back(settingCard, "Close", Icons.Close), menu, nameof(MainMenuHandler.SettingCross));

        // ---- the pass ----
        var pass = Ui.Panel(ct, "RoyalPassPanal", "Robo Pass", new Vector2(1400, 620), out var passCard);
        for (int i = 0; i < 5; i++)
        {
            // Five tiers spaced 240 apart and centred on the card: x runs -480, -240, 0, 240, 480.
            // At a width of 200 they keep 40 between them. A sixth tier would need a new starting
            // x to stay centred.
            var tier = Ui.Box(passCard, "Tier" + (i + 1), 0.5f, 0.5f, new Vector2(-480 + i * 240, -30), new Vector2(200, 240), Palette.Faint, 24);
            Ui.Label(tier.Transform, "Level", "Tier " + (i + 1), 0.5f, 1, new Vector2(0, -40), new Vector2(200, 50), 32, true);
            Ui.Icon(tier.Transform, "Lock", Icons.Lock, 0.5f, 0.5f, new Vector2(0, -20), 80);
        }
        var passClose = MenuKit.Back(passCard, "Close", Icons.Close);
        passClose.OnClick.AddCall(menu, nameof(MainMenuHandler.RoyalPassCross));
        passClose.OnClick.AddCall(menu, nameof(MainMenuHandler.ButtonSound));
        // Added here and not through the table, because the listener needs the pass panel, which
        // did not exist when the main buttons were made. It hides the main panel before showing
        // the pass; RoyalPassCross handles the way back.
        mainButtons["PassButton"].OnClick.AddListener(() => { main.SetActive(false); pass.SetActive(true); SoundManager1.Click(); });

        // ---- the shop: free coins and the two coin grants ----
        var shop = Ui.Panel(ct, "ShopPanel", "Shop", new Vector2(1400, 620), out var shopCard);
        // The claim tile differs from the two beside it: it pays through the menu's ClaimButton
        // and then locks itself, while the others go through Grant and stay pressable.
        OneOffClaim(MenuKit.TallButton(shopCard, "ClaimButton", "+100", Icons.Coin, new Vector2(-430, -40), new Vector2(380, 260), Key.Enter, Palette.Go, "free, once a visit"), menu);
        Grant(MenuKit.TallButton(shopCard, "FreeCoinsButton", "+100", Icons.Play, new Vector2(0, -40), new Vector2(380, 260), info: "after an ad"), RewardedLoadingAds.FreeCoins, menu);
        Grant(MenuKit.TallButton(shopCard, "DoubleCoinsButton", "2x coins", Icons.Play, new Vector2(430, -40), new Vector2(380, 260), color: Palette.Orange, info: "watch a video"), RewardedLoadingAds.DoubleCoins, menu);
        // The Shop button already calls ShopsFun from the table; this second listener is what
        // shows the panel. The shop is not among the fields given to the handler below, so opening
        // and closing it are both done here. The main panel stays active underneath, unlike with
        // the pass.
        mainButtons["ShopButton"].OnClick.AddListener(() => shop.SetActive(true));
        WeaponKit.MoreGamesPanel.Build(ct, menu, main, mainButtons["MoreGamesButton"]);
        var shopClose = MenuKit.Back(shopCard, "Close", Icons.Close);
        shopClose.OnClick.AddListener(() => shop.SetActive(false));
        shopClose.OnClick.AddCall(menu, nameof(MainMenuHandler.ShopCross));

        // ---- the store's notice (progress that could not be read or saved) ----
        var notice = Ui.Box(ct, "PrefsNotice", 1, 0, new Vector2(-40, 160), new Vector2(760, 120), Palette.Blackout, 24, blocks: false);
        var noticeText = Ui.Label(notice.Transform, "Message", "", 0.5f, 0.5f, Vector2.Zero, new Vector2(720, 110), 30);
        // The component lives on the handler object and not on the notice box, so hiding the box
        // does not stop the component that has to show it again.
        var prefsNotice = menuGo.AddComponent<PrefsNotice>();
        prefsNotice.notice = notice;
        prefsNotice.message = noticeText;

        // ---- the rewards: calendar, wheel, quests and the login bonus ----
        RewardsMenu.Build(ct, main, mainButtons);

        // ---- loading panels (they cover everything, so the chain takes no more presses) ----
        var (loading, fill, pct) = MenuKit.LoadingPanel(ct, "LoadingPanal", "Loading...");
        var (loadingNoAd, fill1, pct1) = MenuKit.LoadingPanel(ct, "LoadingPanalwithoutAd", "Loading...");

        // the coin label sits above every panel but the loading ones
        var coinText = MenuKit.CoinBadge(ct, "CoinBadge", 1, 1, new Vector2(-40, -40));
        // The label's parent is the badge itself. Giving the badge the index held by the first
        // loading panel pushes both loading panels up behind it, so they still cover the coins.
        // This relies on the badge being created after them; a panel added to the canvas later
        // would end up above the badge.
        coinText.GameObject.Transform.Parent!.SetSiblingIndex(loading.Transform.GetSiblingIndex());

        // ---- ad placements: the chain's six steps, the level grid, leaving, the loading panel with its ad ----
        AdsScene.Banners(main);
        AdsScene.CrossPromo(main.Transform, 1, 0, new Vector2(-40, 40));
        // Each call ties one panel to one placement flag. The lambdas are static and capture
        // nothing, so a flag is set purely on the object passed in. A new panel with an ad needs
        // its own line and its own flag.
        AdsScene.Interstitial(mode, static p => p.IsMainMenuOneAds = true);
        AdsScene.Interstitial(weather, static p => p.IsMainMenuTwoAds = true);
        AdsScene.Interstitial(dayNight, static p => p.IsMainMenuThreeAds = true);
        AdsScene.Interstitial(district, static p => p.IsMainMenuFourthAds = true);
        AdsScene.Interstitial(time, static p => p.IsMainMenuFiveAds = true);
        AdsScene.Interstitial(loading, static p => p.IsMainMenuSixAds = true);
        AdsScene.Interstitial(levels, static p => p.IsLevelSelectionAd = true);
        AdsScene.Interstitial(exit, static p => p.IsExitAds = true);
        AdsScene.MediumRectangle(exit);
        loading.AddComponent<LoadingAdBannerRemoveScript>();
        loadingNoAd.AddComponent<LoadingAdBannerRemoveScript>();
        timeAd.AddComponent<Adtext>();
        weatherAd.AddComponent<Adtext>();

        // The handler was added before any panel existed, so its references are filled in here.
        // The wiring above stores only the target and a method name, which is why buttons could
        // point at the handler while these fields were still empty. A new panel that the handler
        // has to switch needs a line here too.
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

    /// <summary>Lays out <see cref="MainButtons"/>: the column in a card down from under the title, the footer along the bottom.</summary>
    static Dictionary<string, Button> MainPanelButtons(Transform main, MainMenuHandler menu)
    {
        // The local Gap hides the class's Vector2 field of the same name, which spaces the level
        // grid. Changing this one moves only the main panel's buttons.
        const float Gap = 16, Padding = 30;
        // Starts one gap short because the loop adds a gap after every button, including the last.
        // With heights of 130, 96, 96, 96 and 88 the result is 44 + 506 + 5 * 16 = 630, which
        // leaves exactly 30 under the last button.
        float columnHeight = Padding * 2 - Gap;
        foreach (var row in MainButtons) if (row.Place == MenuPlace.Column) columnHeight += row.Size.Y + Gap;
        var column = Ui.Box(main, "Buttons", 0, 1, new Vector2(120, -300), new Vector2(620, columnHeight), Palette.Panel, 36).Transform;

        var buttons = new Dictionary<string, Button>();
        // Running offsets, one for each place, advanced after each button by its own size plus a
        // gap. Table order is therefore screen order. The column starts at 30, 176, 288, 400 and
        // 512 down the card; the footer starts at 120, 440, 790 and 1150 from the left.
        float down = Padding, across = 120, side = 150;
        foreach (var row in MainButtons)
        {
            Button b;
            if (row.Place == MenuPlace.Column)
            {
                // Column buttons are children of the card and measured from its top centre. Side
                // and footer buttons are children of the main panel, measured from its top right
                // and bottom left corners, so they do not affect the card's height.
                b = Ui.Button(column, row.Name, row.Label, 0.5f, 1, new Vector2(0, -down), row.Size, row.Key, row.Color, row.Icon);
                down += row.Size.Y + Gap;
            }
            else if (row.Place == MenuPlace.Side)
            {
                b = Ui.Button(main, row.Name, row.Label, 1, 1, new Vector2(-40, -side), row.Size, row.Key, row.Color, row.Icon);
                side += row.Size.Y + Gap;
            }
            else
            {
                b = Ui.Button(main, row.Name, row.Label, 0, 0, new Vector2(across, 50), row.Size, row.Key, row.Color, row.Icon);
                across += row.Size.X + 20;
            }
            // A null handler means that the button gets no call from the table, and the code that
            // receives the dictionary has to give it one.
            if (row.Handler != null) Wire(b, menu, row.Handler);
            // The name is the key Build looks up, so renaming a row means changing those lookups,
            // which otherwise throw. A duplicate name would not throw here: the later button would
            // replace the earlier one in the dictionary while both stay on screen.
            buttons[row.Name] = b;
        }
        return buttons;
    }

    /// <summary>A panel of the third chain: its title and a Next button.</summary>
    static GameObject NextPanel(Transform ct, string name, string title, MainMenuHandler menu, string next)
    {
        var panel = Ui.Panel(ct, name, title, new Vector2(1100, 500), out var card);
        Wire(Ui.Button(card, "NextButton", "Next", 0.5f, 0.5f, new Vector2(0, -40), new Vector2(340, 120), Key.Enter), menu, next);
        return panel;
    }

    /// <summary>
    /// The method is found by its name as text. Callers pass nameof, so a rename is caught by the
    /// compiler, but whether the method exists on this particular target is not.
    /// </summary>
    static void Wire(Button b, Behaviour target, string method) => b.OnClick.AddCall(target, method);

    /// <summary>The free coins are a one-off claim: the tile pays once, then says so and takes no more presses until the next visit.</summary>
    static void OneOffClaim(Button b, MainMenuHandler menu)
    {
        // Needs a tile with children named Label and Info, as the shop's claim tile has; on a
        // button lacking either one the lookup gives null and the press fails.
        b.OnClick.AddCall(menu, nameof(MainMenuHandler.ClaimButton));
        b.OnClick.AddListener(() =>
        {
            // The only record of the claim made here is the button's own state, so building the
            // scene again gives a fresh tile that can be pressed.
            b.Interactable = false;
            b.Transform.Find("Label")!.GetComponent<Text>()!.Value = "Claimed";
            b.Transform.Find("Info")!.GetComponent<Text>()!.Value = "back next visit";
        });
    }

    /// <summary>
    /// Attaches the reward to the button, marks the tile with the ad badge and adds the click
    /// sound. The coins are not paid in this class: the number only tells AdsScene.Grant which
    /// reward is meant.
    /// </summary>
    static void Grant(Button b, int reward, MainMenuHandler menu)
    {
        AdsScene.Grant(b, reward);
        AdsScene.Badge(b.Transform);
        b.OnClick.AddCall(menu, nameof(MainMenuHandler.ButtonSound));
    }

    /// <summary>A settings switch: a button that flips the key, an "OFF" marker shown while it is off, and its two event lists.</summary>
    static OnOffSystem Switch(Transform parent, string name, string label, Vector2 pos, SettingsManager settings, string press, string on, string off)
    {
        var b = Ui.Button(parent, name, label, 0.5f, 0.5f, pos, new Vector2(360, 120), icon: Icons.Check);
        b.OnClick.AddCall(settings, press);
        // The press only calls SettingsManager and plays the click; nothing here flips the marker.
        // That is left to the holder of the OnOffSystem, which receives the marker as OnAndOffBar.
        b.OnClick.AddListener(SoundManager1.Click);
        // the marker takes the check mark's place: a switch that is off shows no check
        var marker = Ui.Box(b.Transform, "OffMarker", 0, 0.5f, new Vector2(8, 0), new Vector2(104, 84), Palette.Danger, 14, blocks: false);
        Ui.Label(marker.Transform, "Text", "OFF", 0.5f, 0.5f, Vector2.Zero, new Vector2(104, 84), 30, true);
        // Starts as on, with the check mark visible.
        marker.SetActive(false);
        // Both event lists must be created here, because the calls are added to them straight
        // away.
        var s = new OnOffSystem { OnAndOffBar = marker, OnSystemEvent = new ButtonEvent(), OffSystemEvent = new ButtonEvent() };
        s.OnSystemEvent.AddCall(settings, on);
        s.OffSystemEvent.AddCall(settings, off);
        return s;
    }

    /// <summary>
    /// Columns and Rows give 10 * 4 = 40 cells. Buttons are made up to LevelsManager.LevelCount, so
    /// raising that count means raising Rows as well, or the extra buttons fall below the content's
    /// edge.
    /// </summary>
    const int Columns = 10;
    const int Rows = 4;
    const int VisibleRows = 4;
    static readonly Vector2 Cell = new(128, 128);
    static readonly Vector2 Gap = new(22, 22);

    /// <summary>The scrolling grid of 40 level buttons with their locks, glows and shines; returns the grid's content.</summary>
    static GameObject BuildLevelGrid(Transform card, LevelsManager lm)
    {
        // A cell and its gap take 150, so the view is 10 * 150 + 20 = 1520 wide and 4 * 150 + 20 =
        // 620 high. The shift of 30 to the left makes room for the scroll bar on the right.
        var viewGo = Ui.Box(card, "LevelScroll", 0.5f, 0.5f, new Vector2(-30, -10), new Vector2(Columns * (Cell.X + Gap.X) + 20, VisibleRows * (Cell.Y + Gap.Y) + 20), Palette.Veil, 20);
        var view = viewGo.AddComponent<ScrollView>();
        view.Horizontal = false;
        view.Vertical = true;

        var content = Ui.Rect(viewGo.Transform, "Mode2Levels", 0.5f, 1, Vector2.Zero, new Vector2(Columns * (Cell.X + Gap.X) + 20, Rows * (Cell.Y + Gap.Y) + 20));
        view.Content = content.GetComponent<RectTransform>();

        // The arrays have one slot more than there are levels, so that a level's number is its
        // index. Slot 0 stays empty, and code that walks these arrays has to start at 1.
        var buttons = new Button[LevelsManager.LevelCount + 1];
        var shines = new LevelShine[LevelsManager.LevelCount + 1];
        var glows = new GameObject[LevelsManager.LevelCount + 1];
        var locks = new GameObject[LevelsManager.LevelCount + 1];
        var scroll = new float[LevelsManager.LevelCount + 1];
        for (int n = 1; n <= LevelsManager.LevelCount; n++)
        {
            int col = (n - 1) % Columns, row = (n - 1) / Columns;
            // Gives the cell's centre, measured from the top centre of the content. Columns run
            // from x = -675 to 675 in steps of 150, and rows go down from y = -85. Level 11 has
            // col 0 and row 1, so it sits at (-675, -235).
            var pos = new Vector2(-(Columns - 1) * (Cell.X + Gap.X) / 2 + col * (Cell.X + Gap.X), -10 - Cell.Y / 2 - Gap.Y / 2 - row * (Cell.Y + Gap.Y));
            var go = Ui.Rect(content.Transform, "Level" + n.ToString("00", CultureInfo.InvariantCulture), 0.5f, 1, pos, Cell);
            // The position above is a centre, so the pivot has to be the centre too. With a pivot
            // on the top edge each cell would hang 64 lower, half its height.
            go.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);

            // The glow is made before the face, so the face covers its middle and only the rim
            // around the cell shows when it is switched on.
            var glow = Ui.Stretch(go.Transform, "Glow", -14);
            Ui.Picture(glow, Sprites.Glow, Palette.Gold, blocks: false);
            glow.SetActive(false);

            // the button's own image only takes the pointer; its face is drawn above the glow
            Ui.Picture(go, Sprites.Rounded, Palette.Clear);
            var face = Ui.Picture(Ui.Stretch(go.Transform, "Face"), Sprites.Rounded, Palette.Button, 26, blocks: false);
            var b = go.AddComponent<Button>();
            // The cell's own image is clear, so the button's state colours have to go to the face
            // to be seen.
            b.TargetGraphic = face;
            // Only level 1 starts open, and the lock icon below follows the same test. Whatever
            // opens a level later has to change both the button and its lock, which is why
            // LevelsManager receives both arrays.
            b.Interactable = n == 1;
            b.OnClick.AddCall(lm, nameof(LevelsManager.SelectedLevel), n);
            b.OnClick.AddListener(SoundManager1.Click);
            Ui.Label(go.Transform, "Number", n.ToString(CultureInfo.InvariantCulture), 0.5f, 0.5f, new Vector2(0, 14), Cell, 54, true);

            var streakGo = Ui.Rect(go.Transform, "Shine", 0.5f, 0.5f, new Vector2(-Cell.X, 0), new Vector2(40, Cell.Y - 16));
            Ui.Picture(streakGo, Sprites.Glow, Palette.Shine, blocks: false);
            streakGo.SetActive(false);
            var shine = go.AddComponent<LevelShine>();
            shine.streak = streakGo.GetComponent<RectTransform>();
            shine.width = Cell.X * 0.4f;
            shine.Enabled = false;

            var lockGo = Ui.Icon(go.Transform, "Lock", Icons.Lock, 0.5f, 0, new Vector2(0, 10), 40).GameObject;
            lockGo.SetActive(n != 1);

            buttons[n] = b; shines[n] = shine; glows[n] = glow; locks[n] = lockGo;
            // keep the chosen level's row in view (the whole grid fits while it has no more rows than it shows)
            scroll[n] = Rows <= VisibleRows ? 1f : 1f - Math.Clamp(row - 1, 0, Rows - VisibleRows) / (float)(Rows - VisibleRows);
        }

        // The centre is at 750 + 20 = 770 and the width 36, so the bar spans 752 to 788. The view
        // ends at 730, which leaves 22 between them.
        var barGo = Ui.Box(card, "RobotScrollBar", 0.5f, 0.5f, new Vector2(Columns * (Cell.X + Gap.X) / 2 + 20, -10), new Vector2(36, VisibleRows * (Cell.Y + Gap.Y)), Palette.Dim, 18);
        var handle = new GameObject("Handle", barGo.Transform);
        var hr = handle.AddComponent<RectTransform>();
        hr.SizeDelta = Vector2.Zero;
        Ui.Picture(handle, Sprites.Rounded, Palette.Handle, 18, blocks: false);
        var bar = barGo.AddComponent<Scrollbar>();
        bar.HandleRect = hr;
        bar.Direction = SliderDirection.BottomToTop;
        bar.TargetGraphic = barGo.GetComponent<Image>();
        // Sets the bar to the top, which is 1 because it runs from bottom to top, without raising
        // a change event.
        bar.SetValueWithoutNotify(1f);
        view.VerticalScrollbar = bar;
        barGo.SetActive(Rows > VisibleRows); // no bar while every row is in view
        // a value set before the view's first layout still scrolls it
        bar.OnValueChanged.AddListener(v => view.VerticalNormalizedPosition = v);

        // The five arrays share the level number as index, so they must keep the same length and
        // order.
        lm.mode2LevelButton = buttons;
        lm.mode2SelectedLevelShine = shines;
        lm.mode2SelectedLevelGlow = glows;
        lm.mode2LevelLocks = locks;
        lm.robotScrollBar = bar;
        lm.robotScrollValue = scroll;
        return content;
    }
}
