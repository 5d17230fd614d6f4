using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Content.UI;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Map;
using WardDays.Game.Services;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Persistence;
using WardDays.Platform.Scenes;
using WardDays.Platform.Services;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.PlayTests.Injections;

/// <summary>
/// A new player's first patient, an injection into the hip, played by the bot through the scripted finger from the
/// start of the game to the map: once as a careful doctor and once as a hasty one. Only what a player meets is read:
/// the level's outcome as the game records it, the pay on the end panel, the money and progress saved after Finish, and
/// what the player hears on the way.
/// </summary>
public sealed class IntramuscularInjectionPlayTests
{
    /// <summary>Frames the bot is given to get from the title to the map: a careful injection takes about half a minute.</summary>
    private const int FramesToPlay = 60 * 90;

    [Fact]
    public void A_careful_injection_scores_high_a_hasty_one_lower_and_each_pays_by_its_score_and_saves_the_next_patient()
    {
        var careful = Play(BotStyle.Careful);
        var hasty = Play(BotStyle.Hasty);

        Assert.True(careful.Satisfaction >= 90, $"a careful injection ended at {careful.Satisfaction}");
        Assert.True(hasty.Satisfaction < careful.Satisfaction - 20, $"a hasty injection ended at {hasty.Satisfaction}, a careful one at {careful.Satisfaction}");
        foreach (var run in new[] { careful, hasty })
        {
            // Day 1 cannot be lost: a patient below half is paid as if at half.
            var paidRatio = MathF.Max(run.Satisfaction, CharacterBasedLevel.WinSatisfactionThreshold) / 100f;
            Assert.Equal(run.Income, (ulong)(Consts.LevelsBaseReward * paidRatio));
            Assert.Equal($"${run.Income:#,0}", run.PanelText);
            Assert.Equal(run.MoneyBefore + run.Income, run.SavedMoney);
            Assert.Equal(2, run.SavedLevel);
            Assert.Equal(1, run.SavedDay);
            Assert.Equal("", run.Likeness);
            // The card tells a careful visit from a scrape, and a loss the first day forgives says so.
            var forgiven = run.Satisfaction < CharacterBasedLevel.WinSatisfactionThreshold;
            Assert.Equal(forgiven ? 1 : LevelResult.Stars(run.Satisfaction), run.Stars);
            Assert.Equal(LevelResult.WinLine(run.Satisfaction, forgiven), run.Line);
        }
        Assert.Equal((3, LevelResult.PerfectLine), (careful.Stars, careful.Line));
        Assert.True(careful.Income > hasty.Income);
    }

    [Fact]
    public void Every_step_of_the_injection_is_heard_from_the_first_tap_to_the_coins_on_the_map()
    {
        var careful = Play(BotStyle.Careful);
        var hasty = Play(BotStyle.Hasty);

        // The tools fly, the pad is heard while it rubs, the needle goes in, the plunger squeezes, good steps ring,
        // the task is done, the level won, Finish is pressed and the pay lands coin by coin in the map's counter.
        string[] heard = [SoundCues.Swoosh, SoundCues.WipeLoop, SoundCues.NeedleIn, SoundCues.Plunger, SoundCues.StepGood, SoundCues.TaskDone, SoundCues.PatientHappy, SoundCues.WinJingle, SoundCues.Tap, SoundCues.Coin];
        foreach (var cue in heard) Assert.True(careful.Heard(cue) > 0, $"the careful injection never played {cue}");
        Assert.Equal(1, careful.Heard(SoundCues.NeedleIn));
        Assert.Equal(1, careful.Heard(SoundCues.Plunger));
        Assert.Equal(MoneyInfo.CoinCount, careful.Heard(SoundCues.Coin));
        Assert.True(careful.CoinPitches.Zip(careful.CoinPitches.Skip(1)).All(pair => pair.Second > pair.First), $"the coins should climb: {string.Join(", ", careful.CoinPitches)}");
        Assert.Equal(0, careful.LoopsLeft);
        // A rushed needle and plunger are scored down, and the player hears it.
        Assert.True(hasty.Heard(SoundCues.StepPoor) > careful.Heard(SoundCues.StepPoor), $"hasty {hasty.Heard(SoundCues.StepPoor)}, careful {careful.Heard(SoundCues.StepPoor)} poor steps");
        Assert.Equal(SoundCues.MapMusic, careful.Music);
    }

