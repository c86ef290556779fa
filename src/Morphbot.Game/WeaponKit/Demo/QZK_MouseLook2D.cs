using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>Turns its object to the point under the mouse, with chosen axes held at its own position's (side-on play).</summary>
public class QZK_MouseLook2D : Behaviour
{
    public Camera? CurrentCamera;
    public int MaxAimRange = 10000;
    public Vector3 AimPoint;
    public bool LockX, LockY, LockZ;
    public GameObject? AimObject;

    protected override void Update()
    {
        if (!CurrentCamera) CurrentCamera = Camera.Main;
        if (!CurrentCamera) return;
        var ray = CurrentCamera!.ScreenPointToRay(Input.PointerPosition);
        if (Physics.Raycast(ray, out var hit, MaxAimRange))
        {
            AimPoint = hit.Point;
            AimObject = hit.GameObject;
        }
        else
        {
            AimPoint = ray.Origin + Mathx.NormalizeSafe(ray.Direction) * MaxAimRange;
            AimObject = null;
        }
        var own = Transform.Position;
        if (LockX) AimPoint.X = own.X;
        if (LockY) AimPoint.Y = own.Y;
        if (LockZ) AimPoint.Z = own.Z;
        // the aim point itself: adding the hit object's position to it would look far past what is under the mouse
        if (AimPoint != own) Transform.LookAt(AimPoint);
    }
}
