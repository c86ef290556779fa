#pragma warning disable CS8981 // the game's own class names are lower case
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>The player robot's gun models and HUD fire buttons (entry 3 is the hammer button).</summary>
public class weapons : Behaviour
{
    public List<GameObject> guns = new();
    public List<GameObject> firebuttons = new();
}
