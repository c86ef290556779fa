#pragma warning disable CS8981 // the game's own class names are lower case
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>Hands the manager object (tagged "manager") to the enemy watchers on the same object.</summary>
public class objstopass : Behaviour
{
    public GameObject? manager;

    protected override void Awake() => manager = GameObject.FindWithTag(Tags.Manager);
}
