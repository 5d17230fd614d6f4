namespace WardDays.Platform.Audio;

/// <summary>One thing the game asked of its sound, as <see cref="SilentAudio"/> records it.</summary>
public readonly record struct AudioRequest(AudioRequestKind Kind, string Name, float Volume, float Pitch);
