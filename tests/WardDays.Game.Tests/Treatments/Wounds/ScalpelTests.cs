/*
 * The tests lock the scalpel onto the first flap of a burn patient and then move it, either by
 * calling Cutting with a movement or by dragging the finger through the game's input. A movement
 * changes the sway, the sway's absolute changes add up to the cut, and the flap comes off once the
 * cut reaches its length. The constructor waits for the scalpel to arrive, and Lock has to run
 * before any cutting.
 */
using System.Numerics;
using WardDays.Game.Treatments.Wounds;
using WardDays.Game.Vocabulary;

namespace WardDays.Game.Tests.Treatments.Wounds;

/// <summary>The scalpel on a flap of dead skin: how far its sway carries the cut, and that it needs to go to and fro.</summary>
public sealed class ScalpelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game already stands at the
    /// debridement when the scalpel is looked up.
    /// </summary>
    private readonly BurnPatient _patient = new(blisters: false, GamePhase.Debridement);
    private readonly ScalpelTool _scalpel;
    private readonly DeadSkin _flap;

    public ScalpelTests()
    {
        _scalpel = _patient.Spot.Set!.scalpel!;
        _patient.Game.StepUntil(() => _scalpel.IsActive, 120, "the scalpel to arrive");
        _flap = _patient.Spot.deadSkinList[0];
    }

    public void Dispose() => _patient.Dispose();

    /// <summary>Locks onto the flap and waits for the blade to settle on its start.</summary>
    private void Lock()
    {
        _scalpel.LockToSkin(_flap);
        _patient.Game.Advance(0.6f);
    }

    /// <summary>
    /// The sum is kept apart from the scalpel's own count, so each step checks that the cut equals
    /// the swayed distance times the speed of 5.
    /// </summary>
    [Fact]
    public void The_cut_goes_the_summed_sideways_sway_times_the_cutting_speed_and_takes_the_flap_off_at_its_length()
    {
        (_scalpel.cuttingSpeed, _scalpel.swayLimit) = (5f, 10f);
        Lock();
        var length = _scalpel.DistanceToCut;
        var swayed = 0f;
        var before = _scalpel.SwayAmount;
        // The sideways movement changes sign every ten strokes to keep the blade inside its limit;
        // the cap of 400 ends the loop if the flap never comes off.
        for (var stroke = 0; stroke < 400 && !_flap.isRemoved; stroke++)
        {
            _scalpel.Cutting(new Vector2(stroke % 20 < 10 ? 6f : -6f, 3f));
            swayed += MathF.Abs(_scalpel.SwayAmount - before);
            before = _scalpel.SwayAmount;
            if (!_flap.isRemoved) Assert.Equal(swayed * 5f, _scalpel.CutAmount, 5);
        }
        Assert.True(_flap.isRemoved);
        // A length of 1 would need a sway of 0.2; the extra 0.01 allows for the last stroke going
        // past the end.
        Assert.InRange(swayed, length / 5f, length / 5f + 0.01f);
    }

    /// <summary>
    /// Only a change of sway cuts, so once the sway is pinned at its limit, further movement the
    /// same way adds nothing.
    /// </summary>
    [Fact]
    public void Sliding_one_way_stalls_at_the_sway_limit_and_the_cut_goes_no_further()
    {
        Lock();
        for (var i = 0; i < 600; i++) _scalpel.Cutting(new Vector2(8f, 0f));
        var stalled = _scalpel.CutAmount;
        Assert.Equal(_scalpel.swayLimit, _scalpel.SwayAmount, 5);
        Assert.Equal(_scalpel.swayLimit * _scalpel.cuttingSpeed, stalled, 4);
        for (var i = 0; i < 60; i++) _scalpel.Cutting(new Vector2(8f, 0f));
        Assert.Equal(stalled, _scalpel.CutAmount);
        Assert.False(_flap.isRemoved);
        Assert.InRange(_flap.Peel, 0f, 1f);
    }

    /// <summary>
    /// Half a second at 30 pixels a second is 15 pixels at either rate: 15 frames of 1 pixel, or 60
    /// frames of a quarter pixel.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(120f)]
    public void A_stroke_of_the_same_speed_sways_the_blade_as_far_at_any_frame_rate(float framesPerSecond)
    {
        Lock();
        var input = _patient.Game.Input;
        var dt = 1f / framesPerSecond;
        // The press gets its own frame, so the drag is measured from a known starting point.
        input.Press(new Vector2(200f, 480f));
        _patient.Game.Step(1, dt);
        // 30 pixels a second for half a second: well inside the blade's reach.
        for (var frame = 1; frame <= framesPerSecond / 2f; frame++)
        {
            input.MoveTo(new Vector2(200f + 30f * frame / framesPerSecond, 480f));
            _patient.Game.Step(1, dt);
        }
        var expected = Platform.Screen.ToReferencePixels(new Vector2(15f, 0f)).X / 60f * _scalpel.swaySpeed;
        Assert.Equal(expected, _scalpel.SwayAmount, 0.00001f);
    }
}
