/*
 * Checks rays, sphere overlaps, closest points and bounds against colliders whose distances can be
 * worked out by hand. Box builds nearly all of the objects, and most rays are Forward, from the
 * origin along +z, so an unturned unit box centred at z is struck at z - 0.5. No test here steps
 * the host: the queries must see objects as they stand right after being created, moved, moved to
 * another layer or switched off.
 */
using System.Numerics;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;
using WardDays.Testing;
using static WardDays.Platform.Physics.Physics;

namespace WardDays.Platform.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Size is nullable because Vector3.One is not a compile-time constant and cannot be a default
    /// value; null gives a unit cube. The collider is returned, and its object is reached through
    /// it.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 position, string layer = "Default", Vector3? euler = null, Vector3? size = null, bool trigger = false)
    {
        var o = new SceneObject(name) { Layer = PhysicsLayers.NameToLayer(layer) };
        o.Transform.Position = position;
        if (euler is { } e) o.Transform.EulerAngles = e;
        var box = o.AddComponent<BoxCollider>();
        box.size = size ?? Vector3.One;
        box.isTrigger = trigger;
        return box;
    }

    private static readonly Ray Forward = new(Vector3.Zero, Vector3.UnitZ);

    /// <summary>
    /// Each box has a layer of its own. With the Hand mask the ray passes through "near" and
    /// reaches "far"; the only InjectableSpot box lies behind the origin, so that mask finds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("Default", "near")]
    [InlineData("Hand", "far")]
    [InlineData("InjectableSpot", "")]
    public void A_ray_returns_the_nearest_hit_on_the_layers_of_its_mask(string maskLayer, string expected)
    {
        Box("near", new Vector3(0, 0, 3));
        Box("far", new Vector3(0, 0, 6), "Hand");
        Box("behind", new Vector3(0, 0, -3), "InjectableSpot");

        var hit = Raycast(Forward, out var result, 100f, PhysicsLayers.GetMask(maskLayer));

        Assert.Equal(expected, hit ? result.Collider.Name : "");
        if (expected == "near")
        {
            // The centre is at 3 and half the cube is 0.5, so the face is met at 2.5, with its
            // normal pointing back at the ray.
            Assert.Equal(2.5f, result.Distance, 4);
            Assert.Equal(new Vector3(0, 0, 2.5f), result.Point);
            Assert.Equal(-Vector3.UnitZ, result.Normal);
        }
    }

    [Fact]
    public void The_nearest_hit_wins_whatever_order_the_colliders_were_added_in_and_the_distance_limits_the_ray()
    {
        // The farther box is added first, so returning the first collider found would fail.
        Box("far", new Vector3(0, 0, 9));
        Box("near", new Vector3(0, 0, 4));

        Assert.True(Raycast(Forward, out var hit));
        Assert.Equal("near", hit.Collider.Name);
        // The near face is at 3.5, beyond a ray of length 3.
        Assert.False(Raycast(Forward, out _, 3f));
    }

    [Fact]
    public void A_rotated_box_is_hit_on_its_turned_face_and_missed_where_only_its_bounding_box_reaches()
    {
        // A unit cube turned 45° about y: its corner points at the ray, 0.707 in front of its centre.
        Box("diamond", new Vector3(0, 0, 5), euler: new Vector3(0, 45, 0));

        Assert.True(Raycast(Forward, out var hit));
        Assert.Equal(5f - MathF.Sqrt(0.5f), hit.Distance, 3);
        // The ray meets the edge between two faces, so either may be reported. Their normals
        // differ only in the sign of X, hence the absolute value; both point back towards the
        // origin.
        Assert.True(MathF.Abs(MathF.Abs(hit.Normal.X) - MathF.Sqrt(0.5f)) < 1e-3f && hit.Normal.Z < 0f, $"normal {hit.Normal}");
        // 0.6 to the side is inside the turned cube's axis-aligned box but outside the cube near its corner.
        Assert.False(Raycast(new Ray(new Vector3(0.6f, 0, 0), Vector3.UnitZ), out _, 4.6f));
    }

    [Fact]
    public void Triggers_can_be_left_out_and_a_ray_starting_inside_a_collider_sees_past_it()
    {
        Box("volume", new Vector3(0, 0, 3), trigger: true);
        Box("wall", new Vector3(0, 0, 8), size: new Vector3(4, 4, 1));
        // This box spans -1 to 1 and holds the ray's origin. If it counted, it would win over the
        // trigger at 2.5 and the wall at 7.5.
        Box("around the origin", Vector3.Zero, size: new Vector3(2, 2, 2));

        Assert.True(Raycast(Forward, out var hit));
        Assert.Equal("volume", hit.Collider.Name);
        Assert.True(Raycast(Forward, out hit, includeTriggers: false));
        Assert.Equal("wall", hit.Collider.Name);
    }

    [Fact]
    public void A_layer_change_at_run_time_and_a_switched_off_collider_are_honoured_at_once()
    {
        var box = Box("box", new Vector3(0, 0, 3));
        var handMask = PhysicsLayers.GetMask("Hand");
        Assert.False(Raycast(Forward, out _, 10f, handMask));

        // Each ray from here on differs from the one before by a single change, so a stale layer
        // or enabled state shows up at once.
        box.SceneObject.Layer = PhysicsLayers.NameToLayer("Hand");
        Assert.True(Raycast(Forward, out _, 10f, handMask));
        box.Enabled = false;
        Assert.False(Raycast(Forward, out _, 10f, handMask));
    }

    [Fact]
    public void Raycast_all_fills_the_buffer_nearest_first_and_keeps_the_nearest_when_it_is_short()
    {
        // Added from the farthest to the nearest, so the expected order can only come from sorting
        // by distance.
        for (var z = 9; z >= 3; z -= 2) Box($"z{z}", new Vector3(0, 0, z));
        var buffer = new RaycastHit[8];
        var count = RaycastAll(Forward, buffer);
        Assert.Equal(["z3", "z5", "z7", "z9"], buffer[..count].Select(h => h.Collider.Name));

        var small = new RaycastHit[2];
        // The result is the number of entries filled, not the four boxes the ray crosses.
        Assert.Equal(2, RaycastAll(Forward, small));
        Assert.Equal(["z3", "z5"], small.Select(h => h.Collider.Name));
    }

    [Fact]
    public void A_sphere_overlap_finds_what_it_touches_on_the_mask_including_a_turned_box()
    {
        Box("touching", new Vector3(1.4f, 0, 0));
        Box("turned corner", new Vector3(0, 0, 1.6f), euler: new Vector3(0, 45, 0));
        Box("turned face", new Vector3(0, 0, -1.6f));
        // Its lower face is 1.2 - 0.5 = 0.7 from the centre, well within reach, so only the mask
        // keeps it out. "touching" comes to 0.9 and the ball to 0.4.
        Box("other layer", new Vector3(0, 1.2f, 0), "Tray");
        var sphere = new SceneObject("ball");
        sphere.Transform.Position = new Vector3(-1.2f, 0, 0);
        sphere.AddComponent<SphereCollider>().radius = 0.8f;

        var found = new List<Collider>();
        OverlapSphere(Vector3.Zero, 1f, found, PhysicsLayers.GetMask("Default"));

        // The turned box's corner reaches 1.6 - 0.707 = 0.89 from the centre; the unturned one only 1.1.
        Assert.Equal(["ball", "touching", "turned corner"], found.Select(c => c.Name).Order());
    }

    [Fact]
    public void Closest_point_and_bounds_follow_the_collider_when_its_object_moves_and_turns()
    {
        var box = Box("box", Vector3.Zero, size: new Vector3(2, 1, 1));
        // A point outside is brought to the surface, here x = 1, half of the width of 2; a point
        // inside comes back unchanged.
        Assert.Equal(new Vector3(1, 0, 0), box.ClosestPoint(new Vector3(5, 0, 0)));
        Assert.Equal(new Vector3(0.2f, 0.1f, 0), box.ClosestPoint(new Vector3(0.2f, 0.1f, 0)));

        box.Transform.Position = new Vector3(0, 3, 0);
        box.Transform.EulerAngles = new Vector3(0, 90, 0);
        var bounds = box.Bounds;
        // The quarter turn about y swaps the x and z extents, so 2 × 1 × 1 becomes 1 × 1 × 2. The
        // tolerance absorbs the rounding of the rotation.
        Assert.Equal(new Vector3(1, 1, 2), bounds.Size, new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(0, 3, 0), bounds.Center, new Vector3Comparer(1e-4f));
    }
}
