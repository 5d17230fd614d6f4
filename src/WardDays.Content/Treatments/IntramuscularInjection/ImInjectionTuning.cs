using WardDays.Game.Treatments.Injections;

namespace WardDays.Content.Treatments.IntramuscularInjection;

/// <summary>
/// How the injection into the hip plays, tuned for a mouse on the 540 × 960 window. A whole task's share is 10 tenths:
/// the wetting earns 1, a needle placed inside the ring 3 (half way out 2, far off −1), and each of the three steps of
/// the needle push and of the plunger push 1 when taken slowly and −1 when rushed, so a careful injection ends at 100
/// and a rushed, badly placed one well below the patient's half-way mark.
/// </summary>
public static class ImInjectionTuning
{
    /// <summary>Scored steps of the needle push, and again of the plunger push.</summary>
    public const int Steps = 3;

    /// <summary>A whole push taken at least this slowly scores every step.</summary>
    public const float BestPushTime = 2.4f;

    /// <summary>No push goes faster than this: the needle goes in over at least a second, however fast the drag.</summary>
    public const float WorstPushTime = 1f;

    /// <summary>
    /// Pixels of downward drag per frame that make a speed of 1. At 160 a slow needle push is about 140 px a second
    /// over a third of the window, and the plunger empties over 800 px of drag, about one and a half strokes.
    /// </summary>
    public const float VerticalTouchSensitivity = 160f;

    /// <summary>How far the needle goes in past its first touch of the skin.</summary>
    public const float InjectedDepth = -0.035f;

    /// <summary>How high over the skin the needle's tip hovers while the player aims.</summary>
    public const float HoverGap = 0.03f;

    /// <summary>How high over the skin the pad arrives before it settles on it.</summary>
    public const float PadArrivalGap = 0.1f;

    /// <summary>The pad's underside rests this far over the middle of the area, so its edges never sink into the curve of the hip.</summary>
    public const float PadRubGap = 0.004f;

    public static List<SatisfactionWeights> Weights() =>
    [
        new() { type = SubTaskName.Disinfecting, maxWeight = 1, minWeight = 0 },
        new() { type = SubTaskName.Aiming, maxWeight = 3, minWeight = -1 },
        new() { type = SubTaskName.injecting, maxWeight = 1, minWeight = -1 },
    ];
}
