/*
 * Takes coins and health packs through PickupRules.Take, then hides their notices three seconds
 * later.
 */
using Morphbot.Core;
using Morphbot.Engine;
#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Gameplay;

/// <summary>The older pickup: a coin goes straight into the saved coins.</summary>
public class pickups : Behaviour
{
    public GameObject? healthimg;
    public GameObject? coinimg;
    public Slider? healthbar;

    protected override void OnTriggerEnter(Collider other)
    {
        var taken = PickupRules.Take(other.GameObject, coinimg, healthimg, healthbar);
        if (taken == null) return;
        // A coin adds 100 here; a health pack needs nothing more, as Take has already applied its
        // healing.
        if (taken == Tags.Coin) CoinBalance.Add(100);
        Invoke(nameof(waitoff), 3f);
    }

    public void waitoff()
    {
        if (coinimg) coinimg!.SetActive(false);
        if (healthimg) healthimg!.SetActive(false);
    }
}
