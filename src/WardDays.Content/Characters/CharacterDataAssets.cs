using WardDays.Content.Catalogue;
using WardDays.Platform;

namespace WardDays.Content.Characters;

/// <summary>The patients' data assets, registered with a host's resources under their names: the patient's lines.</summary>
public static class CharacterDataAssets
{
    public static readonly string[] Names = [PatientLines.AssetName];

    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Resources.Register(PatientLines.AssetName, () => DataAssetLoader.Load<PatientLines>(PatientLines.AssetName));
    }
}
