using WardDays.Game.GameFlow;
using WardDays.Platform;

namespace WardDays.Content.Catalogue;

/// <summary>
/// Registers the data assets with a host's resources under their names. Each file is read the first time the game
/// asks for it and shared afterwards.
/// </summary>
public static class DataAssets
{
    /// <summary>The level catalogues, by asset name.</summary>
    public static readonly string[] Catalogues =
    [
        LevelManager.LevelsDataName,
        LevelManager.NonSurgicalLevelsDataName,
        LevelManager.DevLevelsDataName,
    ];

    /// <summary>The chapters of replacement levels, by asset name.</summary>
    public static readonly string[] AlternativeChapters =
    [
        LevelManager.AlternativeChapterName,
        LevelManager.AlternativeChapterNonSurgicalName,
    ];

    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var name in Catalogues) host.Resources.Register(name, () => LoadCatalogue(name));
        foreach (var name in AlternativeChapters) host.Resources.Register(name, () => DataAssetLoader.Load<Chapter>(name));
    }

    /// <summary>A catalogue, its days named after it so that a message about a day says which one.</summary>
    public static LevelData LoadCatalogue(string name)
    {
        var catalogue = DataAssetLoader.Load<LevelData>(name);
        for (var i = 0; i < catalogue.chapters.Count; i++)
            if (catalogue.chapters[i] is { } chapter) chapter.Name = $"{name}, day {i + 1}";
        return catalogue;
    }
}
