using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Missions;

/// <summary>Stand-in: the open-world mission registry (the open-world work replaces it).</summary>
[RunOrder(GameplayOrder.MissionRegistry)]
public class _GamePlayScript : Behaviour
{
    public static _GamePlayScript? Instance;
    public GameObject[] levelGO = [];
    public Transform[] levelSpawnPoint = [];
    protected override void Awake() => Instance = this;
    public void CheckGamePoints() { }
    public void CheckLocks() { }
}
