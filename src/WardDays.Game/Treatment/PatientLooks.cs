using WardDays.Game.Economy;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Treatment;

/// <summary>
/// The look of the patient last dressed, and which visit (day, patient, gender) it was for. A patient played again —
/// Retry after a fail — comes back looking the same; the next patient is dressed anew. Kept by the running game only.
/// </summary>
public static class PatientLooks
{
    /// <summary>The look the patient of the visit being played wore last time, if this visit was played before.</summary>
    public static PatientLook? ForThisVisit(Gender gender)
    {
        if (!GameDataManager.HasPlayerInfo) return null;
        var last = GameHost.Current.State<Last>();
        return last.look is { } look && last.visit == Visit(gender) ? look : null;
    }

    /// <summary>Remembers the look the patient of the visit being played wears.</summary>
    public static void Remember(Gender gender, PatientLook look)
    {
        if (!GameDataManager.HasPlayerInfo) return;
        var last = GameHost.Current.State<Last>();
        last.visit = Visit(gender);
        last.look = look;
    }

    private static (int Day, int Patient, Gender Gender) Visit(Gender gender)
    {
        var info = GameDataManager.PlayerInfo;
        return (info.chapter, info.level, gender);
    }

    private sealed class Last
    {
        public (int Day, int Patient, Gender Gender) visit;
        public PatientLook? look;
    }
}
