/*
 * Aims and fires a weapon controller on its own. With no live target, Update spends the frame in
 * Pick, which takes a candidate and a launcher index from the shared finder. On later frames it
 * turns toward that target and fires while roughly facing it, until the hold time ends and the
 * next frame picks again. Without a controller on the same object it does nothing.
 */
using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// A kit gunner: picks the nearest target of its tags from the finder, turns toward it and fires a
/// random launcher while it points at it; after 3 s it drops the target and looks again.
/// </summary>
public class QZK_AILook : Behaviour
{
    public List<string> TargetTag = ["Enemy"];
    public float Distance = 1000f;

    [NonSerialized] GameObject? target;
    [NonSerialized] QZK_WeaponController? weapon;
    [NonSerialized] int indexWeapon;
    [NonSerialized] float timeAIattack;

    protected override void Start() => weapon = GetComponent<QZK_WeaponController>();

    protected override void Update()
    {
        if (!weapon) return;
        var t = Transform;
        if (!target)
        {
            Pick(t.Position);
            return;
        }
        var to = target!.Transform.Position - t.Position;
        t.Rotation = Quaternion.Lerp(t.Rotation, Mathx.LookRotation(to, Vector3.UnitY), Mathx.Clamp01(Time.DeltaTime * 3f));
        // A dot product of 0.9 is about 26 degrees off the forward axis, so firing starts before
        // the turn is complete.
        if (Vector3.Dot(Mathx.NormalizeSafe(to), t.Forward) > 0.9f) weapon!.LaunchWeapon(indexWeapon);
        if (Time.Now >= timeAIattack + 3f) target = null;
    }

    void Pick(Vector3 position)
    {
        var finder = WeaponSystem.Finder;
        if (!finder) return;
        for (int i = 0; i < TargetTag.Count; i++)
        {
            var collector = finder!.FindTargetTag(TargetTag[i]);
            if (collector == null) continue;
            float best = Distance;
            var targets = collector.Targets;
            for (int k = 0; k < targets.Count; k++)
            {
                var candidate = targets[k];
                if (!candidate) continue;
                float d = Vector3.Distance(candidate.Transform.Position, position);
                if (d >= best) continue;
                best = d;
                target = candidate;
                // The upper bound is exclusive, and Max keeps the draw at index 0 when the
                // controller has no launchers.
                indexWeapon = Rand.Range(0, Math.Max(1, weapon!.WeaponLists.Length));
                timeAIattack = Time.Now;
            }
        }
    }
}
