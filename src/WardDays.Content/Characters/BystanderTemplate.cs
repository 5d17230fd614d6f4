using WardDays.Content.Patients;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;

namespace WardDays.Content.Characters;

/// <summary>
/// The by-stander of the pharmacy and laboratory rooms: a child waiting by the bed, dressed from the patient wardrobe,
/// standing at ease until a level ends and they dance.
/// </summary>
public static class BystanderTemplate
{
    public static Human Build(Gender gender = Gender.Girl, int look = 3)
    {
        var root = PatientBuilder.Build(gender);
        root.Name = "Bystander";
        root.GetComponent<PatientWardrobe>()!.DressAtRandom(new RandomSource(look));
        var animator = root.GetComponent<Animator>() ?? root.AddComponent<Animator>();
        animator.controller ??= PatientAnimation.Controller;
        return root.AddComponent<Human>();
    }
}
