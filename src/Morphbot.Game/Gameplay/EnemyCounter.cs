using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>
/// RobotShooting enemy waves: one enemy shown after another as enemies die, a second wave of "Extra"
/// enemies, and the final object that the delivery count reveals. The manager object carries one (for
/// <see cref="remote"/>); each level root carries its own waves and becomes <see cref="Instance"/> when it starts.
/// </summary>
public class EnemyCounter : Behaviour
{
    public static EnemyCounter? Instance;
    public int counter;
    public int extraCounter;
    public GameObject[] enemies = [];
    public GameObject[] extras = [];
    public GameObject remote = null!;

    protected override void Start()
    {
        Instance = this;
        if (counter >= 0 && counter < enemies.Length && enemies[counter]) enemies[counter].SetActive(true);
        if (extras.Length > 0 && extraCounter >= 0 && extraCounter < extras.Length && extras[extraCounter]) extras[extraCounter].SetActive(true);
    }

    public void EnemyDeathCounter()
    {
        if (Prefs.GetString(Keys.Mode) != GameModes.RobotShooting) return;
        Log.Info("Total Enemies Are: " + GameManager.Num(enemies.Length));
        if (counter < enemies.Length - 1)
        {
            counter++;
            enemies[counter].SetActive(true);
        }
    }

    public void ExtraEnemyDeathCounter()
    {
        if (Prefs.GetString(Keys.Mode) != GameModes.RobotShooting) return;
        Log.Info("Total Other Enemies: " + GameManager.Num(extras.Length));
        if (extraCounter < extras.Length - 1)
        {
            extraCounter++;
            extras[extraCounter].SetActive(true);
        }
    }
}
