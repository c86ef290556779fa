/*
 * Turns a trigger touch into a level win: OnTriggerEnter shows the explosion objects and hides the
 * player forms, then a timed call to levelCom reports success and destroys this object.
 */
#pragma warning disable CS8981 // the game's own class names are lower case
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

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
        // Selected level 6 adds explosive2 and 8 adds explosive3, so that field must be assigned
        // there; another number, such as 7, shows explosive1 alone.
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
