using System.Numerics;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Map;

/// <summary>
/// The plan of the hospital map, seen from above: a square ring of rooms, a corridor loop inside it, and a block of
/// four rooms in the middle of the loop, so every room opens onto the same corridor. Reception is the big corner room
/// at the entrance (south-west, at the bottom of the screen for the map camera, which looks north-east). The rooms open
/// from the start lie next to it, the first rooms to unlock are a few steps away, and the hospital grows across the
/// screen towards the far corner, where surgery waits. A park lies behind the building.
/// <para>
/// Everything is in world units with the building's centre at the origin and the floors at <see cref="FloorTop"/>.
/// </para>
/// </summary>
public sealed class MapLayout
{
    public const float FloorTop = 0.2f;
    public const float WallHeight = 0.55f;
    public const float WallThickness = 0.12f;
    public const float OuterWallHeight = 0.8f;
    public const float OuterWallThickness = 0.22f;
    public const float CorridorWidth = 2f;

    /// <summary>Furniture is modelled at its own size and placed this much bigger, so it reads from the map camera's height.</summary>
    public const float FurnitureScale = 1.25f;

    /// <summary>How high over the floor a money bubble floats: above the tallest furniture and the lock covers.</summary>
    public const float BubbleHeight = 3.1f;

    public const float CoverMargin = 0.1f;

    /// <summary>The lock covers stand taller than the tallest furniture (about 1.9: the scanners and the surgical lamp), so nothing pokes through.</summary>
    public const float CoverHeight = 2.15f;

    /// <summary>How far past the building the camera's focus may go, so the garden edge stays in view at every side.</summary>
    public const float EdgeMargin = 2f;

    private const float Cell = 5.6f;

    private readonly Dictionary<RoomTitle, RoomPlan> _byTitle;

    private MapLayout(IReadOnlyList<RoomPlan> rooms, IReadOnlyList<MapRect> corridors, MapRect building, MapRect entrance, MapRect park, MapRect equipmentBay)
    {
        EquipmentBay = equipmentBay;
        Rooms = rooms;
        Corridors = corridors;
        Building = building;
        Entrance = entrance;
        Park = park;
        _byTitle = rooms.ToDictionary(r => r.Title);
    }

    /// <summary>The hospital every player grows.</summary>
    public static MapLayout Hospital { get; } = BuildHospital();

    public IReadOnlyList<RoomPlan> Rooms { get; }

    /// <summary>The four legs of the corridor loop.</summary>
    public IReadOnlyList<MapRect> Corridors { get; }

    /// <summary>The outline of the building's floor.</summary>
    public MapRect Building { get; }

    /// <summary>The paved forecourt in front of the main door.</summary>
    public MapRect Entrance { get; }

    /// <summary>The garden behind the building, with its pond and paths.</summary>
    public MapRect Park { get; }

    /// <summary>A stretch of the corridor by the ward kept clear of benches for the equipment bay's machines.</summary>
    public MapRect EquipmentBay { get; }

    /// <summary>Rooms open from the first visit: the ones that earn nothing and hold the upgrade packs, so every upgrade is seen.</summary>
    public IReadOnlyList<RoomTitle> DefaultOpenRooms { get; } = [RoomTitle.Reception, RoomTitle.Staff, RoomTitle.PatientRoom, RoomTitle.Wc];

    /// <summary>The south-west corner of the area the camera's focus may move in.</summary>
    public Vector3 Corner1 => new(Building.Min.X - EdgeMargin, 0f, Building.Min.Y - EdgeMargin);

    /// <summary>The north-east corner of the area the camera's focus may move in.</summary>
    public Vector3 Corner2 => new(Building.Max.X + EdgeMargin, 0f, Building.Max.Y + EdgeMargin);

    /// <summary>
    /// Where the map camera looks on arrival: the inner corner of reception, with the first rooms and the care station
    /// around it, nudged to the screen's right so the bubbles of the rooms on both sides of the ward fit a narrow window.
    /// </summary>
    public Vector3 EntryPoint
    {
        get
        {
            var reception = this[RoomTitle.Reception].Area;
            return new Vector3(reception.Max.X - 1.5f + EntryNudge, 0f, reception.Max.Y - 1.5f - EntryNudge);
        }
    }

    /// <summary>How far the arrival view is nudged along the screen's right (the map camera's right is +x, −z).</summary>
    private const float EntryNudge = 2.4f;

    public RoomPlan this[RoomTitle title] => _byTitle.TryGetValue(title, out var plan) ? plan : throw new KeyNotFoundException($"The map has no room {title}.");

    public bool TryGetRoom(RoomTitle title, out RoomPlan plan) => _byTitle.TryGetValue(title, out plan!);

