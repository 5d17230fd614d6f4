namespace WardDays.Platform.Services;

/// <summary>Haptic feedback. The desktop has no vibration device, so requests are only recorded.</summary>
public interface IHaptics
{
    void Play(HapticTypes kind);
}
