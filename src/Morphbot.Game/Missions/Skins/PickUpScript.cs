using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>
/// A skin pickup in the city: the player on foot (or a vehicle's hull, tagged "Player") standing in it
/// unlocks the look its kind and serial number name, and the form wears it at once.
/// </summary>
public class PickUpScript : Behaviour
{
    public enum ObjectType { RobotSkin = 0, DinoSkin = 1, CarSkin = 2, BusSkin = 3, AmbulanceSkin = 4, SemiTruckSkin = 5 }

    public ObjectType thisObject;
    public AudioSource? pickUpSound;
    /// <summary>The serial of the pickup being stood in; it selects the look within the kind.</summary>
    public static int SkinSerialNumber;
    /// <summary>This pickup's own serial number (scene data): the look it gives.</summary>
    public int skinSerial;

    protected override void Start()
    {
        // a look already unlocked is not offered again
        if (KeyFor(thisObject, skinSerial) is { } key && Prefs.GetInt(key) == 1) GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        SkinSerialNumber = skinSerial;
        if (pickUpSound) pickUpSound!.Play();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        var key = KeyFor(thisObject, SkinSerialNumber);
        if (key == null) return;
        Prefs.SetInt(key, 1);
        var changer = FindObjectOfType<SkinChangerScript>();
        if (changer) changer!.ApplyAll();
        GameObject.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player)) SkinSerialNumber = 0;
    }

    /// <summary>The key a serial number unlocks for a kind; null outside the kind's range.</summary>
    public static string? KeyFor(ObjectType kind, int serial)
    {
        var (name, first, count) = kind switch
        {
            ObjectType.RobotSkin => ("Robot", 1, 4),
            ObjectType.DinoSkin => ("Dino", 11, 3),
            ObjectType.CarSkin => ("Car", 21, 4),
            ObjectType.BusSkin => ("Bus", 31, 3),
            ObjectType.AmbulanceSkin => ("Ambulance", 41, 4),
            ObjectType.SemiTruckSkin => ("SemiTruck", 1, 2),
            _ => ("", 0, 0),
        };
        int ordinal = serial - first + 1;
        return ordinal >= 1 && ordinal <= count ? Keys.Skin(name, ordinal) : null;
    }
}
