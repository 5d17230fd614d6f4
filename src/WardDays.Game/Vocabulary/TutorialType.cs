namespace WardDays.Game.Vocabulary;

/// <summary>
/// The kind of animated tutorial hand. The hand fires its animator's trigger named after the member, so the names are
/// fixed; <see cref="Connect"/> has an animation but no tutorial asks for it yet.
/// </summary>
public enum TutorialType
{
    Unknown = 0,
    Vertical = 1,
    Horizontal = 2,
    Infinity = 3,
    Painting = 4,
    MoveDown = 5,
    MoveUp = 6,
    Tap = 7,
    TapAndHold = 8,
    Connect = 9,
}
