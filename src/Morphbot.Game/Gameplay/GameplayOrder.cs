using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Missions;

namespace Morphbot.Gameplay;

/// <summary>Start order of the scene's managers: the mission registry, then GameManager, then General.</summary>
public static class GameplayOrder
{
    public const int MissionRegistry = -300;
    public const int GameManager = -200;
    public const int General = -100;
}
