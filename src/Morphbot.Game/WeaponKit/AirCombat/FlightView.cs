using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>
/// The follow camera of the planes: trails its target and looks ahead of its nose, closing in faster the
/// farther it lags; keeps a list of cameras to switch between (its own first).
/// </summary>
public class FlightView : Behaviour
{
    public GameObject? Target;
    public List<GameObject> Cameras = [];
    public float FollowSpeedMult = 0.5f;
    public float TurnSpeedMult = 5f;
    public int indexCamera;
    /// <summary>Look-ahead distance, height factor, follow distance.</summary>
    public Vector3 Offset = new(10, 0.5f, 10);
    /// <summary>Eased offset direction.</summary>
    public Vector3 positionTargetUp;

    protected override void Awake() => Cameras.Add(GameObject);

    protected override void Start()
    {
        if (!Target)
        {
            var player = FindObjectOfType<PlayerManager>();
            Target = player ? player!.GameObject : null;
        }
    }

    protected override void FixedUpdate()
    {
        if (!Target) return;
        var target = Target!.Transform;
        var t = Transform;
        float step = Time.FixedDeltaTime;
        t.LookAt(target.Position + target.Forward * Offset.X);
        positionTargetUp = Mathx.Lerp(positionTargetUp, target.Up * Offset.Y - target.Forward, step * TurnSpeedMult);
        var wanted = target.Position + positionTargetUp * Offset.Z;
        t.Position = Mathx.Lerp(t.Position, wanted, step * Vector3.Distance(t.Position, wanted) * FollowSpeedMult);
    }

    protected override void Update()
    {
        for (int i = 0; i < Cameras.Count; i++)
        {
            var cam = Cameras[i] ? Cameras[i].GetComponent<Camera>() : null;
            if (cam != null && cam.Enabled) return;
        }
        var own = GetComponent<Camera>();
        if (own != null) own.Enabled = true;
    }

    /// <summary>The next camera of the list draws; every other one is switched off.</summary>
    public void SwitchCameras()
    {
        if (Cameras.Count == 0) return;
        indexCamera = indexCamera + 1 >= Cameras.Count ? 0 : indexCamera + 1;
        for (int i = 0; i < Cameras.Count; i++)
        {
            var cam = Cameras[i] ? Cameras[i].GetComponent<Camera>() : null;
            if (cam != null) cam.Enabled = false;
        }
        var chosen = Cameras[indexCamera] ? Cameras[indexCamera].GetComponent<Camera>() : null;
        if (chosen != null) chosen.Enabled = true;
    }

    public void AddCamera(GameObject cam) => Cameras.Add(cam);
}
