using System.Collections;
using System.Numerics;
using WardDays.Content.Bots;
using WardDays.Game.Treatments.Dentistry;
using WardDays.Platform;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// The bot at the dentist's. Careful, it takes the dirty teeth it sees one by one and rubs the scaler over each in a
/// tight zig-zag until the germs are off and the tooth is white, then holds the filler still on each hole until it is
/// full. In a hurry it sweeps the scaler wildly back and forth across the mouth and lifts the filler before the hole is
/// full, coming back to it again and again: every tooth is repaired all the same, only later.
/// </summary>
public sealed class DentistrySkill(BotStyle style) : TreatmentSkill
{
    /// <summary>The bot gives up on a step it has not finished in this long, and says so.</summary>
    public const float GiveUpTime = 90f;

    /// <summary>Reference pixels per second: the careful zig-zag, and the wild sweeps.</summary>
    public const float CarefulScrubSpeed = 650f;
    public const float HastySweepSpeed = 1900f;

    /// <summary>The rows of the zig-zag over one tooth's front.</summary>
    public const int ScrubRows = 4;

    /// <summary>A hasty sweep starts, turns and ends anywhere this far round the mouth's middle, in parts of the mouth's size: often past the teeth.</summary>
    public const float HastyReach = 1.25f;

    /// <summary>In a hurry the bot looks at the mouth this long between two sweeps.</summary>
    public const float HastyPause = 0.35f;

    /// <summary>In a hurry the filler is pulled this far out of the hole this soon, and put back after this long away.</summary>
    public const float HastyHold = 0.45f;
    public const float HastyPullOut = 110f;
    public const float HastyAway = 0.5f;

    /// <summary>The tool comes up with the instruction (the filler a second later); the bot waits for it.</summary>
    public const float ToolWait = 3f;

    private static readonly WaitSeconds Breath = new(0.15f);
    private static readonly WaitSeconds Pause = new(HastyPause);

    private readonly RandomSource _random = new(style == BotStyle.Careful ? 31 : 47);

    public override bool IsPlaying => PlayingMouth() is not null;

    public override bool Follows(string instruction) =>
        instruction is Mouth.TOOTH_SCALING_TUTORIAL_TEXT or Mouth.DENTAL_FILLING_TUTORIAL_TEXT;

    public override IEnumerator Follow(Bot bot, string instruction)
    {
        if (PlayingMouth() is not { } mouth)
        {
            yield return null;
            yield break;
        }
        if (instruction == Mouth.TOOTH_SCALING_TUTORIAL_TEXT) yield return Scale(bot.Finger, mouth);
        else yield return Fill(bot.Finger, mouth);
        if (bot.Finger.IsDown) yield return bot.Finger.Release();
    }

    private bool Careful => style == BotStyle.Careful;

    /// <summary>The mouth being played now, if there is one.</summary>
    private static Mouth? PlayingMouth()
    {
        foreach (var mouth in SceneObject.FindObjectsOfType<Mouth>())
            if (mouth.IsActiveAndEnabled && mouth.contentsObject is { ActiveInHierarchy: true } && !mouth.IsFinished) return mouth;
        return null;
    }

    private static bool Still(string instruction) => BotScreen.Instruction() == instruction;

    private static float Pixels(float referencePixels) => referencePixels * BotScreen.Size.Y / Screen.ReferenceHeight;

    private IEnumerator Scale(BotFinger finger, Mouth mouth)
    {
        yield return WaitFor(mouth.scalingTool, Mouth.TOOTH_SCALING_TUTORIAL_TEXT);
        var started = Time.GameTime;
        while (Still(Mouth.TOOTH_SCALING_TUTORIAL_TEXT))
        {
            if (Time.GameTime - started > GiveUpTime)
            {
                Log.Warning("The bot scaled for a long time and germs are still on the teeth; it leaves them to the player.");
                yield break;
            }
            if (Careful)
            {
                if (DirtyTooth(mouth) is not { } tooth) yield return null;
                else yield return Scrub(finger, mouth, tooth);
            }
            else yield return Sweep(finger, mouth);
        }
    }

    /// <summary>A dirty tooth with germs to be seen on it, the nearest the middle of the screen first.</summary>
    private static MessyTooth? DirtyTooth(Mouth mouth)
    {
        MessyTooth? best = null;
        var bestDistance = float.MaxValue;
        var middle = BotScreen.Size / 2f;
        foreach (var tooth in mouth.TeethToRepair)
        {
            if (tooth is not MessyTooth messy || messy.RemainingGerms == 0) continue;
            if (!BotScreen.TryScreenPoint(messy.Transform.Position, out var at)) continue;
            var distance = Vector2.Distance(at, middle);
            if (distance >= bestDistance) continue;
            best = messy;
            bestDistance = distance;
        }
        return best;
    }

