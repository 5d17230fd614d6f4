using System.Diagnostics.CodeAnalysis;
using WardDays.Platform;

namespace WardDays.Game.Treatment;

/// <summary>
/// What the patient says about a step of the work: a line picked at random from the band that the satisfaction change
/// falls in (in units of one task's share), from very bad below −0.2 to very happy above 0.6. No change, no words.
/// </summary>
public sealed class DialogManager : Component
{
    /// <summary>The scene's dialog manager: the first one created.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the rest of the game reads it by.")]
    public static DialogManager? instance
    {
        get => PerHost<DialogManager>.Value;
        private set => PerHost<DialogManager>.Value = value;
    }

    public List<string> veryHappyDialogs = [];
    public List<string> happyDialogs = [];
    public List<string> interestedDialogs = [];
    public List<string> goodDialogs = [];
    public List<string> notBadDialogs = [];
    public List<string> notGoodDialogs = [];
    public List<string> badDialogs = [];
    public List<string> veryBadDialogs = [];

    /// <summary>A line for a satisfaction change of <paramref name="satisfaction"/>; empty for no change.</summary>
    public string DialogHandler(float satisfaction)
    {
        if (satisfaction == 0f) return "";
        return Pick(Band(satisfaction));
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive()) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private List<string> Band(float v)
    {
        if (v < -0.2f) return veryBadDialogs;
        if (v < -0.1f) return badDialogs;
        if (v < 0f) return notGoodDialogs;
        if (v <= 0.1f) return notBadDialogs;
        if (v <= 0.2f) return goodDialogs;
        if (v <= 0.4f) return interestedDialogs;
        return v <= 0.6f ? happyDialogs : veryHappyDialogs;
    }

    /// <summary>An empty band is a content fault; the patient then says nothing rather than the game failing mid-level.</summary>
    private string Pick(List<string> lines)
    {
        if (lines.Count > 0) return lines[GameRandom.Range(0, lines.Count)];
        Log.Warning($"{Name} has no lines for a change in this band; the patient says nothing.", this);
        return "";
    }
}
