/*
 * Spends one tornado charge for each press that finds one. Smash lowers the count, saves and shows
 * it, plays "attack" and hides the fire buttons. An event in that animation then calls
 * GetBodyEffect, which shows the effect and schedules waitoff to hide it and show the buttons
 * again.
 */
using Morphbot.Core;
using Morphbot.Engine;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Gameplay;

/// <summary>The tornado: an attack animation, then the body effect for 2 s with the fire buttons put away.</summary>
public class neweffects : Behaviour
{
    public GameObject? effect1;
    public Animator? robo;
    public int totalbtns;

    [NonSerialized] weapons? guns;

    protected override void Start()
    {
        if (effect1) effect1!.SetActive(false);
        robo = GetComponent<Animator>();
        guns = GetComponent<weapons>();
        // Counted once here, replacing any value set beforehand; Smash uses it as its loop bound
        // over the same list.
        if (guns != null) totalbtns = guns.firebuttons.Count;
    }

    /// <summary>The tornado button.</summary>
    public void Smash()
    {
        // The last charge still fires: 1 passes and becomes 0, and the next press returns here.
        if (GameManager.TornadoCounter < 1) return;
        GameManager.TornadoCounter -= 1;
        Guard.Run(() =>
        {
            Prefs.SetInt(Keys.Tornado, GameManager.TornadoCounter);
            GameManager.Instance!.CheckSpecialAbilitiesIfValueIsZero();
            General.Instance!.tornadoCounterText.Value = GameManager.TornadoCounter.ToString(System.Globalization.CultureInfo.InvariantCulture);
            robo!.Play("attack");
            var buttons = guns!.firebuttons;
            for (int i = 0; i < totalbtns; i++) buttons[i].SetActive(false);
        });
    }

    /// <summary>Animation event of "attack".</summary>
    public void GetBodyEffect()
    {
        effect1!.SetActive(true);
        Invoke(nameof(waitoff), 2f);
    }

    public void waitoff()
    {
        if (effect1) effect1!.SetActive(false);
        (guns ?? GetComponent<weapons>())?.ShowFireButtons();
    }
}
