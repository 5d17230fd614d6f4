using System.Numerics;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Assets;
using WardDays.Platform.Audio;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Treatments.Dentistry;

/// <summary>
/// The cavity of a holed tooth. While the filler ("ToothHoleFiller") stays in it the filling paste flows in (the
/// "ToothFillParticle" bundle plays); taking the filler out pauses the flow, and putting it back goes on from there.
/// The hole is full once the bundle has given as many particles as its fullest system holds.
/// </summary>
public sealed class HoleOnTooth : Component
{
    /// <summary>The resource the filling paste is made from.</summary>
    public const string ParticleTemplateName = "ToothFillParticle";

    public bool isFilled;

    private ParticleModel? _particleModel;
    private BoxCollider? _box;
    private SoundLoop _squish;

    /// <summary>Raised once, when the hole is full.</summary>
    public event Action? OnFill;

    /// <summary>The paste of this hole.</summary>
    public ParticleModel? Paste => _particleModel;

    /// <summary>How full the hole is, 0 to 1.</summary>
    public float FillRatio
    {
        get
        {
            if (isFilled) return 1f;
            var capacity = Capacity();
            return capacity <= 0 ? 0f : Math.Min(1f, (float)MostGiven() / capacity);
        }
    }

    /// <summary>The hole's body and trigger box, and its paste made from the "ToothFillParticle" template.</summary>
    public void Init()
    {
        _box = ToothTrigger.Add(SceneObject, 0f).Box;
        var template = Resources.Load<SceneObject>(ParticleTemplateName)
            ?? throw new InvalidOperationException($"The game has no \"{ParticleTemplateName}\" template for the paste of the hole in {SceneObject.Path}.");
        var paste = SceneObject.Instantiate(template, Transform);
        paste.Transform.LocalPosition = Vector3.Zero;
        paste.Transform.LocalRotation = Quaternion.Identity;
        _particleModel = paste.GetComponent<ParticleModel>()
            ?? throw new InvalidOperationException($"The \"{ParticleTemplateName}\" template has no {nameof(ParticleModel)}.");
        if (FillProblem(_particleModel) is { } problem) throw new InvalidOperationException($"The hole in {SceneObject.Path} could never be filled: {problem}");
    }

    /// <summary>
    /// Why a paste bundle could never fill a hole, or null when it can: its fullest system must be able to give as many
    /// particles as it holds, looping or within one cycle.
    /// </summary>
    public static string? FillProblem(ParticleModel paste)
    {
        ParticleSystem? fullest = null;
        foreach (var system in Systems(paste))
            if (fullest is null || system.maxParticles > fullest.maxParticles) fullest = system;
        if (fullest is null) return "the paste has no particle system.";
        if (fullest.maxParticles <= 0) return $"its fullest system \"{fullest.Name}\" holds no particles.";
        var oneCycle = fullest.emissionRate * fullest.duration;
        foreach (var burst in fullest.bursts) oneCycle += burst.count * Math.Max(1, burst.cycles);
        if (fullest.emissionRate <= 0f && fullest.bursts.Count == 0) return $"its fullest system \"{fullest.Name}\" emits nothing.";
        if (!fullest.loop && oneCycle < fullest.maxParticles)
            return $"its fullest system \"{fullest.Name}\" does not loop and gives only {oneCycle:0} of the {fullest.maxParticles} particles it holds.";
        return null;
    }

    /// <summary>The paste flows; once a system has given as many particles as the fullest one holds, the hole is full.</summary>
    public void Fill()
    {
        if (_particleModel is null || isFilled) return;
        _particleModel.Play();
        if (_squish.IsNone) _squish = Sound.StartLoop(DentistrySounds.PasteLoop);
        _particleModel.GetParticlesCount();
        if (MostGiven() < _particleModel.GetMaxParticlesCount()) return;
        _particleModel.Stop();
        CompleteFilling();
    }

    /// <summary>The flow stops; the paste already in stays, and the filling goes on from here next time.</summary>
    public void PauseFill()
    {
        _particleModel?.Stop();
        Quiet();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!isFilled && other.SceneObject.CompareTag(Consts.toothHoleFiller)) Fill();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!isFilled && other.SceneObject.CompareTag(Consts.toothHoleFiller)) PauseFill();
    }

    protected override void OnDisable() => Quiet();

    private void Quiet()
    {
        if (_squish.IsNone) return;
        Sound.StopLoop(_squish);
        _squish = SoundLoop.None;
    }

    private void CompleteFilling()
    {
        Quiet();
        if (_box is not null) _box.Enabled = false;
        isFilled = true;
        OnFill?.Invoke();
    }

    /// <summary>
    /// The most particles any system has given since the paste began. Particles that have lived out their time still
    /// count, so a paste whose particles fade (or a long pause) never loses the filling done.
    /// </summary>
    private int MostGiven()
    {
        var most = 0;
        if (_particleModel is null) return 0;
        foreach (var system in _particleModel.allParticles) most = Math.Max(most, system.EmittedCount);
        return most;
    }

    private int Capacity()
    {
        var capacity = 0;
        if (_particleModel is null) return 0;
        foreach (var system in _particleModel.allParticles) capacity = Math.Max(capacity, system.maxParticles);
        return capacity;
    }

    private static List<ParticleSystem> Systems(ParticleModel paste)
    {
        if (paste.allParticles.Count > 0) return paste.allParticles;
        var found = new List<ParticleSystem>();
        paste.SceneObject.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }
}
