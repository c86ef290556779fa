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
    /// <summary>Seconds the view takes to catch up with the target's movement (the mouse turns it at once).</summary>
    public float FollowTime = 0.15f;
    [NonSerialized] Vector3 anchor, velocity, glide, glideVelocity;
    [NonSerialized] bool placed;

    protected override void LateUpdate()
    {
        if (Target == null) return;
        if (Input.IsPointerCaptured || Input.GetMouseButton(1))
        {
            Yaw += Input.GetAxis("Mouse X") * Sensitivity;
            Pitch = Math.Clamp(Pitch + Input.GetAxis("Mouse Y") * Sensitivity * 0.5f, PitchMin, PitchMax);
        }
        // only the following is smoothed: a view that lagged behind the mouse would make every aim overshoot
        float dt = MathF.Max(Time.UnscaledDeltaTime, 1e-4f);
        if (!placed) anchor = Target.Position;
        else anchor = Mathx.SmoothDamp(anchor, Target.Position, ref velocity, FollowTime, dt);
        var goal = Home(out var focus);
        if (!placed) { glide = Vector3.Zero; placed = true; }
        else if (glide.LengthSquared() > 1e-6f) glide = Mathx.SmoothDamp(glide, Vector3.Zero, ref glideVelocity, FollowTime, dt);
        else glide = Vector3.Zero;
        Transform.Position = goal + glide;
        Transform.LookAt(focus);
    }

    // back from the hammer's aim view the camera glides home from where it is; after a change of form
    // (its target far from where it was left) it is put behind the target at once
    protected override void OnEnable()
    {
        velocity = Vector3.Zero;
        glideVelocity = Vector3.Zero;
        if (placed && Target != null && Vector3.Distance(Transform.Position, Target.Position) < GlideBackWithin)
        {
            anchor = Target.Position;
            glide = Transform.Position - Home(out _);
            return;
        }
        placed = false;
    }

    /// <summary>Where the camera rests behind the anchor at the present turn and tilt, and the point it looks at.</summary>
    Vector3 Home(out Vector3 focus)
    {
        var turn = Mathx.Euler(0f, Yaw, 0f);
        focus = anchor + new Vector3(0f, 1.4f, 0f) + Vector3.Transform(new Vector3(0f, 0f, LookAhead), turn);
        var goal = anchor + Vector3.Transform(new Vector3(0f, Height, -Distance), turn);
        if (Pitch == 0f) return goal;
        // tilting up lowers the camera round the point it looks at, so that the view reaches further
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.Transform(Vector3.UnitX, turn), -Pitch * Mathx.Deg2Rad);
        return focus + Vector3.Transform(goal - focus, tilt);
    }

    public float GlideBackWithin = 20f;
}
