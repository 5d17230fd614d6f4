using WardDays.Content.Scenes;
using WardDays.Platform.Scenes;
using WardDays.Platform.Services;

namespace WardDays.Showcase;

/// <summary>The built-in network's house advert over the level room, as it shows between two patients.</summary>
public static class HouseAdvertShowcase
{
    public const string Name = "Showcase/HouseAdvert";

    public static void Build(Scene scene)
    {
        MainScene.Build(scene);
        HouseAdvert.Open("Showcase", static _ => { }, static (_, _) => { });
    }
}
