using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>The purpose-built scenes that show the engine's motion and effects, for looking at them and for the visual check.</summary>
public static class MotionShowcases
{
    public static readonly (string Name, Action<Scene> Build)[] All =
    [
        (MotionTweensShowcase.Name, MotionTweensShowcase.Build),
        (MotionEffectsShowcase.Name, MotionEffectsShowcase.Build),
        (MotionBlendShapesShowcase.Name, MotionBlendShapesShowcase.Build),
    ];
}
