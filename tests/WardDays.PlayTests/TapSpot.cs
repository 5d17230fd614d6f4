using System.Numerics;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Physics;

namespace WardDays.PlayTests;

/// <summary>
/// The smallest treatment there can be, made for the play tests: in its one sub-step a marker stands over the
/// patient, the instruction asks for a tap, the idle hand points at it, and one tap on the marker scores
/// <see cref="weight"/> and finishes the spot.
/// </summary>
public sealed class TapSpot : TaskSpot
{
    public const string Trigger = "TapMarker";
    public const string Instruction = "Tap the marker";
    public const string MarkerLayerName = "Tap marker";
    public const float FinishDelay = 0.5f;

    /// <summary>What the instruction asks.</summary>
    public string instruction = Instruction;

    public const float DefaultWeight = 0.8f;

    /// <summary>What the tap is worth, in shares of one task.</summary>
    public float weight = DefaultWeight;

    /// <summary>The marker's height over the spot's body part, so it stands clear of the patient and the bed.</summary>
    public float markerHeight = 0.16f;

    private Action<Finger>? _onTap;
    private bool _tapped;

    public override string SpotTrigger => Trigger;

    public static int MarkerLayer => PhysicsLayers.Define(MarkerLayerName);

    /// <summary>The marker the player taps (the spot's contents).</summary>
    public SceneObject Marker => contentsObject!;

    protected override void FillSet()
    {
    }

    protected override void HandleListeners(bool subscriptionStatus)
    {
        _onTap ??= OnTap;
        if (subscriptionStatus) Touch.FingerTap += _onTap;
        else Touch.FingerTap -= _onTap;
    }

    protected override void StartSpotOperation() => Marker.SetActive(false);

    protected override void PhaseChanged(GamePhase phase)
    {
        CurrentTutorialMethod = null;
        TutorialManager.instance?.HideTutorialText();
        if (phase != TapSpotBranch.TapPhase || _tapped) return;
        // The patient has lain down by now, so straight up from the spot is clear of the body.
        Marker.Transform.Position = Transform.Position + Vector3.UnitY * markerHeight;
        Marker.SetActive(true);
        TutorialManager.instance?.SHowTutorialText(instruction);
        CurrentTutorialMethod = TapTutorial;
    }

    private void OnTap(Finger finger)
    {
        if (_tapped || !Marker.ActiveInHierarchy || finger.StartedOverGui) return;
        var ray = CameraManager.instance!.MainCamera.ScreenPointToRay(finger.ScreenPosition);
        if (!Physics.Raycast(ray, out var hit, layerMask: 1 << MarkerLayer) || hit.SceneObject != Marker) return;
        _tapped = true;
        CurrentTutorialMethod = null;
        Marker.SetActive(false);
        SatisfactionManager.instance!.VarySatisfaction(weight);
        SatisfactionManager.instance.Satisfied();
        FinishSpotWithDelay(FinishDelay);
    }
}
