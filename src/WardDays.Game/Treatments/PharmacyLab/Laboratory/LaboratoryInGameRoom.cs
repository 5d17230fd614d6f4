using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Treatments.PharmacyLab.Laboratory;

/// <summary>The laboratory room: the place under the microscope's lens where the blood sample goes, and its by-stander.</summary>
public sealed class LaboratoryInGameRoom : InGameRoom
{
    /// <summary>Where the blood sample is made, under the lens.</summary>
    public Transform? bloodSamplePlacement;

    /// <summary>The laboratory lays out no tool sets.</summary>
    public override void Initialize(List<TaskType> types)
    {
    }

    /// <summary>The camera may leave the microscope at once; then the by-stander dances.</summary>
    public override void Finish()
    {
        ReleaseCloseView();
        base.Finish();
    }
}
