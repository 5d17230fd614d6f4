namespace WardDays.Platform.Persistence;

/// <summary>One entry of a store: its kind and the value of that kind.</summary>
public readonly record struct StoredValue(StoredKind Kind, int Int, float Float, string? Text)
{
    public static StoredValue Of(int value) => new(StoredKind.Int, value, 0f, null);
    public static StoredValue Of(float value) => new(StoredKind.Float, 0, value, null);
    public static StoredValue Of(string value) => new(StoredKind.String, 0, 0f, value);

    // Floats compare by their bits: storing -0 over 0 is a change worth saving, and a NaN equals itself.
    public bool Equals(StoredValue other) =>
        Kind == other.Kind && Int == other.Int && FloatBits == other.FloatBits && string.Equals(Text, other.Text, StringComparison.Ordinal);

    public override int GetHashCode() => HashCode.Combine(Kind, Int, FloatBits, Text);

    private int FloatBits => BitConverter.SingleToInt32Bits(Float);
}
