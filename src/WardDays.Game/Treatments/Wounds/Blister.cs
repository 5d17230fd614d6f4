using System.Diagnostics.CodeAnalysis;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;
using WardDays.Platform.Tweens;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>
/// One blister on a burn, of a look picked at random from its variants. Once the popping begins, a tap on it disables
/// its touch at once (so it pops once), plays its splash, shrinks it away in half a second and reports it popped.
/// </summary>
public sealed class Blister : Component
{
    public const float PopTime = 0.5f;

    public bool isPopped;

    /// <summary>The looks a blister may have (templates, each with a selectable, a finger tap and a collider).</summary>
    public List<SceneObject> blisters = [];

    public ParticleSystem? poppingParticleSystem;

    private SceneObject? _blister;
    private Selectable? _selectable;
    private FingerTap? _fingerTap;
    private Collider? _collider;
    private Action<Finger>? _pop;
    private Action? _popped;

    /// <summary>Raised once, when the blister has popped.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the burn-wound spot listens by.")]
    public Action? onPopped;

    /// <summary>The blister's look, once initialised.</summary>
    public SceneObject? Variant => _blister;

    /// <summary>Picks a look and shows it, not yet answering taps.</summary>
    public void Initialize()
    {
        if (blisters.Count == 0) throw new InvalidOperationException($"The blister {SceneObject.Path} has no looks to pick from.");
        _blister = SceneObject.Instantiate(blisters[GameRandom.Range(0, blisters.Count)], Transform);
        _blister.SetActive(true);
        SceneObject.SetActive(true);
        _selectable = _blister.GetComponentInChildren<Selectable>(includeInactive: true);
        _fingerTap = _blister.GetComponentInChildren<FingerTap>(includeInactive: true);
        _collider = _blister.GetComponentInChildren<Collider>(includeInactive: true);
        SetTouch(false);
    }

    public void ActivateBlister()
    {
        SetTouch(true);
        if (_fingerTap is not null) _fingerTap.Tapped += _pop ??= PopBlister;
    }

    private void PopBlister(Finger finger)
    {
        if (isPopped || _blister is null) return;
        SetTouch(false);
        if (_fingerTap is not null) _fingerTap.Tapped -= _pop;
        poppingParticleSystem?.Play();
        Sound.Play(Services.SoundCues.Pop);
        _blister.Transform.TweenScale(0f, PopTime).OnComplete(_popped ??= Popped);
    }

    private void Popped()
    {
        isPopped = true;
        _blister?.SetActive(false);
        var popped = onPopped;
        onPopped = null;
        popped?.Invoke();
    }

    private void SetTouch(bool on)
    {
        if (_selectable is not null) _selectable.Enabled = on;
        if (_fingerTap is not null) _fingerTap.Enabled = on;
        if (_collider is not null) _collider.Enabled = on;
    }
}
