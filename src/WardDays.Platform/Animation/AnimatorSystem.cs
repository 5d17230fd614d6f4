namespace WardDays.Platform.Animation;

/// <summary>
/// The host's enabled animators, advanced once per frame after the updates and routines and before the tweens. An
/// animator switched off during the pass leaves a hole and one switched on waits for the next frame, so the pass never
/// skips or repeats one.
/// </summary>
public sealed class AnimatorSystem
{
    private Animator?[] _items = new Animator?[32];
    private int _count;
    private int _holes;

    public int Count => _count - _holes;

    internal void Add(Animator animator)
    {
        if (animator._systemSlot >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        animator._systemSlot = _count;
        _items[_count++] = animator;
    }

    internal void Remove(Animator animator)
    {
        var slot = animator._systemSlot;
        if (slot < 0) return;
        _items[slot] = null;
        animator._systemSlot = -1;
        _holes++;
    }

    internal void Advance(float deltaTime)
    {
        var count = _count;
        for (var i = 0; i < count; i++)
        {
            var animator = _items[i];
            if (animator is null) continue;
            try
            {
                animator.Advance(deltaTime);
            }
            catch (Exception e)
            {
                Log.Exception(e, animator);
            }
        }
        Compact();
    }

    private void Compact()
    {
        if (_holes == 0) return;
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var animator = _items[read];
            if (animator is null) continue;
            animator._systemSlot = write;
            _items[write++] = animator;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
