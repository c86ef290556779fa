using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>
/// Targets, coins and the way a level ends. Every success path first claims the level's result from
/// <see cref="General"/>, so that a level ends once and is paid once, whatever happens after the
/// objective is met.
/// </summary>
public partial class GameManager
{
    /// <summary>Adds to the level's coin count and checks the level's objective.</summary>
    public void coinscount(int coinsReceived)
    {
        coinsEarned += coinsReceived;
        UpdateCoins();
        if (selectedLevel < 1 || selectedLevel > 40) return;
        if (selectedLevel % 2 == 0) CheckIfAllCoinsAreCollected();
        else CheckIfAllEnemiesAreKilled();
    }

    public void CheckIfAllCoinsAreCollected()
    {
        if (coinsEarned >= targetCoins[selectedLevel - 1] && !gift && remainTargets <= 0 && Flow.ClaimResult(true))
            Invoke(nameof(BeforeGameSuccess), 0.5f);
    }

    public void CheckIfAllEnemiesAreKilled()
    {
        if (!gift && remainTargets <= 0 && Flow.ClaimResult(true))
            Invoke(nameof(BeforeGameSuccess), 0.5f);
    }

    /// <summary>One delivery done.</summary>
    public void countfunt()
    {
        remainTargets -= 1;
        remainingEnemiesText.Value = Num(remainTargets);
        if (remainTargets <= 0 && Flow.ClaimResult(true))
        {
            GetComponent<EnemyCounter>()!.remote.SetActive(true);
            Invoke(nameof(WaitSuccess), 2f);
        }
    }

    /// <summary>A rescue, remote or explosive set piece has ended the level.</summary>
    public void callForSuccess()
    {
        if (!Flow.ClaimResult(true)) return;
        CoinBalance.Add(coinsEarned);
        coinsPaid = coinsEarned;
        Flow.gamePlayControls.SetActive(false);
        Invoke(nameof(VictoryDance), 0.5f);
    }

    public void VictoryDance()
    {
        winDance.SetActive(true);
        for (int i = 0; i < players.Length; i++)
        {
            players[i].SetActive(false);
            controls[i].SetActive(false);
            cameras[i].SetActive(false);
        }
        Invoke(nameof(BeforeGameSuccess), 8f);
    }

    public void BeforeGameSuccess() => Flow.BeforeSuccess();

    public void WaitSuccess()
    {
        General.Instance!.beforeSuccessPanel.SetActive(false);
        Flow.Success();
    }

    /// <summary>The level is lost.</summary>
    public void failcall()
    {
        if (!Flow.ClaimResult(false)) return;
        Invoke(nameof(waitfail), 0f);
    }

    public void waitfail() => Flow.Failed();

    /// <summary>Shows the next objective; the panel's own button sets the time scale back.</summary>
    public void MissionCall()
    {
        // outside a shooting level (the open world) there is no hint: nothing opens and nothing pauses
        var details = MissionDetailsScript.Instance;
        if (!details || details!.n < 0 || details.n >= details.newmission.Length) return;
        nextMission.SetActive(true);
        Time.Scale = 0f;
        details.nextObjectiveText.Value = details.newmission[details.n];
    }
}
