using System.Numerics;
using WardDays.Game.Services;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Input;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;
using WardDays.Platform.Tweens;

namespace WardDays.Game.Minigames.Runner;

/// <summary>
/// The runner: it runs forward by its speed law while the finger steers it sideways, puts on the garments it runs over
/// and knocks obstacles over, and keeps the run's dissatisfaction (0 is best, always within 0 to 1): a garment of the
/// level's category takes a quarter off, one of another adds a quarter, an obstacle adds a tenth (and dirt on the shirt
/// and trousers), a slippery spot makes it stumble. Above a half it stinks. A happy runner's legs go faster at the same
/// speed. Its collider is a trigger volume: it meets what lies on the course without being stopped by it.
/// </summary>
public sealed class RunnerCharacter : Component
{
    public const string WalkTrigger = "OnWalk";
    public const string IdleTrigger = "OnIdle";
    public const string EndingTrigger = "OnEnding";
    public const string FallTrigger = "OnFall";
    public const string SpeedFloat = "Speed";
    public const string AnimationSpeedFloat = "AnimationSpeedMultiplier";
    public const string PlayerTag = "Player";
    public const string FailObjectTag = "FailObject";

    /// <summary>Dissatisfaction above which the runner stinks, and the round is lost at the line.</summary>
    public const float StinkAbove = 0.5f;

    /// <summary>The top speed the animation speed is scaled for.</summary>
    public const float ReferenceTopSpeed = 5f;

    /// <summary>Units a second of the walk to the finish line.</summary>
    public const float FinishWalkSpeed = 3f;

    /// <summary>The lateral drag, switched on while the runner runs.</summary>
    public DragTranslateRigidbody? translate;

    /// <summary>Dissatisfaction and dirt one obstacle adds.</summary>
    public float dirtyValueIncreaserValue = 0.1f;

    public ParticleSystem? rightChoiceParticle;
    public ParticleSystem? wrongChoiceParticle;
    public ParticleSystem? stinkParticle;

    private RigidMover? _mover;
    private Animator? _animator;
    private CharacterClothsHandler? _characterClothsHandler;
    private float _dissatisfaction;
    private float _maxSpeed;
    private Tween _walk;

    public float Dissatisfaction
    {
        get => _dissatisfaction;
        set => _dissatisfaction = Math.Clamp(value, 0f, 1f);
    }

    public RigidMover? Mover => _mover;

    public CharacterClothsHandler? Clothes => _characterClothsHandler;

    /// <summary>Off it goes: the walk (then run) animation, the speed law moving, the finger steering.</summary>
    public void StartCharacterMovement(float acceleration, float deacceleration, float maxSpeed)
    {
        _maxSpeed = maxSpeed;
        _mover?.Initialize(acceleration, deacceleration, maxSpeed, true);
        _animator?.SetTrigger(WalkTrigger);
        _mover?.ChangeMoveStatus(true);
        if (translate is not null) translate.Enabled = true;
    }

    public void StopCharacterMovement(bool isForce)
    {
        if (translate is not null) translate.Enabled = false;
        if (isForce) _mover?.ForceStop();
        else _mover?.ChangeMoveStatus(false);
    }

    /// <summary>Walks, outside the speed law, at <see cref="FinishWalkSpeed"/> to <paramref name="destination"/> (at its own height), then calls <paramref name="onComplete"/>.</summary>
    public void GoToDestinationKinematic(Vector3 destination, Action onComplete)
    {
        if (_mover is not null) _mover.Enabled = false;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.isKinematic = true;
            body.Velocity = Vector3.Zero;
        }
        var target = new Vector3(destination.X, Transform.Position.Y, destination.Z);
        _walk.Kill();
        _walk = Transform.TweenPosition(target, FinishWalkSpeed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(onComplete);
    }

    /// <summary>At the line the finger no longer steers.</summary>
    public void OnPLayerReachedFinishLine()
    {
        if (translate is not null) translate.Enabled = false;
    }

    public void OnDance() => _animator?.SetTrigger(EndingTrigger);

    public void InitializeCloths(ClothsCategory category) => _characterClothsHandler?.TurnOnInitialClothsWithType(category);

    /// <summary>The dirt of a splash, on the score only (nothing in the game calls it).</summary>
    public void MakeDressDirty() => Dissatisfaction += dirtyValueIncreaserValue;

    protected override void OnCreate()
    {
        _mover = GetComponent<RigidMover>();
        _animator = GetComponentInChildren<Animator>(includeInactive: true);
        _characterClothsHandler = GetComponent<CharacterClothsHandler>();
        translate ??= GetComponent<DragTranslateRigidbody>();
        if (translate is not null) translate.Enabled = false;
    }

    protected override void OnFixedUpdate()
    {
        if (_mover is null || _animator is null) return;
        var top = Utils.DeNormalize(_maxSpeed / ReferenceTopSpeed, 0.3f, 1f) * 2.2f;
        // A very unhappy runner standing still would get a negative rate: it never runs backwards.
        _animator.SetFloat(AnimationSpeedFloat, MathF.Max(0f, Utils.DeNormalize(_mover.NormalizedSpeed - _dissatisfaction, 1f, top)));
    }

    protected override void OnDestroy() => _walk.Kill();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(Obstacle.Tag) && other.GetComponentInParent<Obstacle>() is { IsHit: false } obstacle)
        {
            obstacle.OnCollide();
            _characterClothsHandler?.MakeAllClothesDirty(dirtyValueIncreaserValue);
            Dissatisfaction += dirtyValueIncreaserValue;
            UpdateStink();
        }
        else if (other.SceneObject.CompareTag(OnGroundCloth.Tag) && other.GetComponent<OnGroundCloth>() is { IsPicked: false } cloth)
        {
            _characterClothsHandler?.HandlePickedUpCloths(cloth.type, cloth.id);
            UpdateSatisfactionByClothesType(cloth.category);
            cloth.Pop();
        }
        else if (other.SceneObject.CompareTag(FailObjectTag)) _animator?.SetTrigger(FallTrigger);
        else return;
        _animator?.SetFloat(SpeedFloat, _dissatisfaction);
    }

    private void UpdateSatisfactionByClothesType(ClothsCategory category)
    {
        var share = 1f / (_characterClothsHandler?.NumOfCharacterClothsType ?? CharacterClothsHandler.ClothsTypes);
        if (category == RunnerGameHandler.levelCategory)
        {
            Dissatisfaction -= share;
            rightChoiceParticle?.Play();
            Sound.Play(SoundCues.StepGood);
        }
        else
        {
            Dissatisfaction += share;
            wrongChoiceParticle?.Play();
            Sound.Play(SoundCues.StepPoor);
        }
        UpdateStink();
    }

    private void UpdateStink()
    {
        if (stinkParticle is null) return;
        if (_dissatisfaction <= StinkAbove) stinkParticle.Stop();
        else if (!stinkParticle.IsPlaying) stinkParticle.Play();
    }
}
