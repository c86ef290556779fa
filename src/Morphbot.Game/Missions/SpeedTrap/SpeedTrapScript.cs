using System.Collections;
using System.Globalization;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Missions;

/// <summary>
/// A speed camera under a speed-trap mission's root. Once the vehicle has passed it, it compares the
/// published speed with the required one a single time: at or above, the game freezes on the captured
/// panel until the player continues to the success; below, a short fail animation ends in failure.
/// </summary>
public class SpeedTrapScript : Behaviour, IMissionReset
{
    public bool _speedTrapped;
    /// <summary>The first decision of any trap has set the flow's decision flag.</summary>
    public static bool Once;
    public float _temp;

    protected override void Start()
    {
        _speedTrapped = false;
        Once = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Tags.IsAnyPlayer(other.Tag) || !OpenWorldMission.Running) return;
        _speedTrapped = true;
        var mesh = GetComponent<MeshRenderer>();
        if (mesh != null) mesh.Enabled = false;
    }

    protected override void Update()
    {
        var g = General.Instance;
        if (!_speedTrapped || !g || g!.speedCamOnce || !g.gamePlay) return;
        // one decision per pass: the trap disarms itself and the flow's flag holds the rest of the attempt
        _speedTrapped = false;
        g.speedCamOnce = true;
        Once = true;

        var gm = GameManager.Instance!;
        _temp = Player_Handler.Speed;
        if (_temp >= g.speedCameraRequiredSpeed)
        {
            g.miniMapOpenWorld.Enabled = false;
            gm.controls[2].SetActive(false);
            g.gamePlayControls.SetActive(false);
            g.speedCamPanel.SetActive(true);
            Time.Scale = 0f;
            g.speedCamPanelBgTweenScale.PlayForward();
            g.capturedSpeedText.Value = F0(_temp);
            gm.cameras[2].SetActive(false);
            if (Player_Handler.Instance) Player_Handler.Instance!.speedCameraFront.SetActive(true);
            _temp = 0f;
            g.gamePlay = false;
        }
        else
        {
            gm.controls[2].SetActive(false);
            g.capturedSpeedFailText.Value = F0(_temp);
            g.requiredSpeedFailText.Value = F0(g.speedCameraRequiredSpeed);
            StartCoroutine(nameof(SpeedCamFailRoutine));
        }
    }

    public IEnumerator SpeedCamFailRoutine()
    {
        var g = General.Instance!;
        yield return null;
        g.otherMainPanel.SetActive(true);
        g.capturedSpeedSprite.PlayForward();
        yield return Show(2f);
        g.capturedSpeedSprite.PlayReverse();
        if (EndedMeanwhile(g)) yield break;
        g.requiredSpeedSprite.PlayForward();
        yield return Show(2f);
        g.requiredSpeedSprite.PlayReverse();
        if (EndedMeanwhile(g)) yield break;
        g.otherMainPanel.SetActive(false);
        g.Failed();
    }

    /// <summary>Scaled seconds of the animation, cut short when the mission ends meanwhile.</summary>
    static IEnumerator Show(float seconds)
    {
        float end = Time.Now + seconds;
        while (Time.Now < end && OpenWorldMission.Running) yield return null;
    }

    /// <summary>
    /// The clock ran out during the animation: the mission has failed already and its panel is up, so the
    /// animation goes rather than play on over it.
    /// </summary>
    static bool EndedMeanwhile(General g)
    {
        if (OpenWorldMission.Running) return false;
        g.otherMainPanel.SetActive(false);
        return true;
    }

    public void ResetForAttempt()
    {
        _speedTrapped = false;
        Once = false;
        _temp = 0f;
    }

    static string F0(float v) => v.ToString("F0", CultureInfo.InvariantCulture);
}
