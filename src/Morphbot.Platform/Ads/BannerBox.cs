using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>One banner or medium-rectangle box; visible while its ad is loaded and shown.</summary>
public sealed class BannerBox : Behaviour
{
    [NonSerialized] internal Text? Label;
    [NonSerialized] internal Image? Image;

    public bool Visible => GameObject.ActiveSelf;
    public string Text => Label?.Value ?? "";

    /// <summary>Anchors the box at a screen position (0..1 each), with its pivot there.</summary>
    internal void Place(float ax, float ay, Vector2 size)
    {
        var rt = GetComponent<RectTransform>()!;
        rt.Anchor(ax, ay, Vector2.Zero, size);
    }

    internal void Set(bool visible, Color? background)
    {
        if (Image != null) Image.Color = background ?? StandInUi.Box;
        if (GameObject.ActiveSelf != visible) GameObject.SetActive(visible);
    }
}
