using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.Treatment;
using WardDays.Platform;
using WardDays.Platform.Animation;

namespace WardDays.Content.UI;

/// <summary>
/// The level scene's tutorial layer: the gesture hand that the animator drives, the hand that travels between two
/// points, and the instruction text in a soft pill near the top of the screen, with the <see cref="TutorialManager"/>
/// that shows them. It fills its parent and takes no presses, so it can lie over everything the player touches.
/// </summary>
public static class TutorialLayer
{
    public const string Name = "Tutorial";

    /// <summary>Where the instruction text sits below the top edge, clear of the level's caption.</summary>
    public const float TextTop = 250f;

    public static TutorialManager Build(Transform canvas)
    {
        var layer = Ui.Stretch(canvas, Name);
        // Everything is wired before the layer comes alive, so the manager sees its parts when it is created.
        layer.SceneObject.SetActive(false);

        var gesture = Ui.Rect(layer.Transform, "Tutorial Gesture", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var ripple = Ui.Panel(gesture.Transform, TutorialGestures.RipplePath, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 150), Color.White.WithAlpha(0.18f), cornerRadius: 75f);
        ripple.outlineWidth = 9f;
        ripple.outlineColor = Palette.Trim.WithAlpha(0.9f);
        ripple.raycastTarget = false;
        ripple.SceneObject.SetActive(false);
        var motion = Ui.Rect(gesture.Transform, TutorialGestures.MotionPath, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        motion.SceneObject.AddComponent<AnimatedUiOffset>();
        TutorialHandArt.Build(motion.Transform, "Hand");
        var animator = gesture.SceneObject.AddComponent<Animator>();
        animator.controller = TutorialGestures.Controller;
        gesture.SceneObject.SetActive(false);

        var hand = TutorialHandArt.Build(layer.Transform, "Tutorial Hand");
        hand.SceneObject.SetActive(false);

        var top = new Vector2(0.5f, 1f);
        var textBox = Ui.Rect(layer.Transform, "Tutorial Text", top, new Vector2(0, -TextTop), new Vector2(940, 150), pivot: top);
        textBox.Transform.LocalScale = Vector3.Zero;
        var pill = Ui.Panel(textBox.Transform, "Pill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(940, 150), Palette.Paper.WithAlpha(0.95f), cornerRadius: 75f);
        pill.RectTransform.Stretch();
        pill.outlineWidth = 6f;
        pill.outlineColor = Palette.Trim;
        pill.raycastTarget = false;
        var text = Ui.Fill(pill.Transform, "Instruction", "", 58f, Palette.Ink, bold: true);
        text.wrap = true;

        var manager = layer.SceneObject.AddComponent<TutorialManager>();
        manager._hand = hand.SceneObject;
        manager.tutorialAnimator = animator;
        manager.tutorialObject = gesture.SceneObject;
        manager._TutorialText = text;
        manager._textObject = textBox.SceneObject;
        layer.SceneObject.SetActive(true);
        return manager;
    }
}
