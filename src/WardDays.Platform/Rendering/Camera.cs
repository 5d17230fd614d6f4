using System.Numerics;

namespace WardDays.Platform.Rendering;

/// <summary>
/// A perspective camera looking along its transform's forward (+z). Screen points are pixels with the origin at the
/// bottom-left, y up; a screen point's z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float fieldOfView = 50f;
    public float nearClip = 0.05f;
    public float farClip = 200f;
    public Color clearColor = new(0.55f, 0.75f, 0.9f);

    /// <summary>The main camera of the running host (null when there is none).</summary>
    public static Camera? Main => GameHost.Current.Render.MainCamera;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = GameMath.Clamp(value, 1f, 179f);
    }

    public float Aspect => SceneObject.Host is { } host ? host.ScreenWidth / (float)host.ScreenHeight : 0.5625f;

    /// <summary>World → camera space (x right, y up, z forward), without scale.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, ViewMatrix);
        var host = SceneObject.Host!;
        var tan = MathF.Tan(fieldOfView * GameMath.Deg2Rad / 2f);
        var depth = MathF.Abs(p.Z) < 1e-6f ? 1e-6f : p.Z;
        var ndcX = p.X / (depth * tan * Aspect);
        var ndcY = p.Y / (depth * tan);
        return new Vector3((ndcX + 1f) * 0.5f * host.ScreenWidth, (ndcY + 1f) * 0.5f * host.ScreenHeight, p.Z);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var host = SceneObject.Host!;
        var tan = MathF.Tan(fieldOfView * GameMath.Deg2Rad / 2f);
        var ndcX = screen.X / host.ScreenWidth * 2f - 1f;
        var ndcY = screen.Y / host.ScreenHeight * 2f - 1f;
        var local = Vector3.Normalize(new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f));
        return new Ray(Transform.Position, Vector3.Transform(local, Transform.Rotation));
    }

    /// <summary>The world point at <paramref name="screen"/> and the given distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var forward = Transform.Forward;
        var along = Vector3.Dot(ray.Direction, forward);
        return ray.GetPoint(along < 1e-6f ? screen.Z : screen.Z / along);
    }

    protected override void OnEnable() => SceneObject.Host!.Render.Cameras.Add(this);

    protected override void OnDisable() => SceneObject.Host!.Render.Cameras.Remove(this);
}
