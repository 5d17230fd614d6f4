using System.Numerics;
using WardDays.Game.Services;
using WardDays.Platform;

namespace WardDays.Game.Minigames.Runner;

/// <summary>
/// Lays out a course: the start piece behind the runner, one piece for each garment kind of the level's category (so
/// every course has a hat, trousers, a shirt and shoes to collect), random pieces up to the count asked for, all shuffled
/// and laid end to end along the world's forward axis, and the category's finish piece after them. Pieces come from one
/// pool per template. A course that cannot be laid (no piece with some kind of garment of the category, no finish
/// piece for it) is an error that says so, before anything is made.
/// </summary>
public sealed class RunnerPlayground : Component
{
    public const float ChunkLength = 7.95f;

    /// <summary>Where the start piece lies, behind the runner standing at the origin.</summary>
    public static readonly Vector3 StartPosition = new(0f, 0f, -3f);

    public Transform? ChunkParent;

    public FinishChunk? finishChunk;

    private readonly List<Chunk> _chunks = [];
    private readonly List<Chunk> _essentialChunks = [];
    private readonly List<ClothsType> _allClothesType = [ClothsType.Hat, ClothsType.Pant, ClothsType.Shirt, ClothsType.Shoes];
    private readonly Dictionary<SceneObject, TemplatePool> _pools = [];
    private readonly List<Chunk> _candidates = [];
    private Chunk? _startChunk;

    /// <summary>The pieces between start and finish, in course order.</summary>
    public IReadOnlyList<Chunk> Chunks => _chunks;

    public Chunk? StartChunk => _startChunk;

    public void GenerateChunks(int numOfChunks, List<Chunk> chunksData, List<FinishChunk> finishChunks, Chunk startChunk, ClothsCategory category)
    {
        var finish = finishChunks.Find(f => f.category == category)
            ?? throw new InvalidOperationException($"The runner has no finish piece for {category} courses.");
        foreach (var type in _allClothesType)
            if (!chunksData.Exists(chunk => chunk.TryFindChunkWithSpecificCategoryAndType(category, type, out _)))
                throw new InvalidOperationException($"No runner piece carries {category} {type}, so a {category} course cannot have every garment to collect.");
        _startChunk = Make(startChunk, StartPosition);
        GenerateEssentialChunks(category, chunksData);
        for (var extra = numOfChunks - _essentialChunks.Count; extra > 0; extra--) _chunks.Add(Make(Utils.PickRandom(chunksData), Vector3.Zero));
        Utils.Shuffle(_chunks);
        ArrangeChunksPosition();
        var last = _chunks.Count > 0 ? _chunks[^1].Transform : _startChunk.Transform;
        finishChunk = (FinishChunk)Make(finish, last.Position + last.Forward * ChunkLength);
    }

    /// <summary>Garments of the level's category sparkle to be picked; the others glow to be avoided.</summary>
    public void InitializePlaygroundByPickedClothesCategory(ClothsCategory category)
    {
        foreach (var chunk in _chunks)
            foreach (var cloth in chunk.pickableCloths)
                if (cloth.IsAlive()) cloth.TurnOnHintParticle(category);
    }

    public void PlayEndConfetti() => finishChunk?.PlayConfetti();

    public void Initialize()
    {
    }

    /// <summary>One piece for each garment kind, in the order hat, trousers, shirt, shoes, each drawn from the pieces that carry it.</summary>
    private void GenerateEssentialChunks(ClothsCategory category, List<Chunk> chunksData)
    {
        foreach (var type in _allClothesType)
        {
            _candidates.Clear();
            foreach (var chunk in chunksData)
                if (chunk.TryFindChunkWithSpecificCategoryAndType(category, type, out _)) _candidates.Add(chunk);
            _essentialChunks.Add(Make(Utils.PickRandom(_candidates), Vector3.Zero));
        }
        _chunks.AddRange(_essentialChunks);
    }

    /// <summary>The first piece one length ahead of the start, each next one a length along the one before.</summary>
    private void ArrangeChunksPosition()
    {
        for (var i = 0; i < _chunks.Count; i++)
        {
            var before = i == 0 ? _startChunk!.Transform : _chunks[i - 1].Transform;
            var forward = i == 0 ? Vector3.UnitZ : _chunks[i].Transform.Forward;
            _chunks[i].Transform.Position = before.Position + forward * ChunkLength;
        }
    }

    private Chunk Make(Chunk template, Vector3 position)
    {
        if (!_pools.TryGetValue(template.SceneObject, out var pool)) _pools[template.SceneObject] = pool = TemplatePool.Create(template.SceneObject);
        var copy = pool.Get(position, Quaternion.Identity, ChunkParent ?? Transform);
        return copy.GetComponent<Chunk>() ?? throw new InvalidOperationException($"The runner piece \"{template.Name}\" has no Chunk.");
    }
}
