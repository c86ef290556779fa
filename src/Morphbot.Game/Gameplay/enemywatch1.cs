#pragma warning disable CS8981 // the game's own class names are lower case
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>A patrolling enemy that faces the target's own position, tilting as well.</summary>
public class enemywatch1 : enemywatch
{
    protected override bool Tilts => true;
}
