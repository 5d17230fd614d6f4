namespace WardDays.Platform.Services;

/// <summary>Keeps every feedback request, in order; produces no feedback.</summary>
public sealed class RecordingHaptics : IHaptics
{
    private readonly List<HapticTypes> _requests = [];

    public IReadOnlyList<HapticTypes> Requests => _requests;

    public void Play(HapticTypes kind) => _requests.Add(kind);
}
