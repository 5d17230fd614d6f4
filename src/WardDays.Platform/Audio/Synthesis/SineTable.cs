namespace WardDays.Platform.Audio.Synthesis;

/// <summary>A sine read from a table with linear interpolation: many times cheaper than computing it, and within a millionth of it.</summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = Build();

    /// <summary>The sine of a phase in cycles (any value; whole cycles are dropped).</summary>
    public static float At(double phase)
    {
        phase -= Math.Floor(phase);
        var x = phase * Size;
        var i = (int)x;
        var fraction = (float)(x - i);
        var a = Table[i];
        return a + (Table[i + 1] - a) * fraction;
    }

    private static float[] Build()
    {
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++) table[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        return table;
    }
}
