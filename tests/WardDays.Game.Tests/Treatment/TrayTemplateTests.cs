using WardDays.Content.Characters;
using WardDays.Content.Tools;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Platform;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatment;

/// <summary>The trolley as levels get it: a set per task kind the game plays, wired to the tools that fly.</summary>
public sealed class TrayTemplateTests : IDisposable
{
    private readonly TestHost _game = new();
    private readonly Tray _tray;

    public TrayTemplateTests()
    {
        _tray = SceneObject.Instantiate(ToolTrayTemplate.Build());
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_tray_finds_a_set_for_every_treatment_kind_and_each_set_lies_on_its_own_place()
    {
        TaskType[] kinds = [TaskType.IntramuscularInjection, TaskType.IntravenousInjection, TaskType.BloodTest, TaskType.CutWoundTreatment, TaskType.BurnWoundTreatment];
        var rig = TrayRig.Of(_tray.SceneObject);
        foreach (var kind in kinds)
        {
            Assert.True(_tray.TryFindToolSetByTaskType(kind, out var set), $"no set for {kind}");
            Assert.Same(rig.Places[kind], set.Transform.Parent);
        }
        Assert.Equal(kinds.Length, _tray.Sets.Count);
        Assert.Same(rig.Hand, _tray.hand);
        Assert.Same(rig.DecorativeSet, _tray.decorativeSet);
    }

    [Fact]
    public void A_set_no_treatment_uses_yet_stays_off_the_tray()
    {
        Assert.False(TrayRig.Of(_tray.SceneObject).Sets[TaskType.Dentistry].ActiveSelf);
    }

    [Fact]
    public void Every_alcohol_pad_follows_the_finger_through_its_own_projection_and_rests_until_activated()
    {
        var pads = _tray.GetComponentsInChildren<AlcoholicPadTool>(includeInactive: true);

        Assert.Equal(3, pads.Count);
        Assert.All(pads, pad =>
        {
            Assert.NotNull(pad.fingerToWorld);
            Assert.Same(pad.fingerToWorld, pad.chase!.fingerToWorld);
            Assert.Same(pad.SceneObject, pad.chase.SceneObject);
            Assert.False(pad.chase.Enabled);
            Assert.False(pad.IsActive);
        });
        Assert.Same(pads[0], ((ImInjectionSet)_tray.Sets[0]).AlcoholicPad);
    }

    [Fact]
    public void The_blood_test_set_knows_the_four_places_of_its_rack()
    {
        _tray.TryFindToolSetByTaskType(TaskType.BloodTest, out var set);

        var tubes = ((BloodTestSet)set!).TubeTransforms;

        Assert.Equal(ToolParts.TubePlaces, tubes.Count);
        Assert.All(tubes, place => Assert.StartsWith(ToolParts.TubePlace, place.Name, StringComparison.Ordinal));
    }
}
