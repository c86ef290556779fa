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

    [NonSerialized] Camera? _camera;

    protected override void Start() => _camera = GetComponent<Camera>();

    protected override void Update()
    {
        if (!_camera) return;
        float goal = pressing ? targetFov : initialFov;
        float f = _camera!.FieldOfView;
        f += (goal - f) * Mathx.Clamp01(lerpSpeed * Time.DeltaTime);
        _camera.FieldOfView = f;
        newFOV = f;
    }

    public void PressButton() => pressing = true;
    public void ReleaseButton() => pressing = false;
}
