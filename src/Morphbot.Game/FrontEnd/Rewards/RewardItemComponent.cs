using Morphbot.Engine;

namespace Zelmora;

/// <summary>One segment's label on the wheel: its icon and coin count.</summary>
public class RewardItemComponent : Behaviour
{
    public Image? Icon;
    public Text? CountText;

    public void SetData(Sprite? icon, string count)
    {
        if (Icon) Icon!.Sprite = icon;
        if (CountText) CountText!.Value = count;
    }
}
