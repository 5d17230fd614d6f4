using System.Numerics;
using WardDays.Game.GameFlow;
using WardDays.Game.UI;
using WardDays.Platform;
using WardDays.Platform.Tweens;
using WardDays.Platform.UI;

namespace WardDays.Game.Treatment;

/// <summary>
/// A reaction panel's speech bubble: each satisfaction change pops it up with the patient's line for the change, holds
/// it and folds it away. A change that comes while the bubble is still up is let go (there is no queue), so the
/// player reads each line in peace. The level can also have the patient say something of their own (why they came).
/// </summary>
public abstract class ReactionBubbleView : BaseView
{
    public const float GrowTime = 0.5f;
    public const float ShrinkTime = 0.5f;
    public const float FoldAtOnceTime = 0.1f;

    /// <summary>The label in the bubble.</summary>
    public Text? _characterDialog;

    /// <summary>The speech bubble.</summary>
    public SceneObject? dialogBox;

    /// <summary>The bubble's show-hold-hide sequence.</summary>
    public Sequence sequence;

    /// <summary>The bubble is free for the next line.</summary>
    public bool isDialogAvailable = true;

    private SatisfactionManager? _listened;
    private Action<float>? _onValueChanged;
    private Action? _onBubbleGone;

    /// <summary>The line the bubble shows.</summary>
    public string Line => _characterDialog?.Value ?? "";

    /// <summary>How long the bubble stays up between growing and shrinking.</summary>
    protected abstract float HoldTime { get; }

    /// <summary>Listens to the satisfaction changes (when the level has a satisfaction manager) and folds the bubble away.</summary>
    protected void StartListening()
    {
        if (SatisfactionManager.instance.IsAlive())
        {
            _listened = SatisfactionManager.instance;
            _listened.OnValueChanged += _onValueChanged ??= OnValueChanged;
        }
        if (dialogBox is null) return;
        dialogBox.Transform.LocalScale = Vector3.One;
        dialogBox.Transform.TweenScale(0f, FoldAtOnceTime);
    }

    protected void StopListening()
    {
        if (_listened is not null && _onValueChanged is not null) _listened.OnValueChanged -= _onValueChanged;
        _listened = null;
    }

    /// <summary>
    /// The patient says <paramref name="line"/>, held for <paramref name="holdTime"/> seconds, in place of whatever the
    /// bubble was saying; an empty line says nothing.
    /// </summary>
    public void Say(string line, float holdTime)
    {
        if (dialogBox is null || string.IsNullOrEmpty(line)) return;
        sequence.Kill();
        Pop(line, holdTime);
    }

    private void OnValueChanged(float value)
    {
        if (!isDialogAvailable || dialogBox is null) return;
        Pop(DialogManager.instance?.DialogHandler(value) ?? "", HoldTime);
    }

    private void Pop(string line, float holdTime)
    {
        var box = dialogBox!.Transform;
        box.LocalScale = Vector3.Zero;
        isDialogAvailable = false;
        sequence = Tween.Sequence()
            .Append(box.TweenScale(1f, GrowTime))
            .AppendInterval(holdTime)
            .Append(box.TweenScale(0f, ShrinkTime))
            .OnComplete(_onBubbleGone ??= BubbleGone);
        if (_characterDialog is not null) _characterDialog.Value = line;
    }

    private void BubbleGone() => isDialogAvailable = true;
}
