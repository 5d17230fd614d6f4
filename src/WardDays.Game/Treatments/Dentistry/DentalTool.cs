using System.Numerics;
using WardDays.Game.Treatment;
using WardDays.Platform;

namespace WardDays.Game.Treatments.Dentistry;

/// <summary>
/// A dentist's hand tool in front of the mouth: the scaler (its tip a "MessCleaner" trigger) or the filler (a
/// "ToothHoleFiller" one). Its own touch components make it follow the finger while it shows; the mouth only shows and
/// hides it, and each time it shows it comes back to where it rests, clear of the teeth.
/// </summary>
public sealed class DentalTool : Tool
{
    /// <summary>The working point of the tool (its tip); the tool's own point when none is set.</summary>
    public Transform? centerPoint;

    private Vector3 _restPosition;
    private Quaternion _restRotation;
    private bool _restKnown;

    public Transform GetCenterPoint() => centerPoint ?? Transform;

    /// <summary>Shows the tool at its resting place, or hides it.</summary>
    public void SetActive(bool active)
    {
        KnowRest();
        if (active && !SceneObject.ActiveSelf) Transform.SetLocalPositionAndRotation(_restPosition, _restRotation);
        SceneObject.SetActive(active);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        KnowRest();
    }

    /// <summary>Where the tool rests is where it was made; a tool that starts hidden has not been created when it is first shown.</summary>
    private void KnowRest()
    {
        if (_restKnown) return;
        _restKnown = true;
        _restPosition = Transform.LocalPosition;
        _restRotation = Transform.LocalRotation;
    }
}
