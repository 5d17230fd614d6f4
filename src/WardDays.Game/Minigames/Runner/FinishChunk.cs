using System.Numerics;
using WardDays.Platform.Animation;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Minigames.Runner;

/// <summary>The end of the course for one category: the finish line, a door that opens for a winner, and confetti.</summary>
public sealed class FinishChunk : Chunk
{
    public const string OpenTrigger = "OnOpen";

    public List<ParticleSystem> _confettList = [];
    public Animator? doorAnimator;
    public ClothsCategory category;
    public FinishLine? finishLine;

    public Vector3 FinishLinePosition => finishLine?.Transform.Position ?? Transform.Position;

    public void PlayConfetti()
    {
        foreach (var confetti in _confettList) confetti.Play();
        OpenDoorAnimation();
    }

    public void OpenDoorAnimation() => doorAnimator?.SetTrigger(OpenTrigger);
}
