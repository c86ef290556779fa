/*
 * Assembles the whole gameplay scene in code for both modes. Build and BuildOpenWorld first make
 * sure the stored mode is playable, then share BuildScene, which reads mode and level back from
 * Prefs. That method creates the city, templates, managers, HUD, player forms and levels in order
 * of dependency, and the Wire methods then assign these objects to the fields of the managers.
 * Many objects are deliberately given to both GameManager and General, so that either can switch
 * the same panel or control. The open-world content and the ads are added last, on top of the
 * wired scene.
 */
using System.Numerics;
using Morphbot.Behaviours;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Gameplay;
using Morphbot.Scenes.Ads;
using Morphbot.Scenes.FrontEnd;
using Morphbot.Scenes.GamePlay;
using Morphbot.Scenes.GamePlay.Forms;
using Morphbot.Scenes.Kit;
using Morphbot.Scenes.OpenWorld;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes;

/// <summary>
/// "02-GamePlay": the city arena, the manager object with the level flow, the player's forms, the HUD
/// and its panels, and the RobotShooting level being played as a hidden template.
/// </summary>
public static class GamePlayScene
{
    /// <summary>Where the player's forms stand when a level starts (the level roots are laid out from the origin).</summary>
    public static readonly Vector3 Spawn = new(0f, 0f, 0f);

    /// <summary>The RobotShooting scene. Until the menus choose, a fresh store plays level 1 of RobotShooting.</summary>
    public static void Build()
    {
        // Defaults are written only where a key is missing, so a choice made in the menus
        // survives.
        if (!Prefs.HasKey(Keys.Mode)) Prefs.SetString(Keys.Mode, GameModes.RobotShooting);
        if (!Prefs.HasKey(Keys.LevelNumber)) Prefs.SetInt(Keys.LevelNumber, 1);
        KnownMode(GameModes.RobotShooting);
        BuildScene();
    }

    /// <summary>The open-world scene: the same scene, with "Mode" as the menus left it.</summary>
    public static void BuildOpenWorld()
    {
        KnownMode(GameModes.OpenWorld);
        BuildScene();
    }

    /// <summary>A "Mode" this build cannot play (a hand edit, or the rescue story it does not have yet) plays <paramref name="fallback"/>.</summary>
    static void KnownMode(string fallback)
    {
        // The two playable modes pass through unchanged, whichever scene is being built. An empty
        // mode is replaced silently, any other with a warning.
        var mode = Prefs.GetString(Keys.Mode);
        if (mode is GameModes.OpenWorld or GameModes.RobotShooting) return;
        if (mode.Length > 0) Log.Warning("Unknown Mode \"" + mode + "\": playing " + fallback);
        // Stored rather than returned, because BuildScene reads the mode from Prefs again when it
        // builds the levels and the ads.
        Prefs.SetString(Keys.Mode, fallback);
    }

