/*
 * Handles a delivery that ends with the vehicle swapped for a dummy. The base class calls
 * OnVehicleEntered on entry, BeforeFill on each step inside and Completed once the bar is full.
 * Completed starts the camera shot, and nextdest ends it 7 s later and shows the next spot.
 */
using Morphbot.Engine;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>A delivery spot that holds the vehicle still a second after it drives in, then swaps it for its dummy.</summary>
public class level2 : DeliverySpot
{
    public GameObject parkingmesh = null!;
    public GameObject? nextpoint;
    public GameObject mainvehicle = null!;
    public GameObject dummyvehicle = null!;
    public GameObject dummycam = null!;
    public GameObject maincam = null!;
    public GameObject? truck;
    public GameObject[] extra_disable = [];
    public Rigidbody? car;

    protected override void Start()
    {
        var chooser = GetComponent<truckselected>();
        if (chooser != null)
        {
            // The truck is only shown here; the delivered vehicle stays mainvehicle. A chooser
            // with an empty list replaces a truck set beforehand with null.
            truck = ChosenTruck(chooser);
            if (truck) truck!.SetActive(true);
        }
        mainvehicle.SetActive(true);
        car = BodyOf(mainvehicle);
    }

    protected override void OnVehicleEntered(Collider other)
    {
        if (BodyOf(mainvehicle) != null) Invoke(nameof(wait), 1f);
    }

    public void wait()
    {
        // BeforeFill already freezes the one body that BodyOf picked, from the first step inside.
        // This later pass covers the vehicle's own body and one found among its children, so a
        // vehicle with both has both held.
        var own = mainvehicle.GetComponent<Rigidbody>();
        if (own != null) own.IsKinematic = true;
        var child = mainvehicle.GetComponentInChildren<Rigidbody>(true);
        if (child != null) child.IsKinematic = true;
    }

    protected override void BeforeFill()
    {
        if (car) car!.IsKinematic = true;
    }

    protected override void Completed(GameObject delivered)
    {
        parkingmesh.SetActive(false);
        mainvehicle.SetActive(false);
        dummyvehicle.SetActive(true);
        dummycam.SetActive(true);
        maincam.SetActive(false);
        CountDelivery();
        Invoke(nameof(nextdest), 7f);
    }

    public void nextdest()
    {
        SetAll(extra_disable, false);
        maincam.SetActive(true);
        dummycam.SetActive(false);
        if (nextpoint) nextpoint!.SetActive(true);
    }
}
