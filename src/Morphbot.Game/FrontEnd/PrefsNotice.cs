using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>
/// A short notice in the menu when the saved progress had entries that could not be read (the rest was
/// kept), and, once a run, when saving fails; the details are in the log.
/// </summary>
public class PrefsNotice : Behaviour
{
    public GameObject? notice;
    public Text? message;
    /// <summary>Seconds of real time a notice stays.</summary>
    public float seconds = 6f;

    // once a run each, whatever menu visit meets them
    static bool loadShown, saveShown;

    [NonSerialized] float hideAt = -1f;

    protected override void Start()
    {
        if (notice) notice!.SetActive(false);
        if (loadShown || !Prefs.LoadedWithProblems) return;
        loadShown = true;
        Show("Saved progress that could not be read was left out; the damaged file is kept beside prefs.json.");
    }

    protected override void Update()
    {
        if (!saveShown && Prefs.SavingFailed)
        {
            saveShown = true;
            Show("Progress cannot be saved right now: the game keeps trying, and keeps it until then.");
        }
        if (hideAt >= 0f && Time.RealNow >= hideAt)
        {
            hideAt = -1f;
            if (notice) notice!.SetActive(false);
        }
    }

    void Show(string text)
    {
        if (message) message!.Value = text;
        if (notice) notice!.SetActive(true);
        hideAt = Time.RealNow + seconds;
    }
}
