#pragma warning disable CS8981 // the game's own class names are lower case
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>A trigger that fails the level when the player enters it.</summary>
public class failcall : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!Tags.IsAnyPlayer(other.GameObject.Tag)) return;
        Log.Info(other.GameObject.Name);
        GameManager.Instance!.failcall();
    }
}
