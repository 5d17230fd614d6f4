/*
 * Turns one garment place of a piece design into scene objects under that piece. Build makes a
 * root that holds the lane position, tag, trigger and animator, then has Model fill a child with
 * the visible shapes. The split matters because the clips move and scale the child alone, while
 * the trigger and the particle effects hang on the root and keep their place. One animator
 * controller, made on first use, serves the garments: it starts in the spin and changes to the pop
 * when its trigger is set.
 */
using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.Minigames.Runner;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Physics;

namespace WardDays.Content.Minigames.Runner;

/// <summary>
/// A garment waiting on the course: the model, turning slowly a little above the floor in its category's colours, a
/// trigger the runner picks it up through, a green sparkle if it is the level's or a red glow if not, and a burst when
/// picked.
/// </summary>
public static class GroundClothTemplate
{
    /// <summary>
    /// Serves as both the child's name and the path the clips look it up by, so renaming one
    /// without the other would leave the garment still.
    /// </summary>
    public const string ModelName = "Model";
    public const string SpinState = "Spin";
    public const string PopState = "Pop";
    /// <summary>
    /// At 0.75 wide in lanes 1.2 apart, the triggers of garments side by side stay 0.45 apart, so a
    /// runner in the middle of one lane is clear of the next lane's box.
    /// </summary>
    public static readonly Vector3 TriggerSize = new(0.75f, 1.2f, 0.75f);
    /// <summary>
    /// The clips write the model's local height outright, not as an offset, so their keyframes are
    /// built on this value too.
    /// </summary>
    public const float Hover = 0.5f;

    /// <summary>
    /// Built on the first read of Value and then shared, so further garments add no new clips or
    /// states.
    /// </summary>
    private static readonly Lazy<AnimatorController> Controller = new(BuildController);

    public static OnGroundCloth Build(Transform piece, RunnerClothPlace place)
    {
        var root = new SceneObject($"{place.category} {place.type}", piece) { Tag = OnGroundCloth.Tag };
        // Lanes count from the middle: lane -1 at 2 lands at x -1.2, z 2 from the piece's origin.
        root.Transform.LocalPosition = new Vector3(place.lane * ChunkTemplates.LaneWidth, 0f, place.at);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = TriggerSize;
        trigger.center = new Vector3(0f, TriggerSize.Y / 2f, 0f);
        var model = new SceneObject(ModelName, root.Transform);
        model.Transform.LocalPosition = new Vector3(0f, Hover, 0f);
        Model(model.Transform, place.category, place.type);
        // Sits on the root because the clip paths are relative to the animator's own object, and
        // the model is its direct child.
        var animator = root.AddComponent<Animator>();
        animator.controller = Controller.Value;

        var cloth = root.AddComponent<OnGroundCloth>();
        cloth.type = place.type;
        cloth.category = place.category;
        cloth.id = RunnerLooks.Id(place.category, place.type);
        cloth.animator = animator;
        // Both hints are built whatever the category, since nothing here knows which category the
        // level asks for.
        cloth.hintToPickParticle = RunnerParticles.Rising(root.Transform, "Pick hint", new Vector3(0f, Hover, 0f), RunnerLooks.PickHint, 0.34f, 34f);
        cloth.hitToAvoidParticle = RunnerParticles.Rising(root.Transform, "Avoid hint", new Vector3(0f, Hover, 0f), RunnerLooks.AvoidHint, 0.34f, 24f);
        cloth.popUpParticle = RunnerParticles.Burst(root.Transform, "Pop", new Vector3(0f, Hover, 0f), RunnerLooks.ColourOf(place.category, place.type), Palette.Yellow, 24);
        return cloth;
    }

