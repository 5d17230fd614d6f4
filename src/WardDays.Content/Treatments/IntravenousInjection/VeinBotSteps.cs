using System.Collections;
using System.Numerics;
using WardDays.Content.Bots;
using WardDays.Content.Characters;
using WardDays.Game.Treatments.Injections;
using WardDays.Platform;

namespace WardDays.Content.Treatments.IntravenousInjection;

/// <summary>
/// The bot's hand at a needle into a vein, step by step as the instructions ask, for every spot that finds a vein: it
/// taps the middle of the hand or wrist until the vein shows (in a hurry, the edge of the hand first); rubs the wet
/// mark in rows; and turns the needle with sideways drags until, on the screen, it points along the nearer vein, then
/// presses Inject (in a hurry, without turning it at all).
/// </summary>
public static class VeinBotSteps
{
    /// <summary>The bot gives up on a step it has not finished in this long, and says so.</summary>
    public const float GiveUpTime = 60f;

    /// <summary>A pat takes 0.3 s; the bot taps again once the hand is back over the patient's.</summary>
    public const float TapInterval = 0.55f;

    public const float CarefulRubSpeed = 420f;
    public const float HastyRubSpeed = 1100f;
    public const float RubHalfWidth = 0.02f;
    public const float RubHalfHeight = 0.018f;
    public const int RubRows = 5;

    /// <summary>The needle points along a vein when the two agree on screen within this many degrees.</summary>
    public const float AimTolerance = 1.2f;

    /// <summary>Pixels of the first small turn, which tells the bot which way and how far a pixel turns the needle.</summary>
    public const float ProbePixels = 12f;

    public const float CarefulTurnSpeed = 140f;
    public const float HastyTurnSpeed = 600f;
    public const int AimCorrections = 10;

    /// <summary>Where the finger presses to turn the needle: the middle of the screen, clear of the needle and the buttons.</summary>
    public static readonly Vector2 TurnPlace = new(0.5f, 0.42f);

    /// <summary>The needle arrives in a second; a push and a withdrawal take two seconds each.</summary>
    public const float ArrivalTime = 1.3f;
    public const float PushOutcomeTime = 4.4f;

    /// <summary>In a hurry the bot first taps this far beside the vein, where the hand is patted but nothing shows.</summary>
    public const float HastyMissOffset = 0.035f;

    private static readonly WaitSeconds TapPause = new(TapInterval);
    private static readonly WaitSeconds Arrival = new(ArrivalTime);
    private static readonly WaitSeconds Outcome = new(PushOutcomeTime);

    public static bool Still(string instruction) => BotScreen.Instruction() == instruction;

    /// <summary>Taps until the vein shows: in a hurry the first two taps land beside it.</summary>
    public static IEnumerator FindVein(BotFinger finger, IvInjection spot, bool careful)
    {
        var started = Time.GameTime;
        var taps = 0;
        while (Still(IvInjection.FIND_VEINS_TUTORIAL_TEXT) && !spot.IsVeinFound)
        {
            if (Time.GameTime - started > GiveUpTime)
            {
                Log.Warning("The bot tapped for a minute and no vein showed; it leaves the vein finding to the player.");
                yield break;
            }
            var target = spot.veinAppearance?.Transform ?? spot.GetSpotTransform();
            var world = target.TransformPoint(Vector3.Zero);
            if (!careful && taps < 2) world += target.Right * HastyMissOffset * (taps == 0 ? 1f : -1f) + target.Forward * 0.02f;
            if (BotScreen.TryScreenPoint(world, out var point))
            {
                yield return finger.Tap(point);
                taps++;
            }
            yield return TapPause;
        }
    }

    public static IEnumerator Disinfect(BotFinger finger, IvInjection spot, bool careful)
    {
        if (spot.alcoholRenderer is not { } mark) yield break;
        yield return Arrival;
        var speed = careful ? CarefulRubSpeed : HastyRubSpeed;
        var started = Time.GameTime;
        while (Still(IvInjection.DISINFECT_TUTORIAL_TEXT))
        {
            if (Time.GameTime - started > GiveUpTime)
            {
                Log.Warning("The bot could not wet enough of the mark and leaves the disinfection to the player.");
                yield break;
            }
            yield return SkinRubbing.Pass(finger, mark.Transform, RubHalfWidth, RubHalfHeight, RubRows, speed);
        }
    }

