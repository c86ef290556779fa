using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

static class PickupRules
{
    public const int HealthPack = 300;
    /// <summary>A pack heals only while the bar has room for all of it.</summary>
    public const int HealBelow = 2700;

    public static void Heal(Slider bar)
    {
        if (bar.Value > HealBelow) return;
        DamageManager.PlayerHp += HealthPack;
        bar.Value += HealthPack;
    }
}
