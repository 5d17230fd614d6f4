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
}
