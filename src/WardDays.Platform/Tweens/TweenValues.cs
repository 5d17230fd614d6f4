/*
 * Turns a tween's eased progress into a value on what it drives, with one switch branch per kind
 * of property. Capture has to run before Write or Distance, since both work from the end points
 * held on the tween: FromRotation and ToRotation for rotations, From and To for the rest. Float
 * and int values are the exception, as Capture leaves their end points as they stand. Single
 * numbers travel in X, positions and scales in X, Y and Z, and colours as R, G, B, A across all
 * four components.
 */
using System.Numerics;
using WardDays.Platform.Cameras;
using WardDays.Platform.Rendering;
using WardDays.Platform.UI;

namespace WardDays.Platform.Tweens;

/// <summary>Reads the start value of what a tween drives and writes the value at a point of its progress.</summary>
internal static class TweenValues
{
    /// <summary>Takes the start from the target as it is now, and the end from the given value (added to the start when relative).</summary>
    public static void Capture(TweenCore t)
    {
        switch (t.Property)
        {
            case TweenProperty.Rotation:
            case TweenProperty.LocalRotation:
                var transform = (Transform)t.Target!;
                t.FromRotation = t.Property == TweenProperty.Rotation ? transform.Rotation : transform.LocalRotation;
                // The given turn is multiplied on the right, so a relative rotation is made about
                // the object's own starting axes; normalizing keeps rounding error from building
                // up in the end point.
                t.ToRotation = t.Relative ? Quaternion.Normalize(t.FromRotation * t.GivenRotation) : t.GivenRotation;
                return;
            case TweenProperty.FloatValue:
            case TweenProperty.IntValue:
                // A setter cannot be read back, so From and To must already be on the tween; Given
                // and Relative play no part here.
                return;
        }
        // The target is read afresh on each call, so a relative tween captured again travels on
        // from wherever the target stands by then. Starting at X = 3 with Given 2, it ends at 5;
        // an absolute one ends at 2.
        t.From = Read(t);
        t.To = t.Relative ? t.From + t.Given : t.Given;
    }

    /// <summary>
    /// The eased value is not clamped here, so an easing that goes past 1 carries linear values
    /// beyond their end. A Sequence matches no case and writes nothing.
    /// </summary>
    public static void Write(TweenCore t, float eased)
    {
        switch (t.Property)
        {
            case TweenProperty.Position:
                ((Transform)t.Target!).Position = Lerp3(t, eased);
                break;
            case TweenProperty.LocalPosition:
                ((Transform)t.Target!).LocalPosition = Lerp3(t, eased);
                break;
            // Slerp takes the shorter arc, so a turn of 270 degrees is shown as 90 degrees the
            // other way.
            case TweenProperty.Rotation:
                ((Transform)t.Target!).Rotation = Quaternion.Slerp(t.FromRotation, t.ToRotation, eased);
                break;
            case TweenProperty.LocalRotation:
                ((Transform)t.Target!).LocalRotation = Quaternion.Slerp(t.FromRotation, t.ToRotation, eased);
                break;
            case TweenProperty.LocalScale:
                ((Transform)t.Target!).LocalScale = Lerp3(t, eased);
                break;
            case TweenProperty.MaterialColor:
                var c = Vector4.Lerp(t.From, t.To, eased);
                t.Material!.SetColor(t.PropertyName!, new Color(c.X, c.Y, c.Z, c.W));
                break;
            case TweenProperty.MaterialAlpha:
                // The colour is read again on each write and only A is replaced, so red, green and
                // blue changed meanwhile by other code or another tween are kept.
                t.Material!.SetColor(t.PropertyName!, t.Material.GetColor(t.PropertyName!) with { A = Lerp1(t, eased) });
                break;
            case TweenProperty.MaterialFloat:
                t.Material!.SetFloat(t.PropertyName!, Lerp1(t, eased));
                break;
            case TweenProperty.BlendShapeWeight:
                ((SkinnedMeshRenderer)t.Target!).SetBlendShapeWeight(t.Index, Lerp1(t, eased));
                break;
            case TweenProperty.FieldOfView:
                // Either camera type may be the target; anything else fails the cast below.
                if (t.Target is VirtualCamera view) view.FieldOfView = Lerp1(t, eased);
                else ((Camera)t.Target!).FieldOfView = Lerp1(t, eased);
                break;
            case TweenProperty.AnchoredPosition:
                var p = Lerp3(t, eased);
                ((RectTransform)t.Target!).anchoredPosition = new Vector2(p.X, p.Y);
                break;
            case TweenProperty.GraphicColor:
                var g = Vector4.Lerp(t.From, t.To, eased);
                ((Graphic)t.Target!).color = new Color(g.X, g.Y, g.Z, g.W);
                break;
            case TweenProperty.GraphicAlpha:
                var graphic = (Graphic)t.Target!;
                graphic.color = graphic.color with { A = Lerp1(t, eased) };
                break;
            case TweenProperty.GroupAlpha:
                ((CanvasGroup)t.Target!).alpha = Lerp1(t, eased);
                break;
            case TweenProperty.FloatValue:
                // Going through the runner means an exception in the setter is logged instead of
                // ending the pass over the other tweens, and a null setter is skipped.
                t.Runner.Invoke(t.FloatSetter, Lerp1(t, eased));
                break;
            case TweenProperty.IntValue:
                // Halves go to the even neighbour: from 0 to 5 at 0.5 the value is 2.5 and 2 is
                // set, while 3.5 would set 4. The setter runs on each write, even if the rounded
                // number is the same as before.
                t.Runner.Invoke(t.IntSetter, (int)MathF.Round(Lerp1(t, eased), MidpointRounding.ToEven));
                break;
        }
    }

