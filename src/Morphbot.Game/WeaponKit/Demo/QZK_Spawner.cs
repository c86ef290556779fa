using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>Keeps up to <see cref="ObjectCount"/> enemies up: one more every <see cref="TimeSpawn"/> seconds, around itself.</summary>
public class QZK_Spawner : Behaviour
{
    public GameObject? ObjectSpawn;
    public float ScaleMult = 1f;
    public bool RandomScale = true;
    public float TimeSpawn = 20f;
    public int ObjectCount;
    public int Radiun;
    /// <summary>Axes of the spawn point held at the spawner's own coordinate.</summary>
    public bool LockX, LockY, LockZ;

    [NonSerialized] float timeSpawnTemp;

    protected override void Start() => DemoSpawn.HideRenderer(GameObject);

    protected override void Update()
    {
        if (!ObjectSpawn || Time.Now < timeSpawnTemp + TimeSpawn || DemoSpawn.Enemies() >= ObjectCount) return;
        var copy = DemoSpawn.Make(ObjectSpawn!, Transform, Radiun, RandomScale, ScaleMult);
        var p = copy.Transform.Position;
        var own = Transform.Position;
        if (LockX) p.X = own.X;
        if (LockY) p.Y = own.Y;
        if (LockZ) p.Z = own.Z;
        copy.Transform.Position = p;
        timeSpawnTemp = Time.Now;
    }
}
