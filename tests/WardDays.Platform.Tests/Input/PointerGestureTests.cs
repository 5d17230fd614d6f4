/*
 * Plays taps, drags and pinches into a headless top-down scene and checks what the pointer
 * components report: world points, taps, selections and zoom amounts. Handlers collect the reports
 * in lists or counters, which are compared after the queued input has been stepped through.
 * Selection is static, with its limit, layer mask and selected list shared by the selectables, so
 * the tests that use it set it up inside their own scene. The order of gestures matters, because
 * later asserts rely on what earlier taps selected or on a finger still being held.
 */
using System.Numerics;
using WardDays.Platform.Input;
using WardDays.Platform.Physics;
using WardDays.Platform.Scenes;
using WardDays.Platform.UI;

namespace WardDays.Platform.Tests.Input;

public sealed class PointerGestureTests : IDisposable
{
    private readonly TopDownScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Finger_to_world_projects_onto_the_plane_at_its_height_and_a_chase_follows_while_enabled()
    {
        var pad = new SceneObject("Alcohol pad");
        pad.Transform.Position = new Vector3(0, 2, 0);
        var toWorld = pad.AddComponent<FingerToWorld>();
        toWorld.Distance = 2f;
        var points = new List<Vector3>();
        var moves = new List<Vector2>();
        toWorld.WorldPointChanged += points.Add;
        toWorld.FingerMoved += moves.Add;
        var chase = pad.AddComponent<Chase>();
        chase.fingerToWorld = toWorld;
        // With no damping the chase reaches its destination in a single frame, which the one step
        // after enabling it relies on.
        chase.damping = 0f;
        chase.Enabled = false;

        // Seen from 10 up, a point on the ground projects onto the plane at height 2 at 80 % of its distance.
        _scene.Drag(Vector3.Zero, new Vector3(1, 0, 0), frames: 4, release: false);
        Assert.Equal(new Vector3(0.8f, 2, 0), points[^1], Near);
        // The points are reported all the same, but a disabled chase does not act on them. The
        // finger is left down for the next phase.
        Assert.Equal(new Vector3(0, 2, 0), pad.Transform.Position);
        Assert.Contains(moves, m => m.X > 0);

        // The finger is held still here, so the chase has to take up the last point without a new
        // movement.
        chase.Enabled = true;
        _scene.Test.Step();
        Assert.Equal(new Vector3(0.8f, 2, 0), pad.Transform.Position, Near);
        _scene.Test.Input.Enqueue(s => s.Release());
        _scene.Test.Step(2);

        // Enabled again with no finger held, it stays put rather than flying to an old point.
        chase.Enabled = false;
        pad.Transform.Position = new Vector3(-1, 2, 0);
        chase.Enabled = true;
        _scene.Test.Step(5);
        Assert.Equal(new Vector3(-1, 2, 0), pad.Transform.Position);

        // The chase is still enabled, but its source no longer reports points, so this drag leaves
        // the pad in place.
        toWorld.Enabled = false;
        _scene.Drag(Vector3.Zero, new Vector3(2, 0, 0), frames: 4);
        Assert.Equal(new Vector3(-1, 2, 0), pad.Transform.Position);
    }

    [Fact]
    public void A_smooth_chase_closes_in_on_its_destination_over_time()
    {
        var tool = new SceneObject("Tweezers");
        var chase = tool.AddComponent<Chase>();
        chase.damping = 10f;
        chase.SetDestination(new Vector3(1, 0, 0));
        // Closing the gap exponentially at a rate of 10 for six frames of 1/60 s gives 1 - e^-1,
        // about 0.63. The range around it checks that the tool is neither there at once nor barely
        // moving.
        _scene.Test.Step(6);
        Assert.InRange(tool.Transform.Position.X, 0.5f, 0.75f);
        _scene.Test.Step(60);
        Assert.Equal(1f, tool.Transform.Position.X, 3);
    }

