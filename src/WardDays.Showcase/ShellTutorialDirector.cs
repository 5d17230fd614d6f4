using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Showcase;

/// <summary>Once everything is up, puts the instruction text on screen and pins the gesture over the spot, as a treatment step would.</summary>
public sealed class ShellTutorialDirector : Component
{
    public TutorialManager? tutorial;
    public Transform? spot;
    public TutorialType gesture = TutorialType.Painting;
    public string instruction = "";

    protected override void OnStart()
    {
        if (tutorial is null || spot is null) return;
        tutorial.SHowTutorialText(instruction);
        tutorial.ShowAnimatedTutorialWithPosition(gesture, spot);
    }
}
