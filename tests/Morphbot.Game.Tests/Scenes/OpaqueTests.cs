using System.Numerics;
using Morphbot.Desktop.Render;

namespace Morphbot.Game.Tests.Scenes;

/// <summary>Solid pieces are drawn with blending off. That gives the very pixels blending gave only while everything
/// counted solid reaches the rasteriser with an alpha of 255, lit or unlit.</summary>
public class OpaqueTests
{
    [Theory]
    [InlineData(Opaque.MinAlpha)]
    [InlineData(0.9995f)]
    [InlineData(1f)]
    public void PiecesCountedSolidComeOutFullyOpaque(float alpha)
    {
        var colour = new Vector4(0.3f, 0.6f, 0.9f, alpha);
        foreach (var light in new[] { Lighting.Default, Lighting.Unlit })
            foreach (var normal in new[] { Vector3.UnitY, -Vector3.UnitY, Vector3.UnitX })
                Assert.Equal(255, light.Shade(normal, colour).A);
    }
}