    [Fact]
    public void A_finger_tap_reports_taps_with_their_world_point_but_not_drags()
    {
        var tapper = new SceneObject("Spot").AddComponent<FingerTap>();
        // Places the reported points on the ground plane at height 0, so a tap aimed at (1, 0, 2)
        // comes back as that same point.
        tapper.screenDepth = new ScreenDepth(ScreenDepthMode.HorizontalPlane, 0f);
        var points = new List<Vector3>();
        tapper.TappedAt += points.Add;

        _scene.Tap(new Vector3(1, 0, 2));
        _scene.Drag(Vector3.Zero, new Vector3(1, 0, 0));
        // Held for 30 frames, this press is too long to count as a tap although the finger never
        // moves. The drag before it fails by its movement, so only the first gesture is reported.
        _scene.Test.Input.EnqueueTap(_scene.ScreenOf(Vector3.Zero), holdFrames: 30);
        _scene.Test.Step(32);

        Assert.Equal([new Vector3(1, 0, 2)], points, Near);
    }

    [Fact]
    public void Selection_picks_the_selectable_under_the_finger_raises_the_global_event_and_keeps_to_its_limit()
    {
        // The one-unit boxes stand at x = -1.5, 0 and 1.5, which leaves gaps of half a unit: a
        // drag from the second to the third crosses empty ground in between.
        var atoms = Enumerable.Range(0, 3).Select(i => Atom($"Atom {i}", new Vector3(i * 1.5f - 1.5f, 0, 0))).ToArray();
        var selected = new List<string>();
        Selection.AnySelected += (s, _) => selected.Add(s.Name);

        _scene.Tap(atoms[0].Transform.Position);
        // A tap on empty ground must not clear the selection.
        _scene.Tap(new Vector3(0, 0, 3));
        Assert.True(atoms[0].IsSelected);

        // A drag across the other two selects them as the finger passes over.
        _scene.Drag(atoms[1].Transform.Position, atoms[2].Transform.Position, frames: 8);
        Assert.Equal(["Atom 0", "Atom 1", "Atom 2"], selected);
        Assert.Equal(atoms, Selection.Selected);

        atoms[1].Deselect();
        Assert.Equal([atoms[0], atoms[2]], Selection.Selected);

        // Lowering the limit trims the selection at once, dropping the one selected longest: atom
        // 0 goes and atom 2 stays.
        Selection.Limit = 1;
        Assert.Equal([atoms[2]], Selection.Selected);
        // At the limit a new selection is not refused but takes the place of the old one.
        _scene.Tap(atoms[1].Transform.Position);
        Assert.Equal([atoms[1]], Selection.Selected);

        // Disabling a selected object also deselects it, and the tap that follows cannot select it
        // again.
        atoms[1].Enabled = false;
        Assert.Empty(Selection.Selected);
        _scene.Tap(atoms[1].Transform.Position);
        Assert.Empty(Selection.Selected);
    }

    [Fact]
    public void The_selection_settings_belong_to_the_scene_that_made_them()
    {
        Selection.Limit = 1;
        Selection.LayerMask = PhysicsLayers.GetMask("Hand");
        // The new scene is registered with an empty build step, so the values read after the load
        // are defaults and not something the scene set itself.
        _scene.Test.Host.Scenes.Register("Next level", _ => { });
        SceneManager.LoadScene("Next level");
        _scene.Test.Step();
        Assert.Equal(0, Selection.Limit);
        Assert.Equal(PhysicsLayers.DefaultRaycastLayers, Selection.LayerMask);
    }

    [Fact]
    public void The_pick_ray_looks_only_at_the_selection_layers()
    {
        var layer = PhysicsLayers.NameToLayer("InjectableSpot");
        var vein = Atom("Vein", Vector3.Zero, layer);
        // The atom lies on another layer than the one the mask lets through, so the first tap
        // misses it. Only the mask changes before the second tap at the same place.
        Selection.LayerMask = PhysicsLayers.GetMask("Hand");
        _scene.Tap(Vector3.Zero);
        Assert.False(vein.IsSelected);
        Selection.LayerMask = PhysicsLayers.GetMask("InjectableSpot");
        _scene.Tap(Vector3.Zero);
        Assert.True(vein.IsSelected);
    }

