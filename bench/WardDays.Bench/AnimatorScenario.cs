/*
 * Builds 200 small character hierarchies (character, arm, hand) whose animators all use a single
 * controller, then keeps them switching between idling and waving. Populate must run first: it
 * fills the static array that Drive walks, and until then Drive finds an empty array and does
 * nothing. Drive only sets triggers; the state changes themselves come when the host steps.
 */
using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Rendering;

namespace WardDays.Bench;

/// <summary>
/// 200 animators sharing one controller: an idle loop, a wave played on a trigger, and a return on exit time; the
/// clips move and turn a child and fade a material property, and a state behaviour counts its updates. Every animator
/// gets the trigger every 40 frames, at staggered times.
/// </summary>
internal static class AnimatorScenario
{
    public const int AnimatorCount = 200;
    private const int TriggerEvery = 40;

    private static Animator[] _animators = [];

    public static void Populate()
    {
        var controller = BuildController();
        _animators = new Animator[AnimatorCount];
        var root = new SceneObject("Animator root");
        for (var i = 0; i < AnimatorCount; i++)
        {
            var character = new SceneObject($"Character {i}", root.Transform);
            character.Transform.LocalPosition = new Vector3(i % 20, 0, i / 20);
            // The names "Arm" and "Hand" and their nesting are what the clip paths "Arm" and
            // "Arm/Hand" refer to, so renaming or reparenting either means changing
            // BuildController too.
            var arm = new SceneObject("Arm", character.Transform);
            var hand = new SceneObject("Hand", arm.Transform).AddComponent<MeshRenderer>();
            hand.SharedMaterial = new Material("Hand", Color.White);
            var animator = character.AddComponent<Animator>();
            animator.controller = controller;
            _animators[i] = animator;
        }
    }

    public static void Drive(int frame)
    {
        // Five animators are triggered a frame: at frame 43 the start is 43 % 40 = 3, giving 3,
        // 43, 83, 123 and 163. This spreads the transitions evenly instead of starting 200 at
        // once.
        for (var i = frame % TriggerEvery; i < _animators.Length; i += TriggerEvery) _animators[i].SetTrigger("Wave");
    }

    private static AnimatorController BuildController()
    {
        var idle = new AnimationClip("Idle", loop: true)
            .Curve("Arm", ClipProperty.LocalPositionY, AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.1f), new Keyframe(1f, 0f)))
            .Curve("Arm", ClipProperty.LocalEulerZ, AnimationCurve.Linear(new Keyframe(0f, -5f), new Keyframe(0.5f, 5f), new Keyframe(1f, -5f)));
        // The last key is at 0.6 s, or 36 frames at 60 a second, so the wave fits within the 40
        // frames between an animator's triggers.
        var wave = new AnimationClip("Wave")
            .Curve("Arm", ClipProperty.LocalEulerZ, AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(0.3f, 60f), new Keyframe(0.6f, 0f)))
            .Curve("Arm/Hand", ClipProperty.MaterialFloat, AnimationCurve.Line(0.6f, 0f, 1f), "_Glow")
            .Curve("Arm/Hand", ClipProperty.LocalScaleX, AnimationCurve.Line(0.6f, 1f, 1.2f));
        var controller = new AnimatorController("Bench character").AddTrigger("Wave");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", idle).AddBehaviour(new UpdateCounter()).AddTransition("Wave").When("Wave").Blend(0.1f);
        layer.AddState("Wave", wave).AddTransition("Idle").AfterExitTime(1f).Blend(0.1f);
        return controller;
    }

    private sealed class UpdateCounter : StateMachineBehaviour
    {
        public int updates;

        protected override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => updates++;
    }
}
