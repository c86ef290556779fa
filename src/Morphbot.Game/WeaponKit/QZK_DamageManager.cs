using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// The kit's receiver: hit points and death. It answers "ApplyDamage" with a <see cref="DamagePack"/>, dies
/// once at the first damage that takes <see cref="HP"/> to 0 or below, and ignores damage after that.
/// A pooled receiver starts every reuse with its full hit points.
/// </summary>
public class QZK_DamageManager : Behaviour
{
    /// <summary>Death-effect template.</summary>
    public GameObject? Effect;
    public int HP = 100;
    /// <summary>The object that last damaged it.</summary>
    public GameObject? LatestHit;

    [NonSerialized] QZK_ObjectPool? objPool;
    [NonSerialized] int fullHP = int.MinValue;

    protected override void Awake() => objPool = GetComponent<QZK_ObjectPool>();

    protected override void OnEnable()
    {
        // the first showing takes the hit points the object was given; every reuse from the pool starts again there
        if (fullHP == int.MinValue) fullHP = HP;
        else if (objPool) HP = fullHP;
    }

    public virtual void ApplyDamage(DamagePack damage)
    {
        if (HP <= 0) return;
        HP -= damage.Damage;
        LatestHit = damage.Owner;
        if (HP <= 0) Dead();
    }

    public virtual void ApplyDamage(int damage)
    {
        if (HP <= 0) return;
        HP -= damage;
        if (HP <= 0) Dead();
    }

    public void Dead()
    {
        if (Effect)
        {
            var t = Transform;
            if (WeaponSystem.Pool && Effect!.GetComponent<QZK_ObjectPool>() != null) WeaponSystem.Pool!.Instantiate(Effect, t.Position, t.Rotation);
            else Instantiate(Effect!, t.Position, t.Rotation);
        }
        // told before it goes back to the pool: a hidden object's behaviours would not hear it
        SendMessage("OnDead");
        if (objPool) objPool!.Destroying();
        else Destroy(GameObject);
    }
}
