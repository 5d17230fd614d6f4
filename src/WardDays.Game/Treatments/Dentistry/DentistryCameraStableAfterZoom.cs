namespace WardDays.Game.Treatments.Dentistry;

/// <summary>The close view of the mouth: 80 % of the way through, the black screen goes and the teeth are played.</summary>
public sealed class DentistryCameraStableAfterZoom : DentistryCameraState
{
    public const float ThresholdTime = 0.8f;

    public override float Threshold => ThresholdTime;
}
