using System.Numerics;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Input;

/// <summary>A headless host with a main camera 10 units above the origin looking straight down (screen up is world +z).</summary>
public sealed class TopDownScene : IDisposable
{
    public TopDownScene()
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(0, 10, 0);
        o.Transform.EulerAngles = new Vector3(90, 0, 0);
        Camera = o.AddComponent<Camera>();
    }

    public TestHost Test { get; } = new();
    public Camera Camera { get; }

    /// <summary>Where a world point is on screen.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Drags finger 0 between two world points on the ground, over the given frames, and releases it.</summary>
    public void Drag(Vector3 from, Vector3 to, int frames = 10, bool release = true)
    {
        Test.Input.EnqueueDrag(ScreenOf(from), ScreenOf(to), frames, release: release);
        Test.Step(frames + (release ? 2 : 1));
    }

    public void Tap(Vector3 world)
    {
        Test.Input.EnqueueTap(ScreenOf(world));
        Test.Step(5);
    }

    public SceneObject Box(string name, Vector3 position, Vector3 size, int layer = PhysicsLayers.Default)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().size = size;
        return o;
    }

    public void Dispose() => Test.Dispose();
}
