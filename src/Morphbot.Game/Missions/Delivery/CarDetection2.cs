using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>A quick delivery spot: the dummy at once and the next spot at once, with no camera shot.</summary>
public class CarDetection2 : DeliverySpot
{
    public GameObject parkingmesh = null!;
    public GameObject? nextpoint;
    public GameObject mainvehicle = null!;
    public GameObject dummyvehicle = null!;

    protected override float FillPerStep => 0.015f;

    protected override void Completed(GameObject delivered)
    {
        parkingmesh.SetActive(false);
        mainvehicle.SetActive(false);
        dummyvehicle.SetActive(true);
        ResetLocalPose(mainvehicle);
        CountDelivery();
        if (nextpoint) nextpoint!.SetActive(true);
    }
}
