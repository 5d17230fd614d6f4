/*
 * Loads the shipped content in a test host, waits for the first patient and reads the reason shown
 * in the reaction bubble. The same live text element then measures the reasons of the catalogues
 * and alternative chapters, which Reasons collects.
 */
using WardDays.Content;
using WardDays.Content.Catalogue;
using WardDays.Game.GameFlow;
using WardDays.Game.Tests.Content.UI;
using WardDays.Game.Treatment;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatment;

/// <summary>A patient says what brings them in as they arrive, and every such line of the catalogues fits the bubble.</summary>
public sealed class PatientArrivalTests
{
    [Fact]
    public void As_the_first_patient_arrives_the_reaction_bubble_says_why_they_came_and_every_authored_reason_fits_it()
    {
        using var game = new TestHost(width: 540, height: 960);
        // The metrics are set before the content is installed and the scene loaded, so the
        // bubble's text is measured with them from the start.
        game.Host.Ui.TextMetrics = new WindowFontMetrics();
        GameContent.Install(game.Host);
        SceneManager.LoadScene(GameContent.FirstScene);
        game.StepUntil(() => LevelManager.CurrentLevel is CharacterBasedLevel && ViewLookup.TryFindPanel<CharacterReactionView>(UICategoryName.InGame, UIViewName.AvatarReaction, out _), 600, "the first patient");
        var level = (CharacterBasedLevel)LevelManager.CurrentLevel!;
        ViewLookup.TryFindPanel<CharacterReactionView>(UICategoryName.InGame, UIViewName.AvatarReaction, out var reaction);
        // An empty reason would let the wait below succeed on a bubble that says nothing.
        Assert.NotEmpty(level.patientDialog);

        game.StepUntil(() => reaction!.Line == level.patientDialog && reaction.dialogBox!.Transform.LocalScale.X > 0.99f, 60 * 4, "the patient's reason in the bubble");
        // Stopping one second short of the hold time means the bubble must still be fully open.
        game.Advance(CharacterBasedLevel.ArrivalLineHoldTime - 1f);
        Assert.True(reaction!.dialogBox!.Transform.LocalScale.X > 0.99f, "the reason goes before it can be read");

        var text = reaction._characterDialog!;
        var wrong = new List<string>();
        foreach (var name in DataAssets.Catalogues.Concat(DataAssets.AlternativeChapters))
        foreach (var line in Reasons(name))
        {
            text.Value = line;
            // One step lets the new text be laid out before its overflow is measured. Problems are
            // collected, so a single run reports them together.
            game.Step();
            if (TextFitTests.Overflow(text) is { } problem) wrong.Add($"{name}: \"{line}\" {problem}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// A catalogue asset holds several chapters, while an alternative chapter is loaded as a single
    /// Chapter and wrapped in a list. Levels of another kind, and those with a null or empty
    /// reason, fail the pattern and are skipped.
    /// </summary>
    private static IEnumerable<string> Reasons(string asset)
    {
        var chapters = DataAssets.Catalogues.Contains(asset) ? DataAssets.LoadCatalogue(asset).chapters : [DataAssetLoader.Load<Chapter>(asset)];
        foreach (var chapter in chapters)
        foreach (var level in chapter.levels)
            if (level is CharacterBasedLevel { patientDialog.Length: > 0 } patient) yield return patient.patientDialog;
    }
}
