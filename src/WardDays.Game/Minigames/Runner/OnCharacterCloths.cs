using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Tweens;

namespace WardDays.Game.Minigames.Runner;

/// <summary>
/// One garment of the runner in one category: shown while its object is on (its parts on the body's bones follow it),
/// and dirty by <see cref="DirtyValue"/>, which the dirt layer over it shows through its "_Opacity", fading in over
/// <see cref="DirtFade"/> seconds to the stored value.
/// </summary>
public sealed class OnCharacterCloths : Component
{
    public const float DirtFade = 0.4f;

    public ClothsType type;
    public ClothsCategory category;

    /// <summary>The variant a garment on the ground puts on.</summary>
    public int id;

    /// <summary>The pieces of the garment on the body's bones (sleeves, trouser legs, the two shoes), shown with it.</summary>
    public List<SceneObject> parts = [];

    /// <summary>The dirt layers over the garment; their "_Opacity" is the dirt.</summary>
    public List<MeshRenderer> dirtLayers = [];

    private float _dirtyValue;
    private readonly List<Tween> _fades = [];

    public float DirtyValue => _dirtyValue;

    /// <summary>Adds <paramref name="value"/> of dirt; the layers fade from what they show to the new dirt.</summary>
    public void SetDirtyValue(float value)
    {
        _dirtyValue += value;
        KillFades();
        foreach (var layer in dirtLayers) _fades.Add(layer.TweenFloat(Material.OpacityProperty, _dirtyValue, DirtFade));
    }

    public void ResetDirtyValue()
    {
        _dirtyValue = 0f;
        KillFades();
        foreach (var layer in dirtLayers) layer.Material?.SetFloat(Material.OpacityProperty, 0f);
    }

    protected override void OnCreate()
    {
        foreach (var layer in dirtLayers) layer.Material?.SetFloat(Material.OpacityProperty, 0f);
    }

    protected override void OnEnable() => ShowParts(true);

    protected override void OnDisable() => ShowParts(false);

    private void ShowParts(bool shown)
    {
        foreach (var part in parts) part.SetActive(shown);
    }

    private void KillFades()
    {
        foreach (var fade in _fades) fade.Kill();
        _fades.Clear();
    }
}