    static void BuildScene()
    {
        Layers.Configure();
        // The chosen level feeds the HUD, the level roots and the starting text of the clock.
        var level = LevelTable.Get(Prefs.GetInt(Keys.LevelNumber));

        Sun().Ambient = 0.5f;

        // Created ahead of the HUD and the open-world parts, which both receive the camera
        // component.
        var introGo = new GameObject("IntroCamera");
        CityCamera(introGo, 0f);
        var intro = introGo.AddComponent<IntroCamera>();
        introGo.Transform.Position = new Vector3(0f, 20f, -20f);

        City.Build(OpenWorldScene.KeepOpen);
        // Needed early: the player's forms, the level roots, the manager and the open-world build
        // all take templates from here.
        var templates = Templates.Build();

        var manager = new GameObject("GameManager") { Tag = Tags.Manager };
        var source = manager.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var gm = manager.AddComponent<GameManager>();
        var general = manager.AddComponent<General>();
        var managerWaves = manager.AddComponent<EnemyCounter>();
        // Starts hidden, and is handed to the enemy counter as its remote.
        var finalObject = new GameObject("DeliveryFinal", manager.Transform);
        finalObject.SetActive(false);
        managerWaves.remote = finalObject;
        // wins and kills count for the menu's quests
        RewardTables.QuestTable();

        // The order from here on is fixed by the arguments: the HUD takes both managers, the forms
        // take the HUD, and the looks and levels take the finished forms.
        var hud = Hud.Build(gm, general, intro, level);
        var robot = PlayerForms.ChosenRobot();
        var forms = PlayerForms.Build(templates, Spawn, gm, hud, robot);
        var skins = FormLooks.Build(forms.Players);
        // Outside RobotShooting the level number passed is 0, which stands for no numbered level,
        // since the table's levels belong to that mode. The delivery HUD gets camera 2, the one
        // for vehicles.
        var levels = Levels.Build(templates, forms.Players, Prefs.GetString(Keys.Mode) == GameModes.RobotShooting ? level.Number : 0,
            DeliveryLevels.Hud(hud.Canvas.Transform, forms.Cameras[2]));
        var winDance = PlayerForms.WinDance(robot);

        // open-world pieces the flow switches; the open-world scene data fills them in
        var stations = new GameObject("OpenWorldStations");
        var spawnerGo = new GameObject("EnemySpawner");
        // The component goes to GameManager and its object to General, so both refer to one
        // spawner. The object stays off until something switches it on.
        var spawner = spawnerGo.AddComponent<SpawningManager>();
        spawnerGo.SetActive(false);
        var pickUpCars = new GameObject("PickUpCars");
        var story = new GameObject("Story");
        var storySource = story.AddComponent<AudioSource>();
        storySource.Enabled = false;

        var cover = manager.AddComponent<PlayView>();
        // The two rewarded panels are read from General at this point. WireGeneral runs later and
        // does not assign them, so whatever fills them has to run before this line. A new panel
        // that covers the play view belongs in this list.
        cover.panels = [hud.ObjectivePanel, hud.NextMissionPanel, hud.PausePanel, hud.CompletePanel, hud.FailPanel, hud.TimesUpPanel,
            hud.SpeedCamPanel, hud.OpenWorldObjectivePanel, hud.LoadingPanel, general.specialAbilitiesRewardedPanel, general.vehicleRewardedPanel];
        cover.maps = [hud.Radar.GetComponent<RadarMap>()!, hud.MiniMap];

        WireRobot(forms, hud);
        WireManager(gm, forms, hud, levels, templates, winDance, story, spawner);
        WireGeneral(general, hud, stations, spawnerGo, pickUpCars);
        WireClock(hud, level);
        WireObjectives(hud);
        // Runs in both modes, after the wiring, so the managers it is given already hold their HUD
        // and level references.
        OpenWorldScene.Build(new OpenWorldParts
        {
            Gm = gm,
            G = general,
            Hud = hud,
            Forms = forms,
            Templates = templates,
            Intro = intro,
            Stations = stations,
            SpawnerGo = spawnerGo,
            Spawner = spawner,
            PickUpCars = pickUpCars,
            Skins = skins,
        });
        QualityWatch.Add(QualitySettingsAdjusterScript.SceneType.GamePlay);
        // Kept last because it reads panels from General as well as the HUD, among them
        // levelObjectiveGUI, which none of the Wire methods sets. They are passed by value of the
        // field at this moment, so a later assignment would not reach the ads.
        GamePlayAds.Build(new(hud.Canvas, hud.ObjectivePanel, hud.PausePanel, hud.CompletePanel, hud.FailPanel, hud.TimesUpPanel, hud.LoadingPanel,
            general.specialAbilitiesRewardedPanel, general.vehicleRewardedPanel, [hud.NextMissionPanel, hud.SpeedCamPanel, hud.OpenWorldObjectivePanel, general.levelObjectiveGUI]),
            openWorld: Prefs.GetString(Keys.Mode) == GameModes.OpenWorld);
    }

