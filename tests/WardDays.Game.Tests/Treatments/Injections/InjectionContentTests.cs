/*
 * Checks the authored injection content against the measures the game code relies on, without
 * playing a treatment. The constructor installs the content into a fresh host, then each test
 * builds a patient or tool tray from its template and inspects the parts. One test looks at the
 * wiring of the spots, one at the geometry of the hip once the patient is rolled over, and one at
 * the syringe in its resting state on the tray. The last two share the heights in
 * InjectionHeights, so a change there affects both.
 */
using System.Numerics;
using WardDays.Content;
using WardDays.Content.Characters;
using WardDays.Content.Patients;
using WardDays.Content.Tools;
using WardDays.Content.Treatments.IntramuscularInjection;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Physics;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Injections;

/// <summary>The injection as it is authored: the spot on each hip of both patients and the syringe wired onto the tray's art.</summary>
public sealed class InjectionContentTests : IDisposable
{
    private readonly TestHost _game = new();

    public InjectionContentTests() => GameContent.Install(_game.Host);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Gender.Boy)]
    [InlineData(Gender.Girl)]
    public void Each_hip_carries_one_injection_spot_with_its_marks_triggers_views_and_every_weight(Gender gender)
    {
        var patient = PatientTemplates.Build(gender);
        foreach (var organName in new[] { "LeftHip organ", "RightHip organ" })
        {
            var organ = patient.organs.Find(o => o.Name == organName)!;
            // Single fails on none as well as on two, so a duplicated spot is caught too.
            var spot = Assert.IsType<IntramuscularInjectionSpot>(Assert.Single(organ.taskSpots, s => s is IntramuscularInjectionSpot));
            Assert.Same(patient.shirtRenderer, spot._shirt);
            Assert.Same(patient.pantsRenderer, spot._pants);
            Assert.False(spot.alcoholSpotLine!.SceneObject.ActiveSelf, "the ring shows only once the disinfection begins");
            Assert.False(spot.alcoholicPad!.ActiveSelf, "nothing wets the skin before the disinfection");
            Assert.NotNull(spot.alcoholMaskToPaint!.mask);
            Assert.False(spot._aimingCamera!.SceneObject.ActiveSelf);
            Assert.False(spot._injectingCamera!.SceneObject.ActiveSelf);
            // The skin needs a trigger collider with this tag, the same tag the rolled-over test
            // uses to find it.
            Assert.Contains(spot.contentsObject!.Transform.GetComponentsInChildren<BoxCollider>(), c => c.isTrigger && c.SceneObject.CompareTag(SyringeTool.SkinTag));
            // Sorting makes the authored order irrelevant, while a missing or doubled weight still
            // fails.
            Assert.Equal([SubTaskName.Disinfecting, SubTaskName.Aiming, SubTaskName.injecting], spot._weights.Select(w => w.type).Order());
            // Times are compared per push: the best must be at least 0.1 s longer than the worst,
            // and no longer than 5 s.
            Assert.InRange(spot.bestTimeMoveDownSyringe / spot.numOfMoveDown, spot.worseTimeMoveDownSyringe / spot.numOfMoveDown + 0.1f, 5f);
        }
    }

    [Theory]
    [InlineData(Gender.Boy, PatientBones.LeftHipSpot)]
    [InlineData(Gender.Boy, PatientBones.RightHipSpot)]
    [InlineData(Gender.Girl, PatientBones.LeftHipSpot)]
    [InlineData(Gender.Girl, PatientBones.RightHipSpot)]
    public void Rolled_over_every_hip_lies_at_the_height_the_tools_work_at_with_the_aiming_area_level_over_the_ring(Gender gender, string anchor)
    {
        var layout = HipLayout.Of(gender, anchor);
        // The layout's height is added to the mattress top, and the sum may miss the tools' skin
        // height by 0.01 at most.
        Assert.InRange(layout.Spot.Y + WardDays.Content.Rooms.HospitalBed.MattressTop, InjectionHeights.Skin - 0.01f, InjectionHeights.Skin + 0.01f);

        var patient = PatientTemplates.Build(gender);
        var rig = PatientRig.Of(patient.SceneObject);
        // The pose has to be applied before positions are read, because the spot hangs from a hip
        // bone and moves with it.
        PatientPoses.RollOver.Apply(rig);
        // Both hips carry a spot, so the right one is picked by the bone it descends from.
        var spot = patient.organs.SelectMany(o => o.taskSpots).OfType<IntramuscularInjectionSpot>().First(s => s.Transform.IsChildOf(rig.Bone(anchor)));
        var area = Assert.IsType<BoxCollider>(spot._keepInsideCollider);
        // A dot product above 0.999 allows a tilt of about 2.5 degrees.
        Assert.True(Vector3.Dot(area.Transform.Up, Vector3.UnitY) > 0.999f, "the aiming area is level");
        var middle = area.Transform.TransformPoint(area.center);
        var ring = spot.alcoholSpotLine!.Transform.Position;
        Assert.Equal(ring.X, middle.X, 3);
        Assert.Equal(ring.Z, middle.Z, 3);
        // The syringe is held at the area's middle height with its tip SyringeTipDepth lower,
        // which leaves the tip HoverGap above the ring.
        Assert.Equal(ring.Y + ImInjectionTuning.HoverGap + InjectionHeights.SyringeTipDepth, middle.Y, 3);

        // Wherever the player holds the syringe, its needle's tip hovers clear of the skin until it is pushed down.
        var skin = spot.contentsObject!.Transform.GetComponentsInChildren<BoxCollider>().First(c => c.SceneObject.CompareTag(SyringeTool.SkinTag));
        var half = area.size / 2f;
        // The four corners and the middle; the area and the skin are both boxes, so the corners
        // are the extreme cases.
        foreach (var (x, z) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f), (0f, 0f) })
        {
            // The tip lies straight below the held point, so the depth is taken off in world
            // space.
            var tip = area.Transform.TransformPoint(area.center + new Vector3(x * half.X, 0f, z * half.Z)) - new Vector3(0f, InjectionHeights.SyringeTipDepth, 0f);
            Assert.False(skin.Contains(tip), $"the needle's tip over ({x}, {z}) of the area is already in the skin");
            // Lowering the tip by 0.08 must bring it inside the skin box at the corners too, or a
            // push made there would never register.
            Assert.True(skin.Contains(tip - new Vector3(0f, 0.08f, 0f)), $"pushed down over ({x}, {z}) of the area, the needle meets no skin");
        }
    }

    [Fact]
    public void The_trays_syringe_senses_with_the_tip_of_its_needle_and_waits_on_the_tray_with_its_sensor_and_drag_off()
    {
        var set = (ImInjectionSet)ToolTrayTemplate.Build().Sets.Find(s => s.ownerType == TaskType.IntramuscularInjection)!;
        var syringe = set.syringeTool!;
        var tip = ToolRig.Of(syringe.SceneObject, ToolKind.Syringe).Tip;

        // The tip lies on the negative Z side of the syringe, at the same depth the hover height
        // is worked out from.
        Assert.Equal(-InjectionHeights.SyringeTipDepth, tip.LocalPosition.Z, 4);
        // The sensor is centred on the tip, so touching the skin is sensed where the needle ends.
        Assert.Equal(tip.LocalPosition, syringe.needleCollider!.center);
        Assert.True(syringe.needleCollider.isTrigger);
        Assert.False(syringe.needleCollider.Enabled);
        Assert.False(syringe.manualTranslate!.Enabled);
        // The depth is counted from the tip's own Z: a tip at −0.3 with an injected depth of 0.05
        // would give −0.25.
        Assert.Equal(tip.LocalPosition.Z + ImInjectionTuning.InjectedDepth, syringe.injectedDepth, 5);
        // At rest the plunger is drawn out and the medicine at full scale, so the syringe starts
        // full.
        Assert.Equal(SyringeTool.PlungerOut, syringe.plunger!.LocalPosition.Z, 4);
        Assert.Equal(1f, syringe.medicine!.LocalScale.Y);
        Assert.Same(set.alcoholicPad, set.AlcoholicPad);
    }
}
