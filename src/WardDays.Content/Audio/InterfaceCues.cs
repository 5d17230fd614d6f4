using WardDays.Game.Services;
using WardDays.Platform;

namespace WardDays.Content.Audio;

/// <summary>Every button press is heard: a soft tap under whatever the button then does.</summary>
public static class InterfaceCues
{
    public static void Attach(GameHost host) => host.Ui.ButtonClicked += _ => host.Audio.Play(SoundCues.Tap);
}
