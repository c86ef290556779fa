using System.Numerics;
using Kind = Morphbot.Gameplay.DamageManager.EnemyType;

namespace Morphbot.Scenes.GamePlay;

/// <summary>
/// The 40 RobotShooting levels. Each level brings more enemies, tougher ones and new kinds, shoots back
/// faster and harder, and leaves relatively less time; even levels add a coin target that the kill
/// rewards can always reach.
/// </summary>
static class LevelTable
{
    public const int Count = 40;

    static LevelPlan[]? levels;

    public static LevelPlan Get(int number) => All[Math.Clamp(number, 1, Count) - 1];

    public static LevelPlan[] All => levels ??= Build();

    /// <summary>One column of the table, level by level (entry 0 is level 1).</summary>
    public static T[] Column<T>(Func<LevelPlan, T> pick) => Array.ConvertAll(All, l => pick(l));

    static Kind[] Pool(int level)
    {
        var pool = new List<Kind> { Kind.Spider, Kind.Walker };
        if (level >= 4) pool.Add(Kind.Tank);
        if (level >= 8) pool.Add(Kind.Wheeler);
        if (level >= 12) pool.Add(Kind.Horse);
        if (level >= 16) pool.Add(Kind.Robot);
        if (level >= 20) pool.Add(Kind.Tiger);
        return pool.ToArray();
    }

    static SetPieceKind SetPieceOf(int level) => level switch
    {
        5 or 14 or 23 or 32 => SetPieceKind.Cage,
        9 or 18 or 27 or 36 => SetPieceKind.Remote,
        7 or 12 or 21 or 30 or 39 => SetPieceKind.Explosive,
        _ => SetPieceKind.None,
    };

    static readonly string[] Hints =
    [
        "Keep moving: enemy shots are slow, and a moving robot is hard to hit.",
        "Hold FIRE (Space or the left mouse button) and sweep the mouse across a group.",
        "Rockets (Q) lock on and blast everything around the target: keep your distance.",
        "Tanks are tough but slow. Circle them and keep firing.",
        "Spiders are quick and low. Aim at the ground just in front of them.",
        "Armoured cars come back after a while and pay again: good for coin targets.",
        "Reinforcements keep coming until their wave is spent: take them one by one.",
        "Robots hit hard. Use the buildings as cover and your rockets on them.",
    ];

    static LevelPlan[] Build()
    {
        var all = new LevelPlan[Count];
        for (int n = 1; n <= Count; n++) all[n - 1] = Make(n);
        return all;
    }

    /// <summary>
    /// Three levels are deliveries instead of fights, one in each third of the table, each a longer and
    /// harder chain: two cars with a camera shot at each spot, three cars that the spots hold still, and
    /// two planes flown to landing pads across the plaza.
    /// </summary>
    static DeliveryPlan? DeliveryOf(int level) => level switch
    {
        11 => new(DeliverySpotKind.CameraShot,
        [
            new(new(-20f, 0f, 0f), 0f, new(-14f, 0f, 48f), 0f),
            new(new(25f, 0f, 10f), 0f, new(-25f, 0f, 66f), 0f),
        ]),
        25 => new(DeliverySpotKind.HoldStill,
        [
            new(new(0f, 0f, 6f), 0f, new(-28f, 0f, 70f), 90f),
            new(new(28f, 0f, -10f), 0f, new(28f, 0f, 70f), 0f),
            new(new(-30f, 0f, 40f), 90f, new(0f, 0f, -12f), 180f),
        ]),
        35 => new(DeliverySpotKind.Plane,
        [
            new(new(0f, 50f, -20f), 0f, new(25f, 0f, 75f), 0f),
            new(new(-30f, 50f, 80f), 180f, new(-20f, 0f, 0f), 0f),
        ]),
        _ => null,
    };

