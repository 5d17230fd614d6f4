using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Services;
using WardDays.Platform.Tweens;

namespace WardDays.Game.Treatments.Dentistry;

/// <summary>
/// One tooth place of the mouth, as the tooth grid makes it for this play: a healthy tooth, and the base of the dirty
/// and the holed ones. The place's object draws the sound tooth; its child 0 is the germs layer and its child 1 the
/// tooth with a hole. A tooth that is repaired turns white with a short brightening and tells the mouth.
/// </summary>
public class Tooth : Component
{
    /// <summary>The colour property of the tooth's look.</summary>
    public static readonly string ToothColorCode = Consts.colorCode_1;

    /// <summary>A repaired tooth turns white over this long.</summary>
    public const float BrightenTime = 1f;

    public const int GermsChild = 0;
    public const int CavityChild = 1;

    /// <summary>The colour of a healthy tooth.</summary>
    public static readonly Color HealthyColor = Color.White;

    private MeshRenderer? _meshRenderer;
    private SceneObject? _germs;
    private SceneObject? _cavity;
    private bool _partsFound;

    /// <summary>Raised when the tooth has been repaired; the mouth listens.</summary>
    public event Action<Tooth>? OnFinished;

    /// <summary>What the tooth needs; a plain tooth needs nothing.</summary>
    public MessType ToothType { get; protected set; } = MessType.None;

    /// <summary>The sound tooth's own renderer.</summary>
    public MeshRenderer? MeshRenderer => _meshRenderer ??= GetComponent<MeshRenderer>();

    /// <summary>The germs layer (child 0 of the place), as it was when the tooth was made.</summary>
    public SceneObject? Germs
    {
        get
        {
            FindParts();
            return _germs;
        }
    }

    /// <summary>The tooth with a hole (child 1 of the place), as it was when the tooth was made.</summary>
    public SceneObject? Cavity
    {
        get
        {
            FindParts();
            return _cavity;
        }
    }

    /// <summary>The kinds of tooth prepare themselves here; a plain tooth has nothing to prepare.</summary>
    public virtual void Initialize() => FindParts();

    /// <summary>Healthy at once: no damage shows and the tooth is white.</summary>
    public void ToothIsHealthy()
    {
        DisableDamage();
        MeshRenderer?.Material?.SetColor(ToothColorCode, HealthyColor);
    }

    public MessType GetToothType() => ToothType;

    /// <summary>Every transform below the tooth, its own excluded, depth first.</summary>
    public List<Transform> GetAllChildrenTransforms()
    {
        var all = new List<Transform>();
        AddBelow(Transform, all);
        return all;
    }

    /// <summary>The repair: a success haptic, the damage hidden, the tooth brightening to white, and the mouth told.</summary>
    public virtual void OnRepairFinished()
    {
        if (HapticManager.instance.IsAlive()) HapticManager.instance.Haptic(HapticTypes.Success);
        DisableDamage();
        BrightTooth();
        OnFinished?.Invoke(this);
    }

    /// <summary>The sound tooth shows; the germs and the hole do not.</summary>
    protected void DisableDamage()
    {
        if (MeshRenderer is { } renderer) renderer.Enabled = true;
        Germs?.SetActive(false);
        Cavity?.SetActive(false);
    }

    /// <summary>
    /// The place's parts are found once, the first time they are needed: knocked-off germs leave the place, so its
    /// children are not counted again later.
    /// </summary>
    private void FindParts()
    {
        if (_partsFound) return;
        _partsFound = true;
        if (Transform.ChildCount > GermsChild) _germs = Transform.GetChild(GermsChild).SceneObject;
        if (Transform.ChildCount > CavityChild) _cavity = Transform.GetChild(CavityChild).SceneObject;
    }

    private void BrightTooth()
    {
        if (MeshRenderer?.Material is { } material) material.TweenColor(HealthyColor, BrightenTime, ToothColorCode);
    }

    private static void AddBelow(Transform parent, List<Transform> all)
    {
        foreach (var child in parent.Children)
        {
            all.Add(child);
            AddBelow(child, all);
        }
    }
}
