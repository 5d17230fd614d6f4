namespace WardDays.Game.Treatments.Dentistry;

/// <summary>Back out from the mouth: 90 % of the way, the black screen goes.</summary>
public sealed class DentistryUnZoomFromCharacter : DentistryCameraState
{
    public const float ThresholdTime = 0.9f;

    public override float Threshold => ThresholdTime;
}
