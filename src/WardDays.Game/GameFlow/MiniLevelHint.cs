using WardDays.Platform;

namespace WardDays.Game.GameFlow;

/// <summary>
/// When a round without a patient shows its tutorial hand: a player who has finished a round of its kind before is
/// left alone for a while, and a newcomer is shown the gesture as soon as the room's camera has settled on the work.
/// </summary>
public static class MiniLevelHint
{
    /// <summary>Seconds a practised player is left to it before the hand comes.</summary>
    public const float PractisedDelay = 20f;

    /// <summary>Seconds after the camera's current state has run its length that a newcomer sees the hand.</summary>
    public const float AfterCameraState = 2f;

    /// <summary>The delay for a round whose task is remembered under <paramref name="taskKey"/> once finished.</summary>
    public static float Delay(string taskKey) =>
        GameHost.Current.Store.GetInt(taskKey, 0) != 0 ? PractisedDelay : LevelScene.Cameras.GetCurrentStateLength() + AfterCameraState;
}
