using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Treatments.PharmacyLab.Laboratory;

/// <summary>
/// The blood sample under the microscope. When it is made it puts the round's viruses on as many different places of
/// its own, drawn at random; each virus tapped bursts with a splash and a ring where it was and is counted on the
/// round's panel, and a second after the last one the sample reports that it is clean.
/// </summary>
public sealed class FindingVirus : Component
{
    /// <summary>Seconds from the last virus burst to <see cref="onFinished"/>.</summary>
    public const float CleanDelay = 1f;

    /// <summary>The places where a virus can sit.</summary>
    public List<Transform> virusesPlacement = [];

    /// <summary>Holds the burst effects; it is moved to each virus that bursts.</summary>
    public SceneObject? particleSystemObject;

    public ParticleSystem? particleSystemSplash;
    public ParticleSystem? particleSystemRing;

    /// <summary>The indices of the places already taken.</summary>
    public List<int> randomNumbers = [];

    /// <summary>The viruses not yet tapped.</summary>
    public List<Virus> viruses = [];

    /// <summary>Raised a second after the last virus is tapped.</summary>
    public Action? onFinished;

    private LaboratoryView? _laboratoryView;
    private Action<Virus, Transform>? _virusFound;
    private Action? _raiseFinished;

    /// <summary>Sets what happens once the sample is clean.</summary>
    public void Initialize(Action onTaskFinished) => onFinished = onTaskFinished;

    /// <summary>
    /// Puts the round's viruses on the sample. A round that asks for more viruses than the sample has places (or for
    /// none) could never be placed or never be finished, so it stops here with a message saying so.
    /// </summary>
    protected override void OnCreate()
    {
        _laboratoryView = ViewLookup.TryFindPanel<LaboratoryView>(UICategoryName.InGame, UIViewName.Lab, out var view) ? view : null;
        var level = LevelManager.CurrentLevel as LaboratoryLevel
            ?? throw new InvalidOperationException($"A blood sample is made for a laboratory round, and the current level is a {LevelManager.CurrentLevel?.GetType().Name ?? "nothing"}.");
        var count = level.VirusNumbers;
        if (count < 1 || count > virusesPlacement.Count)
            throw new InvalidOperationException($"The laboratory round asks for {count} viruses, and the blood sample has places for 1 to {virusesPlacement.Count}.");
        var template = LevelScene.Contents.Find<Virus>();
        _virusFound = VirusFound;
        for (var i = 0; i < count; i++)
        {
            var virus = SceneObject.Instantiate(template, virusesPlacement[GetRandomNumber()]);
            viruses.Add(virus);
            virus.onDestroy += _virusFound;
        }
    }

    /// <summary>A place not taken yet, drawn uniformly; the caller makes sure one is left.</summary>
    private int GetRandomNumber()
    {
        int index;
        do index = GameRandom.Range(0, virusesPlacement.Count);
        while (randomNumbers.Contains(index));
        randomNumbers.Add(index);
        return index;
    }

    private void VirusFound(Virus virus, Transform at)
    {
        if (particleSystemObject is not null) particleSystemObject.Transform.Position = at.Position;
        particleSystemRing?.Play();
        particleSystemSplash?.Play();
        _laboratoryView?.VirusFound();
        viruses.Remove(virus);
        CheckLevelFinish();
    }

    private void CheckLevelFinish()
    {
        if (viruses.Count > 0) return;
        _raiseFinished ??= RaiseFinished;
        Timer.Schedule(CleanDelay, _raiseFinished);
    }

    private void RaiseFinished() => onFinished?.Invoke();
}
