using Morphbot.Engine;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>Marks the player's plane; hands its cockpit cameras to the scene's follow camera.</summary>
public class PlayerManager : Behaviour
{
    public PlayerController? PlayerControl;
    public Indicator? Indicate;

    protected override void Awake()
    {
        PlayerControl = GetComponent<PlayerController>();
        Indicate = GetComponent<Indicator>();
    }

    protected override void Start()
    {
        if (Indicate == null) return;
        var view = FindObjectOfType<FlightView>();
        if (view == null) return;
        foreach (var cam in Indicate.CockpitCamera)
            if (cam) view.AddCamera(cam!.GameObject);
    }
}
