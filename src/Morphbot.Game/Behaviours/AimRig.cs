using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Behaviours;

/// <summary>
/// Aims the robot's launchers at what the crosshair marks (the middle of the screen while play has the
/// pointer, the pointer while Alt frees it), and fires the hold-to-fire control while the left button is
/// held in the 3D view (not over a button).
/// </summary>
public sealed class AimRig : Behaviour
{
    public Transform Aim = null!;
    public WeaponController Controller = null!;
    public GameObject HoldFireButton = null!;
    public int AimMask = Physics.DefaultRaycastLayers;
    public float AimHeight = 1.3f;
    public float AimReach = 400f;
    /// <summary>The crosshair shown between bursts while play has the pointer (scene data; none: not shown).</summary>
    public Sprite? Crosshair;
    [NonSerialized] Vector3 aimPoint;
    [NonSerialized] bool hasAim, mouseFiring;
    [NonSerialized] UiSystem? ui;
    [NonSerialized] float turnUntil;
    [NonSerialized] ThrowController? thrower;

    protected override void OnEnable() { hasAim = false; mouseFiring = false; }

    protected override void OnDisable()
    {
        if (mouseFiring && Controller) Controller.WExit(false);
        mouseFiring = false;
    }

    protected override void LateUpdate()
    {
        var cam = Camera.Main;
        ui ??= Runtime.Current.GetSystem<UiSystem>();
        var pointer = Input.PointerPosition;
        bool overUi = ui != null && ui.IsPointerOverUi(pointer);
        if (cam && !overUi && Time.Scale > 0f)
        {
            var ray = cam!.ScreenPointToRay(pointer);
            bool hitAny = Physics.Raycast(ray, out var hit, AimReach, AimMask);
            bool onThing = hitAny && hit.GameObject.Layer != Layers.Ground && hit.Point.Y >= 0.4f;
            if (onThing)
            {
                aimPoint = hit.Point;
                hasAim = true;
            }
            else if (Input.IsPointerCaptured)
            {
                // mouse look: the crosshair in the middle rests on the ground; shots fly at body height over that spot
                var spot = hitAny ? hit.Point : ray.GetPoint(AimReach);
                aimPoint = new Vector3(spot.X, AimHeight, spot.Z);
                hasAim = true;
            }
            else if (MathF.Abs(ray.Direction.Y) > 1e-3f)
            {
                // over the ground: the point at body height under the pointer, so that shots fly level
                float t = (AimHeight - ray.Origin.Y) / ray.Direction.Y;
                if (t > 0f) { aimPoint = ray.GetPoint(t); hasAim = true; }
            }
        }

        if (Input.GetMouseButtonDown(0) && !overUi && HoldFireButton.ActiveInHierarchy && Time.Scale > 0f)
        {
            Controller.WStart(true);
            mouseFiring = true;
        }
        if (mouseFiring && (!Input.GetMouseButton(0) || !HoldFireButton.ActiveInHierarchy))
        {
            Controller.WExit(false);
            mouseFiring = false;
        }

        if (!hasAim) return;

        // while shooting the robot turns to face its aim
        if (Controller.shootchk || !HoldFireButton.ActiveInHierarchy) turnUntil = Time.Now + 0.3f;
        if (Time.Now < turnUntil)
        {
            var toAim = aimPoint - Transform.Position;
            var flat = new Vector3(toAim.X, 0f, toAim.Z);
            if (flat.LengthSquared() > 0.01f)
                Transform.Rotation = Mathx.Slerp(Transform.Rotation, Mathx.LookRotation(flat, Vector3.UnitY), 0.35f);
        }

        // the launchers point last: turning the body first would carry them off the aim (a walking robot missed)
        var dir = aimPoint - Aim.Position;
        if (dir.LengthSquared() > 0.25f) Aim.Rotation = Mathx.LookRotation(dir, Vector3.UnitY);
        MarkAimPoint();
    }

    /// <summary>
    /// A launcher's crosshair shows the end of its own ray, which over open ground lies far beyond the
    /// pointed spot (and stays behind while the ray meets the launcher's own shots): it shows the
    /// pointed spot, where the shots go, under the pointer.
    /// </summary>
    void MarkAimPoint()
    {
        var guns = Controller.WeaponLists;
        for (int i = 0; i < guns.Count; i++)
            if (guns[i]) guns[i].AimPoint = aimPoint;
    }

    /// <summary>
    /// With the pointer captured there is no pointer to show where the robot aims: between bursts (when no
    /// launcher draws its own) the crosshair stays in the middle of the screen, under any panel.
    /// </summary>
    protected override void OnGui(Gui gui)
    {
        if (Crosshair == null || !Input.IsPointerCaptured || PlayView.Covered || Time.Scale <= 0f) return;
        thrower ??= GetComponent<ThrowController>();
        if (thrower != null && thrower.aiming) return; // the hammer's reticle stands there
        var guns = Controller.WeaponLists;
        for (int i = 0; i < guns.Count; i++)
            if (guns[i] && guns[i].OnActive && guns[i].GameObject.ActiveInHierarchy) return;
        var size = Sprites.NaturalSize(Crosshair.Name);
        gui.DrawTexture(new GuiRect((gui.ScreenWidth - size.X) / 2f, (gui.ScreenHeight - size.Y) / 2f, size.X, size.Y), Crosshair);
    }

    /// <summary>Points the launchers at a world point (tests and tools aim this way).</summary>
    public void AimAt(Vector3 point) { aimPoint = point; hasAim = true; }
}
