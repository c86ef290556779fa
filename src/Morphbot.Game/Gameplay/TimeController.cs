using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>The RobotShooting level's countdown: minutes and seconds, red with a tick in the last minute, failing at 0.</summary>
public class TimeController : Behaviour
{
    public Text timerText = null!;
    public int[] timeToCompleteLevels = [];
    public float timeToCompleteLevel;
    /// <summary>The countdown runs; set by <see cref="General.StartMission"/>.</summary>
    public static bool StartTimer;
    public GameObject timerSound = null!;

    [NonSerialized] bool robotShooting;
    [NonSerialized] int shownMinutes = -1, shownSeconds = -1;
    [NonSerialized] AudioSource? tick;
    /// <summary>Every label the level's countdown shows, by whole seconds left: made once, not once a second.</summary>
    [NonSerialized] string[] labels = [];

    protected override void Start()
    {
        // the switch is static: a countdown left running by the last level must not run through this intro
        StartTimer = false;
        robotShooting = Prefs.GetString(Keys.Mode) == GameModes.RobotShooting;
        if (robotShooting && timeToCompleteLevels.Length > 0)
        {
            // the same level the set-up plays, also for a stored number outside the table
            int i = Math.Clamp(Prefs.GetInt(Keys.LevelNumber) - 1, 0, timeToCompleteLevels.Length - 1);
            timeToCompleteLevel = timeToCompleteLevels[i];
        }
        int whole = (int)MathF.Min(MathF.Max(timeToCompleteLevel, 0f), 3600f);
        labels = new string[whole + 1];
        for (int k = 0; k <= whole; k++) labels[k] = Format(k / 60, k % 60);
    }

    protected override void Update()
    {
        if (!StartTimer)
        {
            // a countdown stopped by the result (or never started) has no tick
            if (tick != null && tick.Enabled) tick.Enabled = false;
            return;
        }
        float t = timeToCompleteLevel;
        int s = (int)t % 60;
        int m = (int)MathF.Abs(t / 60f);
        if (t > 0f)
        {
            t -= Time.DeltaTime;
            timeToCompleteLevel = t;
            if (t <= 0f && robotShooting)
            {
                GameManager.Instance!.failcall();
                StartTimer = false;
            }
        }
        if (m < 1)
        {
            tick ??= timerSound.GetComponent<AudioSource>();
            if (tick != null && !tick.Enabled) tick.Enabled = true;
        }
        if (m == shownMinutes && s == shownSeconds) return;
        shownMinutes = m; shownSeconds = s;
        int left = m * 60 + s;
        timerText.Value = left >= 0 && left < labels.Length ? labels[left] : Format(m, s);
    }

    /// <summary>"0" + minutes + ":" + two-digit seconds; in the last minute the seconds alone, in red.</summary>
    public static string Format(int minutes, int seconds)
    {
        string sec = GameManager.Num(seconds);
        if (minutes >= 1) return "0" + GameManager.Num(minutes) + ":" + (seconds < 10 ? "0" + sec : sec);
        return seconds < 10 ? "<color=#ff0000>0" + sec + "</color>" : "<color=#ff0000>" + sec + "</color>";
    }
}
