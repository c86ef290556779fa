namespace QZKWeaponSystem;

/// <summary>
/// The scene's two shared kit services, published by <see cref="QZK_WeaponSystemManager"/> when it wakes.
/// Absent (null or destroyed) means no pooling and no target lists: every user then creates and destroys
/// its copies itself and finds no targets. Test liveness with <c>if (WeaponSystem.Pool)</c>.
/// </summary>
public static class WeaponSystem
{
    public static QZK_ObjectPoolManager? Pool;
    public static QZK_FinderPool? Finder;
}
