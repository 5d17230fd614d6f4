using System.Numerics;
using WardDays.Platform.Rendering;

namespace WardDays.Platform.Painting;

/// <summary>
/// Makes the mesh renderer on its object paintable: on creation it gets its own texture of
/// <see cref="width"/> × <see cref="height"/> in <see cref="initialColor"/> (or a copy of <see cref="initialTexture"/>),
/// set as <see cref="textureProperty"/> of the renderer's own material in <see cref="materialSlot"/>. Brushes change
/// only the <see cref="channels"/> it allows, and only while it is enabled. The texture is marked changed at most once
/// a frame, however many dabs land on it, so the frontend uploads it once.
/// </summary>
public sealed class PaintableTexture : Component
{
    public int width = 256;
    public int height = 256;
    public Color initialColor = Color.White;
    public Texture? initialTexture;
    public PaintChannels channels = PaintChannels.All;
    public string textureProperty = Material.MainTextureProperty;
    public int materialSlot;

    private int _markedFrame = -1;
    private GameHost? _host;

    /// <summary>The painted texture (null until the component is created).</summary>
    public Texture? Texture { get; private set; }

    /// <summary>Rises with every dab that changed a pixel; counters use it to know when to count again.</summary>
    public int PaintSerial { get; private set; }

    public MeshRenderer? Renderer => GetComponent<MeshRenderer>();

    /// <summary>Paints a dab of <paramref name="brush"/> at <paramref name="uv"/> with a radius in texture coordinates.</summary>
    public bool Paint(Vector2 uv, float uvRadius, in BrushSettings brush)
    {
        if (!IsActiveAndEnabled || Texture is null) return false;
        if (!TextureStamp.Dab(Texture, channels, uv, uvRadius, brush)) return false;
        MarkPainted();
        return true;
    }

    /// <summary>Paints dabs close enough together to make an unbroken line from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool PaintLine(Vector2 from, Vector2 to, float uvRadius, in BrushSettings brush)
    {
        var length = Vector2.Distance(from, to);
        var steps = uvRadius <= 0f ? 0 : Math.Min(256, (int)MathF.Ceiling(length / (uvRadius * 0.5f)));
        var painted = false;
        for (var i = 1; i <= steps; i++) painted |= Paint(Vector2.Lerp(from, to, i / (float)steps), uvRadius, brush);
        return steps == 0 ? Paint(to, uvRadius, brush) : painted;
    }

    /// <summary>Puts the texture back as it was created.</summary>
    public void Clear()
    {
        if (Texture is null) return;
        Fill(Texture);
        MarkPainted();
    }

    protected override void OnCreate()
    {
        _host = SceneObject.Host;
        Texture = new Texture(Math.Max(1, width), Math.Max(1, height)) { Name = $"{Name} paint" };
        Fill(Texture);
        Texture.MarkChanged();
        if (Renderer is { } renderer && materialSlot < renderer.sharedMaterials.Length && renderer.Materials[materialSlot] is { } material)
            material.SetTexture(textureProperty, Texture);
        else Log.Warning($"{Name} has no material in slot {materialSlot} to paint on; its paint is kept but not shown.", this);
    }

    protected override void OnEnable() => PaintingSystem.For(SceneObject.Host!).Add(this);

    protected override void OnDisable() => PaintingSystem.For(SceneObject.Host!).Remove(this);

    private void MarkPainted()
    {
        PaintSerial++;
        // Within a frame one mark is enough: the frontend uploads after the frame, with every dab in it.
        var frame = _host?.Clock.FrameCount ?? -1;
        if (_host is { InFrame: true } && frame == _markedFrame) return;
        _markedFrame = _host is { InFrame: true } ? frame : -1;
        Texture!.MarkChanged();
    }

    private void Fill(Texture texture)
    {
        var pixels = texture.Pixels;
        if (initialTexture is { } source)
        {
            for (var y = 0; y < texture.Height; y++)
            for (var x = 0; x < texture.Width; x++)
            {
                var from = ((y * source.Height / texture.Height) * source.Width + x * source.Width / texture.Width) * 4;
                var to = (y * texture.Width + x) * 4;
                pixels[to] = source.Pixels[from];
                pixels[to + 1] = source.Pixels[from + 1];
                pixels[to + 2] = source.Pixels[from + 2];
                pixels[to + 3] = source.Pixels[from + 3];
            }
            return;
        }
        byte r = initialColor.RByte, g = initialColor.GByte, b = initialColor.BByte, a = initialColor.AByte;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
    }
}
