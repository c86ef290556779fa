/*
 * Parks a truck for loading and, when another spot follows, turns it into a fixed platform with a
 * ramp. Start makes the truck drivable, and the base class fills the bar and calls Completed. That
 * aligns the truck and starts a 7 s shot, after which nextdest does the conversion.
 */
using Morphbot.Core;
using Morphbot.Engine;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>A truck loading spot: the truck parks on it; with a next spot, the truck is loaded and a ramp comes out.</summary>
public class truckDetection : DeliverySpot
{
    public GameObject parkingmesh = null!;
    public GameObject? nextpoint;
    public GameObject mainvehicle = null!;
    public GameObject dummycam = null!;
    public GameObject? truckwheelcollider;
    public GameObject ramp1 = null!;

    protected override void Start()
    {
        // A truck that is already active goes off and on so that its OnEnable handlers run again;
        // a DeliverySeat on it then seats the player.
        mainvehicle.SetActive(false);
        mainvehicle.SetActive(true);
        ramp1.SetActive(false);
        // From here the truck is made drivable, the reverse of what CarDetection.Start does to its
        // truck: controller on, wheel colliders on, body no longer kinematic.
        var controller = mainvehicle.GetComponent<CarController>();
        if (controller != null) controller.Enabled = true;
        truckwheelcollider = mainvehicle.Transform.Find(ObjectNames.WheelColliders)?.GameObject;
        if (truckwheelcollider) truckwheelcollider!.SetActive(true);
        var body = mainvehicle.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = false;
    }

    protected override void Completed(GameObject delivered)
    {
        parkingmesh.SetActive(false);
        dummycam.SetActive(true);
        var spot = Transform;
        var truck = mainvehicle.Transform;
        // Local values are copied, so the truck lands exactly on the spot only while both have the
        // same parent space.
        truck.SetLocalPositionAndRotation(spot.LocalPosition, spot.LocalRotation);
        truck.LocalScale = spot.LocalScale;
        CountDelivery();
        Invoke(nameof(nextdest), 7f);
    }

    public void nextdest()
    {
        dummycam.SetActive(false);
        // Without a next spot the truck stays drivable and no ramp appears.
        if (!nextpoint) return;
        var body = mainvehicle.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = true;
        ramp1.SetActive(true);
        var t = mainvehicle.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            // Only direct children are compared, and the loop runs on after a match, so several
            // children of that name are all hidden.
            if (child.Name != ObjectNames.Carp) continue;
            Log.Info("Child found. Mame: " + child.Name);
            child.SetActive(false);
        }
        var controller = mainvehicle.GetComponent<CarController>();
        if (controller != null) controller.Enabled = false;
        if (truckwheelcollider) truckwheelcollider!.SetActive(true);
        nextpoint!.SetActive(true);
    }
}
