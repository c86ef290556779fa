using System.Globalization;
using Morphbot.Engine;
using QZKWeaponSystem;

namespace Morphbot.WeaponKit.Rounds;

/// <summary>
/// The win and loss of a kit demo: won at <see cref="KillsToWin"/> kills (0: free play, never won); lost when the player's receiver
/// dies or <see cref="EscapesToLose"/> enemies get through. Either way the round stops on a panel that
/// plays again (Enter) or goes back to <see cref="MenuScene"/> (Esc, which also leaves mid-round).
/// </summary>
public class DemoRound : Behaviour
{
    public static DemoRound? Instance;

    public int KillsToWin = 10;
    /// <summary>0: enemies getting through do not end the round.</summary>
    public int EscapesToLose;
    public QZK_DamageManager? Player;
    public string MenuScene = "Menu";
    public int Kills;
    public int Escapes;

    [NonSerialized] bool won, lost;
    [NonSerialized] string line = "";

    public bool Won => won;
    public bool Lost => lost;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Kill()
    {
        if (won || lost) return;
        Kills++;
        if (KillsToWin > 0 && Kills >= KillsToWin) End(true);
    }

    public void Escape()
    {
        if (won || lost) return;
        Escapes++;
        if (EscapesToLose > 0 && Escapes >= EscapesToLose) End(false);
    }

    protected override void Update()
    {
        bool over = won || lost;
        if (over && Input.GetKeyDown(Key.Enter)) { PlayAgain(); return; }
        if (Input.GetKeyDown(Key.Escape)) { Leave(); return; }
        if (!over && Player != null && (!Player || Player.HP <= 0)) End(false);
    }

    void End(bool win)
    {
        won = win;
        lost = !win;
        line = Kills.ToString(CultureInfo.InvariantCulture) + " kills";
        Time.Scale = 0f;
    }

    public void PlayAgain()
    {
        Time.Scale = 1f;
        Morphbot.Engine.Scenes.Load(Morphbot.Engine.Scenes.Active.Name);
    }

    public void Leave()
    {
        Time.Scale = 1f;
        Morphbot.Engine.Scenes.Load(MenuScene);
    }

    protected override void OnGui(Gui gui)
    {
        if (!won && !lost) return;
        RoundPanel.Draw(gui, null, won ? "YOU WIN" : "YOU LOSE", line, "Play again  (Enter)", "Menu  (Esc)", out bool again, out bool menu);
        if (again) PlayAgain();
        else if (menu) Leave();
    }
}