    /// <summary>How far the tween travels, for speed-based durations: metres, degrees, or units of the value.</summary>
    public static float Distance(TweenCore t) => t.Property switch
    {
        TweenProperty.Rotation or TweenProperty.LocalRotation => GameMath.Angle(t.FromRotation, t.ToRotation),
        TweenProperty.MaterialColor => Vector4.Distance(t.From, t.To),
        TweenProperty.GraphicColor => Vector4.Distance(t.From, t.To),
        TweenProperty.Position or TweenProperty.LocalPosition or TweenProperty.LocalScale or TweenProperty.AnchoredPosition => Vector3.Distance(Xyz(t.From), Xyz(t.To)),
        _ => MathF.Abs(t.To.X - t.From.X),
    };

    private static Vector4 Read(TweenCore t)
    {
        switch (t.Property)
        {
            case TweenProperty.Position: return new Vector4(((Transform)t.Target!).Position, 0f);
            case TweenProperty.LocalPosition: return new Vector4(((Transform)t.Target!).LocalPosition, 0f);
            case TweenProperty.LocalScale: return new Vector4(((Transform)t.Target!).LocalScale, 0f);
            case TweenProperty.MaterialColor:
                var c = t.Material!.GetColor(t.PropertyName!);
                return new Vector4(c.R, c.G, c.B, c.A);
            case TweenProperty.MaterialAlpha: return new Vector4(t.Material!.GetColor(t.PropertyName!).A, 0f, 0f, 0f);
            case TweenProperty.MaterialFloat: return new Vector4(t.Material!.GetFloat(t.PropertyName!), 0f, 0f, 0f);
            case TweenProperty.BlendShapeWeight: return new Vector4(((SkinnedMeshRenderer)t.Target!).GetBlendShapeWeight(t.Index), 0f, 0f, 0f);
            case TweenProperty.FieldOfView: return new Vector4(t.Target is VirtualCamera view ? view.FieldOfView : ((Camera)t.Target!).FieldOfView, 0f, 0f, 0f);
            case TweenProperty.AnchoredPosition:
                var p = ((RectTransform)t.Target!).anchoredPosition;
                return new Vector4(p.X, p.Y, 0f, 0f);
            case TweenProperty.GraphicColor:
                var g = ((Graphic)t.Target!).color;
                return new Vector4(g.R, g.G, g.B, g.A);
            case TweenProperty.GraphicAlpha: return new Vector4(((Graphic)t.Target!).color.A, 0f, 0f, 0f);
            case TweenProperty.GroupAlpha: return new Vector4(((CanvasGroup)t.Target!).alpha, 0f, 0f, 0f);
            // Capture returns early for rotations and for float and int values, so of the named
            // kinds only Sequence gets here, and it keeps the From it has.
            default: return t.From;
        }
    }

    private static Vector3 Lerp3(TweenCore t, float eased) => Xyz(t.From) + (Xyz(t.To) - Xyz(t.From)) * eased;

    /// <summary>
    /// From 10 to 20, an eased value of 0.5 gives 15 and one of 1.1 gives 21.
    /// </summary>
    private static float Lerp1(TweenCore t, float eased) => t.From.X + (t.To.X - t.From.X) * eased;

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
}
