namespace WardDays.Content.Treatments.Dentistry;

/// <summary>The shape of a tooth by its place in the jaw.</summary>
public enum ToothKind
{
    Incisor,
    Canine,
    Premolar,
    Molar,
}
