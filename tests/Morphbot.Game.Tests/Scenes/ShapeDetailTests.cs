using System.Numerics;
using Morphbot.Desktop.Render;

namespace Morphbot.Game.Tests.Scenes;

/// <summary>Round moving shapes drawn a few pixels across go with fewer segments. That may not show: every point of a
/// coarser shape lies within its stated error of the true curve, so at the radius it is picked for its outline moves
/// by under half a pixel.</summary>
public class ShapeDetailTests
{
    public static TheoryData<string> Shapes => new() { "sphere", "cylinder", "capsule", "cone" };

    static PrimitiveMesh Mesh(string shape) => shape switch
    {
        "sphere" => PrimitiveMesh.Sphere,
        "cylinder" => PrimitiveMesh.Cylinder,
        "capsule" => PrimitiveMesh.Capsule,
        _ => PrimitiveMesh.Cone,
    };

    // How far a point of a face lies inside the true unit shape (radius 0.5); flat caps and bases are exact.
    static float Sag(string shape, Vector3 p, bool flat)
    {
        if (flat) return 0f;
        float across = new Vector2(p.X, p.Z).Length();
        return shape switch
        {
            "sphere" => 0.5f - p.Length(),
            "cylinder" => 0.5f - across,
            "capsule" => MathF.Abs(p.Y) <= 0.5f ? 0.5f - across : 0.5f - (p - new Vector3(0, MathF.Sign(p.Y) * 0.5f, 0)).Length(),
            _ => 0.5f * (0.5f - p.Y) - across,
        };
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryLevelStaysWithinItsErrorOfTheTrueShape(string shape)
    {
        int levels = 0;
        for (var mesh = Mesh(shape); mesh != null; mesh = mesh.Coarser, levels++)
        {
            Assert.True(mesh.SegmentError > 0f);
            if (mesh.Coarser != null) Assert.True(mesh.Coarser.VertexCount < mesh.VertexCount);
            float worst = 0f;
            var p = mesh.Positions;
            for (int i = 0; i < p.Length; i += 3)
            {
                // caps and bases are flat faces whose normals all point along Y
                bool flat = mesh.Normals[i].Y is 1f or -1f && mesh.Normals[i + 1] == mesh.Normals[i] && mesh.Normals[i + 2] == mesh.Normals[i];
                for (int a = 0; a <= 8; a++)
                    for (int b = 0; a + b <= 8; b++)
                        worst = MathF.Max(worst, Sag(shape, (p[i] * a + p[i + 1] * b + p[i + 2] * (8 - a - b)) / 8f, flat));
            }
            Assert.InRange(worst, 0f, mesh.SegmentError * 0.5f + 1e-4f);
        }
        Assert.True(levels >= 2);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheFullShapeIsDrawnNearAndTheCoarsestOnlyWhenTiny(string shape)
    {
        var full = Mesh(shape);
        Assert.Same(full, full.ForRadius(50f));
        var coarsest = full;
        while (coarsest.Coarser != null) coarsest = coarsest.Coarser;
        Assert.Same(coarsest, full.ForRadius(1f));
        // whatever is picked keeps its outline within half a pixel
        for (float r = 0.5f; r < 50f; r *= 1.3f)
            Assert.True(full.ForRadius(r) == full || full.ForRadius(r).SegmentError * r <= PrimitiveMesh.OutlinePixels);
    }
}
