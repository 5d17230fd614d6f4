using System.Diagnostics.CodeAnalysis;
using WardDays.Game.Economy;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Services;

namespace WardDays.Game.GameFlow;

/// <summary>
/// A short round played in a room of the level scene with nobody on the bed (the pharmacy's molecule, the laboratory's
/// blood sample). It builds the room of its title without tool sets, hands the room's camera rig to the camera manager,
/// shows its own in-game panel while it plays and then runs its task list like any level. Such a round cannot be lost:
/// analytics hear "complete" with the full score, the room's by-stander dances, and the mini-level win panel pays the
/// day's whole income.
/// </summary>
/// <typeparam name="TRoom">The room component the round's room template carries.</typeparam>
public abstract class RoomMiniLevel<TRoom> : Level where TRoom : InGameRoom
{
    /// <summary>The score analytics hear for every round, since a round cannot be played badly.</summary>
    public const int FullScore = 100;

    /// <summary>Seconds the designers give the round to end; nothing reads it.</summary>
    public const float RoundDelayTime = 4f;

    private BaseView? _inGameView;
    private CompleteView? _completeView;

    public sealed override float LevelDelayTime => RoundDelayTime;

    public sealed override string SceneName => Consts.MAIN_SCENE;

    /// <summary>The room built for this play of the round.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the round's task knows it by.")]
    public TRoom? inGameRoom { get; private set; }

    /// <summary>The room of this play, for the round's task; a round that has not started has none.</summary>
    public TRoom Room => inGameRoom ?? throw new InvalidOperationException($"{GetType().Name} has no room: it has not been started in the level scene.");

    /// <summary>The name of the round's own panel in the category "InGame".</summary>
    protected abstract string InGameViewName { get; }

    /// <summary>
    /// Sets the round up in the loaded level scene, in this order: its panels are found, its content is chosen, the room
    /// is built and its rig takes the camera, the round's panel shows, and the task list starts.
    /// </summary>
    public override void Initialize()
    {
        _inGameView = ViewLookup.TryFindPanel<BaseView>(UICategoryName.InGame, InGameViewName, out var view) ? view : null;
        _completeView = ViewLookup.TryFindPanel<CompleteView>(UICategoryName.EndSection, UIViewName.LevelComplete, out var panel) ? panel : null;
        ChooseContent();
        LevelScene.Rooms.Initialize(Title, out var room, []);
        InGameRoomInstance = room;
        inGameRoom = room as TRoom ?? throw new InvalidOperationException($"The {Title} room has no {typeof(TRoom).Name}, so a {GetType().Name} cannot be played in it.");
        LevelScene.Cameras.Initialize(room.StateDrivenCamera ?? throw new InvalidOperationException($"The {Title} room has no state-driven camera."));
        _inGameView?.ShowPanel();
        base.Initialize();
    }

    public override void ReleasePlay()
    {
        base.ReleasePlay();
        _inGameView = null;
        _completeView = null;
        inGameRoom = null;
    }

    /// <summary>Takes what the round is played with from the level scene's contents, before the room is built.</summary>
    protected virtual void ChooseContent()
    {
    }

    /// <summary>The round always ends complete, with the full score.</summary>
    protected sealed override void SendFinishAnalyticsEvents()
    {
        var info = GameDataManager.PlayerInfo;
        GameHost.Current.Analytics.ProgressionEvent(ProgressionStatus.Complete, info.chapter.ToString(), info.level.ToString(), FullScore);
        Log.Info($"Level ended: {GetType().Name} on day {info.chapter}, patient {info.level}, score {FullScore}, complete.");
    }

    /// <summary>The round's panel goes and the mini-level win panel shows, paying the day's whole income.</summary>
    protected sealed override void ShowFinishPanel()
    {
        var end = _completeView.IsAlive() ? _completeView : throw new InvalidOperationException($"The level scene has no end panel for the {GetType().Name} to show.");
        _inGameView?.HidePanel();
        end.ShowMiniLevelWinPanel();
        end.ShowPanel();
    }

    /// <summary>The end of the round in its room: the by-stander dances (and the kind's own ending).</summary>
    protected void FinishRoom()
    {
        if (inGameRoom.IsAlive()) inGameRoom.Finish();
    }
}
