using System.Collections;
using System.Globalization;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Missions;

namespace Morphbot.Gameplay;

/// <summary>
/// The gameplay scene's level flow and the panels it shows: the start of a mission, the open world's
/// mission clock, pause and resume, the result (success, failure, the time running out) and the way on
/// from it (next, restart, leave, home). Sits on the manager object beside <see cref="GameManager"/> and
/// starts after it. Partial: the ability refills and the vehicle offers are in General.Grants.cs.
/// </summary>
[RunOrder(GameplayOrder.General)]
public partial class General : Behaviour
{
    public static General? Instance;
    public static bool IsLevelRestarted;

    public MiniMap miniMapOpenWorld = null!;
    public Canvas openWorldMiniMapCanvas = null!;
    public GameObject miniMapRadar = null!;
    public GameObject completePanel = null!;
    public GameObject failPanel = null!;
    public GameObject pausedPanel = null!;
    public GameObject objectivePanel = null!;
    public GameObject timesUpPanel = null!;
    public GameObject loading = null!;
    public GameObject gamePlayControls = null!;
    public AudioClip? buttonSound;
    public GameObject robotShootingKillCounterSpriteGO = null!;
    public GameObject robotShootingCoinsSpriteGO = null!;
    public float gamePlayTimer;
    public float _minutes, _seconds;
    public Text gamePlayTimerText = null!;
    public GameObject timerSprite = null!;
    public bool gamePlay;
    public float speedCameraRequiredSpeed;
    public GameObject speedCamPanel = null!;
    public TweenScale speedCamPanelBgTweenScale = null!;
    public Text capturedSpeedText = null!;
    public Text nextButtonText = null!;
    public GameObject openWorldLevelStationsGo = null!;
    public GameObject spawningManagerGo = null!;
    public int killCounter;
    public GameObject openWorldLevelObjectivePanel = null!;
    public Text openWorldLevelObjectiveText = null!;
    public GameObject pickUpCars = null!;
    public GameObject restartButton = null!;
    public GameObject leaveButton = null!;
    public Transform restartButtonPositionOtherModes = null!;
    public Transform restartButtonPositionOpenWorld = null!;
    public GameObject beforeSuccessPanel = null!;
    public Text rewardEarnedInLevelText = null!;
    public Text totalRewardEarnedText = null!;
    /// <summary>The transformation buttons, hidden while an open-world mission runs.</summary>
    public GameObject[] transformButton = [];

    // ability widgets switched by the set-up
    public Button rpgButton = null!, hammerButton = null!, tornadoButton = null!;
    public GameObject rpgRewardedButton = null!, hammerRewardedButton = null!, tornadoRewardedButton = null!;
    public Text rpgCounterText = null!, hammerCounterText = null!, otherHammerCounterText = null!, tornadoCounterText = null!;

