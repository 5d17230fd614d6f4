/*
 * Flies an alcohol pad between the tray and the injection spot and checks its position, rotation
 * and active state at chosen moments. The constructor starts a level scene, hangs the pad in the
 * tray's first tool set and wires it to one FingerToWorld shared with its Chase. Tests call
 * ActivateTool or InactivateTool and advance the game: 0.5 s for the flight out, 2 s for the
 * flight back. Between the two, the chase component moves the pad after the finger.
 */
using System.Numerics;
using WardDays.Game.GameFlow;
using WardDays.Game.Tests.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
using WardDays.Platform;
using WardDays.Platform.Input;

namespace WardDays.Game.Tests.Treatment;

/// <summary>An alcohol pad on the level's tray, flown to the spot of the injection being played and back.</summary>
public sealed class ToolTests : IDisposable
{
    private static readonly Vector3 TrayPlace = new(0.1f, 0.02f, -0.05f);
    private static readonly Vector3 TrayTurn = new(0, 30f, 0);
    private static readonly Vector3 InUse = new(0, 90f, 0);

    private readonly LevelSceneFixture _scene = new([new EmergencyLevel { levelTasks = [new IntramuscularInjectionTask()] }]);
    private readonly AlcoholicPadTool _pad;
    private readonly Vector3 _spot;

    public ToolTests()
    {
        // The scene has to be started first: the spot's position and the tray's sets are read from
        // the running level.
        _scene.Start();
        _spot = _scene.Spot.GetSpotTransform().Position;
        var set = ((CharacterBasedLevel)_scene.Level).Tray!.Sets[0];
        var pad = new SceneObject("Pad", set.Transform);
        // The pad is inactive while its components are added and linked, so it first becomes
        // active with its fields already set.
        pad.SetActive(false);
        pad.Transform.LocalPosition = TrayPlace;
        pad.Transform.LocalEulerAngles = TrayTurn;
        var projection = pad.AddComponent<FingerToWorld>();
        var chase = pad.AddComponent<Chase>();
        chase.fingerToWorld = projection;
        _pad = pad.AddComponent<AlcoholicPadTool>();
        _pad.fingerToWorld = projection;
        _pad.chase = chase;
        _pad.inUseRotation = InUse;
        _pad.SetInterceptHeight(_spot.Y + 0.2f);
        pad.SetActive(true);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The point straight above or below the spot at the given world height.
    /// </summary>
    private Vector3 Hover(float height) => _spot with { Y = height };

    [Fact]
    public void An_activated_tool_flies_to_hover_over_the_spot_in_half_a_second_and_then_follows_the_finger()
    {
        var start = _pad.Transform.Position;

        _pad.ActivateTool();
        _scene.Game.Advance(0.25f);
        // Halfway through the flight the pad must have left the tray by at least 0.05 and still be
        // at least 0.01 short of the whole distance, which rules out both standing still and
        // jumping.
        Assert.InRange(Vector3.Distance(_pad.Transform.Position, start), 0.05f, Vector3.Distance(Hover(_spot.Y + 0.2f), start) - 0.01f);
        Assert.False(_pad.IsActive);
        Assert.False(_pad.chase!.Enabled);
        _scene.Game.Advance(0.3f);

        AssertNear(Hover(_spot.Y + 0.2f), _pad.Transform.Position);
        // A quaternion and its negative describe the same rotation, so a dot product near 1 or
        // near -1 counts as a match.
        Assert.True(Quaternion.Dot(GameMath.Euler(InUse), _pad.Transform.LocalRotation) is > 0.9999f or < -0.9999f);
        Assert.True(_pad.IsActive);
        Assert.True(_pad.chase.Enabled);
        Assert.Equal(Hover(_spot.Y + 0.2f), _pad.onActiveDisplacement);
    }

    [Fact]
    public void Once_arrived_the_tool_chases_the_fingers_point_on_the_plane_at_its_intercept_height()
    {
        _pad.ActivateTool();
        _scene.Game.Advance(0.6f);
        var height = _spot.Y + 0.2f;
        var camera = Platform.Rendering.Camera.Main!;
        // A screen point off to the side of the spot, so that following the finger takes the pad
        // away from where it arrived.
        var screen = camera.WorldToScreenPoint(_spot + new Vector3(0.15f, 0f, 0.1f));

        _scene.Game.Input.Press(new Vector2(screen.X, screen.Y));
        _scene.Game.Advance(1f);

        Assert.True(_pad.fingerToWorld!.TryGetWorldPoint(out var finger));
        Assert.Equal(height, finger.Y, 4);
        AssertNear(finger, _pad.Transform.Position);
        // Without this distance the check above would also pass for a pad that never followed the
        // finger.
        Assert.True(Vector3.Distance(finger, Hover(height)) > 0.05f, "the finger's point is where the tool arrived anyway");
    }

    [Fact]
    public void A_second_activation_reads_the_intercept_height_again()
    {
        _pad.ActivateTool();
        _scene.Game.Advance(0.6f);

        // Lowers the height from 0.2 to 0.05 above the spot while the pad is already out; the next
        // activation has to fly to the new height.
        _pad.CameraDistanceHandler(_spot.Y + 0.05f);
        _pad.ActivateTool();
        _scene.Game.Advance(0.55f);

        AssertNear(Hover(_spot.Y + 0.05f), _pad.Transform.Position);
        Assert.Equal(_spot.Y + 0.05f, _pad.fingerToWorld!.Distance);
    }

    [Fact]
    public void The_tool_flies_back_to_its_place_on_the_tray_in_two_seconds()
    {
        _pad.ActivateTool();
        _scene.Game.Advance(0.6f);

        _pad.InactivateTool();
        Assert.False(_pad.IsActive);
        Assert.False(_pad.chase!.Enabled);
        _scene.Game.Advance(1f);
        // Half of the 2 s return has passed, so the pad must still be on its way.
        Assert.True(Vector3.Distance(_pad.Transform.LocalPosition, TrayPlace) > 0.01f, "back too early");
        _scene.Game.Advance(1.05f);

        AssertNear(TrayPlace, _pad.Transform.LocalPosition);
        Assert.True(Quaternion.Dot(GameMath.Euler(TrayTurn), _pad.Transform.LocalRotation) is > 0.9999f or < -0.9999f);
    }

    [Fact]
    public void A_tool_sent_back_before_it_arrived_never_turns_active_on_the_tray()
    {
        _pad.ActivateTool();
        // Stops at 0.2 s of the 0.5 s flight. The 2.1 s that follow cover both the 0.3 s left of
        // it and the whole return, so a late arrival would show.
        _scene.Game.Advance(0.2f);

        _pad.InactivateTool();
        _scene.Game.Advance(2.1f);

        Assert.False(_pad.IsActive);
        Assert.False(_pad.chase!.Enabled);
        AssertNear(TrayPlace, _pad.Transform.LocalPosition);
    }

    [Fact]
    public void A_tool_without_finger_components_hovers_at_the_spots_own_height_and_does_not_follow()
    {
        _pad.fingerToWorld = null;
        _pad.chase = null;

        _pad.ActivateTool();
        _scene.Game.Advance(0.55f);

        // With no projection there is no intercept height, so the target is the spot itself rather
        // than a point above it.
        AssertNear(_spot, _pad.Transform.Position);
        Assert.True(_pad.IsActive);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"expected {expected}, got {actual}");
}
