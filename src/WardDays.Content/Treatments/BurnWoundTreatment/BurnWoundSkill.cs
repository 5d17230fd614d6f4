/*
 * Drives a simulated finger through a burn's four sub-steps, one coroutine for each. Follow looks
 * up the burn being played and uses the instruction's text to pick the coroutine. The blister,
 * dead skin and cream routines run while that instruction is still on screen, and the bandage
 * routine runs while its roll is active; game-time limits stop them waiting for good. The routines
 * share no state but the finger, so the dragging ones lift it before they hand over.
 */
using System.Collections;
using System.Numerics;
using WardDays.Content.Bots;
using WardDays.Game.Treatments.Wounds;
using WardDays.Platform;

namespace WardDays.Content.Treatments.BurnWoundTreatment;

/// <summary>
/// The bot's burn, step by step as the instructions ask. It taps each blister on screen; steers the blade over each
/// flap of dead skin and strokes left and right until the flap comes away; rubs the cream over the burn in rows; and
/// holds the bandage down for its ten seconds, sweeping up and down the limb (in a hurry, holding still).
/// </summary>
public sealed class BurnWoundSkill(BotStyle style) : TreatmentSkill
{
    /// <summary>
    /// Game seconds allowed to a sub-step's main loop; the strokes on one flap get half of it.
    /// </summary>
    public const float GiveUpTime = 60f;

    public const float SteerSpeed = 600f;
    public const float StrokeSpeed = 520f;
    public const float StrokeHalfWidth = 70f;
    public const float CarefulRubSpeed = 420f;
    public const float HastyRubSpeed = 1100f;

    /// <summary>
    /// The careful sweep of the bandage: strokes up and down the screen at a pace the roll keeps up with, each long
    /// enough to take the roll from one end of its reach to the other.
    /// </summary>
    public const float SweepHalfHeight = 150f;
    /// <summary>
    /// One sweep covers twice SweepHalfHeight, 300 units, so it takes two seconds.
    /// </summary>
    public const float SweepSpeed = 150f;

    /// <summary>
    /// Must be at least 2, because RubPass divides by RubRows - 1 to space the rows.
    /// </summary>
    public const int RubRows = 8;
    /// <summary>
    /// Frames given to the damped blade to follow the finger before the gap is measured again;
    /// without them the finger would be corrected for a lag, not an error.
    /// </summary>
    public const int CatchUpFrames = 10;
    public const int SteerTries = 30;
    public const float OnTarget = 3f;

    private static readonly WaitSeconds Settle = new(1.2f);
    private static readonly WaitSeconds Breath = new(0.3f);

    public override bool IsPlaying => PlayingSpot() is not null;

    /// <summary>
    /// Follow sends whatever is not one of the first three texts to the bandage, so a text added
    /// here needs its own case there.
    /// </summary>
    public override bool Follows(string instruction) =>
        instruction is BurnWoundSpot.POP_BLISTERS_TUTORIAL_TEXT or BurnWoundSpot.DEBRIDMENT_TUTORIAL_TEXT
            or BurnWoundSpot.APPLY_BURN_CREAM_TUTORIAL_TEXT or BurnWoundSpot.BANDAGING_TUTORIAL_TEXT;

    public override IEnumerator Follow(Bot bot, string instruction)
    {
        if (PlayingSpot() is not { } spot)
        {
            // Spends one frame even with no burn to play, so a caller that asks again at once
            // still lets the game advance.
            yield return null;
            yield break;
        }
        switch (instruction)
        {
            case BurnWoundSpot.POP_BLISTERS_TUTORIAL_TEXT:
                yield return PopBlisters(bot.Finger, spot);
                break;
            case BurnWoundSpot.DEBRIDMENT_TUTORIAL_TEXT:
                yield return CutDeadSkin(bot.Finger, spot);
                break;
            case BurnWoundSpot.APPLY_BURN_CREAM_TUTORIAL_TEXT:
                yield return SpreadCream(bot.Finger, spot);
                break;
            default:
                yield return Bandage(bot.Finger, spot);
                break;
        }
    }

    private bool Careful => style == BotStyle.Careful;

    /// <summary>
    /// Takes the first enabled burn that has its tool set and is not finished, or null.
    /// </summary>
    private static BurnWoundSpot? PlayingSpot()
    {
        foreach (var spot in SceneObject.FindObjectsOfType<BurnWoundSpot>())
            if (spot.IsActiveAndEnabled && spot.Set is not null && !spot.IsFinished) return spot;
        return null;
    }

