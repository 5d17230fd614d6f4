using System.Collections;
using System.Numerics;
using WardDays.Content.Bots;
using WardDays.Content.Characters;
using WardDays.Game.Treatments.Injections;
using WardDays.Platform;

namespace WardDays.Content.Treatments.IntramuscularInjection;

/// <summary>
/// The bot's injection into the hip, step by step as the instructions ask. It rubs the wet mark in rows until the
/// instruction moves on; drags the syringe by its barrel until the needle stands over the ring (or, in a hurry, well
/// off it), pushing against the edge of the hip if that is what it takes for the inject button to come, and, where the
/// needle stands over clothes and the button stays away, back towards the ring until it comes, and presses it; then
/// drags down in strokes, slowly and slower still while the needle goes in, or as fast as a rushed hand goes.
/// </summary>
public sealed class ImInjectionSkill(BotStyle style) : TreatmentSkill
{
    /// <summary>The bot gives up on a step it has not finished in this long, and says so.</summary>
    public const float GiveUpTime = 60f;

    public const float CarefulRubSpeed = 520f;
    public const float HastyRubSpeed = 1300f;
    public const float CarefulAimSpeed = 320f;
    public const float HastyAimSpeed = 1100f;

    /// <summary>Pixels per second while the needle goes in: well inside the pace the push gauge shows as good.</summary>
    public const float CarefulNeedleSpeed = 96f;

    /// <summary>Pixels per second while the plunger goes down.</summary>
    public const float CarefulPlungerSpeed = 220f;

    public const float HastyPushSpeed = 1400f;

    /// <summary>In a hurry the bot drags the needle this far off the ring's middle along the hip and across it (the edge of the hip stops it short).</summary>
    public const float HastyAimOffset = 0.15f;

    /// <summary>The rows the pad is rubbed along, in the mark's own space.</summary>
    public const float RubHalfWidth = 0.042f;
    public const float RubHalfHeight = 0.036f;
    public const int RubRows = 5;

    /// <summary>Seconds the view is given to settle on the hip before the bot starts to rub, and the syringe to arrive.</summary>
    public const float SettleTime = 0.9f;
    public const float SyringeArrivalTime = 1.2f;

    /// <summary>The syringe answers a downward drag a second after the instruction comes up.</summary>
    public const float PushReadyTime = 1.1f;

    /// <summary>A downward stroke runs over this part of the screen's height, then the finger goes back up for the next.</summary>
    public const float StrokeTop = 0.72f;
    public const float StrokeBottom = 0.14f;
    public const float StrokeX = 0.62f;

    /// <summary>How many times the bot pushes the syringe against the edge of the hip for the inject button to come.</summary>
    public const int AimTries = 4;

    /// <summary>In how many steps a hurried hand whose needle stands over clothes comes back towards the ring.</summary>
    public const int CorrectionSteps = 5;

    /// <summary>Pixels the finger goes past the edge of the hip when it pushes against it.</summary>
    public const float EdgePush = 200f;

    private static readonly WaitSeconds Settle = new(SettleTime);
    private static readonly WaitSeconds Arrival = new(SyringeArrivalTime);
    private static readonly WaitSeconds PushReady = new(PushReadyTime);

    public override bool IsPlaying => PlayingSpot() is not null;

    public override bool Follows(string instruction) =>
        instruction is IntramuscularInjectionSpot.DISINFECT_TUTORIAL_TEXT
            or IntramuscularInjectionSpot.AIMING_TUTORIAL_TEXT
            or IntramuscularInjectionSpot.INJECT_TUTORIAL_TEXT;

    public override IEnumerator Follow(Bot bot, string instruction)
    {
        if (PlayingSpot() is not { } spot)
        {
            yield return null;
            yield break;
        }
        switch (instruction)
        {
            case IntramuscularInjectionSpot.DISINFECT_TUTORIAL_TEXT:
                yield return Disinfect(bot.Finger, spot);
                break;
            case IntramuscularInjectionSpot.AIMING_TUTORIAL_TEXT:
                yield return Aim(bot.Finger, spot);
                break;
            default:
                yield return Inject(bot.Finger, spot);
                break;
        }
    }

    private bool Careful => style == BotStyle.Careful;

    /// <summary>The injection spot being played now, if there is one.</summary>
    private static IntramuscularInjectionSpot? PlayingSpot()
    {
        foreach (var spot in SceneObject.FindObjectsOfType<IntramuscularInjectionSpot>())
            if (spot.IsActiveAndEnabled && spot.Set is not null && !spot.IsFinished) return spot;
        return null;
    }

    private static bool Still(string instruction) => BotScreen.Instruction() == instruction;

    private IEnumerator Disinfect(BotFinger finger, IntramuscularInjectionSpot spot)
    {
        yield return Settle;
        if (spot.alcoholRenderer is not { } mark) yield break;
        var speed = Careful ? CarefulRubSpeed : HastyRubSpeed;
        var started = Time.GameTime;
        while (Still(IntramuscularInjectionSpot.DISINFECT_TUTORIAL_TEXT))
        {
            if (Time.GameTime - started > GiveUpTime)
            {
                Log.Warning("The bot could not wet enough of the mark and leaves the disinfection to the player.");
                yield break;
            }
            yield return SkinRubbing.Pass(finger, mark.Transform, RubHalfWidth, RubHalfHeight, RubRows, speed);
        }
    }

