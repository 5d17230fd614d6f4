using WardDays.Game.Minigames.Psychology;
using WardDays.Platform;
using WardDays.Platform.Cameras;

namespace WardDays.Content.Minigames.Psychology;

/// <summary>
/// Zooms the grid camera to the grid the round laid out, so a small grid fills the screen as a big one does: the
/// field of view is chosen for the board's width and height at the camera's distance, with room above for the line
/// of the in-game panel. It looks once per grid.
/// </summary>
public sealed class EmojiGridFraming : Component
{
    public VirtualCamera? gridCamera;
    public Transform? placement;

    /// <summary>Distance from the camera to the pieces.</summary>
    public float distance = 10f;

    /// <summary>How much more than the board the view shows, across and up and down.</summary>
    public float margin = 1.18f;

    /// <summary>The grid sits this share of the screen's height below its middle, clear of the line at the top.</summary>
    public const float DropBelowMiddle = 0.06f;

    private EmojiGrid? _framed;

    protected override void OnLateUpdate()
    {
        if (gridCamera is null || placement is null || placement.Children.Count == 0) return;
        var grid = placement.Children[0].SceneObject.GetComponent<EmojiGrid>();
        if (grid is null || grid == _framed) return;
        _framed = grid;
        var board = EmojiGridTemplates.BoardSize(grid.gridDimension) * margin;
        var aspect = SceneObject.Host!.ScreenWidth / (float)SceneObject.Host.ScreenHeight;
        var height = MathF.Max(board.Y, board.X / aspect) * (1f + 2f * DropBelowMiddle);
        // The camera looks straight at the grid's plane, so the line's depth stays the pieces' depth.
        gridCamera.Transform.Position = placement.Position + new System.Numerics.Vector3(0f, height * DropBelowMiddle, -distance);
        gridCamera.Transform.Rotation = System.Numerics.Quaternion.Identity;
        gridCamera.FieldOfView = 2f * MathF.Atan(height / 2f / distance) * GameMath.Rad2Deg;
    }
}
