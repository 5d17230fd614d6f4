using WardDays.Content.Map;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Game.Tests.Content.Map;

/// <summary>The map's geometry painted ahead on a worker thread: the same map as one painted on the spot, and used by one build only.</summary>
public sealed class MapPaintingsTests : IDisposable
{
    private readonly TestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_map_built_from_a_painting_made_ahead_is_the_map_painted_on_the_spot()
    {
        var onTheSpot = Meshes(HospitalMap.Build(new SceneObject("World").Transform, MapLayout.Hospital));
        MapPaintings.Prepare(MapLayout.Hospital);
        var ahead = Meshes(HospitalMap.Build(new SceneObject("World").Transform, MapLayout.Hospital));
        Assert.Equal(onTheSpot, ahead);
    }

    [Fact]
    public void A_painting_made_ahead_serves_one_build_and_the_next_paints_afresh()
    {
        MapPaintings.Prepare(MapLayout.Hospital);
        var first = MapPaintings.Take(MapLayout.Hospital);
        var second = MapPaintings.Take(MapLayout.Hospital);
        Assert.NotSame(first, second);
        Assert.Equal(first.Packs.Count, second.Packs.Count);
    }

    /// <summary>Every drawn piece of the map: where it hangs, whether it draws, and the box and size of its mesh.</summary>
    private static List<string> Meshes(MapArt map)
    {
        var pieces = new List<string>();
        foreach (var renderer in map.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var path = renderer.SceneObject.Name;
            for (var t = renderer.Transform.Parent; t is not null && t != map.Root.Transform; t = t.Parent) path = $"{t.SceneObject.Name}/{path}";
            var mesh = renderer.Mesh!;
            pieces.Add($"{path}: {renderer.Enabled} {mesh.VertexCount} {mesh.Indices.Length} {mesh.Bounds.Center} {mesh.Bounds.Size}");
        }
        return pieces;
    }
}
