namespace WardDays.Platform.Rendering;

/// <summary>What the frontend draws: the enabled renderers, cameras and lights of the running host.</summary>
public sealed class RenderWorld
{
    public IndexedSet<MeshRenderer> Renderers { get; } = new();
    public List<Camera> Cameras { get; } = [];
    public List<Light> Lights { get; } = [];
    public IndexedSet<LineRenderer> Lines { get; } = new();
    public IndexedSet<ParticleSystem> ParticleSystems { get; } = new();

    /// <summary>
    /// The camera tagged "MainCamera" that was enabled first, else the first enabled camera; a camera that draws into
    /// a texture is never the main one.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var camera in Cameras)
            {
                if (camera.targetTexture is not null) continue;
                if (camera.SceneObject.CompareTag(Camera.MainCameraTag)) return camera;
                first ??= camera;
            }
            return first;
        }
    }

    /// <summary>Renderers wholly outside a camera's view are not drawn (on by default; off only to measure what it saves).</summary>
    public bool FrustumCulling { get; set; } = true;

    /// <summary>
    /// Replaces the contents of <paramref name="visible"/> with the renderers <paramref name="camera"/> draws: enabled,
    /// with a mesh, on a layer the camera shows and, with culling on, at least partly in its view.
    /// </summary>
    public void CollectVisible(Camera camera, List<MeshRenderer> visible)
    {
        visible.Clear();
        var frustum = Frustum.Of(camera);
        for (var i = 0; i < Renderers.Count; i++)
        {
            var renderer = Renderers[i];
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is null || !camera.Shows(renderer.SceneObject.Layer)) continue;
            if (FrustumCulling && !frustum.Intersects(renderer.WorldBounds)) continue;
            visible.Add(renderer);
        }
    }

    /// <summary>The shading the frontend draws the world with.</summary>
    public RenderPipelineSettings ActivePipeline { get; set; } = RenderPipelineSettings.Standard;

    /// <summary>Draw calls issued in the last frame, as the frontend reports them.</summary>
    public int LastDrawCalls { get; set; }
}
