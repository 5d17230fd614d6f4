namespace WardDays.Platform.Rendering;

/// <summary>A value drawn anew for each particle, evenly between <see cref="Min"/> and <see cref="Max"/>.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public ValueRange(float value)
        : this(value, value)
    {
    }

    public float Pick(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);

    public static implicit operator ValueRange(float value) => new(value);
}
