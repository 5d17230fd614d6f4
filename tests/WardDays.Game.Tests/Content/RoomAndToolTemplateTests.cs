/*
 * Checks the built treatment rooms, the tool tray and the single tools by measuring their
 * transforms and mesh vertices. Each test builds its template inside a TestHost and reads it
 * through RoomRig, TrayRig or ToolRig. LocalBox does the measuring for tools, tray sets and
 * syringe parts: it gives an axis-aligned box in the space of a chosen transform, or in the world
 * when none is given. Footprint joins such boxes for a tool set, and ActiveUnder decides which
 * renderers count there and in the draw count.
 */
using System.Numerics;
using WardDays.Content.Rooms;
using WardDays.Content.Tools;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Game.Tests.Content;

public sealed class RoomAndToolTemplateTests
{
    public static TheoryData<string> Rooms => new() { "Emergency", "Burned" };

    /// <summary>
    /// Reads the kinds from the enum, so a newly added tool kind is tested without a change here.
    /// </summary>
    public static TheoryData<ToolKind> Kinds => [.. Enum.GetValues<ToolKind>()];

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_room_places_the_patient_on_the_mattress_the_tray_beside_the_bed_and_the_cameras_on_their_parts(string name)
    {
        using var game = new TestHost();
        // Any name other than "Emergency" builds the burned room, so a name added to Rooms needs
        // its own branch here and in the draw count test.
        var room = name == "Emergency" ? EmergencyRoom.Build() : BurnedRoom.Build();
        var rig = RoomRig.Of(room);

        var bed = rig.CharacterPlacement.Position;
        Assert.Equal(HospitalBed.MattressTop, bed.Y, 3);
        Assert.Equal(Vector3.UnitZ, rig.CharacterPlacement.Forward);
        // The trolley stands on the floor to the bed's side, clear of the mattress, its surface above the bed top.
        Assert.Equal(0f, rig.TrayPlacement.Position.Y, 3);
        // TraySize.Y is the tray's own z extent, and here it is measured along the world's x,
        // across the bed. With a mattress half width of 0.45 and a TraySize.Y of 0.4, the tray's
        // middle would have to be beyond x = 0.7.
        Assert.True(rig.TrayPlacement.Position.X - ToolTray.TraySize.Y / 2f > HospitalBed.MattressHalfWidth + 0.05f);
        Assert.True(rig.TrayPlacementLeft.Position.X + ToolTray.TraySize.Y / 2f < -HospitalBed.MattressHalfWidth - 0.05f);
        // The tray starts at the placement on the +x side; the left placement is only a second
        // position for it.
        Assert.Equal(rig.TrayPlacement.Position, rig.Tray.Transform.Position);
        Assert.True(rig.ToolsPlacement.Position.Y > bed.Y + 0.1f);
        Assert.True(rig.ToolsPlacement.IsChildOf(rig.Tray.Transform), "the sets travel with the tray");

        Assert.Equal(Enum.GetValues<RoomView>().Length, rig.Views.Count);
        foreach (var (view, anchor) in rig.Views)
        {
            Assert.True(anchor.IsChildOf(rig.CameraRig));
            Assert.True(RoomRig.FieldOfView.ContainsKey(view));
            Assert.True(anchor.Position.Y > bed.Y + 0.3f, $"{view} looks down on the bed");
            // For a unit vector this means looking at least about 17 degrees below the horizontal.
            Assert.True(anchor.Forward.Y < -0.3f, $"{view} looks down");
            // Every view sees the middle of the bed's width and stays inside the room.
            Assert.InRange(anchor.Position.X, -TreatmentRoomBuilder.HalfWidth, TreatmentRoomBuilder.HalfWidth);
            Assert.InRange(anchor.Position.Z, TreatmentRoomBuilder.FrontZ, TreatmentRoomBuilder.BackZ);
        }
        Assert.True(rig.Bystander.Position.Y == 0f && MathF.Abs(rig.Bystander.Position.X) > HospitalBed.MattressHalfWidth + 0.3f);
    }

