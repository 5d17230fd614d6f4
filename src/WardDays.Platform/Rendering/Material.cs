using WardDays.Platform.Assets;

namespace WardDays.Platform.Rendering;

/// <summary>
/// How a surface looks: a colour (the property "_BaseColor" unless <see cref="ColorProperty"/> names another), an
/// optional texture, and named float, int, colour and texture properties that game code and animations read and write.
/// The renderer honours the properties named below; any other is stored for the game and ignored by the renderer. A
/// transparent material honours its alpha and is drawn after the opaque ones, back to front.
/// </summary>
public sealed class Material : Asset
{
    public const string BaseColorProperty = "_BaseColor";
    public const string MainTextureProperty = "_BaseMap";

    /// <summary>Float: above 0 the surface is outlined in its renderer's outline colour (a highlight stroke that content switches on and off).</summary>
    public const string StrokeProperty = "_Stroke";

    /// <summary>Float from 0 to 1: how far the colour is tinted towards <see cref="BloodColorProperty"/> (a gauze pad soaking up blood).</summary>
    public const string BloodAmountProperty = "_BloodAmount";

    /// <summary>Colour that <see cref="BloodAmountProperty"/> tints towards; <see cref="DefaultBloodColor"/> when not set.</summary>
    public const string BloodColorProperty = "_BloodColor";

    /// <summary>Float from 0 (not drawn) to 1: scales the surface's alpha, so a layer (a garment's dirt) fades in and out.</summary>
    public const string OpacityProperty = "_Opacity";

    /// <summary>Int: which tile of a texture cut into <see cref="FlipbookColumnsProperty"/> × <see cref="FlipbookRowsProperty"/> tiles is shown, in reading order from the top-left.</summary>
    public const string FlipbookTileProperty = "_FlipbookTile";
    public const string FlipbookColumnsProperty = "_FlipbookColumns";
    public const string FlipbookRowsProperty = "_FlipbookRows";

    public static readonly Color DefaultBloodColor = Color.FromHex("#9E1B1B");

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private string _colorProperty = BaseColorProperty;

    public Material(string name, Color color)
    {
        Name = name;
        _colors[BaseColorProperty] = color;
    }

    public Material(Material source)
    {
        Name = source.Name;
        _colorProperty = source._colorProperty;
        Transparent = source.Transparent;
        Unlit = source.Unlit;
        DoubleSided = source.DoubleSided;
        RenderQueue = source.RenderQueue;
        foreach (var (k, v) in source._floats) _floats[k] = v;
        foreach (var (k, v) in source._ints) _ints[k] = v;
        foreach (var (k, v) in source._colors) _colors[k] = v;
        foreach (var (k, v) in source._textures) _textures[k] = v;
    }

    /// <summary>The surface's colour: the colour property named by <see cref="ColorProperty"/>.</summary>
    public Color Color
    {
        get => GetColor(_colorProperty);
        set => SetColor(_colorProperty, value);
    }

    /// <summary>
    /// The colour property that is the surface's colour, "_BaseColor" unless the material's look calls it something
    /// else (the tooth's). A property that does not exist yet starts at the current colour, so the look stays as it is.
    /// </summary>
    public string ColorProperty
    {
        get => _colorProperty;
        set
        {
            if (!_colors.ContainsKey(value)) _colors[value] = Color;
            _colorProperty = value;
        }
    }

    /// <summary>
    /// The colour the surface is drawn with: <see cref="Color"/> tinted by the blood amount, its alpha scaled by the
    /// opacity. An alpha of 0 is not drawn at all.
    /// </summary>
    public Color DrawnColor
    {
        get
        {
            var color = Color;
            if (_floats.TryGetValue(BloodAmountProperty, out var blood) && blood > 0f)
            {
                var tint = _colors.TryGetValue(BloodColorProperty, out var bloodColor) ? bloodColor : DefaultBloodColor;
                color = Color.Lerp(color, tint with { A = color.A }, blood);
            }
            if (_floats.TryGetValue(OpacityProperty, out var opacity)) color = color with { A = color.A * GameMath.Clamp01(opacity) };
            return color;
        }
    }

    /// <summary>The stroke is on: the renderer outlines surfaces of this material.</summary>
    public bool IsStroked => _floats.TryGetValue(StrokeProperty, out var stroke) && stroke > 0f;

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
