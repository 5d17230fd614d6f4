using Xunit.Sdk;

namespace WardDays.Testing;

/// <summary>
/// A play test written as named steps over the frames of a <see cref="TestHost"/>: actions that run once, waits that
/// step frames until a condition holds (failing after a frame limit), and checks. <see cref="Run"/> plays them in
/// order; a failure names the step and shows the log, so a broken play test says where the player got stuck.
/// <code>
/// new PlaySteps(game)
///     .Do("tap the marker", () => game.Input.EnqueueTap(marker))
///     .Until("the end panel shows", () => panel.IsVisible, maxFrames: 600)
///     .Check("the pay is shown", () => Assert.Equal("$630", label.Value))
///     .Run();
/// </code>
/// </summary>
public sealed class PlaySteps(TestHost game, int defaultFrameLimit = 600)
{
    private readonly List<(string Name, Action Run)> _steps = [];

    /// <summary>The names of the steps played so far, in order.</summary>
    public List<string> Played { get; } = [];

    public PlaySteps Do(string name, Action action)
    {
        _steps.Add((name, action));
        return this;
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds, failing after <paramref name="maxFrames"/> (or the default limit).</summary>
    public PlaySteps Until(string name, Func<bool> condition, int? maxFrames = null)
    {
        _steps.Add((name, () => game.StepUntil(condition, maxFrames ?? defaultFrameLimit, name)));
        return this;
    }

    /// <summary>Lets <paramref name="seconds"/> of game time pass.</summary>
    public PlaySteps Wait(string name, float seconds)
    {
        _steps.Add((name, () => game.Advance(seconds)));
        return this;
    }

    /// <summary>Asserts what the player should see now.</summary>
    public PlaySteps Check(string name, Action assertion)
    {
        _steps.Add((name, assertion));
        return this;
    }

    public void Run()
    {
        foreach (var (name, run) in _steps)
        {
            try
            {
                run();
            }
            catch (Exception e) when (e is not StepFailedException)
            {
                throw new StepFailedException(name, Played, e, string.Join("\n", game.LogCapture.Entries));
            }
            Played.Add(name);
        }
    }

    private sealed class StepFailedException(string step, List<string> played, Exception inner, string log)
        : XunitException($"The play test got stuck at \"{step}\" after: {(played.Count == 0 ? "(nothing)" : string.Join(" → ", played))}.\n{inner.Message}\nLog:\n{log}", inner);
}
