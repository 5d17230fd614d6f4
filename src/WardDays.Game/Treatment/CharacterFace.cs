using System.Collections;
using System.Numerics;
using WardDays.Game.Services;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Treatment;

/// <summary>
/// The patient's face: a flipbook on the head showing one expression tile at a time, blinking now and then, and
/// reacting to the work with a timed expression. Every blink ends on the idle tile, so a blink during a timed reaction
/// ends that reaction early; when reactions overlap the last tile set wins.
/// </summary>
public sealed class CharacterFace : Component
{
    /// <summary>At or below this satisfaction the face is angry; up to <see cref="HappySatisfaction"/> it is sad.</summary>
    public const float AngrySatisfaction = 30f;

    /// <summary>From this satisfaction up the face is happy.</summary>
    public const float HappySatisfaction = 50f;

    private const float MinOpenEyes = 0.4f, MaxOpenEyes = 6f;
    private const float MinBlink = 0.05f, MaxBlink = 0.5f;
    private const float MinSatisfactionReaction = 2f, MaxSatisfactionReaction = 4f;
    private const float MinTimedReaction = 2f, MaxTimedReaction = 3f;

    /// <summary>A point in front of the face, where the corner camera aims.</summary>
    public Transform? mimicPoint;

    /// <summary>The face material; <see cref="Initialize"/> replaces it with this face's own copy.</summary>
    public Material? faceMaterial;

    /// <summary>The head renderer that shows <see cref="faceMaterial"/>.</summary>
    public MeshRenderer? skinnedMeshRenderer;

    public int idleFace;
    public int happyFace = 1;
    public int sadFace = 2;
    public int angryFace = 3;
    public int cryFace = 4;
    public int confusedFace = 5;
    public int hypnotizedFace = 6;
    public int blinkFace = 7;

    private readonly Pause _blinkPause = new();
    private Routine? _blinking;

    /// <summary>The tile the face shows now.</summary>
    public int CurrentTile => faceMaterial?.GetInt(Material.FlipbookTileProperty) ?? idleFace;

    /// <summary>Gives the face its own material, so the patient and its copy show tiles independently, shows the idle tile and starts blinking.</summary>
    public void Initialize()
    {
        // The copy is made before the first tile is shown, so the shared face asset is never written to.
        if (faceMaterial is not null)
        {
            faceMaterial = new Material(faceMaterial);
            if (skinnedMeshRenderer is not null) skinnedMeshRenderer.SharedMaterial = faceMaterial;
        }
        StopRoutine(_blinking);
        _blinking = StartRoutine(Blink());
        SetFacePoseOnMaterial(idleFace);
    }

    public Vector3 GetMimicPosition() => mimicPoint?.Position ?? Transform.Position;

    /// <summary>A timed routine for the face to run: angry at or below 30, sad below 50, happy from 50; back to idle after 2 to 4 s.</summary>
    public IEnumerator ReactionBaseOnSatisfaction(float satisfaction) =>
        ShowFor(CalculateBlendValues(satisfaction), MinSatisfactionReaction, MaxSatisfactionReaction);

    /// <summary>Happy for work done well, angry for work done badly, for 2 to 3 s, with the voice to match.</summary>
    public void Reaction(bool isDoneWell)
    {
        TimedReaction(isDoneWell ? happyFace : angryFace);
        Sound.Play(isDoneWell ? SoundCues.PatientHappy : SoundCues.PatientPain);
    }

    public void Satisfied() => TimedReaction(happyFace);

    public void Painful() => TimedReaction(angryFace);

    /// <summary>Angry; for 2 to 3 s when <paramref name="isBackToIdle"/>, otherwise until another tile is shown.</summary>
    public void SetAngryReaction(bool isBackToIdle) => SetReaction(angryFace, isBackToIdle);

    public void SetCryingReaction(bool isBackToIdle) => SetReaction(cryFace, isBackToIdle);

    public void SetPositiveReaction(bool isBackToIdle) => SetReaction(happyFace, isBackToIdle);

    /// <summary>Shows tile <paramref name="tile"/> of the flipbook.</summary>
    public void SetFacePoseOnMaterial(int tile) => faceMaterial?.SetInt(Material.FlipbookTileProperty, tile);

    private int CalculateBlendValues(float satisfaction)
    {
        if (satisfaction <= AngrySatisfaction) return angryFace;
        return satisfaction < HappySatisfaction ? sadFace : happyFace;
    }

    private void SetReaction(int tile, bool isBackToIdle)
    {
        if (isBackToIdle) TimedReaction(tile);
        else SetFacePoseOnMaterial(tile);
    }

    private void TimedReaction(int tile) => StartRoutine(ShowFor(tile, MinTimedReaction, MaxTimedReaction));

    private IEnumerator ShowFor(int tile, float minSeconds, float maxSeconds)
    {
        SetFacePoseOnMaterial(tile);
        yield return Wait.Seconds(GameRandom.Range(minSeconds, maxSeconds));
        SetFacePoseOnMaterial(idleFace);
    }

    private IEnumerator Blink()
    {
        while (faceMaterial is not null)
        {
            SetFacePoseOnMaterial(idleFace);
            yield return _blinkPause.For(GameRandom.Range(MinOpenEyes, MaxOpenEyes));
            SetFacePoseOnMaterial(blinkFace);
            yield return _blinkPause.For(GameRandom.Range(MinBlink, MaxBlink));
        }
    }

    /// <summary>A wait of game time that the blinking reuses, so a face blinks for ever without making garbage.</summary>
    private sealed class Pause : IWaitCondition
    {
        private double _until;

        public bool IsDone => Time.GameTimePrecise >= _until;

        public Pause For(float seconds)
        {
            _until = Time.GameTimePrecise + seconds;
            return this;
        }
    }
}
