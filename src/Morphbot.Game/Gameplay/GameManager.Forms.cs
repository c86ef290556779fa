using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Services;

namespace Morphbot.Gameplay;

/// <summary>
/// The player's form changes. Each is a pair: the public change leaves the old form and puts the new one
/// where the old one stood; its second step brings in the new form's camera, controls and maps. The robot
/// changes into every other form and every other form changes back into the robot.
/// </summary>
public partial class GameManager
{
    /// <summary>The effect shown at the spot of every change of form (scene data; none: no effect).</summary>
    public GameObject? changeEffect;

    /// <summary>What sets one vehicle form apart from the others.</summary>
    internal readonly record struct VehicleForm(float Distance, float Height, float ShiftOut, bool Interstitial);

    internal const float ShiftIn = 2f;

    /// <summary>The seven vehicles by form index (entries 0 and 1 are the robot and the dino).</summary>
    internal static readonly VehicleForm[] Vehicles =
    [
        default, default,
        new(6.300097f, 1.374567f, 1.5f, true),   // sports car
        new(12.21119f, 2.66426f, 1.8f, false),   // bus
        new(6.529005f, 1.42451f, 1.8f, false),   // ambulance
        new(9.057741f, 1.976235f, 1.8f, true),   // semi truck
        new(9.668923f, 2.109583f, 1.8f, false),  // fire truck
        new(8.64f, 3f, 1.8f, true),              // tuk-tuk
        new(5f, 1.5f, 1.8f, true),               // burger car
    ];

    /// <summary>
    /// Puts the current form at a point on the ground. A vehicle's origin stands above its wheels: put down
    /// at the ground itself it would start inside the road and be thrown up into the air.
    /// </summary>
    internal static void StandAt(Transform form, Transform ground)
    {
        int k = SelectedPlayerAtRunTime;
        float lift = k >= 2 && k < Vehicles.Length ? Vehicles[k].ShiftOut : 0f;
        form.SetPositionAndRotation(ground.Position + new System.Numerics.Vector3(0f, lift, 0f), ground.Rotation);
    }

    public void RobotToCar() => RobotToVehicle(2);
    public void RobotToBus() => RobotToVehicle(3);
    public void RobotToAmbulance() => RobotToVehicle(4);
    public void RobotToSemiTruck() => RobotToVehicle(5);
    public void RobotToFireTruck() => RobotToVehicle(6);
    public void RobotToTukTuk() => RobotToVehicle(7);
    public void RobotToBurgerCar() => RobotToVehicle(8);

    public void RTC() => VehicleIn(2);
    public void RTB() => VehicleIn(3);
    public void RTA() => VehicleIn(4);
    public void RTS() => VehicleIn(5);
    public void RTF() => VehicleIn(6);
    public void RTTT() => VehicleIn(7);
    public void RTBC() => VehicleIn(8);

    public void CarToRobot() => VehicleToRobot(2);
    public void BusToRobot() => VehicleToRobot(3);
    public void AmbulanceToRobot() => VehicleToRobot(4);
    public void SemiTruckToRobot() => VehicleToRobot(5);
    public void FireTruckToRobot() => VehicleToRobot(6);
    public void TukTukToRobot() => VehicleToRobot(7);
    public void BurgerCarToRobot() => VehicleToRobot(8);

    public void CTR() => RobotBackFromVehicle();
    public void BTR() => RobotBackFromVehicle();
    public void ATR() => RobotBackFromVehicle();
    public void STR() => RobotBackFromVehicle();
    public void FTR() => RobotBackFromVehicle();
    public void TTTR() => RobotBackFromVehicle();
    public void BCTR() => RobotBackFromVehicle();

    void RobotToVehicle(int k)
    {
        RestoreRobotFireButtons();
        controls[0].SetActive(false);
        players[0].SetActive(false);
        var to = players[k].Transform;
        var from = players[0].Transform;
        to.SetLocalPositionAndRotation(from.LocalPosition + new System.Numerics.Vector3(0f, ShiftIn, 0f), from.LocalRotation);
        ClearOfWalls(players[k]);
        // a vehicle comes in standing, not with the speed it had when it was last left
        var body = players[k].GetComponent<Rigidbody>();
        if (body != null) { body.Velocity = System.Numerics.Vector3.Zero; body.AngularVelocity = System.Numerics.Vector3.Zero; }
        cameras[0].SetActive(false);
        CheckWhichPlayerIsActive();
        VehicleIn(k);
        ShowChange(players[k]);
        if (Vehicles[k].Interstitial) ShowAd();
    }

