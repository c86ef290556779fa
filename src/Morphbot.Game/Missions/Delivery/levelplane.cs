/*
 * Handles the delivery of a plane through the steps of DeliverySpot, with AcceptedTag changed so
 * that the base triggers react to Tags.Player. Start finds the plane's body and flight controller,
 * and BeforeFill stops both while the bar fills. Completed swaps the plane for its dummy under the
 * shot's camera, and nextdest gives the view back to the maincam cameras after 7 s.
 */
using Morphbot.Core;
using Morphbot.Engine;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>The plane's delivery spot: it waits for "Player", holds the plane and stops its flight controller.</summary>
public class levelplane : DeliverySpot
{
    /// <summary>The flight controller the spot switches off, found by its name: it belongs to the air-combat kit.</summary>
    public const string FlightSystemName = "FlightSystem";

    public GameObject parkingmesh = null!;
    public GameObject? nextpoint;
    public GameObject mainvehicle = null!;
    public GameObject dummyvehicle = null!;
    public GameObject dummycam = null!;
    public GameObject[] maincam = [];
    public Rigidbody? car;

    [NonSerialized] Behaviour? flight;

    protected override string AcceptedTag => Tags.Player;

    protected override void Start()
    {
        mainvehicle.SetActive(true);
        car = BodyOf(mainvehicle);
        if (car == null) return;
        // The search covers the object that carries the body, not its children, and compares the
        // bare type name. Renaming that class without changing FlightSystemName would leave flight
        // null and the controller running.
        foreach (var b in car.GameObject.GetComponents<Behaviour>())
            if (b.GetType().Name == FlightSystemName) { flight = b; break; }
    }

    protected override void BeforeFill()
    {
        if (!car) return;
        car!.IsKinematic = true;
        if (flight) flight!.Enabled = false;
    }

    protected override void Completed(GameObject delivered)
    {
        parkingmesh.SetActive(false);
        mainvehicle.SetActive(false);
        dummyvehicle.SetActive(true);
        dummycam.SetActive(true);
        SetAll(maincam, false);
        MarkStatic(mainvehicle);
        CountDelivery();
        Invoke(nameof(nextdest), 7f);
    }

    public void nextdest()
    {
        dummycam.SetActive(false);
        SetAll(maincam, true);
        if (!nextpoint) return;
        mainvehicle.SetActive(false);
        nextpoint!.SetActive(true);
    }
}
