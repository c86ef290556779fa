/*
 * Wins the level inside the trigger call itself, with no timed step.
 */
#pragma warning disable CS8981 // the game's own class names are lower case
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>The remote: entering ends the level at once.</summary>
public class remote : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!CompareTag(Tags.Remote)) return;
        Log.Info("Destroy_Money");
        // Destroy does not leave this method, so the two calls below still run.
        Destroy(GameObject);
        SetPieceRules.HidePlayers();
        GameManager.Instance!.callForSuccess();
    }
}
