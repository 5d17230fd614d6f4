using WardDays.Platform.Scenes;

namespace WardDays.Showcase;

/// <summary>
/// The scenes that show the patient as the game plays it: on the bed with the reaction corner, and the tool tray
/// crossing over the bed. Each has a still that stops at a telling moment, for pictures.
/// </summary>
public static class PatientShowcases
{
    public const string ReactionStillName = "Showcase/PatientReactionStill";
    public const string TrayStillName = "Showcase/PatientTrayStill";

    public static readonly (string Name, Action<Scene> Build)[] All =
    [
        (PatientReactionShowcase.Name, scene => PatientReactionShowcase.Build(scene)),
        (ReactionStillName, scene => PatientReactionShowcase.Build(scene, still: true)),
        (PatientTrayShowcase.Name, scene => PatientTrayShowcase.Build(scene)),
        (TrayStillName, scene => PatientTrayShowcase.Build(scene, still: true)),
    ];
}