    static LevelPlan Delivery(int n, DeliveryPlan delivery)
    {
        int stages = delivery.Stages.Length;
        // time for the way there, the wait in the spot and the camera shot of each link, less as the levels go on
        int limit = (delivery.Plane ? 45 : 60) * stages + 30 - n / 5 * 5;
        limit = (limit + 9) / 10 * 10;
        string objective = delivery.Plane
            ? $"Fly the plane to the landing pad under the green beacon and hold it there until the bar is full. {stages} planes to deliver."
            : $"Drive the car into the marked spot and stop inside it until the bar is full; the next car waits by the next spot. {stages} cars to deliver.";
        string hint = delivery.Plane
            ? "A and D turn the plane, W climbs and S dives, Shift boosts. The green beacon marks the pad from far away."
            : "W drives, S brakes and reverses, A and D steer. Leaving the spot empties the bar: stop well inside it.";
        return new LevelPlan(n, stages, 0, limit, objective, hint, [], [], [], SetPieceKind.None, 0, 0, Math.Min(4, (n - 1) / 8), delivery);
    }

    static LevelPlan Make(int n)
    {
        if (DeliveryOf(n) is { } delivery) return Delivery(n, delivery);
        var random = new Random(n * 7919 + 13);
        var pool = Pool(n);
        int count = 3 + (n - 1) * 14 / 39;
        // past the middle levels the pressure grows more slowly, so that the last levels stay winnable
        int guards = Math.Min(count, 2 + Math.Min(n, 18) / 6);
        int tier = Math.Min(4, (n - 1) / 8);
        float fireRate = MathF.Max(0.6f, 0.8f - n * 0.0125f);
        int baseHp = n <= 20 ? 150 + n * 25 : 650 + (n - 20) * 8;

        var ordinary = new EnemyPlan[count];
        for (int i = 0; i < count; i++)
        {
            var kind = pool[random.Next(pool.Length)];
            // every tenth level ends with an enemy robot at the back
            if (n % 10 == 0 && i == count - 1) kind = Kind.Robot;
            int hp = (int)(baseHp * EnemyKinds.Of(kind).Toughness);
            if (n % 10 == 0 && i == count - 1) hp *= 2;
            ordinary[i] = new EnemyPlan(kind, Spot(random, i, count), 180f + random.Next(-40, 41), hp, fireRate, tier);
        }

        var extras = Array.Empty<EnemyPlan>();
        if (n >= 6 && n % 3 == 0)
        {
            extras = new EnemyPlan[1 + n / 12];
            for (int i = 0; i < extras.Length; i++)
            {
                var kind = pool[random.Next(pool.Length)];
                var at = new Vector3(random.Next(-30, 31), 0f, 74f - random.Next(0, 8));
                extras[i] = new EnemyPlan(kind, at, 180f, (int)(baseHp * EnemyKinds.Of(kind).Toughness), fireRate, tier);
            }
        }

        bool even = n % 2 == 0;
        int targets = even ? Math.Max(1, count - 1) : count;
        int rewards = 0;
        foreach (var e in ordinary) rewards += EnemyKinds.Of(e.Kind).Reward;
        int coinTarget = even ? Math.Max(500, rewards * 8 / 10 / 50 * 50) : 0;
        long totalHp = 0;
        foreach (var e in ordinary) totalHp += e.Hp;
        float margin = 2.2f - n * 0.015f;
        int limit = (int)(45 + totalHp / 170f * margin + count * 8);
        limit = (limit + 9) / 10 * 10;

        var setPiece = SetPieceOf(n);
        string objective = even
            ? $"Destroy {targets} enemy machines and earn {coinTarget} coins from their wrecks."
            : $"Destroy all {targets} enemy machines before the clock runs out.";
        objective += setPiece switch
        {
            SetPieceKind.Cage => " Or reach the cage and free the prisoner to end the mission at once.",
            SetPieceKind.Remote => " Or reach the remote detonator to end the mission at once.",
            SetPieceKind.Explosive => " Or set off the explosive charge to end the mission at once.",
            _ => "",
        };
        if (extras.Length > 0) objective += " Reinforcements are on their way.";

        return new LevelPlan(n, targets, coinTarget, limit, objective, Hints[(n - 1) % Hints.Length],
            ordinary[..guards], ordinary[guards..], extras, setPiece,
            Boxes: 2 + n % 3, ArmouredCars: even && n >= 10 ? (n >= 30 ? 2 : 1) : 0, tier);
    }

    /// <summary>Places enemies across the arena ahead of the player, nearer ones first.</summary>
    static Vector3 Spot(Random random, int i, int count)
    {
        float depth = 18f + 52f * (i + 0.5f) / count;
        float x = random.Next(-28, 29);
        return new Vector3(x, 0f, depth + random.Next(-3, 4));
    }
}
