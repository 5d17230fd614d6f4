using WardDays.Game.Vocabulary;
using WardDays.Platform.UI;

namespace WardDays.Game.UI;

/// <summary>A picture of a patient icon and the state it stands for.</summary>
[Serializable]
public sealed class PatientStatusImage
{
    public Image? image;
    public PatientType type;
}
