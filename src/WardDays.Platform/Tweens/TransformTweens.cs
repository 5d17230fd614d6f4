using System.Numerics;

namespace WardDays.Platform.Tweens;

/// <summary>Tweens of a transform's position, rotation and scale. Each dies with the transform's scene object.</summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween TweenPosition(this Transform transform, Vector3 target, float duration) => Vector(transform, TweenProperty.Position, target, duration);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 target, float duration) => Vector(transform, TweenProperty.LocalPosition, target, duration);

    /// <summary>Moves by <paramref name="delta"/> in world space from wherever the transform is when the tween starts.</summary>
    public static Tween TweenPositionBy(this Transform transform, Vector3 delta, float duration) => transform.TweenPosition(delta, duration).SetRelative();

    /// <summary>Moves by <paramref name="delta"/> in the parent's space from wherever the transform is when the tween starts.</summary>
    public static Tween TweenLocalPositionBy(this Transform transform, Vector3 delta, float duration) => transform.TweenLocalPosition(delta, duration).SetRelative();

    /// <summary>Turns to world Euler angles in degrees, the shortest way round.</summary>
    public static Tween TweenRotation(this Transform transform, Vector3 eulerDegrees, float duration) => transform.TweenRotation(GameMath.Euler(eulerDegrees), duration);

    public static Tween TweenRotation(this Transform transform, Quaternion target, float duration) => Turn(transform, TweenProperty.Rotation, target, duration);

    /// <summary>Turns to Euler angles in degrees relative to the parent, the shortest way round.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 eulerDegrees, float duration) => transform.TweenLocalRotation(GameMath.Euler(eulerDegrees), duration);

    public static Tween TweenLocalRotation(this Transform transform, Quaternion target, float duration) => Turn(transform, TweenProperty.LocalRotation, target, duration);

    /// <summary>Scales the local scale to the same value on every axis.</summary>
    public static Tween TweenScale(this Transform transform, float uniform, float duration) => transform.TweenScale(new Vector3(uniform), duration);

    public static Tween TweenScale(this Transform transform, Vector3 target, float duration) => Vector(transform, TweenProperty.LocalScale, target, duration);

    private static Tween Vector(Transform transform, TweenProperty property, Vector3 target, float duration)
    {
        var core = Runner(transform).Rent(property, duration);
        core.Target = transform;
        core.Given = new Vector4(target, 0f);
        return new Tween(core);
    }

    private static Tween Turn(Transform transform, TweenProperty property, Quaternion target, float duration)
    {
        var core = Runner(transform).Rent(property, duration);
        core.Target = transform;
        core.GivenRotation = Quaternion.Normalize(target);
        return new Tween(core);
    }

    internal static TweenRunner Runner(Component target) => (target.SceneObject.Host ?? GameHost.Current).Tweens;
}
