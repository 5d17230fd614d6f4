using System.Collections;
using System.Numerics;
using WardDays.Content.Bots;
using WardDays.Game.Minigames.Runner;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.Minigames.Runner;

/// <summary>
/// Runs the course from the screen: with its finger held down it steers the runner left and right, looking a few
/// metres ahead at the garments (by the colour of their hint) and at what stands in the way. A careful player heads for
/// the nearest garment with the green sparkle whose lane is clear up to it, and otherwise keeps to a lane with nothing
/// ahead; a hasty one heads for whatever is nearest, red-glowing garments and obstacles included.
/// </summary>
public sealed class RunnerBot(BotStyle style) : MiniGameBot(style)
{
    /// <summary>Metres ahead the bot looks.</summary>
    public const float LookAhead = 9f;

    /// <summary>Lanes a garment or an obstacle may lie in, in metres from the middle.</summary>
    public static readonly float[] Lanes = [-ChunkTemplates.LaneWidth, 0f, ChunkTemplates.LaneWidth];

    /// <summary>How close to each other sideways a runner and a thing must be for the runner to meet it.</summary>
    public const float Reach = 0.6f;

    /// <summary>Finger speed in pixels per second of a 960-pixel-high window.</summary>
    public const float FingerSpeed = 900f;

    /// <summary>The finger lets go and takes hold again in the middle before it reaches a side of the screen.</summary>
    public const float EdgeMargin = 0.12f;

    /// <summary>Times the way to a lane out of the picture is halved before the bot waits for the camera.</summary>
    private const int TowardsTries = 4;

    public override bool Plays(string sceneName) => sceneName == Consts.RUNNER_SCENE;

    protected override float RoundLimit => 120f;

    protected override IEnumerator PlayRound(Bot bot)
    {
        while (!InGamePanelShown()) yield return null;
        var size = BotScreen.Size;
        var grip = new Vector2(size.X / 2f, size.Y * 0.3f);
        yield return bot.Finger.Press(grip);
        while (RunnerGameHandler.Character is { } runner && !(RunnerGameHandler.Instance?.HasEnded ?? true))
        {
            var target = Style == BotStyle.Careful ? CarefulLane(runner.Transform.Position) : HastyLane(runner.Transform.Position);
            var here = runner.Transform.Position;
            if (BotScreen.TryScreenPoint(here, out var runnerOnScreen) && TryTowardsOnScreen(here, target, out var targetOnScreen))
            {
                var step = FingerSpeed * size.Y / 960f * Time.DeltaTime;
                var wanted = Math.Clamp(targetOnScreen.X - runnerOnScreen.X, -step, step);
                var next = bot.Finger.Position + new Vector2(wanted, 0f);
                if (next.X < size.X * EdgeMargin || next.X > size.X * (1f - EdgeMargin))
                {
                    yield return bot.Finger.Release();
                    yield return bot.Finger.Press(grip);
                    continue;
                }
                bot.Finger.Input.MoveTo(next, bot.Finger.Index);
            }
            yield return null;
        }
        yield return bot.Finger.Release();
    }

    /// <summary>
    /// Where on the screen the runner should head for <paramref name="lane"/>: the lane beside the runner, or, when the
    /// camera behind the runner leaves that out of the picture (a far lane seen from the other side), a point on the way
    /// to it, nearer the runner each time, so the finger still moves the right way.
    /// </summary>
    private static bool TryTowardsOnScreen(Vector3 runner, float lane, out Vector2 point)
    {
        var offset = lane - runner.X;
        for (var tries = 0; tries < TowardsTries; tries++, offset /= 2f)
            if (BotScreen.TryScreenPoint(runner with { X = runner.X + offset }, out point)) return true;
        point = default;
        return false;
    }

