namespace WardDays.Game.Treatments.Dentistry;

/// <summary>The zoom towards the patient: the black screen comes up 80 % of the way in.</summary>
public sealed class DentistryZoomToCharacter : DentistryCameraState
{
    public const float ThresholdTime = 0.8f;

    public override float Threshold => ThresholdTime;
}
