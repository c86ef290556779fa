using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Missions;

namespace Morphbot.Gameplay;

/// <summary>
/// The gameplay scene's manager: the player's forms, the set-up of the scene per mode, a RobotShooting
/// level's targets and coin count, and the three ability counters. Sits on the object tagged "manager"
/// beside <see cref="General"/> and <see cref="EnemyCounter"/>. Partial: the form changes are in
/// GameManager.Forms.cs, the targets, coins and results in GameManager.Results.cs.
/// </summary>
[RunOrder(GameplayOrder.GameManager)]
public partial class GameManager : Behaviour
{
    public GameObject[] levels = [];
    public int selectedLevel;
    public int selectedGun;
    public int remainTargets;
    public int coinsEarned;
    public int[] targets = [];
    public int[] targetCoins = [];
    public GameObject[] players = [];
    public GameObject[] controls = [];
    public GameObject[] cameras = [];
    public GameObject[] playerPos = [];
    public GameObject miniMap = null!;
    public GameObject? currentPlayer;
    public GameObject winDance = null!;
    public Text coinsText = null!;
    public Text remainingEnemiesText = null!;
    public Text totalEnemiesText = null!;
    public Avatar[] dinoAvatar = [];
    public AnimatorController[] dinoAnimator = [];
    public GameObject? currentLevel;
    public GameObject gamePlayCanvas = null!;
    public GameObject story = null!;
    public GameObject nextMission = null!;
    public GameObject? enemyCoinsPrefab;
    public GameObject? enemyCoins;
    public bool gift;
    public GameObject[] vehicleChangeToRobotButton = [];
    public GameObject[] fireButtonsAccordingToSelectedPlayer = [];
    public GameObject objectivePanel = null!;
    public GameObject gamePlayControls = null!;
    public GameObject enemiesKillCountSpriteGO = null!;
    public GameObject enemiesKillCoinSpriteGO = null!;
    public SpawningManager? spawningManager;

    /// <summary>The level's coins paid to the balance already (a set piece pays them when it ends the level).</summary>
    [NonSerialized] public int coinsPaid;

    public static GameManager? Instance;
    public static int SelectedPlayerAtRunTime;
    public static int RpgCounter, HammerCounter, TornadoCounter;

    // the result of the level is decided once; see General.ClaimResult
    General? general;
    General Flow => general ??= GetComponent<General>() ?? throw new InvalidOperationException("no General beside the GameManager");

    protected override void Awake()
    {
        Instance = this;
        if (enemyCoinsPrefab) enemyCoins = Instantiate(enemyCoinsPrefab!, Transform.Position, Transform.Rotation);
    }

    protected override void Start()
    {
        Guard.Run(() =>
        {
            Time.Scale = 1f;
            Screen.SleepTimeout = -1;
            selectedGun = Prefs.GetInt(Keys.Gun);
            CheckSpecialAbilitiesRewardedButtons();
        });

        var mode = Prefs.GetString(Keys.Mode);
        if (mode == GameModes.OpenWorld && Prefs.GetInt(Keys.InLevelNow) == 1 && !StationMissionCanResume())
        {
            // a stored mission that cannot be resumed would leave a panel whose start only fails: free roam instead
            Log.Warning("No open-world mission " + Num(Prefs.GetInt(Keys.LevelStarted)) + " to resume: free roam");
            Prefs.SetInt(Keys.InLevelNow, 0);
            Prefs.SetInt(Keys.LevelStarted, 0);
        }
        // The mode steps run guarded so that a bad persisted value or a missing piece of scene data
        // never skips the common step below (the player's hit points above all).
        if (mode == GameModes.OpenWorld && Prefs.GetInt(Keys.InLevelNow) != 1) Guard.Run(StartFreeRoam);
        else if (mode == GameModes.OpenWorld) Guard.Run(StartStationMission);
        else if (mode == GameModes.RobotShooting) Guard.Run(StartRobotShooting);

        coinsEarned = 0;
        DamageManager.PlayerHp = DamageManager.PlayerMaxHp;
        CheckSpecialAbilitiesIfValueIsZero();
        SpecialAbilitiesButtonActivation();
    }

    /// <summary>The mission that "LevelStarted" names has a station root and a spawn point in the registry.</summary>
    static bool StationMissionCanResume()
    {
        var registry = _GamePlayScript.Instance;
        int n = Prefs.GetInt(Keys.LevelStarted);
        return registry && n >= 1
            && n < registry!.levelSpawnPoint.Length && registry.levelSpawnPoint[n]
            && n < registry.levelGO.Length && registry.levelGO[n];
    }

