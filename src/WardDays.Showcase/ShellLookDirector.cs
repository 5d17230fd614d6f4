using WardDays.Game.Services;
using WardDays.Platform;

namespace WardDays.Showcase;

/// <summary>Picks one of the two looks once the scene is up, as a scene event does in a level.</summary>
public sealed class ShellLookDirector : Component
{
    public GraphicSettingManager? manager;
    public bool fluid;

    protected override void OnStart()
    {
        if (fluid) manager?.ActivateFluidRenderer();
        else manager?.ActivateDefaultRenderer();
    }
}
