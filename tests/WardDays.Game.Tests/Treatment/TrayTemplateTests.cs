/*
 * Checks the tool tray built from the installed game content against the list of installed
 * modules. The constructor installs the content, instantiates the tray template and steps one
 * frame; the tests then compare the tray's sets, hand and decoration with the TrayRig found on the
 * same object.
 */
using WardDays.Content;
using WardDays.Content.Characters;
using WardDays.Content.Modules;
using WardDays.Content.Tools;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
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
        // Content is installed before the template is built, and the tests read the installed
        // modules again for what they expect.
        GameContent.Install(_game.Host);
        _tray = SceneObject.Instantiate(ToolTrayTemplate.Build());
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_tray_carries_the_set_of_every_treatment_the_game_plays_each_on_its_own_place()
    {
        // The expected kinds come from the modules that bring a tool set, so a newly installed
        // treatment is covered without changing this test.
        var kinds = InstalledModules.Current.All.Where(m => m.ToolSet is not null).Select(m => m.Task!.Value).ToList();
        var rig = TrayRig.Of(_tray.SceneObject);
        Assert.NotEmpty(kinds);
        foreach (var kind in kinds)
        {
            Assert.True(_tray.TryFindToolSetByTaskType(kind, out var set), $"no set for {kind}");
            Assert.Same(rig.Places[kind], set.Transform.Parent);
            Assert.Equal(kind, set.ownerType);
        }
        // The loop finds a set for each kind; the equal count also rules out surplus sets.
        Assert.Equal(kinds.Count, _tray.Sets.Count);
        Assert.Same(rig.Hand, _tray.hand);
        Assert.Same(rig.DecorativeSet, _tray.decorativeSet);
    }

    [Fact]
    public void The_art_of_a_set_no_treatment_plays_yet_stays_off_the_tray()
    {
        var rig = TrayRig.Of(_tray.SceneObject);
        foreach (var (kind, set) in rig.Sets)
            Assert.Equal(InstalledModules.Current.Find(kind)?.ToolSet is not null, set.ActiveSelf);
    }

    [Fact]
    public void Every_alcohol_pad_follows_the_finger_through_its_own_projection_and_rests_until_activated()
    {
        var pads = _tray.GetComponentsInChildren<AlcoholicPadTool>(includeInactive: true);

        Assert.NotEmpty(pads);
        Assert.All(pads, pad =>
        {
            Assert.NotNull(pad.fingerToWorld);
            Assert.Same(pad.fingerToWorld, pad.chase!.fingerToWorld);
            Assert.Same(pad.SceneObject, pad.chase.SceneObject);
            Assert.False(pad.chase.Enabled);
            Assert.False(pad.IsActive);
        });
        // Relies on the injection set being first in the tray's list; the cast fails if that order
        // changes.
        Assert.Same(pads[0], ((ImInjectionSet)_tray.Sets[0]).AlcoholicPad);
    }
}
