using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Follow camera of the vehicles: stays <see cref="Distance"/> behind and <see cref="Height"/> above its target, easing round as it turns.</summary>
public sealed class CarCamera : Behaviour
{
    public Transform? Target;
    public float Distance = 6f;
    public float Height = 2f;
    /// <summary>How fast the camera swings round behind the target (per second).</summary>
    public float RotationDamping = 3f;
    public float HeightDamping = 2f;

    [NonSerialized] bool placed;
    [NonSerialized] float yaw, height;

    protected override void LateUpdate()
    {
        if (Target == null || !Target) return;
        var target = Target.Position;
        var f = Target.Forward;
        float wantedYaw = MathF.Atan2(f.X, f.Z);
        float wantedHeight = target.Y + Height;
        if (!placed) { yaw = wantedYaw; height = wantedHeight; placed = true; }
        else
        {
            float dt = Time.DeltaTime;
            float dy = wantedYaw - yaw;
            while (dy > MathF.PI) dy -= 2f * MathF.PI;
            while (dy < -MathF.PI) dy += 2f * MathF.PI;
            yaw += dy * Math.Clamp(RotationDamping * dt, 0f, 1f);
            height += (wantedHeight - height) * Math.Clamp(HeightDamping * dt, 0f, 1f);
        }
        var back = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var pos = target - back * Distance;
        pos.Y = height;
        Transform.Position = pos;
        Transform.LookAt(target);
    }
}
