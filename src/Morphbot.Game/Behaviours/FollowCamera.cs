using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Behaviours;

/// <summary>
/// The robot's (and the dino's) chase camera: smoothed, behind the target, looking a little ahead of it.
/// Moving the mouse turns it round the target and tilts it up and down while play has the pointer (or
/// while the right button is held with a free pointer): the middle of the screen is where the robot aims.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    public Transform? Target;
    public float Distance = 9f;
    public float Height = 6.5f;
    public float Yaw;
    /// <summary>Degrees the view is tilted up from its resting angle (negative: further down).</summary>
    public float Pitch;
    public float PitchMin = -12f, PitchMax = 20f;
    /// <summary>Degrees per unit of the mouse axes.</summary>
    public float Sensitivity = 3f;
    public float LookAhead = 4f;
    [NonSerialized] Vector3 velocity;
    [NonSerialized] bool placed;

    protected override void LateUpdate()
    {
        if (Target == null) return;
        if (Input.IsPointerCaptured || Input.GetMouseButton(1))
        {
            Yaw += Input.GetAxis("Mouse X") * Sensitivity;
            Pitch = Math.Clamp(Pitch + Input.GetAxis("Mouse Y") * Sensitivity * 0.5f, PitchMin, PitchMax);
        }
        var turn = Mathx.Euler(0f, Yaw, 0f);
        var focus = Target.Position + new Vector3(0f, 1.4f, 0f) + Vector3.Transform(new Vector3(0f, 0f, LookAhead), turn);
        var goal = Target.Position + Vector3.Transform(new Vector3(0f, Height, -Distance), turn);
        // tilting up lowers the camera round the point it looks at, so that the view reaches further
        if (Pitch != 0f)
        {
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.Transform(Vector3.UnitX, turn), -Pitch * Mathx.Deg2Rad);
            goal = focus + Vector3.Transform(goal - focus, tilt);
        }
        if (!placed) { Transform.Position = goal; placed = true; }
        else Transform.Position = Mathx.SmoothDamp(Transform.Position, goal, ref velocity, 0.15f, MathF.Max(Time.UnscaledDeltaTime, 1e-4f));
        Transform.LookAt(focus);
    }

    // back from the hammer's aim view the camera glides home from where it is; after a change of form
    // (its target far from where it was left) it is put behind the target at once
    protected override void OnEnable()
    {
        velocity = Vector3.Zero;
        if (placed && Target != null && Vector3.Distance(Transform.Position, Target.Position) < GlideBackWithin) return;
        placed = false;
    }

    public float GlideBackWithin = 20f;
}
