using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.UI;

namespace WardDays.Bench;

/// <summary>
/// A canvas of 200 UI elements (20 rows laid out in a column, each a row of icons, labels and buttons) that lays itself
/// out every frame and is hit-tested at a moving point, while a scripted finger presses and releases the buttons.
/// </summary>
internal static class UiScenario
{
    public const int Rows = 20;
    public const int PerRow = 9;
    public const int ElementCount = Rows * (PerRow + 1);

    private const int HitTestsPerFrame = 10;

    public static void Populate()
    {
        var canvas = new SceneObject("Bench canvas").AddComponent<Canvas>();
        var column = new SceneObject("Column", canvas.Transform);
        column.AddComponent<RectTransform>().Stretch(40, 40, 40, 40);
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 8;
        layout.stretchChildrenAcross = true;
        for (var r = 0; r < Rows; r++)
        {
            var row = new SceneObject($"Row {r}", column.Transform);
            row.AddComponent<RectTransform>().sizeDelta = new Vector2(1000, 80);
            var rowLayout = row.AddComponent<HorizontalLayoutGroup>();
            rowLayout.spacing = 6;
            rowLayout.controlChildLength = true;
            rowLayout.childAlignment = TextAlignment.Left;
            for (var i = 0; i < PerRow; i++) Element(row.Transform, r, i);
        }
        new SceneObject("Hit tester").AddComponent<HitTester>();
    }

    /// <summary>Presses, drags and releases finger 0 over the canvas in a cycle of 30 frames, as a player tapping buttons.</summary>
    public static void Drive(ScriptedInput input, int frame)
    {
        var phase = frame % 30;
        var point = new Vector2(40 + frame * 7 % 460, 60 + frame * 13 % 840);
        if (phase == 0) input.Press(point);
        else if (phase < 5) input.MoveTo(point);
        else if (phase == 5) input.Release();
    }

    private static void Element(Transform row, int r, int i)
    {
        var o = new SceneObject($"Element {r}.{i}", row);
        o.AddComponent<RectTransform>().sizeDelta = new Vector2(96, 72);
        switch (i % 3)
        {
            case 0:
                o.AddComponent<Image>().cornerRadius = 36;
                break;
            case 1:
                var text = o.AddComponent<Text>();
                text.text = $"${r * 100 + i}";
                text.fontSize = 36;
                break;
            default:
                o.AddComponent<Image>().color = Color.Green;
                o.AddComponent<Button>();
                break;
        }
    }

    private sealed class HitTester : Component
    {
        public int hits;

        protected override void OnUpdate()
        {
            var ui = SceneObject.Host!.Ui;
            var frame = Time.FrameCount;
            for (var i = 0; i < HitTestsPerFrame; i++)
                if (ui.HitTest(new Vector2((frame * 31 + i * 53) % 540, (frame * 17 + i * 97) % 960)) is not null) hits++;
        }
    }
}
