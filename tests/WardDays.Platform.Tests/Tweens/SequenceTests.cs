/*
 * Checks how a sequence places tweens, callbacks and pauses on one timeline and plays them back.
 * The tests start tweens through static calls that take no host, then move game time on with
 * _test.Step(frames, seconds) and look at the result. Callbacks write names into _journal, so one
 * list comparison checks both which of them ran and in what order. xUnit makes a new instance for
 * each test case, so host and journal start fresh.
 */
using System.Numerics;
using WardDays.Platform.Tests.Physics;
using WardDays.Platform.Tweens;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Tweens;

public sealed class SequenceTests : IDisposable
{
    private readonly TestHost _test = new();
    private static readonly Vector3Comparer Near = new(1e-4f);
    private readonly List<string> _journal = [];

    public void Dispose() => _test.Dispose();

    private Tween Step(string name, float duration) => Tween.Value(0f, 1f, duration, _ => { }).OnComplete(() => _journal.Add(name));

    /// <summary>
    /// A runs from 0 to 1 s and B is joined at A's start, so B ends at 0.5 s. The pause covers 1 to
    /// 1.5 s and C covers 1.5 to 2 s, which gives the length of 2 s. Inserted callbacks go in at
    /// absolute times, so "start" runs first although it is added after C.
    /// </summary>
    private Sequence Timeline() =>
        Tween.Sequence()
            .Append(Step("A", 1f))
            .Join(Step("B", 0.5f))
            .InsertCallback(0.25f, () => _journal.Add("quarter"))
            .AppendCallback(() => _journal.Add("after A"))
            .AppendInterval(0.5f)
            .Append(Step("C", 0.5f))
            .InsertCallback(0f, () => _journal.Add("start"))
            .OnComplete(() => _journal.Add("done"));

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    [InlineData(5f)]
    public void Callbacks_and_completions_run_in_time_order_however_big_the_frames_are(float frame)
    {
        var sequence = Timeline();
        Assert.Equal(2f, sequence.Duration, 4);
        // A frame of 5 s crosses the whole timeline in one step, so the order has to come from the
        // times on the timeline and not from the frames. Frames of 0.3 s take nine steps and
        // overshoot the end at 2.7 s.
        for (var t = 0f; t < 2.5f; t += frame) _test.Step(1, frame);

        Assert.Equal(["start", "quarter", "B", "A", "after A", "C", "done"], _journal);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Nested_tweens_start_from_where_the_timeline_left_their_target()
    {
        // The pop-in: wait, switch on at scale 0, grow past full size and settle back.
        var stage = new SceneObject("bed");
        stage.SetActive(false);
        Tween.Sequence()
            .AppendInterval(0.75f)
            .AppendCallback(() =>
            {
                stage.SetActive(true);
                stage.Transform.LocalScale = Vector3.Zero;
            })
            .Append(stage.Transform.TweenScale(1.5f, 0.25f).SetEase(Ease.Linear))
            .Append(stage.Transform.TweenScale(1f, 0.25f).SetEase(Ease.Linear));

        // This reaches 0.625 s, still inside the wait of 0.75 s.
        _test.Step(5, 0.125f);
        Assert.False(stage.ActiveSelf);
        // At 0.875 s the growth is half done, and halfway from 0 to 1.5 is 0.75. That only holds
        // if the tween reads its start after the callback has set the scale to zero.
        _test.Step(2, 0.125f);
        Assert.True(stage.ActiveSelf);
        Assert.Equal(0.75f, stage.Transform.LocalScale.X, 3);
        // At 1.125 s the settling tween is half done: 1.5 down to 1 gives 1.25.
        _test.Step(2, 0.125f);
        Assert.Equal(1.25f, stage.Transform.LocalScale.X, 3);
        _test.Step(5, 0.125f);
        Assert.Equal(Vector3.One, stage.Transform.LocalScale);
    }

    [Fact]
    public void A_looping_sequence_replays_its_timeline_and_its_callbacks_each_time()
    {
        var value = 0f;
        Tween.Sequence()
            .AppendCallback(() => _journal.Add("go"))
            .Append(Tween.Value(0f, 10f, 1f, v => value = v).SetEase(Ease.Linear))
            .SetLoops(3)
            .OnComplete(() => _journal.Add("done"));

        // 1.5 s is halfway through the second of three 1 s loops, so "go" has run twice and the
        // value is back at 5.
        _test.Step(15, 0.1f);
        Assert.Equal(5f, value, 3);
        Assert.Equal(["go", "go"], _journal);
        _test.Step(20, 0.1f);
        Assert.Equal(10f, value, 3);
        Assert.Equal(["go", "go", "go", "done"], _journal);
    }

    [Fact]
    public void A_tray_move_lifts_then_travels_while_a_joined_turn_runs_alongside()
    {
        var tray = new SceneObject("tray");
        Tween.Sequence()
            .Append(tray.Transform.TweenPositionBy(new Vector3(0, 0.7f, 0), 0.2f).SetEase(Ease.Linear))
            .Append(tray.Transform.TweenPosition(new Vector3(2, 0.7f, 0), 0.5f).SetEase(Ease.Linear));
        // The turn is a tween of its own, outside the sequence. It lasts 0.7 s, the same as the
        // lift of 0.2 s plus the travel of 0.5 s, so both end on the same frame.
        tray.Transform.TweenRotation(new Vector3(0, 90, 0), 0.7f);

        _test.Step(2, 0.1f);
        Assert.Equal(new Vector3(0, 0.7f, 0), tray.Transform.Position, Near);
        _test.Step(5, 0.1f);
        Assert.Equal(new Vector3(2, 0.7f, 0), tray.Transform.Position, Near);
        Assert.Equal(90f, tray.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_sequence_dies_with_the_target_of_any_tween_in_it_and_a_killed_one_calls_nothing_more()
    {
        var coin = new SceneObject("coin");
        var flight = Tween.Sequence()
            .Append(coin.Transform.TweenPosition(Vector3.One, 0.3f))
            .AppendCallback(() => _journal.Add("landed"))
            .OnComplete(() => _journal.Add("done"));
        var other = Tween.Sequence().AppendInterval(0.3f).AppendCallback(() => _journal.Add("other")).OnComplete(() => _journal.Add("other done"));
        _test.Step(1, 0.1f);
        coin.Destroy();
        other.Kill();
        // One more second is well past both 0.3 s timelines, so a callback that survived would
        // show up in the journal.
        _test.Step(10, 0.1f);

        Assert.Empty(_journal);
        Assert.False(flight.IsActive || other.IsActive);
    }

    [Fact]
    public void Only_a_fresh_tween_can_be_placed_in_a_sequence()
    {
        _test.ErrorsExpected = true;
        var running = Tween.Value(0f, 1f, 1f, _ => { });
        _test.Step(1, 0.1f);
        // The tween has already run for one frame, so Append turns it down with a logged error and
        // the sequence keeps a length of 0.
        var sequence = Tween.Sequence().Append(running);
        Assert.Equal(0f, sequence.Duration);
        Assert.Contains(_test.LogCapture.Errors, e => e.Message.Contains("sequence"));
    }
}
