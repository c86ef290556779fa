using Morphbot.Engine;

namespace Morphbot.WeaponKit.Rounds;

/// <summary>On a demo enemy: its kit "OnDead" counts as a kill of the round.</summary>
public class RoundKill : Behaviour
{
    public void OnDead() => DemoRound.Instance?.Kill();
}
