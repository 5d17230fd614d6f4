namespace WardDays.Game.Minigames.Psychology;

/// <summary>On the camera's grid state: the cover lifts as the camera reaches the grid.</summary>
public sealed class EmojiCameraBehavior : CameraCoverLift;
