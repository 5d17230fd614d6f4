using WardDays.Game.Services;
using WardDays.Platform;
using WardDays.Platform.Input;

namespace WardDays.Game.Minigames.Psychology;

/// <summary>
/// The grid of emoji pieces and the chain the finger draws on it. A chain starts on any piece and grows through
/// neighbours with the face of its last piece; moving back onto an earlier piece next to the last one drops the last.
/// Lifting the finger pops a chain of two or more (a lone piece is only let go). The grid's right faces raise the
/// result, the others lower it: the result is the share of right pieces popped less the share of wrong pieces popped,
/// from −1 to 1. The round ends when no right piece has two neighbours of its face left, or when the right or the
/// wrong pieces are all gone; <see cref="OnFinish"/> then reports the result once and the grid stops listening.
/// </summary>
public sealed class EmojiGrid : Component
{
    /// <summary>A right piece needs this many neighbours of its face for a move to be left.</summary>
    public const int NeighboursForAMove = 2;

    public const float JoinVolume = 0.55f;
    public const int MaxJoinSteps = 12;

    /// <summary>A wrong chain pops lower.</summary>
    public const float WrongPopPitch = 0.7f;

    /// <summary>The chain, in the order the finger reached its pieces.</summary>
    public List<Emoji> emojiMembers = [];

    /// <summary>The grid's right faces.</summary>
    public List<EmojiType> majorityEmojisType = [];

    public GridDimension gridDimension;
    public Color rightColor = new(0.2f, 0.8f, 0.45f);
    public Color wrongColor = new(0.95f, 0.3f, 0.3f);

    public int rightAnswerCount;
    public int wrongAnswerCount;
    public float gainedPoint;

    private readonly List<Emoji> _allEmojis = [];
    private float _rightGainedPoint;
    private float _wrongGainedPoint;
    private int _totalRightAnswerCount;
    private int _totalWrongAnswerCount;
    private bool _subscribed;
    private bool _finished;
    private Action<Finger>? _onFingerUp;
    private Action<Finger>? _onFingerTap;

    /// <summary>A piece joined the chain (its transform).</summary>
    public event Action<Transform>? EmojiAdded;

    /// <summary>The chain's last piece was dropped by moving back.</summary>
    public event Action? EmojiRemoved;

    /// <summary>A right chain popped: the share of right pieces still on the grid.</summary>
    public event Action<float>? ONRightEmojiRemoved;

    /// <summary>A wrong chain popped: its share of all the wrong pieces.</summary>
    public event Action<float>? ONWrongEmojiRemoved;

    /// <summary>The round is over, with its result; raised once.</summary>
    public event Action<float>? OnFinish;

    public IReadOnlyList<Emoji> AllEmojis => _allEmojis;

    public int AllEmojiCount => _allEmojis.Count;

    /// <summary>True while the grid answers the finger: from <see cref="Initialize"/> until the round ends.</summary>
    public bool IsLive => _subscribed && !_finished;

    public bool IsFinished => _finished;

    /// <summary>True for the grid's right faces.</summary>
    public bool IsRight(EmojiType type) => majorityEmojisType.Contains(type);

    /// <summary>
    /// Starts listening to the finger (once, however often it is called). A grid with no move to make from the start
    /// ends at once, rather than waiting for a pop that can never come.
    /// </summary>
    public void Initialize()
    {
        if (_subscribed || _finished) return;
        _subscribed = true;
        Touch.FingerUp += _onFingerUp;
        Touch.FingerTap += _onFingerTap;
        if (!CanGoOn()) Finish();
    }

    public void DeInitialize()
    {
        if (!_subscribed) return;
        _subscribed = false;
        Touch.FingerUp -= _onFingerUp;
        Touch.FingerTap -= _onFingerTap;
    }

    /// <summary>Offers the piece under the finger to the chain.</summary>
    public void CheckInObserverList(Emoji emoji)
    {
        if (!IsLive || emoji.IsPopped || emoji.Grid != this) return;
        if (emojiMembers.Count > 0)
        {
            var last = emojiMembers[^1];
            var neighbours = last.FindNeighbors();
            if (emoji.emojiType != last.emojiType || emoji == last) return;
            var touchesLast = emoji.Collider is { } collider && neighbours.Contains(collider);
            if (touchesLast && emoji.isSelected && emojiMembers.Contains(emoji))
            {
                emojiMembers.RemoveAt(emojiMembers.Count - 1);
                last.DoWhenDeselectedBehavior();
                EmojiRemoved?.Invoke();
            }
            if (!touchesLast) return;
        }
        if (emojiMembers.Contains(emoji)) return;
        emojiMembers.Add(emoji);
        // Each piece that joins rings a little higher, so a long chain climbs.
        Sound.Play(SoundCues.Tap, JoinVolume, Sound.Semitones(MathF.Min(emojiMembers.Count, MaxJoinSteps)));
        EmojiAdded?.Invoke(emoji.Transform);
        emoji.DoWhenSelectedBehavior();
    }

