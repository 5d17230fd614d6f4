/*
 * Picks the branch TweenValues takes to read, write or measure a tween; Sequence also makes Rent
 * choose linear easing.
 */
namespace WardDays.Platform.Tweens;

/// <summary>What a tween drives.</summary>
internal enum TweenProperty
{
    Position,
    LocalPosition,
    Rotation,
    LocalRotation,
    LocalScale,
    MaterialColor,
    MaterialAlpha,
    MaterialFloat,
    BlendShapeWeight,
    FieldOfView,
    AnchoredPosition,
    GraphicColor,
    GraphicAlpha,
    GroupAlpha,
    FloatValue,
    IntValue,
    Sequence,
}