    /// <summary>A zig-zag over the front of the tooth, row after row, until the tooth is repaired or a few passes are done.</summary>
    private IEnumerator Scrub(BotFinger finger, Mouth mouth, MessyTooth tooth)
    {
        var (low, high) = GermRows(tooth);
        var across = tooth.Transform.Right * GermReach(tooth);
        var first = true;
        for (var pass = 0; pass < 3 && Repairing(mouth, tooth); pass++)
        for (var row = 0; row <= ScrubRows && Repairing(mouth, tooth); row++)
        {
            var height = Vector3.Lerp(low, high, row / (float)ScrubRows);
            var from = height - across * (row % 2 == 0 ? 1f : -1f);
            var to = height + across * (row % 2 == 0 ? 1f : -1f);
            if (!BotScreen.TryScreenPoint(from, out var start) || !BotScreen.TryScreenPoint(to, out var end)) yield break;
            if (first)
            {
                yield return finger.MoveTo(start, float.PositiveInfinity);
                yield return finger.Press(start);
                // The scaler glides over from where it rests before the zig-zag begins.
                yield return Breath;
                first = false;
            }
            else yield return finger.MoveTo(start, Pixels(CarefulScrubSpeed));
            yield return finger.MoveTo(end, Pixels(CarefulScrubSpeed));
        }
        if (finger.IsDown) yield return finger.Release();
    }

    private static bool Repairing(Mouth mouth, Tooth tooth) => Contains(mouth.TeethToRepair, tooth) && Still(Mouth.TOOTH_SCALING_TUTORIAL_TEXT);

    /// <summary>The top and bottom rows of the zig-zag: where the tooth's germs sit, over the part of its front in sight.</summary>
    private static (Vector3 Low, Vector3 High) GermRows(MessyTooth tooth)
    {
        var low = tooth.Transform.Position;
        var high = low;
        var any = false;
        foreach (var germ in tooth.MessPieces)
        {
            if (germ.isRemoved) continue;
            var at = germ.Transform.Position;
            if (!any || at.Y < low.Y) low = at;
            if (!any || at.Y > high.Y) high = at;
            any = true;
        }
        return (low, high);
    }

    private static float GermReach(MessyTooth tooth)
    {
        var reach = 0.02f;
        foreach (var germ in tooth.MessPieces)
            if (!germ.isRemoved) reach = MathF.Max(reach, MathF.Abs(Vector3.Dot(germ.Transform.Position - tooth.Transform.Position, tooth.Transform.Right)));
        return reach + 0.015f;
    }

    /// <summary>A wild stroke from one side of the mouth to the other and back, through a point picked at random, then a lift.</summary>
    private IEnumerator Sweep(BotFinger finger, Mouth mouth)
    {
        var middle = mouth.Transform.Position;
        var reach = new Vector3(MouthShape.HalfWidth * HastyReach, MouthShape.HalfHeight * HastyReach, 0f);
        Vector3 Random() => middle + new Vector3(_random.Range(-reach.X, reach.X), _random.Range(-reach.Y, reach.Y), 0f);
        if (!BotScreen.TryScreenPoint(Random(), out var start) || !BotScreen.TryScreenPoint(Random(), out var turn) || !BotScreen.TryScreenPoint(Random(), out var end)) yield break;
        yield return finger.MoveTo(start, float.PositiveInfinity);
        yield return finger.Press(start);
        yield return finger.MoveTo(turn, Pixels(HastySweepSpeed));
        yield return finger.MoveTo(end, Pixels(HastySweepSpeed));
        yield return finger.Release();
        yield return Pause;
    }

    private IEnumerator Fill(BotFinger finger, Mouth mouth)
    {
        yield return WaitFor(mouth.fillingTool, Mouth.DENTAL_FILLING_TUTORIAL_TEXT);
        var started = Time.GameTime;
        while (Still(Mouth.DENTAL_FILLING_TUTORIAL_TEXT))
        {
            if (Time.GameTime - started > GiveUpTime)
            {
                Log.Warning("The bot filled for a long time and holes are still open; it leaves them to the player.");
                yield break;
            }
            if (OpenHole(mouth) is not { } hole || !BotScreen.TryScreenPoint(hole.Transform.Position, out var at))
            {
                yield return null;
                continue;
            }
            yield return finger.MoveTo(at, float.PositiveInfinity);
            yield return finger.Press(at);
            var held = 0f;
            while (!hole.isFilled && Still(Mouth.DENTAL_FILLING_TUTORIAL_TEXT) && (Careful || held < HastyHold))
            {
                held += Time.DeltaTime;
                yield return null;
            }
            if (!Careful && !hole.isFilled)
            {
                // Pulled out too soon: the filler leaves the hole, whose filling waits, and comes back after a while.
                yield return finger.MoveTo(at + new Vector2(Pixels(HastyPullOut), -Pixels(HastyPullOut)), Pixels(HastySweepSpeed));
                yield return finger.Release();
                yield return new WaitSeconds(HastyAway);
            }
            else yield return finger.Release();
        }
    }

    /// <summary>A hole still open, as the dark crown with a hole shows it.</summary>
    private static HoleOnTooth? OpenHole(Mouth mouth)
    {
        foreach (var tooth in mouth.TeethToRepair)
            if (tooth is UnfilledTooth { Hole: { isFilled: false } hole } && hole.SceneObject.ActiveInHierarchy) return hole;
        return null;
    }

    /// <summary>Waits until the tool is up, for as long as the instruction asks for it.</summary>
    private static IEnumerator WaitFor(DentalTool? tool, string instruction)
    {
        var waited = 0f;
        while (tool is { SceneObject.ActiveInHierarchy: false } && Still(instruction) && waited < ToolWait)
        {
            waited += Time.DeltaTime;
            yield return null;
        }
        yield return Breath;
    }

    private static bool Contains(IReadOnlyList<Tooth> teeth, Tooth tooth)
    {
        foreach (var each in teeth)
            if (each == tooth) return true;
        return false;
    }
}
