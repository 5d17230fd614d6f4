using System.Collections;
using System.Numerics;
using WardDays.Content.Bots;
using WardDays.Game.Treatments.Wounds;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.UI;

namespace WardDays.Content.Treatments.CutWoundTreatment;

/// <summary>
/// The bot's cut wound, step by step as the instructions ask. It steers the tweezers' tips over each foreign body on
/// screen until they take it, waits for the gauge and taps as the needle passes straight up (in a hurry, near an end),
/// then carries the body over the kidney tray until it drops; it wipes the blood in rows until the instruction moves
/// on; and it stitches by tapping each left dot and then the right dot across from it (in a hurry, running down one
/// lip and then the other).
/// </summary>
public sealed class CutWoundSkill(BotStyle style) : TreatmentSkill
{
    /// <summary>The bot gives up on a step it has not finished in this long, and says so.</summary>
    public const float GiveUpTime = 60f;

    public const float CarefulSteerSpeed = 500f;
    public const float HastySteerSpeed = 1400f;
    public const float CarefulWipeSpeed = 420f;
    public const float HastyWipeSpeed = 1200f;
    public const float HastyDragSpeed = 900f;

    /// <summary>A careful tap lands within this share of the needle's travel from straight up; a hasty one beyond the other.</summary>
    public const float CarefulTapShare = 0.08f;
    public const float HastyTapShare = 0.85f;

    /// <summary>Screen pixels between the tips and their target that count as there.</summary>
    public const float OnTarget = 3f;

    /// <summary>Frames the tweezers are given to catch up with the finger before the bot looks again.</summary>
    public const int CatchUpFrames = 10;

    public const int SteerTries = 30;

    /// <summary>Rows of a wiping pass over the blood, along the cut.</summary>
    public const int WipeRows = 8;

    private static readonly WaitSeconds Settle = new(1.2f);
    private static readonly WaitSeconds Breath = new(0.3f);

    public override bool IsPlaying => PlayingSpot() is not null;

    public override bool Follows(string instruction) =>
        instruction is CutWoundSpot.FOREIGN_BODY_TUTORIAL_TEXT or CutWoundSpot.CLEAN_WOUND_TUTORIAL_TEXT or CutWoundSpot.STITCHING_TUTORIAL_TEXT;

    public override IEnumerator Follow(Bot bot, string instruction)
    {
        if (PlayingSpot() is not { } spot)
        {
            yield return null;
            yield break;
        }
        switch (instruction)
        {
            case CutWoundSpot.FOREIGN_BODY_TUTORIAL_TEXT:
                yield return RemoveForeignBodies(bot.Finger, spot);
                break;
            case CutWoundSpot.CLEAN_WOUND_TUTORIAL_TEXT:
                yield return Wipe(bot.Finger, spot);
                break;
            default:
                yield return Stitch(bot.Finger, spot);
                break;
        }
    }

    private bool Careful => style == BotStyle.Careful;

    private static CutWoundSpot? PlayingSpot()
    {
        foreach (var spot in SceneObject.FindObjectsOfType<CutWoundSpot>())
            if (spot.IsActiveAndEnabled && spot.Set is not null && !spot.IsFinished) return spot;
        return null;
    }

    private static bool Still(string instruction) => BotScreen.Instruction() == instruction;

    /// <summary>The gauge takes the instruction's place while it runs, so the removal goes on until the cleaning is asked for.</summary>
    private static bool RemovalGoesOn() => BotScreen.Instruction() is null or CutWoundSpot.FOREIGN_BODY_TUTORIAL_TEXT;

    private IEnumerator RemoveForeignBodies(BotFinger finger, CutWoundSpot spot)
    {
        yield return Settle;
        if (spot.Set?.forcepsTool is not { graspTransform: { } tips } tweezers || spot.Set.kidneyTray is not { } tray) yield break;
        var started = Time.GameTime;
        while (RemovalGoesOn())
        {
            if (Time.GameTime - started > GiveUpTime)
            {
                Log.Warning("The bot could not pull every foreign body out and leaves them to the player.");
                yield break;
            }
            if (NextBody() is not { } body)
            {
                yield return null;
                continue;
            }
            yield return Steer(finger, tips, () => body.Transform.Position, () => tweezers.IsHoldingObject);
            if (finger.IsDown) yield return finger.Release();
            if (!tweezers.IsHoldingObject) continue;
            yield return TapGauge(finger);
            // The tweezers lift the body out before they follow the finger again.
            while (tweezers.IsHoldingObject && tweezers.chase is { Enabled: false }) yield return null;
            yield return Steer(finger, tips, () => tray.Transform.Position, () => !tweezers.IsHoldingObject);
            if (finger.IsDown) yield return finger.Release();
            yield return Breath;
        }
    }

