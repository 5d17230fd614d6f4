namespace WardDays.Game.Minigames.Psychology;

/// <summary>On the camera's way back to the patient, taken under the black cover: the cover lifts as it arrives, so the end panel is never left under it.</summary>
public sealed class ZoomingCameraFinishing : CameraCoverLift;
