namespace WardDays.Desktop;

/// <summary>The parts of a drawn frame, in the order they run.</summary>
internal enum FramePart
{
    Step,
    Pictures,
    World,
    Ui,
    Present,
}
