using WardDays.Platform;
using WardDays.Platform.Input;

namespace WardDays.Game.Treatments.PharmacyLab.Laboratory;

/// <summary>
/// One virus in the blood sample. A tap on it reports it (with where it was) and it is gone at once, so it is never
/// counted twice. Its tap counts only for a press that picked this very virus: a tap component without its own
/// selectable would hear every tap on the screen, and the first tap would burst every virus.
/// </summary>
public sealed class Virus : Component
{
    /// <summary>Hears the taps; it answers only to presses that selected this virus.</summary>
    public FingerTap? fingerTap;

    /// <summary>Raised once, when the virus is tapped, with the virus and its transform.</summary>
    public Action<Virus, Transform>? onDestroy;

    private Action<Finger>? _foundVirus;
    private bool _found;

    public bool IsFound => _found;

    public void FoundVirus(Finger finger)
    {
        if (_found) return;
        _found = true;
        // Nothing more may pick it in the moment before it is gone.
        if (GetComponent<Selectable>() is { } selectable) selectable.Enabled = false;
        onDestroy?.Invoke(this, Transform);
        SceneObject.Destroy();
    }

    protected override void OnCreate()
    {
        var tap = fingerTap ?? throw new InvalidOperationException($"The virus {SceneObject.Path} has no finger tap to hear taps with.");
        tap.requiredSelectable ??= GetComponent<Selectable>() ?? throw new InvalidOperationException($"The virus {SceneObject.Path} has no selectable of its own, so its tap would hear every tap on the screen.");
        _foundVirus = FoundVirus;
        tap.Tapped += _foundVirus;
    }

    protected override void OnDestroy()
    {
        if (fingerTap is not null) fingerTap.Tapped -= _foundVirus;
    }
}
