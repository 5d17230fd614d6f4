using WardDays.Game.Minigames.Psychology;
using WardDays.Platform.Animation;

namespace WardDays.Content.Minigames.Psychology;

/// <summary>
/// A piece's animator: it rests, swells a little and bobs while it is in the chain, settles back when let go, and
/// pops (a last swell, then shrinks away) with <see cref="EmojiPopBehavior"/> on the pop. The clips move the piece's
/// picture (<see cref="EmojiPiece.VisualName"/>), never the piece itself, so its collider keeps its size.
/// </summary>
public static class EmojiPieceAnimation
{
    public const string IdleState = "Idle";
    public const string SelectedState = "Selected";
    public const string PopState = "Pop";

    public const float SelectedScale = 1.14f;
    public const float PopLength = 0.32f;

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Emoji piece");
        controller.AddTrigger(Emoji.SelectTrigger).AddTrigger(Emoji.DeselectTrigger).AddTrigger(Emoji.PopTrigger);
        var layer = controller.AddLayer("Piece");
        var idle = layer.AddState(IdleState, Scale("Emoji rest", true, (0f, 1f), (1f, 1f)));
        idle.Loop = true;
        var selected = layer.AddState(SelectedState, Scale("Emoji chosen", true, (0f, SelectedScale), (0.35f, SelectedScale + 0.04f), (0.7f, SelectedScale)));
        selected.Loop = true;
        var pop = layer.AddState(PopState, Scale("Emoji pop", false, (0f, SelectedScale), (PopLength * 0.4f, 1.32f), (PopLength, 0f)));
        pop.AddBehaviour(new EmojiPopBehavior());
        layer.DefaultState = IdleState;
        idle.AddTransition(SelectedState).When(Emoji.SelectTrigger).Blend(0.08f);
        selected.AddTransition(IdleState).When(Emoji.DeselectTrigger).Blend(0.12f);
        layer.AddAnyStateTransition(PopState).When(Emoji.PopTrigger);
        controller.Validate();
        return controller;
    }

    private static AnimationClip Scale(string name, bool loop, params (float Time, float Scale)[] keys)
    {
        var frames = keys.Select(k => new Keyframe(k.Time, k.Scale)).ToArray();
        var clip = new AnimationClip(name, loop);
        foreach (var axis in new[] { ClipProperty.LocalScaleX, ClipProperty.LocalScaleY, ClipProperty.LocalScaleZ })
            clip.Curve(EmojiPiece.VisualName, axis, AnimationCurve.Smooth(frames));
        return clip;
    }
}
