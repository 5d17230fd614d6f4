using Raylib_cs;
using WardDays.Platform.Rendering;

namespace WardDays.Desktop.Rendering;

/// <summary>The GPU framebuffers behind the game's render textures, made on first use and kept while the game runs.</summary>
internal sealed class RenderTargetCache : IDisposable
{
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);

    public RenderTexture2D Get(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var target)) return target;
        target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        _targets[texture] = target;
        return target;
    }

    /// <summary>The framebuffer of a render texture that has been drawn into, if any.</summary>
    public bool TryGet(RenderTexture texture, out RenderTexture2D target) => _targets.TryGetValue(texture, out target);

    public void Dispose()
    {
        foreach (var target in _targets.Values) Raylib.UnloadRenderTexture(target);
        _targets.Clear();
    }
}
