namespace WardDays.Game.Treatments.Dentistry;

/// <summary>The room again: 95 % of the way through, the mouth is done.</summary>
public sealed class DentistryStableAfterUnZoom : DentistryCameraState
{
    public const float ThresholdTime = 0.95f;

    public override float Threshold => ThresholdTime;
}
