using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>
/// Health and death of everything that can be hit: the player's forms (tagged "Player", sharing
/// <see cref="PlayerHp"/>), enemies, the extra wave (tagged "Extra") and traffic cars (tagged "TrafficCar").
/// </summary>
public class DamageManager : Behaviour
{
    public enum EnemyType { Robot = 0, Walker = 1, Tank = 2, Spider = 3, Horse = 4, Tiger = 5, Wheeler = 6 }

    public List<AudioClip> HitSound = new();
    public GameObject? Effect;
    public GameObject? enemyHealthBar;
    public List<GameObject?> robo = new();
    public int hp = 300;
    /// <summary>The player's hit points, for every form.</summary>
    public static int PlayerHp;
    /// <summary>An enemy's health bar is one unit long for 300 hit points; each hit shortens it by this much a point.</summary>
    public const float BarPerHitPoint = 0.003333f;
    /// <summary>What the player starts each level (and comes back after leaving a lost mission) with.</summary>
    public const int PlayerMaxHp = 3000;
    public int _maxHp;
    public ParticleBurst? onFireParticle;
    public Slider? healthBar;
    public Slider? healthBarNew;
    public bool trafficSpawner;
    public GameObject? coinsImage;
    public event Action<DamageManager>? OnDeath;
    public bool destroyOnDead;
    public float timeToDestroy = 5f;
    public SpawningManager? spawningManager;
    public EnemyType enemyType;
    public int rewardCoins;

    static readonly int[] Rewards = [1000, 350, 250, 350, 500, 500, 350];

    /// <summary>The coins a kill of that enemy type pays (none for a type outside the table).</summary>
    public static int RewardFor(EnemyType type) => (int)type >= 0 && (int)type < Rewards.Length ? Rewards[(int)type] : 0;

    bool IsPlayer => CompareTag(Tags.Player);

    protected override void Start()
    {
        if ((int)enemyType >= 0 && (int)enemyType < Rewards.Length) rewardCoins = RewardFor(enemyType);
        Log.Info("Reward Coins: " + GameManager.Num(rewardCoins));
        _maxHp = IsPlayer ? PlayerHp : hp;
        onFireParticle?.Stop();
        if (!coinsImage && !IsPlayer) coinsImage = GameManager.Instance ? GameManager.Instance!.enemyCoins : null;
        if (!spawningManager) spawningManager = FindObjectOfType<SpawningManager>();
    }

    /// <summary>One hit. A dead object takes no further hits, and while the player is dead nothing does.</summary>
    public void ApplyDamage(int damage, GameObject? killer)
    {
        if (hp <= 0 || PlayerHp <= 0) return;
        if (HitSound.Count > 0) AudioSource.PlayClipAtPoint(HitSound[Rand.Range(0, HitSound.Count)], Transform.Position);
        bool player = IsPlayer;
        if (player)
        {
            PlayerHp -= damage;
            if (healthBar != null) healthBar.Value -= damage;
            if (healthBarNew != null) healthBarNew.Value -= damage;
        }
        else
        {
            hp -= damage;
            if (enemyHealthBar)
            {
                var bar = enemyHealthBar!.Transform;
                var s = bar.LocalScale;
                bar.LocalScale = new Vector3(s.X - damage * BarPerHitPoint, s.Y, s.Z);
            }
        }
        int now = player ? PlayerHp : hp;
        if (onFireParticle != null && now < (int)(_maxHp * 0.5f)) onFireParticle.Play();
        if (now > 0) return;
        GetComponent<FlightOnDead>()?.OnDead(killer);
        Dead();
    }

