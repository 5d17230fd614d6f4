using System.Globalization;
using System.Numerics;
using WardDays.Content.Map;
using WardDays.Game.Map;
using WardDays.Game.Services;
using WardDays.Game.UI;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Rendering;

namespace WardDays.Content.MapWiring;

/// <summary>
/// A tap on a room still under its cover answers: the padlock shakes and a short notice says when the room opens
/// ("Opens on day 4"). The tap is found on the cover's top, or on the room's badge floating over it; taps on the
/// panels never reach the map.
/// </summary>
public sealed class LockedRoomTaps : Component
{
    /// <summary>A badge this close to the tap, in reference pixels, is the one tapped.</summary>
    public const float BadgeReach = 70f;

    /// <summary>How far the padlock shakes, in degrees.</summary>
    public const float PadlockShake = 14f;

    public List<LockedRoomTarget> rooms = [];

    private Action<Finger>? _onTap;

    protected override void OnEnable() => Touch.FingerTap += _onTap ??= OnTap;

    protected override void OnDisable()
    {
        if (_onTap is not null && GameHost.CurrentOrNull is not null) Touch.FingerTap -= _onTap;
    }

    private void OnTap(Finger finger)
    {
        if (finger.StartedOverGui || Camera.Main is not { } camera || MapExplorer.Instance is { isMoving: true }) return;
        if (Tapped(camera, finger.ScreenPosition) is not { Room: { isUnlocked: false } room } target) return;
        if (target.Padlock is not null) Wobble.Shake(target.Padlock.SceneObject, Vector3.UnitZ, PadlockShake);
        Sound.Play(SoundCues.Thud);
        var day = UnlockManager.OpeningDay(room.roomTitle);
        ShortNotice.Tell(day is { } d ? string.Format(CultureInfo.CurrentCulture, ShortNotice.OpensOnDayFormat, d) : ShortNotice.OpensLater);
    }

    /// <summary>The room whose badge is nearest the tap (within reach), else the one whose cover's top it lands on.</summary>
    private LockedRoomTarget? Tapped(Camera camera, Vector2 screen)
    {
        LockedRoomTarget? nearest = null;
        var best = BadgeReach;
        foreach (var target in rooms)
        {
            if (target.Padlock is null || !target.Padlock.SceneObject.ActiveInHierarchy) continue;
            var badge = camera.WorldToScreenPoint(target.Padlock.Position);
            if (badge.Z <= 0f) continue;
            var distance = Vector2.Distance(Screen.ToReferencePixels(new Vector2(badge.X, badge.Y)), Screen.ToReferencePixels(screen));
            if (distance >= best) continue;
            best = distance;
            nearest = target;
        }
        if (nearest is not null) return nearest;
        if (!camera.ScreenPointToRay(screen).IntersectHorizontalPlane(MapLayout.CoverHeight, out var point)) return null;
        foreach (var target in rooms)
            if (target.Cover.Contains(point)) return target;
        return null;
    }
}
