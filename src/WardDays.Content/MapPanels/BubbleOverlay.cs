using System.Numerics;
using WardDays.Content.UI;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.MapPanels;

/// <summary>
/// The canvas under the map's panels that carries the money bubbles' buttons and amounts; each is kept over its bubble
/// by the bubble itself. An amount that a panel over the overlay would cover fades out (see <see cref="PanelsOver"/>).
/// </summary>
public sealed class BubbleOverlay
{
    private readonly Transform _root;
    private readonly List<Graphic> _panelsOver = [];

    public BubbleOverlay(int sortOrder) => _root = Ui.Canvas("Bubble Overlay", sortOrder).Transform;

    /// <summary>The screen panels drawn over the overlay that the amounts stay clear of, so the panels' words read clean.</summary>
    public IReadOnlyList<Graphic> PanelsOver => _panelsOver;

    /// <summary>The panel of <paramref name="name"/> on <paramref name="canvas"/> stands over the bubbles: no amount shows through it.</summary>
    public void KeepClearOf(Transform canvas, string name) =>
        _panelsOver.Add(canvas.Find(name)?.SceneObject.GetComponent<Graphic>() ?? throw new InvalidOperationException($"The map has no panel \"{name}\" with a picture for the bubbles to stay clear of."));

    /// <summary>A button and an amount pill for one bubble, both off until the bubble shows.</summary>
    public BubbleUi Add(string name)
    {
        var centre = new Vector2(0f);
        var hit = Ui.Rect(_root, $"{name} Bubble Button", centre, Vector2.Zero, new Vector2(140, 140), new Vector2(0.5f));
        var hitImage = hit.SceneObject.AddComponent<Image>();
        hitImage.color = Color.Clear;
        var button = hit.SceneObject.AddComponent<Button>();

        var pill = Ui.Panel(_root, $"{name} Bubble Amount", centre, Vector2.Zero, new Vector2(220, 76), MapUiStyle.Pill, cornerRadius: 38f);
        pill.RectTransform.pivot = new Vector2(0.5f);
        pill.raycastTarget = false;
        var amount = Ui.Fill(pill.Transform, "Amount", "$0", 46f, Color.White, bold: true);
        amount.wrap = false;

        hit.SceneObject.SetActive(false);
        pill.SceneObject.SetActive(false);
        return new BubbleUi(button, pill.RectTransform, amount);
    }
}
