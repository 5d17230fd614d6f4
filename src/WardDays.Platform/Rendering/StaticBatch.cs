namespace WardDays.Platform.Rendering;

/// <summary>Marks a mesh the static batcher merged, so batching the same geometry again leaves it as it is.</summary>
public sealed class StaticBatch : Component
{
}
