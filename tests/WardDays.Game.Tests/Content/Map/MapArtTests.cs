/*
 * Builds the real hospital map inside a test host and measures the resulting scene objects:
 * positions, active flags and the world boxes of their meshes. Most tests read the map built in
 * the constructor; the template tests make their own bubble or coin, and the showcase test loads
 * whole scenes into the same host. The Bounds, Union, Area and Overlap helpers at the end do the
 * measuring, with x and z as the floor and y as height. A plan rectangle is two-dimensional, so
 * its Y is compared with world z throughout.
 */
using System.Numerics;
using WardDays.Content;
using WardDays.Content.Map;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;
using WardDays.Showcase;
using WardDays.Testing;

namespace WardDays.Game.Tests.Content.Map;

/// <summary>The built map: covers that hide their rooms, packs whose places grow in two or three stages, bubbles over the rooms that earn, and a draw budget.</summary>
public sealed class MapArtTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host exists by the time the map
    /// creates its scene objects. xUnit makes a new instance for each test case, which gives each
    /// its own host and map.
    /// </summary>
    private readonly TestHost _game = new();
    private readonly MapArt _map;

    public MapArtTests() => _map = HospitalMap.Build(new SceneObject("World").Transform, MapLayout.Hospital);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_room_is_built_once_standing_on_its_focus()
    {
        // Both sides are sorted, so the comparison ignores build order but fails on a missing or
        // an extra room.
        Assert.Equal(MapLayout.Hospital.Rooms.Select(r => r.Title).Order(), _map.Rooms.Keys.Order());
        foreach (var (title, room) in _map.Rooms)
        {
            Assert.Equal(title.ToString(), room.Root.Name);
            Assert.True(Vector3.Distance(room.Plan.Focus, room.Focus.Position) < 1e-3f);
            Assert.True(room.Cover.Root.Transform.IsChildOf(room.Root.Transform));
        }
    }

    [Fact]
    public void Every_lock_cover_hides_its_whole_room_and_everything_in_it()
    {
        foreach (var (title, room) in _map.Rooms)
        {
            var cover = Bounds(room.Cover.Tarp);
            var area = room.Plan.Area;
            // The rectangle's Min.Y and Max.Y are the room's limits along z. The cover may reach
            // past the room but not fall short of it on any side.
            Assert.True(cover.Min.X <= area.Min.X && cover.Max.X >= area.Max.X && cover.Min.Z <= area.Min.Y && cover.Max.Z >= area.Max.Y, $"{title}'s cover {cover} leaves part of {area} open");
            // Disabled renderers are measured as well, so the height takes in the separate pieces
            // of furniture that were merged into one mesh.
            var furniture = Bounds(room.Root.Transform.Find("Furniture")!.SceneObject, includeDisabled: true);
            Assert.True(cover.Max.Y > furniture.Max.Y + 0.1f, $"{title}'s furniture reaches {furniture.Max.Y}, over its cover at {cover.Max.Y}");
            var padlock = room.Cover.Padlock.Transform.Position;
            Assert.True(padlock.Y > MapLayout.CoverHeight && area.Contains(padlock), $"{title}'s padlock hangs at {padlock}, not on top of the cover");
        }
    }

    [Fact]
    public void The_rooms_that_earn_have_a_bubble_over_them_that_shows_it_is_filling()
    {
        foreach (var (title, room) in _map.Rooms)
        {
            // Holds in both directions: a room planned with a bubble must have one, and a room
            // planned without must not.
            Assert.Equal(room.Plan.HasMoneyBubble, room.Bubble is not null);
            if (room.Bubble is not { } bubble) continue;
            Assert.True(Vector3.Distance(room.Plan.BubblePoint, bubble.Root.Transform.Position) < 1e-3f, $"{title}'s bubble is not at its point");
            // A bubble starts out filling, so the moving money shows and both signs for a full one
            // are off.
            Assert.True(bubble.AnimatedMoney.ActiveSelf && !bubble.FullUpgraded.ActiveSelf && !bubble.FullNotUpgraded.ActiveSelf);
            Assert.True(bubble.AmountAnchor.Position.Y < bubble.Root.Transform.Position.Y, "the amount sits under the bubble");
            Assert.True(bubble.AmountAnchor.Position.Y > MapLayout.CoverHeight, "the amount stays clear of the covers");
        }
    }

    [Theory]
    [InlineData(UpgradableType.Staff)]
    [InlineData(UpgradableType.Beds)]
    [InlineData(UpgradableType.Equipment)]
    public void Every_pack_has_two_to_four_places_of_two_or_three_stages_with_the_first_one_on(UpgradableType line)
    {
        var packs = _map.Packs(line);
        Assert.True(packs.Count >= 3);
        foreach (var pack in packs)
        {
            Assert.Equal(line, pack.Line);
            Assert.InRange(pack.Objects.Count, 2, 4);
            Assert.All(pack.InitialObjects, o => Assert.False(o.ActiveSelf));
            Assert.False(pack.Sparkle.playOnAwake);
            foreach (var place in pack.Objects)
            {
                Assert.InRange(place.Stages.Count, 2, 3);
                // Together with the next check this means the later stages start switched off,
                // whether a place has two stages or three.
                Assert.Equal(1, place.Stages.Count(s => s.ActiveSelf));
                Assert.True(place.Stages[0].ActiveSelf);
                foreach (var stage in place.Stages)
                {
                    Assert.True(stage.Transform.IsChildOf(place.Root.Transform));
                    // With no offset or scale of its own, a stage stands exactly on its place's
                    // root, so swapping one stage for another does not shift the place.
                    Assert.Equal(Vector3.Zero, stage.Transform.LocalPosition);
                    Assert.Equal(Vector3.One, stage.Transform.LocalScale);
                    // The pivot is on the floor under the middle of the stage, so it pops up from where it stands.
                    var bounds = Bounds(stage);
                    var pivot = stage.Transform.Position;
                    Assert.InRange(bounds.Min.Y - pivot.Y, -0.02f, 0.02f);
                    // Looser than the height check, since a stage need not be symmetrical about
                    // its pivot; only the distance across the floor counts.
                    Assert.True(Vector2.Distance(new Vector2(bounds.Center.X, bounds.Center.Z), new Vector2(pivot.X, pivot.Z)) < 0.6f, $"{pack.Name}/{stage.Name} is off its pivot");
                }
            }
        }
    }

    [Fact]
    public void Packs_stand_inside_their_rooms_and_do_not_run_into_each_other()
    {
        var all = _map.StaffPacks.Concat(_map.BedPacks).Concat(_map.EquipmentPacks).ToList();
        var footprints = new List<(string Name, Bounds Box)>();
        foreach (var pack in all)
        {
            // A pack without a room is held to the equipment bay, widened by 0.2 on its edges; a
            // pack with a room gets no such slack.
            var area = pack.Room is { } title ? _map.Rooms[title].Plan.Area : MapLayout.Hospital.EquipmentBay.Inflate(0.2f);
            foreach (var place in pack.Objects)
            foreach (var stage in place.Stages)
            {
                var box = Bounds(stage);
                // Two opposite corners are enough, because both the box and the area are aligned
                // to the axes.
                Assert.True(area.Contains(box.Min) && area.Contains(box.Max), $"{pack.Name}/{place.Root.Name}/{stage.Name} reaches out of its room: {box.Min} to {box.Max} in {area}");
            }
            // A place's footprint is the union of the boxes of its stages, so packs are kept apart
            // at every level of upgrade and not just as first shown. Stages that are switched off
            // are measured too, since Bounds searches inactive objects.
            footprints.AddRange(pack.Objects.Select(place => ($"{pack.Name}/{place.Root.Name}", place.Stages.Select(Bounds).Aggregate(Union))));
        }
        // Neighbouring places may share an edge (bays share their curtain line), but never a real part of their floor.
        for (var i = 0; i < footprints.Count; i++)
        for (var j = i + 1; j < footprints.Count; j++)
        {
            // Measured against the smaller floor, so a small object swallowed by a large one
            // counts as 100%. Two 1 by 1 places sharing a strip 0.1 wide give 10% and pass; a
            // strip 0.2 wide gives 20% and fails.
            var shared = Overlap(footprints[i].Box, footprints[j].Box) / MathF.Min(Area(footprints[i].Box), Area(footprints[j].Box));
            Assert.True(shared < 0.15f, $"{footprints[i].Name} runs into {footprints[j].Name}: {shared:P0} of the smaller one's floor");
        }
    }

    [Fact]
    public void A_bubble_template_waits_switched_off_with_every_part_inside_it()
    {
        var bubble = MoneyBubbleArt.CreateTemplate();
        // The template flag and the switch are checked on the topmost object above the bubble,
        // which need not be the bubble's own root.
        var template = bubble.Root.Transform.Root.SceneObject;
        Assert.True(template.IsTemplate);
        Assert.False(template.ActiveSelf);
        foreach (var part in new[] { bubble.Face, bubble.AnimatedMoney, bubble.FullUpgraded, bubble.FullNotUpgraded, bubble.AmountAnchor.SceneObject })
            Assert.True(part.Transform.IsChildOf(bubble.Root.Transform), $"{part.Name} is outside the bubble");
        // The motion must hold the very transforms the bubble exposes; otherwise it would move
        // something other than the face and ring that are seen.
        Assert.Same(bubble.Face.Transform, bubble.Motion.face);
        Assert.Same(bubble.AnimatedMoney.Transform, bubble.Motion.coinRing);
    }

    [Fact]
    public void The_flying_coin_is_a_thin_disc_centred_on_its_pivot_and_waits_switched_off()
    {
        var coin = CoinArt.CreateTemplate();
        Assert.False(coin.ActiveSelf);
        Assert.True(coin.IsTemplate);
        var box = Bounds(coin);
        // Reads the centre in world space, so it measures the offset from the pivot only while the
        // template stands at the world origin.
        Assert.True(box.Center.Length() < 0.02f, $"the coin is off its pivot by {box.Center}");
        // A low-poly circle falls a little short of its radius between its corners.
        Assert.InRange(box.Size.X, 2 * CoinArt.Radius * 0.97f, 2 * CoinArt.Radius + 0.01f);
        Assert.InRange(box.Size.Y, 2 * CoinArt.Radius * 0.97f, 2 * CoinArt.Radius + 0.01f);
        Assert.True(box.Size.Z < box.Size.X * 0.4f, "the coin faces ±z");
    }

    [Fact]
    public void The_whole_map_draws_in_about_a_hundred_calls_even_with_every_cover_and_bubble_on()
    {
        var draws = 0;
        foreach (var renderer in _map.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            // The search returns inactive objects too, so what is not drawn is left out by hand:
            // disabled renderers, objects under a switched-off parent and renderers without a
            // mesh.
            if (!renderer.Enabled || !ActiveUnder(renderer.SceneObject) || renderer.Mesh is null) continue;
            // One call per submesh that has a material to go with it: three submeshes with two
            // materials count as two.
            draws += Math.Min(renderer.Mesh.SubMeshes.Length, renderer.sharedMaterials.Length);
        }
        // The lower limit makes the test fail if the search finds nothing to draw; the upper one
        // leaves some room above the hundred or so in the test's name.
        Assert.InRange(draws, 1, 150);
    }

    [Fact]
    public void The_showcases_load_and_run_without_errors()
    {
        GameContent.Install(_game.Host);
        ShowcaseScenes.Install(_game.Host);
        foreach (var scene in new[] { MapArtScene.Name, MapArtCloseScene.Name })
        {
            SceneManager.LoadScene(scene);
            _game.Advance(2f);
            // Read after two seconds of game time, so a scene that never became active, or gave
            // way to another, is found.
            Assert.Equal(scene, SceneManager.ActiveScene.Name);
        }
    }

    private static bool ActiveUnder(SceneObject o)
    {
        // ActiveSelf tells only of the object's own switch, so each parent up to the root has to
        // be asked as well.
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (!t.SceneObject.ActiveSelf) return false;
        return true;
    }

    /// <summary>
    /// A separate overload rather than an optional parameter, because Select(Bounds) passes the
    /// method itself and C# does not fill in optional arguments there.
    /// </summary>
    private static Bounds Bounds(SceneObject root) => Bounds(root, includeDisabled: false);

    /// <summary>The world box of the meshes under <paramref name="root"/> (merged furniture keeps its disabled originals).</summary>
    private static Bounds Bounds(SceneObject root, bool includeDisabled)
    {
        // Starts as null rather than as an empty box, which would pull the world origin into the
        // union.
        Bounds? total = null;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            // Shadows are left out because they would widen the box beyond the object that casts
            // them.
            if (renderer.Mesh is null || (!includeDisabled && !renderer.Enabled) || renderer.SharedMaterial == MapMaterials.Shadow) continue;
            var box = renderer.WorldBounds;
            total = total is { } t ? Union(t, box) : box;
        }
        // Fails outright when nothing was measured, so a test cannot pass on an object that has no
        // visible mesh.
        return total ?? throw new Xunit.Sdk.XunitException($"{root.Path} draws nothing");
    }

    /// <summary>
    /// The type needs its full name here, since the methods called Bounds hide it inside this
    /// class.
    /// </summary>
    private static Bounds Union(Bounds a, Bounds b) => WardDays.Platform.Rendering.Bounds.FromMinMax(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    private static float Area(Bounds box) => box.Size.X * box.Size.Z;

    /// <summary>
    /// The floor area two boxes share, ignoring height. Spans of 0 to 2 and 1.5 to 4 share 0.5
    /// along that axis; boxes that are apart give a negative number. Both axes must be positive, or
    /// two negatives would multiply into a false overlap, and touching edges give 0.
    /// </summary>
    private static float Overlap(Bounds a, Bounds b)
    {
        var x = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X);
        var z = MathF.Min(a.Max.Z, b.Max.Z) - MathF.Max(a.Min.Z, b.Min.Z);
        return x > 0 && z > 0 ? x * z : 0f;
    }
}
