using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.WeaponKit.AirCombat;

namespace Morphbot.Missions;

/// <summary>
/// A vehicle of a delivery level that the player takes over when it is shown: the player's own form steps
/// aside (hidden with its controls and camera), the level's vehicle gets the controls, the follow camera
/// and the radar. A car is driven by its car controller under the shared vehicle camera; a plane by its
/// own flight controls under its own camera (<see cref="view"/>).
/// </summary>
public class DeliverySeat : Behaviour
{
    /// <summary>The HUD control set shown while this vehicle is driven; unset: the vehicles' set.</summary>
    public GameObject? controls;
    /// <summary>The vehicle's own camera (a plane's follow camera, put behind it when it is taken over); unset: the shared vehicle camera follows it.</summary>
    public GameObject? view;
    public float cameraDistance = 7f, cameraHeight = 2.2f;

    [NonSerialized] CarController? car;

    protected override void OnEnable()
    {
        car ??= GetComponent<CarController>();
        if (car != null) car.CanControl = true;
        Seat();
    }

    protected override void OnDisable()
    {
        if (car != null) car.CanControl = false;
        var gm = GameManager.Instance;
        if (gm && gm!.currentPlayer == GameObject) Controls(gm)?.SetActive(false);
    }

    // the intro's skip brings the robot in: when it comes after the start, the player goes back to this vehicle
    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (gm && gm!.players.Length > 0 && gm.players[0] && gm.players[0].ActiveSelf) Seat();
    }

    GameObject? Controls(GameManager gm) => controls ? controls : gm.controls.Length > 2 ? gm.controls[2] : null;

    void Seat()
    {
        var gm = GameManager.Instance;
        if (!gm) return;
        var g = gm!;
        for (int i = 0; i < g.players.Length; i++) if (g.players[i]) g.players[i].SetActive(false);
        for (int i = 0; i < g.controls.Length; i++) if (g.controls[i]) g.controls[i].SetActive(false);
        for (int i = 0; i < g.cameras.Length; i++) if (g.cameras[i]) g.cameras[i].SetActive(false);
        // no way back into the robot while delivering: the vehicles' own buttons stay hidden
        for (int i = 2; i < g.vehicleChangeToRobotButton.Length; i++) if (g.vehicleChangeToRobotButton[i]) g.vehicleChangeToRobotButton[i].SetActive(false);
        for (int i = 2; i < g.fireButtonsAccordingToSelectedPlayer.Length; i++)
            if (g.fireButtonsAccordingToSelectedPlayer[i]) g.fireButtonsAccordingToSelectedPlayer[i].SetActive(false);

        if (view)
        {
            view!.SetActive(true);
            var follow = view.GetComponent<FlightView>();
            if (follow != null && follow.Target != GameObject)
            {
                follow.Target = GameObject;
                var t = Transform;
                follow.positionTargetUp = t.Up * follow.Offset.Y - t.Forward;
                view.Transform.Position = t.Position + follow.positionTargetUp * follow.Offset.Z;
                view.Transform.LookAt(t.Position + t.Forward * follow.Offset.X);
            }
        }
        else if (g.cameras.Length > 2 && g.cameras[2])
        {
            g.cameras[2].SetActive(true);
            var follow = g.cameras[2].GetComponent<CarCamera>();
            if (follow != null)
            {
                follow.Target = Transform;
                follow.Distance = cameraDistance;
                follow.Height = cameraHeight;
            }
        }
        Controls(g)?.SetActive(true);
        g.currentPlayer = GameObject;
        var radar = g.miniMap ? g.miniMap.GetComponent<RadarMap>() : null;
        if (radar != null) radar.Follow = Transform;
    }
}
