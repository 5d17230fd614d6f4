using System.Diagnostics.CodeAnalysis;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Game.GameFlow;

/// <summary>Content the level scene shares among its parts: the effects that celebrate a finished task and a finished level.</summary>
public sealed class ContentsManager : Component
{
    /// <summary>Played each time a task finishes.</summary>
    public ParticleSystem? finishTaskParticle;

    /// <summary>Played when the level is over (<see cref="GameManager.LevelFinished"/>).</summary>
    public ParticleSystem? finishLevelParticle;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the rest of the game reads it by.")]
    public static ContentsManager? instance
    {
        get => PerHost<ContentsManager>.Value;
        private set => PerHost<ContentsManager>.Value = value;
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive()) instance = this;
    }
}
