using System.Collections;
using System.Numerics;
using WardDays.Content.Bots;
using WardDays.Content.Treatments.IntravenousInjection;
using WardDays.Game.Treatments.Injections;
using WardDays.Platform;

namespace WardDays.Content.Treatments.BloodTest;

/// <summary>
/// The bot's blood test: it finds the vein, disinfects and aims the holder as for a cannula (<see cref="VeinBotSteps"/>),
/// then fills each tube by holding the finger down while it watches the red column against the tube on screen. Careful,
/// it lets go at about 70 %; hasty, it lets go of the first tube too early and presses again, and holds every tube until
/// it comes off full.
/// </summary>
public sealed class BloodTestSkill(BotStyle style) : TreatmentSkill
{
    /// <summary>The careful bot lets go when the column stands this high in the tube on screen.</summary>
    public const float CarefulRelease = 0.72f;

    /// <summary>The hasty bot's first, too early let-go.</summary>
    public const float HastyEarlyRelease = 0.4f;

    /// <summary>Where the finger holds: the middle of the screen's lower part, clear of the tube and the buttons.</summary>
    public static readonly Vector2 HoldPlace = new(0.5f, 0.62f);

    /// <summary>The length of the tube's blood column at full, in the tube's own space (the art's column is 6.6 cm).</summary>
    public const float ColumnLength = 0.066f;

    /// <summary>How long a tube waits at the cup, still, before the bot presses.</summary>
    public const float SettleTime = 0.15f;

    private static readonly WaitSeconds Settle = new(SettleTime);

    /// <summary>The spot worked on last, known without keeping it (and the scene it was in) alive once the bot moves on.</summary>
    private readonly WeakReference<BloodTestSpot?> _spot = new(null);
    private bool _tooEarlyDone;

    public override bool IsPlaying => PlayingSpot() is not null;

    public override bool Follows(string instruction) =>
        instruction is IvInjection.FIND_VEINS_TUTORIAL_TEXT or IvInjection.DISINFECT_TUTORIAL_TEXT or IvInjection.CANNUCLLATION_TUTORIAL_TEXT
            or BloodTestSpot.INSERT_GLASS_TUTORIAL_TEXT;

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
            _tooEarlyDone = false;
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
            case IvInjection.CANNUCLLATION_TUTORIAL_TEXT:
                yield return VeinBotSteps.AimAndInject(bot.Finger, spot, turn: true, careful);
                break;
            default:
                yield return FillTubes(bot.Finger, spot, careful);
                break;
        }
        // A step with nothing left to do still takes a frame, so the bot never asks again within the same frame.
        yield return null;
    }

    private IEnumerator FillTubes(BotFinger finger, BloodTestSpot spot, bool careful)
    {
        var started = Time.GameTime;
        var size = BotScreen.Size;
        var hold = new Vector2(size.X * HoldPlace.X, size.Y * HoldPlace.Y);
        while (spot.TubesToFill.Count > 0 && VeinBotSteps.Still(BloodTestSpot.INSERT_GLASS_TUTORIAL_TEXT))
        {
            if (Time.GameTime - started > VeinBotSteps.GiveUpTime)
            {
                Log.Warning("The bot held and let go for a minute and the tubes are still not full.");
                yield break;
            }
            var tube = spot.TubesToFill[0];
            if (!Waiting(spot, tube))
            {
                yield return null;
                continue;
            }
            // The tube heeds a press only once it has come to rest at the cup.
            yield return Settle;
            if (!Waiting(spot, tube)) continue;
            var release = careful ? CarefulRelease : _tooEarlyDone ? float.PositiveInfinity : HastyEarlyRelease;
            _tooEarlyDone = true;
            yield return finger.MoveTo(hold, float.PositiveInfinity);
            yield return finger.Press(hold);
            while (spot.TubesToFill.Count > 0 && spot.TubesToFill[0] == tube && ColumnOnScreen(tube) < release && Time.GameTime - started < VeinBotSteps.GiveUpTime) yield return null;
            yield return finger.Release();
            yield return new WaitSeconds(BloodTestSpot.PlugTime);
        }
    }

    /// <summary>The tube waits at the holder's cup, still, ready to be pushed on.</summary>
    private static bool Waiting(BloodTestSpot spot, TestTubeTool tube) =>
        spot.Set?.bloodTestTool?.glassReadyPlacement is { } ready && Vector3.Distance(tube.Transform.Position, ready.Position) < 0.002f;

    /// <summary>How high the red column stands in the tube, as the screen shows it: its top's distance from the bottom against a full column's.</summary>
    private static float ColumnOnScreen(TestTubeTool tube)
    {
        if (tube.blood is not { } blood) return 0f;
        var bottom = blood.Transform.Position;
        var top = blood.Transform.TransformPoint(new Vector3(0, ColumnLength, 0));
        var full = tube.Transform.TransformPoint(blood.Transform.LocalPosition + new Vector3(0, ColumnLength, 0));
        if (!BotScreen.TryScreenPoint(bottom, out var b) || !BotScreen.TryScreenPoint(top, out var t) || !BotScreen.TryScreenPoint(full, out var f)) return 0f;
        var whole = Vector2.Distance(b, f);
        return whole < 1f ? 0f : Vector2.Distance(b, t) / whole;
    }

    private static BloodTestSpot? PlayingSpot()
    {
        foreach (var spot in SceneObject.FindObjectsOfType<BloodTestSpot>())
            if (spot.IsActiveAndEnabled && spot.Set is not null && !spot.IsFinished) return spot;
        return null;
    }
}
