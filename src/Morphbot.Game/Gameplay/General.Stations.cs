using System.Globalization;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Missions;

namespace Morphbot.Gameplay;

// The open world's station missions: the briefing, the start (objective text, counters, the teleport to
// the start point, the mission root, the clock, the required speed, the parking sensor) and the objective
// panel's fade-out. The success, leave and completion steps live with the level flow.
public partial class General
{
    /// <summary>The station briefing: reward, name and start button.</summary>
    public GameObject levelObjectiveGUI = null!;
    public Text levelReward = null!;
    public Text levelName = null!;
    public GameObject fadeLevelSprite = null!;
    /// <summary>The speed trap has decided in this attempt; cleared at each mission start.</summary>
    public bool speedCamOnce;
    /// <summary>The objective texts by mission number (1 to 15 are used).</summary>
    public string[] openWorldLevelObjective = [];

    // the speed trap's fail animation
    public GameObject otherMainPanel = null!;
    public TweenPosition capturedSpeedSprite = null!, requiredSpeedSprite = null!;
    public Text capturedSpeedFailText = null!, requiredSpeedFailText = null!;

    // the parking bar and the parked notice
    public GameObject parkingSpriteGO = null!;
    public Image parkingFillBar = null!;
    public GameObject carParkedLastImage = null!;

    [NonSerialized] int shownReward = int.MinValue;

    /// <summary>The briefing's texts, refreshed every physics step the player stands in a station.</summary>
    public void Level_Information(int rwrd, int dRwrd, string name)
    {
        if (rwrd != shownReward)
        {
            shownReward = rwrd;
            levelReward.Value = rwrd.ToString(CultureInfo.InvariantCulture);
        }
        levelName.Value = name;
    }

    /// <summary>The briefing's start button: the objective panel now, the mission itself 2 s later.</summary>
    public void Start_Button()
    {
        // one mission at a time: a second press while one is under way starts nothing
        if (Prefs.GetInt(Keys.InLevelNow) == 1) return;
        Guard.Run(() =>
        {
            var station = LevelManager.Instance!;
            Prefs.SetInt(Keys.LevelStarted, station.levelNumber);
            Prefs.SetInt(Keys.InLevelNow, 1);
            openWorldLevelObjectivePanel.SetActive(true);
            levelObjectiveGUI.SetActive(false);
            station.GameObject.SetActive(false);
            _GamePlayScript.Instance!.CheckGamePoints();
            gamePlayControls.SetActive(true);
            Invoke(nameof(OpenWorldStartMissionDelay), 2f);

            int n = Prefs.GetInt(Keys.LevelStarted);
            if (n is < 1 or > 15) return;
            openWorldLevelObjectiveText.Value = openWorldLevelObjective[n];
            if (n <= 4) CheckPointScript.checkPointCounter = 0;
            else if (n <= 8)
            {
                ParkingManager.Counter = n <= 6 ? 3 : 4;
                ParkingManager.ParkedCounter = 0;
            }
        });
    }

    /// <summary>The mission begins: the player at the start point, the mission root shown, the clock running.</summary>
    public void OpenWorldStartMissionDelay()
    {
        Guard.Run(() =>
        {
            var station = LevelManager.Instance!;
            var player = GameManager.Instance!.currentPlayer!;
            var start = station.busPointToLevelStart!;
            GameManager.StandAt(player.Transform, start);
            // it starts from a standstill, not with the speed it drove into the station with
            var body = player.GetComponent<Rigidbody>();
            if (body != null) { body.Velocity = System.Numerics.Vector3.Zero; body.AngularVelocity = System.Numerics.Vector3.Zero; }
            OfferFormChanges(false);
            speedCamOnce = false;
            ReopenResult();
            gamePlay = true;
            var root = station.levelGo!;
            MissionRootState.PrepareRoot(root);
            root.SetActive(true);
            fadeLevelSprite.SetActive(false);
            timerSprite.SetActive(true);
            GamePlayTimerFunction();
            switch (station.thisLevel)
            {
                case LevelManager.LevelType.SpeedTrap:
                    RequiredSpeedCameraFunction();
                    break;
                case LevelManager.LevelType.Parking:
                case LevelManager.LevelType.ParallelParking:
                    player.GetComponent<ParkingDummyScript>()!.Enabled = true;
                    break;
            }
        });
    }

    /// <summary>
    /// Form changes are for free roam: during a station mission neither the robot's change buttons nor the
    /// vehicle's way back to the robot are offered (a course driven on foot could not be finished), and
    /// after it both are again.
    /// </summary>
    internal void OfferFormChanges(bool on)
    {
        foreach (var b in transformButton) if (b) b.SetActive(on);
        int k = GameManager.SelectedPlayerAtRunTime;
        var back = GameManager.Instance ? GameManager.Instance!.vehicleChangeToRobotButton : [];
        if (k >= 1 && k < back.Length && back[k]) back[k].SetActive(on);
    }

    /// <summary>The mission's time limit, for missions 1 to 15.</summary>
    public void GamePlayTimerFunction()
    {
        Guard.Run(() =>
        {
            if (Prefs.GetInt(Keys.LevelStarted) is >= 1 and <= 15)
                gamePlayTimer = LevelManager.Instance!.originalLevelTimer;
        });
    }

    /// <summary>The speed the trap demands, for missions 9 to 11.</summary>
    public void RequiredSpeedCameraFunction()
    {
        Guard.Run(() =>
        {
            if (Prefs.GetInt(Keys.LevelStarted) is >= 9 and <= 11)
                speedCameraRequiredSpeed = LevelManager.Instance!.levelRequiredSpeed;
        });
    }

    /// <summary>The objective panel's button: the panel closes behind a 2 s fade.</summary>
    public void OpenWorldLevelObjectiveButton()
    {
        openWorldLevelObjectivePanel.SetActive(false);
        fadeLevelSprite.SetActive(true);
        Invoke(nameof(OpenWorldStartLevelReverseFadeDelay), 2f);
    }

    public void OpenWorldStartLevelReverseFadeDelay()
    {
        fadeLevelSprite.SetActive(false);
        if (Prefs.GetInt(Keys.InLevelNow) == 1)
        {
            openWorldMiniMapCanvas.Enabled = true;
            return;
        }
        spawningManagerGo.SetActive(true);
        GameManager.Instance!.CheckWhichPlayerIsActive();
    }
}
