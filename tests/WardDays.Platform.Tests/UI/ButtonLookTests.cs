/*
 * Checks the look a button gets from its state, through ButtonLook.Of, Apply and Combine. The
 * constructor builds a canvas with one green button in its middle and runs a frame, so the button
 * is in place before it is pressed. The test then goes from normal to disabled to held on that one
 * button.
 */
using System.Numerics;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Platform.Tests.UI;

/// <summary>A button looks like what it will do: greyed and fainter when it cannot be pressed, darker while it is held.</summary>
public sealed class ButtonLookTests : IDisposable
{
    private static readonly Color Green = Color.FromHex("#3CC68A");

    private readonly TestHost _game = new();
    private readonly Button _button;

    public ButtonLookTests()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var face = new SceneObject("Face", canvas.Transform);
        face.AddComponent<RectTransform>().Pin(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 200f));
        face.AddComponent<Image>().color = Green;
        _button = face.AddComponent<Button>();
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_button_that_cannot_be_pressed_is_drawn_grey_and_fainter_and_one_held_down_darker()
    {
        Assert.Equal(ButtonLook.State.Normal, ButtonLook.Of(_button));
        Assert.Equal(Green, ButtonLook.Apply(Green, ButtonLook.State.Normal));

        _button.interactable = false;
        Assert.Equal(ButtonLook.State.Disabled, ButtonLook.Of(_button));
        var greyed = ButtonLook.Apply(Green, ButtonLook.State.Disabled);
        // Less than 0.4 of the green's spread may remain.
        Assert.True(Saturation(greyed) < Saturation(Green) * 0.4f, $"{greyed} still looks green");
        Assert.Equal(ButtonLook.DisabledAlpha, greyed.A, 4);

        _button.interactable = true;
        var screenPoint = new Vector2(270f, 480f);
        // The press is only seen in the next frame, hence the step before the state is read. The
        // point has to lie on the button's face.
        _game.Input.Press(screenPoint);
        _game.Step();
        Assert.Equal(ButtonLook.State.Pressed, ButtonLook.Of(_button));
        var held = ButtonLook.Apply(Green, ButtonLook.State.Pressed);
        Assert.True(held.G < Green.G && held.A == Green.A, $"{held} is not a darker {Green}");
        // Whatever holds it, a button that cannot be pressed stays grey.
        Assert.Equal(ButtonLook.State.Disabled, ButtonLook.Combine(ButtonLook.State.Pressed, ButtonLook.State.Disabled));
    }

    /// <summary>
    /// The gap between the strongest and weakest channel, not divided by brightness. #3CC68A has
    /// channels 60, 198 and 138, a gap of 138 out of 255; a pure grey gives 0.
    /// </summary>
    private static float Saturation(Color c) => MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B));
}
