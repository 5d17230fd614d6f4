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
}
