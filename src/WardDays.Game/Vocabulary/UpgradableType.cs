namespace WardDays.Game.Vocabulary;

/// <summary>The three upgrade lines of the hospital. The member name is the item id of the analytics event of a purchase.</summary>
public enum UpgradableType
{
    Staff = 0,
    Beds = 1,
    Equipment = 2,
}
