using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>The purpose-built scenes that show what the engine draws for the treatments, for looking at them and for the visual check.</summary>
public static class EngineShowcases
{
    public static readonly (string Name, Action<Scene> Build)[] All =
    [
        (EngineMaterialsShowcase.Name, EngineMaterialsShowcase.Build),
        (EngineSkinningShowcase.Name, EngineSkinningShowcase.Build),
        (EngineCourseShowcase.Name, EngineCourseShowcase.Build),
        (EngineCourseShowcase.UnculledName, EngineCourseShowcase.BuildUnculled),
    ];
}
