#pragma warning disable CS8981 // the game's own lower-case class names
using Morphbot.Engine;
using Morphbot.Platform;

namespace Morphbot.Services;

/// <summary>
/// Cross-promotion: two placeholders show an overlapping pair of game icons, the next pair every time the
/// widget is shown ((0, 1), (1, 2) ... then (0, 1) again); pressing an icon opens that game's page.
/// </summary>
public class crosspromoz : Behaviour
{
    public const string AnimationState = "crosspromo";

    /// <summary>The icons: each image's picture and colour are copied into a placeholder.</summary>
    public List<Image> icons = new();
    /// <summary>The two objects whose image shows an icon.</summary>
    public GameObject[] placeholder = [];
    public int current;
    public int first, second;
    /// <summary>One store page per icon (configuration).</summary>
    public List<string> gameurls = new();

    /// <summary>What is wrong with the widget's scene data; empty when it can run.</summary>
    public IEnumerable<string> Problems()
    {
        if (icons.Count < 2) yield return $"crosspromoz on {Name}: needs at least 2 icons, has {icons.Count}";
        if (placeholder.Length < 2) yield return $"crosspromoz on {Name}: needs 2 placeholders, has {placeholder.Length}";
        if (gameurls.Count < icons.Count) yield return $"crosspromoz on {Name}: needs a link per icon, has {gameurls.Count} for {icons.Count}";
    }

    protected override void OnEnable() => iconshow();

    public void iconshow()
    {
        if (icons.Count < 2 || placeholder.Length < 2)
        {
            Log.Warning($"crosspromoz on {Name}: needs 2 icons and 2 placeholders; nothing is shown");
            return;
        }
        first = current;
        second = current + 1;
        if (current > icons.Count - 2)
        {
            current = 0;
            first = 0;
            second = 1;
        }
        ShowIcon(placeholder[0], icons[first]);
        ShowIcon(placeholder[1], icons[second]);
        var animator = GetComponent<Animator>();
        if (animator) animator!.Play(AnimationState);
        current++;
    }

    static void ShowIcon(GameObject holder, Image icon)
    {
        var image = holder ? holder.GetComponent<Image>() : null;
        if (!image || !icon) return;
        image!.Sprite = icon!.Sprite;
        image.Color = icon.Color;
    }

    public void iconpres1() => Open(first);

    public void iconpres2() => Open(second);

    void Open(int index)
    {
        if (!Device.IsOnline) return;
        if (index < 0 || index >= gameurls.Count)
        {
            Log.Warning($"crosspromoz on {Name}: no link for icon {index}");
            return;
        }
        Device.OpenUrl(gameurls[index]);
    }
}
