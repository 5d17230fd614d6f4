namespace WardDays.Platform.UI;

/// <summary>
/// How a button and everything on it is drawn for its state: a button that cannot be pressed turns grey and a little
/// see-through, so it never looks pressable; one held down darkens while it shrinks (<see cref="Button.PressedScale"/>).
/// The renderer asks for the state of each button it meets and draws the button's whole tree through
/// <see cref="Apply"/>.
/// </summary>
public static class ButtonLook
{
    /// <summary>How much of a disabled button's colour gives way to its grey.</summary>
    public const float DisabledGreyness = 0.7f;

    /// <summary>A disabled button's opacity, times its own.</summary>
    public const float DisabledAlpha = 0.6f;

    /// <summary>A held button's colours are multiplied by this.</summary>
    public const float PressedShade = 0.85f;

    public enum State
    {
        Normal,
        Pressed,
        Disabled,
    }

    /// <summary>The state a button is drawn in; a disabled one stays disabled however it is held.</summary>
    public static State Of(Button button) => !button.interactable ? State.Disabled : button.IsPressed ? State.Pressed : State.Normal;

    /// <summary>The stronger of two states: a disabled button inside a pressed one is still drawn disabled.</summary>
    public static State Combine(State outer, State inner) => inner > outer ? inner : outer;

    /// <summary><paramref name="colour"/> as it is drawn on a button in <paramref name="state"/>.</summary>
    public static Color Apply(Color colour, State state)
    {
        switch (state)
        {
            case State.Disabled:
                var grey = 0.299f * colour.R + 0.587f * colour.G + 0.114f * colour.B;
                // Greys lean towards a light slate, so a grey button still reads on the light cards.
                var slate = new Color(grey * 0.85f + 0.12f, grey * 0.87f + 0.12f, grey * 0.9f + 0.13f, colour.A);
                return Color.Lerp(colour, slate, DisabledGreyness) with { A = colour.A * DisabledAlpha };
            case State.Pressed:
                return new Color(colour.R * PressedShade, colour.G * PressedShade, colour.B * PressedShade, colour.A);
            default:
                return colour;
        }
    }
}
