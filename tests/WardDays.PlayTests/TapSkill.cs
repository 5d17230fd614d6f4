using System.Collections;
using WardDays.Content.Bots;
using WardDays.Game.GameFlow;
using WardDays.Platform;

namespace WardDays.PlayTests;

/// <summary>The bot's skill of the tap spot: while a tap spot plays and asks for its tap, it taps the marker on screen.</summary>
public sealed class TapSkill : TreatmentSkill
{
    public override bool IsPlaying => PlayingSpot() is not null;

    public override bool Follows(string instruction) => PlayingSpot()?.instruction == instruction;

    public override IEnumerator Follow(Bot bot, string instruction)
    {
        if (PlayingSpot() is { Marker.ActiveInHierarchy: true } spot && BotScreen.TryScreenPoint(spot.Marker.Transform.Position, out var point))
        {
            yield return new WaitSeconds(LevelBot.ReactionTime);
            yield return bot.Finger.Tap(point);
        }
        yield return null;
    }

    private static TapSpot? PlayingSpot() =>
        LevelManager.CurrentLevel?.CurrentTask is TaskWithSpot { Spot: TapSpot { IsFinished: false } spot } ? spot : null;
}
