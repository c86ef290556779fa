using System.Numerics;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>A gun turret: takes the nearest object of its tags, turns toward it and fires a random launcher while it points at it.</summary>
public class AILook : Behaviour
{
    public List<string> TargetTag = ["Player"];
    public int indexWeapon;
    public GameObject? target;
    public WeaponController? weapon;
    /// <summary>When the current target was picked; the turret looks again 3 s later.</summary>
    public float timeAIattack;

    protected override void Start() => weapon = GetComponent<WeaponController>();

    protected override void Update()
    {
        if (!target || !target!.ActiveInHierarchy || Time.Now >= timeAIattack + 3f)
        {
            target = AirTargets.Nearest(TargetTag, Transform.Position, float.MaxValue);
            if (!target) return;
            timeAIattack = Time.Now;
            int count = weapon ? weapon!.WeaponLists.Count : 0;
            indexWeapon = count > 0 ? Rand.Range(0, count) : 0;
        }
        var t = Transform;
        var to = target!.Transform.Position - t.Position;
        t.Rotation = Quaternion.Lerp(t.Rotation, Mathx.LookRotation(to, Vector3.UnitY), Mathx.Clamp01(Time.DeltaTime * 3f));
        if (weapon && Vector3.Dot(Mathx.NormalizeSafe(to), t.Forward) > 0.9f) weapon!.LaunchWeapon(indexWeapon);
    }
}
