/*
 * The constructor looks up paths and components once and keeps the results in arrays parallel to
 * the clip's bindings, so Sample only walks indices. Sample then works in two passes: the first
 * evaluates the curves and writes positions, scales, blend shapes, active flags and material
 * values through Write, but only collects Euler angles; the second turns those angles into one
 * rotation per transform. Blend applies the weight to plain numbers and Slerp applies it to
 * rotations. The collected angles live in a buffer reused between calls, so one instance must not
 * be sampled by two threads at once.
 */
using System.Numerics;
using WardDays.Platform.Rendering;

namespace WardDays.Platform.Animation;

/// <summary>
/// A clip tied to one animator's objects: each curve's target found once by its path. Sampling writes every curve's
/// value at a time; with a weight below 1 it moves each property only that share of the way from where it is, which
/// is how a transition cross-fades. Euler curves of one transform are combined into one rotation, and channels the
/// clip does not animate keep the angles the object had when the clip was bound.
/// </summary>
internal sealed class BoundClip
{
    private readonly ClipBinding[] _bindings;
    /// <summary>
    /// Parallel to _bindings; null where the path or the needed component was not found, which
    /// makes Sample skip that curve.
    /// </summary>
    private readonly Component?[] _targets;
    /// <summary>
    /// For an Euler curve, its index into _rotated, _restEuler and _euler; -1 for other curves.
    /// </summary>
    private readonly int[] _rotationSlot;
    private readonly Transform[] _rotated;
    private readonly Vector3[] _restEuler;
    /// <summary>
    /// Scratch angles, reset from _restEuler at the start of each Sample.
    /// </summary>
    private readonly Vector3[] _euler;

    public BoundClip(AnimationClip clip, Transform root)
    {
        Clip = clip;
        _bindings = [.. clip.Bindings];
        _targets = new Component?[_bindings.Length];
        _rotationSlot = new int[_bindings.Length];
        var rotated = new List<Transform>();
        for (var i = 0; i < _bindings.Length; i++)
        {
            var binding = _bindings[i];
            var transform = binding.Path.Length == 0 ? root : root.Find(binding.Path);
            // Write casts to the component type chosen here, so the two switches must agree. The
            // range patterns depend on the declaration order of ClipProperty.
            _targets[i] = transform is null ? null : binding.Property switch
            {
                ClipProperty.BlendShapeWeight => transform.GetComponent<SkinnedMeshRenderer>(),
                >= ClipProperty.MaterialFloat and <= ClipProperty.MaterialColorA => transform.GetComponent<MeshRenderer>(),
                _ => transform,
            };
            if (_targets[i] is null) Log.Warning($"Clip \"{clip.Name}\" animates {binding.Property} at \"{binding.Path}\", which {root.SceneObject.Path} does not have; that curve is skipped.", root);
            _rotationSlot[i] = -1;
            if (_targets[i] is Transform t && binding.Property is >= ClipProperty.LocalEulerX and <= ClipProperty.LocalEulerZ)
            {
                // Curves of one transform share a slot: if X and Z curves drive the first rotated
                // transform, both get slot 0 and Y stays at its rest angle.
                var slot = rotated.IndexOf(t);
                if (slot < 0)
                {
                    slot = rotated.Count;
                    rotated.Add(t);
                }
                _rotationSlot[i] = slot;
            }
        }
        _rotated = [.. rotated];
        _restEuler = new Vector3[_rotated.Length];
        _euler = new Vector3[_rotated.Length];
        for (var i = 0; i < _rotated.Length; i++) _restEuler[i] = _rotated[i].LocalEulerAngles;
        var events = clip.Events.ToArray();
        // Sorts the copy, leaving the clip's own order alone. Array.Sort is not stable, so events
        // with equal times may come out in either order.
        Array.Sort(events, static (a, b) => a.Time.CompareTo(b.Time));
        SortedEvents = events;
    }

    public AnimationClip Clip { get; }

    /// <summary>The clip's events in time order, so the ones passed in one frame run in the order they happen.</summary>
    public AnimationEvent[] SortedEvents { get; }