    private static bool Still(string instruction) => BotScreen.Instruction() == instruction;

    private IEnumerator PopBlisters(BotFinger finger, BurnWoundSpot spot)
    {
        yield return Settle;
        var started = Time.GameTime;
        while (Still(BurnWoundSpot.POP_BLISTERS_TUTORIAL_TEXT) && Time.GameTime - started < GiveUpTime)
        {
            var tapped = false;
            foreach (var blister in spot.blistersList)
            {
                // Skips blisters that are popped, hidden or still below full scale; a later pass
                // picks them up once they qualify.
                if (blister.isPopped || blister.Variant is not { ActiveInHierarchy: true } look || look.Transform.LocalScale.X < 1f) continue;
                if (!BotScreen.TryScreenPoint(look.Transform.Position, out var point)) continue;
                yield return finger.Tap(point);
                if (Careful) yield return new WaitSeconds(LevelBot.ReactionTime);
                tapped = true;
            }
            // A pass without a tap has not yielded, and game time would stand still in this loop
            // without this frame.
            if (!tapped) yield return null;
        }
    }

    private IEnumerator CutDeadSkin(BotFinger finger, BurnWoundSpot spot)
    {
        yield return Settle;
        if (spot.Set?.scalpel is not { bladeTransform: { } blade } scalpel) yield break;
        var started = Time.GameTime;
        while (Still(BurnWoundSpot.DEBRIDMENT_TUTORIAL_TEXT))
        {
            // Checked only between flaps, so work on a flap already begun can run past the limit.
            if (Time.GameTime - started > GiveUpTime)
            {
                Log.Warning("The bot could not cut the dead skin away and leaves it to the player.");
                if (finger.IsDown) yield return finger.Release();
                yield break;
            }
            var flap = spot.deadSkinList.Find(f => !f.isRemoved && f.Variant is { ActiveInHierarchy: true });
            // BurnToolTemplate builds the scalpel with its chase disabled; until that is enabled
            // the blade would not follow the finger.
            if (flap is null || !scalpel.IsActive || scalpel.chase is not { Enabled: true })
            {
                yield return null;
                continue;
            }
            // Steering may run out of tries without a lock; the stroke loop is then skipped and
            // the outer loop tries again.
            yield return Steer(finger, blade, flap.Variant!.Transform, () => scalpel.IsLocked);
            // The blade settles on the flap's start before the strokes count.
            while (scalpel.IsLocked && scalpel.DeadSkinToRemove == flap && !flap.isRemoved && !finger.IsDown) yield return null;
            var stroke = 0;
            var strokeStarted = Time.GameTime;
            while (!flap.isRemoved && scalpel.IsLocked && Time.GameTime - strokeStarted < GiveUpTime / 2f)
            {
                // The first stroke goes half a width and later ones a full width, so they swing
                // about the starting point: from x = 270 to 340, 200, 340. stroke is already
                // incremented when it is compared with 1.
                var x = finger.Position.X + (stroke++ % 2 == 0 ? StrokeHalfWidth : -StrokeHalfWidth) * (stroke == 1 ? 1f : 2f);
                yield return finger.MoveTo(Clamp(new Vector2(x, finger.Position.Y)), StrokeSpeed);
            }
            if (finger.IsDown) yield return finger.Release();
            // Also guarantees that time passes when Steer gives up at once.
            yield return Breath;
        }
    }

    /// <summary>Holds the scalpel and moves the finger until the blade stands over <paramref name="target"/> on screen, or until <paramref name="done"/>.</summary>
    private static IEnumerator Steer(BotFinger finger, Transform blade, Transform target, Func<bool> done)
    {
        if (!finger.IsDown)
        {
            if (!BotScreen.TryScreenPoint(target.Position, out var start)) yield break;
            yield return finger.MoveTo(Clamp(start), float.PositiveInfinity);
            yield return finger.Press(Clamp(start));
            for (var frame = 0; frame < CatchUpFrames * 3 && !done(); frame++) yield return null;
        }
        for (var tries = 0; tries < SteerTries && !done(); tries++)
        {
            if (!BotScreen.TryScreenPoint(target.Position, out var goal)) yield break;
            // Shifting the finger by the blade's own error needs no knowledge of the offset
            // between them: a blade 20 units too high moves the finger 20 down. With the blade off
            // screen there is no error to measure, so the finger goes up a tenth of the screen's
            // height.
            var gap = BotScreen.TryScreenPoint(blade.Position, out var now) ? goal - now : new Vector2(0f, BotScreen.Size.Y * 0.1f);
            if (gap.Length() > OnTarget) yield return finger.MoveTo(Clamp(finger.Position + gap), SteerSpeed);
            for (var frame = 0; frame < CatchUpFrames && !done(); frame++) yield return null;
        }
    }

