using System.Numerics;

namespace Morphbot.Engine;

/// <summary>The scene's light; the host bakes the directional one into vertex colours.</summary>
public class Light : Behaviour
{
    public LightKind Kind = LightKind.Directional;
    public Color Color = Color.White;
    public float Intensity = 1f;
    public float Ambient = 0.45f;

    protected override void OnEnable() => Runtime.Current.Render.lights.Add(this);
    protected override void OnDisable() => Runtime.Current.Render.lights.Remove(this);
}
