using System.Collections;
using System.Numerics;
using WardDays.Content.MapPanels;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Bots;

/// <summary>
/// Plays a patient level: it reads the instruction on screen and follows it with the skill of the treatment that asked
/// for it, closes an advert once it can be closed, and on the end panel takes the pay (or, after a failed level,
/// tries again, a few times at most, and then skips the patient, so an unattended run never treats one patient for ever).
/// </summary>
public sealed class LevelBot(IReadOnlyList<TreatmentSkill> skills, int mostRetries = LevelBot.CarefulRetries) : SceneBot
{
    /// <summary>The end panel's pay button, the retry and the skip after a fail, and the advert's close cross.</summary>
    public const string FinishButton = "Finish";
    public const string RetryButton = "Retry";
    public const string SkipButton = "Skip";
    public const string AdvertCloseButton = "Close";

    /// <summary>Times a careful player treats a lost patient again before moving on; a hasty one tries once more.</summary>
    public const int CarefulRetries = 2;
    public const int HastyRetries = 1;

    /// <summary>How often the bot looks for a button to press while no instruction is up.</summary>
    public const float LookInterval = 0.25f;

    /// <summary>The pause a player takes before pressing a button that has just appeared.</summary>
    public const float ReactionTime = 0.4f;

    private static readonly WaitSeconds Look = new(LookInterval);
    private static readonly WaitSeconds React = new(ReactionTime);

    private readonly HashSet<TreatmentSkill> _warnedSkills = [];

    /// <summary>Retries of the patient now on the bed, kept across the scene loads a retry makes.</summary>
    private int _retries;

    public static int RetriesFor(BotStyle style) => style == BotStyle.Careful ? CarefulRetries : HastyRetries;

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
            if (TryFindEndButton(out var point, out var button))
            {
                yield return React;
                Count(button);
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

    private void Count(string button)
    {
        if (button == RetryButton)
        {
            _retries++;
            Log.Info($"The bot presses Retry ({_retries} of {mostRetries}).");
        }
        else if (button == SkipButton)
        {
            Log.Info($"The bot presses Skip: the patient was lost {_retries + 1} times.");
            _retries = 0;
        }
        else if (button == FinishButton) _retries = 0;
    }

    private bool TryFindEndButton(out Vector2 point, out string button)
    {
        var afterFail = _retries < mostRetries ? RetryButton : SkipButton;
        foreach (var name in (ReadOnlySpan<string>)[AdvertCloseButton, FinishButton, DayCompletePanel.ClaimButtonName, afterFail])
            if (BotScreen.TryFindButton(name, out _, out point))
            {
                button = name;
                return true;
            }
        point = default;
        button = "";
        return false;
    }
}
