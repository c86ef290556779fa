using Morphbot.Core;
using Morphbot.Engine;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Gameplay;

/// <summary>
/// On each player form: collects coins (into the level's coin count) and health packs, and shows the
/// coin burst when an enemy's kill reward is paid.
/// </summary>
public class newpick : Behaviour
{
    public GameObject? healthimg;
    public GameObject? coinimg;
    public GameObject? coins;
    public Slider? healthbar;

    protected override void OnTriggerEnter(Collider other)
    {
        var taken = PickupRules.Take(other.GameObject, coinimg, healthimg, healthbar);
        if (taken == null) return;
        if (taken == Tags.Coin)
        {
            coins!.SetActive(true);
            GameManager.Instance!.coinscount(100);
        }
        Invoke(nameof(waitoff), 3f);
    }

    public void coinseffect()
    {
        coins!.SetActive(true);
        Invoke(nameof(waitoff), 3f);
    }

    public void waitoff()
    {
        if (coinimg) coinimg!.SetActive(false);
        if (healthimg) healthimg!.SetActive(false);
        if (coins) coins!.SetActive(false);
    }
}