    void VehicleIn(int k)
    {
        var v = Vehicles[k];
        cameras[2].SetActive(true);
        var follow = cameras[2].GetComponent<CarCamera>();
        if (follow != null)
        {
            follow.Target = players[k].Transform;
            follow.Distance = v.Distance;
            follow.Height = v.Height;
        }
        controls[2].SetActive(true);
        players[k].SetActive(true);
        currentPlayer = players[k];
        SelectedPlayerAtRunTime = k;
        ToChangeIntoRobotButton();
        DeactivatePickUpCars();
        var g = General.Instance!;
        if (k == (int)PlayerForm.SemiTruck)
        {
            miniMap.SetActive(true);
            SetMiniMapCanvas(false);
        }
        switch (Prefs.GetString(Keys.Mode))
        {
            case GameModes.OpenWorld:
                SetMiniMapCanvas(true);
                miniMap.SetActive(false);
                MiniMapTarget(g.miniMapOpenWorld, players[k]);
                break;
            case GameModes.RobotShooting:
                RadarFollow(players[k]);
                break;
        }
    }

    void VehicleToRobot(int k)
    {
        controls[2].SetActive(false);
        players[k].SetActive(false);
        var robot = players[0].Transform;
        var from = players[k].Transform;
        robot.SetLocalPositionAndRotation(from.LocalPosition - new System.Numerics.Vector3(0f, Vehicles[k].ShiftOut, 0f), from.LocalRotation);
        cameras[2].SetActive(false);
        var g = General.Instance!;
        g.openWorldLevelStationsGo.SetActive(false);
        // outside the open world the spawner stays as the set-up left it: its enemies would count as targets
        if (Prefs.GetString(Keys.Mode) == GameModes.OpenWorld)
        {
            g.spawningManagerGo.SetActive(true);
            spawningManager!.SpawnRoutine();
        }
        RobotBackFromVehicle();
        ShowChange(players[0]);
    }

    void RobotBackFromVehicle()
    {
        cameras[0].SetActive(true);
        controls[0].SetActive(true);
        players[0].SetActive(true);
        currentPlayer = players[0];
        SelectedPlayerAtRunTime = 0;
        miniMap.SetActive(true);
        SetMiniMapCanvas(false);
        RadarFollow(players[0]);
        if (spawningManager) spawningManager!.playerTransform = players[0].Transform;
        ActivatePickUpCars();
    }

    public void RobotToDino()
    {
        RestoreRobotFireButtons();
        controls[0].SetActive(false);
        players[0].SetActive(false);
        var from = players[0].Transform;
        players[1].Transform.SetLocalPositionAndRotation(from.LocalPosition, from.LocalRotation);
        cameras[0].SetActive(false);
        RTD();
        CheckWhichPlayerIsActive();
        if (spawningManager) spawningManager!.playerTransform = players[1].Transform;
        ShowChange(players[1]);
        ShowAd();
    }

    public void RTD()
    {
        BringInWalker(1);
        DeactivatePickUpCars();
    }

    // the robot and the dino come in the same way: their own camera and controls, the radar on them
    void BringInWalker(int k)
    {
        cameras[k].SetActive(true);
        controls[k].SetActive(true);
        players[k].SetActive(true);
        currentPlayer = players[k];
        SelectedPlayerAtRunTime = k;
        miniMap.SetActive(true);
        SetMiniMapCanvas(false);
        RadarFollow(players[k]);
    }

    public void DinoToRobot()
    {
        controls[1].SetActive(false);
        players[1].SetActive(false);
        var from = players[1].Transform;
        players[0].Transform.SetLocalPositionAndRotation(from.LocalPosition, from.LocalRotation);
        cameras[1].SetActive(false);
        if (spawningManager) spawningManager!.playerTransform = players[0].Transform;
        DTR();
        CheckWhichPlayerIsActive();
        ShowChange(players[0]);
    }

    public void DTR()
    {
        BringInWalker(0);
        ActivatePickUpCars();
    }

    /// <summary>The change shows where it happens: a short flash and a burst of sparks (nothing of the change waits for it).</summary>
    void ShowChange(GameObject form)
    {
        if (!changeEffect || !form) return;
        Instantiate(changeEffect!, form.Transform.Position + new System.Numerics.Vector3(0f, 1.2f, 0f), System.Numerics.Quaternion.Identity);
    }

