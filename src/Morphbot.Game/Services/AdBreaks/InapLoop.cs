using System.Globalization;
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Services;

/// <summary>
/// A gameplay ad break with a visible countdown ("Ad in: " and the seconds), a five-second warning, then
/// the next panel of <see cref="panelSequence"/>. The panel's buttons close it and restart the countdown.
/// While <see cref="stop"/> is set (a panel carrying <see cref="PanelTimerStop"/> is open) the labels hold
/// and a break that falls due waits.
/// </summary>
// wakes before the panels of its scene, so a panel shown from the start holds it at once
[RunOrder(-400)]
public class InapLoop : Behaviour
{
    public const float DefaultInterval = 50f, WarningSeconds = 5f;
    public const string Prefix = "Ad in: ";

    public static InapLoop? instance;
    public static bool stop;

    public float MissionTimer;
    public bool OnceActive;
    public List<GameObject> inappanels = new();
    public int currentpanel = -1;
    public GameObject? adbreak;
    public Text? breaktime;
    public Text? time;
    public float SetTimer;
    public List<int> panelSequence = [0, 0, 1];
    public int sequenceIndex;

    [NonSerialized] int shownBreak = int.MinValue, shownTime = int.MinValue;
    // the countdown's labels by whole seconds, made when the interval is set rather than once a second
    [NonSerialized] string[] wholes = [], timeLabels = [];

    /// <summary>What is wrong with the break's scene data; empty when every break can open its panel.</summary>
    public IEnumerable<string> Problems()
    {
        if (panelSequence.Count == 0) yield return $"InapLoop on {Name}: the panel sequence is empty";
        foreach (int p in panelSequence)
            if (p < 0 || p >= inappanels.Count || !inappanels[p]) yield return $"InapLoop on {Name}: panel {p} of the sequence does not exist";
    }

    protected override void Awake()
    {
        Prefs.SetInt(Keys.AdBreaktime, 0);
        instance = this;
    }

    protected override void OnEnable()
    {
        float remote = RemoteConfigurationSetting.CurrentGamePlayAdTime;
        float interval = remote > 0 ? remote : DefaultInterval;
        MissionTimer = interval;
        SetTimer = interval;
        int n = (int)MathF.Min(interval, 3600f) + 1;
        if (wholes.Length == n) return;
        wholes = new string[n];
        timeLabels = new string[n];
        for (int k = 0; k < n; k++) { wholes[k] = Whole(k); timeLabels[k] = Prefix + wholes[k]; }
    }

    protected override void Update()
    {
        if (MissionTimer >= 0 && !OnceActive) MissionTimer -= Time.DeltaTime;
        else OnceActive = true;
        if (stop) return;
        int seconds = (int)MissionTimer;
        if (MissionTimer < WarningSeconds)
        {
            if (adbreak && !adbreak!.ActiveSelf) adbreak.SetActive(true);
            if (breaktime && seconds != shownBreak) { shownBreak = seconds; breaktime!.Value = seconds >= 0 && seconds < wholes.Length ? wholes[seconds] : Whole(seconds); }
        }
        if (MissionTimer < SetTimer && time && seconds != shownTime)
        {
            shownTime = seconds;
            time!.Value = seconds >= 0 && seconds < timeLabels.Length ? timeLabels[seconds] : Prefix + Whole(seconds);
        }
        if (MissionTimer <= 0 && OnceActive) Break();
    }

    static string Whole(int seconds) => seconds.ToString(CultureInfo.InvariantCulture);

    void Break()
    {
        stop = true;
        if (adbreak) adbreak!.SetActive(false);
        if (panelSequence.Count == 0)
        {
            Log.Warning($"InapLoop on {Name}: no panel sequence; the break is skipped");
            Restart();
            return;
        }
        if (sequenceIndex < 0 || sequenceIndex >= panelSequence.Count) sequenceIndex = 0;
        currentpanel = panelSequence[sequenceIndex];
        sequenceIndex = (sequenceIndex + 1) % panelSequence.Count;
        if (currentpanel < 0 || currentpanel >= inappanels.Count || !inappanels[currentpanel])
        {
            Log.Warning($"InapLoop on {Name}: no break panel {currentpanel}; the break is skipped");
            Restart();
            return;
        }
        inappanels[currentpanel].SetActive(true);
        Prefs.SetInt(Keys.AdBreaktime, Prefs.GetInt(Keys.AdBreaktime) + 1);
    }

    void Restart()
    {
        OnceActive = false;
        stop = false;
        MissionTimer = SetTimer;
        if (currentpanel >= 0 && currentpanel < inappanels.Count && inappanels[currentpanel]) inappanels[currentpanel].SetActive(false);
        if (adbreak) adbreak!.SetActive(false);
    }

    /// <summary>Close button of a break panel: play on, maybe an interstitial, and the analytics event.</summary>
    public void InapCross()
    {
        Time.Scale = 1f;
        Restart();
        Cross();
        AnalyticsEvents.Send(AnalyticsEvents.GamePlayInAppCross);
    }

    public void AdCross()
    {
        Time.Scale = 1f;
        Restart();
        Cross();
    }

    public void Cross()
    {
        var ads = Ads_Manager.instance;
        if (ads && RemoteConfigurationSetting.IsOn(static r => r.IsOtherAds)) ads!.ShowInterstitial();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) stop = false;
    }
}