    void StartFreeRoam()
    {
        SelectedPlayerAtRunTime = 0;
        ApplyDinoLook();
        gamePlayCanvas.SetActive(true);
        objectivePanel.SetActive(false);
        gamePlayControls.SetActive(true);
        controls[0].SetActive(true);
        cameras[0].SetActive(true);
        players[0].SetActive(true);
        currentPlayer = players[0];
        SelectedPlayerAtRunTime = 0;
        var g = General.Instance!;
        g.pickUpCars.SetActive(true);
        miniMap.SetActive(false);
        MiniMapTarget(g.miniMapOpenWorld, currentPlayer);
        RadarFollow(players[0]);
    }

    void StartStationMission()
    {
        ApplyDinoLook();
        var form = players[SelectedPlayerAtRunTime];
        var spawn = _GamePlayScript.Instance!.levelSpawnPoint[Prefs.GetInt(Keys.LevelStarted)];
        // the scene opens with the robot out: the restarted mission's vehicle is the only form, and its camera the only view
        for (int i = 0; i < players.Length; i++)
        {
            if (i == SelectedPlayerAtRunTime) continue;
            players[i].SetActive(false);
            if (i < controls.Length) controls[i].SetActive(false);
            if (i < cameras.Length) cameras[i].SetActive(false);
        }
        StandAt(form.Transform, spawn);
        controls[SelectedPlayerAtRunTime].SetActive(true);
        cameras[SelectedPlayerAtRunTime].SetActive(true);
        form.SetActive(true);
        currentPlayer = form;
        var g = General.Instance!;
        miniMap.SetActive(false);
        g.openWorldMiniMapCanvas.Enabled = true;
        MiniMapTarget(g.miniMapOpenWorld, currentPlayer);
        gamePlayCanvas.SetActive(true);
        gamePlayControls.SetActive(true);
        g.robotShootingCoinsSpriteGO.SetActive(false);
        g.robotShootingKillCounterSpriteGO.SetActive(false);
        g.spawningManagerGo.SetActive(false);
        // the vehicle's own buttons (brake, nitro, horn), as on a first start of the mission: no form change
        ToChangeIntoRobotButton();
        g.OfferFormChanges(false);
    }

    void StartRobotShooting()
    {
        // the level actually played: a stored number outside the table plays the nearest level
        selectedLevel = ClampLevel(Prefs.GetInt(Keys.LevelNumber));
        int l = selectedLevel;
        gamePlayCanvas.SetActive(true);
        objectivePanel.SetActive(true);
        UpdateCoins();
        ApplyDinoLook();
        for (int i = 0; i < players.Length; i++)
        {
            players[i].SetActive(false);
            controls[i].SetActive(false);
            cameras[i].SetActive(false);
        }
        remainTargets = targets[l - 1];
        totalEnemiesText.Value = Num(remainTargets);
        // the scene builds only the level it was loaded for
        var template = levels[l - 1];
        if (template) currentLevel = Instantiate(template, Transform.Position, Transform.Rotation);
        else Log.Error("Level " + Num(l) + " was not built with this scene");
        General.Instance!.pickUpCars.SetActive(true);
        CheckWhichPlayerIsActive();
        miniMap.SetActive(true);
        General.Instance!.openWorldMiniMapCanvas.Enabled = false;
    }

    /// <summary>The level numbers the tables hold: 1 up to the shortest of the per-level arrays.</summary>
    int LevelCount => Math.Min(levels.Length, Math.Min(targets.Length, targetCoins.Length));

    int ClampLevel(int level) => LevelCount == 0 ? level : Math.Clamp(level, 1, LevelCount);

    void ApplyDinoLook()
    {
        if (players.Length < 2 || !players[1]) return;
        var anim = players[1].GetComponent<Animator>();
        if (anim == null || dinoAvatar.Length == 0 || dinoAnimator.Length == 0) return;
        anim.Avatar = dinoAvatar[Math.Clamp(selectedGun, 0, dinoAvatar.Length - 1)];
        anim.Controller = dinoAnimator[Math.Clamp(selectedGun, 0, dinoAnimator.Length - 1)];
    }

    /// <summary>Switches the stations, the spawner and the maps to suit the current form.</summary>
    public void CheckWhichPlayerIsActive()
    {
        Guard.Run(() =>
        {
            var mode = Prefs.GetString(Keys.Mode);
            var g = General.Instance!;
            if (mode == GameModes.OpenWorld)
            {
                bool robot = players[0].ActiveInHierarchy, dino = players[1].ActiveInHierarchy;
                if (!robot && !dino)
                {
                    g.openWorldLevelStationsGo.SetActive(true);
                    g.spawningManagerGo.SetActive(false);
                    g.openWorldMiniMapCanvas.Enabled = true;
                    miniMap.SetActive(false);
                }
                else
                {
                    g.openWorldLevelStationsGo.SetActive(false);
                    g.spawningManagerGo.SetActive(true);
                    var spawner = g.spawningManagerGo.GetComponent<SpawningManager>()!;
                    spawner.playerTransform = (robot ? players[0] : players[1]).Transform;
                    g.openWorldMiniMapCanvas.Enabled = false;
                    miniMap.SetActive(true);
                }
            }
            else if (mode == GameModes.RobotShooting)
            {
                g.openWorldLevelStationsGo.SetActive(false);
                g.spawningManagerGo.SetActive(false);
            }
        });
    }

