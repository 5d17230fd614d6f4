namespace WardDays.Platform.Rendering;

/// <summary>What the frontend draws: the enabled renderers, cameras and lights of the running host.</summary>
public sealed class RenderWorld
{
    public IndexedSet<MeshRenderer> Renderers { get; } = new();
    public List<Camera> Cameras { get; } = [];
    public List<Light> Lights { get; } = [];
    public IndexedSet<LineRenderer> Lines { get; } = new();
    public IndexedSet<ParticleSystem> ParticleSystems { get; } = new();

    /// <summary>The camera tagged "MainCamera" that was enabled first, else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in Cameras)
                if (camera.SceneObject.CompareTag(Camera.MainCameraTag)) return camera;
            return Cameras.Count > 0 ? Cameras[0] : null;
        }
    }

    /// <summary>Draw calls issued in the last frame, as the frontend reports them.</summary>
    public int LastDrawCalls { get; set; }
}
