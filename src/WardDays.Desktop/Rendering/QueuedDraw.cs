using System.Numerics;
using WardDays.Platform.Rendering;
using Color = WardDays.Platform.Color;

namespace WardDays.Desktop.Rendering;

/// <summary>One submesh of a renderer waiting to be drawn this frame, with what it is drawn with.</summary>
internal readonly record struct QueuedDraw(MeshRenderer Renderer, Mesh Mesh, int SubMesh, Material Material, Color Color, Matrix4x4 Matrix, float Distance, int Queue);
