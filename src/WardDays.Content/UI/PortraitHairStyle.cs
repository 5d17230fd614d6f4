using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// One hair style as the end panel's portrait draws it: the part behind the head (a bob's length, a ponytail) and the
/// part over it, the shapes in the hair's colour and those in its accent's (the girls' ties and bows).
/// </summary>
public sealed class PortraitHairStyle
{
    /// <summary>The patient's hair style this drawing stands for, by the name of its part on the patient.</summary>
    public string style = "";

    public SceneObject? behind;
    public SceneObject? front;
    public Image[] hairImages = [];
    public Image[] accentImages = [];

    public void Show(bool shown)
    {
        behind?.SetActive(shown);
        front?.SetActive(shown);
    }
}
