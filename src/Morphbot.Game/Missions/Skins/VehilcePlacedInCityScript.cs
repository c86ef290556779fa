/*
 * Shows a vehicle's reward offer when a player collider enters the trigger and hides it on exit.
 * Both events go through Show, which picks the panel on General by vehicleType and switches it
 * together with the shared vehicleRewardedPanel.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Missions;

/// <summary>A place in the city where a rewarded vehicle waits: inside it, the vehicle's offer panel shows.</summary>
public class VehilcePlacedInCityScript : Behaviour
{
    public enum VehicleType { Dino = 0, SportsCar = 1, TruckTrailer = 2, TukTuk = 3, BurgerCar = 4 }

    public VehicleType vehicleType;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Tags.IsAnyPlayer(other.Tag)) Show(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Tags.IsAnyPlayer(other.Tag)) Show(false);
    }

    void Show(bool shown)
    {
        var g = General.Instance;
        if (!g) return;
        var panel = vehicleType switch
        {
            VehicleType.Dino => g!.dinoPanel,
            VehicleType.SportsCar => g!.sportsCarPanel,
            VehicleType.TruckTrailer => g!.truckPanel,
            VehicleType.TukTuk => g!.tukTukPanel,
            VehicleType.BurgerCar => g!.burgerCarPanel,
            _ => null,
        };
        // Checked before the shared panel is switched, so a type with no panel of its own changes
        // nothing on screen.
        if (panel == null) return;
        g!.vehicleRewardedPanel.SetActive(shown);
        panel.SetActive(shown);
    }
}
