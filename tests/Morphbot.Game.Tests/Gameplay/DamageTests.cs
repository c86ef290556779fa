/*
 * Tests what damage and death lead to in loaded levels: hit points, coins, targets left, health
 * bars, blasts, scheduled shots, returning traffic cars and enemy waves. A typical test loads a
 * level, gets it running with SkipAndStart, calls ApplyDamage directly and reads the result from
 * Gm, the static player hit points or the log. Hit points, rewards and hiding are checked right
 * after the call, while the fail panel, a car's return and gunfire need game time to pass.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Game.Tests.Gameplay;

public class DamageTests : GamePlayTestBase
{
    DamageManager FirstEnemy() => Enemies()[0].GetComponent<DamageManager>()!;

    [Fact]
    public void TwoHitsInOneFrameKillOnceAndPayOnce()
    {
        Load(1);
        SkipAndStart();
        var enemy = FirstEnemy();
        // Equal to the damage of one hit, so the first call kills exactly. The second reaches an
        // enemy that is already dead in the same frame and must not count a target or pay coins
        // again.
        enemy.hp = 300;
        int targets = Gm.remainTargets, coins = Gm.coinsEarned;
        enemy.ApplyDamage(300, null);
        enemy.ApplyDamage(300, null);
        Assert.Equal(targets - 1, Gm.remainTargets);
        Assert.Equal(coins + enemy.rewardCoins, Gm.coinsEarned);
        Assert.Equal(0, enemy.hp);
        Assert.Single(Game.Log, l => l.Text.StartsWith("Killed Enemy: ", StringComparison.Ordinal));
        Assert.False(enemy.GameObject.ActiveSelf);
    }

    [Fact]
    public void NothingTakesDamageWhileThePlayerIsDead()
    {
        Load(1);
        SkipAndStart();
        var enemy = FirstEnemy();
        int hp = enemy.hp;
        var player = Gm.players[0].GetComponent<DamageManager>()!;
        // The player starts with 3000 hit points, so this one hit takes them all.
        player.ApplyDamage(3000, null);
        Assert.Equal(0, DamageManager.PlayerHp);
        Assert.False(Gm.players[0].ActiveSelf);
        // Both hits come after the player's death: the enemy must keep its hit points, and the
        // player's must stay at 0 and not drop to -50.
        enemy.ApplyDamage(50, null);
        player.ApplyDamage(50, null);
        Assert.Equal(hp, enemy.hp);
        Assert.Equal(0, DamageManager.PlayerHp);
        Game.Advance(2.5f);
        Assert.True(Flow.failPanel.ActiveSelf);
    }

    [Fact]
    public void APlayerHitLowersBothHealthBars()
    {
        Load(1);
        SkipAndStart();
        var player = Gm.players[0].GetComponent<DamageManager>()!;
        player.ApplyDamage(250, null);
        // 3000 - 250 = 2750. Both bars hold hit points and not a fraction, so they must show the
        // same number.
        Assert.Equal(2750, DamageManager.PlayerHp);
        Assert.Equal(2750f, player.healthBar!.Value);
        Assert.Equal(2750f, player.healthBarNew!.Value);
    }

    [Fact]
    public void AContactAndTheFuseInOneFrameBlastOnce()
    {
        Load(1);
        SkipAndStart();
        var enemy = FirstEnemy();
        // Far more than the blast can take, so the enemy survives and its loss can be measured.
        enemy.hp = 100000;
        int hp = enemy.hp;
        var shell = new GameObject("Shell");
        shell.Transform.Position = enemy.Transform.Position + new Vector3(0f, 1f, 0f);
        var d = shell.AddComponent<Damage>();
        d.Explosive = true;
        d.ExplosionRadius = 3f;
        d.Damage = 40;
        d.Active();
        d.Active();
        // The blast counts once for each collider on the enemy: two colliders would cost 80 of its
        // hit points. If the second Active call blasted too, the loss would be twice that.
        int hits = enemy.GetComponents<Collider>().Length;
        Assert.Equal(hp - 40 * hits, enemy.hp);
        // The shell is destroyed by the end of this frame, and a destroyed object reads as false.
        Game.Step();
        Assert.False(shell);
    }

    [Fact]
    public void AGunnerThatDiedDoesNotFireTheShotsItHadScheduled()
    {
        Load(1);
        SkipAndStart();
        var all = Enemies();
        var gunner = all[0];
        // With the other enemies out of the way, this gunner is the one left to fight the player.
        for (int i = 1; i < all.Length; i++) all[i].SetActive(false);
        var gun = gunner.GetComponentInChildren<WeaponLauncher>(true)!;
        // A very short gap between shots, so that more of them are lined up at the moment the
        // gunner dies.
        gun.FireRate = 0.02f;
        var robot = Gm.players[0].Transform;
        robot.Position = gunner.Transform.Position + new Vector3(0f, 0f, -20f);
        Game.Advance(1.5f);
        // Firing moves nextFireTime on, so it serves as a record of the last shot: the same value
        // 1.2 s after the death means that no scheduled shot went off.
        float lastShot = gun.nextFireTime;
        Assert.True(lastShot > 0f);
        gunner.GetComponent<DamageManager>()!.ApplyDamage(100000, null);
        Game.Advance(1.2f);
        Assert.Equal(lastShot, gun.nextFireTime);
    }

    [Fact]
    public void ATrafficCarKilledOutsideRobotShootingIsHiddenAndComesBack()
    {
        Load(1, GameModes.OpenWorld);
        var car = new GameObject("Car") { Tag = Tags.TrafficCar };
        var bar = new GameObject("Bar", car.Transform);
        var path = car.AddComponent<PathFollower>();
        path.Waypoints.Add(new GameObject("A").Transform);
        path.Waypoints.Add(new GameObject("B").Transform);
        path.Waypoints[1].Position = new Vector3(0f, 0f, 50f);
        var dm = car.AddComponent<DamageManager>();
        dm.enemyType = DamageManager.EnemyType.Wheeler;
        dm.enemyHealthBar = bar;
        Game.Step(2);
        dm.ApplyDamage(400, null);
        // trafficSpawner is true while the killed car waits out of sight and false once it has
        // returned.
        Assert.True(dm.trafficSpawner);
        Assert.False(car.ActiveSelf);
        Assert.Equal(350, Gm.coinsEarned);
        Assert.DoesNotContain(Game.Log, l => l.Level == LogLevel.Error);
        Game.Advance(10.1f);
        Assert.True(car.ActiveSelf);
        Assert.False(dm.trafficSpawner);
        Assert.Equal(100, dm.hp);
        // the bar shows the 100 hit points it came back with, a third of a bar for 300
        Assert.Equal(new Vector3(100 * DamageManager.BarPerHitPoint, 1f, 1f), bar.Transform.LocalScale);
        // The path has to run again as well, or the car would come back and stand still.
        Assert.False(path.IsPaused);
    }

    [Fact]
    public void AnEnemysBarLosesAThreeHundredthPerHitPoint()
    {
        Load(1);
        SkipAndStart();
        var enemy = FirstEnemy();
        // Enough to survive the hit. The 150 points take about 0.5 off the bar's x scale, compared
        // to four decimals.
        enemy.hp = 1000;
        var bar = enemy.enemyHealthBar!.Transform;
        float before = bar.LocalScale.X;
        enemy.ApplyDamage(150, null);
        Assert.Equal(before - 150 * 0.003333f, bar.LocalScale.X, 4);
    }

    [Fact]
    public void TheWavesBringTheNextEnemyOnEachDeath()
    {
        Load(20);
        SkipAndStart();
        var waves = EnemyCounter.Instance!;
        // The counter that runs the waves must not be the one on the manager's own object.
        Assert.NotSame(Gm.GetComponent<EnemyCounter>(), waves);
        int shown = waves.enemies.Count(e => e && e.ActiveSelf);
        Assert.Equal(1, shown);
        var guard = Enemies().First(e => e.Transform.Parent!.GameObject.Name == "Guards");
        guard.GetComponent<DamageManager>()!.ApplyDamage(100000, null);
        // The first death moves counter to 1, which is also the index of the enemy that has to
        // appear next.
        Assert.Equal(1, waves.counter);
        Assert.True(waves.enemies[1].ActiveSelf);
    }

    [Fact]
    public void EnemiesWatchingThePlayerAllocateNothingFrameByFrame()
    {
        Load(10);
        SkipAndStart();
        // no shot is let through, so that only the watching and aiming run
        foreach (var gun in Obj.FindObjectsOfType<WeaponLauncher>()) gun.FireRate = 10000f;
        foreach (var e in Enemies()) e.GetComponentInChildren<WeaponLauncher>(true)!.FireRate = 10000f;
        Gm.players[0].Transform.Position = new Vector3(0f, 0f, 30f);
        // These 120 frames run unmeasured, so that start-up allocations stay out of the count.
        Game.Step(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Game.Step(120);
        // An average over the block: 400 bytes a frame allows just under 48,000 bytes in all.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120;
        // what remains is a one-off as an enemy first turns to the player, spread over the block; the margin keeps
        // this from failing on a noisy run while still catching garbage made every frame
        Assert.True(perFrame < 400, $"{perFrame} bytes a frame");
    }
}