    /// <summary>Takes a piece out of the chain and does nothing else.</summary>
    public void RemoveEmojiFromList(Emoji emoji) => emojiMembers.Remove(emoji);

    /// <summary>The grid's first reaction to the level's faces; the grid's own faces decide, so it does nothing.</summary>
    public void SetInitialReactionBasedOnLevelType(EmojiType type)
    {
    }

    /// <summary>True when some right piece still has two or more neighbours of its face.</summary>
    public bool IsAnyChoiceExist()
    {
        foreach (var emoji in _allEmojis)
            if (IsRight(emoji.emojiType) && emoji.FindAllMatchedNeighbors().Count >= NeighboursForAMove) return true;
        return false;
    }

    protected override void OnCreate()
    {
        _onFingerUp = HandleFingerUp;
        _onFingerTap = HandleFingerUpTap;
        SceneObject.GetComponentsInChildren(_allEmojis, includeInactive: true);
        foreach (var emoji in _allEmojis)
        {
            var right = IsRight(emoji.emojiType);
            if (right)
            {
                rightAnswerCount++;
                emoji.SetRightOutlineColor(rightColor);
            }
            else emoji.SetWrongOutlineColor(wrongColor);
            emoji.SetCurrentParticleByChoice(right);
        }
        _totalRightAnswerCount = rightAnswerCount;
        _totalWrongAnswerCount = wrongAnswerCount = _allEmojis.Count - rightAnswerCount;
    }

    protected override void OnDestroy() => DeInitialize();

    private void HandleFingerUp(Finger finger)
    {
        if (emojiMembers.Count == 1)
        {
            emojiMembers[0].DoWhenDeselectedBehavior();
            emojiMembers.Clear();
            return;
        }
        PopChain();
    }

    /// <summary>A tap pops whatever the chain holds; the finger-up before it has already let a lone piece go.</summary>
    private void HandleFingerUpTap(Finger finger) => PopChain();

    private void PopChain()
    {
        if (!IsLive || emojiMembers.Count == 0) return;
        foreach (var emoji in emojiMembers)
        {
            _allEmojis.Remove(emoji);
            emoji.PopBehaviour();
        }
        Sound.Play(SoundCues.Pop, 1f, IsRight(emojiMembers[^1].emojiType) ? 1f : WrongPopPitch);
        UpdateEmojiCount(emojiMembers[^1].emojiType);
        emojiMembers.Clear();
        CheckForFinish();
    }

    private void UpdateEmojiCount(EmojiType type)
    {
        var count = emojiMembers.Count;
        if (!IsRight(type))
        {
            wrongAnswerCount -= count;
            ONWrongEmojiRemoved?.Invoke(Share(count, _totalWrongAnswerCount));
            return;
        }
        rightAnswerCount -= count;
        ComputeResult();
        ONRightEmojiRemoved?.Invoke(Share(rightAnswerCount, _totalRightAnswerCount));
    }

    private void CheckForFinish()
    {
        if (!CanGoOn()) Finish();
    }

    private bool CanGoOn() => rightAnswerCount > 0 && wrongAnswerCount > 0 && IsAnyChoiceExist();

    private void Finish()
    {
        _finished = true;
        ComputeResult();
        DeInitialize();
        var finish = OnFinish;
        OnFinish = null;
        finish?.Invoke(gainedPoint);
    }

    private void ComputeResult()
    {
        _rightGainedPoint = 1f - Share(rightAnswerCount, _totalRightAnswerCount);
        _wrongGainedPoint = 1f - Share(wrongAnswerCount, _totalWrongAnswerCount);
        gainedPoint = _rightGainedPoint - _wrongGainedPoint;
    }

    /// <summary>A share of a group; a group the grid never had counts as untouched, so a badly made grid cannot divide by zero.</summary>
    private static float Share(int part, int total) => total > 0 ? part / (float)total : 1f;
}
