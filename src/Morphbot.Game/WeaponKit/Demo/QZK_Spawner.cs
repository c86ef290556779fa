using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>Keeps up to <see cref="QZK_SpawnerBase.ObjectCount"/> enemies up: one more every <see cref="QZK_SpawnerBase.TimeSpawn"/> seconds, around itself.</summary>
public class QZK_Spawner : QZK_SpawnerBase
{
    /// <summary>Axes of the spawn point held at the spawner's own coordinate.</summary>
    public bool LockX, LockY, LockZ;

    protected override void OnSpawned(GameObject copy)
    {
        var p = copy.Transform.Position;
        var own = Transform.Position;
        if (LockX) p.X = own.X;
        if (LockY) p.Y = own.Y;
        if (LockZ) p.Z = own.Z;
        copy.Transform.Position = p;
    }
}
