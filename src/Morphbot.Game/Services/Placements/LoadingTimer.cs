/*
 * Runs the countdown on a loading panel. Each time the panel is enabled the count restarts, and
 * Update lowers it frame by frame until it reaches zero, then hides the timer but leaves the panel
 * open. The failure methods write to a separate status text; only the no-internet one also
 * schedules the panel's closing.
 */
using System.Globalization;
using Morphbot.Engine;

namespace Morphbot.Services;

/// <summary>
/// A loading panel shown while an ad loads: counts down 6 s in whole seconds and shows the failure texts
/// that its buttons ask for.
/// </summary>
public class LoadingTimer : Behaviour
{
    public const float Seconds = 6f;
    public const string AdFailedText = "AD COULD NOT BE LOADED PLEASE TRAY AGAIN LATER";
    public const string NoInternetText = "No Internet Connection.";

    public static LoadingTimer? instance;

    public float timeRemaining = Seconds;
    public Text? timer;
    public Text? adloadingstatus;
    public bool allowcheck;

    /// <summary>
    /// Whole second last written to the timer, so the text is rebuilt only when it changes;
    /// int.MinValue matches no countdown value and forces a write.
    /// </summary>
    [NonSerialized] int shownSeconds = int.MinValue;

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        timeRemaining = Seconds;
        allowcheck = true;
        // Lifts any pause in force; closing the panel does not bring the old scale back.
        Time.Scale = 1f;
        if (adloadingstatus) adloadingstatus!.Value = "";
        SetTimerShown(true);
    }

    protected override void Update()
    {
        if (!allowcheck) return;
        if (timeRemaining > 0)
        {
            timeRemaining -= Time.DeltaTime;
            // Rounds to nearest, halves up: 5.6 shows 6 and 5.4 shows 5.
            int whole = (int)Math.Round(timeRemaining, MidpointRounding.AwayFromZero);
            if (whole != shownSeconds && timer)
            {
                shownSeconds = whole;
                timer!.Value = string.Format(CultureInfo.InvariantCulture, "{0:0}", timeRemaining);
            }
            return;
        }
        allowcheck = false;
        SetTimerShown(false);
    }

    protected override void OnDisable() => timeRemaining = Seconds;

    public void showfailtext() => ShowFailure(AdFailedText);

    public void showfailtextnointernet()
    {
        SetTimerShown(false);
        ShowFailure(NoInternetText);
        Invoke(nameof(closeloadingPanal), 3f);
    }

    public void closeloadingPanal()
    {
        if (adloadingstatus)
        {
            adloadingstatus!.Value = "";
            adloadingstatus.GameObject.SetActive(false);
        }
        GameObject.SetActive(false);
        SetTimerShown(true);
    }

    void ShowFailure(string text)
    {
        if (!adloadingstatus) return;
        // closeloadingPanal switches this object off, so it must be reactivated before the text
        // can be seen.
        adloadingstatus!.GameObject.SetActive(true);
        adloadingstatus.Value = text;
    }

    void SetTimerShown(bool on)
    {
        if (!timer) return;
        if (on) shownSeconds = int.MinValue;
        timer!.GameObject.SetActive(on);
    }
}