    private static MapLayout BuildHospital()
    {
        // Breakpoints from the south-west corner: ring, corridor, the two cells of the middle block, corridor, ring.
        // The ring's corner rooms take in the corner of the corridor loop and open onto both legs that end at them.
        const float ring = Cell, loop = CorridorWidth;
        const float a0 = 0f, a1 = ring, a2 = a1 + loop, a3 = a2 + Cell, a4 = a3 + Cell, a5 = a4 + loop, a6 = a5 + ring;
        var centre = new Vector2(a6 / 2);
        MapRect R(float ax, float az, float bx, float bz) => new(new Vector2(ax, az) - centre, new Vector2(bx, bz) - centre);
        // A doorway's offset: from the middle of a wall running from `from` to `to`, to the point `at`.
        static float Along(float from, float to, float at) => at - (from + to) / 2;
        const float nearLeg = (a1 + a2) / 2, farLeg = (a4 + a5) / 2;

        Doorway[] facingNorth = [new(WallSide.North, 0f)];
        Doorway[] facingSouth = [new(WallSide.South, 0f)];
        Doorway[] facingEast = [new(WallSide.East, 0f)];
        Doorway[] facingWest = [new(WallSide.West, 0f)];
        const float wardEnd = a2 + 7.6f;

        var rooms = new List<RoomPlan>
        {
            new(RoomTitle.Reception, "Reception", R(a0, a0, a2, a2),
                [new(WallSide.South, 0.4f, 2.4f), new(WallSide.East, Along(a0, a2, nearLeg)), new(WallSide.North, Along(a0, a2, nearLeg))],
                MapPalette.ReceptionFloor, Color.FromHex("#3FB0A6")),
            new(RoomTitle.Staff, "Staff Room", R(a2, a0, a3, a1), facingNorth, MapPalette.StaffFloor, Color.FromHex("#F08A4B")),
            new(RoomTitle.PatientRoom, "Ward", R(a0, a2, a1, wardEnd), facingEast, MapPalette.PatientRoomFloor, Color.FromHex("#F0876F")),
            new(RoomTitle.Wc, "Toilets", R(a0, wardEnd, a1, a4), facingEast, MapPalette.WcFloor, Color.FromHex("#5B8FD6")),
            new(RoomTitle.Emergency, "Emergency", R(a3, a0, a4, a1), facingNorth, MapPalette.EmergencyFloor, Color.FromHex("#E84C4F")),
            new(RoomTitle.Pharmacy, "Pharmacy", R(a2, a2, a3, a3), facingSouth, MapPalette.PharmacyFloor, Color.FromHex("#3DBB6E")),
            new(RoomTitle.Burned, "Burn Unit", R(a3, a2, a4, a3), facingSouth, MapPalette.BurnedFloor, Color.FromHex("#F39A3D")),
            new(RoomTitle.Laboratory, "Laboratory", R(a2, a3, a3, a4), facingWest, MapPalette.LaboratoryFloor, Color.FromHex("#2FA7D6")),
            new(RoomTitle.Dentistry, "Dentistry", R(a4, a0, a6, a2),
                [new(WallSide.West, Along(a0, a2, nearLeg)), new(WallSide.North, Along(a4, a6, farLeg))],
                MapPalette.DentistryFloor, Color.FromHex("#2BB3C0")),
            new(RoomTitle.Psychology, "Psychology", R(a0, a4, a2, a6),
                [new(WallSide.East, Along(a4, a6, farLeg)), new(WallSide.South, Along(a0, a2, nearLeg))],
                MapPalette.PsychologyFloor, Color.FromHex("#D8679B")),
            new(RoomTitle.Orthopedic, "Orthopaedics", R(a5, a2, a6, a3), facingWest, MapPalette.OrthopedicFloor, Color.FromHex("#E8B52E")),
            new(RoomTitle.Xray, "X-ray", R(a5, a3, a6, a4), facingWest, MapPalette.XrayFloor, Color.FromHex("#5A63C8")),
            new(RoomTitle.Optometry, "Optometry", R(a2, a5, a3, a6), facingSouth, MapPalette.OptometryFloor, Color.FromHex("#8B6FD6")),
            new(RoomTitle.Radiology, "Radiology", R(a3, a5, a4, a6), facingSouth, MapPalette.RadiologyFloor, Color.FromHex("#3C8E95")),
            new(RoomTitle.Mri, "MRI", R(a3, a3, a4, a4), facingNorth, MapPalette.MriFloor, Color.FromHex("#3A86D0")),
            new(RoomTitle.Surgery, "Surgery", R(a4, a4, a6, a6),
                [new(WallSide.West, Along(a4, a6, farLeg)), new(WallSide.South, Along(a4, a6, farLeg))],
                MapPalette.SurgeryFloor, Color.FromHex("#2E9E7A")),
        };

        MapRect[] corridors =
        [
            R(a2, a1, a4, a2),
            R(a4, a2, a5, a4),
            R(a2, a4, a4, a5),
            R(a1, a2, a2, a4),
        ];
        var building = R(a0, a0, a6, a6);
        var reception = rooms[0].Area;
        var entrance = new MapRect(new Vector2(reception.Min.X - 1f, reception.Min.Y - 5f), new Vector2(reception.Max.X + 1.5f, reception.Min.Y));
        var park = new MapRect(new Vector2(building.Min.X + 4f, building.Max.Y + 3f), new Vector2(building.Max.X + 3f, building.Max.Y + 14f));
        // Against the pharmacy's blind west wall, across from the ward's door but south of it.
        var equipmentBay = R(a2 - 0.75f, a2 + 0.9f, a2, a2 + 3.3f);
        return new MapLayout(rooms, corridors, building, entrance, park, equipmentBay);
    }
}
