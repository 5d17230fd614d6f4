namespace WardDays.Platform.Input;

public enum RigidbodyDragMode
{
    /// <summary>The body's velocity on the free axes carries it to the finger; other forces still act on it.</summary>
    Velocity,

    /// <summary>The body is moved to the finger at each physics step (for kinematic bodies).</summary>
    MovePosition,
}
