using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Minigames.Psychology;

/// <summary>
/// One piece of the emoji grid: its face, its neighbours (the pieces whose colliders lie within <see cref="radius"/>),
/// an outline in the grid's right or wrong colour while it is in the chain, and its pop: the pop animation, a burst
/// at its end, and the piece gone a moment later. A popped piece takes no more part in the game: its collider goes off
/// at once, so it can neither be picked again nor count as anyone's neighbour while it fades.
/// </summary>
public sealed class Emoji : Component
{
    public const string SelectTrigger = "Select";
    public const string DeselectTrigger = "Deselect";
    public const string PopTrigger = "OnPop";

    /// <summary>Seconds a popped piece stays before it is destroyed.</summary>
    public const float PoppedLifetime = 2f;

    public EmojiType emojiType;
    public Animator? animator;

    /// <summary>The layers searched for neighbours (the pieces' layer).</summary>
    public int layerMask;

    /// <summary>How far around the piece, in world units, a neighbour's collider may be.</summary>
    public float radius = 0.74f;

    /// <summary>The neighbours the last search found.</summary>
    public List<Collider> neighbors = [];

    public bool isSelected;

    /// <summary>The renderer outlined while the piece is in the chain.</summary>
    public MeshRenderer? outlineEffect;

    /// <summary>How far the outline stands out from the piece, in world units.</summary>
    public float outlineWidth = 0.035f;

    public ParticleSystem? _rightPopParticleSystem;
    public ParticleSystem? _wrongPopParticleSystem;
    public ParticleSystem? currentPopParticleSystem;

    private readonly List<Emoji> _matched = [];
    private EmojiGrid? _emojiGrid;
    private Collider? _collider;
    private EmojiPopBehavior? _popBehavior;
    private Action? _playPopParticle;

    /// <summary>The grid the piece plays on.</summary>
    public EmojiGrid? Grid => _emojiGrid;

    /// <summary>The collider the finger and the neighbour searches find.</summary>
    public Collider? Collider => _collider ??= GetComponent<Collider>();

    /// <summary>True from the pop on.</summary>
    public bool IsPopped { get; private set; }

    public void DoWhenSelectedBehavior()
    {
        PlaySelectAnimation();
        if (outlineEffect is not null) outlineEffect.Outline = true;
        isSelected = true;
    }

    public void DoWhenDeselectedBehavior()
    {
        PlayDeselectAnimation();
        if (outlineEffect is not null) outlineEffect.Outline = false;
        isSelected = false;
    }

    public void PlaySelectAnimation() => animator?.SetTrigger(SelectTrigger);

    public void PlayDeselectAnimation() => animator?.SetTrigger(DeselectTrigger);

    /// <summary>Offers the piece to its grid's chain (the finger is over it).</summary>
    public void AddToObserverList() => _emojiGrid?.CheckInObserverList(this);

    /// <summary>Every collider on the pieces' layers within <see cref="radius"/>, but the piece's own; kept in <see cref="neighbors"/>.</summary>
    public List<Collider> FindNeighbors()
    {
        neighbors.Clear();
        Physics.OverlapSphere(Transform.Position, radius, neighbors, layerMask);
        neighbors.Remove(Collider!);
        return neighbors;
    }

    /// <summary>The neighbouring pieces with this piece's face.</summary>
    public List<Emoji> FindAllMatchedNeighbors()
    {
        _matched.Clear();
        foreach (var collider in FindNeighbors())
            if (collider.GetComponent<Emoji>() is { } other && other != this && other.emojiType == emojiType) _matched.Add(other);
        return _matched;
    }

    /// <summary>Pops the piece: it leaves the game at once, plays its pop and its burst, and is gone <see cref="PoppedLifetime"/> seconds later.</summary>
    public void PopBehaviour()
    {
        IsPopped = true;
        if (Collider is { } collider) collider.Enabled = false;
        if (outlineEffect is not null) outlineEffect.Outline = false;
        animator?.SetTrigger(PopTrigger);
        _popBehavior ??= animator?.GetBehaviour<EmojiPopBehavior>();
        if (_popBehavior is not null) _popBehavior.onAnimationFinishing = _playPopParticle;
        else PlayPopParticle();
        SceneObject.Destroy(PoppedLifetime);
    }

    public void SetCurrentParticleByChoice(bool isRight) => currentPopParticleSystem = isRight ? _rightPopParticleSystem : _wrongPopParticleSystem;

    public void SetRightOutlineColor(Color color) => SetOutlineColor(color);

    public void SetWrongOutlineColor(Color color) => SetOutlineColor(color);

    protected override void OnCreate()
    {
        _emojiGrid = GetComponentInParent<EmojiGrid>() ?? SceneObject.FindFirstObjectOfType<EmojiGrid>();
        _playPopParticle = PlayPopParticle;
        if (outlineEffect is not null) outlineEffect.OutlineWidth = outlineWidth;
    }

    private void SetOutlineColor(Color color)
    {
        if (outlineEffect is not null) outlineEffect.OutlineColor = color;
    }

    private void PlayPopParticle() => currentPopParticleSystem?.Play();
}
