using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// Forks new damage objects toward nearby targets in front of it, when it first starts and on every
/// reuse from the pool. A target is forked to only when it is nearer than every earlier entry of its
/// tag's list, and up to <see cref="NumberChain"/> + 1 objects are made per call.
/// </summary>
public class QZK_ChainDamage : QZK_DamageBase
{
    /// <summary>Template of the forked damage object.</summary>
    public GameObject? ChainObject;
    public int NumberChain = 5;
    public int Distance = 100;
    /// <summary>Cosine of the fork cone.</summary>
    public float Direction = 0.5f;

    [NonSerialized] bool actived;

    protected override void Start()
    {
        chainDamage();
        actived = true;
    }

    protected override void OnEnable()
    {
        if (actived) chainDamage();
    }

    public void chainDamage()
    {
        var finder = WeaponSystem.Finder;
        if (!finder) return;
        var t = Transform;
        var position = t.Position;
        var forward = t.Forward;
        int spawned = 0;
        for (int i = 0; i < TargetTag.Count; i++)
        {
            var collector = finder!.FindTargetTag(TargetTag[i]);
            if (collector == null) continue;
            float nearest = Distance;
            var targets = collector.Targets;
            for (int k = 0; k < targets.Count; k++)
            {
                var target = targets[k];
                if (!target) continue;
                var to = target.Transform.Position - position;
                float r = to.Length();
                if (r >= nearest) continue;
                var direction = Mathx.NormalizeSafe(to);
                if (Vector3.Dot(direction, forward) >= Direction && ChainObject && spawned <= NumberChain)
                {
                    var fork = KitSpawn.Untimed(ChainObject!, position, Mathx.LookRotation(direction, Vector3.UnitY));
                    var damage = fork?.GetComponent<QZK_DamageBase>();
                    if (damage != null) damage.TargetTag = TargetTag;
                    spawned++;
                }
                nearest = r;
            }
        }
    }
}
