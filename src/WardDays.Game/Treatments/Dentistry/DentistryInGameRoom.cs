using System.Diagnostics.CodeAnalysis;
using WardDays.Game.GameFlow;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Treatments.Dentistry;

/// <summary>The dentist's room: the chair and its tray, the camera rig that zooms in to the mouth, and the mouth itself.</summary>
public sealed class DentistryInGameRoom : InGameRoom
{
    [Authored] private DentistryCameraHandler? _dentistryCameraHandler;
    [Authored] private Mouth? _mouth;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the dentistry level reads it by.")]
    public DentistryCameraHandler? dentistryCameraHandler => _dentistryCameraHandler;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the dentistry level reads it by.")]
    public Mouth? mouth => _mouth;

    /// <summary>Sets the room's rig and mouth; content builds the room with them.</summary>
    public void Set(DentistryCameraHandler cameraHandler, Mouth mouthSpot)
    {
        _dentistryCameraHandler = cameraHandler;
        _mouth = mouthSpot;
    }

    public override void Initialize(List<TaskType> types) => ActiveToolsTray(types);
}
