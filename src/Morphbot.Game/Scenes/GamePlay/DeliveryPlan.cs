using System.Numerics;

namespace Morphbot.Scenes.GamePlay;

/// <summary>Which of the delivery spots a level's chain is made of.</summary>
enum DeliverySpotKind { CameraShot, HoldStill, Plane }

/// <summary>One link of a delivery chain: the vehicle waiting at its start and the spot it is taken to.</summary>
sealed record DeliveryStage(Vector3 VehicleAt, float VehicleYaw, Vector3 SpotAt, float SpotYaw);

/// <summary>A delivery level: the vehicles are delivered one after the other, each spot shown once the last one hands over.</summary>
sealed record DeliveryPlan(DeliverySpotKind Kind, DeliveryStage[] Stages)
{
    public bool Plane => Kind == DeliverySpotKind.Plane;
}
