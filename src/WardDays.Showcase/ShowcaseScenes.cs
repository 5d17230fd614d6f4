using WardDays.Platform;

namespace WardDays.Showcase;

/// <summary>
/// Scenes that show one piece of the game on its own, for designers (--scene) and the visual tests. They are not part
/// of the game: the program installs them after the game's content only when a scene is asked for by name.
/// </summary>
public static class ShowcaseScenes
{
    public static void Install(GameHost host)
    {
        host.Scenes.Register(HouseAdvertShowcase.Name, HouseAdvertShowcase.Build);
        host.Scenes.Register(MapArtScene.Name, MapArtScene.Build);
        host.Scenes.Register(MapArtCloseScene.Name, MapArtCloseScene.Build);
        host.Scenes.Register(WardPatientsShowcase.Name, WardPatientsShowcase.Build);
        host.Scenes.Register(WardFacesShowcase.Name, WardFacesShowcase.Build);
        foreach (var (name, build) in MotionShowcases.All) host.Scenes.Register(name, build);
        foreach (var (name, build) in EngineShowcases.All) host.Scenes.Register(name, build);
        foreach (var (name, build) in PatientShowcases.All) host.Scenes.Register(name, build);
        host.Scenes.Register(InteractionUiShowcase.Name, InteractionUiShowcase.Build);
        host.Scenes.Register(InteractionPaintShowcase.Name, InteractionPaintShowcase.Build);
        host.Scenes.Register(InteractionCamerasShowcase.Name, InteractionCamerasShowcase.Build);
        host.Scenes.Register(WardToolsShowcase.Name, WardToolsShowcase.Build);
        host.Scenes.Register(WardEmergencyShowcase.Name, WardEmergencyShowcase.Build);
        host.Scenes.Register(WardBurnedShowcase.Name, WardBurnedShowcase.Build);
        host.Scenes.Register(WardHipSpotShowcase.Name, WardHipSpotShowcase.Build);
        host.Scenes.Register(WardRollOverShowcase.Name, WardRollOverShowcase.Build);
        foreach (var (name, build) in ShellShowcases.All) host.Scenes.Register(name, build);
    }
}