    public void Dead()
    {
        var go = GameObject;
        if (Effect)
        {
            var fx = ShotPool.Take(Effect!, Transform.Position, Transform.Rotation);
            var mine = GetComponent<Rigidbody>();
            var theirs = fx.GetComponent<Rigidbody>();
            if (mine != null && theirs != null)
            {
                theirs.Velocity = mine.Velocity;
                var spin = Mathx.ToEuler(Mathx.Euler(Rand.Range(0f, 360f), Rand.Range(0f, 360f), Rand.Range(0f, 360f)));
                theirs.AddTorque(spin * Rand.Range(100, 2000));
            }
        }

        if (IsPlayer)
        {
            go.SetActive(false);
            EndPlayerControl();
            Invoke(nameof(WaitingToFail), 2f);
            return;
        }
        if (CompareTag(Tags.TrafficCar))
        {
            trafficSpawner = true;
            GameManager.Instance!.coinscount(rewardCoins);
            if (coinsImage)
            {
                Invoke(nameof(coinshow1), 0.2f);
                Log.Info("Destroy Traffic");
            }
            go.SetActive(false);
            GetComponent<PathFollower>()?.Pause();
            Invoke(nameof(SpawnAgain), 10f);
            return;
        }
        // a scene without the level set-up (the air-combat rounds) keeps no tally: what dies there just goes
        if (!GameManager.Instance)
        {
            go.SetActive(false);
            Destroy(go);
            return;
        }
        // every enemy brought down counts for the menu's quests
        Zelmora.QuestManager.Achieve(Zelmora.QuestManager.QuestGoals.DESTROY_ENEMY);
        if (CompareTag(Tags.Extra))
        {
            EnemyCounter.Instance!.ExtraEnemyDeathCounter();
            for (int i = 0; i < robo.Count; i++)
            {
                if (!robo[i]) continue;
                Destroy(robo[i]);
                Log.Info("Killed Extra");
            }
            go.SetActive(false);
            Destroy(go);
            return;
        }

        var mode = Prefs.GetString(Keys.Mode);
        if (mode == GameModes.OpenWorld)
        {
            if (destroyOnDead) Destroy(go, timeToDestroy);
            OnDeath?.Invoke(this);
            DestroyRobo(null);
            KillFunction();
        }
        else if (mode == GameModes.RobotShooting)
        {
            var gm = GameManager.Instance!;
            gm.remainTargets -= 1;
            Log.Info("Killed Enemy: " + GameManager.Num(gm.remainTargets));
            gm.remainingEnemiesText.Value = GameManager.Num(gm.remainTargets);
            Log.Info("Remaining Enemy Counter is: " + gm.remainingEnemiesText.Value);
            EnemyCounter.Instance!.EnemyDeathCounter();
            gm.coinscount(rewardCoins);
            if (coinsImage)
            {
                for (int i = 0; i < robo.Count; i++) if (robo[i]) robo[i]!.SetActive(false);
                Invoke(nameof(coinshow), 0.2f);
                go.SetActive(false);
            }
            else
            {
                DestroyRobo(null);
                go.SetActive(false);
                Destroy(go);
            }
        }
    }

    void DestroyRobo(string? line)
    {
        for (int i = 0; i < robo.Count; i++)
        {
            if (!robo[i]) continue;
            Destroy(robo[i]);
            if (line != null) Log.Info(line);
        }
    }

    /// <summary>Open-world kill bookkeeping.</summary>
    public void KillFunction()
    {
        if (Prefs.GetString(Keys.Mode) != GameModes.OpenWorld) return;
        GameObject.SetActive(false);
        // the kill counts whether or not the spawner is shown (the scene builds it hidden)
        var spawner = spawningManager ? spawningManager : SpawningManager.Instance;
        if (spawner) spawner!.EnemyKilled(GameObject);
        if (General.Instance) General.Instance!.killCounter += 1;
        CoinBalance.Add(300);
    }

    public void coinshow()
    {
        RestartCoinEffect();
        Log.Info("wwwwwwwwwwwwwwwwwwwwwwwwwwwww");
        PlayerCoinBurst();
        DestroyRobo("Enemy destroy_1");
        Destroy(GameObject);
        Log.Info("Enemy destroy_1111");
    }

    public void coinshow1()
    {
        RestartCoinEffect();
        PlayerCoinBurst();
    }

    void RestartCoinEffect()
    {
        coinsImage!.SetActive(false);
        coinsImage.SetActive(true);
    }

    // the pickup component of the current form shows the player's own coin burst
    static void PlayerCoinBurst()
    {
        var current = GameManager.Instance ? GameManager.Instance!.currentPlayer : null;
        if (current) current!.SendMessage("coinseffect");
    }

    public void SpawnAgain()
    {
        hp = 100;
        _maxHp = 100;
        // the bar shows the hit points it comes back with, in the unit every hit takes off
        if (enemyHealthBar) enemyHealthBar!.Transform.LocalScale = new Vector3(hp * BarPerHitPoint, 1f, 1f);
        GetComponent<PathFollower>()?.Resume();
        trafficSpawner = false;
        GameObject.SetActive(true);
    }

    public void WaitingToFail()
    {
        // the air-combat rounds end on their own death hook; only a level has a fail call
        if (GameManager.Instance) GameManager.Instance!.failcall();
    }

    /// <summary>
    /// Death ends control in every form: the player's current form goes with the part that took the hit (a
    /// vehicle with its hull), and so do its controls, so nothing can drive on or change back.
    /// </summary>
    void EndPlayerControl()
    {
        var gm = GameManager.Instance;
        if (!gm) return;
        var form = gm!.currentPlayer;
        if (form && form!.ActiveSelf) form.SetActive(false);
        int k = GameManager.SelectedPlayerAtRunTime;
        if (k >= 0 && k < gm.controls.Length && gm.controls[k]) gm.controls[k].SetActive(false);
    }

    /// <summary>The player back on their feet after a lost mission is left: full hit points and full bars.</summary>
    public static void RevivePlayer(GameObject form)
    {
        PlayerHp = PlayerMaxHp;
        var receiver = form.GetComponentInChildren<DamageManager>(true);
        if (receiver == null) return;
        if (receiver.healthBar != null) receiver.healthBar.Value = receiver.healthBar.MaxValue;
        if (receiver.healthBarNew != null) receiver.healthBarNew.Value = receiver.healthBarNew.MaxValue;
    }
}
