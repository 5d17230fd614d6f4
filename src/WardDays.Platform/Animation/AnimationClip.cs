using WardDays.Platform.Assets;

namespace WardDays.Platform.Animation;

/// <summary>
/// Keyframe curves on an animator's object and its descendants (transforms, material properties, blend shapes, active
/// flags), and named events at times. Its length is the last key's or event's time unless set longer.
/// </summary>
public sealed class AnimationClip : Asset
{
    private float _length;

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public bool Loop { get; set; }
    public List<ClipBinding> Bindings { get; } = [];
    public List<AnimationEvent> Events { get; } = [];

    public float Length
    {
        get
        {
            var length = _length;
            foreach (var binding in Bindings) length = MathF.Max(length, binding.Curve.Duration);
            foreach (var e in Events) length = MathF.Max(length, e.Time);
            return MathF.Max(length, 1e-3f);
        }
        set => _length = MathF.Max(0f, value);
    }

    public AnimationClip Curve(string path, ClipProperty property, AnimationCurve curve, string? propertyName = null, int index = 0)
    {
        Bindings.Add(new ClipBinding(path, property, curve, propertyName, index));
        return this;
    }

    public AnimationClip Event(AnimationEvent animationEvent)
    {
        Events.Add(animationEvent);
        return this;
    }
}