    /// <summary>
    /// Estimates the draw calls of the room without its tray. The lower limit of 10 also catches a
    /// room that lost most of its parts, while the upper limit fails when still parts are no longer
    /// merged.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_room_is_tens_of_draws_once_its_still_parts_are_merged(string name)
    {
        using var game = new TestHost();
        var room = name == "Emergency" ? EmergencyRoom.Build() : BurnedRoom.Build();
        var tray = RoomRig.Of(room).Tray.Transform;
        // Inactive objects are fetched too, because ActiveUnder filters them by the whole chain of
        // parents. A mesh with 3 submeshes and 2 materials counts as 2 draws, since a submesh
        // needs a material to be drawn.
        var draws = room.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.Enabled && !r.Transform.IsChildOf(tray) && r.Mesh is not null && ActiveUnder(r.Transform, room.Transform))
            .Sum(r => Math.Min(r.Mesh!.SubMeshes.Length, r.sharedMaterials.Length));
        Assert.InRange(draws, 10, 45);
    }

    [Fact]
    public void The_tray_has_a_place_for_every_tool_set_and_each_set_keeps_to_its_own_part_of_the_tray()
    {
        using var game = new TestHost();
        var tray = ToolTray.Build();
        var rig = TrayRig.Of(tray);
        Assert.Equal(TrayRig.SetNames.Keys.Order(), rig.Places.Keys.Order());
        foreach (var (type, set) in rig.Sets)
        {
            Assert.Same(rig.Places[type], set.Transform.Parent);
            // A set has no offset of its own, so the place alone decides where it lies and moving
            // the place moves the set.
            Assert.Equal(Vector3.Zero, set.Transform.LocalPosition);
            Assert.True(rig.Places[type].IsChildOf(rig.Surface));
        }
        Assert.False(rig.Hand.ActiveSelf);

        // All boxes are taken in the space of the tray's surface, so their y is the height above
        // it and x and z can be compared between sets.
        var footprints = rig.Sets.ToDictionary(pair => pair.Key, pair => Footprint(pair.Value, rig.Surface));
        foreach (var (type, box) in footprints)
        {
            Assert.True(box.Min.Y > -0.002f, $"{type} lies on the tray, not in it");
            foreach (var (other, otherBox) in footprints)
                if (other != type) Assert.False(Overlap(box, otherBox), $"{type} and {other} overlap on the tray");
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_tool_has_its_documented_rig(ToolKind kind)
    {
        using var game = new TestHost();
        var tool = ToolTemplates.Build(kind);
        var rig = ToolRig.Of(tool, kind);
        Assert.All(ToolTemplates.MovingParts(kind), part => Assert.True(rig.Part(part).IsChildOf(rig.Root)));
        Assert.NotEmpty(tool.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        var (min, max) = WorldBox(tool);
        // Clamping gives the point of the box nearest to the tip, so the distance is zero for a
        // tip inside the box and otherwise tells how far it sticks out; 1 cm is allowed.
        Assert.True(Vector3.Distance(rig.Tip.Position, Vector3.Clamp(rig.Tip.Position, min, max)) < 0.01f, "the tip is at the tool, not beside it");
    }

    /// <summary>
    /// The root's z axis runs along the syringe, with the needle at negative z and the plunger at
    /// positive z. The test itself moves the plunger and scales the medicine, so the resting values
    /// are asserted first.
    /// </summary>
    [Fact]
    public void The_syringe_plunger_range_stays_inside_the_barrel_and_the_medicine_drains_towards_the_needle()
    {
        using var game = new TestHost();
        var rig = ToolRig.Of(ToolTemplates.Build(ToolKind.Syringe), ToolKind.Syringe);
        var plunger = rig.Part(ToolParts.Plunger);
        var medicine = rig.Part(ToolParts.Medicine);
        Assert.Equal(0.1084f, plunger.LocalPosition.Z, 4);
        Assert.Equal(1f, medicine.LocalScale.Y);
        Assert.True(rig.Part(ToolParts.Needle).LocalPosition.Z < 0f, "the needle's centre is below the syringe when it stands upright");
        Assert.True(rig.Tip.LocalPosition.Z < rig.Part(ToolParts.Needle).LocalPosition.Z);

        var (full, _) = LocalBox(medicine.SceneObject, rig.Root);
        var fullTop = LocalBox(medicine.SceneObject, rig.Root).Max.Z;
        // The medicine's own y runs along the syringe, so a quarter of the scale leaves a quarter
        // of the column. Its lower end must stay put, which needs the pivot there; the top then
        // falls by three quarters of the length, so a drop of 3 cm needs a column longer than 4
        // cm.
        medicine.LocalScale = new Vector3(1f, 0.25f, 1f);
        var (drained, drainedMax) = LocalBox(medicine.SceneObject, rig.Root);
        Assert.Equal(full.Z, drained.Z, 3);
        Assert.True(drainedMax.Z < fullTop - 0.03f, "emptying shortens the column from the plunger's side");

        // Pressed home the stopper meets the bottom of the barrel; drawn out it is still inside.
        var barrel = LocalBox(rig.Part(ToolParts.Barrel).SceneObject, rig.Root);
        // Tries both ends of the plunger's travel, 0.06 pressed in and 0.1084 drawn out; the
        // lowest point of the plunger is its stopper, which may pass the barrel's bottom by 2 mm.
        foreach (var z in new[] { 0.06f, 0.1084f })
        {
            plunger.LocalPosition = new Vector3(0, 0, z);
            var stopper = LocalBox(plunger.SceneObject, rig.Root).Min.Z;
            Assert.InRange(stopper, barrel.Min.Z - 0.002f, barrel.Max.Z);
        }
    }

    private static bool ActiveUnder(Transform t, Transform root)
    {
        // Climbs from the object towards the root and stops before it, so the root's own switch is
        // ignored and a set that is itself turned off can still be measured.
        for (var o = t; o is not null && o != root; o = o.Parent)
            if (!o.SceneObject.ActiveSelf) return false;
        return true;
    }

    /// <summary>
    /// Height is ignored, since sets share one surface. The comparisons are strict, so boxes that
    /// only touch, such as x from 0 to 0.1 and from 0.1 to 0.2, do not overlap.
    /// </summary>
    private static bool Overlap((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Z < b.Max.Z && b.Min.Z < a.Max.Z;

    /// <summary>What a set covers on the tray, in surface space, leaving out what stands beside the trolley (the drip stand and its bag).</summary>
    private static (Vector3 Min, Vector3 Max) Footprint(SceneObject set, Transform surface)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in set.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!ActiveUnder(renderer.Transform, set.Transform)) continue;
            // Each renderer is boxed without its children; a joint box would mix a part beside the
            // trolley with those on the tray, and the filter below could not separate them.
            var (a, b) = LocalBox(renderer.SceneObject, surface, recurse: false);
            var centre = (a + b) / 2f;
            // A part is dropped when its middle lies outside the tray's outline, or when it
            // reaches more than 5 cm below the surface or 30 cm above it.
            if (MathF.Abs(centre.X) > ToolTray.TraySize.X / 2f || MathF.Abs(centre.Z) > ToolTray.TraySize.Y / 2f || a.Y < -0.05f || b.Y > 0.3f) continue;
            min = Vector3.Min(min, a);
            max = Vector3.Max(max, b);
        }
        return (min, max);
    }

    private static (Vector3 Min, Vector3 Max) WorldBox(SceneObject o) => LocalBox(o, null);

    private static (Vector3 Min, Vector3 Max) LocalBox(SceneObject o, Transform? space, bool recurse = true)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        // The recursive form includes inactive children, so hidden parts widen the box; the other
        // form needs a renderer on the object itself.
        var renderers = recurse ? o.GetComponentsInChildren<MeshRenderer>(includeInactive: true) : [o.GetComponent<MeshRenderer>()!];
        foreach (var renderer in renderers)
        {
            // Vertices go from the renderer to the world and then into the given space.
            // Transforming each vertex keeps the box tight even when the part is turned against
            // that space.
            var matrix = renderer.Transform.LocalToWorldMatrix * (space?.WorldToLocalMatrix ?? Matrix4x4.Identity);
            foreach (var v in renderer.Mesh!.Vertices)
            {
                var p = Vector3.Transform(v, matrix);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }
}
