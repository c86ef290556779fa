using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// An object that shows on the maps: an icon of a colour and size. <see cref="ShowItem"/> and
/// <see cref="HideItem"/> switch its icon without touching the object.
/// </summary>
public sealed class MiniMapEntity : Behaviour
{
    public Color Color = Color.FromHex(0xFFD23C);
    /// <summary>Icon size in pixels at 1080 lines.</summary>
    public float Size = 18f;
    public Sprite? Icon;
    public bool RotateWithObject;
    /// <summary>Outside the map's range, show at its edge instead of not at all.</summary>
    public bool ClampToEdge;
    [NonSerialized] bool shown = true;

    public bool ItemShown => shown;
    public void ShowItem() => shown = true;
    public void HideItem() => shown = false;

    protected override void OnEnable() => MapRegistry.Of(Runtime.Current).Entities.Add(this);
    protected override void OnDisable() => MapRegistry.Of(Runtime.Current).Entities.Remove(this);
}
