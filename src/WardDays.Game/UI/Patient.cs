using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.UI;

/// <summary>One patient of the day in the map's overview: a picture per state, of which one shows.</summary>
public sealed class Patient : Component
{
    public List<PatientStatusImage> _statusImage = [];

    /// <summary>Shows the first picture of <paramref name="type"/> and hides the others; a state without a picture is a content error.</summary>
    public void SetCurrentStateImage(PatientType type)
    {
        foreach (var status in _statusImage) status.image?.SceneObject.SetActive(false);
        foreach (var status in _statusImage)
        {
            if (status.type != type || status.image is null) continue;
            status.image.SceneObject.SetActive(true);
            return;
        }
        throw new ArgumentException($"The patient icon {SceneObject.Path} has no picture for {type}.", nameof(type));
    }
}
