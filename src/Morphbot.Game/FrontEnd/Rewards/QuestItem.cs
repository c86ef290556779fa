/*
 * Turns a row's index into a quest and draws that quest's stored progress. SetData looks the quest
 * up in QuestManager.instance, binds the number keys and draws; Refresh redraws from the store
 * without a new lookup. The buttons hand the row to the QuestWindow above it, which pays, marks
 * the claim and reloads the list, so nothing here writes progress.
 */
using System.Globalization;
using Morphbot.Engine;

namespace Zelmora;

/// <summary>One quest row: description, progress text and bar, reward, and its Go or Claim button or claimed label.</summary>
public class QuestItem : ListItemBehaviour
{
    public Image? BG;
    public GameObject? ClaimedLabel;
    public Text? DescriptionText, ProgressText;
    public ProgressBar? ProgressBar;
    public Image? RewardIcon;
    public Text? RewardCountText;
    public GameObject? GoButton, ClaimButton;
    public Color ClaimedColor = new(0.6f, 0.6f, 0.6f, 1f);
    /// <summary>The key of the first row's Go and Claim buttons; row i answers to the i-th key after it (none when unset).</summary>
    public Key FirstRowKey = Key.None;

    [NonSerialized] public QuestManager.Quest? _quest;

    public override void SetData(ListItemBehaviourOptions options)
    {
        base.SetData(options);
        var table = QuestManager.instance;
        // The index is an array position here, while progress is read by q.index, so the two must
        // agree. Out of range gives null, and _Refresh then leaves the row as it was.
        _quest = table && options.index >= 0 && options.index < table!.quests.Length ? table.quests[options.index] : null;
        // The last test keeps the sum within Alpha9: starting at Alpha7, rows 0 to 2 get keys and
        // row 3 gets none.
        if (FirstRowKey is >= Key.Alpha1 and <= Key.Alpha9 && options.index >= 0 && options.index <= Key.Alpha9 - FirstRowKey)
        {
            var key = FirstRowKey + options.index;
            RowKey(GoButton, key);
            RowKey(ClaimButton, key);
        }
        _Refresh();
    }

    /// <summary>The row's button answers to its own number key, and says so in its corner.</summary>
    static void RowKey(GameObject? button, Key key)
    {
        var b = button ? button!.GetComponent<Button>() : null;
        if (b == null) return;
        b.Hotkey = key;
        var label = button!.Transform.Find("Key")?.GetComponent<Text>();
        if (label) label!.Value = key.Label();
    }

    public override void Refresh() => _Refresh();

    public QuestManager.Quest? GetQuest() => _quest;

    public void _Refresh()
    {
        var q = _quest;
        var table = QuestManager.instance;
        if (q == null || !table) return;
        if (DescriptionText) DescriptionText!.Value = q.description;
        if (RewardIcon && RewardCountText)
        {
            RewardIcon!.Sprite = q.rewards.icon;
            RewardCountText!.Value = q.rewards.count.ToString(CultureInfo.InvariantCulture);
        }

        int v = table!.GetQuestValue(q.index), m = q.maxValue;
        if (ProgressText && ProgressBar)
        {
            ProgressText!.Value = v.ToString(CultureInfo.InvariantCulture) + "/" + m.ToString(CultureInfo.InvariantCulture);
            // The cast drops the fraction, so 2 of 3 shows as 66; a target of 0 gives 0 instead of
            // a division.
            ProgressBar!.SetProgress(m > 0 ? (int)((float)v / m * 100f) : 0);
        }
        if (GoButton && ClaimButton)
        {
            GoButton!.SetActive(v != m);
            ClaimButton!.SetActive(v >= m);
        }

        bool claimed = table.IsQuestClaimed(q.index);
        if (ProgressBar) ProgressBar!.GameObject.SetActive(!claimed);
        if (ClaimedLabel) ClaimedLabel!.SetActive(claimed);
        if (BG) BG!.Color = claimed ? ClaimedColor : Color.White;
        // Must come after the progress test: claiming leaves the value at its target, so that test
        // has just switched ClaimButton on.
        if (claimed)
        {
            if (GoButton) GoButton!.SetActive(false);
            if (ClaimButton) ClaimButton!.SetActive(false);
        }
    }

    public void OnClickGoButton()
    {
        var window = Up<QuestWindow>();
        if (window) window!.GoQuest(this);
    }

    public void OnClickClaimButton()
    {
        var window = Up<QuestWindow>();
        if (window) window!.ClaimQuest(this);
    }
}
