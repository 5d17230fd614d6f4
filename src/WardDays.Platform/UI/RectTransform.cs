using System.Numerics;

namespace WardDays.Platform.UI;

/// <summary>
/// Places a UI element inside its parent's rectangle. The anchors are fractions of the parent (0, 0 bottom-left;
/// 1, 1 top-right): equal anchors pin a point, different anchors stretch. <see cref="anchoredPosition"/> moves the
/// pivot from the anchor point; <see cref="sizeDelta"/> is the size beyond the anchors' span. The scene object's
/// local scale and z rotation (degrees) apply about the pivot when drawn and hit-tested.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => anchoredPosition = value;
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    /// <summary>Pins the element to one anchor point of its parent with a fixed size.</summary>
    public RectTransform Pin(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Stretches the element over its parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        return this;
    }

    /// <summary>The parent's rectangle (or the canvas), in canvas units.</summary>
    public Rect ParentRect
    {
        get
        {
            var parent = Transform.Parent;
            if (parent is null) return CanvasRect();
            var parentRect = parent.SceneObject.GetComponent<RectTransform>();
            if (parentRect is not null) return parentRect.Rect;
            return parent.SceneObject.GetComponent<Canvas>() is { } canvas ? new Rect(0, 0, canvas.Size.X, canvas.Size.Y) : CanvasRect();
        }
    }

    /// <summary>This element's rectangle in canvas units, before scale and rotation.</summary>
    public Rect Rect
    {
        get
        {
            var parent = ParentRect;
            var min = parent.Min + parent.Size * anchorMin;
            var max = parent.Min + parent.Size * anchorMax;
            var size = max - min + sizeDelta;
            var anchorPoint = min + (max - min) * pivot;
            var pivotPosition = anchorPoint + anchoredPosition;
            var origin = pivotPosition - size * pivot;
            return new Rect(origin.X, origin.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot in canvas units.</summary>
    public Vector2 PivotPosition
    {
        get
        {
            var rect = Rect;
            return rect.Min + rect.Size * pivot;
        }
    }

    /// <summary>The combined scale of this element and its UI parents.</summary>
    public Vector2 WorldScale
    {
        get
        {
            var scale = Vector2.One;
            for (var t = Transform; t is not null && t.SceneObject.GetComponent<Canvas>() is null; t = t.Parent)
                scale *= new Vector2(t.LocalScale.X, t.LocalScale.Y);
            return scale;
        }
    }

    /// <summary>The canvas this element draws on.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>Whether a point in canvas units lands on this element as drawn (scale and rotation of the chain applied).</summary>
    public bool Contains(Vector2 canvasPoint) => Rect.Contains(CanvasToLocal(canvasPoint));

    /// <summary>Undoes the scale and rotation of every element from the canvas down to this one, about their pivots.</summary>
    internal Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        for (var t = Transform.Parent; t is not null && t.SceneObject.GetComponent<Canvas>() is null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectTransform>() is not { } parentRect) continue;
            canvasPoint = parentRect.CanvasToLocal(canvasPoint);
            break;
        }
        return InverseLocalPoint(canvasPoint);
    }

    internal Vector2 InverseLocalPoint(Vector2 point)
    {
        var pivotPosition = PivotPosition;
        var offset = point - pivotPosition;
        var angle = -Transform.LocalEulerAngles.Z * GameMath.Deg2Rad;
        var (sin, cos) = MathF.SinCos(angle);
        offset = new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        var scale = Transform.LocalScale;
        offset = new Vector2(MathF.Abs(scale.X) < 1e-6f ? 0 : offset.X / scale.X, MathF.Abs(scale.Y) < 1e-6f ? 0 : offset.Y / scale.Y);
        return pivotPosition + offset;
    }

    private Rect CanvasRect() =>
        Canvas is { } canvas ? new Rect(0, 0, canvas.Size.X, canvas.Size.Y) : new Rect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
}
