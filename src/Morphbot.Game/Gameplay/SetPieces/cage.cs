/*
 * Runs a level win as a timed chain: the touch hides c, ClosePlayer hides the player forms 2 s
 * later, and levelCompeleted reports success 3 s after the touch.
 */
#pragma warning disable CS8981 // the game's own class names are lower case
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>A prisoner's cage: entering frees the prisoner and ends the level.</summary>
public class cage : Behaviour
{
    public GameObject c = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        // Tests this object's own tag, so whatever enters starts the chain.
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
