/*
 * Plays level 1 to a win, then opens the main menu in the same game, so the quest counters saved
 * in play and the quest row that shows them are checked against each other.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Game.Tests.Gameplay;
using Morphbot.Gameplay;
using Zelmora;

namespace Morphbot.Game.Tests.FrontEnd.Rewards;

public class QuestsInPlayTests : GamePlayTestBase
{
    [Fact]
    public void KillsAndAWinInPlayShowOnTheMenusQuestList()
    {
        Load(1);
        SkipAndStart();
        var enemies = Enemies();
        Assert.NotEmpty(enemies);
        foreach (var e in enemies) e.GetComponent<DamageManager>()!.ApplyDamage(100000, null);
        Game.Step();
        Game.Advance(6f);
        Assert.True(Flow.completePanel.ActiveSelf);
        Flow.Success(); // a second call wins nothing more
        // Kills count only up to 10: with 12 enemies shot the stored value is still expected to be
        // 10.
        int kills = Math.Min(enemies.Length, 10);
        Assert.Equal(kills, Prefs.GetInt(Keys.QuestValue(2)));
        Assert.Equal(1, Prefs.GetInt(Keys.QuestValue(1)));

        Game.Load(SceneNames.MainMenu);
        Main.instance!.OnClickQuestButton();
        var row = (QuestItem)QuestWindow.instance!.DataList!.GetItem(1)!;
        Assert.Equal("1/3", row.ProgressText!.Value);
        Assert.Equal(0.33f, row.ProgressBar!._currentVal, 3);
    }
}
