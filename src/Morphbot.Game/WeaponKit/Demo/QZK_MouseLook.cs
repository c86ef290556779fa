/*
 * Turns mouse movement into rotation, either as a yaw step alone or as a full set of local angles
 * rebuilt from a stored pitch and the current yaw.
 */
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>Turns its object with the mouse: yaw by "Mouse X", pitch by "Mouse Y" within limits.</summary>
public class QZK_MouseLook : Behaviour
{
    public RotationAxes axes = RotationAxes.MouseXAndY;
    public float sensitivityX = 15f, sensitivityY = 15f;
    public float minimumX = -360f, maximumX = 360f;
    public float minimumY = -60f, maximumY = 60f;

    [NonSerialized] float rotationY;

    protected override void Start()
    {
        var body = GetComponent<Rigidbody>();
        if (body) body!.Constraints |= RigidbodyConstraints.FreezeRotation;
    }

    protected override void Update()
    {
        var t = Transform;
        if (axes == RotationAxes.MouseX)
        {
            t.Rotate(0, Input.GetAxis("Mouse X") * sensitivityX, 0);
            return;
        }
        // The pitch is accumulated and clamped here instead of being read back from the transform,
        // where angles may wrap and defeat the limits. It starts at 0, so the first frame replaces
        // any pitch the object was placed with.
        rotationY = Mathx.Clamp(rotationY + Input.GetAxis("Mouse Y") * sensitivityY, minimumY, maximumY);
        float yaw = t.LocalEulerAngles.Y;
        if (axes == RotationAxes.MouseXAndY) yaw += Input.GetAxis("Mouse X") * sensitivityX;
        t.LocalEulerAngles = new System.Numerics.Vector3(-rotationY, yaw, 0);
    }
}
