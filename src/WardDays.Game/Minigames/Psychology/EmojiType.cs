namespace WardDays.Game.Minigames.Psychology;

/// <summary>The faces on the pieces of the emoji grid.</summary>
public enum EmojiType
{
    Angry = 0,
    HappyFace = 1,
    HeartEyes = 2,
    SadFace = 3,
    SmilingEyes = 4,
    SmilingEyesAndFace = 5,
    SmirkingFace = 6,
    SweatFace = 7,
    Sunglasses = 8,
    Sweat = 9,
    TearsOfJoy = 10,
    UnamusedFace = 11,
    WinkingFace = 12,
}