    private IEnumerator Aim(BotFinger finger, IntramuscularInjectionSpot spot)
    {
        yield return Arrival;
        if (spot.Set?.syringeTool is not { } syringe || spot.alcoholSpotLine is not { } ring) yield break;
        var target = AimPoint(ring.Transform, spot._keepInsideCollider?.Transform ?? ring.Transform, syringe.Transform.Position);
        var speed = Careful ? CarefulAimSpeed : HastyAimSpeed;
        if (!BotScreen.TryScreenPoint(syringe.Transform.Position, out var grip)) yield break;
        yield return finger.Press(grip);
        yield return Steer(finger, syringe.Transform, target, speed);
        for (var tries = 0; tries < AimTries && !InjectButtonShown(out _); tries++)
        {
            // The button comes once the finger has travelled far enough; pushing the syringe against the edge of the
            // hip and back adds the travel without moving the aim.
            yield return PushAway(finger, syringe.Transform, target, speed);
            yield return Steer(finger, syringe.Transform, target, speed);
        }
        // Over clothes the button never comes, however far the finger goes: the needle comes back towards the ring.
        for (var step = 1; step <= CorrectionSteps && !InjectButtonShown(out _); step++)
        {
            var nearer = Vector3.Lerp(target, ring.Transform.Position with { Y = target.Y }, step / (float)CorrectionSteps);
            yield return Steer(finger, syringe.Transform, nearer, speed);
            yield return null;
        }
        yield return finger.Release();
        if (!InjectButtonShown(out var press))
        {
            Log.Warning("The bot dragged the syringe about and still no inject button came.");
            yield break;
        }
        yield return new WaitSeconds(LevelBot.ReactionTime);
        yield return finger.Tap(press);
    }

    /// <summary>Where the syringe should stand: over the ring's middle, or in a hurry at the corner of the hip across the ring from where it stands.</summary>
    private Vector3 AimPoint(Transform ring, Transform area, Vector3 syringe)
    {
        var point = ring.Position;
        if (!Careful)
        {
            var from = syringe - point;
            var across = Vector3.Dot(from, area.Right) >= 0f ? -area.Right : area.Right;
            var along = Vector3.Dot(from, area.Forward) >= 0f ? -area.Forward : area.Forward;
            point += (across + along) * HastyAimOffset;
        }
        point.Y = syringe.Y;
        return point;
    }

    /// <summary>
    /// Moves the held finger so the syringe, which keeps under it, stands at the screen point of <paramref name="target"/>:
    /// the finger goes where the syringe's offset from it says, then makes up what the syringe still lacks.
    /// </summary>
    private static IEnumerator Steer(BotFinger finger, Transform syringe, Vector3 target, float speed)
    {
        for (var correction = 0; correction < 3; correction++)
        {
            if (!BotScreen.TryScreenPoint(target, out var goal) || !BotScreen.TryScreenPoint(syringe.Position, out var now)) yield break;
            var gap = goal - now;
            if (gap.Length() < 1.5f) yield break;
            yield return finger.MoveTo(Clamp(finger.Position + gap), speed);
            // The syringe follows a frame behind the finger; let it catch up before looking again.
            yield return null;
            yield return null;
        }
    }

    /// <summary>Drags straight away from the aim, past the edge of the hip where the syringe stops and the finger goes on.</summary>
    private static IEnumerator PushAway(BotFinger finger, Transform syringe, Vector3 target, float speed)
    {
        if (!BotScreen.TryScreenPoint(target, out var goal) || !BotScreen.TryScreenPoint(syringe.Position, out var now)) yield break;
        var away = now - goal;
        var direction = away.LengthSquared() > 1f ? Vector2.Normalize(away) : Vector2.UnitX;
        yield return finger.MoveTo(Clamp(finger.Position + direction * (EdgePush + away.Length())), speed);
    }

    private static bool InjectButtonShown(out Vector2 press) =>
        BotScreen.TryFindButton(ReactionPanel.InjectCaption, out _, out press);

    private IEnumerator Inject(BotFinger finger, IntramuscularInjectionSpot spot)
    {
        if (spot.Set?.syringeTool is not { } syringe || syringe.medicine is not { } medicine || syringe.plunger is not { } plunger) yield break;
        if (medicine.LocalScale.Y <= 0f)
        {
            // Empty: the syringe comes out by itself; the instruction goes with the treatment.
            while (Still(IntramuscularInjectionSpot.INJECT_TUTORIAL_TEXT)) yield return null;
            yield break;
        }
        yield return PushReady;
        var size = BotScreen.Size;
        var top = new Vector2(size.X * StrokeX, size.Y * StrokeTop);
        var bottom = size.Y * StrokeBottom;
        var plungerOut = plunger.LocalPosition.Z;
        var started = Time.GameTime;
        while (medicine.LocalScale.Y > 0f && Still(IntramuscularInjectionSpot.INJECT_TUTORIAL_TEXT))
        {
            if (Time.GameTime - started > GiveUpTime)
            {
                Log.Warning("The bot pushed for a minute and the syringe is still not empty.");
                break;
            }
            if (!finger.IsDown)
            {
                yield return finger.MoveTo(top, float.PositiveInfinity);
                yield return finger.Press(top);
            }
            var pressing = plunger.LocalPosition.Z < plungerOut - 1e-5f;
            var step = (!Careful ? HastyPushSpeed : pressing ? CarefulPlungerSpeed : CarefulNeedleSpeed) * Time.DeltaTime;
            var next = finger.Position - new Vector2(0f, step);
            finger.Input.MoveTo(next, finger.Index);
            yield return null;
            if (next.Y <= bottom) yield return finger.Release();
        }
        if (finger.IsDown) yield return finger.Release();
    }

    private static Vector2 Clamp(Vector2 point)
    {
        var size = BotScreen.Size;
        return Vector2.Clamp(point, new Vector2(4f, 4f), size - new Vector2(4f, 4f));
    }
}