    /// <summary>The lane of the nearest green-sparkling garment ahead with nothing in the way up to it; else the clearest lane, staying put when it is clear.</summary>
    private static float CarefulLane(Vector3 runner)
    {
        var best = float.MaxValue;
        var lane = float.NaN;
        foreach (var cloth in SceneObject.FindObjectsOfType<OnGroundCloth>())
        {
            if (!Ahead(cloth.Transform.Position, runner, out var distance) || !ShowsPickHint(cloth) || distance >= best) continue;
            var x = Nearest(cloth.Transform.Position.X);
            if (Blocked(x, runner.Z, cloth.Transform.Position.Z)) continue;
            best = distance;
            lane = x;
        }
        if (!float.IsNaN(lane)) return lane;
        var current = Nearest(runner.X);
        var clearest = current;
        var clearRun = ClearRun(current, runner.Z);
        foreach (var x in Lanes)
            if (ClearRun(x, runner.Z) > clearRun + 0.5f)
            {
                clearest = x;
                clearRun = ClearRun(x, runner.Z);
            }
        return clearest;
    }

    /// <summary>The lane of whatever lies nearest ahead: a garment of any colour or an obstacle.</summary>
    private static float HastyLane(Vector3 runner)
    {
        var best = float.MaxValue;
        var lane = Nearest(runner.X);
        foreach (var cloth in SceneObject.FindObjectsOfType<OnGroundCloth>())
            if (Ahead(cloth.Transform.Position, runner, out var distance) && !cloth.IsPicked && distance < best)
            {
                best = distance;
                lane = Nearest(cloth.Transform.Position.X);
            }
        foreach (var obstacle in SceneObject.FindObjectsOfType<Obstacle>())
            if (!obstacle.IsHit && Ahead(obstacle.Transform.Position, runner, out var distance) && distance < best)
            {
                best = distance;
                lane = Nearest(obstacle.Transform.Position.X);
            }
        return lane;
    }

    /// <summary>Metres to the first obstacle or red-glowing garment in the lane ahead (the look-ahead when there is none).</summary>
    private static float ClearRun(float lane, float from)
    {
        var run = LookAhead;
        foreach (var z in InTheWay(lane, from, from + LookAhead)) run = MathF.Min(run, z - from);
        return run;
    }

    private static bool Blocked(float lane, float from, float to)
    {
        foreach (var _ in InTheWay(lane, from, to)) return true;
        return false;
    }

    private static IEnumerable<float> InTheWay(float lane, float from, float to)
    {
        foreach (var obstacle in SceneObject.FindObjectsOfType<Obstacle>())
        {
            var at = obstacle.Transform.Position;
            if (!obstacle.IsHit && MathF.Abs(at.X - lane) < Reach && at.Z > from && at.Z < to) yield return at.Z;
        }
        foreach (var cloth in SceneObject.FindObjectsOfType<OnGroundCloth>())
        {
            var at = cloth.Transform.Position;
            if (!cloth.IsPicked && !ShowsPickHint(cloth) && MathF.Abs(at.X - lane) < Reach && at.Z > from && at.Z < to) yield return at.Z;
        }
    }

    private static bool Ahead(Vector3 thing, Vector3 runner, out float distance)
    {
        distance = thing.Z - runner.Z;
        return distance > 0.3f && distance < LookAhead && BotScreen.TryScreenPoint(thing, out _);
    }

    private static bool ShowsPickHint(OnGroundCloth cloth) => !cloth.IsPicked && cloth.hintToPickParticle is { IsPlaying: true };

    private static float Nearest(float x)
    {
        var best = Lanes[0];
        foreach (var lane in Lanes)
            if (MathF.Abs(lane - x) < MathF.Abs(best - x)) best = lane;
        return best;
    }

    private static bool InGamePanelShown() =>
        ViewLookup.TryFindPanel<RunnerInGameView>(UICategoryName.InGame, UIViewName.RunnerGamePlay, out var panel) && panel.View is { Visibility: PanelVisibility.Visible };
}
