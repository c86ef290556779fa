/*
 * Covers the kit's demo pieces: the tower shop and its income from kills, riders on waypoints, and
 * the spawner whose enemies grow tougher. Each test builds only the objects it needs through
 * Scene, which also runs the first frame, and then calls the shop or advances the game.
 */
using System.Numerics;
using Morphbot.Engine;
using Morphbot.WeaponKit.Waypoints;
using QZKWeaponSystem;

namespace Morphbot.Game.Tests.WeaponKit;

public class DemoTests : KitTestBase
{
    [Fact]
    public void TheShopSellsATowerOnlyWhenTheMoneyCoversItsPrice()
    {
        QZK_BuyMenu shop = null!;
        Scene(() =>
        {
            // The tower for sale is a template under the hidden holder. Only bought copies carry
            // the "(Clone)" name that is counted.
            var tower = new GameObject("Tower", Holder.Transform);
            shop = new GameObject("Shop").AddComponent<QZK_BuyMenu>();
            shop.Towers = [tower];
            shop.TowersPrice = [60];
            shop.Money = 50;
        });
        // 50 does not cover the price of 60, so the selection stays at -1, meaning none, and
        // placing does nothing.
        shop.Select(0);
        Assert.Equal(-1, shop.Selected);
        shop.PlaceTower(Vector3.Zero);
        Assert.Equal((50, 0), (shop.Money, Copies("Tower")));
        shop.Money = 70;
        shop.Select(0);
        // Placing is what pays: 70 less 60 leaves 10. It also clears the selection, so another
        // tower needs a new Select call.
        shop.PlaceTower(new Vector3(3, 0, 3));
        Assert.Equal((10, 1), (shop.Money, Copies("Tower")));
        Assert.Equal(-1, shop.Selected);
    }

    [Fact]
    public void AKillPaysTheShop()
    {
        QZK_BuyMenu shop = null!;
        QZK_DamageManager enemy = null!;
        Scene(() =>
        {
            shop = new GameObject("Shop").AddComponent<QZK_BuyMenu>();
            enemy = Target("Walker", Vector3.Zero);
            enemy.GameObject.AddComponent<QZK_EnemyDead>().MoneyPlus = 25;
        });
        enemy.ApplyDamage(new DamagePack(500, null));
        // No frame runs in between, so the payment and the score are booked within the ApplyDamage
        // call itself.
        Assert.Equal((25, 1), (shop.Money, shop.Score));
    }

    [Fact]
    public void ARiderWalksTheWaypointsInOrderAndGoesAtTheLast()
    {
        Transform[] points = [];
        QZK_WaypointRider rider = null!;
        Scene(() =>
        {
            var path = new GameObject("Waypoints");
            // The points become children of the "Waypoints" object in this order, which is the
            // order the rider is expected to follow.
            points = [Point(path, 0, 0, 2), Point(path, 2, 0, 2), Point(path, 2, 0, 0)];
            rider = new GameObject("Rider").AddComponent<QZK_WaypointRider>();
            rider.movementSpeed = 10f;
        });
        var order = new List<int>();
        // Records the target index whenever it changes. The loop ends once the rider is destroyed,
        // or after 120 frames if it never arrives.
        for (int i = 0; i < 120 && rider; i++)
        {
            if (order.Count == 0 || order[^1] != rider.TargetWaypoint) order.Add(rider.TargetWaypoint);
            Game.Step();
        }
        Assert.Equal([0, 1, 2], order);
        Assert.False(rider);
    }

    static Transform Point(GameObject path, float x, float y, float z)
    {
        var go = new GameObject("P", path.Transform);
        go.Transform.Position = new Vector3(x, y, z);
        return go.Transform;
    }

    [Fact]
    public void EachSpawnedEnemyIsTougherAndTheSixthHasEightMoreHitPoints()
    {
        QZK_EnemySpawner spawner = null!;
        Scene(() =>
        {
            var walker = new GameObject("Walker", Holder.Transform) { Tag = "Enemy" };
            walker.AddComponent<QZK_DamageManager>().HP = 10;
            walker.AddComponent<QZK_EnemyDead>();
            spawner = new GameObject("Spawner").AddComponent<QZK_EnemySpawner>();
            spawner.ObjectSpawn = walker;
            spawner.TimeSpawn = 1f;
            spawner.Delay = 0.5f;
            spawner.ObjectCount = 10;
            spawner.RandomScale = false;
        });
        // The first enemy may come no sooner than the delay of 0.5 s plus one interval of 1 s, so
        // at 1.4 s there is none yet.
        Game.Advance(1.4f);
        Assert.Equal(0, spawner.Spawned);
        Assert.True(Game.StepUntil(() => spawner.Spawned == 6, 8f));
        // Taking the last receiver as the newest enemy relies on the search returning objects in
        // the order they were made.
        var sixth = Obj.FindObjectsOfType<QZK_DamageManager>().Last();
        // The template has 10 hit points, and the sixth copy adds 8 to that.
        Assert.Equal(18, sixth.HP);
        Assert.Equal(20, sixth.GetComponent<QZK_EnemyDead>()!.MoneyPlus);
    }
}
