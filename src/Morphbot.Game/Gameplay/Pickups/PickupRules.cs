using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>What the forms' pickups share: taking a coin or a health pack, and the pack's healing.</summary>
static class PickupRules
{
    public const int HealthPack = 300;
    /// <summary>A pack heals only while the bar has room for all of it.</summary>
    public const int HealBelow = 2700;

    /// <summary>
    /// A coin or a health pack a form walked into: shows its notice, heals for a pack and hides the pickup.
    /// Returns the pickup's tag (the caller pays a coin), or null for anything else, which is left alone.
    /// </summary>
    public static string? Take(GameObject pickup, GameObject? coinNotice, GameObject? healthNotice, Slider? healthBar)
    {
        string tag;
        if (pickup.CompareTag(Tags.Coin))
        {
            tag = Tags.Coin;
            coinNotice!.SetActive(true);
        }
        else if (pickup.CompareTag(Tags.Health))
        {
            tag = Tags.Health;
            healthNotice!.SetActive(true);
            Heal(healthBar!);
        }
        else return null;
        pickup.SetActive(false);
        return tag;
    }

    public static void Heal(Slider bar)
    {
        if (bar.Value > HealBelow) return;
        DamageManager.PlayerHp += HealthPack;
        bar.Value += HealthPack;
    }
}
