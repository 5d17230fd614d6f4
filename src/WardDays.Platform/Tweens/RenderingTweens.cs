using System.Numerics;
using WardDays.Platform.Cameras;
using WardDays.Platform.Rendering;

namespace WardDays.Platform.Tweens;

/// <summary>
/// Tweens of material properties, blend-shape weights and a camera's field of view. A material is an asset and lives
/// on; the renderer overloads tween the renderer's own copy of its material and die with the renderer.
/// </summary>
public static class RenderingTweens
{
    /// <summary>Tweens a colour property, by default the material's own colour (<see cref="Material.ColorProperty"/>).</summary>
    public static Tween TweenColor(this Material material, Color target, float duration, string? property = null)
    {
        var core = GameHost.Current.Tweens.Rent(TweenProperty.MaterialColor, duration);
        core.Material = material;
        core.PropertyName = property ?? material.ColorProperty;
        core.Given = new Vector4(target.R, target.G, target.B, target.A);
        return new Tween(core);
    }

    /// <summary>Fades the alpha of a colour property, leaving its red, green and blue to whatever else sets them.</summary>
    public static Tween TweenAlpha(this Material material, float target, float duration, string? property = null) =>
        Scalar(material, TweenProperty.MaterialAlpha, property ?? material.ColorProperty, target, duration);

    public static Tween TweenFloat(this Material material, string property, float target, float duration) =>
        Scalar(material, TweenProperty.MaterialFloat, property, target, duration);

    public static Tween TweenColor(this MeshRenderer renderer, Color target, float duration, string? property = null) =>
        OwnMaterial(renderer).TweenColor(target, duration, property).SetLink(renderer);

    public static Tween TweenAlpha(this MeshRenderer renderer, float target, float duration, string? property = null) =>
        OwnMaterial(renderer).TweenAlpha(target, duration, property).SetLink(renderer);

    public static Tween TweenFloat(this MeshRenderer renderer, string property, float target, float duration) =>
        OwnMaterial(renderer).TweenFloat(property, target, duration).SetLink(renderer);

    /// <summary>Moves blend shape <paramref name="index"/> to <paramref name="weight"/> (0–100) from its weight when the tween starts.</summary>
    public static Tween TweenBlendShape(this SkinnedMeshRenderer renderer, int index, float weight, float duration)
    {
        var core = TransformTweens.Runner(renderer).Rent(TweenProperty.BlendShapeWeight, duration);
        core.Target = renderer;
        core.Index = index;
        core.Given.X = weight;
        return new Tween(core);
    }

    public static Tween TweenFieldOfView(this Camera camera, float degrees, float duration) => FieldOfView(camera, degrees, duration);

    /// <summary>Widens or narrows a virtual camera's view (a zoom); the main camera follows it while it is live.</summary>
    public static Tween TweenFieldOfView(this VirtualCamera camera, float degrees, float duration) => FieldOfView(camera, degrees, duration);

    private static Tween FieldOfView(Component camera, float degrees, float duration)
    {
        var core = TransformTweens.Runner(camera).Rent(TweenProperty.FieldOfView, duration);
        core.Target = camera;
        core.Given.X = degrees;
        return new Tween(core);
    }

    private static Tween Scalar(Material material, TweenProperty property, string name, float target, float duration)
    {
        var core = GameHost.Current.Tweens.Rent(property, duration);
        core.Material = material;
        core.PropertyName = name;
        core.Given.X = target;
        return new Tween(core);
    }

    private static Material OwnMaterial(MeshRenderer renderer) =>
        renderer.Material ?? throw new InvalidOperationException($"{renderer} has no material to tween.");
}