    [Fact]
    public void A_finger_tap_with_a_required_selectable_counts_only_taps_on_that_object()
    {
        var viruses = new[] { Atom("Virus A", new Vector3(-1, 0, 0)), Atom("Virus B", new Vector3(1, 0, 0)) };
        var taps = new List<string>();
        foreach (var virus in viruses)
        {
            var tap = virus.SceneObject.AddComponent<FingerTap>();
            // Both tap components see the same input. The required selectable makes one count only
            // taps on its own virus, so two taps give two entries, not four, and the tap on empty
            // ground gives none.
            tap.requiredSelectable = virus;
            tap.Tapped += _ => taps.Add(virus.Name);
        }

        _scene.Tap(viruses[0].Transform.Position);
        _scene.Tap(viruses[1].Transform.Position);
        _scene.Tap(new Vector3(0, 0, 3));
        Assert.Equal(["Virus A", "Virus B"], taps);
    }

    [Fact]
    public void A_press_on_the_ui_never_reaches_the_scene_below()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var button = new SceneObject("Inject button", canvas.Transform);
        // Stretched over the canvas, the button lies between the finger and the listeners set up
        // below: an atom, a tap, a drag and a zoom.
        button.AddComponent<RectTransform>().Stretch();
        button.AddComponent<Image>();
        var clicks = 0;
        button.AddComponent<Button>().Clicked += () => clicks++;

        var atom = Atom("Atom", Vector3.Zero);
        var taps = 0;
        atom.SceneObject.AddComponent<FingerTap>().Tapped += _ => taps++;
        var drag = new SceneObject("Syringe").AddComponent<DragTranslate>();
        var zooms = 0;
        new SceneObject("Map input").AddComponent<PinchZoom>().Zoomed += _ => zooms++;

        _scene.Tap(Vector3.Zero);
        _scene.Drag(Vector3.Zero, new Vector3(1, 0, 0));
        _scene.Test.Input.Zoom(1f);
        _scene.Test.Step();

        // The button covers the screen, so the drag was released on it too: that is a second click.
        Assert.Equal(2, clicks);
        Assert.False(atom.IsSelected);
        Assert.Equal(0, taps);
        Assert.Equal(Vector3.Zero, drag.Transform.Position);
        Assert.Equal(0, zooms);

        // With the button gone the same zoom and tap get through, which shows that the zeros above
        // came from the UI and not from a faulty setup.
        button.SetActive(false);
        _scene.Test.Input.Zoom(1f);
        _scene.Tap(Vector3.Zero);
        Assert.True(atom.IsSelected);
        Assert.Equal(1, taps);
        Assert.Equal(1, zooms);
    }

    [Fact]
    public void Pinching_two_fingers_apart_zooms_in_and_together_zooms_out()
    {
        var amounts = new List<float>();
        new SceneObject("Map input").AddComponent<PinchZoom>().Zoomed += amounts.Add;
        var centre = _scene.ScreenOf(Vector3.Zero);
        // Both fingers are handled in one queued action, hence in one frame, so a spread gives one
        // amount instead of one for each finger.
        _scene.Test.Input.Enqueue(s =>
        {
            s.Press(centre - new Vector2(50, 0), 0);
            s.Press(centre + new Vector2(50, 0), 1);
        });
        _scene.Test.Input.Enqueue(s =>
        {
            s.MoveTo(centre - new Vector2(100, 0), 0);
            s.MoveTo(centre + new Vector2(100, 0), 1);
        });
        _scene.Test.Input.Enqueue(s =>
        {
            s.MoveTo(centre - new Vector2(50, 0), 0);
            s.MoveTo(centre + new Vector2(50, 0), 1);
        });
        _scene.Test.Step(4);
        // The amount is the new finger distance over the old one, minus 1: 200 / 100 - 1 = 1 for
        // the spread and 100 / 200 - 1 = -0.5 for the pinch. The last of the four frames moves
        // nothing and adds no entry.
        Assert.Equal([1f, -0.5f], amounts);
    }

    /// <summary>
    /// The box brings the collider that the pick ray needs to hit, and its layer decides whether
    /// the selection mask lets the ray see it.
    /// </summary>
    private Selectable Atom(string name, Vector3 position, int layer = PhysicsLayers.Default) =>
        _scene.Box(name, position, new Vector3(1, 1, 1), layer).AddComponent<Selectable>();

    private static readonly NearVector Near = new(0.02f);
}
