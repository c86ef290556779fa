using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>
/// Banners and medium rectangles as labelled boxes at their screen positions, drawn above the game's canvases
/// and below full-screen ads.
/// </summary>
public sealed class BannerLayer
{
    public const int SortOrder = 4000;

    GameObject? root;

    internal BannerLayer() { }

    /// <summary>The boxes, by name ("sdk/unit"), while the layer exists.</summary>
    public IEnumerable<BannerBox> Boxes => root ? root!.GetComponentsInChildren<BannerBox>(true) : [];

    internal BannerBox CreateBox(string sdk, string kind, string unit)
    {
        if (!root) root = StandInUi.Root("Ad banners", SortOrder);
        var img = StandInUi.Image(root!, $"{sdk}/{unit}", StandInUi.Box, 8);
        var box = img.GameObject.AddComponent<BannerBox>();
        box.Label = StandInUi.Text(img.GameObject, "Label", $"Stand-in {kind} · {unit}", 30, Color.White);
        box.Label.RectTransform.Stretch(6);
        box.Image = img;
        img.GameObject.SetActive(false);
        return box;
    }
}
