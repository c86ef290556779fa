using System.Numerics;
using Morphbot.Desktop.Render;

namespace Morphbot.Game.Tests.Scenes;

/// <summary>The moving boxes hand the rasteriser only the faces it would not cull: the faces left out must be
/// exactly those whose triangles turn away from the eye, under any transform a model part can have.</summary>
public class ShapeFaceTests
{
    public static TheoryData<string> Transforms => new() { "turned", "squashed", "mirrored", "sheared" };

    static Matrix4x4 World(string kind) => kind switch
    {
        "turned" => Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.4f, 0.2f) * Matrix4x4.CreateTranslation(3f, 1f, -2f),
        "squashed" => Matrix4x4.CreateScale(4f, 0.1f, 1.5f) * Matrix4x4.CreateRotationY(1.1f) * Matrix4x4.CreateTranslation(-1f, 2f, 5f),
        "mirrored" => Matrix4x4.CreateScale(-1f, 2f, 1f) * Matrix4x4.CreateRotationX(0.5f) * Matrix4x4.CreateTranslation(0f, 1f, 1f),
        // a turned child under a squashed parent: not a rotation and scale any more
        _ => Matrix4x4.CreateRotationZ(0.6f) * Matrix4x4.CreateScale(3f, 0.5f, 1f) * Matrix4x4.CreateTranslation(1f, 0f, 0f),
    };

    [Theory]
    [MemberData(nameof(Transforms))]
    public void AFaceIsKeptExactlyWhenItsTrianglesTurnTowardTheEye(string kind)
    {
        var world = World(kind);
        Assert.True(DynamicBatch.NormalRows(world, out var c0, out var c1, out var c2, out bool mirrored));
        Assert.Equal(kind == "mirrored", mirrored);
        var random = new Random(7);
        foreach (var mesh in new[] { PrimitiveMesh.Cube, PrimitiveMesh.Band })
        {
            for (int e = 0; e < 40; e++)
            {
                var eye = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 30f;
                for (int f = 0; f < mesh.FaceCentres.Length; f++)
                {
                    // both triangles of the face, in the winding the mesh was built with (outward in our world)
                    for (int t = 0; t < 2; t++)
                    {
                        int i = 6 * f + 3 * t;
                        var a = Vector3.Transform(mesh.Positions[i], world);
                        var b = Vector3.Transform(mesh.Positions[i + 1], world);
                        var c = Vector3.Transform(mesh.Positions[i + 2], world);
                        float facing = Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a); // a mirror reverses the winding
                        if (MathF.Abs(facing) < 1e-3f) continue; // edge-on: either answer draws nothing
                        Assert.Equal(facing > 0f != mirrored, DynamicBatch.FaceSeen(mesh, f, world, c0, c1, c2, eye, Vector3.Zero, false));
                    }
                }
            }
        }
    }

    [Fact]
    public void ABandIsTheCubesFourSidesWithoutTopOrBottom()
    {
        Assert.Equal(6, PrimitiveMesh.Cube.FaceCentres.Length);
        Assert.Equal(4, PrimitiveMesh.Band.FaceCentres.Length);
        Assert.All(PrimitiveMesh.Band.Normals, n => Assert.Equal(0f, n.Y));
        Assert.All(PrimitiveMesh.Band.FaceCentres, c => Assert.Contains(c, PrimitiveMesh.Cube.FaceCentres));
        // shapes with shared, rounded corners are not split into faces
        Assert.Empty(PrimitiveMesh.Sphere.FaceCentres);
        Assert.Empty(PrimitiveMesh.Cylinder.FaceCentres);
    }
}
