#pragma warning disable CS8981 // the game's own class names are lower case
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>Holds patrol paths; no code reads them.</summary>
public class enemypaths : Behaviour
{
    public Transform[] pathz = [];
}
