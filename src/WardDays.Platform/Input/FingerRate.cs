using System.Numerics;

namespace WardDays.Platform.Input;

/// <summary>
/// Finger movement as a rate, in pixels of the reference window per second, so a gesture feels the same in a window of
/// any size and at any frame rate. Gestures tuned as amounts per frame at 60 frames a second keep their tuning:
/// <see cref="PerReferenceFrame"/> stands in for the frame's movement and <see cref="PerFrame"/> for a per-frame
/// amount, and at 60 fps in the reference window both give back exactly the per-frame numbers.
/// </summary>
public static class FingerRate
{
    /// <summary>The frame rate that gestures written per frame were tuned at.</summary>
    public const float ReferenceFrameRate = 60f;

    /// <summary>How fast the finger moved over the last frame, in reference pixels per second (zero in a frame that took no time).</summary>
    public static Vector2 Velocity(Vector2 screenDelta)
    {
        var seconds = Time.UnscaledDeltaTime;
        return seconds > 0f ? Screen.ToReferencePixels(screenDelta) / seconds : Vector2.Zero;
    }

    /// <summary>
    /// The movement, in reference pixels, that one 60 fps frame would see at the finger's present speed: what a
    /// gesture written as "frame time × gain × the finger's movement" should read instead of the raw delta, so that a
    /// drag moves it as far at 30 fps as at 144.
    /// </summary>
    public static Vector2 PerReferenceFrame(Vector2 screenDelta) => Velocity(screenDelta) / ReferenceFrameRate;

    /// <summary>An amount tuned per frame at 60 fps (a cap on a step, say), for this frame's length: 0.0005 a frame is 0.03 a second.</summary>
    public static float PerFrame(float perReferenceFrame) => perReferenceFrame * Time.DeltaTime * ReferenceFrameRate;
}
