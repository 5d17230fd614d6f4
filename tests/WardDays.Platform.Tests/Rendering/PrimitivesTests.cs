using System.Numerics;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Rendering;

/// <summary>The generated primitives' surfaces face where they are seen from, so light and colour reach them.</summary>
public sealed class PrimitivesTests
{
    [Theory]
    [InlineData(0f, 0.01f)]
    [InlineData(0.005f, 0.01f)]
    public void A_ring_and_a_ring_without_a_hole_a_disc_face_straight_up_at_every_corner(float inner, float outer)
    {
        using var game = new TestHost();
        var ring = Primitives.Ring(inner, outer, 12);

        Assert.All(ring.Normals, normal => Assert.Equal(1f, Vector3.Dot(normal, Vector3.UnitY), 4));
    }

    [Fact]
    public void A_flattened_ellipsoid_faces_out_of_its_flat_side_where_a_scaled_sphere_would_lean_along_its_long_one()
    {
        var b = new MeshBuilder();
        Primitives.AddEllipsoid(b, Vector3.Zero, new Vector3(0.1f, 0.1f, 0.01f), 12, 8);
        var mesh = b.Build();

        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            // The surface's normal is the gradient of x²/a² + y²/b² + z²/c² there.
            var p = mesh.Vertices[i];
            var gradient = Vector3.Normalize(new Vector3(p.X / 0.01f, p.Y / 0.01f, p.Z / 0.0001f));
            Assert.Equal(1f, Vector3.Dot(mesh.Normals[i], gradient), 3);
        }
    }
}
