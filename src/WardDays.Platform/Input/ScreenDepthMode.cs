namespace WardDays.Platform.Input;

public enum ScreenDepthMode
{
    /// <summary>Where the finger's ray meets the horizontal plane at the height <see cref="ScreenDepth.distance"/>.</summary>
    HorizontalPlane,

    /// <summary><see cref="ScreenDepth.distance"/> in front of the camera, along its view direction.</summary>
    CameraDistance,

    /// <summary>Where the finger's ray first meets a collider on <see cref="ScreenDepth.layerMask"/> (nothing when it meets none).</summary>
    Colliders,
}