    // The result of the level or mission: decided once, by the first path that gets there.
    [NonSerialized] int result; // 0 open, 1 won, 2 lost
    [NonSerialized] bool beforeSuccessDone, successDone, failedDone;
    [NonSerialized] int shownMinutes = int.MinValue, shownSeconds = int.MinValue;
    [NonSerialized] AudioSource? sound;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        killCounter = 0;
        // a ramp landing is confirmed by the continue button of the scene it happened in, never a later one
        Prefs.SetInt(Keys.MegaRamp, 0);
        Guard.Run(() =>
        {
            Time.Scale = 1f;
            IsLevelRestarted = false;
            var mode = Prefs.GetString(Keys.Mode);
            int inLevel = Prefs.GetInt(Keys.InLevelNow);
            if (mode == GameModes.OpenWorld && inLevel == 0)
            {
                gamePlay = false;
                timerSprite.SetActive(false);
                robotShootingCoinsSpriteGO.SetActive(false);
                robotShootingKillCounterSpriteGO.SetActive(false);
                openWorldLevelObjectivePanel.SetActive(true);
                openWorldLevelObjectiveText.Value = "Kill All The Robots Came Into Your Way to Clean Up the Mess Created By Them In the City";
            }
            if (mode == GameModes.RobotShooting)
            {
                robotShootingCoinsSpriteGO.SetActive(true);
                robotShootingKillCounterSpriteGO.SetActive(true);
            }
            if (mode == GameModes.OpenWorld && inLevel == 1)
            {
                int n = Prefs.GetInt(Keys.LevelStarted);
                if (n is >= 5 and <= 8 && _GamePlayScript.Instance!.levelGO[n].ActiveInHierarchy)
                {
                    ParkingManager.ParkedCounter = 0;
                    ParkingManager.Counter = n <= 6 ? 3 : 4;
                    GameManager.Instance!.currentPlayer!.GetComponent<ParkingDummyScript>()!.Enabled = true;
                }
            }
        });
    }

    /// <summary>The open-world mission clock.</summary>
    protected override void Update()
    {
        if (!gamePlay) return;
        float t = gamePlayTimer - Time.DeltaTime;
        gamePlayTimer = t;
        _seconds = MathF.Min(t % 60f, 59f);
        _minutes = MathF.Floor(t / 60f);
        if (t <= 0f)
        {
            Failed();
            gamePlayTimer = _minutes = _seconds = 0f;
        }
        ShowClock();
    }

    void ShowClock()
    {
        // rebuilt only when the shown figures change
        int m = (int)Math.Round((double)_minutes, MidpointRounding.AwayFromZero);
        int s = (int)Math.Round((double)_seconds, MidpointRounding.AwayFromZero);
        if (m == shownMinutes && s == shownSeconds) return;
        shownMinutes = m; shownSeconds = s;
        gamePlayTimerText.Value = FormatClock(_minutes, _seconds);
    }

    /// <summary>The clock as "{0:00} : {1:00}" of minutes and seconds.</summary>
    public static string FormatClock(float minutes, float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00}", minutes, seconds);

    // ---- the result ----

    /// <summary>
    /// Claims the end of the level for a success or a failure. Only the first claim holds: later
    /// kills, coins, deliveries, a late death or the clock no longer change the outcome.
    /// </summary>
    public bool ClaimResult(bool success)
    {
        if (result != 0) return false;
        result = success ? 1 : 2;
        // the level is over: its countdown stops with it
        TimeController.StartTimer = false;
        return true;
    }

    /// <summary>True once a result has been claimed.</summary>
    public bool ResultDecided => result != 0;
    public bool LevelWon => result == 1;

    /// <summary>The open world goes on after a mission has ended: the next mission has its own result.</summary>
    public void ReopenResult()
    {
        result = 0;
        beforeSuccessDone = successDone = failedDone = false;
    }

    bool TakeStep(bool success, ref bool done)
    {
        if (done) return false;
        if (!ClaimResult(success) && (result == 1) != success) return false;
        done = true;
        return true;
    }

    /// <summary>The objective is met: the interim panel, then the success 3 s later.</summary>
    public void BeforeSuccess()
    {
        if (!TakeStep(true, ref beforeSuccessDone)) return;
        gamePlay = false;
        Guard.Run(() =>
        {
            openWorldMiniMapCanvas.Enabled = false;
            beforeSuccessPanel.SetActive(true);
            gamePlayControls.SetActive(false);
            foreach (var c in GameManager.Instance!.controls) c.SetActive(false);
            Invoke(nameof(Success), 3f);
        });
    }

    public void Success()
    {
        if (!TakeStep(true, ref successDone)) return;
        Zelmora.QuestManager.Achieve(Zelmora.QuestManager.QuestGoals.COMPLETE_MISSION);
        Guard.Run(() =>
        {
            var mode = Prefs.GetString(Keys.Mode);
            if (mode == GameModes.OpenWorld)
            {
                beforeSuccessPanel.SetActive(false);
                openWorldMiniMapCanvas.Enabled = false;
                CheckOpenWorldLevelsOnComplete();
                int reward = LevelManager.Instance!.levelReward;
                int cash = CoinBalance.Add(reward);
                rewardEarnedInLevelText.Value = reward.ToString("F0", CultureInfo.InvariantCulture);
                totalRewardEarnedText.Value = cash.ToString("F0", CultureInfo.InvariantCulture);
                completePanel.SetActive(true);
                nextButtonText.Value = "CONTINUE";
                gamePlay = false;
            }
            else if (mode == GameModes.RobotShooting)
            {
                openWorldMiniMapCanvas.Enabled = false;
                CheckRobotShootingLevelsOnComplete();
                int cash = CoinBalance.Add(1000);
                // the reward shown is all the level paid: the 1000 and the coins a set piece paid on its way
                int paidBefore = GameManager.Instance ? GameManager.Instance!.coinsPaid : 0;
                rewardEarnedInLevelText.Value = (1000 + paidBefore).ToString("F0", CultureInfo.InvariantCulture);
                totalRewardEarnedText.Value = cash.ToString("F0", CultureInfo.InvariantCulture);
                beforeSuccessPanel.SetActive(false);
                completePanel.SetActive(true);
                nextButtonText.Value = "NEXT MISSION";
            }
        });
    }

    public void Failed()
    {
        if (!TakeStep(false, ref failedDone)) return;
        Guard.Run(() =>
        {
            var mode = Prefs.GetString(Keys.Mode);
            if (mode == GameModes.OpenWorld)
            {
                // the mission is over: its clock stops, and a finish reached now wins nothing
                gamePlay = false;
                openWorldMiniMapCanvas.Enabled = false;
                leaveButton.SetActive(true);
                PlaceAt(restartButton.Transform, restartButtonPositionOpenWorld);
            }
            else if (mode == GameModes.RobotShooting)
            {
                openWorldMiniMapCanvas.Enabled = false;
                leaveButton.SetActive(false);
                PlaceAt(restartButton.Transform, restartButtonPositionOtherModes);
            }
            failPanel.SetActive(true);
        });
    }

    /// <summary>
    /// Puts a widget where a slot is, then at the slot's scale. The layout places a UI element by its
    /// anchored position, not by its local position, so a slot with a rect lends its rect's place.
    /// </summary>
    static void PlaceAt(Transform widget, Transform slot)
    {
        var rect = widget.GameObject.GetComponent<RectTransform>();
        var slotRect = slot.GameObject.GetComponent<RectTransform>();
        if (rect != null && slotRect != null)
        {
            rect.AnchorMin = slotRect.AnchorMin;
            rect.AnchorMax = slotRect.AnchorMax;
            rect.Pivot = slotRect.Pivot;
            rect.AnchoredPosition = slotRect.AnchoredPosition;
        }
        else widget.LocalPosition = slot.LocalPosition;
        widget.LocalScale = slot.LocalScale;
    }

    /// <summary>
    /// The fail panel's leave button in the open world: the mission is abandoned and free roam goes on
    /// (and the next mission has a result of its own again).
    /// </summary>
    public void Leave_Game_Button()
    {
        Guard.Run(() =>
        {
            gamePlay = false;
            Time.Scale = 1f;
            failPanel.SetActive(false);
            ReopenResult();
            gamePlayControls.SetActive(true);
            // the vehicle's controls too: a speed trap or a parking bay may have hidden them
            var gm = GameManager.Instance!;
            gm.controls[GameManager.SelectedPlayerAtRunTime].SetActive(true);
            timerSprite.SetActive(false);
            Prefs.SetInt(Keys.LevelStarted, 0);
            Prefs.SetInt(Keys.InLevelNow, 0);
            OfferFormChanges(true);
            openWorldMiniMapCanvas.Enabled = true;
            // a mission lost by dying leaves the player hidden at no hit points: they come back whole
            if (gm.currentPlayer && DamageManager.PlayerHp <= 0)
            {
                DamageManager.RevivePlayer(gm.currentPlayer!);
                gm.currentPlayer!.SetActive(true);
                gm.controls[GameManager.SelectedPlayerAtRunTime].SetActive(true);
            }
            var station = LevelManager.Instance!;
            station.levelGo!.SetActive(false);
            station.GameObject.SetActive(true);
            gm.currentPlayer!.GetComponent<ParkingDummyScript>()!.Enabled = false;
            _GamePlayScript.Instance!.CheckGamePoints();
        });
    }

    /// <summary>
    /// "LEVEL" + the level number in two digits = 1, for levels 1 to 40: the level that was played (a stored
    /// number outside the table plays the nearest level, and that level is the one won).
    /// </summary>
    public void CheckRobotShootingLevelsOnComplete()
    {
        Guard.Run(() =>
        {
            int n = PlayedLevel();
            if (n is >= 1 and <= 40) Prefs.SetInt(Keys.LevelWon(n), 1);
        });
    }

    /// <summary>The RobotShooting level the set-up plays; the stored number when there is no set-up.</summary>
    static int PlayedLevel()
    {
        var gm = GameManager.Instance;
        return gm && gm!.selectedLevel > 0 ? gm.selectedLevel : Prefs.GetInt(Keys.LevelNumber);
    }

    /// <summary>The completion key of every mission root that is active: "LevelCompletedNN" = NN.</summary>
    public void CheckOpenWorldLevelsOnComplete()
    {
        Guard.Run(() =>
        {
            var roots = _GamePlayScript.Instance!.levelGO;
            for (int nn = 1; nn <= 15; nn++)
            {
                if (!roots[nn].ActiveInHierarchy) continue;
                Prefs.SetInt(Keys.LevelCompleted(nn), nn);
                Prefs.SetInt(Keys.LevelStarted, 0);
            }
        });
    }

    /// <summary>Hides the first active mission root.</summary>
    public void OpenWorldLevelDeactivationAtComplete()
    {
        Guard.Run(() =>
        {
            var roots = _GamePlayScript.Instance!.levelGO;
            for (int n = 1; n <= 15; n++)
            {
                if (!roots[n].ActiveInHierarchy) continue;
                roots[n].SetActive(false);
                return;
            }
        });
    }

    // ---- controls ----

    void ButtonSound()
    {
        sound ??= GetComponent<AudioSource>();
        sound?.PlayOneShot(buttonSound);
    }

    public void Paused()
    {
        Time.Scale = 0f;
        if (Prefs.GetString(Keys.Mode) == GameModes.OpenWorld) openWorldMiniMapCanvas.Enabled = false;
        ButtonSound();
        pausedPanel.SetActive(true);
    }

    public void Resume()
    {
        Guard.Run(() =>
        {
            var gm = GameManager.Instance!;
            bool onFoot = Prefs.GetString(Keys.Mode) != GameModes.OpenWorld
                || gm.players[0].ActiveInHierarchy || gm.players[1].ActiveInHierarchy;
            miniMapRadar.SetActive(onFoot);
            openWorldMiniMapCanvas.Enabled = !onFoot;
            ButtonSound();
            pausedPanel.SetActive(false);
            Time.Scale = 1f;
        });
    }

    public void Timeup()
    {
        Time.Scale = 0f;
        timesUpPanel.SetActive(true);
    }

    public void Mission()
    {
        Time.Scale = 0f;
        objectivePanel.SetActive(true);
    }

    /// <summary>The start button of the RobotShooting objective panel: the level comes in and its countdown runs.</summary>
    public void StartMission()
    {
        Time.Scale = 1f;
        objectivePanel.SetActive(false);
        // only a shooting level has a level to bring in and a countdown to run (not the open world)
        var level = GetComponent<GameManager>()?.currentLevel;
        if (level)
        {
            level!.SetActive(true);
            if (!ResultDecided) TimeController.StartTimer = true;
        }
        ButtonSound();
    }

    public void Next()
    {
        Guard.Run(() =>
        {
            ButtonSound();
            MainMenu.GamePlayBack = true;
            Engine.Scenes.Load(SceneNames.MenuIndex);
        });
    }

    public void NextButton()
    {
        Guard.Run(() =>
        {
            var mode = Prefs.GetString(Keys.Mode);
            var gm = GameManager.Instance!;
            if (mode == GameModes.OpenWorld)
            {
                Time.Scale = 1f;
                AudioListener.Pause = false;
                Log.Info("Level Started Before: " + GameManager.Num(Prefs.GetInt(Keys.LevelStarted)));
                if (Prefs.GetInt(Keys.MegaRamp) == 1)
                {
                    var form = gm.players[GameManager.SelectedPlayerAtRunTime].Transform;
                    var back = gm.playerPos[1].Transform;
                    form.SetPositionAndRotation(back.Position, back.Rotation);
                    Prefs.SetInt(Keys.MegaRamp, 0);
                }
                Prefs.SetInt(Keys.LevelStarted, 0);
                Prefs.SetInt(Keys.InLevelNow, 0);
                ReopenResult();
                gm.controls[GameManager.SelectedPlayerAtRunTime].SetActive(true);
                completePanel.SetActive(false);
                gamePlayControls.SetActive(true);
                timerSprite.SetActive(false);
                openWorldLevelStationsGo.SetActive(true);
                var registry = _GamePlayScript.Instance!;
                registry.CheckGamePoints();
                registry.CheckLocks();
                OpenWorldLevelDeactivationAtComplete();
                openWorldMiniMapCanvas.Enabled = true;
                // the mission hid the form buttons: free roam gives them back, as leaving a mission does
                foreach (var b in transformButton) b.SetActive(true);
                Guard.Run(gm.ToChangeIntoRobotButton);
                OfferFormChanges(true);
                var body = gm.currentPlayer!.GetComponent<Rigidbody>()!;
                body.Constraints = RigidbodyConstraints.None;
                var car = gm.currentPlayer!.GetComponent<CarController>()!;
                car.CanControl = true;
                car.EngineRunning = true;
            }
            else if (mode == GameModes.RobotShooting)
            {
                ButtonSound();
                MainMenu.GamePlayBack = true;
                gm.gift = false;
                int level = PlayedLevel();
                Prefs.SetInt(Keys.LevelNumber, level <= 39 ? level + 1 : level);
                Log.Info("Level: " + GameManager.Num(Prefs.GetInt(Keys.LevelNumber)));
                loading.SetActive(true);
                StartCoroutine(LoadYourAsyncScene());
            }
        });
    }

    public void Restart()
    {
        Guard.Run(() =>
        {
            var mode = Prefs.GetString(Keys.Mode);
            var gm = GameManager.Instance!;
            if (mode == GameModes.OpenWorld && Prefs.GetInt(Keys.InLevelNow) == 1)
            {
                IsLevelRestarted = true;
                RestartButtonFunction();
                gm.controls[GameManager.SelectedPlayerAtRunTime].SetActive(false);
                loading.SetActive(true);
                StartCoroutine(LoadYourAsyncScene());
            }
            else if (mode == GameModes.OpenWorld)
            {
                ButtonSound();
                gm.controls[GameManager.SelectedPlayerAtRunTime].SetActive(false);
                loading.SetActive(true);
                StartCoroutine(LoadYourAsyncScene());
            }
            else if (mode == GameModes.RobotShooting)
            {
                ButtonSound();
                loading.SetActive(true);
                StartCoroutine(LoadYourAsyncScene());
            }
        });
    }

    /// <summary>Records which station mission is running, so that the reload resumes it.</summary>
    public void RestartButtonFunction()
    {
        Guard.Run(() =>
        {
            var roots = _GamePlayScript.Instance!.levelGO;
            for (int n = 1; n <= 15; n++)
            {
                if (!roots[n].ActiveInHierarchy) continue;
                if (n <= 4) CheckPointScript.checkPointCounter = 0;
                else if (n == 9) speedCameraRequiredSpeed = 80f;
                else if (n is 10 or 11) speedCameraRequiredSpeed = 100f;
                Prefs.SetInt(Keys.LevelStarted, n);
                return;
            }
        });
    }

    public void Home()
    {
        Guard.Run(() =>
        {
            ButtonSound();
            MainMenu.GamePlayBack = false;
            StartCoroutine(LoadYourAsyncScene1());
            Prefs.SetInt(Keys.InLevelNow, 0);
            Prefs.SetInt(Keys.LevelStarted, 0);
            // a ramp landing left unconfirmed does not carry into the next visit
            Prefs.SetInt(Keys.MegaRamp, 0);
        });
    }

    public void ContinueSpeedCamButton()
    {
        Time.Scale = 1f;
        speedCamPanel.SetActive(false);
        speedCamPanelBgTweenScale.PlayReverse();
        capturedSpeedText.Value = "0";
        Player_Handler.Instance!.speedCameraFront.SetActive(false);
        GameManager.Instance!.cameras[2].SetActive(true);
        // the capture switched the map off
        miniMapOpenWorld.Enabled = true;
        BeforeSuccess();
    }

    /// <summary>"02-GamePlay" in the background, let in at 90 %.</summary>
    public IEnumerator LoadYourAsyncScene() => LoadInBackground(SceneNames.GamePlay);

    /// <summary>"MainMenu" in the background, let in at 90 %.</summary>
    public IEnumerator LoadYourAsyncScene1() => LoadInBackground(SceneNames.MainMenu);

    static IEnumerator LoadInBackground(string scene)
    {
        var load = Engine.Scenes.LoadInBackground(scene);
        load.AllowActivation = false;
        while (true)
        {
            if (load.IsDone) yield break;
            if (load.Progress >= 0.9f) load.AllowActivation = true;
            yield return null;
        }
    }
}
