/*
 * Builds the calendar window and fills in the DailyRewardsWindow component that runs it. Build
 * loads the reward table first, since its length decides how many cells are made, then has Cell
 * lay out each day and adds the claim and close buttons and the result popup. The cells know only
 * their day number; icons, amounts and states are left to the components that hold the references.
 */
using System.Globalization;
using System.Numerics;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;
using Zelmora;

namespace Morphbot.Scenes.FrontEnd;

/// <summary>The daily-reward calendar: seven day cells in a row, the claim button, close and the popup.</summary>
static class CalendarBuilder
{
    static readonly Vector2 CellSize = new(200, 300);
    const float CellGap = 24;

    public static DailyRewardsWindow Build(Transform canvas)
    {
        var window = Ui.Panel(canvas, "DailyRewardsWindow", "Daily Rewards", new Vector2(1680, 780), out var card, active: true);
        var calendar = window.AddComponent<DailyRewardsWindow>();
        Ui.Solid(card);
        calendar.rewards = RewardTables.CalendarDays();

        var cells = new DailyRewardItem[calendar.rewards.Length];
        // Centres the row on the card. With seven days the step is 200 + 24 = 224 and left is -6 *
        // 224 / 2 = -672, so the last cell is at +672. The outer edges reach 772 either side,
        // inside the card's half width of 840; a longer table would need a wider card or smaller
        // cells.
        float step = CellSize.X + CellGap, left = -(cells.Length - 1) * step / 2;
        for (int i = 0; i < cells.Length; i++)
            cells[i] = Cell(card, i + 1, new Vector2(left + i * step, 20));
        // Cells and rewards run in the same order, so index i in both is day i + 1.
        calendar.rewardItemComponents = cells;

        Ui.Label(card, "Hint", "A new day opens every 24 hours; days you missed wait for you.", 0.5f, 0, new Vector2(0, 170), new Vector2(1500, 50), 32, color: Palette.Hint);
        var claim = Ui.Button(card, "CalendarClaimButton", "Claim", 0.5f, 0, new Vector2(0, 40), new Vector2(420, 110), Key.Enter, Palette.Go, Icons.Check);
        claim.OnClick.AddCall(calendar, nameof(DailyRewardsWindow.OnClickClaimButton));
        calendar.ClaimButton = claim;
        MenuKit.Back(card, "Close", Icons.Close).OnClick.AddCall(calendar, nameof(DailyRewardsWindow.OnClickCloseButton));

        (calendar.ResultPanel, calendar.ResultIcon, calendar.ResultCount) = RewardPopup.Build(window.Transform, "ResultPanel", "Daily reward!");
        return calendar;
    }

    /// <summary>
    /// Adds the layers from back to front: glow, green frame, face, and the tick on the face. The
    /// glow, the frame and the tick start hidden.
    /// </summary>
    static DailyRewardItem Cell(Transform card, int day, Vector2 at)
    {
        var go = Ui.Rect(card, "Day" + day.ToString(CultureInfo.InvariantCulture), 0.5f, 0.5f, at, CellSize);
        var cell = go.AddComponent<DailyRewardItem>();

        var glow = Ui.Stretch(go.Transform, "Glow", -26);
        Ui.Picture(glow, Sprites.Glow, Palette.Gold, blocks: false);
        glow.SetActive(false);
        cell.Glow = glow;

        // the green frame of a reached day shows round the day's face
        cell.GreenPanel = Ui.Box(go.Transform, "GreenPanel", 0.5f, 0.5f, Vector2.Zero, CellSize, Palette.Go, 26, blocks: false);
        cell.GreenPanel.SetActive(false);
        // The face is 16 smaller than the frame each way, which leaves a border of 8 on every side
        // when the frame shows.
        var face = Ui.Box(go.Transform, "DayPanel", 0.5f, 0.5f, Vector2.Zero, CellSize - new Vector2(16, 16), Color.White, 22, blocks: false);
        cell.DayPanel = face.GetComponent<Image>();

        Ui.Label(face.Transform, "Day", "Day " + day.ToString(CultureInfo.InvariantCulture), 0.5f, 1, new Vector2(0, -18), new Vector2(180, 56), 38, true, color: Palette.Ink);
        cell.Icon = Ui.Icon(face.Transform, "Icon", Icons.Coin, 0.5f, 0.5f, new Vector2(0, 6), 96);
        cell.CountText = Ui.Label(face.Transform, "Count", "", 0.5f, 0, new Vector2(0, 18), new Vector2(180, 60), 44, true, color: Palette.Ink);
        // Sits on the icon's spot and, at 120 against 96, covers it whole when shown.
        var tick = Ui.Box(face.Transform, "TickMark", 0.5f, 0.5f, new Vector2(0, 6), new Vector2(120, 120), Palette.Go, 60, blocks: false);
        Ui.Icon(tick.Transform, "Check", Icons.Check, 0.5f, 0.5f, Vector2.Zero, 84);
        tick.SetActive(false);
        cell.TickMark = tick;
        return cell;
    }
}
