using WardDays.Platform;
using WardDays.Platform.Animation;

namespace WardDays.Game.Treatments.Dentistry;

/// <summary>
/// The dentist room's camera rig: from the view of the room it zooms in to the mouth ("OnUpside") and, when the teeth
/// are done, back out ("OnZoomingReverse"). Its four states tell the level how far each move has come.
/// </summary>
public sealed class DentistryCameraHandler : Component
{
    public const string UpsideTrigger = "OnUpside";
    public const string ZoomingTrigger = "OnZooming";
    public const string ZoomingReverseTrigger = "OnZoomingReverse";

    public static readonly int OnUpside = Animator.StringToHash(UpsideTrigger);
    public static readonly int OnZooming = Animator.StringToHash(ZoomingTrigger);
    public static readonly int OnZoomingReverse = Animator.StringToHash(ZoomingReverseTrigger);

    /// <summary>The camera rig's animator.</summary>
    public Animator? animator;

    private DentistryZoomToCharacter? _zoomToCharacter;
    private DentistryCameraStableAfterZoom? _cameraStableAfterZoom;
    private DentistryUnZoomFromCharacter? _unZoomFromCharacter;
    private DentistryStableAfterUnZoom? _zoomAfterUnZoom;

    /// <summary>Finds the four states' behaviours in the rig's animator; a rig without one of them cannot play the mouth.</summary>
    public void Initialize()
    {
        var rig = animator ?? throw new InvalidOperationException($"The dentist camera handler on {SceneObject.Path} has no animator.");
        _zoomToCharacter = Find<DentistryZoomToCharacter>(rig);
        _cameraStableAfterZoom = Find<DentistryCameraStableAfterZoom>(rig);
        _unZoomFromCharacter = Find<DentistryUnZoomFromCharacter>(rig);
        _zoomAfterUnZoom = Find<DentistryStableAfterUnZoom>(rig);
    }

    /// <summary>The zoom in: <paramref name="onShowBlackScreen"/> near its end, <paramref name="onHideBlackScreen"/> once the mouth is in view.</summary>
    public void AddCallbackForStartState(Action onShowBlackScreen, Action onHideBlackScreen)
    {
        Required(_zoomToCharacter).onFinishingCallback += onShowBlackScreen;
        Required(_cameraStableAfterZoom).onFinishingCallback += onHideBlackScreen;
    }

    /// <summary>The zoom out: <paramref name="onHideBlackScreen"/> near its end, <paramref name="onCameraStable"/> once the room is in view.</summary>
    public void AddCallbackForFinishStateState(Action onHideBlackScreen, Action onCameraStable)
    {
        Required(_unZoomFromCharacter).onFinishingCallback += onHideBlackScreen;
        Required(_zoomAfterUnZoom).onFinishingCallback += onCameraStable;
    }

    public void EnableUpsideCharacterCamera() => animator?.SetTrigger(OnUpside);

    public void OnUnZoom() => animator?.SetTrigger(OnZoomingReverse);

    private T Find<T>(Animator rig) where T : DentistryCameraState =>
        rig.GetBehaviour<T>() ?? throw new InvalidOperationException($"The dentist camera rig {rig.SceneObject.Path} has no state with a {typeof(T).Name}.");

    private T Required<T>(T? state) where T : DentistryCameraState =>
        state ?? throw new InvalidOperationException($"The dentist camera handler on {SceneObject.Path} was not initialised: it has no {typeof(T).Name}.");
}
