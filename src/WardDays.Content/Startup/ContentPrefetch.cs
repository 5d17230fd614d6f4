using WardDays.Content.Catalogue;
using WardDays.Content.Patients;
using WardDays.Content.Rooms;
using WardDays.Game.GameFlow;

namespace WardDays.Content.Startup;

/// <summary>
/// Work the first level or the map is sure to need that depends on nothing but code, started on worker threads while
/// the program opens its window: the readers of the level catalogues, the patients' faces, the rooms' pictures and
/// the animation graphs of the patient and the room's camera. Each piece is made once and only once, whoever asks
/// first; a piece still being made when the game needs it is waited for, never made twice.
/// </summary>
public static class ContentPrefetch
{
    private static int _started;

    public static void Begin()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        Run(static () =>
        {
            DataAssetJson.Options.GetTypeInfo(typeof(LevelData));
            DataAssetJson.Options.GetTypeInfo(typeof(Chapter));
        });
        FaceFlipbook.Prepare();
        RoomPictures.Prepare(RoomStyle.Emergency);
        RoomPictures.Prepare(RoomStyle.Burned);
        Run(static () => _ = PatientAnimation.Controller);
        Run(static () => _ = RoomCameraGraph.Controller);
    }

    private static void Run(Action work) => ThreadPool.UnsafeQueueUserWorkItem(static work => work(), work, preferLocal: false);
}
