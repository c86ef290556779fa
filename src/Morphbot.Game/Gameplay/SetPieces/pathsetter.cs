/*
 * Does nothing when started: Start is empty and no state is held.
 */
#pragma warning disable CS8981 // the game's own class names are lower case
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

public class pathsetter : Behaviour
{
    protected override void Start() { }
}
