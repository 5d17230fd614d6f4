using System.Diagnostics.CodeAnalysis;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Game.GameFlow;

/// <summary>
/// Content the level scene shares among its parts: the effects that celebrate a finished task and a finished level, and
/// what the rounds without a patient are played with.
/// </summary>
public sealed class ContentsManager : Component
{
    /// <summary>Played each time a task finishes.</summary>
    public ParticleSystem? finishTaskParticle;

    /// <summary>Played when the level is over (<see cref="GameManager.LevelFinished"/>).</summary>
    public ParticleSystem? finishLevelParticle;

    /// <summary>
    /// What the rounds played in the scene take from it, put in by their modules: templates (by a component on them)
    /// and data assets, one of each kind, such as the laboratory's virus and blood sample or the pharmacy's molecules.
    /// </summary>
    public List<object> contents = [];

    /// <summary>
    /// What makes more of <see cref="contents"/>, put in by the modules: made the first time a round asks for a kind it
    /// does not find, so a patient's level never builds the rounds' templates.
    /// </summary>
    public List<Func<IEnumerable<object>>> contentMakers = [];

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the rest of the game reads it by.")]
    public static ContentsManager? instance
    {
        get => PerHost<ContentsManager>.Value;
        private set => PerHost<ContentsManager>.Value = value;
    }

    /// <summary>The content of kind <typeparamref name="T"/>; a scene without it cannot play the round that needs it.</summary>
    public T Find<T>() where T : class
    {
        if (Lookup<T>() is { } found) return found;
        foreach (var make in contentMakers) contents.AddRange(make());
        contentMakers.Clear();
        return Lookup<T>() ?? throw new InvalidOperationException($"The level scene's contents hold no {typeof(T).Name}: the module that plays with it put none in.");
    }

    private T? Lookup<T>() where T : class
    {
        foreach (var content in contents)
            if (content is T match) return match;
        return null;
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive()) instance = this;
    }
}
