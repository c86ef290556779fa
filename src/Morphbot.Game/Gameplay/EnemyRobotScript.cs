using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>On each spawned enemy: one more object to destroy with it when the spawner removes it.</summary>
public class EnemyRobotScript : Behaviour
{
    public GameObject? childToDestroy;
}
