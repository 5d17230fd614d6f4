using WardDays.Platform;

namespace WardDays.Game.Treatments.Dentistry;

/// <summary>A tooth with a cavity: the tooth with a hole (child 1) shows in place of the sound tooth until the filler has filled it.</summary>
public sealed class UnfilledTooth : Tooth
{
    private HoleOnTooth? _holeOnTooth;
    private Action? _onFill;

    public UnfilledTooth() => ToothType = MessType.Unfilled;

    /// <summary>The tooth's cavity, once the tooth is prepared.</summary>
    public HoleOnTooth? Hole => _holeOnTooth;

    /// <summary>The hole shows in place of the sound tooth, and becomes the cavity the filler fills.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (MeshRenderer is { } renderer) renderer.Enabled = false;
        Cavity?.SetActive(true);
        Germs?.SetActive(false);
        InitHoleOnTooth();
    }

    private void InitHoleOnTooth()
    {
        if (Cavity is not { } cavity) throw new InvalidOperationException($"The tooth {SceneObject.Path} has no tooth with a hole (child {CavityChild}) to fill.");
        _holeOnTooth = cavity.AddComponent<HoleOnTooth>();
        _holeOnTooth.OnFill += _onFill ??= OnRepairFinished;
        _holeOnTooth.Init();
    }
}
