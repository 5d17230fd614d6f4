using WardDays.Platform.Assets;

namespace WardDays.Content.Characters;

/// <summary>
/// The patient's lines, one list per band of a satisfaction change (the data asset "Dialog/PatientLines"): what a
/// child on the bed says to a kind doctor after each step of the work, from delighted to cross.
/// </summary>
public sealed class PatientLines : Asset
{
    public const string AssetName = "Dialog/PatientLines";

    public List<string> veryHappyDialogs = [];
    public List<string> happyDialogs = [];
    public List<string> interestedDialogs = [];
    public List<string> goodDialogs = [];
    public List<string> notBadDialogs = [];
    public List<string> notGoodDialogs = [];
    public List<string> badDialogs = [];
    public List<string> veryBadDialogs = [];

    /// <summary>Every band with its lines, very happy first.</summary>
    public IEnumerable<(string Band, List<string> Lines)> Bands =>
    [
        (nameof(veryHappyDialogs), veryHappyDialogs), (nameof(happyDialogs), happyDialogs),
        (nameof(interestedDialogs), interestedDialogs), (nameof(goodDialogs), goodDialogs),
        (nameof(notBadDialogs), notBadDialogs), (nameof(notGoodDialogs), notGoodDialogs),
        (nameof(badDialogs), badDialogs), (nameof(veryBadDialogs), veryBadDialogs),
    ];
}
