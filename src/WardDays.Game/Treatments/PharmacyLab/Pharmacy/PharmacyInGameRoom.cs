using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Treatments.PharmacyLab.Pharmacy;

/// <summary>The pharmacy room: the stand where the model molecule stands, the one where the player builds, and a by-stander who appears at the end.</summary>
public sealed class PharmacyInGameRoom : InGameRoom
{
    /// <summary>Where the model the player must match stands.</summary>
    public Transform? DrugToShowPlacement;

    /// <summary>Where the player's molecule stands.</summary>
    public Transform? DrugToCreatePlacement;

    /// <summary>The pharmacy lays out no tool sets.</summary>
    public override void Initialize(List<TaskType> types)
    {
    }

    /// <summary>The by-stander comes in, then dances.</summary>
    public override void Finish()
    {
        if (Human.IsAlive()) Human.SceneObject.SetActive(true);
        base.Finish();
    }
}