    /// <summary>The first foreign body still in the cut and on screen.</summary>
    private static ForeignBody? NextBody()
    {
        foreach (var body in SceneObject.FindObjectsOfType<ForeignBody>())
            if (!body.IsRemoved && !IsHeld(body) && BotScreen.TryScreenPoint(body.Transform.Position, out _)) return body;
        return null;
    }

    private static bool IsHeld(ForeignBody body) => body.SceneObject.GetComponentInParent<ForcepsTool>() is not null;

    /// <summary>
    /// Holds the tool and moves the finger until <paramref name="tips"/> stand over <paramref name="target"/> on screen
    /// (the tool follows the finger, its tips a little off it), or until <paramref name="done"/>. The finger goes down
    /// over the target itself, so the tool comes to it whatever corner of the screen it was lying in.
    /// </summary>
    private IEnumerator Steer(BotFinger finger, Transform tips, Func<Vector3> target, Func<bool> done)
    {
        var speed = Careful ? CarefulSteerSpeed : HastySteerSpeed;
        if (!finger.IsDown)
        {
            if (!BotScreen.TryScreenPoint(target(), out var start)) yield break;
            yield return finger.MoveTo(Clamp(start), float.PositiveInfinity);
            yield return finger.Press(Clamp(start));
            for (var frame = 0; frame < CatchUpFrames * 3 && !done(); frame++) yield return null;
        }
        for (var tries = 0; tries < SteerTries && !done(); tries++)
        {
            if (!BotScreen.TryScreenPoint(target(), out var goal)) yield break;
            // Tips still off the screen are brought up to it first.
            var gap = BotScreen.TryScreenPoint(tips.Position, out var now) ? goal - now : new Vector2(0f, BotScreen.Size.Y * 0.1f);
            if (gap.Length() > OnTarget) yield return finger.MoveTo(Clamp(finger.Position + gap), speed);
            for (var frame = 0; frame < CatchUpFrames && !done(); frame++) yield return null;
        }
    }

    /// <summary>Waits for the gauge to come fully in, then taps as the needle is where this bot wants it.</summary>
    private IEnumerator TapGauge(BotFinger finger)
    {
        var started = Time.GameTime;
        GageView? gauge = null;
        while ((gauge = ShownGauge()) is null)
        {
            if (Time.GameTime - started > GiveUpTime) yield break;
            yield return null;
        }
        if (gauge.gage is not { marker: { } needle } gage) yield break;
        var limit = gage.maxMovementThreshold;
        var previous = Angle(needle);
        yield return null;
        while (ShownGauge() is not null && Time.GameTime - started < GiveUpTime)
        {
            var angle = Angle(needle);
            var next = angle + (angle - previous);
            previous = angle;
            var wanted = Careful ? MathF.Abs(next) <= CarefulTapShare * limit : MathF.Abs(next) >= HastyTapShare * limit;
            if (wanted)
            {
                yield return finger.Tap(BotScreen.Size / 2f);
                yield break;
            }
            yield return null;
        }
    }

    private static GageView? ShownGauge()
    {
        var gauge = SceneObject.FindFirstObjectOfType<GageView>();
        return gauge is { IsActiveAndEnabled: true, View.Visibility: PanelVisibility.Visible } ? gauge : null;
    }

