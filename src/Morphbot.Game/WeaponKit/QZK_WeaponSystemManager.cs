using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// Sits on the scene's weapon-system object: publishes the scene's pool manager and target finder in
/// <see cref="WeaponSystem"/> when it wakes, and once the scene is running checks the kit's templates.
/// </summary>
public class QZK_WeaponSystemManager : Behaviour
{
    protected override void Awake()
    {
        WeaponSystem.Pool = FindObjectOfType<QZK_ObjectPoolManager>();
        WeaponSystem.Finder = FindObjectOfType<QZK_FinderPool>();
    }

    protected override void Start() => KitTemplates.Check();

    protected override void OnDestroy()
    {
        // the statics stay: the next scene's manager sets them again, and a destroyed one counts as absent
        if (WeaponSystem.Pool) WeaponSystem.Pool!.ClearPool();
        if (WeaponSystem.Finder) WeaponSystem.Finder!.ClearTarget();
    }
}
