using System.Numerics;
using WardDays.Platform.Rendering;
using Color = WardDays.Platform.Color;

namespace WardDays.Desktop.Rendering;

/// <summary>
/// Everything a draw's pixels depend on besides the view: two equal states draw the same picture, so a draw whose
/// state has not changed can come from a picture made earlier.
/// </summary>
internal readonly record struct DrawState(
    Mesh Mesh,
    int MeshVersion,
    int SubMesh,
    Material Material,
    Color Color,
    Matrix4x4 Matrix,
    Texture? Texture,
    int TextureVersion,
    Vector4 UvTransform,
    bool Unlit,
    bool DoubleSided)
{
    public static DrawState Of(in QueuedDraw draw)
    {
        var material = draw.Material;
        var texture = material.MainTexture;
        return new DrawState(draw.Mesh, draw.Mesh.Version, draw.SubMesh, material, draw.Color, draw.Matrix, texture, texture?.Version ?? 0,
            SceneRenderer.UvTransform(material), material.Unlit, material.DoubleSided);
    }
}
