using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>The kit's damage record, sent by copy with the message "ApplyDamage".</summary>
public struct DamagePack
{
    /// <summary>Hit points to take away.</summary>
    public int Damage;
    /// <summary>The object that caused the damage, or none.</summary>
    public GameObject? Owner;

    public DamagePack(int damage, GameObject? owner)
    {
        Damage = damage;
        Owner = owner;
    }
}
