namespace WardDays.Platform.Input;

/// <summary>The UI's share of the fingers: it sees each finger before the scene does and claims presses that land on it.</summary>
public interface IGuiInput
{
    /// <summary>True when the press landed on an interactive UI element.</summary>
    bool OnFingerDown(Finger finger);

    void OnFingerMove(Finger finger);

    void OnFingerUp(Finger finger);
}
