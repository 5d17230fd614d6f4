/*
 * Plays the last metres of a Routine level in the real scene and checks how the run is judged. The
 * constructor starts the level directly, taps the start button and lets the runner get going, so
 * each test begins in mid-run. CrossWith then fixes the dissatisfaction and carries the runner
 * over the line, after which the tests read the runner and the end panel. Runner, Line and
 * EndPanel look their object up at each use, so they need the scene to be loaded.
 */
using System.Numerics;
using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Content.Minigames.Runner;
using WardDays.Content.Scenes;
using WardDays.Content.UI;
using WardDays.Game.Minigames.Runner;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Game.Tests.Minigames.Runner;

/// <summary>The finish line in the "Runner" scene: the runner is set down just before it with a dissatisfaction, and runs across.</summary>
public sealed class FinishTests : IDisposable
{
    private readonly TestHost _game = new(seed: 6);

    public FinishTests()
    {
        GameContent.Install(_game.Host);
        DirectStart.Begin(Consts.RUNNER_SCENE, new RunnerLevel { clothsTheme = ClothsCategory.Routine, LevelText = "Grab your everyday clothes!" });
        // The wait only asks whether the button is there, for at most 240 steps; the lookup after
        // it fetches the position to tap.
        _game.StepUntil(() => BotScreen.TryFindButton(TapToStartPanel.ButtonName, out _, out _), 240, "the start panel");
        BotScreen.TryFindButton(TapToStartPanel.ButtonName, out _, out var start);
        _game.Input.EnqueueTap(start);
        _game.Advance(1.5f);
    }

    public void Dispose() => _game.Dispose();

    private static RunnerCharacter Runner => RunnerGameHandler.Character!;

    private static Vector3 Line => RunnerGameHandler.Playground!.finishChunk!.FinishLinePosition;

    private static CompleteView EndPanel => ViewLookup.TryFindPanel<CompleteView>(UICategoryName.EndSection, UIViewName.LevelComplete, out var panel) ? panel : throw new InvalidOperationException("No end panel.");

    /// <summary>Sets the runner down a step before the line with <paramref name="dissatisfaction"/> and lets it run across.</summary>
    private void CrossWith(float dissatisfaction)
    {
        Runner.Dissatisfaction = dissatisfaction;
        // At the top speed of 5 the 1.2 units take about 0.24 s, so one second is ample to cross.
        // The dissatisfaction is set first, so it is in place when the line is reached.
        Runner.Transform.Position = Line - new Vector3(0f, 0f, 1.2f);
        _game.Advance(1f);
        Assert.True(RunnerGameHandler.Instance!.HasEnded);
    }

    [Fact]
    public void A_dissatisfaction_of_exactly_a_half_at_the_line_wins_and_the_runner_walks_to_the_line_and_dances()
    {
        CrossWith(0.5f);
        _game.StepUntil(() => EndPanel.View!.Visibility == PanelVisibility.Visible, 600, "the end panel");

        Assert.True(EndPanel.winStatus!.ActiveInHierarchy);
        // The pay comes from the same calculation as the game's, so the test pins the format and
        // the full share, not an amount. The format groups thousands and prints at least one
        // digit.
        Assert.Equal($"${Game.GameFlow.LevelManager.CalculateTaskIncome(1f):#,0}", EndPanel._finishButtonText!.Value);
        Assert.True(MathF.Abs(Runner.Transform.Position.Z - Line.Z) < 0.05f, $"the runner stopped at {Runner.Transform.Position.Z}, the line is at {Line.Z}");
        Assert.Equal(0f, Runner.Mover!.Speed);
    }

    [Fact]
    public void A_runner_who_lost_slows_to_a_stop_on_the_run_out_and_the_fail_panel_still_offers_the_full_pay()
    {
        CrossWith(0.75f);
        _game.Advance(4f);

        var stoppedAt = Runner.Transform.Position.Z;
        // Two more seconds without movement tell a real stop from a slow roll.
        _game.Advance(2f);
        Assert.Equal(stoppedAt, Runner.Transform.Position.Z, 3);
        Assert.Equal(0f, Runner.Mover!.Speed);
        // The runner must halt between the line and the end of the finish piece's floor, or it
        // would run off it.
        Assert.InRange(stoppedAt, Line.Z, RunnerGameHandler.Playground!.finishChunk!.Transform.Position.Z + ChunkEnd);
        Assert.True(EndPanel.failStatus!.ActiveInHierarchy);
        Assert.True(EndPanel._retryButton!.SceneObject.ActiveInHierarchy && EndPanel._skipButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal($"${Game.GameFlow.LevelManager.CalculateTaskIncome(1f):#,0}", EndPanel._finishButtonText!.Value);
    }

    [Fact]
    public void The_line_ends_the_run_once()
    {
        CrossWith(0.75f);
        // A runner with 0 would win if the line judged it again, so the second crossing must leave
        // both the fail panel and the single log entry as they were.
        Runner.Dissatisfaction = 0f;
        Runner.Transform.Position = Line - new Vector3(0f, 0f, 1.2f);
        _game.Advance(1f);
        _game.StepUntil(() => EndPanel.View!.Visibility == PanelVisibility.Visible, 600, "the end panel");

        Assert.True(EndPanel.failStatus!.ActiveInHierarchy);
        Assert.False(EndPanel.winStatus!.ActiveInHierarchy);
        Assert.Single(_game.LogCapture.Entries, e => e.Message.StartsWith("Level ended", StringComparison.Ordinal));
    }

    /// <summary>How far past its middle the finish piece's floor runs.</summary>
    private const float ChunkEnd = RunnerPlayground.ChunkLength / 2f + ChunkTemplates.RunOut;
}
