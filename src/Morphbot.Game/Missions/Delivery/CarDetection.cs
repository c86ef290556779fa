using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>
/// A delivery spot with a camera shot: the vehicle is swapped for its parked dummy, the delivery counts,
/// and 7 s later the next spot of the chain is shown (riding on a truck, when there is one).
/// </summary>
public class CarDetection : DeliverySpot
{
    public GameObject parkingmesh = null!;
    public GameObject? nextpoint;
    public GameObject mainvehicle = null!;
    public GameObject dummyvehicle = null!;
    public GameObject dummycam = null!;
    public GameObject? truck;
    public GameObject[] extra_disable = [];
    public GameObject? truckwheelcollider;

    protected override void Start()
    {
        mainvehicle.SetActive(true);
        if (!truck) return;
        truck!.SetActive(true);
        var body = truck.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = true;
        var car = truck.GetComponent<CarController>();
        if (car != null) car.Enabled = false;
        truckwheelcollider = truck.Transform.Find(ObjectNames.WheelColliders)?.GameObject;
        if (truckwheelcollider) truckwheelcollider!.SetActive(false);
    }

    protected override void Completed(GameObject delivered)
    {
        parkingmesh.SetActive(false);
        mainvehicle.SetActive(false);
        dummyvehicle.SetActive(true);
        dummycam.SetActive(true);
        ResetLocalPose(mainvehicle);
        CountDelivery();
        Invoke(nameof(nextdest), 7f);
    }

    public void nextdest()
    {
        dummycam.SetActive(false);
        SetAll(extra_disable, false);
        if (truck) Transform.SetParent(truck!.Transform);
        if (nextpoint) nextpoint!.SetActive(true);
        ResetLocalPose(dummyvehicle);
        Invoke(nameof(after), 1f);
    }

    public void after() { }
}