    /// <summary>The garment's little model, about half a metre across, facing the runner.</summary>
    public static void Model(Transform parent, ClothsCategory category, ClothsType type)
    {
        var colour = RunnerLooks.ColourOf(category, type);
        switch (type)
        {
            case ClothsType.Shirt:
                Shapes.Rounded(parent, "Body", colour, Vector3.Zero, new Vector3(0.42f, 0.44f, 0.1f), 0.04f, isStatic: false);
                Shapes.Rounded(parent, "Left sleeve", colour, new Vector3(-0.27f, 0.1f, 0f), new Vector3(0.16f, 0.22f, 0.09f), 0.04f, isStatic: false).Transform.LocalEulerAngles = new Vector3(0f, 0f, 35f);
                Shapes.Rounded(parent, "Right sleeve", colour, new Vector3(0.27f, 0.1f, 0f), new Vector3(0.16f, 0.22f, 0.09f), 0.04f, isStatic: false).Transform.LocalEulerAngles = new Vector3(0f, 0f, -35f);
                // Reaches from -0.065 to -0.015 in depth while the shirt's front is at -0.05, so
                // the collar shows 0.015 proud of it.
                Shapes.Rounded(parent, "Collar", Palette.Paper, new Vector3(0f, 0.2f, -0.04f), new Vector3(0.2f, 0.06f, 0.05f), 0.02f, isStatic: false);
                break;
            case ClothsType.Pant:
                Shapes.Rounded(parent, "Waist", colour, new Vector3(0f, 0.2f, 0f), new Vector3(0.4f, 0.1f, 0.1f), 0.03f, isStatic: false);
                Shapes.Rounded(parent, "Left leg", colour, new Vector3(-0.11f, -0.06f, 0f), new Vector3(0.17f, 0.44f, 0.1f), 0.04f, isStatic: false);
                Shapes.Rounded(parent, "Right leg", colour, new Vector3(0.11f, -0.06f, 0f), new Vector3(0.17f, 0.44f, 0.1f), 0.04f, isStatic: false);
                break;
            case ClothsType.Hat:
                // The hat takes the category rather than the colour found above, and is built by
                // RunnerLooks.
                RunnerLooks.Hat(parent, category, Vector3.Zero, 0.2f);
                break;
            // A type without a case of its own ends up as shoes.
            default:
                Shapes.Rounded(parent, "Left shoe", colour, new Vector3(-0.1f, -0.1f, 0f), new Vector3(0.13f, 0.11f, 0.3f), 0.05f, isStatic: false);
                Shapes.Rounded(parent, "Right shoe", colour, new Vector3(0.1f, -0.1f, 0f), new Vector3(0.13f, 0.11f, 0.3f), 0.05f, isStatic: false);
                break;
        }
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Ground garment");
        controller.AddTrigger(OnGroundCloth.PopTrigger);
        var layer = controller.AddLayer("Garment");
        // Linear keys give a steady 120 degrees a second, and 360 meets 0 without a jump when the
        // clip loops. The bob rises twice per turn and ends at the height it began, for the same
        // reason.
        var spin = new AnimationClip("Garment spin", loop: true)
            .Curve(ModelName, ClipProperty.LocalEulerY, AnimationCurve.Linear(new Keyframe(0f, 0f), new Keyframe(3f, 360f)))
            .Curve(ModelName, ClipProperty.LocalPositionY, AnimationCurve.Smooth(new Keyframe(0f, Hover), new Keyframe(0.75f, Hover + 0.08f), new Keyframe(1.5f, Hover), new Keyframe(2.25f, Hover + 0.08f), new Keyframe(3f, Hover)));
        layer.AddState(SpinState, spin).Loop = true;
        // Left unlooped: the model swells to 1.15 by 0.12 seconds and shrinks to nothing at 0.3,
        // while it rises from 0.5 to 0.85.
        var pop = new AnimationClip("Garment pop");
        foreach (var axis in new[] { ClipProperty.LocalScaleX, ClipProperty.LocalScaleY, ClipProperty.LocalScaleZ })
            pop.Curve(ModelName, axis, AnimationCurve.Smooth(new Keyframe(0f, 1f), new Keyframe(0.12f, 1.15f), new Keyframe(0.3f, 0f)));
        pop.Curve(ModelName, ClipProperty.LocalPositionY, AnimationCurve.Smooth(new Keyframe(0f, Hover), new Keyframe(0.3f, Hover + 0.35f)));
        layer.AddState(PopState, pop);
        layer.AddAnyStateTransition(PopState).When(OnGroundCloth.PopTrigger);
        layer.DefaultState = SpinState;
        controller.Validate();
        return controller;
    }
}
