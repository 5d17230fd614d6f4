using System.Diagnostics.CodeAnalysis;
using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Treatments.Dentistry;

/// <summary>
/// A patient in the dentist's chair. Each play draws a new grid of teeth: the six middle places of each jaw are dirty,
/// healthy or (on a level with fillings) holed at random, the three outer ones on each side always healthy. Once the
/// patient sits, the camera zooms in to the mouth behind a short black screen; when the last tooth is done it goes back
/// out the same way and the mouth finishes.
/// </summary>
public sealed class DentistryLevel : CharacterBasedLevel
{
    public const int Rows = 2;
    public const int Columns = 12;

    /// <summary>The middle places, the only ones that can need work.</summary>
    public const int FirstMiddleColumn = 3;
    public const int LastMiddleColumn = 8;

    /// <summary>Some of the patient's teeth may have cavities to fill.</summary>
    public bool hasDentalFilling;

    private DentistryTask? _dentistryTask;
    private BlackView? _blackView;
    private Action? _showBlackView;
    private Action? _hideBlackView;
    private Action? _makeLevelReady;
    private Action? _makeLevelReadyForFinish;
    private Action? _behaviorBeforeFinishingLevel;
    private Action<float>? _handleLevelAfterAllTeethFinished;

    /// <summary>The teeth of this play: row 0 the upper jaw, row 1 the lower; column = tooth place.</summary>
    public MessType[,] ToothList { get; private set; } = new MessType[Rows, Columns];

    public override RoomTitle Title => RoomTitle.Dentistry;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the dentistry task and the room read it by.")]
    public DentistryInGameRoom? dentistryInGameRoom => inGameRoom as DentistryInGameRoom;

    public DentistryCameraHandler? CameraHandler => dentistryInGameRoom?.dentistryCameraHandler;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the dentistry task and the room read it by.")]
    public Mouth? mouth => dentistryInGameRoom?.mouth;

    /// <summary>
    /// The patient is seated and the mouth set up (the level's base start), then the camera starts its zoom in: the
    /// black screen comes up on the way, and goes once the mouth is in view, which starts the teeth.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        _dentistryTask = FirstTask() as DentistryTask
            ?? throw new InvalidOperationException($"The first task of a {nameof(DentistryLevel)} must be its {nameof(DentistryTask)}.");
        var cameras = RequiredCameraHandler();
        cameras.Initialize();
        cameras.AddCallbackForStartState(_showBlackView ??= ShowBlackView, _makeLevelReady ??= MakeLevelReady);
        cameras.EnableUpsideCharacterCamera();
        _blackView = ViewLookup.TryFindPanel<BlackView>(UICategoryName.General, UIViewName.BlackView, out var black)
            ? black
            : throw new InvalidOperationException($"The level scene has no \"{UIViewName.BlackView}\" view in \"{UICategoryName.General}\" to cover the dentist's camera moves.");
        RequiredMouth().onAllTeethFinished += _handleLevelAfterAllTeethFinished ??= HandleLevelAfterAllTeethFinished;
    }

    /// <summary>The zoom out: the black screen comes up, and the camera goes back to the room; the mouth finishes there.</summary>
    public void BehaviorBeforeFinishingLevel()
    {
        ShowBlackView();
        var cameras = RequiredCameraHandler();
        cameras.AddCallbackForFinishStateState(_hideBlackView ??= HideBlackView, _makeLevelReadyForFinish ??= MakeLevelReadyForFinish);
        cameras.OnUnZoom();
    }

    public override void ReleasePlay()
    {
        base.ReleasePlay();
        _dentistryTask = null;
        _blackView = null;
    }

    /// <summary>Takes the dentist's room and draws this play's teeth.</summary>
    protected override void FillRoom()
    {
        inGameRoom = InGameRoomInstance as DentistryInGameRoom
            ?? throw new InvalidOperationException($"The dentist's room {InGameRoomInstance?.Name} carries no {nameof(DentistryInGameRoom)}.");
        ToothList = DrawToothGrid(hasDentalFilling);
    }

    /// <summary>
    /// A new grid of teeth: the six middle places of each jaw are each healthy, dirty or (<paramref name="hasDentalFilling"/>)
    /// holed, with equal chances, row by row; the three outer places on each side are always healthy.
    /// </summary>
    public static MessType[,] DrawToothGrid(bool hasDentalFilling)
    {
        var grid = new MessType[Rows, Columns];
        var kinds = hasDentalFilling ? 3 : 2;
        for (var row = 0; row < Rows; row++)
        for (var column = FirstMiddleColumn; column <= LastMiddleColumn; column++)
            grid[row, column] = (MessType)GameRandom.Range(0, kinds);
        return grid;
    }

    private Task? FirstTask()
    {
        foreach (var task in levelTasks)
            if (task is not null) return task;
        return null;
    }

    private void ShowBlackView() => _blackView?.ShowPanel();

    private void HideBlackView() => _blackView?.HidePanel();

    private void MakeLevelReady()
    {
        HideBlackView();
        _dentistryTask?.StartTaskTriggerManual();
    }

    private void HandleLevelAfterAllTeethFinished(float delay) =>
        Timer.Schedule(RequiredMouth(), delay, _behaviorBeforeFinishingLevel ??= BehaviorBeforeFinishingLevel);

    private void MakeLevelReadyForFinish()
    {
        if (mouth.IsAlive()) mouth.FinishSpotManually();
    }

    private DentistryCameraHandler RequiredCameraHandler() =>
        CameraHandler ?? throw new InvalidOperationException($"The dentist's room {InGameRoomInstance?.Name} has no camera handler.");

    private Mouth RequiredMouth() => mouth ?? throw new InvalidOperationException($"The dentist's room {InGameRoomInstance?.Name} has no mouth.");
}
