using WardDays.Game.Minigames.Runner;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Minigames.Runner;

/// <summary>Everything a runner course is made from: a piece of each design, the start, a finish for each category, the course root and a boy and a girl runner.</summary>
public static class RunnerTemplates
{
    public static RunnerLevelData Build(RunnerPieceDesigns designs)
    {
        var data = new RunnerLevelData
        {
            startChunk = ChunkTemplates.Start(),
            basePlayground = ChunkTemplates.Playground(),
            characters = [RunnerTemplate.Build(Gender.Boy), RunnerTemplate.Build(Gender.Girl)],
        };
        for (var i = 0; i < designs.pieces.Count; i++)
        {
            var piece = ChunkTemplates.Piece(designs.pieces[i], i);
            data.chunks.Add(piece);
            data.onGroundCloths.AddRange(piece.pickableCloths);
            data.obstacles.AddRange(piece.GetComponentsInChildren<Obstacle>(includeInactive: true));
        }
        foreach (var category in RunnerLooks.Categories) data.finishChunk.Add(ChunkTemplates.FinishPiece(category));
        return data;
    }
}
