using System.Diagnostics.CodeAnalysis;
using WardDays.Game.Services;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Cameras;
using WardDays.Platform.Rendering;

namespace WardDays.Game.GameFlow;

/// <summary>
/// The level scene's cameras: the main camera that the treatments cast their screen rays through, and the room's
/// state-driven camera rig, whose animator picks the view (the whole bed, the patient's face at the finish, …).
/// </summary>
public sealed class CameraManager : Component
{
    public Camera? mainCamera;

    private Animator? _animator;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the rest of the game reads it by.")]
    public static CameraManager? instance
    {
        get => PerHost<CameraManager>.Value;
        private set => PerHost<CameraManager>.Value = value;
    }

    public Camera MainCamera => mainCamera ?? throw new InvalidOperationException("The camera manager has no main camera.");

    /// <summary>The animator of the current camera rig, which decides its view.</summary>
    public Animator? RigAnimator => _animator;

    /// <summary>Takes the room's camera rig under the manager, where it stays, and its animator.</summary>
    public void Initialize(StateDrivenCamera stateDrivenCamera)
    {
        ArgumentNullException.ThrowIfNull(stateDrivenCamera);
        stateDrivenCamera.Transform.SetParent(Transform, worldPositionStays: true);
        _animator = stateDrivenCamera.GetComponent<Animator>();
    }

    public void SetAnimatorTrigger(string triggerName)
    {
        if (_animator.IsAlive()) _animator.SetTrigger(triggerName);
    }

    /// <summary>The length in seconds of the rig animator's current state (0 without a rig).</summary>
    public float GetCurrentStateLength() => _animator.IsAlive() ? Utils.GetCurrentStateLength(_animator, 0) : 0f;

    protected override void OnCreate()
    {
        if (!instance.IsAlive()) instance = this;
    }
}
