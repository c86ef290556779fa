/*
 * Prepares the destructible buildings around the player by distance. Start arms a timer, and
 * buildingz re-arms it on each run, takes the current player from the GameManager on the same
 * object, and calls Initialize for each building that is near enough. Component lookups are cached
 * in an array parallel to buildings, so one index serves both.
 */
using Morphbot.Engine;
using Morphbot.Gameplay;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>Gets the destructible buildings within 100 units of the player ready, every 3 s.</summary>
public class objopener3 : Behaviour
{
    public const float Radius = 100f, Period = 3f;

    public GameObject? player;
    public GameObject[] buildings = [];
    public float dist;

    [NonSerialized] GameManager? manager;
    [NonSerialized] DestructibleBuilding?[] destructible = [];

    protected override void Start() => Invoke(nameof(buildingz), 1f);

    public void buildingz()
    {
        Invoke(nameof(buildingz), Period);
        manager ??= GetComponent<GameManager>();
        player = manager ? manager!.currentPlayer : null;
        if (!player) return;
        // Looked up again only when the lengths differ; replacing an element in an array of the
        // same length keeps the old component.
        if (destructible.Length != buildings.Length)
        {
            destructible = new DestructibleBuilding?[buildings.Length];
            for (int i = 0; i < buildings.Length; i++)
                if (buildings[i]) destructible[i] = buildings[i].GetComponent<DestructibleBuilding>();
        }
        var from = player!.Transform.Position;
        for (int i = 0; i < buildings.Length; i++)
        {
            if (!buildings[i]) continue;
            float d = System.Numerics.Vector3.Distance(from, buildings[i].Transform.Position);
            dist = d;
            // A building that stays in range gets this call on every check; one at exactly 100
            // units does not.
            if (d < Radius) destructible[i]?.Initialize();
        }
    }
}
