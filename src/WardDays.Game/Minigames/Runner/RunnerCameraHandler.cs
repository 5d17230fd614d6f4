using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Cameras;

namespace WardDays.Game.Minigames.Runner;

/// <summary>The runner scene's camera rig: it waits facing the runner, follows from behind once the run starts, and turns to the finish at the end.</summary>
public sealed class RunnerCameraHandler : Component
{
    public const string FollowTrigger = "OnFollow";
    public const string EndTrigger = "OnEnd";

    public List<VirtualCamera> followingCamera = [];
    public Animator? animator;

    public void PrepareFollowingCameras(Transform followTransform)
    {
        foreach (var camera in followingCamera)
        {
            camera.Follow = followTransform;
            camera.LookAt = followTransform;
        }
    }

    public void EnableMainFollowingCamera() => animator?.SetTrigger(FollowTrigger);

    public void EnableEndCamera() => animator?.SetTrigger(EndTrigger);
}
