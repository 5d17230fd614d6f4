using WardDays.Platform.Animation;
using WardDays.Platform.Cameras;
using WardDays.Platform.Tweens;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// On the rig's state of the close view: as the state is entered, the view that state shows starts a little wide and
/// zooms on to its own field of view, so the black screen lifts on a mouth still gently coming closer.
/// </summary>
public sealed class CloseViewSettle : StateMachineBehaviour
{
    public float startFieldOfView = DentistryTuning.MouthViewSettleWidth;
    public float settleTime = DentistryTuning.MouthViewSettleTime;

    private Tween _zoom;
    private float _settled;

    protected override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (animator.GetComponent<StateDrivenCamera>() is not { } rig) return;
        foreach (var instruction in rig.instructions)
        {
            if (!stateInfo.IsName(instruction.state) || instruction.camera is not VirtualCamera view) continue;
            _zoom.Kill();
            // The view's own field of view, as authored, the first time; a zoom cut short would leave it wide.
            if (_settled <= 0f) _settled = view.FieldOfView;
            view.FieldOfView = startFieldOfView;
            _zoom = view.TweenFieldOfView(_settled, settleTime).SetEase(Ease.OutCubic);
            return;
        }
    }
}