    public void ActivatePickUpCars() => General.Instance!.pickUpCars.SetActive(true);

    public void DeactivatePickUpCars() => General.Instance!.pickUpCars.SetActive(false);

    /// <summary>Asks the ad manager for an interstitial; the change never waits for it.</summary>
    public void ShowAd()
    {
        var ads = Obj.FindObjectOfType<IInterstitialAds>();
        if (ads != null && RemoteConfigurationSetting.IsOn(static r => r.IsOtherAds)) ads.ShowInterstitial();
    }

    /// <summary>
    /// The current form's change back to the robot, when the player is in another form. A vehicle grant
    /// goes through here first, so that it never leaves two forms shown at once.
    /// </summary>
    public void ChangeBackToRobot()
    {
        int k = SelectedPlayerAtRunTime;
        if (k <= 0 || k >= players.Length || !players[k] || !players[k].ActiveSelf) return;
        if (k == (int)PlayerForm.Dino) DinoToRobot();
        else VehicleToRobot(k);
    }

    /// <summary>
    /// Leaving the robot in the middle of a shot or a tornado would keep its fire buttons hidden: the
    /// animation event that brings them back never comes while the robot is hidden. Bring them back now.
    /// </summary>
    void RestoreRobotFireButtons()
    {
        var robot = players[0];
        if (!robot) return;
        var w = robot.GetComponent<weapons>();
        if (w == null || !FireButtonsHidden(w)) return;
        Guard.Run(() => robot.GetComponent<WeaponController>()?.weaponoff());
        Guard.Run(() => robot.GetComponent<neweffects>()?.waitoff());
    }

    static bool FireButtonsHidden(weapons w)
    {
        var buttons = w.firebuttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (!b || b.ActiveSelf) continue;
            if (w.MayShow(i)) return true;
        }
        return false;
    }

    /// <summary>
    /// A vehicle put where the robot stood reaches further than the robot did: beside a building it would
    /// stand inside it, and the physics would press it down into the ground. It is moved out along its
    /// length and its width until its body is clear of what is solid around it.
    /// </summary>
    static void ClearOfWalls(GameObject form)
    {
        var box = form.GetComponent<BoxCollider>();
        if (box == null || box.IsTrigger) return;
        var t = form.Transform;
        var body = form.GetComponent<Rigidbody>();
        var centre = t.TransformPoint(box.Center);
        var half = box.Size * 0.5f * t.LossyScale;
        // it comes in lifted and settles onto the ground: a kerb lower than the lifted body is looked for
        // too, just above the ground the robot stood on
        var low = new System.Numerics.Vector3(centre.X, t.Position.Y - ShiftIn + 0.5f, centre.Z);
        var shift = Nudge(centre, low, t.Forward, half.Z, body) + Nudge(centre, low, t.Right, half.X, body);
        if (shift != System.Numerics.Vector3.Zero) t.Position += shift;
    }

    static System.Numerics.Vector3 Nudge(System.Numerics.Vector3 centre, System.Numerics.Vector3 low, System.Numerics.Vector3 axis, float half, Rigidbody? own)
    {
        const float Margin = 0.3f;
        float reach = half + Margin;
        float ahead = MathF.Min(Free(centre, axis, reach, own), Free(low, axis, reach, own));
        float behind = MathF.Min(Free(centre, -axis, reach, own), Free(low, -axis, reach, own));
        float away = MathF.Max(0f, reach - behind) - MathF.Max(0f, reach - ahead);
        return axis * away;
    }

    /// <summary>
    /// The distance to the first collider along a direction that stands fast: triggers, the form's own body
    /// and whatever moves under the physics are passed over. A shot in flight behind the robot (or a loose
    /// piece) is gone or shoved aside in a step; counted as a wall it held the vehicle inside the building.
    /// </summary>
    static float Free(System.Numerics.Vector3 from, System.Numerics.Vector3 dir, float reach, Rigidbody? own)
    {
        float nearest = reach;
        foreach (var hit in Physics.RaycastAll(from, dir, reach))
        {
            var c = hit.Collider;
            if (c.IsTrigger || c.AttachedRigidbody is { IsKinematic: false } || (own != null && c.AttachedRigidbody == own)) continue;
            if (hit.Distance < nearest) nearest = hit.Distance;
        }
        return nearest;
    }

    static void SetMiniMapCanvas(bool on) => General.Instance!.openWorldMiniMapCanvas.Enabled = on;
}
