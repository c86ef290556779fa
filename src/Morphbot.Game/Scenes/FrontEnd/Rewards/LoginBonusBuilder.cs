/*
 * Builds the login bonus in a fixed order, since later steps use what earlier ones store on the
 * bonus script. The host object and its script come first, with a fresh reward table; the table's
 * length sets how many tiles Build lays out and how long the mark arrays are. Each Tile call draws
 * one day and files its two hidden marks under the same index. Day tiles and the collected notice
 * sit in separate groups on the card, both referenced by the script, so either can be shown
 * without the other.
 */
using System.Globalization;
using System.Numerics;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.Kit;

namespace Morphbot.Scenes.FrontEnd;

/// <summary>The seven-day login bonus: the day tiles with their open and claimed marks, the claim button, the notice and close.</summary>
static class LoginBonusBuilder
{
    static readonly Vector2 TileSize = new(200, 280);
    const float TileGap = 22;

    public static GUI_DailyBonus_Script Build(Transform canvas)
    {
        var host = new GameObject("DailyBonus");
        var bonus = host.AddComponent<GUI_DailyBonus_Script>();
        bonus.rewards = RewardTables.BonusDays();

        var panel = Ui.Panel(canvas, "DailyBonusPanel", "Daily Bonus", new Vector2(1680, 760), out var card);
        bonus.thisPanel = panel;
        Ui.Solid(card);
        // no animated label of its own: the menu's coin badge shows over every panel and is refreshed by the claim
        var close = MenuKit.Back(card, "Close", Icons.Close);
        // Close and the notice's OK button both end in CloseNotification, so that handler has to
        // cope with being called from either view.
        close.OnClick.AddCall(bonus, nameof(GUI_DailyBonus_Script.CloseNotification));
        close.OnClick.AddListener(SoundManager1.Click);

        var days = Ui.Stretch(card, "Days");
        bonus.rewardsPanel = days;
        int n = bonus.rewards.Length;
        // Both arrays must exist before the tile loop, because Tile writes into them by index.
        bonus.selections = new GameObject[n];
        bonus.claimed = new GameObject[n];
        // Centres the row on the card: with seven days the step is 222, left is -6 × 222 / 2 =
        // -666, and the tile centres run from -666 through 0 to 666.
        float step = TileSize.X + TileGap, left = -(n - 1) * step / 2;
        for (int i = 0; i < n; i++)
            Tile(days.Transform, bonus, i, new Vector2(left + i * step, 30));
        bonus.statusText = Ui.Label(days.Transform, "Status", "", 0.5f, 0, new Vector2(0, 170), new Vector2(1400, 56), 36, color: Palette.Hint);
        var claim = Ui.Button(days.Transform, "BonusClaimButton", "Claim", 0.5f, 0, new Vector2(0, 40), new Vector2(420, 110), Key.Enter, Palette.Go, Icons.Check);
        claim.OnClick.AddCall(bonus, nameof(GUI_DailyBonus_Script.ClaimButton));
        bonus.claimButton = claim;

        var notice = Ui.Stretch(card, "RewardNotification");
        Ui.Label(notice.Transform, "Done", "Bonus collected!", 0.5f, 0.5f, new Vector2(0, 90), new Vector2(1400, 110), 80, true, color: Palette.Gold);
        Ui.Label(notice.Transform, "Next", "Come back tomorrow for the next day of the streak.", 0.5f, 0.5f, new Vector2(0, -20), new Vector2(1400, 60), 40);
        var ok = Ui.Button(notice.Transform, "OkButton", "OK", 0.5f, 0, new Vector2(0, 40), new Vector2(360, 110), Key.Enter, Palette.Go, Icons.Check);
        ok.OnClick.AddCall(bonus, nameof(GUI_DailyBonus_Script.CloseNotification));
        ok.OnClick.AddListener(SoundManager1.Click);
        notice.SetActive(false);
        bonus.rewardNotification = notice;

        // The menu manager shares the bonus script's host object and needs both references, so it
        // is added once panel and script exist.
        var first = host.AddComponent<MainMenuManager>();
        first.dailyRewardPanel = panel;
        first.dailyRewardScript = bonus;
        return bonus;
    }

    /// <summary>
    /// Reads rewards[i] for the amount and fills selections[i] and claimed[i], so the three arrays
    /// stay in step; index 0 is shown as "Day 1".
    /// </summary>
    static void Tile(Transform days, GUI_DailyBonus_Script bonus, int i, Vector2 at)
    {
        string day = (i + 1).ToString(CultureInfo.InvariantCulture);
        var tile = Ui.Box(days, "BonusDay" + day, 0.5f, 0.5f, at, TileSize, Palette.Faint, 24, blocks: false).Transform;
        Ui.Label(tile, "Day", "Day " + day, 0.5f, 1, new Vector2(0, -30), new Vector2(180, 56), 38, true);
        Ui.Icon(tile, "Coin", Icons.Coin, 0.5f, 0.5f, new Vector2(0, 0), 90);
        Ui.Label(tile, "Gold", "+" + bonus.rewards[i].gold.ToString(CultureInfo.InvariantCulture), 0.5f, 0, new Vector2(0, 22), new Vector2(180, 56), 42, true, color: Palette.Gold);

        var open = Ui.Box(tile, "Open", 0.5f, 0, new Vector2(0, -30), new Vector2(160, 48), Palette.Gold, 16, blocks: false);
        Ui.Label(open.Transform, "Text", "TODAY", 0.5f, 0.5f, Vector2.Zero, new Vector2(160, 48), 30, true, color: Palette.Ink);
        open.SetActive(false);
        bonus.selections[i] = open;

        // Takes the tile's full size so that, once switched on, the shade and tick cover the whole
        // day.
        var done = Ui.Box(tile, "Claimed", 0.5f, 0.5f, Vector2.Zero, TileSize, Palette.Shade, 24, blocks: false);
        Ui.Icon(done.Transform, "Check", Icons.Check, 0.5f, 0.5f, Vector2.Zero, 110, Palette.Go);
        done.SetActive(false);
        bonus.claimed[i] = done;
    }
}
