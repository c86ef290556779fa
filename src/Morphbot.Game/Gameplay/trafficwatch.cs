/*
 * Aims a turret's gun at the first listed target in range and fires with a delay. Each Update
 * first fires the calls that have come due, then turns the gun and queues another call for one
 * second later.
 */
#pragma warning disable CS8981 // the game's own class names are lower case
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>A gun turret on traffic: turns its gun towards the first form within range.</summary>
public class trafficwatch : Behaviour
{
    public List<GameObject> target = new();
    public GameObject selectedgun = null!;

    [NonSerialized] WeaponController? controller;
    [NonSerialized] readonly CallQueue weaponCalls = new();

    protected override void Start() => controller = GetComponent<WeaponController>();

    /// <summary>
    /// Discards calls that came due while disabled, so they do not fire in a burst.
    /// </summary>
    protected override void OnEnable() => weaponCalls.TakeDue(Time.Now);

    protected override void Update()
    {
        for (int n = weaponCalls.TakeDue(Time.Now); n > 0; n--) Weapon();
        int i = Gunner.FirstIndexInRange(Transform.Position, target, 3);
        if (i < 0) return;
        var at = target[i].Transform.Position;
        // The first list entry is aimed at 5 above the turret's own height, the others at 3.
        float lift = i == 0 ? 5f : 3f;
        selectedgun.Transform.LookAt(new Vector3(at.X, Transform.Position.Y + lift, at.Z));
        weaponCalls.Add(Time.Now + 1f);
    }

    public void Weapon() => Gunner.Fire(this, controller);
}