    private IEnumerator SpreadCream(BotFinger finger, BurnWoundSpot spot)
    {
        if (spot.paintableCream is not { } cream) yield break;
        // The clock starts before the wait for the layer, so waiting and rubbing share one limit.
        var started = Time.GameTime;
        // The tube squeezes the blob out first; the cream can be spread once its layer is there.
        while (!cream.ActiveInHierarchy && Time.GameTime - started < GiveUpTime) yield return null;
        var speed = Careful ? CarefulRubSpeed : HastyRubSpeed;
        while (Still(BurnWoundSpot.APPLY_BURN_CREAM_TUTORIAL_TEXT) && Time.GameTime - started < GiveUpTime)
            yield return RubPass(finger, cream.Transform, speed);
        if (finger.IsDown) yield return finger.Release();
    }

    private static IEnumerator RubPass(BotFinger finger, Transform layer, float speed)
    {
        for (var row = 0; row < RubRows && Still(BurnWoundSpot.APPLY_BURN_CREAM_TUTORIAL_TEXT); row++)
        {
            // Rows run from -0.8 to 0.8 of the half length, in the layer's own space, which keeps
            // the rubbing inside the burn's ends.
            var z = BurnShape.HalfLength * 0.8f * (-1f + 2f * row / (RubRows - 1));
            // Alternate rows start on opposite sides, so the finger zigzags without crossing back.
            var fromX = (row % 2 == 0 ? -1f : 1f) * BurnShape.HalfWidth * 0.8f;
            for (var end = 0; end < 2; end++)
            {
                var x = end == 0 ? fromX : -fromX;
                if (!BotScreen.TryScreenPoint(layer.TransformPoint(new Vector3(x, 0f, z)), out var point)) continue;
                if (!finger.IsDown)
                {
                    yield return finger.MoveTo(point, float.PositiveInfinity);
                    yield return finger.Press(point);
                }
                yield return finger.MoveTo(point, speed);
            }
        }
        // Lifting here lets the next pass jump to the first row instead of dragging across the
        // cream.
        yield return finger.Release();
    }

    /// <summary>Holds the finger down until the bandage is on: sweeping up and down (careful), or still (in a hurry).</summary>
    private IEnumerator Bandage(BotFinger finger, BurnWoundSpot spot)
    {
        yield return Settle;
        if (spot.bandageTool is not { } roll) yield break;
        var size = BotScreen.Size;
        var middle = size / 2f;
        var start = new Vector2(middle.X, middle.Y - SweepHalfHeight);
        yield return finger.MoveTo(start, float.PositiveInfinity);
        yield return finger.Press(start);
        var started = Time.GameTime;
        var up = true;
        // The roll being put away ends the step, not a change of instruction.
        while (roll.SceneObject.ActiveInHierarchy && Time.GameTime - started < GiveUpTime)
        {
            if (!Careful)
            {
                yield return null;
                continue;
            }
            var target = new Vector2(middle.X, middle.Y + (up ? SweepHalfHeight : -SweepHalfHeight));
            up = !up;
            while (Vector2.Distance(finger.Position, target) > 0.5f && roll.SceneObject.ActiveInHierarchy)
            {
                var step = SweepSpeed * Time.DeltaTime;
                var from = finger.Position;
                // Stepping by hand lets a sweep stop as soon as the roll goes. The last step lands
                // exactly on the target, so the finger cannot overshoot and swing round it.
                finger.Input.MoveTo(Vector2.Distance(from, target) <= step ? target : from + Vector2.Normalize(target - from) * step, finger.Index);
                yield return null;
            }
        }
        if (finger.IsDown) yield return finger.Release();
    }

    /// <summary>
    /// Keeps the finger 4 units inside the screen: x from 4 to 536 on a width of 540. Strokes near
    /// an edge are cut short.
    /// </summary>
    private static Vector2 Clamp(Vector2 point)
    {
        var size = BotScreen.Size;
        return Vector2.Clamp(point, new Vector2(4f, 4f), size - new Vector2(4f, 4f));
    }
}
