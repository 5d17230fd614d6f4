using WardDays.Content;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Persistence;
using WardDays.Platform.Scenes;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Game.Tests.Content.UI;

/// <summary>
/// Every panel of every scene of the game, laid out in a 540 × 960 window with the window's fonts: each text fits its box,
/// its lines wrapped as the window wraps them, and a text that must not wrap stays on its line. Hidden panels (the end
/// panel, the pop-ups, the upgrades) count too.
/// </summary>
public sealed class TextFitTests
{
    private static readonly WindowFontMetrics Metrics = new();

    public static TheoryData<string> Scenes => [Consts.INTRO_SCENE, Consts.MAP_SCENE, Consts.MAIN_SCENE];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_text_of_the_scene_fits_its_box(string scene)
    {
        var store = new MemoryKeyValueStore();
        // A returning player, so the map opens as it usually does and a level starts from it.
        store.SetInt("IsFirstOpen", 0);
        store.SetInt("PlayerInfo_room_Emergency", 1);
        using var game = new TestHost(store: store, width: 540, height: 960);
        game.Host.Ui.TextMetrics = Metrics;
        GameContent.Install(game.Host);
        GameContent.Start(scene);
        game.StepUntil(() => SceneManager.ActiveScene.Name == scene && SceneManager.ActiveScene.IsLoaded, maxFrames: 300, what: $"the scene {scene}");
        game.Advance(1f);

        var wrong = new List<string>();
        foreach (var root in SceneManager.ActiveScene.Roots.Concat(game.Host.Scenes.Persistent.Roots))
        foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true))
            if (Overflow(text) is { } problem) wrong.Add($"{text.SceneObject.Path}: \"{text.Value}\" {problem}");

        Assert.True(wrong.Count == 0, $"Texts that do not fit their boxes in {scene}:\n{string.Join("\n", wrong)}");
    }

    /// <summary>How the text overflows its box, or null when it fits.</summary>
    internal static string? Overflow(Text text)
    {
        if (text.Value.Length == 0 || text.RectTransform is not { } rect) return null;
        var box = rect.Rect;
        var lines = Lines(text, box.Width);
        var widest = lines.Max(line => Metrics.MeasureLine(line, text.fontSize, text.bold));
        // The letters of the last line reach down one size, not a whole line with its spacing below.
        var height = (lines.Count - 1) * Metrics.LineHeight(text.fontSize) + text.fontSize;
        // A row that sizes its children to their texts gives each text the length it needs.
        var sized = rect.Transform.Parent?.SceneObject.GetComponent<LinearLayoutGroup>() is { controlChildLength: true } row ? row : null;
        var widthFits = widest <= box.Width + 0.5f || sized is HorizontalLayoutGroup;
        var heightFits = height <= box.Height + 0.5f || sized is VerticalLayoutGroup;
        if (widthFits && heightFits) return null;
        return $"needs {widest:0} × {height:0} ({lines.Count} line{(lines.Count == 1 ? "" : "s")} at {text.fontSize:0}{(text.bold ? " bold" : "")}), its box is {box.Width:0} × {box.Height:0}";
    }

    /// <summary>The lines the window draws: each paragraph broken before the word that would not fit, when the text wraps.</summary>
    private static List<string> Lines(Text text, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Value.Split('\n'))
        {
            if (!text.wrap)
            {
                lines.Add(paragraph);
                continue;
            }
            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : $"{current} {word}";
                if (current.Length > 0 && Metrics.MeasureLine(candidate, text.fontSize, text.bold) > width)
                {
                    lines.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            lines.Add(current);
        }
        return lines;
    }
}
