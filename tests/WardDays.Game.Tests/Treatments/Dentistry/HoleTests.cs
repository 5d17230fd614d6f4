/*
 * Checks that a hole's paste is able to fill it: first through the static FillProblem, then
 * through Init, and last by playing a filling on a patient. Paste supplies the model for these
 * tests by taking the content's filling paste and letting the caller change its particle system.
 * The last two tests register that paste under HoleOnTooth.ParticleTemplateName before the hole is
 * set up, so the hole works with the changed one.
 */
using WardDays.Content.Treatments.Dentistry;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Dentistry;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Dentistry;

/// <summary>A hole is filled by its paste: only a paste that can give as much as it holds is accepted, and particles that fade still count.</summary>
public sealed class HoleTests
{
    /// <summary>
    /// The refused short cycle gives 0.5 s × 20 a second = 10 particles against a capacity of 32.
    /// The accepted one-shot gives 2 s × 16 = 32, so reaching the capacity exactly is enough. A
    /// null problem means the paste must be accepted.
    /// </summary>
    public static TheoryData<string, Action<ParticleSystem>, string?> Pastes => new()
    {
        { "the game's paste", static _ => { }, null },
        { "a short cycle that does not loop", static s => (s.loop, s.duration, s.emissionRate) = (false, 0.5f, 20f), "does not loop and gives only 10 of the 32 particles it holds" },
        { "a paste that emits nothing", static s => (s.emissionRate, s.loop) = (0f, true), "emits nothing" },
        { "a paste that holds nothing", static s => s.maxParticles = 0, "holds no particles" },
        { "a one-shot that gives all it holds", static s => (s.loop, s.duration, s.emissionRate) = (false, 2f, 16f), null },
    };

    [Theory]
    [MemberData(nameof(Pastes))]
    public void A_paste_that_could_never_fill_a_hole_is_named_with_why(string paste, Action<ParticleSystem> change, string? problem)
    {
        using var game = new TestHost();
        var model = Paste(change);

        var found = HoleOnTooth.FillProblem(model);

        // If a problem is expected but none is found, the fallback text makes the failure name the
        // paste.
        if (problem is null) Assert.True(found is null, $"{paste}: {found}");
        else Assert.Contains(problem, found ?? $"{paste} was accepted");
    }

    [Fact]
    public void A_hole_whose_paste_could_never_fill_it_stops_with_a_message_instead_of_waiting_for_ever()
    {
        using var game = new TestHost();
        game.Host.Resources.Register(HoleOnTooth.ParticleTemplateName, static () => Paste(static s => s.loop = false).SceneObject);
        var hole = new SceneObject("Tooth with a hole").AddComponent<HoleOnTooth>();

        var error = Assert.Throws<InvalidOperationException>(hole.Init);

        Assert.Contains("could never be filled", error.Message);
    }

    [Fact]
    public void A_paste_whose_particles_fade_fills_the_hole_all_the_same()
    {
        using var patient = new DentalPatient(fillings: true, GamePhase.DentalFilling, teeth: static grid => DentalPatient.Count(grid, MessType.Messy) == 0 && DentalPatient.Count(grid, MessType.Unfilled) > 0,
            room: static room =>
            {
                // A paste that lasts a moment: its live count would never reach what it holds.
                GameHost.Current.Resources.Register(HoleOnTooth.ParticleTemplateName, static () => Paste(static s => s.startLifetime = 0.3f).SceneObject);
                return room;
            });
        var filler = patient.Mouth.fillingTool!;
        patient.Game.StepUntil(() => filler.SceneObject.ActiveSelf, 120, "the filler");
        var hole = patient.Teeth<UnfilledTooth>().First().Hole!;

        // Capacity divided by rate is the filling time in seconds; times 60 it becomes frames, and
        // 20 more leave a margin.
        patient.HoldTip(filler, hole.Transform.Position, (int)(DentistryTuning.PasteCapacity / DentistryTuning.PasteRate * 60f) + 20);

        Assert.True(hole.isFilled);
        // A live count below the capacity proves that the hole did not become full by counting
        // living particles.
        Assert.True(hole.Paste!.allParticles[0].ParticleCount < DentistryTuning.PasteCapacity);
    }

    /// <summary>The game's filling paste, changed by <paramref name="change"/>.</summary>
    private static ParticleModel Paste(Action<ParticleSystem> change)
    {
        var paste = DentistryParticles.FillPaste();
        change(paste.GetComponentInChildren<ParticleSystem>(includeInactive: true)!);
        return paste.GetComponent<ParticleModel>()!;
    }
}
