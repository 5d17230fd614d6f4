using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Cameras;

namespace WardDays.Game.Minigames.Psychology;

/// <summary>The psychology scene's camera rig: from the patient on the bed up to the grid, and back.</summary>
public sealed class PsychologyCameraHandler : Component
{
    public const string UpsideTrigger = "OnUpside";
    public const string ZoomingTrigger = "OnZooming";
    public const string ZoomingReverseTrigger = "OnZoomingReverse";

    public Animator? animator;
    public MixingCamera? _mixingCamera;

    /// <summary>Up to the grid.</summary>
    public void EnableUpsideCharacterCamera() => animator?.SetTrigger(UpsideTrigger);

    /// <summary>Back to the patient.</summary>
    public void OnUnZoom() => animator?.SetTrigger(ZoomingReverseTrigger);

    /// <summary>How far the rig's mixing camera leans to its first child.</summary>
    public void SetZoomingCameraProgress(float value) => _mixingCamera?.SetWeight(0, value);
}
