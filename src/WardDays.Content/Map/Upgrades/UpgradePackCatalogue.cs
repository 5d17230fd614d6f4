using System.Numerics;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Map.Upgrades;

/// <summary>
/// The upgrade packs of the three lines, in the order the lines fill up (the least upgraded pack first, the first in
/// the list on a tie). Every pack stands in a room that is open from the start, or in the corridor, so whatever the
/// player buys is seen: the front desk, triage bays and check-in machines in reception; the ward's bed bays, nurses'
/// station and machines; the doctors' desks in the staff room; the equipment bay in the corridor by the ward.
/// </summary>
public static class UpgradePackCatalogue
{
    public static IReadOnlyList<UpgradePackPlan> Staff { get; } =
    [
        new("Front Desk", UpgradableType.Staff, RoomTitle.Reception, new Vector3(-0.7f, 0, 1.45f), 180f,
            Row(3, 0.82f, StaffStages.CounterNurse, StaffStages.CounterDoctor, StaffStages.CounterTeam)),
        new("Doctors' Desks", UpgradableType.Staff, RoomTitle.Staff, new Vector3(1.3f, 0, -0.6f), 90f,
            Pair(0.66f, StaffStages.DeskNurse, StaffStages.DeskDoctor, StaffStages.DeskTeam)),
        new("Nurses' Station", UpgradableType.Staff, RoomTitle.PatientRoom, new Vector3(-1.75f, 0, -1.35f), 0f,
            Pair(0.5f, StaffStages.StationNurse, StaffStages.StationTeam)),
    ];

    public static IReadOnlyList<UpgradePackPlan> Beds { get; } =
    [
        new("Ward Bays West", UpgradableType.Beds, RoomTitle.PatientRoom, new Vector3(-1.3f, 0, 1.1f), 180f,
            Pair(BedStages.BayWidth / 2, BedStages.EmptyBay, BedStages.BayWithBed, BedStages.BayWithMonitor)),
        new("Ward Bays East", UpgradableType.Beds, RoomTitle.PatientRoom, new Vector3(1.3f, 0, 1.1f), 180f,
            Pair(BedStages.BayWidth / 2, BedStages.EmptyBay, BedStages.BayWithBed, BedStages.BayWithMonitor)),
        new("Triage Bays", UpgradableType.Beds, RoomTitle.Reception, new Vector3(-1.85f, 0, -1.55f), 0f,
            Pair(0.5f, BedStages.TriageMat, BedStages.TriageTrolley, BedStages.TriageBed)),
    ];

    public static IReadOnlyList<UpgradePackPlan> Equipment { get; } =
    [
        new("Ward Machines", UpgradableType.Equipment, RoomTitle.PatientRoom, new Vector3(1.75f, 0, -1.55f), 0f,
            Pair(0.55f, EquipmentStages.PlainCart, EquipmentStages.MonitorCart, EquipmentStages.Ventilator)),
        new("Check-in", UpgradableType.Equipment, RoomTitle.Reception, new Vector3(1.9f, 0, -2.6f), 0f,
            Pair(0.4f, EquipmentStages.CuffCart, EquipmentStages.Kiosk)),
        new("Equipment Bay", UpgradableType.Equipment, null, MapLayout.Hospital.EquipmentBay.CenterAt(MapLayout.FloorTop), -90f,
            Pair(0.42f, EquipmentStages.PlainCart, EquipmentStages.MonitorCart, EquipmentStages.Ultrasound)),
    ];

    public static IReadOnlyList<UpgradePackPlan> For(UpgradableType line) => line switch
    {
        UpgradableType.Staff => Staff,
        UpgradableType.Beds => Beds,
        UpgradableType.Equipment => Equipment,
        _ => throw new ArgumentOutOfRangeException(nameof(line), line, "No such upgrade line."),
    };

    /// <summary>Two places side by side, <paramref name="halfSpacing"/> either side of the pack's middle, with the same stages.</summary>
    private static UpgradeObjectPlan[] Pair(float halfSpacing, params Action<PaintedMesh>[] stages) => Row(2, halfSpacing * 2, stages);

    /// <summary>Places in a row along the pack's x, <paramref name="spacing"/> apart and centred on its middle.</summary>
    private static UpgradeObjectPlan[] Row(int count, float spacing, params Action<PaintedMesh>[] stages)
    {
        var places = new UpgradeObjectPlan[count];
        for (var i = 0; i < count; i++) places[i] = new UpgradeObjectPlan(new Vector3((i - (count - 1) / 2f) * spacing, 0, 0), 0f, stages);
        return places;
    }
}
