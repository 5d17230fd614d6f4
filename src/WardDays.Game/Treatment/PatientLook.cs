namespace WardDays.Game.Treatment;

/// <summary>How a patient was dressed: which hair style, and which material of each candidate list it wears.</summary>
public readonly record struct PatientLook(int HairStyle, int Hair, int Shirt, int Pants, int Shoes);
