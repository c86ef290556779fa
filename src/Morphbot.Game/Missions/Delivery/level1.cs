/*
 * Handles a truck delivery on top of DeliverySpot. Start settles which truck is meant and finds
 * its body, which BeforeFill then freezes while the base class fills the bar. Completed switches
 * to the shot's camera, and nextdest switches back 7 s later.
 */
using Morphbot.Core;
using Morphbot.Engine;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>A truck delivery spot: the truck chosen by "Gun" is the vehicle; an arrow points the way.</summary>
public class level1 : DeliverySpot
{
    public GameObject parkingmesh = null!;
    public GameObject? nextpoint;
    public GameObject mainvehicle = null!;
    public GameObject dummycam = null!;
    public GameObject maincam = null!;
    public Rigidbody? car;
    public GameObject? arrow;

    protected override void Start()
    {
        var chooser = GetComponent<truckselected>();
        // ChosenTruck clamps the stored number: with 3 trucks, 7 gives trucks[2]. No chooser or an
        // empty list leaves the mainvehicle already set.
        var chosen = chooser != null ? ChosenTruck(chooser) : null;
        if (chosen) mainvehicle = chosen!;
        mainvehicle.SetActive(true);
        car = BodyOf(mainvehicle);
        arrow = GameObject.FindWithTag(Tags.Arrow);
    }

    protected override void BeforeFill()
    {
        if (car) car!.IsKinematic = true;
    }

    protected override void Completed(GameObject delivered)
    {
        parkingmesh.SetActive(false);
        if (arrow) arrow!.SetActive(false);
        dummycam.SetActive(true);
        maincam.SetActive(false);
        MarkStatic(mainvehicle);
        CountDelivery();
        Invoke(nameof(nextdest), 7f);
    }

    public void nextdest()
    {
        dummycam.SetActive(false);
        maincam.SetActive(true);
        // Without a next spot the truck stays visible where it was parked.
        if (!nextpoint) return;
        mainvehicle.SetActive(false);
        nextpoint!.SetActive(true);
    }
}
