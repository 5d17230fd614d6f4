namespace WardDays.Platform.Input;

/// <summary>
/// A touch component: it reads the host's fingers while it is enabled. Fingers that started over the UI are ignored
/// (unless told otherwise), and with a <see cref="requiredSelectable"/> only a press that selected that object counts.
/// A gesture enabled in the middle of a drag works from the finger's movement after that moment, never from where the
/// press began.
/// </summary>
public abstract class FingerGesture : Component
{
    public bool ignoreStartedOverGui = true;
    public Selectable? requiredSelectable;

    /// <summary>Whether this gesture listens to <paramref name="finger"/> now.</summary>
    public bool Accepts(Finger finger)
    {
        if (ignoreStartedOverGui && finger.StartedOverGui) return false;
        return requiredSelectable is null || requiredSelectable.IsSelectedBy(finger);
    }

    /// <summary>The lowest accepted finger that is held down, or null.</summary>
    protected Finger? FirstHeldFinger()
    {
        var fingers = SceneObject.Host!.Input.Fingers;
        for (var i = 0; i < fingers.Count; i++)
            if (fingers[i].IsDown && Accepts(fingers[i])) return fingers[i];
        return null;
    }
}
