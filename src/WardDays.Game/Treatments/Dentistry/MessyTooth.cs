using WardDays.Game.Services;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Services;

namespace WardDays.Game.Treatments.Dentistry;

/// <summary>
/// A dirty tooth: every piece of its germs layer (child 0 and all below it) is a germ to knock off with the scaler.
/// Once no more than 40 % of them are left (whole-number division) the tooth is repaired and the rest fall off.
/// </summary>
public sealed class MessyTooth : Tooth
{
    private readonly List<MessOnTooth> _messOnTeeth = [];
    private Action? _messRemoved;

    public MessyTooth() => ToothType = MessType.Messy;

    /// <summary>The tooth's germs, knocked off or not.</summary>
    public IReadOnlyList<MessOnTooth> MessPieces => _messOnTeeth;

    /// <summary>The germs still on the tooth.</summary>
    public int RemainingGerms
    {
        get
        {
            var remaining = 0;
            foreach (var mess in _messOnTeeth)
                if (!mess.isRemoved) remaining++;
            return remaining;
        }
    }

    /// <summary>The germs show on the sound tooth, and each piece of the layer becomes a germ to knock off.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (MeshRenderer is { } renderer) renderer.Enabled = true;
        Germs?.SetActive(true);
        Cavity?.SetActive(false);
        InitMessOnTooth();
    }

    /// <summary>True exactly when 40 % of the germs (whole-number division) are left: once, on the way down.</summary>
    public bool IsMessProcessSatisfy() => RemainingGerms == _messOnTeeth.Count * Consts.minMessPercent / 100;

    /// <summary>The repair, then the germs still on the tooth fall off; their falls are heard but repair nothing again.</summary>
    public override void OnRepairFinished()
    {
        base.OnRepairFinished();
        RemoveRemainMess();
    }

    private void InitMessOnTooth()
    {
        if (Germs is not { } layer) throw new InvalidOperationException($"The tooth {SceneObject.Path} has no germs layer (child {GermsChild}) to scale.");
        _messRemoved ??= MessRemoved;
        var loose = Transform.Parent;
        AddMess(layer.Transform, loose);
        foreach (var piece in GetAllChildrenBelow(layer.Transform)) AddMess(piece, loose);
    }

    private void AddMess(Transform piece, Transform? loose)
    {
        var mess = piece.SceneObject.AddComponent<MessOnTooth>();
        mess.looseParent = loose;
        mess.OnRemove += _messRemoved;
        mess.Init();
        _messOnTeeth.Add(mess);
    }

    private void MessRemoved()
    {
        if (HapticManager.instance.IsAlive()) HapticManager.instance.Haptic(HapticTypes.MediumImpact);
        if (IsMessProcessSatisfy()) OnRepairFinished();
    }

    private void RemoveRemainMess()
    {
        foreach (var mess in _messOnTeeth)
            if (!mess.isRemoved) mess.Remove();
    }

    private static List<Transform> GetAllChildrenBelow(Transform layer)
    {
        var all = new List<Transform>();
        var pending = new Stack<Transform>();
        pending.Push(layer);
        while (pending.Count > 0)
        {
            var parent = pending.Pop();
            for (var i = parent.ChildCount - 1; i >= 0; i--)
            {
                var child = parent.GetChild(i);
                all.Add(child);
                pending.Push(child);
            }
        }
        return all;
    }
}
