using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Missions;

/// <summary>
/// The mega ramp's landing: the controls go at once, the success follows 0.5 s later, and "MegaRamp"
/// asks the continue button to put the player back at the ramp's return point.
/// </summary>
public class MegaRampFinalColliderScript : Behaviour, IMissionReset
{
    [NonSerialized] bool reached;

    protected override void OnTriggerEnter(Collider other)
    {
        // once per attempt: a second collider of the vehicle, or a bounce, inside the half second changes nothing
        if (reached || !Tags.IsAnyPlayer(other.Tag) || !OpenWorldMission.Running) return;
        reached = true;
        General.Instance!.gamePlayControls.SetActive(false);
        GameManager.Instance!.controls[2].SetActive(false);
        Prefs.SetInt(Keys.MegaRamp, 1);
        Invoke(nameof(SuccessDelay), 0.5f);
    }

    public void SuccessDelay() => General.Instance!.BeforeSuccess();

    public void ResetForAttempt() => reached = false;
}
