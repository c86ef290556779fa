/*
 * Moves the camera's field of view each frame towards one of two goals, chosen by the flag that
 * the button methods set.
 */
using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>Widens the camera's view while its button is held, and eases it back on release.</summary>
public class CameraFieldOfViewScript : Behaviour
{
    public float targetFov = 90f;
    public float initialFov = 60f;
    public float lerpSpeed;
    public float newFOV;
    public bool pressing;

    [NonSerialized] Camera? cam;

    protected override void Start() => cam = GetComponent<Camera>();

    protected override void Update()
    {
        if (!cam) return;
        float goal = pressing ? targetFov : initialFov;
        float f = cam!.FieldOfView;
        // The clamp prevents overshoot on long frames; from 60 towards 90, a share of 0.1 gives
        // 63.
        f += (goal - f) * Mathx.Clamp01(lerpSpeed * Time.DeltaTime);
        cam.FieldOfView = f;
        newFOV = f;
    }

    public void PressButton() => pressing = true;
    public void ReleaseButton() => pressing = false;
}
