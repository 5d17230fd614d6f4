using WardDays.Game.Services;
using WardDays.Platform;

namespace WardDays.Game.Minigames.Runner;

/// <summary>
/// The runner's outfit: one variant of each of the four garments shown, swapped by category at the start (never the
/// level's own, so there is something to collect) and by id when a garment on the ground is run over. Obstacles dirty
/// the shirt and the trousers; the outfit's overall dirt is the mean of the four garments', worked out again at each
/// pick-up.
/// </summary>
public sealed class CharacterClothsHandler : Component
{
    public const int ClothsTypes = 4;
    public const float KindShare = 1f / ClothsTypes;

    public List<OnCharacterCloths> shirts = [];
    public List<OnCharacterCloths> pants = [];
    public List<OnCharacterCloths> hairs = [];
    public List<OnCharacterCloths> shoes = [];

    public float overallDirtyValue;

    private readonly List<ClothsCategory> _categories = [ClothsCategory.Formal, ClothsCategory.Routine, ClothsCategory.Surgery];
    private readonly List<ClothsCategory> _candidates = [];
    private OnCharacterCloths? _currentShirt;
    private OnCharacterCloths? _currentPant;
    private OnCharacterCloths? _currentHair;
    private OnCharacterCloths? _currentShoes;

    public int NumOfCharacterClothsType => ClothsTypes;

    public OnCharacterCloths? CurrentShirt => _currentShirt;
    public OnCharacterCloths? CurrentPant => _currentPant;
    public OnCharacterCloths? CurrentHair => _currentHair;
    public OnCharacterCloths? CurrentShoes => _currentShoes;

    /// <summary>The variant shown of <paramref name="type"/>.</summary>
    public OnCharacterCloths? Current(ClothsType type) => type switch
    {
        ClothsType.Shirt => _currentShirt,
        ClothsType.Pant => _currentPant,
        ClothsType.Hat => _currentHair,
        _ => _currentShoes,
    };

    /// <summary>Dresses the runner for a level of <paramref name="category"/>: each garment, on its own, in one of the two other categories.</summary>
    public void TurnOnInitialClothsWithType(ClothsCategory category)
    {
        foreach (var list in new[] { shirts, pants, hairs, shoes })
            foreach (var variant in list) variant.SceneObject.SetActive(false);
        _candidates.Clear();
        foreach (var candidate in _categories)
            if (candidate != category) _candidates.Add(candidate);
        foreach (var type in new[] { ClothsType.Shirt, ClothsType.Pant, ClothsType.Hat, ClothsType.Shoes })
        {
            var picked = Utils.PickRandom(_candidates);
            Swap(type, List(type).Find(v => v.category == picked), $"category {picked}");
        }
    }

    /// <summary>Puts on the variant of <paramref name="type"/> with <paramref name="id"/>, then works the overall dirt out again.</summary>
    public void HandlePickedUpCloths(ClothsType type, int id)
    {
        Swap(type, List(type).Find(v => v.id == id), $"id {id}");
        CalculateOverallDirt();
    }

    /// <summary>Dirt from an obstacle: on the trousers and the shirt, never the hat or the shoes.</summary>
    public void MakeAllClothesDirty(float value)
    {
        _currentPant?.SetDirtyValue(value);
        _currentShirt?.SetDirtyValue(value);
    }

    protected override void OnCreate()
    {
        _currentShirt = shirts.Find(v => v.SceneObject.ActiveSelf);
        _currentPant = pants.Find(v => v.SceneObject.ActiveSelf);
        _currentHair = hairs.Find(v => v.SceneObject.ActiveSelf);
        _currentShoes = shoes.Find(v => v.SceneObject.ActiveSelf);
    }

    private List<OnCharacterCloths> List(ClothsType type) => type switch
    {
        ClothsType.Shirt => shirts,
        ClothsType.Pant => pants,
        ClothsType.Hat => hairs,
        _ => shoes,
    };

    /// <summary>The shown variant off (shirt and trousers: its dirt washed), <paramref name="next"/> on (trousers: clean).</summary>
    private void Swap(ClothsType type, OnCharacterCloths? next, string wanted)
    {
        if (next is null) throw new InvalidOperationException($"The runner has no {type} of {wanted}: its outfit must have every garment in every category.");
        var current = Current(type);
        if (current is not null)
        {
            current.SceneObject.SetActive(false);
            if (type is ClothsType.Shirt or ClothsType.Pant) current.ResetDirtyValue();
        }
        next.SceneObject.SetActive(true);
        if (type == ClothsType.Pant) next.ResetDirtyValue();
        switch (type)
        {
            case ClothsType.Shirt: _currentShirt = next; break;
            case ClothsType.Pant: _currentPant = next; break;
            case ClothsType.Hat: _currentHair = next; break;
            default: _currentShoes = next; break;
        }
    }

    private void CalculateOverallDirt() =>
        overallDirtyValue = (Dirt(_currentHair) + Dirt(_currentPant) + Dirt(_currentShirt) + Dirt(_currentShoes)) * KindShare;

    private static float Dirt(OnCharacterCloths? garment) => garment?.DirtyValue ?? 0f;
}
