using System.Numerics;

namespace WardDays.Platform;

/// <summary>
/// Copies of one template kept for reuse, for what is spawned and removed all through play (runner pieces, garments,
/// the hosts of particle bursts), so play does not pay for a copy each time. <see cref="Get(Transform?)"/> hands out a
/// copy, switched on where it is wanted; <see cref="Release"/> puts it back, switched off. A copy comes back as it was
/// left: its components hear OnDisable and OnEnable again but never OnCreate, so what they change in play they set
/// up again in OnEnable. The pool is a switched-off scene object that holds the idle copies; it and they go with the
/// scene.
/// </summary>
public sealed class TemplatePool : Component
{
    /// <summary>What is copied.</summary>
    public SceneObject? template;

    private readonly Stack<SceneObject> _idle = new();
    private readonly HashSet<SceneObject> _handedOut = new(ReferenceEqualityComparer.Instance);

    /// <summary>Copies waiting to be handed out.</summary>
    public int IdleCount => _idle.Count;

    /// <summary>Copies handed out and not yet released.</summary>
    public int InUseCount => _handedOut.Count;

    /// <summary>A pool of <paramref name="template"/> in the active scene, with <paramref name="prewarm"/> copies made up front.</summary>
    public static TemplatePool Create(SceneObject template, int prewarm = 0)
    {
        ArgumentNullException.ThrowIfNull(template);
        var holder = new SceneObject($"Pool of {template.Name}");
        holder.SetActive(false);
        var pool = holder.AddComponent<TemplatePool>();
        pool.template = template;
        pool.Prewarm(prewarm);
        return pool;
    }

    /// <summary>Makes copies until <paramref name="count"/> are idle; they stay switched off, so nothing in them runs yet.</summary>
    public void Prewarm(int count)
    {
        while (_idle.Count < count) _idle.Push(SceneObject.Instantiate(Template, Transform));
    }

    /// <summary>A copy under <paramref name="parent"/> (or at the root of the scene) at the template's local pose, switched on.</summary>
    public SceneObject Get(Transform? parent = null)
    {
        var copy = Take();
        var source = Template.Transform;
        copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.SetLocalPositionAndRotation(source.LocalPosition, source.LocalRotation);
        copy.Transform.LocalScale = source.LocalScale;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>A copy placed at a world pose under <paramref name="parent"/> (or at the root of the scene), switched on.</summary>
    public SceneObject Get(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = Take();
        copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.SetPositionAndRotation(position, rotation);
        copy.Transform.LocalScale = Template.Transform.LocalScale;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Switches <paramref name="copy"/> off and keeps it for the next <see cref="Get(Transform?)"/>; a copy released twice is kept once.</summary>
    public void Release(SceneObject copy)
    {
        if (!_handedOut.Remove(copy))
        {
            if (copy.Transform.Parent != Transform)
                throw new InvalidOperationException($"{copy.Name} did not come from the pool of {Template.Name}.");
            return;
        }
        if (copy.IsDestroyed) return;
        copy.Transform.SetParent(Transform, worldPositionStays: false);
        _idle.Push(copy);
    }

    private SceneObject Template => template ?? throw new InvalidOperationException($"{Name} has no template to copy.");

    /// <summary>An idle copy (a destroyed one, gone with its parent say, is dropped) or a new one, switched off so that it wakes only once placed.</summary>
    private SceneObject Take()
    {
        SceneObject? copy = null;
        while (_idle.Count > 0 && copy is null)
        {
            var candidate = _idle.Pop();
            if (!candidate.IsDestroyed) copy = candidate;
        }
        copy ??= SceneObject.Instantiate(Template, Transform);
        copy.SetActive(false);
        _handedOut.Add(copy);
        return copy;
    }
}
