/*
 * Draws one calendar cell from its reward data and from what the window says about that day. All
 * cells share the static selectedItem, which the window reads to learn which day a claim is for.
 * Filling a reached, unclaimed cell also selects it, so when cells are filled in day order the
 * last such day ends up selected.
 */
using System.Globalization;
using Morphbot.Engine;

namespace Zelmora;

/// <summary>One day of the calendar: green once reached, glowing while selected, ticked once claimed.</summary>
public class DailyRewardItem : Behaviour
{
    /// <summary>The selected cell; replaced by a new selection, never cleared.</summary>
    public static DailyRewardItem? selectedItem;

    static readonly Color Reached = new(0, 1, 0, 1);

    public Image? Icon;
    public Text? CountText;
    public Image? DayPanel;
    public GameObject? GreenPanel, Glow, TickMark;
    public int day;

    public void SetData(DailyRewardsWindow.RewardData data) => SetData(data, Main.instance ? Main.instance!.DailyRewardsWindow : GetComponentInParent<DailyRewardsWindow>());

    internal void SetData(DailyRewardsWindow.RewardData data, DailyRewardsWindow? window)
    {
        if (Icon) Icon!.Sprite = data.icon;
        if (CountText) CountText!.Value = data.count.ToString(CultureInfo.InvariantCulture);
        day = data.day;

        // Without a window both flags are false, so the cell is drawn as not reached and does not
        // select itself.
        bool reached = window && window!.GetDaysSinceSignUp() >= day;
        bool claimed = window && window!.IsDailyRewardClaimed(day);
        if (GreenPanel) GreenPanel!.SetActive(reached);
        if (Glow) Glow!.SetActive(!claimed && selectedItem == this);
        if (DayPanel) DayPanel!.Color = reached && !claimed ? Reached : Color.White;
        if (TickMark) TickMark!.SetActive(claimed);
        if (reached && !claimed) SetSelected(true);
    }

    public void SetSelected(bool isTrue)
    {
        // The nested call passes false for the cell that is selectedItem itself, so it only turns
        // off that glow and goes no deeper.
        if (selectedItem && selectedItem != this) selectedItem!.SetSelected(false);
        if (Glow) Glow!.SetActive(isTrue);
        if (isTrue) selectedItem = this;
    }

    public int GetDay() => day;
}
