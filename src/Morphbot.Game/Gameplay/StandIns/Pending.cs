using Morphbot.Engine;

// Stand-ins for classes that other parts of the game own and that this part only touches. Each holds
// just the members used here; the real class replaces its stand-in (delete the stand-in then).

namespace Morphbot.Gameplay
{
    /// <summary>Stand-in: the open-world enemy spawner (the open-world work replaces it).</summary>
    public class SpawningManager : Behaviour
    {
        public static SpawningManager? Instance;
        public static int CurrentEnemyCount;
        public List<GameObject> spawnedEnemies = new();
        public Transform? playerTransform;

        protected override void Awake() { Instance = this; CurrentEnemyCount = 0; }

        public void SpawnRoutine() { }

        public void EnemyKilled(GameObject enemy)
        {
            if (spawnedEnemies.Remove(enemy)) CurrentEnemyCount -= 1;
        }
    }

    /// <summary>
    /// A burning or smoking effect that plays and stops: shows its visual while playing. Stand-in until the
    /// engine has particles of its own.
    /// </summary>
    public class ParticleBurst : Behaviour
    {
        public GameObject? Visual;
        [NonSerialized] bool playing;
        public bool IsPlaying => playing;
        public void Play() { playing = true; if (Visual) Visual!.SetActive(true); }
        public void Stop() { playing = false; if (Visual) Visual!.SetActive(false); }
    }
}

namespace Morphbot.Missions
{
    /// <summary>Stand-in: the open-world mission registry.</summary>
    [RunOrder(Morphbot.Gameplay.GameplayOrder.MissionRegistry)]
    public class _GamePlayScript : Behaviour
    {
        public static _GamePlayScript? Instance;
        public GameObject[] levelGO = [];
        public Transform[] levelSpawnPoint = [];
        protected override void Awake() => Instance = this;
        public void CheckGamePoints() { }
        public void CheckLocks() { }
    }

    /// <summary>Stand-in: one open-world mission station.</summary>
    public class LevelManager : Behaviour
    {
        public static LevelManager? Instance;
        public int levelNumber;
        public int levelReward;
        /// <summary>The station's mission root.</summary>
        public GameObject? levelGo;
    }

    /// <summary>Stand-in: the parking counters.</summary>
    public class ParkingManager : Behaviour
    {
        public static int Counter;
        public static int ParkedCounter;
    }

    /// <summary>Stand-in: the parking sensor on a vehicle.</summary>
    public class ParkingDummyScript : Behaviour { }

    /// <summary>Stand-in: the checkpoint race counter.</summary>
    public class CheckPointScript : Behaviour
    {
        public static int checkPointCounter;
    }

    /// <summary>Stand-in: the speed trap's player handler.</summary>
    public class Player_Handler : Behaviour
    {
        public static Player_Handler? Instance;
        public GameObject speedCameraFront = null!;
    }
}
