using System.Globalization;
using Morphbot.Engine;

namespace Zelmora;

/// <summary>The reward windows' popup: shown with the reward's icon and "x" count, and its "clip" played.</summary>
public static class ResultPopup
{
    public const float Seconds = 3.3f;

    public static void Show(GameObject? panel, Image? iconImage, Text? countText, Sprite? icon, int count)
    {
        if (!panel) return;
        panel!.SetActive(true);
        if (iconImage) iconImage!.Sprite = icon;
        if (countText) countText!.Value = "x" + count.ToString(CultureInfo.InvariantCulture);
        var animator = panel.GetComponent<Animator>();
        if (animator) animator!.Play("clip");
    }
}
