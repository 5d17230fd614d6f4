using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;

namespace WardDays.Game.Treatment;

/// <summary>A by-stander in a room, who dances when a pharmacy or laboratory level ends.</summary>
public sealed class Human : Component
{
    [Authored]
    private Animator? _animator;

    public void Dance() => _animator?.SetTrigger(Consts.DanceTrigger);

    protected override void OnCreate() => _animator ??= GetComponentInChildren<Animator>(includeInactive: true);
}
