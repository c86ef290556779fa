using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Missions;

/// <summary>
/// The scene's index of the open-world missions by number (entry 0 unused): the stations, their markers,
/// the mission roots and the restart spawn points. Hides completed stations, hides the markers while a
/// mission runs and, after a restart's reload, brings the restarted mission back with its clock.
/// Starts before <see cref="GameManager"/> and <see cref="General"/>.
/// </summary>
[RunOrder(GameplayOrder.MissionRegistry)]
public class _GamePlayScript : Behaviour
{
    public static _GamePlayScript? Instance;

    public const int MissionCount = 20;

    public GameObject[] levelStation = [];
    public GameObject[] allGamePoints = [];
    public GameObject[] levelGO = [];
    public Transform[] levelSpawnPoint = [];

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        Instance = this;
        CheckGamePoints();
        CheckLocks();
        if (!General.IsLevelRestarted) return;

        int n = Prefs.GetInt(Keys.LevelStarted);
        Log.Info("Level Restarted: " + GameManager.Num(n));
        CheckLevel();
        var g = General.Instance!;
        if (n == 9) g.speedCameraRequiredSpeed = 80f;
        else if (n is 10 or 11) g.speedCameraRequiredSpeed = 100f;
        if (Entry(levelGO, 13) is { } root13 && root13.ActiveInHierarchy)
        {
            g.speedCameraRequiredSpeed = 80f;
            Prefs.SetInt(Keys.LevelStarted, 13);
        }
        // The clock and the reward are the restarted mission's: its station names the mission from now on,
        // it stays hidden as at the first start, and no form change is offered during the mission.
        var station = StationOf(n);
        if (station) LevelManager.Instance = station;
        if (Entry(levelStation, n) is { } stationGo) stationGo.SetActive(false);
        g.OfferFormChanges(false);

        g.gamePlay = true;
        g.GamePlayTimerFunction();
        g.timerSprite.SetActive(true);
        General.IsLevelRestarted = false;
    }

    /// <summary>Every station marker hidden while a mission runs, shown otherwise.</summary>
    public void CheckGamePoints()
    {
        bool show = Prefs.GetInt(Keys.InLevelNow) != 1;
        for (int i = 0; i < allGamePoints.Length; i++)
            if (allGamePoints[i]) allGamePoints[i].SetActive(show);
    }

    /// <summary>Hides the station of every mission whose completion key holds its own number.</summary>
    public void CheckLocks()
    {
        for (int nn = 1; nn <= MissionCount; nn++)
        {
            if (Prefs.GetInt(Keys.LevelCompleted(nn)) != nn) continue;
            if (Entry(levelStation, nn) is { } station) station.SetActive(false);
        }
    }

    /// <summary>Shows the mission root of "LevelStarted" (1 to 20).</summary>
    public void CheckLevel()
    {
        int n = Prefs.GetInt(Keys.LevelStarted);
        if (n is < 1 or > MissionCount) return;
        if (Entry(levelGO, n) is { } root) root.SetActive(true);
    }

    /// <summary>The station component of mission <paramref name="n"/>, if the registry holds one.</summary>
    public LevelManager? StationOf(int n) =>
        Entry(levelStation, n) is { } go ? go.GetComponentInChildren<LevelManager>(true) : null;

    static T? Entry<T>(T[] array, int n) where T : Obj =>
        n >= 0 && n < array.Length && array[n] ? array[n] : null;
}
