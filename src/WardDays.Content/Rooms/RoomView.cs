namespace WardDays.Content.Rooms;

/// <summary>The camera views a treatment room offers: the whole bed, and a close view of each treated part.</summary>
public enum RoomView
{
    Overview,
    Face,
    LeftHip,
    RightHip,
    LeftHand,
    RightHand,
    LeftWrist,
    RightWrist,
    Leg,
    Arm,
}
