#pragma warning disable CS8981 // the game's own class names are lower case
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

// Enemies that shoot back: each frame the first player form within 60 units (in list order, active
// only) is engaged; the shooter stops, faces it and asks its weapon controller to fire a second later.

/// <summary>A patrolling enemy that turns about the vertical only.</summary>
public class enemywatch : Behaviour
{
    public List<GameObject> target = new();

    [NonSerialized] internal PathFollower? path;
    [NonSerialized] internal Animator? animator;
    [NonSerialized] internal WeaponController? controller;
    [NonSerialized] internal int engaged = -1; // the animation shown last: 1 idle, 0 run
    [NonSerialized] readonly CallQueue weaponCalls = new();

    protected virtual bool Tilts => false;

    protected override void Start()
    {
        target = Gunner.TargetsFromManager(this);
        path = GetComponent<PathFollower>();
        animator = GetComponent<Animator>();
        controller = GetComponent<WeaponController>();
    }

    // calls that fell due while the enemy was hidden did nothing (a hidden gunner does not fire)
    protected override void OnEnable() => weaponCalls.TakeDue(Time.Now);

    protected override void Update()
    {
        for (int n = weaponCalls.TakeDue(Time.Now); n > 0; n--) Weapon();
        var seen = Gunner.FirstInRange(Transform.Position, target, 4);
        if (seen != null)
        {
            path?.Pause();
            if (animator != null && engaged != 1) { animator.Play("idle"); engaged = 1; }
            var at = seen.Transform.Position;
            var own = Transform.Position;
            Transform.LookAt(Tilts ? at : new Vector3(at.X, own.Y, at.Z));
            // "Weapon" a second later, once for every frame with a target in sight
            weaponCalls.Add(Time.Now + 1f);
        }
        else
        {
            path?.Resume();
            if (animator != null && engaged != 0) { animator.Play("run"); engaged = 0; }
        }
    }

    public void Weapon() => Gunner.Fire(this, controller);
}

/// <summary>A patrolling enemy that faces the target's own position, tilting as well.</summary>
public class enemywatch1 : enemywatch
{
    protected override bool Tilts => true;
}

/// <summary>A gun turret on traffic: turns its gun towards the first form within range.</summary>
public class trafficwatch : Behaviour
{
    public List<GameObject> target = new();
    public GameObject selectedgun = null!;

    [NonSerialized] WeaponController? controller;
    [NonSerialized] readonly CallQueue weaponCalls = new();

    protected override void Start() => controller = GetComponent<WeaponController>();

    protected override void OnEnable() => weaponCalls.TakeDue(Time.Now);

    protected override void Update()
    {
        for (int n = weaponCalls.TakeDue(Time.Now); n > 0; n--) Weapon();
        int i = Gunner.FirstIndexInRange(Transform.Position, target, 3);
        if (i < 0) return;
        var at = target[i].Transform.Position;
        float lift = i == 0 ? 5f : 3f;
        selectedgun.Transform.LookAt(new Vector3(at.X, Transform.Position.Y + lift, at.Z));
        weaponCalls.Add(Time.Now + 1f);
    }

    public void Weapon() => Gunner.Fire(this, controller);
}

static class Gunner
{
    const float Range = 60f;

    public static List<GameObject> TargetsFromManager(Behaviour b)
    {
        var pass = b.GetComponent<objstopass>();
        var gm = pass != null && pass.manager ? pass.manager!.GetComponent<GameManager>() : null;
        return gm != null ? new List<GameObject>(gm.players) : new List<GameObject>();
    }

    public static GameObject? FirstInRange(Vector3 from, List<GameObject> targets, int count)
    {
        int i = FirstIndexInRange(from, targets, count);
        return i < 0 ? null : targets[i];
    }

    /// <summary>The first of the candidate entries that is nearer than 60 and active in the scene.</summary>
    public static int FirstIndexInRange(Vector3 from, List<GameObject> targets, int count)
    {
        int n = Math.Min(count, targets.Count);
        for (int i = 0; i < n; i++)
        {
            var t = targets[i];
            if (!t) continue;
            if (Vector3.Distance(from, t.Transform.Position) < Range && t.ActiveInHierarchy) return i;
        }
        return -1;
    }

    /// <summary>A gunner that has died (hidden) while a shot was still scheduled does not fire.</summary>
    public static void Fire(Behaviour gunner, WeaponController? controller)
    {
        if (!gunner.GameObject.ActiveInHierarchy) return;
        (controller ?? gunner.GetComponent<WeaponController>())!.LaunchWeapon();
    }
}
