using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>
/// The timing gauge: a needle swings between two limits either side of its optimum, and stopping it scores how close
/// it came: 1 at the optimum, 0 half-way to a limit, −1 at a limit. Each run starts at the optimum and keeps the
/// direction the last run ended in.
/// </summary>
public sealed class TapTimingMechanism : Component
{
    /// <summary>The needle, turned about the screen's axis.</summary>
    public RectTransform? marker;

    /// <summary>Lower travel limit of the needle from the optimum, in degrees (negative).</summary>
    public float minMovementThreshold = -60f;

    /// <summary>Upper travel limit of the needle from the optimum, in degrees (positive).</summary>
    public float maxMovementThreshold = 60f;

    /// <summary>The needle's angle at the optimum, where it starts.</summary>
    public float optimumPosition;

    /// <summary>Degrees per second.</summary>
    public float gageMarkerSpeed = 120f;

    public bool isIncreasing = true;
    public bool isMoving;
    public float currentMovement;

    /// <summary>Raised with the value when the needle is stopped.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the tweezers listen by.")]
    public event Action<float>? onStop;

    public void StartMoving()
    {
        if (marker is not null) marker.Transform.LocalEulerAngles = new Vector3(0, 0, optimumPosition);
        isMoving = true;
        currentMovement = 0f;
    }

    /// <summary>Stops the needle and reports where it stopped; the gauge panel's tap calls it.</summary>
    public void StopMoving()
    {
        isMoving = false;
        onStop?.Invoke(CalculateValue());
    }

    public void ClearOnStop() => onStop = null;

    public float GetValue() => CalculateValue();

    /// <summary>Hides the panel the gauge is on.</summary>
    public void Hide() => Transform.Parent?.SceneObject.SetActive(false);

    /// <summary>One step of the needle, if it is moving.</summary>
    public void MoveGageMarker()
    {
        if (isMoving) MoveRotation();
    }

    /// <summary>1 at the optimum down to −1 at either limit, linearly.</summary>
    public float CalculateValue()
    {
        var t = currentMovement < 0f ? currentMovement / minMovementThreshold : currentMovement / maxMovementThreshold;
        if (!float.IsFinite(t)) t = 1f;
        return 1f - 2f * Math.Clamp(t, 0f, 1f);
    }

    protected override void OnUpdate() => MoveGageMarker();

    private void MoveRotation()
    {
        if (currentMovement <= minMovementThreshold || currentMovement >= maxMovementThreshold) isIncreasing = !isIncreasing;
        var delta = Time.DeltaTime * gageMarkerSpeed * (isIncreasing ? 1f : -1f);
        if (currentMovement + delta < minMovementThreshold) delta = minMovementThreshold - currentMovement;
        else if (currentMovement + delta > maxMovementThreshold) delta = maxMovementThreshold - currentMovement;
        currentMovement += delta;
        if (marker is null) return;
        var angles = marker.Transform.LocalEulerAngles;
        marker.Transform.LocalEulerAngles = new Vector3(0, 0, angles.Z + delta);
    }
}
