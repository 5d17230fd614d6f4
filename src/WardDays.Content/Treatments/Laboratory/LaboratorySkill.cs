using System.Collections;
using System.Numerics;
using WardDays.Content.Bots;
using WardDays.Game.Treatments.PharmacyLab.Laboratory;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.Laboratory;

/// <summary>
/// The bot's virus hunt, as "Tap on viruses" asks. A careful player waits for the microscope's view to stop moving and
/// taps the middle of each virus it can see, a reaction time apart, until none is left; the instruction stays up a
/// moment longer, so it stops by what it sees. A hasty one starts tapping while the camera still zooms, taps beside a
/// virus, taps one twice, and then the rest in a rush: more taps, the same viruses found.
/// </summary>
public sealed class LaboratorySkill(BotStyle style) : TreatmentSkill
{
    /// <summary>The bot gives up on a sample it has not cleared in this long, and says so.</summary>
    public const float GiveUpTime = 60f;

    /// <summary>Pixels the camera may move between frames and still count as still.</summary>
    public const float StillPixels = 0.25f;

    /// <summary>Frames the view must keep still before the careful bot trusts it.</summary>
    public const int StillFrames = 6;

    public const float HastyReactionTime = 0.12f;

    /// <summary>How far beside a virus the hasty bot's miss lands, in the virus's tap reaches.</summary>
    public const float MissDistance = 2.2f;

    private static readonly WaitSeconds CarefulPause = new(LevelBot.ReactionTime);
    private static readonly WaitSeconds HastyPause = new(HastyReactionTime);

    private readonly List<Virus> _seen = [];

    /// <summary>Taps made on the last sample, hits and misses alike.</summary>
    public int Taps { get; private set; }

    private bool Careful => style == BotStyle.Careful;

    /// <summary>A blood sample lies under the microscope: a laboratory round plays.</summary>
    public override bool IsPlaying => PlayingSample() is not null;

    public override bool Follows(string instruction) => instruction == LaboratoryTask.FIND_VIRUS_TUTORIAL_TEXT;

    public override IEnumerator Follow(Bot bot, string instruction)
    {
        if (PlayingSample() is not { } sample)
        {
            yield return null;
            yield break;
        }
        Taps = 0;
        var finger = bot.Finger;
        if (Careful) yield return UntilTheViewIsStill();
        else yield return Clumsy(finger);
        var started = Time.GameTime;
        while (sample.IsAlive() && TryNextVirus(out var point, out _))
        {
            if (Time.GameTime - started > GiveUpTime)
            {
                Log.Warning("The bot could not tap away every virus and leaves the sample to the player.");
                yield break;
            }
            yield return Tap(finger, point);
            yield return Careful ? CarefulPause : HastyPause;
        }
        // Once no virus is left the instruction stays a moment longer: wait it out, rather than look again and again.
        while (BotScreen.Instruction() == instruction)
        {
            if (Time.GameTime - started > GiveUpTime)
            {
                Log.Warning("The bot sees no virus left, and still the laboratory asks to tap on viruses.");
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The blood sample under the microscope now, while its round plays.</summary>
    private static FindingVirus? PlayingSample()
    {
        var sample = SceneObject.FindFirstObjectOfType<FindingVirus>();
        return sample is { IsActiveAndEnabled: true } ? sample : null;
    }

    private IEnumerator Tap(BotFinger finger, Vector2 point)
    {
        Taps++;
        yield return finger.Tap(point);
    }

    /// <summary>Waits until the sample's middle has stood still on the screen for a few frames: the camera has settled on it.</summary>
    private static IEnumerator UntilTheViewIsStill()
    {
        var still = 0;
        var last = new Vector2(float.NaN);
        var started = Time.GameTime;
        while (still < StillFrames && Time.GameTime - started < GiveUpTime)
        {
            var now = new Vector2(float.NaN);
            var onScreen = PlayingSample() is { } sample && BotScreen.TryScreenPoint(sample.Transform.Position, out now);
            still = onScreen && Vector2.Distance(now, last) <= StillPixels ? still + 1 : 0;
            last = onScreen ? now : new Vector2(float.NaN);
            yield return null;
        }
    }

    /// <summary>A rushed start: a tap at a virus while the view still zooms, one beside a virus, and one virus tapped twice.</summary>
    private IEnumerator Clumsy(BotFinger finger)
    {
        if (TryNextVirus(out var during, out _)) yield return Tap(finger, during);
        yield return HastyPause;
        if (TryNextVirus(out _, out var virus) && TryBeside(virus!, out var beside)) yield return Tap(finger, beside);
        yield return HastyPause;
        if (TryNextVirus(out var twice, out _))
        {
            yield return Tap(finger, twice);
            yield return Tap(finger, twice);
        }
    }

    /// <summary>The middle of a virus on the screen that has not been found yet, nearest the screen's middle first.</summary>
    private bool TryNextVirus(out Vector2 point, out Virus? virus)
    {
        point = default;
        virus = null;
        var middle = BotScreen.Size / 2f;
        var best = float.MaxValue;
        foreach (var candidate in Visible())
        {
            if (!BotScreen.TryScreenPoint(candidate.Transform.Position, out var at)) continue;
            var distance = Vector2.DistanceSquared(at, middle);
            if (distance >= best) continue;
            best = distance;
            point = at;
            virus = candidate;
        }
        return virus is not null;
    }

    /// <summary>A point beside <paramref name="virus"/>, well away from every virus on screen.</summary>
    private bool TryBeside(Virus virus, out Vector2 point)
    {
        point = default;
        if (Camera.Main is not { } camera || !BotScreen.TryScreenPoint(virus.Transform.Position, out var at)) return false;
        var edge = camera.WorldToScreenPoint(virus.Transform.Position + camera.Transform.Right * VirusTemplate.TapRadius);
        var reach = Vector2.Distance(new Vector2(edge.X, edge.Y), at);
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.Tau / 12f;
            var candidate = at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach * MissDistance;
            if (AwayFromEveryVirus(candidate, reach * 1.5f))
            {
                point = candidate;
                return true;
            }
        }
        return false;
    }

    private bool AwayFromEveryVirus(Vector2 point, float clearance)
    {
        foreach (var virus in Visible())
            if (BotScreen.TryScreenPoint(virus.Transform.Position, out var at) && Vector2.Distance(at, point) < clearance) return false;
        return true;
    }

    private List<Virus> Visible()
    {
        _seen.Clear();
        foreach (var virus in SceneObject.FindObjectsOfType<Virus>())
            if (virus.IsActiveAndEnabled && !virus.IsFound) _seen.Add(virus);
        return _seen;
    }
}