    static void WireRobot(PlayerForms forms, Hud hud)
    {
        var c = forms.Controller;
        // Handlers are bound by method name through nameof, so a rename in WeaponController is
        // caught by the compiler instead of leaving a dead button.
        hud.GunButton.OnClick.AddCall(c, nameof(WeaponController.WeaponStart));
        // Press and release are a pair: the first passes true and the second false. Wiring only
        // one would leave the hold unfinished.
        hud.HoldFireButton.OnPress.AddCall(c, nameof(WeaponController.WStart), true);
        hud.HoldFireButton.OnRelease.AddCall(c, nameof(WeaponController.WExit), false);
        hud.RocketButton.OnClick.AddCall(c, nameof(WeaponController.Weapon2Start));
        // Lists the weapon buttons as objects, in the order gun, hold to fire, rocket, hammer,
        // tornado. Hammer and tornado are included although their clicks are not wired in this
        // method.
        forms.Kit.firebuttons = [hud.GunButton.GameObject, hud.HoldFireButton.GameObject, hud.RocketButton.GameObject, hud.HammerButton.GameObject, hud.TornadoButton.GameObject];
        forms.Aim.HoldFireButton = hud.HoldFireButton.GameObject;
    }

    static void WireManager(GameManager gm, PlayerForms forms, Hud hud, GameObject[] levels, Templates t, GameObject winDance, GameObject story, SpawningManager spawner)
    {
        gm.levels = levels;
        // Column picks one value from each level's plan, so these arrays follow the order of the
        // level table and new levels need no change here.
        gm.targets = LevelTable.Column(l => l.Targets);
        gm.targetCoins = LevelTable.Column(l => l.CoinTarget);
        gm.players = forms.Players;
        // controls and cameras: 0 robot, 1 dino, 2 the vehicles; entries 3 to 8 are the vehicles' too
        gm.controls = new GameObject[9];
        gm.controls[0] = hud.RobotControls;
        gm.controls[1] = hud.DinoControls;
        // Slots 2 to 8 all hold the same object, so switching it through one slot changes it for
        // all seven. Code that hides one slot and shows another has to hide first.
        for (int i = 2; i < 9; i++) gm.controls[i] = hud.VehicleControls;
        gm.cameras = forms.Cameras;
        var ramp = new GameObject("MegaRampReturn");
        // Entry 0 is the robot itself; entry 1 is an empty marker object created just above.
        gm.playerPos = [forms.Robot, ramp];
        gm.miniMap = hud.Radar;
        gm.winDance = winDance;
        gm.coinsText = hud.CoinsText;
        gm.remainingEnemiesText = hud.RemainingText;
        gm.totalEnemiesText = hud.TotalText;
        gm.gamePlayCanvas = hud.Canvas;
        gm.story = story;
        gm.nextMission = hud.NextMissionPanel;
        gm.enemyCoinsPrefab = t.CoinFlash;
        gm.changeEffect = t.ChangeFlash;
        gm.vehicleChangeToRobotButton = hud.BackToRobot;
        gm.fireButtonsAccordingToSelectedPlayer = hud.FormFireButtons;
        // one objective panel for both fields, so that the start button closes the one the set-up shows
        gm.objectivePanel = hud.ObjectivePanel;
        // The same object as General's gamePlayControls, so hiding the controls through either
        // manager affects both.
        gm.gamePlayControls = hud.FlowControls;
        gm.enemiesKillCountSpriteGO = hud.KillBadge;
        gm.enemiesKillCoinSpriteGO = hud.CoinBadge;
        // The component of the object that General receives as spawningManagerGo.
        gm.spawningManager = spawner;
    }