    /// <summary>The needle's lean from straight up, in degrees, as drawn.</summary>
    private static float Angle(RectTransform needle)
    {
        var z = needle.Transform.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    private IEnumerator Wipe(BotFinger finger, CutWoundSpot spot)
    {
        yield return Settle;
        if (spot.bloodRenderer is not { } blood) yield break;
        var speed = Careful ? CarefulWipeSpeed : HastyWipeSpeed;
        var started = Time.GameTime;
        while (Still(CutWoundSpot.CLEAN_WOUND_TUTORIAL_TEXT) && !Fading(blood))
        {
            if (Time.GameTime - started > GiveUpTime)
            {
                Log.Warning("The bot could not wipe the cut clean and leaves the cleaning to the player.");
                yield break;
            }
            yield return WipePass(finger, blood, speed);
        }
        if (finger.IsDown) yield return finger.Release();
    }

    /// <summary>
    /// One pass of the gauze over the blood: across the cut row after row along it, without lifting; the finger comes
    /// up as soon as the blood starts to fade, so it is not still down on the dots that come next.
    /// </summary>
    private static IEnumerator WipePass(BotFinger finger, MeshRenderer blood, float speed)
    {
        for (var row = 0; row < WipeRows; row++)
        {
            var z = BloodLayer.HalfLength * (-1f + 2f * row / (WipeRows - 1));
            var fromX = row % 2 == 0 ? -BloodLayer.HalfWidth : BloodLayer.HalfWidth;
            for (var end = 0; end < 2; end++)
            {
                var x = end == 0 ? fromX : -fromX;
                if (!BotScreen.TryScreenPoint(blood.Transform.TransformPoint(new Vector3(x, 0f, z)), out var point)) continue;
                if (!finger.IsDown)
                {
                    yield return finger.MoveTo(point, float.PositiveInfinity);
                    yield return finger.Press(point);
                }
                while (Vector2.Distance(finger.Position, point) > 0.5f && !Fading(blood))
                {
                    finger.Input.MoveTo(Step(finger.Position, point, speed), finger.Index);
                    yield return null;
                }
                if (Fading(blood))
                {
                    yield return finger.Release();
                    yield break;
                }
            }
        }
        yield return finger.Release();
    }

    /// <summary>The cut is clean: what blood is left fades away.</summary>
    private static bool Fading(MeshRenderer blood) => blood.Material is { Color.A: < 1f };

    private static Vector2 Step(Vector2 from, Vector2 to, float speed)
    {
        var step = speed * Time.DeltaTime;
        return Vector2.Distance(from, to) <= step ? to : from + Vector2.Normalize(to - from) * step;
    }

    private IEnumerator Stitch(BotFinger finger, CutWoundSpot spot)
    {
        yield return Settle;
        if (spot.stitchingController is not { } stitching) yield break;
        var (left, right) = DotsOnScreen(stitching);
        if (Careful)
        {
            foreach (var dot in left)
            {
                if (Nearest(dot, right) is not { } partner) continue;
                right.Remove(partner);
                yield return TapDot(finger, dot);
                yield return TapDot(finger, partner);
            }
            foreach (var dot in right) yield return TapDot(finger, dot);
        }
        else
        {
            yield return RunAlong(finger, left);
            yield return RunAlong(finger, right);
        }
        while (Still(CutWoundSpot.STITCHING_TUTORIAL_TEXT) && stitching.IsActive) yield return null;
    }

    /// <summary>
    /// The dots shown on screen, split at the middle of the cut into the lip on the screen's left and the one on its
    /// right, each from the top of the screen down.
    /// </summary>
    private static (List<Transform> Left, List<Transform> Right) DotsOnScreen(StitchingController stitching)
    {
        var dots = new List<(Transform Dot, Vector2 Point)>();
        foreach (var spot in stitching.leftStitchSpotsList.Concat(stitching.rightStitchSpotsList))
            if (spot.SceneObject.ActiveInHierarchy && BotScreen.TryScreenPoint(spot.Transform.Position, out var point)) dots.Add((spot.Transform, point));
        var middle = 0f;
        foreach (var (_, point) in dots) middle += point.X / Math.Max(1, dots.Count);
        var left = dots.Where(d => d.Point.X < middle).OrderByDescending(d => d.Point.Y).Select(d => d.Dot).ToList();
        var right = dots.Where(d => d.Point.X >= middle).OrderByDescending(d => d.Point.Y).Select(d => d.Dot).ToList();
        return (left, right);
    }

    private static Transform? Nearest(Transform dot, List<Transform> candidates)
    {
        Transform? best = null;
        var bestDistance = float.MaxValue;
        foreach (var candidate in candidates)
        {
            var distance = Vector3.Distance(dot.Position, candidate.Position);
            if (distance >= bestDistance) continue;
            best = candidate;
            bestDistance = distance;
        }
        return best;
    }

    private static IEnumerator TapDot(BotFinger finger, Transform dot)
    {
        if (!BotScreen.TryScreenPoint(dot.Position, out var point)) yield break;
        yield return finger.Tap(point);
        yield return new WaitSeconds(LevelBot.ReactionTime);
    }

    /// <summary>One drag through every dot of a lip, top to bottom.</summary>
    private static IEnumerator RunAlong(BotFinger finger, List<Transform> dots)
    {
        if (dots.Count == 0 || !BotScreen.TryScreenPoint(dots[0].Position, out var start)) yield break;
        yield return finger.MoveTo(start, float.PositiveInfinity);
        yield return finger.Press(start);
        foreach (var dot in dots)
            if (BotScreen.TryScreenPoint(dot.Position, out var point)) yield return finger.MoveTo(point, HastyDragSpeed);
        yield return finger.Release();
    }

    private static Vector2 Clamp(Vector2 point)
    {
        var size = BotScreen.Size;
        return Vector2.Clamp(point, new Vector2(4f, 4f), size - new Vector2(4f, 4f));
    }
}
