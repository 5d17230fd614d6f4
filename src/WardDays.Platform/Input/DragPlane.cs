namespace WardDays.Platform.Input;

/// <summary>The plane a dragged object moves in.</summary>
public enum DragPlane
{
    /// <summary>Facing the camera at the object's depth: the object stays under the finger.</summary>
    Camera,

    /// <summary>The horizontal plane at the object's height: the object keeps its height.</summary>
    Horizontal,
}
