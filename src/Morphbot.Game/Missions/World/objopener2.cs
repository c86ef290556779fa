using Morphbot.Engine;
using Morphbot.Gameplay;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>
/// Wakes the traffic near the player and puts far traffic to sleep, every 3 s: a car whose path is within
/// 80 units drives on, one more than 120 units away is hidden and paused. A car waiting to come back after
/// its destruction is never woken here.
/// </summary>
public class objopener2 : Behaviour
{
    public const float WakeRadius = 80f, SleepRadius = 120f, Period = 3f;

    public GameObject? player;
    public GameObject[] cars = [];
    public GameObject[] paths = [];
    public float dist;

    [NonSerialized] GameManager? manager;
    [NonSerialized] DamageManager?[] damage = [];
    [NonSerialized] PathFollower?[] followers = [];

    protected override void Start() => Invoke(nameof(trafficchecker), 2f);

    public void trafficchecker()
    {
        // the next check first, so that a check that finds nothing to measure from still comes round again
        Invoke(nameof(trafficchecker), Period);
        manager ??= GetComponent<GameManager>();
        player = manager ? manager!.currentPlayer : null;
        if (!player) return;
        if (damage.Length != cars.Length) CacheCars();
        var from = player!.Transform.Position;
        int n = Math.Min(paths.Length, cars.Length);
        for (int i = 0; i < n; i++)
        {
            var car = cars[i];
            if (!car || !paths[i]) continue;
            float d = System.Numerics.Vector3.Distance(from, paths[i].Transform.Position);
            dist = d;
            if (d < WakeRadius && !(damage[i] is { } dm && dm.trafficSpawner))
            {
                car.SetActive(true);
                followers[i]?.Resume();
                continue;
            }
            if (System.Numerics.Vector3.Distance(from, car.Transform.Position) > SleepRadius)
            {
                car.SetActive(false);
                followers[i]?.Pause(0f);
            }
        }
    }

    void CacheCars()
    {
        damage = new DamageManager?[cars.Length];
        followers = new PathFollower?[cars.Length];
        for (int i = 0; i < cars.Length; i++)
        {
            if (!cars[i]) continue;
            damage[i] = cars[i].GetComponent<DamageManager>();
            followers[i] = cars[i].GetComponent<PathFollower>();
        }
    }
}
