using System.Numerics;

namespace WardDays.Game.Tests.Treatments.Injections;

/// <summary>Gestures measured in pixels are tuned for the 540 × 960 window; a larger window needs the same gesture, not the same pixels.</summary>
public sealed class LargeWindowAimingTests
{
    [Theory]
    [InlineData(298f, false)]
    [InlineData(300f, true)]
    public void In_a_window_twice_the_size_the_inject_button_takes_twice_the_pixels(float dy, bool offered)
    {
        using var patient = new FirstPatient(1080, 1920);
        var reaction = patient.Aim(new Vector2(460f, 840f), new Vector2(0f, -dy));

        Assert.Equal(offered, reaction.InjectButton!.SceneObject.ActiveSelf);
    }
}
