using System.Numerics;

namespace WardDays.Platform.Rendering;

/// <summary>
/// A perspective camera looking along its transform's forward (+z). Screen points are pixels with the origin at the
/// bottom-left, y up; a screen point's z is the distance in front of the camera. A camera with a
/// <see cref="targetTexture"/> draws into that texture (its pixels are the texture's) and never onto the screen;
/// it shows only the layers in <see cref="cullingMask"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>What a camera outside any host (in a template) measures, the default window's size.</summary>
    private const int DefaultPixelWidth = 540, DefaultPixelHeight = 960;

    public float fieldOfView = 50f;
    public float nearClip = 0.05f;
    public float farClip = 200f;
    public Color clearColor = new(0.55f, 0.75f, 0.9f);
    public RenderTexture? targetTexture;

    /// <summary>The layers this camera shows, one bit per layer (all by default).</summary>
    public int cullingMask = -1;

    /// <summary>The main camera of the running host (null when there is none).</summary>
    public static Camera? Main => GameHost.Current.Render.MainCamera;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = GameMath.Clamp(value, 1f, 179f);
    }

    public float Aspect => PixelWidth / (float)PixelHeight;

    /// <summary>Width of what the camera draws, in pixels: the target texture's, or the screen's.</summary>
    public int PixelWidth => targetTexture?.Width ?? SceneObject.Host?.ScreenWidth ?? DefaultPixelWidth;

    public int PixelHeight => targetTexture?.Height ?? SceneObject.Host?.ScreenHeight ?? DefaultPixelHeight;

    /// <summary>Whether the camera draws objects on <paramref name="layer"/>.</summary>
    public bool Shows(int layer) => layer is >= 0 and < 32 && (cullingMask & (1 << layer)) != 0;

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
        var tan = MathF.Tan(fieldOfView * GameMath.Deg2Rad / 2f);
        var depth = MathF.Abs(p.Z) < 1e-6f ? 1e-6f : p.Z;
        var ndcX = p.X / (depth * tan * Aspect);
        var ndcY = p.Y / (depth * tan);
        return new Vector3((ndcX + 1f) * 0.5f * PixelWidth, (ndcY + 1f) * 0.5f * PixelHeight, p.Z);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var tan = MathF.Tan(fieldOfView * GameMath.Deg2Rad / 2f);
        var ndcX = screen.X / PixelWidth * 2f - 1f;
        var ndcY = screen.Y / PixelHeight * 2f - 1f;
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
