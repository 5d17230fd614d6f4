using WardDays.Game.Vocabulary;

namespace WardDays.Content.Characters;

/// <summary>
/// One body part of the patient that carries treatment spots: the rig anchor it sits on and the task kinds whose spots
/// it can carry. The part holds one empty spot place per kind (named after the kind), which the kind's
/// treatment fills with its spot.
/// </summary>
public sealed record PatientOrgan(string Name, string Anchor, params TaskType[] Serves)
{
    /// <summary>The name of the part's scene object under its anchor.</summary>
    public string ObjectName => $"{Name} organ";
}
