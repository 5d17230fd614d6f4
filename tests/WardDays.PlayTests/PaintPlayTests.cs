/*
 * Drives the paint showcase with queued finger drags and checks the coverage ratio, the counter's
 * reports and the on-screen label. The constructor loads the scene afresh for each test and
 * subscribes to the counter before any drag, so `_reports` holds what the drags cause. Drags only
 * play out as frames are stepped, so each test steps the host before it asserts.
 */
using System.Numerics;
using WardDays.Content;
using WardDays.Showcase;
using WardDays.Platform;
using WardDays.Platform.Painting;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.PlayTests;

/// <summary>A player drawing on the disinfection showcase with the scripted finger, the same input the mouse drives.</summary>
public sealed class PaintPlayTests : IDisposable
{
    private readonly TestHost _test = new(seed: 5);
    private readonly PaintCoverageCounter _counter;
    private readonly List<float> _reports = [];

    public PaintPlayTests()
    {
        GameContent.Install(_test.Host);
        ShowcaseScenes.Install(_test.Host);
        SceneManager.LoadScene(InteractionPaintShowcase.Name);
        _test.Step(3);
        _counter = SceneObject.FindFirstObjectOfType<PaintCoverageCounter>()!;
        _counter.AddListener(_reports.Add);
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Dragging_over_the_bare_half_raises_the_coverage_and_the_counter_reports_it()
    {
        var start = _counter.Ratio;
        Assert.Equal(0.5f, start, 2);

        // Zigzag over the right half of the patch, as a player rubs with the pad.
        for (var row = 0; row < 4; row++)
        {
            // The four rows run left to right at z = 0.55, 0.20, -0.15 and -0.50.
            var z = 0.55f - row * 0.35f;
            _test.Input.EnqueueDrag(ScreenOf(new Vector3(0.1f, 0, z)), ScreenOf(new Vector3(0.75f, 0, z)), frames: 12);
        }
        _test.StepUntil(() => _test.Input.Pending == 0, what: "the drags to finish");
        _test.Step(2);

        Assert.True(_counter.Ratio > start + 0.2f, $"coverage went from {start:P0} to only {_counter.Ratio:P0}");
        // Holds only if the last change in coverage was also reported, hence the extra frames
        // stepped after the queue empties.
        Assert.Equal(_counter.Ratio, _reports[^1]);
        Assert.True(_reports.Count > 4, "the counter reports as the paint spreads, not once at the end");
        Assert.Contains($"{MathF.Round(_counter.Ratio * 100f)}%", FindLabel());
    }

    [Fact]
    public void A_drag_that_starts_on_the_coverage_label_paints_nothing_even_where_it_leaves_the_label()
    {
        // A point on the label that is also over the bare half of the patch.
        var onLabel = new Vector2(330, 245);
        Assert.NotNull(_test.Host.Ui.HitTest(onLabel));
        // Proves there is paintable surface beneath the label; otherwise the unchanged coverage
        // below would say nothing about the label blocking the drag.
        Assert.True(PaintingSystem.For(_test.Host).Raycast(Platform.Rendering.Camera.Main!.ScreenPointToRay(onLabel), -1, out _));

        _test.Input.EnqueueDrag(onLabel, onLabel + new Vector2(0, 200), frames: 8);
        _test.Step(12);
        Assert.Equal(0.5f, _counter.Ratio, 2);

        // Starts 40 pixels along the same line and ends at the same point, so the starting
        // position is what differs. It must come second, because it changes the coverage.
        _test.Input.EnqueueDrag(onLabel + new Vector2(0, 40), onLabel + new Vector2(0, 200), frames: 8);
        _test.Step(12);
        Assert.True(_counter.Ratio > 0.52f, "the same drag begun off the label paints");
    }

    private Vector2 ScreenOf(Vector3 world)
    {
        var p = Platform.Rendering.Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static string FindLabel() => SceneObject.Find("Coverage")!.GetComponent<Platform.UI.Text>()!.text;
}
