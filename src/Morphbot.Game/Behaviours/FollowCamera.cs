using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Behaviours;

/// <summary>The robot's chase camera: smoothed, behind the target; a right-button drag turns it.</summary>
public sealed class FollowCamera : Behaviour
{
    public Transform? Target;
    public float Distance = 9f;
    public float Height = 6.5f;
    public float Yaw;
    public float LookAhead = 4f;
    [NonSerialized] Vector3 velocity;
    [NonSerialized] bool placed;

    protected override void LateUpdate()
    {
        if (Target == null) return;
        if (Input.GetMouseButton(1)) Yaw += Input.GetAxis("Mouse X") * 3f;
        var turn = Mathx.Euler(0f, Yaw, 0f);
        var focus = Target.Position + new Vector3(0f, 1.4f, 0f) + Vector3.Transform(new Vector3(0f, 0f, LookAhead), turn);
        var goal = Target.Position + Vector3.Transform(new Vector3(0f, Height, -Distance), turn);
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
