using System.Diagnostics.CodeAnalysis;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Treatment;

/// <summary>
/// Creates the level's patient from the boy or girl template and passes the level's body movements on to it. A patient
/// that is replaced stays in view for <see cref="ReplacedPatientLifetime"/> seconds, so it can leave before it goes.
/// </summary>
public sealed class CharacterManager : Component
{
    public const float ReplacedPatientLifetime = 3f;

    /// <summary>The scene's character manager: the first one created.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the rest of the game reads it by.")]
    public static CharacterManager? instance
    {
        get => PerHost<CharacterManager>.Value;
        private set => PerHost<CharacterManager>.Value = value;
    }

    /// <summary>The patient templates by <see cref="Gender"/>: the boy first, then the girl.</summary>
    public List<Character> characters = [];

    /// <summary>
    /// Builds the template of a gender <see cref="characters"/> does not hold, the first time a patient of it is
    /// wanted, so a level scene opens without building a patient it does not show.
    /// </summary>
    public Func<Gender, Character>? characterBuilder;

    /// <summary>
    /// Puts the spots of one kind of task on a template made by <see cref="characterBuilder"/>, the first time a patient
    /// of its gender is wanted for a level that plays that kind: a template carries only the treatments played on it,
    /// so the first patient is built and copied without every other treatment's spots.
    /// </summary>
    public Action<Character, TaskType>? spotsBuilder;

    private readonly Dictionary<Gender, Character> _built = [];
    private readonly HashSet<(Gender, TaskType)> _spotsBuilt = [];

    /// <summary>Raised by <see cref="SitInvoked"/>, which content binds to a moment of its own.</summary>
    public event Action? OnSit;

    public Character? CurrentCharacter { get; private set; }

    /// <summary>
    /// A new patient of <paramref name="gender"/> under <paramref name="characterPlacement"/>, carrying the spots of the
    /// <paramref name="kinds"/> of task it is treated for (of every kind when none are named); it sits up at once unless
    /// it comes with an animation of its own.
    /// </summary>
    public void InstantiateNewCharacter(bool comeWithAnimation, Transform characterPlacement, Gender gender, IReadOnlyList<TaskType>? kinds = null)
    {
        if (CurrentCharacter.IsAlive()) CurrentCharacter.SceneObject.Destroy(ReplacedPatientLifetime);
        var template = TemplateOf(gender, kinds);
        CurrentCharacter = SceneObject.Instantiate(template, characterPlacement);
        if (!comeWithAnimation) CurrentCharacter.animationHandler?.Sit();
    }

    public void InitializeCharacter() => Current.Initialize();

    /// <summary>Builds the template of <paramref name="gender"/>, with the spots of <paramref name="kinds"/>, if it has not been built yet.</summary>
    public void Prepare(Gender gender, IReadOnlyList<TaskType>? kinds = null) => _ = TemplateOf(gender, kinds);

    private Character TemplateOf(Gender gender, IReadOnlyList<TaskType>? kinds)
    {
        if ((int)gender < characters.Count || characterBuilder is null) return characters[(int)gender];
        if (!_built.TryGetValue(gender, out var template)) _built[gender] = template = characterBuilder(gender);
        if (spotsBuilder is not null)
        {
            if (kinds is not null)
                foreach (var kind in kinds) AddSpots(template, gender, kind);
            else
            {
                var everyKind = new Dictionary<TaskType, Type>();
                TaskKinds.Current.FillPatientSpots(everyKind);
                foreach (var kind in everyKind.Keys) AddSpots(template, gender, kind);
            }
        }
        return template;
    }

    private void AddSpots(Character template, Gender gender, TaskType kind)
    {
        if (_spotsBuilt.Add((gender, kind))) spotsBuilder!(template, kind);
    }

    public void RollOver() => Current.animationHandler?.RollOver();

    public void RollOverFinish() => Current.animationHandler?.RollOverFinish();

    public void RightWristRotate() => Current.animationHandler?.RightWristRotate();

    public void LeftWristRotate() => Current.animationHandler?.LeftWristRotate();

    public void SitInvoked() => OnSit?.Invoke();

    public Gender GetCurrentCharacterGender() => Current.gender;

    protected override void OnCreate()
    {
        if (!instance.IsAlive()) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private Character Current => CurrentCharacter.IsAlive()
        ? CurrentCharacter
        : throw new InvalidOperationException("There is no patient yet: the level creates one with InstantiateNewCharacter first.");
}
