using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Rendering;
using WardDays.Platform.Tweens;

namespace WardDays.Game.Treatments.PharmacyLab.Pharmacy;

/// <summary>
/// One atom of a molecule: its kind, which never changes, and the atoms it is bonded to, as authored and then rewritten
/// by swaps. A swap glides it to its new place in half a second, and it cannot be swapped again until it is there. It
/// is picked through its own selectable and shows an outline while it is.
/// </summary>
public sealed class Atom : Component
{
    /// <summary>Seconds an atom takes to glide to its new place.</summary>
    public const float GlideTime = 0.5f;

    public AtomTypes type;

    /// <summary>The atoms this one is bonded to; after the molecule's set-up a bond stands in one of the two lists only.</summary>
    public List<Atom> _connections = [];

    private Selectable? _selectable;
    private MeshRenderer? _renderer;
    private Tween _glide;
    private Action? _arrived;
    private Action<Finger?>? _picked;
    private Action? _dropped;

    /// <summary>False while the atom glides to a new place.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the molecule reads it by.")]
    public bool isAvailableForSwap { get; private set; } = true;

    public Selectable? Selectable => _selectable;

    public void DeSelect() => _selectable?.Deselect();

    public List<Atom> GetAtomConnections() => _connections;

    /// <summary>True when <paramref name="other"/> stands in this atom's own list (one direction only).</summary>
    public bool IsConnected(Atom other) => _connections.Contains(other);

    public void RemoveUnUsedConnection(Atom other) => _connections.Remove(other);

    public void GoToPositionWithAnimation(Vector3 destination)
    {
        isAvailableForSwap = false;
        _glide.Kill();
        _arrived ??= Arrived;
        _glide = Transform.TweenPosition(destination, GlideTime).OnComplete(_arrived);
    }

    public void GoToPosition(Vector3 destination) => Transform.Position = destination;

    public void SwapConnections(List<Atom> newConnections) => _connections = newConnections;

    /// <summary>Every entry that was <paramref name="first"/> becomes <paramref name="second"/> and every one that was <paramref name="second"/> becomes <paramref name="first"/>.</summary>
    public void ReplaceConnection(Atom first, Atom second)
    {
        for (var i = 0; i < _connections.Count; i++)
        {
            if (_connections[i] == first) _connections[i] = second;
            else if (_connections[i] == second) _connections[i] = first;
        }
    }

    /// <summary>The first atom of this one's own list of another kind, and where it is.</summary>
    public bool TryGetUnEqualConnectionPosition(out Vector3 secondAtomPosition)
    {
        foreach (var other in _connections)
        {
            if (other.type == type) continue;
            secondAtomPosition = other.Transform.Position;
            return true;
        }
        secondAtomPosition = Vector3.Zero;
        return false;
    }

    public void OnDeselect()
    {
    }

    protected override void OnCreate()
    {
        _selectable = GetComponent<Selectable>();
        _renderer = GetComponentInChildren<MeshRenderer>();
        _picked = Picked;
        _dropped = Dropped;
    }

    protected override void OnEnable()
    {
        if (_selectable is null) return;
        _selectable.Selected += _picked;
        _selectable.Deselected += _dropped;
    }

    protected override void OnDisable()
    {
        if (_selectable is null) return;
        _selectable.Selected -= _picked;
        _selectable.Deselected -= _dropped;
    }

    protected override void OnDestroy() => _glide.Kill();

    private void Arrived() => isAvailableForSwap = true;

    private void Picked(Finger? finger)
    {
        if (_renderer is not null) _renderer.Outline = true;
    }

    private void Dropped()
    {
        if (_renderer is not null) _renderer.Outline = false;
        OnDeselect();
    }
}
