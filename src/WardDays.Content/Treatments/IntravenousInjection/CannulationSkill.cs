using System.Collections;
using WardDays.Content.Bots;
using WardDays.Game.Treatments.Injections;
using WardDays.Platform;

namespace WardDays.Content.Treatments.IntravenousInjection;

/// <summary>
/// The bot's cannula: it finds the vein, disinfects and aims as <see cref="VeinBotSteps"/> does. Careful, it turns the
/// cannula onto a vein before every press; hasty, it presses Inject as the cannula arrived, twice, into the skin, before
/// it takes the trouble to aim.
/// </summary>
public sealed class CannulationSkill(BotStyle style) : TreatmentSkill
{
    /// <summary>Presses into the skin a hasty bot makes before it aims.</summary>
    public const int HastyMisses = 2;

    /// <summary>The spot worked on last, known without keeping it (and the scene it was in) alive once the bot moves on.</summary>
    private readonly WeakReference<IntravenousInjectionSpot?> _spot = new(null);
    private int _presses;

    public override bool IsPlaying => PlayingSpot() is not null;

    public override bool Follows(string instruction) =>
        instruction is IvInjection.FIND_VEINS_TUTORIAL_TEXT or IvInjection.DISINFECT_TUTORIAL_TEXT or IvInjection.CANNUCLLATION_TUTORIAL_TEXT;

    public override IEnumerator Follow(Bot bot, string instruction)
    {
        if (PlayingSpot() is not { } spot)
        {
            yield return null;
            yield break;
        }
        if (!_spot.TryGetTarget(out var last) || last != spot)
        {
            _spot.SetTarget(spot);
            _presses = 0;
        }
        var careful = style == BotStyle.Careful;
        switch (instruction)
        {
            case IvInjection.FIND_VEINS_TUTORIAL_TEXT:
                yield return VeinBotSteps.FindVein(bot.Finger, spot, careful);
                break;
            case IvInjection.DISINFECT_TUTORIAL_TEXT:
                yield return VeinBotSteps.Disinfect(bot.Finger, spot, careful);
                break;
            default:
                var turn = careful || _presses >= HastyMisses;
                _presses++;
                yield return VeinBotSteps.AimAndInject(bot.Finger, spot, turn, careful);
                break;
        }
        // A step with nothing left to do still takes a frame, so the bot never asks again within the same frame.
        yield return null;
    }

    /// <summary>The cannula spot being played now, if there is one.</summary>
    private static IntravenousInjectionSpot? PlayingSpot()
    {
        foreach (var spot in SceneObject.FindObjectsOfType<IntravenousInjectionSpot>())
            if (spot.IsActiveAndEnabled && spot.Set is not null && !spot.IsFinished) return spot;
        return null;
    }
}