    // ---- ability counters ----

    public void CheckSpecialAbilitiesRewardedButtons()
    {
        Guard.Run(() =>
        {
            var g = General.Instance!;
            RpgCounter = LoadCounter(Keys.Rpg);
            g.rpgCounterText.Value = Num(RpgCounter);
            HammerCounter = LoadCounter(Keys.Hammer);
            g.hammerCounterText.Value = Num(HammerCounter);
            g.otherHammerCounterText.Value = Num(HammerCounter);
            TornadoCounter = LoadCounter(Keys.Tornado);
            g.tornadoCounterText.Value = Num(TornadoCounter);
        });
    }

    static int LoadCounter(string key)
    {
        if (Prefs.HasKey(key)) return Prefs.GetInt(key);
        Prefs.SetInt(key, 3);
        return 3;
    }

    public void CheckSpecialAbilitiesIfValueIsZero()
    {
        Guard.Run(() =>
        {
            var g = General.Instance!;
            if (RpgCounter == 0) SwapToRewarded(g.rpgButton, g.rpgRewardedButton);
            if (HammerCounter == 0) SwapToRewarded(g.hammerButton, g.hammerRewardedButton);
            if (TornadoCounter == 0) SwapToRewarded(g.tornadoButton, g.tornadoRewardedButton);
        });
    }

    static void SwapToRewarded(Button button, GameObject rewarded)
    {
        button.Interactable = false;
        button.GameObject.SetActive(false);
        rewarded.SetActive(true);
    }

    public void SpecialAbilitiesButtonActivation()
    {
        Guard.Run(() =>
        {
            var g = General.Instance!;
            if (RpgCounter > 0) { g.rpgButton.GameObject.SetActive(true); g.rpgRewardedButton.SetActive(false); }
            if (HammerCounter > 0) { g.hammerButton.GameObject.SetActive(true); g.hammerRewardedButton.SetActive(false); }
            if (TornadoCounter > 0) { g.tornadoButton.GameObject.SetActive(true); g.tornadoRewardedButton.SetActive(false); }
        });
    }

    // ---- intro, story, coin label ----

    /// <summary>Ends the RobotShooting intro: the robot, its controls and its camera come in.</summary>
    public void SkipCutSceneButton()
    {
        if (Prefs.GetString(Keys.Mode) != GameModes.RobotShooting) return;
        gamePlayCanvas.SetActive(true);
        General.Instance!.gamePlayControls.SetActive(true);
        RadarFollow(players[0]);
        controls[0].SetActive(true);
        cameras[0].SetActive(true);
        players[0].SetActive(true);
        currentPlayer = players[0];
        SelectedPlayerAtRunTime = 0;
        bool odd = selectedLevel % 2 != 0;
        enemiesKillCoinSpriteGO.SetActive(!odd);
        enemiesKillCountSpriteGO.SetActive(odd);
    }

    public void soundstory()
    {
        var source = story.GetComponent<AudioSource>()!;
        source.Enabled = true;
    }

    public void UpdateCoins()
    {
        // outside a RobotShooting level there is no coin target to show (the open world has level 0)
        if (selectedLevel < 1 || selectedLevel > targetCoins.Length) return;
        int target = targetCoins[selectedLevel - 1];
        // a level without a coin target counts its coins on their own, not out of 0
        coinsText.Value = target > 0 ? Num(coinsEarned) + "/" + Num(target) : Num(coinsEarned);
    }

    /// <summary>Shows the back-to-robot button and the fire buttons of the current form.</summary>
    public void ToChangeIntoRobotButton()
    {
        Guard.Run(() =>
        {
            for (int i = 2; i < vehicleChangeToRobotButton.Length; i++) vehicleChangeToRobotButton[i].SetActive(false);
            vehicleChangeToRobotButton[SelectedPlayerAtRunTime].SetActive(true);
            for (int i = 2; i < fireButtonsAccordingToSelectedPlayer.Length; i++) fireButtonsAccordingToSelectedPlayer[i].SetActive(false);
            fireButtonsAccordingToSelectedPlayer[SelectedPlayerAtRunTime].SetActive(true);
        });
    }

    // ---- the maps ----

    void RadarFollow(GameObject form)
    {
        var radar = miniMap.GetComponent<RadarMap>();
        if (radar != null) radar.Follow = form.Transform;
    }

    static void MiniMapTarget(MiniMap map, GameObject? target) => map.Target = target ? target!.Transform : null;

    internal static string Num(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
