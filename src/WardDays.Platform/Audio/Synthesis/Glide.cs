namespace WardDays.Platform.Audio.Synthesis;

/// <summary>A value that moves from <see cref="From"/> to <see cref="To"/> over <see cref="Time"/> seconds and stays there.</summary>
public readonly record struct Glide(float From, float To, float Time, GlideShape Shape = GlideShape.Exponential)
{
    public static Glide Steady(float value) => new(value, value, 0f);

    public static implicit operator Glide(float value) => Steady(value);

    public bool IsSteady => Time <= 0f || From == To;

    public float At(float t)
    {
        if (IsSteady) return To;
        var x = Math.Clamp(t / Time, 0f, 1f);
        if (Shape == GlideShape.Linear || From <= 0f || To <= 0f) return From + (To - From) * x;
        return From * MathF.Exp(MathF.Log(To / From) * x);
    }
}
