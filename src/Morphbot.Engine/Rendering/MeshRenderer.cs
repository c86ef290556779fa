using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Draws a primitive shape in a colour with the object's transform.</summary>
public class MeshRenderer : Behaviour
{
    PrimitiveShape shape = PrimitiveShape.Cube;
    Color color = Color.White;
    bool isStatic;
    internal int registryIndex = -1;

    public PrimitiveShape Shape { get => shape; set { shape = value; Touch(); } }
    public Color Color { get => color; set { color = value; Touch(); } }
    /// <summary>Never moves: the host may merge it into a chunk mesh.</summary>
    public bool Static { get => isStatic; set { isStatic = value; Touch(); } }
    /// <summary>Drawn without the baked light (glows, effects).</summary>
    public bool Unlit;

    void Touch() { if (isStatic && live) Runtime.Current.Render.StaticVersion++; }

    protected override void OnEnable()
    {
        var r = Runtime.Current.Render;
        r.Add(this);
        if (isStatic) r.StaticVersion++;
    }

    protected override void OnDisable()
    {
        var r = Runtime.Current.Render;
        r.Remove(this);
        if (isStatic) r.StaticVersion++;
    }
}
