using System.Diagnostics.CodeAnalysis;
using WardDays.Platform;
using WardDays.Platform.Services;

namespace WardDays.Game.Services;

/// <summary>The one entry point through which the game asks for haptic feedback; each request is heard too (<see cref="HapticSounds"/>).</summary>
public sealed class HapticManager : Component
{
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the rest of the game reads it by.")]
    public static HapticManager? instance
    {
        get => PerHost<HapticManager>.Value;
        private set => PerHost<HapticManager>.Value = value;
    }

    private readonly HapticSounds _sounds = new();

    public void Haptic(HapticTypes kind)
    {
        SceneObject.Host!.Haptics.Play(kind);
        _sounds.Play(kind);
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive()) instance = this;
    }
}
