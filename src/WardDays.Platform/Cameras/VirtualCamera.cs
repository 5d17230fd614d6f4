using System.Numerics;

namespace WardDays.Platform.Cameras;

/// <summary>
/// A single view. Without a body it sits where its scene object is placed, and without an aim it looks the way the
/// object faces; a <see cref="CameraBody"/> on the same object places it from <see cref="follow"/> and a
/// <see cref="CameraAim"/> turns it towards <see cref="lookAt"/>. Extensions adjust it after each stage.
/// </summary>
public sealed class VirtualCamera : VirtualCameraBase
{
    public Transform? follow;
    public Transform? lookAt;
    public float fieldOfView = 50f;

    public Transform? Follow
    {
        get => follow;
        set => follow = value;
    }

    public Transform? LookAt
    {
        get => lookAt;
        set => lookAt = value;
    }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = GameMath.Clamp(value, 1f, 179f);
    }

    /// <summary>The body of the given kind on this camera (for example its <see cref="FramingBody"/>), or null.</summary>
    public T? GetBody<T>() where T : CameraBody => GetComponent<T>();

    private protected override void UpdateCamera(float deltaTime, bool restart)
    {
        var state = new CameraState(Transform.Position, Transform.Rotation, fieldOfView);
        if (FirstEnabled<CameraBody>() is { } body) state = state with { Position = body.Place(this, state, deltaTime, restart) };
        RunExtensions(CameraStage.Body, ref state, deltaTime);
        if (FirstEnabled<CameraAim>() is { } aim) state = state with { Rotation = aim.Turn(this, state, deltaTime, restart) };
        RunExtensions(CameraStage.Aim, ref state, deltaTime);
        RunExtensions(CameraStage.Finalize, ref state, deltaTime);
        State = state with { Rotation = Quaternion.Normalize(state.Rotation) };
    }

    private T? FirstEnabled<T>() where T : Component
    {
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T { Enabled: true } found) return found;
        return null;
    }
}