    static void WireGeneral(General g, Hud hud, GameObject stations, GameObject spawnerGo, GameObject pickUpCars)
    {
        // General gets the open-world map here, while GameManager's miniMap field holds the radar.
        g.miniMapOpenWorld = hud.MiniMap;
        g.openWorldMiniMapCanvas = hud.MiniMapCanvas;
        // the radar as resume switches it is the manager's radar
        g.miniMapRadar = hud.Radar;
        g.completePanel = hud.CompletePanel;
        g.failPanel = hud.FailPanel;
        g.pausedPanel = hud.PausePanel;
        // Also GameManager's objective panel; the open-world one is a separate object, assigned
        // further down.
        g.objectivePanel = hud.ObjectivePanel;
        g.timesUpPanel = hud.TimesUpPanel;
        g.loading = hud.LoadingPanel;
        g.gamePlayControls = hud.FlowControls;
        g.buttonSound = Sounds.Click;
        g.robotShootingKillCounterSpriteGO = hud.KillsGroup;
        g.robotShootingCoinsSpriteGO = hud.CoinsGroup;
        g.gamePlayTimerText = hud.OpenWorldClockText;
        g.timerSprite = hud.OpenWorldClock;
        g.speedCamPanel = hud.SpeedCamPanel;
        g.speedCamPanelBgTweenScale = hud.SpeedCamTween;
        g.capturedSpeedText = hud.CapturedSpeed;
        g.nextButtonText = hud.NextButtonText;
        g.openWorldLevelStationsGo = stations;
        g.spawningManagerGo = spawnerGo;
        g.openWorldLevelObjectivePanel = hud.OpenWorldObjectivePanel;
        g.openWorldLevelObjectiveText = hud.OpenWorldObjectiveText;
        g.pickUpCars = pickUpCars;
        g.transformButton = hud.TransformButtons;
        g.restartButton = hud.RestartButton;
        g.leaveButton = hud.LeaveButton;
        // The restart button has two slots, one for the open world and one for the other modes, so
        // both positions must be supplied along with the button.
        g.restartButtonPositionOtherModes = hud.RestartSlotOtherModes;
        g.restartButtonPositionOpenWorld = hud.RestartSlotOpenWorld;
        g.beforeSuccessPanel = hud.BeforeSuccessPanel;
        g.rewardEarnedInLevelText = hud.RewardText;
        g.totalRewardEarnedText = hud.TotalRewardText;
        g.rpgButton = hud.RocketButton;
        g.hammerButton = hud.HammerButton;
        g.tornadoButton = hud.TornadoButton;
        // Each special weapon has three pieces: its normal button, a rewarded button and a counter
        // text. A new weapon needs all three, and the hammer has a second counter besides.
        g.rpgRewardedButton = hud.RocketRewarded;
        g.hammerRewardedButton = hud.HammerRewarded;
        g.tornadoRewardedButton = hud.TornadoRewarded;
        g.rpgCounterText = hud.RocketCount;
        g.hammerCounterText = hud.HammerCount;
        g.otherHammerCounterText = hud.OtherHammerCount;
        g.tornadoCounterText = hud.TornadoCount;
    }

    static void WireClock(Hud hud, LevelPlan level)
    {
        // The clock component sits on the countdown text's own object, and the lookup is asserted
        // to succeed, so the HUD must have put it there.
        var clock = hud.Countdown.GetComponent<TimeController>()!;
        clock.timerText = hud.Countdown;
        clock.timerSound = hud.TickSound;
        // Takes the limits of the whole table, not just those of the chosen level.
        clock.timeToCompleteLevels = LevelTable.Column(l => l.TimeLimit);
        // Shows the limit before the clock first updates the text. The limit is in seconds and is
        // split into minutes and seconds: 150 gives 2 and 30.
        hud.Countdown.Value = TimeController.Format(level.TimeLimit / 60, level.TimeLimit % 60);
    }

    static void WireObjectives(Hud hud)
    {
        var d = hud.Details;
        d.objectiveText = hud.ObjectiveText;
        d.nextObjectiveText = hud.NextObjectiveText;
        // Both text columns come from the same table in the same order, so one index finds a
        // level's objective and its hint for the next.
        d.objective = LevelTable.Column(l => l.Objective);
        d.newmission = LevelTable.Column(l => l.NextHint);
    }
}
