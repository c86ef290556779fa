#pragma warning disable CS8981 // the game's own class names are lower case
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

// The instant objectives of a RobotShooting level. Their trigger tests look at their own tag, not at
// what enters: the player, an enemy or a projectile all set them off.

/// <summary>A prisoner's cage: entering frees the prisoner and ends the level.</summary>
public class cage : Behaviour
{
    public GameObject c = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CompareTag(Tags.Cage)) return;
        Log.Info("Show Cage with Prisoner");
        c.SetActive(false);
        Invoke(nameof(ClosePlayer), 2f);
    }

    public void ClosePlayer()
    {
        SetPieceRules.HidePlayers();
        Invoke(nameof(levelCompeleted), 1f);
    }

    public void levelCompeleted()
    {
        Log.Info("SUCCESS FOR PRISOBER");
        GameManager.Instance!.callForSuccess();
        Destroy(GameObject);
    }
}

/// <summary>The remote: entering ends the level at once.</summary>
public class remote : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!CompareTag(Tags.Remote)) return;
        Log.Info("Destroy_Money");
        Destroy(GameObject);
        SetPieceRules.HidePlayers();
        GameManager.Instance!.callForSuccess();
    }
}

/// <summary>The explosive: entering sets it off and ends the level a second later.</summary>
public class blast : Behaviour
{
    public GameObject explosive1 = null!;
    public GameObject? explosive2;
    public GameObject? explosive3;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CompareTag(Tags.Blast)) return;
        Log.Info("Blast");
        explosive1.SetActive(true);
        int level = Prefs.GetInt(Keys.SelectedLevel);
        if (level == 6)
        {
            explosive2!.SetActive(true);
            Log.Info("level 6 is selected to destroy Jet");
        }
        else if (level == 8) explosive3!.SetActive(true);
        SetPieceRules.HidePlayers();
        Invoke(nameof(levelCom), 1f);
    }

    public void levelCom()
    {
        GameManager.Instance!.callForSuccess();
        Destroy(GameObject);
    }
}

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

/// <summary>A breakable box: <see cref="Break"/> swaps it for its broken pieces and blows them apart.</summary>
public class BreakBoxScript : Behaviour
{
    public GameObject breakedBox = null!;

    public void Break()
    {
        var at = Transform.Position;
        var copy = Instantiate(breakedBox, at, Transform.Rotation);
        foreach (var body in copy.GetComponentsInChildren<Rigidbody>(true)) body.AddExplosionForce(150f, at, 30f);
        Destroy(GameObject);
    }
}

/// <summary>Hands the manager object (tagged "manager") to the enemy watchers on the same object.</summary>
public class objstopass : Behaviour
{
    public GameObject? manager;

    protected override void Awake() => manager = GameObject.FindWithTag(Tags.Manager);
}

/// <summary>Holds patrol paths; no code reads them.</summary>
public class enemypaths : Behaviour
{
    public Transform[] pathz = [];
}

public class pathsetter : Behaviour
{
    protected override void Start() { }
}

static class SetPieceRules
{
    /// <summary>Every player form and its controls hidden.</summary>
    public static void HidePlayers()
    {
        var gm = GameManager.Instance!;
        for (int k = 0; k < gm.players.Length; k++)
        {
            gm.players[k].SetActive(false);
            gm.controls[k].SetActive(false);
        }
    }
}
