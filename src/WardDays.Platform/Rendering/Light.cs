namespace WardDays.Platform.Rendering;

/// <summary>A directional light shining along its transform's forward.</summary>
public sealed class Light : Component
{
    public Color color = new(1f, 0.97f, 0.92f);
    public float intensity = 1f;

    protected override void OnEnable() => SceneObject.Host!.Render.Lights.Add(this);

    protected override void OnDisable() => SceneObject.Host!.Render.Lights.Remove(this);
}
