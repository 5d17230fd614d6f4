using System.Collections;
using System.Numerics;
using WardDays.Content.MapPanels;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Bots;

/// <summary>
/// Plays a patient level: it reads the instruction on screen and follows it with the skill of the treatment that asked
/// for it, closes an advert once it can be closed, and on the end panel takes the pay (or, after a failed level,
/// tries again).
/// </summary>
public sealed class LevelBot(IReadOnlyList<TreatmentSkill> skills) : SceneBot
{
    /// <summary>The end panel's pay button, the retry after a fail, and the advert's close cross.</summary>
    public const string FinishButton = "Finish";
    public const string RetryButton = "Retry";
    public const string AdvertCloseButton = "Close";

    /// <summary>How often the bot looks for a button to press while no instruction is up.</summary>
    public const float LookInterval = 0.25f;

    /// <summary>The pause a player takes before pressing a button that has just appeared.</summary>
    public const float ReactionTime = 0.4f;

    private static readonly WaitSeconds Look = new(LookInterval);
    private static readonly WaitSeconds React = new(ReactionTime);

    private readonly HashSet<TreatmentSkill> _warnedSkills = [];

    public override bool Plays(string sceneName) => sceneName == Consts.MAIN_SCENE;

    public override IEnumerator Play(Bot bot)
    {
        while (true)
        {
            var instruction = BotScreen.Instruction();
            var skill = instruction is null ? null : SkillFor(instruction);
            if (skill is not null)
            {
                var frame = Time.FrameCount;
                yield return skill.Follow(bot, instruction!);
                if (Time.FrameCount != frame) continue;
                // A skill that gives up at once would be asked again in the same frame, for ever: the game would freeze.
                WarnOnce(skill, instruction!);
            }
            if (TryFindEndButton(out var point))
            {
                yield return React;
                yield return bot.Finger.Tap(point);
            }
            yield return Look;
        }
    }

    private void WarnOnce(TreatmentSkill skill, string instruction)
    {
        if (_warnedSkills.Add(skill))
            Log.Warning($"The bot's {skill.GetType().Name} followed \"{instruction}\" without taking a frame; it looks again in {LookInterval} s.");
    }

    private TreatmentSkill? SkillFor(string instruction)
    {
        foreach (var skill in skills)
            if (skill.IsPlaying && skill.Follows(instruction)) return skill;
        return null;
    }

    private static bool TryFindEndButton(out Vector2 point) =>
        BotScreen.TryFindButton(AdvertCloseButton, out _, out point)
        || BotScreen.TryFindButton(FinishButton, out _, out point)
        || BotScreen.TryFindButton(DayCompletePanel.ClaimButtonName, out _, out point)
        || BotScreen.TryFindButton(RetryButton, out _, out point);
}
