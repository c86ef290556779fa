using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>A last delivery spot: the vehicle driven in is parked here and shown as its own dummy; no next spot.</summary>
public class CarDetection1 : DeliverySpot
{
    /// <summary>One parked dummy per vehicle that can be delivered, matched by name.</summary>
    public GameObject[] dummyvehicles = [];

    protected override float FillPerStep => 0.015f;

    protected override void Completed(GameObject delivered)
    {
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(false);
        delivered.SetActive(false);
        delivered.Transform.SetParent(Transform);
        ResetLocalPose(delivered);
        for (int i = 0; i < dummyvehicles.Length; i++)
            if (dummyvehicles[i]) dummyvehicles[i].SetActive(dummyvehicles[i].Name == delivered.Name);
        CountDelivery();
    }
}
