namespace WardDays.Platform.Cameras;

/// <summary>
/// The host's virtual cameras and camera brains. Once a frame, after the late updates, every brain takes its view from
/// the live virtual camera (see <see cref="CameraBrain"/>).
/// </summary>
public sealed class CameraSystem
{
    private readonly List<VirtualCameraBase> _cameras = [];
    private readonly List<CameraBrain> _brains = [];
    private int _activations;

    /// <summary>The enabled virtual cameras, rigs' children included.</summary>
    public IReadOnlyList<VirtualCameraBase> Cameras => _cameras;

    /// <summary>The camera a brain makes live: the enabled top-level camera with the highest priority, the most recently enabled among equals.</summary>
    public VirtualCameraBase? Choose()
    {
        VirtualCameraBase? best = null;
        for (var i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            if (!camera.IsActiveAndEnabled || camera.Rig is not null) continue;
            if (best is null || camera.priority > best.priority || (camera.priority == best.priority && camera.ActivationOrder > best.ActivationOrder)) best = camera;
        }
        return best;
    }

    /// <summary>Whether the camera is shown now: live in a brain, or live in a rig that is itself shown.</summary>
    public bool IsLive(VirtualCameraBase camera)
    {
        if (camera.Rig is { } rig) return rig.IsChildLive(camera) && IsLive(rig);
        for (var i = 0; i < _brains.Count; i++)
            if (_brains[i].ActiveCamera == camera) return true;
        return false;
    }

    internal int Register(VirtualCameraBase camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
        return ++_activations;
    }

    internal void Unregister(VirtualCameraBase camera) => _cameras.Remove(camera);

    internal void Add(CameraBrain brain)
    {
        if (!_brains.Contains(brain)) _brains.Add(brain);
    }

    internal void Remove(CameraBrain brain) => _brains.Remove(brain);

    internal void Update(GameClock clock)
    {
        for (var i = 0; i < _brains.Count; i++) _brains[i].UpdateBrain(this, clock);
    }
}
