/*
 * Compiles one shader program for a perPixel and textured pair and remembers the last values
 * written to it. The constructor looks up the locations and writes the uniforms once; after that
 * the setters upload only what differs. This works because uniform values stay with their program
 * while other shaders are in use, so new writes must also go through the Write methods to keep the
 * fields true. LitShaderSet passes the current lighting in each time it picks a variant.
 */
using System.Numerics;
using Raylib_cs;

namespace WardDays.Desktop.Rendering;

/// <summary>One compiled variant of the lit shader with its uniforms, each set only when its value changes.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int _lightDirectionLoc, _lightColorLoc, _ambientLoc, _viewPositionLoc, _fogColorLoc, _fogRangeLoc, _unlitLoc, _uvTransformLoc, _rimStrengthLoc, _specularLoc;
    private SceneLighting _lighting;
    private float _unlit;
    private Vector4 _uvTransform;

    public LitShader(bool perPixel, bool textured)
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Vertex(perPixel, textured), ShaderSource.Fragment(perPixel, textured));
        // A uniform the compiled variant does not use gets location -1, and writes to that are
        // ignored, so the variants can share this code.
        _lightDirectionLoc = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColorLoc = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientLoc = Raylib.GetShaderLocation(Shader, "ambientColor");
        _viewPositionLoc = Raylib.GetShaderLocation(Shader, "viewPosition");
        _fogColorLoc = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRangeLoc = Raylib.GetShaderLocation(Shader, "fogRange");
        _unlitLoc = Raylib.GetShaderLocation(Shader, "unlit");
        _uvTransformLoc = Raylib.GetShaderLocation(Shader, "uvTransform");
        _rimStrengthLoc = Raylib.GetShaderLocation(Shader, "rimStrength");
        _specularLoc = Raylib.GetShaderLocation(Shader, "specular");
        // Uniforms start at zero; give every one a value before the first draw.
        WriteLighting(SceneLighting.Default);
        // Calls the Write method directly because the setter would skip it: _unlit already holds
        // 0, so SetUnlit(0f) would upload nothing.
        WriteUnlit(0f);
        WriteUvTransform(new Vector4(1f, 1f, 0f, 0f));
    }

    public Shader Shader { get; }

    public void SetLighting(in SceneLighting lighting)
    {
        // One differing component, such as the view position after a camera move, rewrites all
        // eight lighting uniforms.
        if (lighting != _lighting) WriteLighting(lighting);
    }

    public void SetUnlit(float value)
    {
        if (value != _unlit) WriteUnlit(value);
    }

    public void SetUvTransform(Vector4 value)
    {
        if (value != _uvTransform) WriteUvTransform(value);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void WriteLighting(in SceneLighting lighting)
    {
        // Stored together with the upload, so the next comparison is against what the program
        // holds.
        _lighting = lighting;
        Raylib.SetShaderValue(Shader, _lightDirectionLoc, lighting.LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColorLoc, lighting.LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientLoc, lighting.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPositionLoc, lighting.ViewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColorLoc, lighting.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRangeLoc, lighting.FogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _rimStrengthLoc, lighting.RimStrength, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _specularLoc, lighting.Specular, ShaderUniformDataType.Vec2);
    }

    private void WriteUnlit(float value)
    {
        _unlit = value;
        Raylib.SetShaderValue(Shader, _unlitLoc, value, ShaderUniformDataType.Float);
    }

    private void WriteUvTransform(Vector4 value)
    {
        _uvTransform = value;
        Raylib.SetShaderValue(Shader, _uvTransformLoc, value, ShaderUniformDataType.Vec4);
    }
}
