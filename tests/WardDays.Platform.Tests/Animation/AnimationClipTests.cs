/*
 * Plays small clips on a hand-built patient and checks what they do to transforms, materials,
 * blend shapes, active flags and event receivers. A test builds a clip, puts it in a controller,
 * gives that to a Patient and steps the host by fixed frames. The first step only enters the
 * starting state at time 0, so a test takes it separately and counts clip time from the steps
 * after it.
 */
using System.Numerics;
using WardDays.Platform.Animation;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Animation;

public sealed class AnimationClipTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so summed frames land exactly on key and event
    /// times such as 0.25 and 0.5.
    /// </summary>
    private const float Frame = 0.125f;
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>A patient: a root with an animator and an event receiver, a wrist that turns, a face and a skinned shirt.</summary>
    private sealed class Patient
    {
        public readonly Animator Animator;
        public readonly Receiver Receiver;
        public readonly Transform Wrist;
        public readonly MeshRenderer Face;
        public readonly SkinnedMeshRenderer Shirt;
        public readonly SceneObject Tear;

        /// <summary>
        /// Object names matter here: curves find their targets by path from the animator's object,
        /// so "Arm/Wrist", "Face", "Shirt" and "Tear" must match the paths used in the clips. The
        /// Receiver sits on the root beside the Animator because clip events are called on that
        /// object.
        /// </summary>
        public Patient(AnimatorController controller)
        {
            var root = new SceneObject("patient");
            Receiver = root.AddComponent<Receiver>();
            var arm = new SceneObject("Arm", root.Transform);
            Wrist = new SceneObject("Wrist", arm.Transform).Transform;
            // The tilt of 10 degrees about X lets a test see that a curve on Y alone leaves X as
            // it was.
            Wrist.LocalEulerAngles = new Vector3(10, 0, 0);
            Face = new SceneObject("Face", root.Transform).AddComponent<MeshRenderer>();
            Face.SharedMaterial = new Material("face", Color.White);
            Shirt = new SceneObject("Shirt", root.Transform).AddComponent<SkinnedMeshRenderer>();
            Shirt.SharedMesh = Primitives.Box(Vector3.One);
            // This is the shirt's first blend shape, so its weight is read at index 0.
            Shirt.blendShapes.Add(BlendShape.FromFunction("slide", Shirt.SharedMesh, (_, _) => Vector3.UnitX));
            Tear = new SceneObject("Tear", root.Transform);
            Animator = root.AddComponent<Animator>();
            Animator.controller = controller;
        }
    }

    /// <summary>
    /// Clip events look these methods up by name, so they must stay public and keep the names and
    /// parameter types that WristTurn passes: none, int, float and string.
    /// </summary>
    public sealed class Receiver : Component
    {
        public List<string> calls = [];

        public void OnRotateWristComplete() => calls.Add("wrist done");
        public void SetTile(int tile) => calls.Add($"tile {tile}");
        public void Shake(float amount) => calls.Add($"shake {amount}");
        public void Say(string line) => calls.Add($"say {line}");
    }

    /// <summary>
    /// One clip of a second that covers the different kinds of curve and event argument. Its
    /// changes are chosen to give plain numbers at half time, and the constant curve switches the
    /// tear on exactly at 0.5.
    /// </summary>
    private static AnimationClip WristTurn() =>
        new AnimationClip("WristTurn")
            .Curve("Arm/Wrist", ClipProperty.LocalEulerY, AnimationCurve.Line(1f, 0f, 90f))
            .Curve("Arm/Wrist", ClipProperty.LocalPositionY, AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f)))
            .Curve("Face", ClipProperty.MaterialFloat, AnimationCurve.Line(1f, 0f, 4f), "_FlipbookTile")
            .Curve("Face", ClipProperty.MaterialColorA, AnimationCurve.Line(1f, 1f, 0f))
            .Curve("Shirt", ClipProperty.BlendShapeWeight, AnimationCurve.Line(1f, 0f, 100f))
            .Curve("Tear", ClipProperty.Active, AnimationCurve.Constant(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f)))
            .Event(new AnimationEvent(0.25f, "SetTile", 3))
            .Event(new AnimationEvent(0.5f, "Shake", 0.5f))
            .Event(new AnimationEvent(0.75f, "Say", "ouch"))
            .Event(new AnimationEvent(1f, "OnRotateWristComplete"));

    /// <summary>
    /// The clip's state is the layer's first and so the one the animator starts in; it carries the
    /// clip's name.
    /// </summary>
    private static AnimatorController OneClip(AnimationClip clip)
    {
        var c = new AnimatorController("Patient");
        c.AddLayer("Base").AddState(clip.Name, clip);
        return c;
    }

    [Fact]
    public void A_clip_drives_child_transforms_by_path_material_properties_blend_shapes_and_active_flags()
    {
        var patient = new Patient(OneClip(WristTurn()));
        _test.Step(1, Frame);
        // Four frames of 0.125 put the clip at 0.5: the turn is at 45 of 90 degrees, the tile at 2
        // of 4, alpha at 0.5 and the shirt's weight at 50.
        _test.Step(4, Frame);

        Assert.Equal(45f, patient.Wrist.LocalEulerAngles.Y, 2);
        Assert.Equal(10f, patient.Wrist.LocalEulerAngles.X, 2);
        Assert.Equal(1f, patient.Wrist.LocalPosition.Y, 4);
        var face = patient.Face.sharedMaterials[0]!;
        Assert.Equal(2f, face.GetFloat("_FlipbookTile"), 4);
        Assert.Equal(0.5f, face.Color.A, 4);
        Assert.Equal(50f, patient.Shirt.GetBlendShapeWeight(0), 3);
        Assert.True(patient.Tear.ActiveSelf);

        _test.Step(1, Frame);
        // Smooth keys leave the peak at 0.5 flat: at 0.625 the wrist is higher than a straight line's 0.75.
        Assert.Equal(0.84375f, patient.Wrist.LocalPosition.Y, 3);
        // Eleven more frames take the time to 2.0, well past the clip's end. It does not loop, so
        // the last values hold.
        _test.Step(11, Frame);
        Assert.Equal(90f, patient.Wrist.LocalEulerAngles.Y, 2);
        Assert.Equal(0f, patient.Wrist.LocalPosition.Y, 4);
        Assert.Equal(100f, patient.Shirt.GetBlendShapeWeight(0), 3);
    }

    [Fact]
    public void Clip_events_call_public_methods_on_the_animators_object_in_time_order_with_their_argument()
    {
        var patient = new Patient(OneClip(WristTurn()));
        _test.Step(1, Frame);
        // Three frames reach 0.375, past the event at 0.25 but short of the one at 0.5.
        _test.Step(3, Frame);
        Assert.Equal(["tile 3"], patient.Receiver.calls);
        // The first long step goes from 0.375 to 0.875 and crosses two events, which must still
        // come in time order. The remaining steps run far past the end and must not repeat any
        // event.
        _test.Step(20, 0.5f);
        Assert.Equal(["tile 3", "shake 0.5", "say ouch", "wrist done"], patient.Receiver.calls);
    }

    [Fact]
    public void A_looping_clip_calls_its_events_once_per_loop()
    {
        var blink = new AnimationClip("Blink", loop: true) { Length = 0.5f }.Event(new AnimationEvent(0.25f, "SetTile", 7));
        var patient = new Patient(OneClip(blink));
        _test.Step(1, Frame);
        // Twelve frames are 1.5 seconds, three loops of 0.5, with the event passed at 0.25, 0.75
        // and 1.25.
        _test.Step(12, Frame);
        Assert.Equal(3, patient.Receiver.calls.Count);
    }

    [Fact]
    public void A_blended_transition_fades_from_one_clip_to_the_other_over_its_duration()
    {
        var c = new AnimatorController("Jaw").AddTrigger("Close");
        var layer = c.AddLayer("Base");
        // Both clips hold the arm at a fixed X, 0 in Open and 2 in Shut, so X shows the blend
        // weight directly.
        layer.AddState("Open", new AnimationClip("Open", loop: true).Curve("Arm", ClipProperty.LocalPositionX, AnimationCurve.Line(1f, 0f, 0f)))
            .AddTransition("Shut").When("Close").Blend(0.5f);
        layer.AddState("Shut", new AnimationClip("Shut").Curve("Arm", ClipProperty.LocalPositionX, AnimationCurve.Line(1f, 2f, 2f)));
        var patient = new Patient(c);
        var arm = patient.Wrist.Parent!;
        _test.Step(2, Frame);

        patient.Animator.SetTrigger("Close");
        _test.Step(1, Frame);
        Assert.True(patient.Animator.IsInTransition(0));
        // The step before this one started the blend at weight 0. Two frames are 0.25 of its 0.5
        // seconds, so X is halfway, at 1; two more complete it.
        _test.Step(2, Frame);
        Assert.Equal(1f, arm.LocalPosition.X, 3);
        _test.Step(2, Frame);
        Assert.False(patient.Animator.IsInTransition(0));
        Assert.Equal(2f, arm.LocalPosition.X, 3);
    }

    [Fact]
    public void A_controller_lists_its_clips_once_each_and_playing_a_clip_state_by_time_poses_it_there()
    {
        var peel = new AnimationClip("Peel").Curve("Arm", ClipProperty.LocalScaleZ, AnimationCurve.Line(1f, 1f, 3f));
        var c = new AnimatorController("Flap");
        var layer = c.AddLayer("Base");
        // With speed 0 the state's time stays where Play puts it, so the pose depends only on the
        // time given.
        layer.AddState("Peel", peel).Speed = 0f;
        // A second state shares the clip, yet the controller's list must name it once.
        layer.AddState("Again", peel);
        Assert.Equal(["Peel"], c.AnimationClips.Select(clip => clip.Name));

        var patient = new Patient(c);
        var arm = patient.Wrist.Parent!;
        _test.Step(1, Frame);
        Assert.True(patient.Animator.GetCurrentStateInfo(0).IsName(c.AnimationClips[0].Name));
        patient.Animator.Play("Peel", 0, 0.25f);
        _test.Step(1, Frame);
        // Scale runs from 1 to 3, so a quarter of the way is 1 + 2 × 0.25 = 1.5.
        Assert.Equal(1.5f, arm.LocalScale.Z, 4);
        // A time beyond the end poses the clip at its last key, while the state still reports 1.2
        // unclamped.
        patient.Animator.Play("Peel", 0, 1.2f);
        _test.Step(3, Frame);
        Assert.Equal(3f, arm.LocalScale.Z, 4);
        Assert.Equal(1.2f, patient.Animator.GetCurrentStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void An_event_without_a_receiver_and_a_curve_without_a_target_are_reported_once()
    {
        var clip = new AnimationClip("Broken", loop: true) { Length = 0.25f }
            .Curve("Missing/Child", ClipProperty.LocalPositionX, AnimationCurve.Line(1f, 0f, 1f))
            .Event(new AnimationEvent(0.1f, "NoSuchMethod"));
        new Patient(OneClip(clip));
        // After the entering frame, nine frames cover 1.125 seconds, or four and a half loops.
        // Both mistakes therefore recur, but each may be logged only once.
        _test.Step(10, Frame);
        var warnings = _test.LogCapture.Entries.Where(e => e.Level == Logging.LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("NoSuchMethod"));
        Assert.Contains(warnings, w => w.Contains("Missing/Child"));
    }
}
