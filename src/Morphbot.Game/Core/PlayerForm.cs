namespace Morphbot.Core;

/// <summary>The player's forms; the number indexes the gameplay scene's player objects.</summary>
public enum PlayerForm
{
    Robot = 0, Dino = 1, SportsCar = 2, Bus = 3, Ambulance = 4, SemiTruck = 5, FireTruck = 6, TukTuk = 7, BurgerCar = 8,
}
