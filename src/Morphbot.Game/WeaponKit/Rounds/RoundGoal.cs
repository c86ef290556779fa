using Morphbot.Engine;

namespace Morphbot.WeaponKit.Rounds;

/// <summary>A trigger at the end of the enemies' path: each enemy that reaches it has got through.</summary>
public class RoundGoal : Behaviour
{
    public string EnemyTag = "Enemy";

    [NonSerialized] readonly HashSet<GameObject> through = [];

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.AttachedRigidbody ? other.AttachedRigidbody!.GameObject : other.GameObject;
        if (go.Tag == EnemyTag && through.Add(go)) DemoRound.Instance?.Escape();
    }
}
