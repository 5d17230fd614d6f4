using WardDays.Platform.Assets;

namespace WardDays.Platform.Rendering;

/// <summary>
/// How a surface looks: a base colour (the property "_BaseColor"), an optional texture, and named float, int, colour
/// and texture properties that game code and animations read and write. A transparent material honours its alpha and
/// is drawn after the opaque ones, back to front.
/// </summary>
public sealed class Material : Asset
{
    public const string BaseColorProperty = "_BaseColor";
    public const string MainTextureProperty = "_BaseMap";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);

    public Material(string name, Color color)
    {
        Name = name;
        _colors[BaseColorProperty] = color;
    }

    public Material(Material source)
    {
        Name = source.Name;
        Transparent = source.Transparent;
        Unlit = source.Unlit;
        DoubleSided = source.DoubleSided;
        RenderQueue = source.RenderQueue;
        foreach (var (k, v) in source._floats) _floats[k] = v;
        foreach (var (k, v) in source._ints) _ints[k] = v;
        foreach (var (k, v) in source._colors) _colors[k] = v;
        foreach (var (k, v) in source._textures) _textures[k] = v;
    }

    public Color Color
    {
        get => GetColor(BaseColorProperty);
        set => SetColor(BaseColorProperty, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>Drawn after opaque surfaces, sorted back to front, with its alpha.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores the light: shown at its own colour (markers, screens, glows).</summary>
    public bool Unlit { get; set; }

    public bool DoubleSided { get; set; }

    /// <summary>Order among transparent materials at the same distance, and overlays drawn last (higher is later).</summary>
    public int RenderQueue { get; set; }

    public bool HasProperty(string name) => _floats.ContainsKey(name) || _ints.ContainsKey(name) || _colors.ContainsKey(name) || _textures.ContainsKey(name);

    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;
    public void SetFloat(string name, float value) => _floats[name] = value;
    public int GetInt(string name, int fallback = 0) => _ints.TryGetValue(name, out var v) ? v : fallback;
    public void SetInt(string name, int value) => _ints[name] = value;
    public Color GetColor(string name) => _colors.TryGetValue(name, out var v) ? v : Color.White;
    public void SetColor(string name, Color value) => _colors[name] = value;
    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var v) ? v : null;
    public void SetTexture(string name, Texture? value) => _textures[name] = value;

    public override string ToString() => $"{Name} ({Color})";
}
