using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.MapPanels;

/// <summary>The gold coin of the money panels: the counter's icon, and the coins that fly to it.</summary>
public static class CoinPicture
{
    public const float Size = 90f;

    /// <summary>A coin under <paramref name="parent"/>, centred on its point.</summary>
    public static Image Build(Transform parent, string name, float size = Size)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>().Pin(new Vector2(0.5f), Vector2.Zero, new Vector2(size), new Vector2(0.5f));
        return Paint(o, size);
    }

    /// <summary>An inactive coin to copy, for the flying coins.</summary>
    public static SceneObject CreateTemplate()
    {
        var template = SceneObject.CreateTemplate("Flying Coin");
        template.AddComponent<RectTransform>().Pin(new Vector2(0.5f), Vector2.Zero, new Vector2(Size), new Vector2(0.5f));
        var image = Paint(template, Size);
        image.raycastTarget = false;
        template.SetActive(false);
        return template;
    }

    private static Image Paint(SceneObject o, float size)
    {
        var image = o.AddComponent<Image>();
        image.color = MapUiStyle.Gold;
        image.cornerRadius = size / 2;
        image.outlineWidth = size * 0.07f;
        image.outlineColor = MapUiStyle.GoldDark;
        var sign = new SceneObject("Sign", o.Transform);
        sign.AddComponent<RectTransform>().Stretch();
        var text = sign.AddComponent<Text>();
        text.text = "$";
        text.fontSize = size * 0.62f;
        text.bold = true;
        text.color = MapUiStyle.GoldDark;
        return image;
    }
}
