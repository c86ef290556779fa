using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// An orbit camera rig: circles its <see cref="Follow"/> target at <see cref="Distance"/>, looking at
/// a point <see cref="Height"/> above it. "Mouse X" turns it round the target, "Mouse Y" tilts it;
/// the tilt (degrees looking down at the target, 0 = level) stays between <see cref="LeastTilt"/> and
/// <see cref="MaxTilt"/>. The followed point is smoothed so switching targets glides. Runs after
/// LateUpdate of the behaviours before it; put it on the camera's object (or the camera's parent).
/// </summary>
[RunOrder(1000)]
public sealed class FreeLookRig : Behaviour
{
    public Transform? Follow;
    public float Distance = 6f;
    public float Height = 1.6f;
    public float Yaw;
    public float Tilt = 20f;
    /// <summary>The least tilt: the camera never looks at the target from lower than this.</summary>
    public float LeastTilt = -10f;
    public float MaxTilt = 70f;
    /// <summary>Degrees per unit of the look axes.</summary>
    public float SensitivityX = 3f, SensitivityY = 2f;
    public bool InvertY;
    /// <summary>Read the look axes only while a mouse button is held over no UI (a drag).</summary>
    public bool RequireDrag;
    /// <summary>How fast the followed point catches up, per second (0 = at once).</summary>
    public float FollowSharpness = 12f;
    public bool ReadInput = true;

    [NonSerialized] Vector3 pivot;
    [NonSerialized] bool placed;
    [NonSerialized] bool dragging;

    /// <summary>Follows another target (the rig glides over to it).</summary>
    public void SetFollow(Transform? target) => Follow = target;

    /// <summary>Puts the rig at its target at once (after a teleport or a scene start).</summary>
    public void Snap() => placed = false;

    protected override void LateUpdate()
    {
        if (ReadInput) Look();
        Tilt = Math.Clamp(Tilt, MathF.Min(LeastTilt, MaxTilt), MathF.Max(LeastTilt, MaxTilt));
        if (!Follow) return;
        var want = Follow!.Position + Vector3.UnitY * Height;
        float dt = Time.UnscaledDeltaTime;
        if (!placed || FollowSharpness <= 0) { pivot = want; placed = true; }
        else pivot = Vector3.Lerp(pivot, want, 1f - MathF.Exp(-FollowSharpness * dt));
        var rot = Mathx.Euler(Tilt, Yaw, 0);
        Transform.SetPositionAndRotation(pivot - Vector3.Transform(Vector3.UnitZ, rot) * Distance, rot);
    }

    void Look()
    {
        if (RequireDrag)
        {
            var input = Runtime.Current.Input;
            bool held = input.GetMouseButton(MouseButton.Left) || input.GetMouseButton(MouseButton.Right);
            if (!held) { dragging = false; return; }
            if (input.GetMouseButtonDown(MouseButton.Left) || input.GetMouseButtonDown(MouseButton.Right))
                dragging = !(Runtime.Current.GetSystem<UiSystem>()?.IsPointerOverUi(input.PointerPosition) ?? false);
            if (!dragging) return;
        }
        Yaw = Mathx.Repeat(Yaw + Input.GetAxis("Mouse X") * SensitivityX, 360f);
        Tilt += Input.GetAxis("Mouse Y") * SensitivityY * (InvertY ? 1f : -1f);
    }
}
