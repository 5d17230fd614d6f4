/*
 * Picks the one interior routine that belongs to a room's title and runs it with the mesh moved,
 * turned and scaled to that room, so that the routine can draw in furniture units round the middle
 * of the floor.
 */
using WardDays.Content.Map.Rooms;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Map;

/// <summary>Furnishes a room according to its title, in the room's own frame.</summary>
public static class RoomInteriors
{
    public static void Furnish(PaintedMesh p, RoomPlan plan, MapRect building)
    {
        var frame = RoomFrame.For(plan, building);
        // Must be in force before the interior draws, since its coordinates mean nothing in world
        // space; it ends when the method is left, also by an exception.
        using var _ = p.At(frame.Center, new System.Numerics.Vector3(0f, frame.Yaw, 0f), MapLayout.FurnitureScale);
        // Only selects the routine. A title without an arm throws before any furniture is added,
        // so a new title needs an arm here as well as a case in RoomIcons.Draw.
        Action<PaintedMesh, RoomFrame> furnish = plan.Title switch
        {
            RoomTitle.Reception => ReceptionInterior.Furnish,
            RoomTitle.Staff => StaffRoomInterior.Furnish,
            RoomTitle.Emergency => EmergencyInterior.Furnish,
            RoomTitle.Optometry => OptometryInterior.Furnish,
            RoomTitle.Pharmacy => PharmacyInterior.Furnish,
            RoomTitle.Mri => MriInterior.Furnish,
            RoomTitle.Psychology => PsychologyInterior.Furnish,
            RoomTitle.Laboratory => LaboratoryInterior.Furnish,
            RoomTitle.Burned => BurnUnitInterior.Furnish,
            RoomTitle.Radiology => RadiologyInterior.Furnish,
            RoomTitle.Surgery => SurgeryInterior.Furnish,
            RoomTitle.Orthopedic => OrthopaedicsInterior.Furnish,
            RoomTitle.Dentistry => DentistryInterior.Furnish,
            RoomTitle.PatientRoom => WardInterior.Furnish,
            RoomTitle.Wc => ToiletsInterior.Furnish,
            RoomTitle.Xray => XrayInterior.Furnish,
            _ => throw new ArgumentOutOfRangeException(nameof(plan), plan.Title, "The map has no interior for this room."),
        };
        furnish(p, frame);
    }
}
