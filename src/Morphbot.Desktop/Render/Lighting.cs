using System.Numerics;
using Raylib_cs;

namespace Morphbot.Desktop.Render;

/// <summary>One directional light baked into vertex colours: ambient plus a diffuse term,
/// with a small boost for faces that look up so roofs read brightest.</summary>
public struct Lighting
{
    public Vector3 ToLight;       // unit vector from surfaces towards the light (our world)
    public Vector3 LightColour;   // 0..1 per channel, times intensity
    public float Ambient;
    public float Diffuse;
    public float SkyBoost;

    /// <summary>Flat colour, for renderers drawn without light (glows, effects).</summary>
    public static readonly Lighting Unlit = new() { ToLight = Vector3.UnitY, LightColour = Vector3.One, Ambient = 1, Diffuse = 0, SkyBoost = 0 };

    public static Lighting Default => From(Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f)), Vector3.One, 1f);

    public static Lighting From(Vector3 lightDirection, Vector3 colour, float intensity, float ambient = 0.45f) => new()
    {
        ToLight = lightDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(-lightDirection) : Vector3.UnitY,
        LightColour = colour * intensity,
        Ambient = ambient,
        Diffuse = 1f - ambient,
        SkyBoost = 0.08f,
    };

    /// <summary>Changes when anything that the baked colours depend on changes.</summary>
    public readonly long Hash() => HashCode.Combine(ToLight, LightColour, Ambient, Diffuse, SkyBoost);

    public readonly float Factor(Vector3 n)
    {
        float d = Vector3.Dot(n, ToLight);
        return Ambient + Diffuse * (d > 0 ? d : 0) + SkyBoost * (n.Y > 0 ? n.Y : 0);
    }

    /// <summary>Colour of a surface with unit normal <paramref name="n"/>; <paramref name="c"/> is 0..1 RGBA.</summary>
    public readonly Color Shade(Vector3 n, Vector4 c)
    {
        float k = Factor(n);
        return new Color(
            ToByte(c.X * k * LightColour.X),
            ToByte(c.Y * k * LightColour.Y),
            ToByte(c.Z * k * LightColour.Z),
            ToByte(c.W));
    }

    public static byte ToByte(float v) => v <= 0 ? (byte)0 : v >= 1 ? (byte)255 : (byte)(v * 255f + 0.5f);
}
