namespace WardDays.Platform.Animation;

/// <summary>
/// One curve of a clip and what it drives: <see cref="Path"/> names a descendant of the animator's object by child
/// names ("Jaw/Tip"; empty for the animator's object itself), <see cref="Property"/> what to set there, with the
/// material property name or the material slot / blend-shape index where the property needs one.
/// </summary>
public sealed record ClipBinding(string Path, ClipProperty Property, AnimationCurve Curve, string? PropertyName = null, int Index = 0);
