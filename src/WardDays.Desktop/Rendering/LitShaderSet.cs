namespace WardDays.Desktop.Rendering;

/// <summary>The variants of the lit shader, each compiled the first time a surface needs it.</summary>
internal sealed class LitShaderSet : IDisposable
{
    private readonly LitShader?[] _variants = new LitShader?[4];
    private SceneLighting _lighting = SceneLighting.Default;

    public LitShader For(bool perPixel, bool textured)
    {
        var index = (perPixel ? 2 : 0) + (textured ? 1 : 0);
        var shader = _variants[index] ??= new LitShader(perPixel, textured);
        shader.SetLighting(_lighting);
        return shader;
    }

    /// <summary>The lighting of the view being drawn; each variant takes it up when it is next used.</summary>
    public void SetLighting(in SceneLighting lighting) => _lighting = lighting;

    public void Dispose()
    {
        foreach (var shader in _variants) shader?.Dispose();
    }
}
