/*
 * Looks for the regular DejaVu Sans at a few fixed paths and for the bold file beside it, then
 * rasterises what it finds into glyph atlases. The constructor settles both fonts once, and
 * raylib's window must be open by then, because loading a font creates a texture. Regular and Bold
 * may hold the same font, which Dispose allows for.
 */
using Raylib_cs;
using WardDays.Platform;

namespace WardDays.Desktop.Rendering;

/// <summary>DejaVu Sans (regular and bold) when the system has it, raylib's built-in font otherwise.</summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>
    /// Pixel height the glyphs are rasterised at; text of other sizes is scaled from this atlas,
    /// which the bilinear filter set in Load smooths.
    /// </summary>
    private const int AtlasSize = 72;

    private static readonly string[] RegularPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
    ];

    /// <summary>
    /// Stays false for raylib's built-in font, which raylib itself frees when the window closes.
    /// </summary>
    private readonly bool _ownsFonts;

    public FontSet()
    {
        var regular = RegularPaths.FirstOrDefault(File.Exists);
        if (regular is null)
        {
            Log.Warning("DejaVu Sans was not found; texts use the built-in font, which shows only plain ASCII.");
            Regular = Bold = Raylib.GetFontDefault();
            return;
        }
        var codepoints = Codepoints();
        Regular = Load(regular, codepoints);
        var boldPath = regular.Replace("DejaVuSans.ttf", "DejaVuSans-Bold.ttf", StringComparison.Ordinal);
        Bold = File.Exists(boldPath) ? Load(boldPath, codepoints) : Regular;
        _ownsFonts = true;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>Spacing between letters as a fraction of the size.</summary>
    public static float Spacing(float fontSize) => fontSize * 0.02f;

    public void Dispose()
    {
        if (!_ownsFonts) return;
        Raylib.UnloadFont(Regular);
        // Without a bold file, Bold is a copy of Regular with the same texture id, and unloading
        // both would free the same memory twice.
        if (Bold.Texture.Id != Regular.Texture.Id) Raylib.UnloadFont(Bold);
    }

    private static Font Load(string path, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>Everything the game's texts use: ASCII, Latin-1, typographic punctuation, money and a few symbols.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2713, 0x2714, 0x2716, 0x271A]);
        return [.. list];
    }
}
