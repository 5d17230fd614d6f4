/*
 * Fills a new DialogManager with the patient's lines, one list per satisfaction band, from the
 * PatientLines asset in the current GameHost's resources, which is registered there on first need.
 */
using WardDays.Game.Treatment;
using WardDays.Platform;

namespace WardDays.Content.Characters;

/// <summary>The level scene's dialog manager, filled with the patient's lines from their data asset.</summary>
public static class PatientDialogs
{
    /// <summary>The lines, read once per host from the data asset.</summary>
    public static PatientLines Lines()
    {
        var host = GameHost.Current;
        // Registers only when the name is absent, so lines a host has already registered are kept
        // and later calls skip this step.
        if (!host.Resources.Contains(PatientLines.AssetName)) CharacterDataAssets.Register(host);
        return host.Resources.LoadRequired<PatientLines>(PatientLines.AssetName);
    }

    public static DialogManager Build(Transform? parent = null)
    {
        var holder = parent is null ? new SceneObject("Dialogs") : new SceneObject("Dialogs", parent);
        var dialogs = holder.AddComponent<DialogManager>();
        var lines = Lines();
        // Each spread copies the asset's list into a new collection, so changing this manager's
        // lines leaves the loaded asset as it was.
        dialogs.veryHappyDialogs = [.. lines.veryHappyDialogs];
        dialogs.happyDialogs = [.. lines.happyDialogs];
        dialogs.interestedDialogs = [.. lines.interestedDialogs];
        dialogs.goodDialogs = [.. lines.goodDialogs];
        dialogs.notBadDialogs = [.. lines.notBadDialogs];
        dialogs.notGoodDialogs = [.. lines.notGoodDialogs];
        dialogs.badDialogs = [.. lines.badDialogs];
        dialogs.veryBadDialogs = [.. lines.veryBadDialogs];
        return dialogs;
    }
}
