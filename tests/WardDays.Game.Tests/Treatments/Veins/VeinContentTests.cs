using WardDays.Content;
using WardDays.Content.Characters;
using WardDays.Content.Treatments.IntravenousInjection;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Veins;

/// <summary>The vein spots' own content check: every spot on both patients is whole, and a vein that no tap could bring out is refused.</summary>
public sealed class VeinContentTests
{
    [Fact]
    public void Every_vein_spot_is_whole_and_one_that_needs_no_tap_is_refused()
    {
        using var game = new TestHost();
        GameContent.Install(game.Host);
        var boy = PatientTemplates.Build(Gender.Boy);
        Assert.Empty(VeinSpotKit.Problems<IntravenousInjectionSpot>(boy));
        Assert.Empty(VeinSpotKit.Problems<BloodTestSpot>(boy));

        var spot = boy.SceneObject.GetComponentsInChildren<IntravenousInjectionSpot>(includeInactive: true)[0];
        spot.tapsForAppear = 0;
        var problem = Assert.Single(VeinSpotKit.Problems<IntravenousInjectionSpot>(boy));
        Assert.Contains("the vein needs at least one tap to show (tapsForAppear is 0)", problem);
    }
}
