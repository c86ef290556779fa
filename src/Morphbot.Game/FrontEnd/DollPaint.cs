using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>
/// The selection model's material: recolours the model's parts. The main texture paints the body parts,
/// the "_DetailAlbedoMap" texture the trim.
/// </summary>
public class DollPaint : Behaviour
{
    public MeshRenderer[] mainParts = [];
    public MeshRenderer[] detailParts = [];
    [NonSerialized] DollSkin? mainTexture, detailTexture;

    public DollSkin? MainTexture
    {
        get => mainTexture;
        set { mainTexture = value; Paint(mainParts, value?.Main); }
    }

    public DollSkin? GetTexture(string property) => property == Core.ObjectNames.DetailAlbedoMap ? detailTexture : null;

    public void SetTexture(string property, DollSkin? skin)
    {
        if (property != Core.ObjectNames.DetailAlbedoMap) return;
        detailTexture = skin;
        Paint(detailParts, skin?.Detail);
    }

    static void Paint(MeshRenderer[] parts, Color? c)
    {
        if (c == null) return;
        for (int i = 0; i < parts.Length; i++) if (parts[i]) parts[i].Color = c.Value;
    }
}
