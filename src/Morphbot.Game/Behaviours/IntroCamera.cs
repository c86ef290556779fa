using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Behaviours;

/// <summary>The intro: a slow flight around the arena until the player skips it or starts the mission.</summary>
public sealed class IntroCamera : Behaviour
{
    public Vector3 Centre = new(0f, 0f, 28f);
    public float Radius = 48f;
    public float Height = 20f;
    public float DegreesPerSecond = 9f;
    public GameObject? SkipButton;
    [NonSerialized] float angle = 200f;
    [NonSerialized] bool left;

    protected override void LateUpdate()
    {
        angle += DegreesPerSecond * Time.UnscaledDeltaTime;
        var rot = Mathx.Euler(0f, angle, 0f);
        Transform.Position = Centre + Vector3.Transform(new Vector3(0f, Height, -Radius), rot);
        Transform.LookAt(Centre + new Vector3(0f, 2f, 0f));
    }

    /// <summary>The skip button: the intro camera and the skip button go (the button also skips the cut scene).</summary>
    public void Hide()
    {
        left = true;
        if (SkipButton) SkipButton!.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>The start button while the intro still runs: the cut scene is skipped first.</summary>
    public void LeaveIfRunning()
    {
        if (left) return;
        GameManager.Instance?.SkipCutSceneButton();
        Hide();
    }
}