    private static Outcome Play(BotStyle style)
    {
        var store = new MemoryKeyValueStore();
        using var game = new TestHost(seed: 11, store: store, adNetwork: new HouseAdNetwork(AdSettings.BuiltIn));
        GameContent.Install(game.Host);
        Bot.Start(game.Input, style);
        SceneManager.LoadScene(GameContent.FirstScene);

        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAIN_SCENE, FramesToPlay, "the first patient's level to open");
        var hintsAfterTheInjection = 0;
        game.StepUntil(() =>
        {
            if (SyringeIsEmpty() && HintShown()) hintsAfterTheInjection++;
            return LevelOutcome.Ended(game) is not null;
        }, FramesToPlay, $"the {style} bot to finish the injection");
        // Once the syringe is empty there is nothing left to do: no instruction, no hand, while the patient rolls back.
        Assert.Equal(0, hintsAfterTheInjection);
        var satisfaction = LevelOutcome.Ended(game)!.Score!.Value;

        CompleteView? panel = null;
        game.StepUntil(() => (panel = EndPanel.Shown()) is not null, FramesToPlay, "the end panel");
        var text = panel!._finishButtonText!.Value;
        var income = panel.incomeAmount;
        var moneyBefore = GameDataManager.PlayerInfo.Money;
        var likeness = PortraitLikeness(panel);
        var (stars, line) = (panel.stars.Count(star => star.color == panel.litStarColour), panel.resultText!.Value);

        game.StepUntil(() => SceneManager.ActiveScene.Name == Consts.MAP_SCENE, FramesToPlay, "the bot to take the pay and leave for the map");
        var saved = PlayerInfoHandler.Load();
        game.StepUntil(() => game.Audio.TimesStarted(SoundCues.Coin) >= MoneyInfo.CoinCount, FramesToPlay, "the pay's coins to land in the map's counter");
        return new Outcome(satisfaction, text, income, moneyBefore, saved.Money, saved.level, saved.chapter, likeness, stars, line, game.Audio.TimesStarted, game.Audio.LoopsPlaying, game.Audio.Music,
            [.. game.Audio.Requests.Where(r => r.Name == SoundCues.Coin).Select(r => r.Pitch)]);
    }


    private static bool SyringeIsEmpty() => SceneObject.FindFirstObjectOfType<SyringeTool>() is { medicine.LocalScale.Y: <= 0f };

    private static bool HintShown() =>
        TutorialManager.instance is { } tutorial && (tutorial._textObject!.Transform.LocalScale.Y > 0f || tutorial._hand!.ActiveInHierarchy);

    /// <summary>The end panel's portrait against the patient on the bed: the hair style that is on and its colour, and the shirt colour.</summary>
    private static string PortraitLikeness(CompleteView panel)
    {
        var patient = CharacterManager.instance!.CurrentCharacter!;
        var likeness = panel._avatarPlacement!.GetComponent<PatientLikeness>()!;
        var shown = likeness.hairStyles.Where(style => style.front!.ActiveSelf).ToArray();
        var hair = shown.Length == 1 ? (shown[0].style, shown[0].hairImages[0].color) : ("none or several", default);
        var shirt = panel._avatarPlacement!.Transform.Find("Shoulders")!.SceneObject.GetComponent<Image>()!.color;
        var expected = ((patient.hairRenderer!.SceneObject.Name, patient.hairRenderer.sharedMaterials[0]!.Color), patient.shirtRenderer!.sharedMaterials[0]!.Color);
        return (hair, shirt) == expected ? "" : $"the portrait shows {(hair, shirt)} for a patient with {expected}";
    }

    private sealed record Outcome(int Satisfaction, string PanelText, ulong Income, ulong MoneyBefore, ulong SavedMoney, int SavedLevel, int SavedDay, string Likeness, int Stars, string Line, Func<string, int> Heard, int LoopsLeft, string? Music, float[] CoinPitches);
}
