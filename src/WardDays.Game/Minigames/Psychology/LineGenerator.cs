/*
 * Draws the emoji chain by reacting to the grid's events and to touch, without reading the grid's
 * list of pieces. SetEmojiGird must come before Initialize, which does nothing without a grid.
 * From then on, each joined piece adds a segment, a step back removes one, and finger movement
 * drags the free end of the newest. The segment list is the shared state, and its last entry is
 * the one still open.
 */
using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Minigames.Psychology;

/// <summary>
/// The line of the chain: one segment from each piece to the next, and from the chain's last piece to the finger, at
/// <see cref="cameraDistance"/> in front of the main camera (the depth of the pieces). Lifting the finger clears it.
/// </summary>
public sealed class LineGenerator : Component
{
    public const float LineWidth = 0.06f;

    public float cameraDistance = 30f;
    public LineRenderer? lineRendererTemplate;
    public Material? lineMaterial;

    /// <summary>Segments drawn.</summary>
    public int i;

    public List<LineRenderer> lineRenderers = [];

    /// <summary>
    /// Setting another grid drops the subscriptions, so Initialize has to be called again to follow
    /// it.
    /// </summary>
    private EmojiGrid? _emojiGrid;
    private bool _subscribed;
    private Action<Transform>? _onAdded;
    private Action? _onRemoved;
    private Action<Finger>? _onFingerUpdate;
    private Action<Finger>? _onFingerUp;

    public void SetEmojiGird(EmojiGrid grid)
    {
        // Runs while the field still holds the old grid, or the handlers would stay attached to
        // it.
        Unsubscribe();
        _emojiGrid = grid;
    }

    /// <summary>Follows the grid's chain and the finger; once, however often it is called.</summary>
    public void Initialize()
    {
        if (_subscribed || _emojiGrid is null) return;
        _subscribed = true;
        _emojiGrid.EmojiAdded += _onAdded;
        _emojiGrid.EmojiRemoved += _onRemoved;
        Touch.FingerUpdate += _onFingerUpdate;
        Touch.FingerUp += _onFingerUp;
    }

    protected override void OnCreate()
    {
        _onAdded = AddLineForEmoji;
        _onRemoved = RemoveLastLine;
        _onFingerUpdate = UpdatePoint;
        _onFingerUp = RemoveLine;
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        _subscribed = false;
        if (_emojiGrid is not null)
        {
            _emojiGrid.EmojiAdded -= _onAdded;
            _emojiGrid.EmojiRemoved -= _onRemoved;
        }
        Touch.FingerUpdate -= _onFingerUpdate;
        Touch.FingerUp -= _onFingerUp;
    }

    private void AddLineForEmoji(Transform emoji)
    {
        var at = emoji.Position;
        // Pins the open segment to the new piece before the next one opens there: after A then B,
        // the list holds A to B and B to the finger.
        if (lineRenderers.Count > 0) lineRenderers[^1].SetPosition(1, at);
        if (lineRendererTemplate is null) return;
        var line = SceneObject.Instantiate(lineRendererTemplate, Transform);
        line.PositionCount = 2;
        line.startWidth = line.endWidth = LineWidth;
        line.material = lineMaterial;
        line.SetPosition(0, at);
        // Both ends start on the piece, so the segment has no length until the finger next
        // updates.
        line.SetPosition(1, at);
        lineRenderers.Add(line);
        i++;
    }

    private void RemoveLastLine()
    {
        if (lineRenderers.Count == 0) return;
        // The segment before it becomes the open one, and its end stays on the dropped piece until
        // UpdatePoint moves it.
        lineRenderers[^1].SceneObject.Destroy();
        lineRenderers.RemoveAt(lineRenderers.Count - 1);
        i--;
    }

    private void UpdatePoint(Finger finger)
    {
        if (lineRenderers.Count == 0 || Camera.Main is not { } camera) return;
        lineRenderers[^1].SetPosition(1, camera.ScreenToWorldPoint(new Vector3(finger.ScreenPosition, cameraDistance)));
    }

    private void RemoveLine(Finger finger)
    {
        foreach (var line in lineRenderers) line.SceneObject.Destroy();
        lineRenderers.Clear();
        i = 0;
    }
}
