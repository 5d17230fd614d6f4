using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Physics;

namespace WardDays.Game.Treatments.Dentistry;

/// <summary>
/// One germ on a dirty tooth. It sits still until the scaler ("MessCleaner") touches it; then it is knocked off: it
/// leaves the tooth (the germs it carried stay behind), falls with a push along its forward axis, and is cleared away
/// once it has fallen out of sight.
/// </summary>
public sealed class MessOnTooth : Component
{
    public const float MinDrag = 0f;
    public const float MaxDrag = 20f;

    /// <summary>The push of a knocked-off germ, a whole number in [<see cref="MinForce"/>, <see cref="MaxForce"/>).</summary>
    public const int MinForce = 150;
    public const int MaxForce = 250;

    /// <summary>A knocked-off germ is gone after this long, or once it has fallen <see cref="FallDepth"/> below where it sat.</summary>
    public const float DebrisLifetime = 3f;
    public const float FallDepth = 3f;

    /// <summary>Where a knocked-off germ goes, so hiding the tooth's germs layer does not hide it in flight; its own parent when none is given.</summary>
    public Transform? looseParent;

    public bool isRemoved;

    private Rigidbody? _rg;

    /// <summary>Raised each time the germ is knocked off; its listener stays.</summary>
    public event Action? OnRemove;

    /// <summary>The germ's body: still, without gravity, with a drag drawn in [0, 20]; and its trigger box.</summary>
    public void Init() => _rg = ToothTrigger.Add(SceneObject, GameRandom.Range(MinDrag, MaxDrag)).Body;

    /// <summary>Knocks the germ off: it falls, pushed along its forward axis, and the tooth hears of it.</summary>
    public void Remove()
    {
        Loosen();
        if (_rg is not null)
        {
            _rg.useGravity = true;
            _rg.AddForce(Transform.Forward * GameRandom.Range(MinForce, MaxForce));
        }
        isRemoved = true;
        Debris.Mark(SceneObject, Transform.Position.Y - FallDepth, DebrisLifetime);
        OnRemove?.Invoke();
    }

    /// <summary>The scaler knocks the germ off with a little pop; the germs that fall with a repair fall quietly.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (isRemoved || !other.SceneObject.CompareTag(Consts.messCleaner)) return;
        Sound.Play(SoundCues.Pop, DentistrySounds.GermPopVolume, DentistrySounds.GermPopPitch);
        Remove();
    }

    /// <summary>The germ leaves the tooth; germs that sat on it stay where they are, on the tooth.</summary>
    private void Loosen()
    {
        var parent = Transform.Parent;
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i);
            if (child.SceneObject.GetComponent<MessOnTooth>() is { isRemoved: false }) child.SetParent(parent, worldPositionStays: true);
        }
        Transform.SetParent(looseParent ?? parent, worldPositionStays: true);
    }
}