    public void Sample(float time, float weight)
    {
        for (var i = 0; i < _euler.Length; i++) _euler[i] = _restEuler[i];
        for (var i = 0; i < _bindings.Length; i++)
        {
            if (_targets[i] is not { } target || target.IsDestroyed) continue;
            var binding = _bindings[i];
            var value = binding.Curve.Evaluate(time);
            if (_rotationSlot[i] >= 0)
            {
                // No weight is applied yet, because the blend needs the whole rotation rather than
                // single angles.
                ref var e = ref _euler[_rotationSlot[i]];
                if (binding.Property == ClipProperty.LocalEulerX) e.X = value;
                else if (binding.Property == ClipProperty.LocalEulerY) e.Y = value;
                else e.Z = value;
                continue;
            }
            Write(target, binding, value, weight);
        }
        for (var i = 0; i < _rotated.Length; i++)
        {
            var t = _rotated[i];
            if (t.IsDestroyed) continue;
            var rotation = GameMath.Euler(_euler[i]);
            t.LocalRotation = weight >= 1f ? rotation : Quaternion.Slerp(t.LocalRotation, rotation, weight);
        }
    }

    private static void Write(Component target, ClipBinding binding, float value, float weight)
    {
        switch (binding.Property)
        {
            case ClipProperty.LocalPositionX or ClipProperty.LocalPositionY or ClipProperty.LocalPositionZ:
            {
                var t = (Transform)target;
                // The subtraction gives axis 0, 1 or 2 because X, Y and Z are declared in a row;
                // LocalPositionZ gives 2.
                t.LocalPosition = WithAxis(t.LocalPosition, binding.Property - ClipProperty.LocalPositionX, value, weight);
                break;
            }
            case ClipProperty.LocalScaleX or ClipProperty.LocalScaleY or ClipProperty.LocalScaleZ:
            {
                var t = (Transform)target;
                t.LocalScale = WithAxis(t.LocalScale, binding.Property - ClipProperty.LocalScaleX, value, weight);
                break;
            }
            case ClipProperty.BlendShapeWeight:
            {
                var skinned = (SkinnedMeshRenderer)target;
                skinned.SetBlendShapeWeight(binding.Index, Blend(skinned.GetBlendShapeWeight(binding.Index), value, weight));
                break;
            }
            case ClipProperty.Active:
                // A flag cannot be partly set, so below half weight the object keeps its current
                // state.
                if (weight >= 0.5f) target.SceneObject.SetActive(value >= 0.5f);
                break;
            default:
                WriteMaterial((MeshRenderer)target, binding, value, weight);
                break;
        }
    }

    private static void WriteMaterial(MeshRenderer renderer, ClipBinding binding, float value, float weight)
    {
        var materials = renderer.Materials;
        // The cast turns a negative index into a huge one, so a single comparison rejects both
        // ends; an empty slot is skipped too.
        if ((uint)binding.Index >= (uint)materials.Length || materials[binding.Index] is not { } material) return;
        var name = binding.PropertyName ?? material.ColorProperty;
        if (binding.Property == ClipProperty.MaterialFloat)
        {
            material.SetFloat(name, Blend(material.GetFloat(name), value, weight));
            return;
        }
        var c = material.GetColor(name);
        // Changes one channel and keeps the rest, so separate R, G, B and A curves build on each
        // other's writes.
        material.SetColor(name, binding.Property switch
        {
            ClipProperty.MaterialColorR => c with { R = Blend(c.R, value, weight) },
            ClipProperty.MaterialColorG => c with { G = Blend(c.G, value, weight) },
            ClipProperty.MaterialColorB => c with { B = Blend(c.B, value, weight) },
            _ => c with { A = Blend(c.A, value, weight) },
        });
    }

    private static Vector3 WithAxis(Vector3 v, int axis, float value, float weight)
    {
        if (axis == 0) v.X = Blend(v.X, value, weight);
        else if (axis == 1) v.Y = Blend(v.Y, value, weight);
        else v.Z = Blend(v.Z, value, weight);
        return v;
    }

    /// <summary>
    /// From 10 towards 20 at weight 0.25 gives 12.5. Full weight returns the value itself, free of
    /// rounding.
    /// </summary>
    private static float Blend(float current, float value, float weight) => weight >= 1f ? value : current + (value - current) * weight;
}