    /// <summary>
    /// One aim and one press of Inject, then the wait for the push's outcome: the needle stays in a vein, or comes back
    /// out of the skin and the instruction asks for another aim. <paramref name="turn"/> false presses Inject as the
    /// needle arrived.
    /// </summary>
    public static IEnumerator AimAndInject(BotFinger finger, IvInjection spot, bool turn, bool careful)
    {
        if (spot.Needle is not { } needle) yield break;
        yield return Arrival;
        var size = BotScreen.Size;
        var place = new Vector2(size.X * TurnPlace.X, size.Y * TurnPlace.Y);
        yield return finger.MoveTo(place, float.PositiveInfinity);
        yield return finger.Press(place);
        if (turn) yield return TurnOntoVein(finger, spot, needle, careful ? CarefulTurnSpeed : HastyTurnSpeed);
        yield return finger.Release();
        var started = Time.GameTime;
        Vector2 press;
        while (!InjectButtonShown(out press))
        {
            if (Time.GameTime - started > ArrivalTime * 3f)
            {
                Log.Warning("The bot touched the screen and no inject button came.");
                yield break;
            }
            yield return null;
        }
        yield return new WaitSeconds(LevelBot.ReactionTime);
        yield return finger.Tap(press);
        yield return Outcome;
    }

    /// <summary>Turns the held finger sideways until the needle and the nearer vein agree on screen.</summary>
    private static IEnumerator TurnOntoVein(BotFinger finger, IvInjection spot, InjectTool needle, float speed)
    {
        if (!TryNeedleAngle(needle, out var before)) yield break;
        yield return finger.MoveTo(finger.Position + new Vector2(ProbePixels, 0f), speed);
        yield return null;
        if (!TryNeedleAngle(needle, out var after)) yield break;
        var degreesPerPixel = Delta(before, after) / ProbePixels;
        if (MathF.Abs(degreesPerPixel) < 1e-3f)
        {
            Log.Warning("The bot dragged sideways and the needle did not turn.");
            yield break;
        }
        for (var i = 0; i < AimCorrections; i++)
        {
            if (!TryNeedleAngle(needle, out var now) || !TryNearestVeinAngle(spot, now, out var vein)) yield break;
            var error = Delta(now, vein);
            if (MathF.Abs(error) <= AimTolerance) yield break;
            var pixels = Math.Clamp(error / degreesPerPixel, -BotScreen.Size.X / 3f, BotScreen.Size.X / 3f);
            yield return finger.MoveTo(Clamp(finger.Position + new Vector2(pixels, 0f)), speed);
            yield return null;
        }
    }

    /// <summary>The needle's direction on screen, from its grip to its point, in degrees.</summary>
    private static bool TryNeedleAngle(InjectTool needle, out float degrees)
    {
        degrees = 0f;
        var tip = needle.needleCollider is { } point ? needle.Transform.TransformPoint(point.center) : needle.Transform.Position - needle.Transform.Forward * 0.05f;
        if (!BotScreen.TryScreenPoint(needle.Transform.Position, out var grip) || !BotScreen.TryScreenPoint(tip, out var end)) return false;
        degrees = Angle(end - grip);
        return true;
    }

    /// <summary>The direction on screen of the vein nearest in direction to <paramref name="needle"/>, read from the veins' drawn strips.</summary>
    private static bool TryNearestVeinAngle(IvInjection spot, float needle, out float degrees)
    {
        degrees = 0f;
        if (spot.veinAppearance is not { Mesh: { } mesh } veins) return false;
        var vertices = mesh.Vertices;
        var strip = vertices.Length / 2;
        var found = false;
        var best = float.MaxValue;
        for (var s = 0; s < 2; s++)
        {
            // Each strip's middle row: its first and last middle vertices are the vein's ends.
            var near = veins.Transform.TransformPoint(vertices[s * strip + 1]);
            var far = veins.Transform.TransformPoint(vertices[s * strip + strip - 2]);
            if (!BotScreen.TryScreenPoint(near, out var a) || !BotScreen.TryScreenPoint(far, out var b)) continue;
            var angle = Angle(b - a);
            if (MathF.Abs(Delta(needle, angle)) >= best) continue;
            best = MathF.Abs(Delta(needle, angle));
            degrees = angle;
            found = true;
        }
        return found;
    }

    private static float Angle(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;

    private static float Delta(float from, float to)
    {
        var delta = (to - from) % 360f;
        return delta > 180f ? delta - 360f : delta < -180f ? delta + 360f : delta;
    }

    private static bool InjectButtonShown(out Vector2 press) => BotScreen.TryFindButton(ReactionPanel.InjectCaption, out _, out press);

    private static Vector2 Clamp(Vector2 point)
    {
        var size = BotScreen.Size;
        return Vector2.Clamp(point, new Vector2(4f, 4f), size - new Vector2(4f, 4f));
    }
}
