/*
 * Builds the hidden reward popup shared by the quest and wheel windows and hands back its panel,
 * icon and count, which the caller stores on its own window to fill in and show.
 */
using System.Numerics;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;

namespace Morphbot.Scenes.FrontEnd;

/// <summary>The reward windows' popup: a dimmed screen and a card that pops in with the reward's icon and "x" count.</summary>
static class RewardPopup
{
    public static (GameObject Panel, Image Icon, Text Count) Build(Transform window, string name, string caption)
    {
        var panel = Ui.Cover(window, name, Palette.Dim);
        var box = Ui.Box(panel.Transform, "Box", 0.5f, 0.5f, Vector2.Zero, new Vector2(560, 420), Palette.PanelSolid, 36);
        Ui.Label(box.Transform, "Caption", caption, 0.5f, 1, new Vector2(0, -30), new Vector2(520, 80), 52, true, color: Palette.Gold);
        var icon = Ui.Icon(box.Transform, "Icon", Icons.Coin, 0.5f, 0.5f, new Vector2(0, 10), 150);
        var count = Ui.Label(box.Transform, "Count", "", 0.5f, 0, new Vector2(0, 40), new Vector2(520, 100), 80, true);

        var controller = new AnimatorController("reward popup");
        // The clip finds its target by the name "Box", so renaming the box above without this
        // would leave the pop-in with nothing to move.
        controller.AddState("clip", AnimationClip.PopIn("clip", 0.35f, "Box"));
        panel.AddComponent<Animator>().Controller = controller;
        panel.SetActive(false);
        return (panel, icon, count);
    }
}
