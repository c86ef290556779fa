using System.Numerics;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.GamePlay;

/// <summary>The parts of a biped that animations and the walk swing move.</summary>
sealed class BipedParts
{
    public Transform Body = null!, Head = null!, ArmL = null!, ArmR = null!, LegL = null!, LegR = null!;
}
