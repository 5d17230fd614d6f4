namespace WardDays.Game.Vocabulary;

/// <summary>
/// A room of the hospital. The member names are part of saved keys ("PlayerInfo_room_Mri", "Emergency_Reward"), so
/// renaming a member breaks saved games.
/// </summary>
public enum RoomTitle
{
    Unknown = 0,
    Reception = 1,
    Staff = 2,
    Emergency = 3,
    Optometry = 4,
    Pharmacy = 5,
    Mri = 6,
    Psychology = 7,
    Laboratory = 8,
    Burned = 9,
    Radiology = 10,
    Surgery = 11,
    Orthopedic = 12,
    Dentistry = 13,
    PatientRoom = 14,
    Wc = 15,
    Xray = 16,
}
