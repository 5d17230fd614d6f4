using System.Collections;
using System.Numerics;
using WardDays.Content.Bots;
using WardDays.Game.Minigames.Psychology;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Cameras;
using WardDays.Platform.Rendering;
using WardDays.Platform.UI;

namespace WardDays.Content.Minigames.Psychology;

/// <summary>
/// Plays the psychology round from the screen: once the camera has come up to the grid it reads the pieces there (where
/// each is, which face it shows), finds the groups of touching pieces with one face, and draws chains. A careful player
/// presses the first piece of the biggest group and reads its outline: green, it draws the longest chain through the
/// group and lets go; red, it lets go at once and leaves that face alone. A hasty one pops the first pair it sees, top
/// left first, without looking at the outline, and so pops wrong faces and short right chains.
/// </summary>
public sealed class PsychologyBot(BotStyle style) : MiniGameBot(style)
{
    /// <summary>Finger speed in pixels per second of a 960-pixel-high window.</summary>
    public const float CarefulSpeed = 520f;
    public const float HastySpeed = 1500f;

    /// <summary>Seconds after pressing before the outline is read.</summary>
    public const float CarefulLook = 0.35f;

    /// <summary>Seconds after letting go, while the chain pops.</summary>
    public const float PopSettle = 0.7f;

    /// <summary>A piece whose picture is smaller than this share of its size is popping and no longer counts.</summary>
    public const float GoneScale = 0.5f;

    /// <summary>Two pieces touch on screen when their middles are closer than this many times the grid's step.</summary>
    public const float TouchingSteps = 1.25f;

    private static readonly WaitSeconds Settle = new(PopSettle);
    private static readonly WaitSeconds Look = new(CarefulLook);

    public override bool Plays(string sceneName) => sceneName == Consts.EMOJI_SCENE;

    protected override float RoundLimit => 300f;

    protected override IEnumerator PlayRound(Bot bot)
    {
        while (!InGamePanelShown() || CameraMoving()) yield return null;
        var wrongFaces = new HashSet<int>();
        while (InGamePanelShown())
        {
            var pieces = PiecesOnScreen();
            var chain = Style == BotStyle.Careful ? CarefulChain(pieces, wrongFaces) : HastyChain(pieces);
            if (chain is null)
            {
                yield return Settle;
                continue;
            }
            var speed = (Style == BotStyle.Careful ? CarefulSpeed : HastySpeed) * BotScreen.Size.Y / 960f;
            var first = pieces[chain[0]];
            yield return bot.Finger.MoveTo(first.Screen, speed);
            yield return bot.Finger.Press(first.Screen);
            yield return null;
            if (Style == BotStyle.Careful)
            {
                yield return Look;
                if (!ShowsRightOutline(first.Piece))
                {
                    wrongFaces.Add(first.Face);
                    yield return bot.Finger.Release();
                    yield return Settle;
                    continue;
                }
            }
            for (var i = 1; i < chain.Count; i++) yield return bot.Finger.MoveTo(pieces[chain[i]].Screen, speed);
            yield return null;
            yield return bot.Finger.Release();
            yield return Settle;
        }
    }

    private List<int>? CarefulChain(List<Seen> pieces, HashSet<int> wrongFaces)
    {
        var touching = Touching(pieces);
        List<int>? best = null;
        foreach (var group in EmojiChains.Groups(pieces.Count, i => pieces[i].Face, touching))
            if (!wrongFaces.Contains(pieces[group[0]].Face) && (best is null || group.Count > best.Count)) best = group;
        return best is null ? null : EmojiChains.LongestChain(best, touching);
    }

    private List<int>? HastyChain(List<Seen> pieces)
    {
        var touching = Touching(pieces);
        var groups = EmojiChains.Groups(pieces.Count, i => pieces[i].Face, touching);
        if (groups.Count == 0) return null;
        var group = groups[0];
        foreach (var other in group)
            if (touching(group[0], other)) return [group[0], other];
        return null;
    }

    /// <summary>The pieces on screen that are not popping, top row first, each row from the left.</summary>
    private static List<Seen> PiecesOnScreen()
    {
        var seen = new List<Seen>();
        foreach (var piece in SceneObject.FindObjectsOfType<Emoji>())
        {
            var visual = piece.Transform.Find(EmojiPiece.VisualName);
            var face = visual?.FindDeep(EmojiPiece.FaceName)?.SceneObject.GetComponent<MeshRenderer>()?.SharedMaterial;
            if (visual is null || face is null || visual.LocalScale.X < GoneScale) continue;
            if (!BotScreen.TryScreenPoint(piece.Transform.Position, out var point)) continue;
            seen.Add(new Seen(piece, point, face.GetInt(Material.FlipbookTileProperty)));
        }
        seen.Sort((a, b) => MathF.Abs(a.Screen.Y - b.Screen.Y) > 4f ? b.Screen.Y.CompareTo(a.Screen.Y) : a.Screen.X.CompareTo(b.Screen.X));
        return seen;
    }

    /// <summary>Side neighbours on screen: closer than a little more than the grid's step (the smallest gap between two pieces).</summary>
    private static Func<int, int, bool> Touching(List<Seen> pieces)
    {
        var step = float.MaxValue;
        for (var a = 0; a < pieces.Count; a++)
        for (var b = a + 1; b < pieces.Count; b++)
            step = MathF.Min(step, Vector2.Distance(pieces[a].Screen, pieces[b].Screen));
        var reach = step * TouchingSteps;
        return (a, b) => a != b && Vector2.Distance(pieces[a].Screen, pieces[b].Screen) < reach;
    }

    private static bool ShowsRightOutline(Emoji piece) =>
        piece.outlineEffect is { IsOutlined: true } outline && piece.Grid is { } grid && outline.OutlineColor == grid.rightColor;

    private static bool InGamePanelShown() =>
        ViewLookup.TryFindPanel<PsychologyInGameView>(UICategoryName.InGame, UIViewName.PsychologyInGame, out var panel) && panel.View is { Visibility: PanelVisibility.Visible };

    /// <summary>The camera is still on its way up: the brain or the rig is blending.</summary>
    private static bool CameraMoving()
    {
        if (Camera.Main?.GetComponent<CameraBrain>() is { IsBlending: true }) return true;
        foreach (var rig in SceneObject.FindObjectsOfType<StateDrivenCamera>())
            if (rig.IsBlending) return true;
        return false;
    }

    private readonly record struct Seen(Emoji Piece, Vector2 Screen, int Face);
}
