namespace WardDays.Platform.UI;

/// <summary>Space kept free inside a layout group's edges, in canvas units.</summary>
public struct Padding(float left, float right, float top, float bottom)
{
    public float Left = left;
    public float Right = right;
    public float Top = top;
    public float Bottom = bottom;

    public static Padding All(float value) => new(value, value, value, value);

    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;
}
