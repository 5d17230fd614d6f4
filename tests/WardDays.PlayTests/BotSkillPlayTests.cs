using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Content.Treatments.IntramuscularInjection;
using WardDays.Game.Treatments.Injections;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.PlayTests;

/// <summary>The bot follows an instruction with the skill of the treatment that is playing, even when another treatment uses the same words.</summary>
public sealed class BotSkillPlayTests : IDisposable
{
    private readonly TestHost _game = new(seed: 3);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_instruction_that_two_treatments_share_goes_to_the_skill_whose_spot_plays()
    {
        GameContent.Install(_game.Host);
        TapSpots.Use(IntramuscularInjectionSpot.DISINFECT_TUTORIAL_TEXT);
        // The injection's skill comes first and knows the words; no injection spot plays, so it must not take them.
        Bot.Start(_game.Input, BotStyle.Careful, [new LevelBot([new ImInjectionSkill(BotStyle.Careful), new TapSkill()]), new MapBot()]);
        SceneManager.LoadScene(GameContent.FirstScene);

        _game.StepUntil(() => _game.LogCapture.Contains("Level ended"), maxFrames: 60 * 40, what: "the bot to treat the patient by tapping the marker");

        Assert.Contains(_game.LogCapture.Entries, e => e.Message.Contains("satisfaction 90, complete", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_skill_that_gives_up_at_once_is_warned_about_and_the_game_goes_on()
    {
        GameContent.Install(_game.Host);
        TapSpots.Use(IntramuscularInjectionSpot.DISINFECT_TUTORIAL_TEXT);
        Bot.Start(_game.Input, BotStyle.Careful, [new LevelBot([new GiveUpSkill()]), new MapBot()]);
        SceneManager.LoadScene(GameContent.FirstScene);

        // Before the guard the bot asked the skill again within the same frame for ever, so the step never returned.
        var stepping = Task.Run(() => _game.StepUntil(() => _game.LogCapture.Contains("without taking a frame"), maxFrames: 60 * 20, what: "the bot to meet the tap spot"));
        await stepping.WaitAsync(TimeSpan.FromSeconds(60));
        _game.Step(60);

        Assert.Single(_game.LogCapture.Entries, e => e.Message.Contains("GiveUpSkill followed", StringComparison.Ordinal));
    }

    /// <summary>A skill that knows the tap spot's words but does nothing about them.</summary>
    private sealed class GiveUpSkill : TreatmentSkill
    {
        private readonly TapSkill _tap = new();

        public override bool IsPlaying => _tap.IsPlaying;

        public override bool Follows(string instruction) => _tap.Follows(instruction);

        public override System.Collections.IEnumerator Follow(Bot bot, string instruction)
        {
            yield break;
        }
    }
}
