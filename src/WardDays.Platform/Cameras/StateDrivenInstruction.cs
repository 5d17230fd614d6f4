namespace WardDays.Platform.Cameras;

/// <summary>
/// One line of a state-driven camera: while the animator is in <see cref="state"/>, <see cref="camera"/> is live. The
/// camera takes over once the state has lasted <see cref="activateAfter"/> seconds, and once live it stays for at least
/// <see cref="minDuration"/> seconds, whatever the animator does. Code may change both at any time.
/// </summary>
[Serializable]
public sealed class StateDrivenInstruction
{
    public string state = "";
    public VirtualCameraBase? camera;
    public float activateAfter;
    public float minDuration;
}
