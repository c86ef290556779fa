#pragma warning disable CS8981 // the game's own class names are lower case
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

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
