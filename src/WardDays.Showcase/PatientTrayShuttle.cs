using WardDays.Game.Treatment;
using WardDays.Platform;

namespace WardDays.Showcase;

/// <summary>Sends the tray from one side of the bed to the other and back, so its lift over the bed can be watched.</summary>
public sealed class PatientTrayShuttle : Component
{
    public Tray? tray;
    public Transform[] placements = [];
    public float interval = 2f;

    /// <summary>The first trip waits until the patient has lain down.</summary>
    public float firstMove = 2.5f;

    private float _next;
    private int _placement;

    protected override void OnStart() => _next = (float)Time.GameTime + firstMove;

    protected override void OnUpdate()
    {
        if (tray is null || placements.Length == 0 || Time.GameTime < _next) return;
        _placement = (_placement + 1) % placements.Length;
        tray.MoveToolsTray(placements[_placement]);
        _next += interval;
    }
}
