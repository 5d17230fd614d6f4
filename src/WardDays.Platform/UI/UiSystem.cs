using WardDays.Platform.Input;

namespace WardDays.Platform.UI;

/// <summary>
/// The host's UI: its canvases, in draw order, and the finger handling that turns presses on buttons into clicks;
/// the views and pop-ups by name, the UI event messages, and how texts are measured. Any press that lands on a
/// raycast target belongs to the UI, so it never reaches the 3D scene below.
/// </summary>
public sealed class UiSystem : IGuiInput
{
    /// <summary>Text measuring for hosts that have no fonts.</summary>
    public static readonly ITextMetrics DefaultTextMetrics = new ApproximateTextMetrics();

    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _scratch = new(256);
    private readonly Dictionary<int, Button> _pressed = [];

    /// <summary>Canvases in draw order (lowest sort order first).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    public PanelRegistry<UIView> Views { get; } = new(static view => (view.category, view.viewName));

    /// <summary>Pop-ups, filed under an empty category.</summary>
    public PanelRegistry<UIPopup> Popups { get; } = new(static popup => ("", popup.popupName));

    public UiMessageBus Messages { get; } = new();

    /// <summary>Raised for every button click, before the button's own listeners: the press is heard whatever it does.</summary>
    public event Action<Button>? ButtonClicked;

    /// <summary>How texts are measured for layout; the desktop sets its font metrics here.</summary>
    public ITextMetrics TextMetrics { get; set; } = DefaultTextMetrics;

    public static UiSystem For(GameHost host) => host.Ui;

    /// <summary>Whether the button and every canvas group above it let presses through.</summary>
    public static bool IsInteractable(Button button)
    {
        for (var t = button.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true } group && (!group.interactable || !group.blocksRaycasts)) return false;
        return true;
    }

    /// <summary>The top-most raycast target under a screen point, or null.</summary>
    public Graphic? HitTest(System.Numerics.Vector2 screenPoint)
    {
        for (var c = _canvases.Count - 1; c >= 0; c--)
        {
            var canvas = _canvases[c];
            var point = canvas.ScreenToCanvas(screenPoint);
            _scratch.Clear();
            Collect(canvas.SceneObject, _scratch);
            for (var i = _scratch.Count - 1; i >= 0; i--)
            {
                var graphic = _scratch[i];
                if (!graphic.raycastTarget || !graphic.IsActiveAndEnabled || !BlocksRaycasts(graphic)) continue;
                if (graphic.GetComponent<RectTransform>() is { } rect && rect.Contains(point)) return graphic;
            }
        }
        return null;
    }

    public bool OnFingerDown(Finger finger)
    {
        var hit = HitTest(finger.ScreenPosition);
        if (hit is null) return false;
        var button = hit.GetComponentInParent<Button>();
        if (button is { interactable: true } && IsInteractable(button))
        {
            button.IsPressed = true;
            _pressed[finger.Index] = button;
            SetPressedLook(button, true);
        }
        return true;
    }

    public void OnFingerMove(Finger finger)
    {
    }

    public void OnFingerUp(Finger finger)
    {
        if (!_pressed.Remove(finger.Index, out var button)) return;
        button.IsPressed = false;
        SetPressedLook(button, false);
        if (button.IsDestroyed || !button.IsActiveAndEnabled) return;
        var hit = HitTest(finger.ScreenPosition);
        if (hit is not null && hit.GetComponentInParent<Button>() == button) button.Click();
    }

    internal void RaiseButtonClicked(Button button) => ButtonClicked?.Invoke(button);

    internal void Add(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        var index = _canvases.Count;
        while (index > 0 && _canvases[index - 1].sortOrder > canvas.sortOrder) index--;
        _canvases.Insert(index, canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>The active graphics of a tree in drawing order, walked by index so a hit test every frame allocates nothing.</summary>
    private static void Collect(SceneObject node, List<Graphic> into)
    {
        if (!node.ActiveInHierarchy) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsDestroyed: false } graphic) into.Add(graphic);
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++) Collect(transform.GetChild(i).SceneObject, into);
    }

    private static bool BlocksRaycasts(Component graphic)
    {
        for (var t = graphic.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true, blocksRaycasts: false }) return false;
        return true;
    }

    private static void SetPressedLook(Button button, bool pressed)
    {
        if (button.IsDestroyed) return;
        var scale = pressed ? Button.PressedScale : 1f;
        button.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
    }
}
