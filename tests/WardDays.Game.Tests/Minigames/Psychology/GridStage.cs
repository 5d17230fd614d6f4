using System.Numerics;
using WardDays.Content;
using WardDays.Content.Minigames.Psychology;
using WardDays.Game.Minigames.Psychology;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.Game.Tests.Minigames.Psychology;

/// <summary>
/// An emoji grid of any size on a stage of its own: the pieces of the game's content laid out from rows of face
/// letters (top row first), a camera looking straight at them, the finger's picking and the chain's line. The test
/// draws chains through the scripted finger, as a player does.
/// </summary>
internal sealed class GridStage : IDisposable
{
    private const float CameraDistance = 10f;

    public GridStage(string[] rows, params EmojiType[] right)
    {
        Game = new TestHost(seed: 2);
        GameContent.Install(Game.Host);
        Game.Host.Scenes.Register("Grid stage", _ => { });
        SceneManager.LoadScene("Grid stage");
        Game.Step();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.fieldOfView = 45f;
        camera.Transform.Position = new Vector3(0f, 0f, -CameraDistance);
        var template = SceneObject.CreateTemplate("Test grid");
        Grid = template.AddComponent<EmojiGrid>();
        Grid.majorityEmojisType = [.. right];
        Grid.rightColor = EmojiGridTemplates.RightOutline;
        Grid.wrongColor = EmojiGridTemplates.WrongOutline;
        var flipbook = EmojiFaceArt.Create();
        for (var r = 0; r < rows.Length; r++)
        for (var c = 0; c < rows[r].Length; c++)
        {
            var face = EmojiGridDesign.FaceOf(rows[r][c])!.Value;
            var at = new Vector3((c - (rows[r].Length - 1) / 2f) * EmojiPiece.Spacing, ((rows.Length - 1) / 2f - r) * EmojiPiece.Spacing, 0f);
            EmojiPiece.Build(template.Transform, face, at, EmojiPiece.FaceMaterial(flipbook, face)).Name = $"{c},{r}";
        }
        Grid = SceneObject.Instantiate(Grid);
        var tools = new SceneObject("Tools");
        tools.AddComponent<FingerInput>().layerMask = 1 << EmojiPiece.Layer;
        Lines = new SceneObject("Lines", tools.Transform).AddComponent<LineGenerator>();
        Lines.lineRendererTemplate = SceneObject.CreateTemplate("Line").AddComponent<LineRenderer>();
        Lines.cameraDistance = CameraDistance;
        Lines.SetEmojiGird(Grid);
        Lines.Initialize();
        Grid.OnFinish += result => Results.Add(result);
        Grid.ONRightEmojiRemoved += share => RightShares.Add(share);
        Grid.ONWrongEmojiRemoved += share => WrongShares.Add(share);
        Game.Step();
    }

    public TestHost Game { get; }
    public EmojiGrid Grid { get; }
    public LineGenerator Lines { get; }
    public List<float> Results { get; } = [];
    public List<float> RightShares { get; } = [];
    public List<float> WrongShares { get; } = [];

    /// <summary>The piece at a column and row (from the top-left), if it is still on the grid.</summary>
    public Emoji? At(int column, int row) => Grid.Transform.Find($"{column},{row}")?.SceneObject.GetComponent<Emoji>();

    /// <summary>Presses on the first piece, moves through the others and stays down.</summary>
    public void Draw(params (int Column, int Row)[] pieces)
    {
        Game.Input.Press(ScreenOf(pieces[0]));
        Game.Step(2);
        for (var i = 1; i < pieces.Length; i++)
        {
            var from = ScreenOf(pieces[i - 1]);
            var to = ScreenOf(pieces[i]);
            for (var step = 1; step <= 6; step++)
            {
                Game.Input.MoveTo(Vector2.Lerp(from, to, step / 6f));
                Game.Step();
            }
        }
    }

    /// <summary>Lifts the finger after a drag that lasted longer than a tap.</summary>
    public void Lift()
    {
        Game.Advance(0.4f);
        Game.Input.Release();
        Game.Step(2);
    }

    public void Pop(params (int Column, int Row)[] pieces)
    {
        Draw(pieces);
        Lift();
    }

    public void Dispose() => Game.Dispose();

    private static Vector2 ScreenOf((int Column, int Row) piece)
    {
        var emoji = SceneObject.Find($"{piece.Column},{piece.Row}") ?? throw new InvalidOperationException($"No piece at {piece}.");
        var screen = Camera.Main!.WorldToScreenPoint(emoji.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }
}
