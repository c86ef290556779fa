/*
 * Builds the quest window around one data list and one hidden row that serves as its template.
 * Build makes the window and list, has Row assemble the template, then hooks up close and the
 * reward popup. No quest data is read here: texts start empty and the bar at zero. Row stores each
 * part on the QuestItem component, through which a row is later filled and its buttons are
 * handled.
 */
using System.Numerics;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;
using Zelmora;

namespace Morphbot.Scenes.FrontEnd;

/// <summary>The quest list: a stacked list view of pooled rows made from one hidden row template, close and the popup.</summary>
static class QuestListBuilder
{
    static readonly Vector2 RowSize = new(1380, 124);
    /// <summary>Rows of claimed quests sit back in grey.</summary>
    static readonly Color Claimed = new(0.74f, 0.76f, 0.8f, 1f);

    public static QuestWindow Build(Transform canvas)
    {
        // Built active, unlike the login bonus panel, because the windows have to wake before the
        // rewards hub hides them.
        var window = Ui.Panel(canvas, "QuestWindow", "Quests", new Vector2(1520, 820), out var card, active: true);
        var quests = window.AddComponent<QuestWindow>();
        Ui.Solid(card);

        var listGo = Ui.Rect(card, "QuestList", 0.5f, 1, new Vector2(0, -140), new Vector2(RowSize.X, 4 * RowSize.Y));
        listGo.AddComponent<VerticalLayout>().Spacing = 14;
        quests.DataList = listGo.AddComponent<DataList>();
        // The template is parented to the card and not to the list, so the vertical layout does
        // not give it a place among the rows.
        quests.QuestItemPrefab = Row(card);

        Ui.Label(card, "Hint", "Quests count as you play: daily rewards, wins and enemies destroyed.", 0.5f, 0, new Vector2(0, 40), new Vector2(1400, 60), 34, color: Palette.Hint);
        MenuKit.Back(card, "Close", Icons.Close).OnClick.AddCall(quests, nameof(QuestWindow.OnClickCloseButton));

        (quests.RewardClaimingPanel, quests.RewardClaimingIcon, quests.RewardClaimingCount) = RewardPopup.Build(window.Transform, "RewardClaimingPanel", "Quest reward!");
        return quests;
    }

    static QuestItem Row(Transform card)
    {
        var go = Ui.Rect(card, "QuestRow", 0.5f, 0.5f, Vector2.Zero, RowSize);
        var row = go.AddComponent<QuestItem>();
        row.BG = Ui.Picture(go, Sprites.Rounded, Color.White, 24, blocks: false);
        row.ClaimedColor = Claimed;
        // Same key as both buttons below are built with; change the three together.
        row.FirstRowKey = Key.Alpha1;

        var t = go.Transform;
        row.DescriptionText = Ui.Label(t, "Description", "", 0, 0.5f, new Vector2(40, 28), new Vector2(720, 60), 40, true, TextAnchor.MiddleLeft, Palette.Ink);
        var bar = Ui.Bar(t, "ProgressBar", 0, 0.5f, new Vector2(40, -32), new Vector2(520, 30), Palette.Go, 1f);
        bar.Value = 0f;
        // The ProgressBar component sits on the bar's own object and drives it through slider, so
        // that reference must be set before progress is shown.
        row.ProgressBar = bar.GameObject.AddComponent<ProgressBar>();
        row.ProgressBar.slider = bar;
        row.ProgressText = Ui.Label(t, "ProgressText", "", 0, 0.5f, new Vector2(580, -32), new Vector2(180, 44), 34, true, TextAnchor.MiddleLeft, Palette.Ink);

        row.RewardIcon = Ui.Icon(t, "RewardIcon", Icons.Coin, 0, 0.5f, new Vector2(800, 0), 70);
        row.RewardCountText = Ui.Label(t, "RewardCount", "", 0, 0.5f, new Vector2(880, 0), new Vector2(180, 70), 46, true, TextAnchor.MiddleLeft, Palette.Ink);

        // Go, Claim and the "Claimed" label share one position and size at the row's right edge,
        // so only one should be visible at a time; the row holds all three objects to switch
        // between them. In the template just the label starts hidden.
        var goButton = Ui.Button(t, "GoButton", "Go", 1, 0.5f, new Vector2(-30, 0), new Vector2(240, 96), Key.Alpha1, Palette.Button, Icons.Play);
        goButton.OnClick.AddCall(row, nameof(QuestItem.OnClickGoButton));
        row.GoButton = goButton.GameObject;
        var claim = Ui.Button(t, "ClaimButton", "Claim", 1, 0.5f, new Vector2(-30, 0), new Vector2(240, 96), Key.Alpha1, Palette.Ability, Icons.Coin);
        claim.OnClick.AddCall(row, nameof(QuestItem.OnClickClaimButton));
        row.ClaimButton = claim.GameObject;
        var claimed = Ui.Label(t, "ClaimedLabel", "Claimed", 1, 0.5f, new Vector2(-30, 0), new Vector2(240, 96), 42, true, color: Palette.Ink);
        claimed.GameObject.SetActive(false);
        row.ClaimedLabel = claimed.GameObject;

        go.SetActive(false);
        return row;
    }
}
