namespace WardDays.Content.Tools;

/// <summary>
/// Names of the transforms of a tool's rig. Every tool has a <see cref="Grip"/> (where a hand would hold it) and a
/// <see cref="Tip"/> (the working point: needle tip, brush, blade tip, jaw tips, nozzle). Long tools lie along z with
/// the working end towards −z, so the in-use rotation (−90, 0, 0) stands them up working end down.
/// </summary>
public static class ToolParts
{
    public const string Grip = "Grip";
    public const string Tip = "Tip";

    /// <summary>The alcohol pad's paint point, at the middle of its underside.</summary>
    public const string Brush = "Brush";

    public const string Barrel = "Barrel";

    /// <summary>The liquid in the syringe: local scale y is the amount left (1 full, 0 empty); it drains towards the needle.</summary>
    public const string Medicine = "Medicine";

    /// <summary>The plunger: slides along the syringe's z, from 0.1084 (drawn out) to 0.06 (pressed home).</summary>
    public const string Plunger = "Plunger";

    /// <summary>The needle: a box collider centred here covers it (its centre z is negative: below the syringe when upright).</summary>
    public const string Needle = "Needle";

    public const string Wings = "Wings";

    /// <summary>The blood-test holder's place for a tube waiting in front of it, and for a tube pushed onto it.</summary>
    public const string GlassReady = "GlassReadyPlacement";
    public const string PluggedGlass = "PluggedGlassPlacement";

    /// <summary>A test tube's blood: local scale y is the fill level (0 empty, 1 full), filling from the bottom.</summary>
    public const string Blood = "Blood";

    public const string JawLeft = "JawLeft";
    public const string JawRight = "JawRight";
    public const string Blade = "Blade";
    public const string Nozzle = "Nozzle";

    /// <summary>The cream tube's body: squeeze it by scaling x.</summary>
    public const string Body = "Body";

    /// <summary>The bandage roll's roll: it turns about its local x as it unwinds.</summary>
    public const string Roll = "Roll";
    public const string Mirror = "Mirror";
    public const string Light = "Light";
    public const string Hook = "Hook";

    /// <summary>The kidney tray's middle, where what is removed from a wound is dropped.</summary>
    public const string DropPoint = "DropPoint";

    /// <summary>The tube rack's places, "TubePlace 0" to "TubePlace 3".</summary>
    public const string TubePlace = "TubePlace";

    public const int TubePlaces = 4;
}
