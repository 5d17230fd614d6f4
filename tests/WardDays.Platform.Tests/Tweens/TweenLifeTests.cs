/*
 * Checks when a tween ends and what may still run afterwards: by a kill, by the loss of its target
 * or link, by an error in a callback, or by finishing and giving its storage back. Each test
 * starts tweens, steps the host past the moment of interest, and then compares recorded calls with
 * the handles' IsActive. Most stepping goes on well beyond the tween's length, because a late
 * callback can only be noticed if there was time for it to run. The last test measures memory
 * instead.
 */
using System.Numerics;
using WardDays.Platform.Rendering;
using WardDays.Platform.Tweens;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Tweens;

/// <summary>
/// xUnit runs the classes of one collection one after another, not side by side.
/// </summary>
[Collection(MeasuredTests.Name)]
public sealed class TweenLifeTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(false, 3f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end_and_completes(bool complete, float expected, int completions)
    {
        var value = 0f;
        var completed = 0;
        var tween = Tween.Value(0f, 10f, 1f, v => value = v).SetEase(Ease.Linear).OnComplete(() => completed++);
        // After 0.3 s the linear value is 3. A plain kill leaves it there without completing,
        // while Kill(true) sets 10 and runs the completion once.
        _test.Step(3, 0.1f);
        tween.Kill(complete);
        _test.Step(10, 0.1f);

        Assert.Equal(expected, value, 3);
        Assert.Equal(completions, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_second_completion_callback_replaces_the_first_and_an_added_one_runs_after_it()
    {
        var calls = new List<string>();
        // OnComplete holds a single callback, so "first" is lost. AddOnComplete keeps the one
        // already set and runs after it, for sequences too.
        Tween.Value(0f, 1f, 0.1f, _ => { }).OnComplete(() => calls.Add("first")).OnComplete(() => calls.Add("second"));
        Tween.Value(0f, 1f, 0.1f, _ => { }).OnComplete(() => calls.Add("push ends")).AddOnComplete(() => calls.Add("and then"));
        Tween.Sequence().AppendInterval(0.1f).OnComplete(() => calls.Add("sequence")).AddOnComplete(() => calls.Add("sequence too"));

        _test.Step(10, 0.05f);

        Assert.Equal(["second", "push ends", "and then", "sequence", "sequence too"], calls);
    }

    [Fact]
    public void A_tween_dies_silently_with_its_target_and_a_linked_one_with_its_link()
    {
        var tool = new SceneObject("tool");
        var bubble = new SceneObject("bubble");
        var renderer = bubble.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material("glass", Color.White);
        var calls = new List<string>();
        var move = tool.Transform.TweenPosition(Vector3.One, 1f).OnComplete(() => calls.Add("move")).OnUpdate(() => calls.Add("move.update"));
        var fade = renderer.TweenAlpha(0f, 1f).OnComplete(() => calls.Add("fade"));
        // A plain value tween has no scene object as its target, so SetLink is what ties its life
        // to the bubble.
        var counter = Tween.Value(0, 5, 1f, _ => calls.Add("counter")).SetLink(bubble);
        _test.Step(2, 0.1f);

        // A destroy is carried out at the end of the frame; from then on nothing of theirs runs.
        tool.Destroy();
        bubble.Destroy();
        _test.Step(1, 0.1f);
        // Calls made up to the end of the destroying frame are allowed, so they are thrown away
        // here. The 2 s that follow would be enough for the 1 s tweens to update and complete.
        calls.Clear();
        _test.Step(20, 0.1f);

        Assert.Empty(calls);
        Assert.False(move.IsActive || fade.IsActive || counter.IsActive);
    }

    [Fact]
    public void An_old_handle_never_reaches_the_tween_that_reuses_its_pooled_storage()
    {
        var first = Tween.Value(0f, 1f, 0.1f, _ => { });
        _test.Step(3, 0.1f);
        Assert.False(first.IsActive);

        var secondValue = 0f;
        // Started after the first tween has ended, so it may get the same pooled storage. The
        // three calls below through the old handle must then do nothing: a delay of 5 s that got
        // through would hold the value at 0 instead of 5.
        var second = Tween.Value(0f, 10f, 1f, v => secondValue = v).SetEase(Ease.Linear);
        first.Kill();
        first.Pause();
        first.SetDelay(5f);
        _test.Step(5, 0.1f);

        Assert.True(second.IsActive);
        Assert.Equal(5f, secondValue, 3);
        Assert.NotEqual(first, second);
        // A default handle belongs to no tween and can be asked without harm.
        Assert.False(default(Tween).IsActive);
    }

    [Fact]
    public void Killing_from_inside_callbacks_is_safe_and_a_killed_tween_never_calls_back()
    {
        var journal = new List<string>();
        // Declared before the lambdas that use them. The lambdas capture the variables themselves,
        // so they see the handles assigned further down.
        Tween victim = default;
        Tween self = default;
        var first = Tween.Value(0f, 1f, 0.2f, _ => { }).OnComplete(() =>
        {
            journal.Add("first.complete");
            victim.Kill();
        });
        victim = Tween.Value(0f, 1f, 0.2f, _ => journal.Add("victim.value")).OnComplete(() => journal.Add("victim.complete"));
        self = Tween.Value(0f, 1f, 1f, _ => { }).OnUpdate(() =>
        {
            journal.Add("self.update");
            self.Kill();
        }).OnComplete(() => journal.Add("self.complete"));

        // One frame of 0.3 s ends both 0.2 s tweens. The first was made earlier and is handled
        // earlier, so it kills the victim before the victim has set a value, and "victim.value"
        // never appears.
        _test.Step(1, 0.3f);
        _test.Step(5, 0.3f);

        Assert.Equal(["first.complete", "self.update"], journal);
        Assert.False(first.IsActive || victim.IsActive || self.IsActive);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_other_tweens_carry_on()
    {
        _test.ErrorsExpected = true;
        var value = 0f;
        Tween.Value(0f, 1f, 0.1f, _ => { }).OnComplete(() => throw new InvalidOperationException("bad completion"));
        // Started after the throwing tween and still running when that one fails, so reaching 1
        // shows that the error did not stop the update of the others.
        Tween.Value(0f, 1f, 0.2f, v => value = v);
        _test.Step(5, 0.1f);
        Assert.Equal(1f, value);
        Assert.Contains(_test.LogCapture.Errors, e => e.Message.Contains("bad completion"));
    }

    [Fact]
    public void Starting_and_finishing_tweens_in_steady_state_allocates_nothing()
    {
        var target = new SceneObject("target").Transform;
        var material = new Material("m", Color.White);
        // Both delegates are made once, outside the measured part, so that lambdas do not count as
        // allocations of the tweens.
        Action onComplete = () => { };
        Action<float> setter = _ => { };
        void Burst()
        {
            for (var i = 0; i < 20; i++)
            {
                target.TweenLocalPosition(new Vector3(i, 0, 0), 0.05f).SetEase(Ease.OutBack).OnComplete(onComplete);
                material.TweenAlpha(0.5f, 0.05f);
                Tween.Value(0f, 1f, 0.05f, setter).SetLoops(2, LoopType.Yoyo);
            }
            Tween.Sequence().Append(target.TweenScale(2f, 0.02f)).AppendCallback(onComplete).Append(target.TweenScale(1f, 0.02f));
            // 0.16 s outlasts the longest tween, the yoyo of two 0.05 s loops. Everything has
            // ended when a burst returns, so the next one can reuse the storage.
            _test.Step(8, 0.02f);
        }
        // The warm-up lets pools and lists grow to the size a burst needs; only the bursts after
        // it are measured.
        for (var i = 0; i < 10; i++) Burst();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) Burst();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
