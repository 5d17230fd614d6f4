using System.Numerics;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// The dentistry's numbers: where the close-up stands and how it is framed, how big the tools are and how they follow
/// the finger, how long the camera's moves take, and how much paste a hole takes.
/// </summary>
public static class DentistryTuning
{
    /// <summary>
    /// The close-up mouth stands far out to the side of the dentist's room, where no view of the room reaches; the
    /// camera goes there behind the black screen.
    /// </summary>
    public static readonly Vector3 MouthPosition = new(60f, 1.2f, 0f);

    /// <summary>The close view looks straight into the mouth from this far in front of it, a little above its middle, so the mouth sits just below the middle of the screen, clear of the instruction.</summary>
    public const float MouthViewDistance = 3.25f;
    public const float MouthViewHeight = 0.12f;
    public const float MouthFieldOfView = 40f;

    /// <summary>The close view comes in a little wide and settles on the mouth over this long, so the reveal zooms on smoothly.</summary>
    public const float MouthViewSettleWidth = 47f;
    public const float MouthViewSettleTime = 1.6f;

    /// <summary>The plane the tools' tips move on: this far in front of the opening's plane, just clear of the front teeth's germs.</summary>
    public const float ToolPlane = -0.13f;

    /// <summary>How far behind the tip the tools' triggers reach into the mouth, to the teeth further back.</summary>
    public const float ToolReach = 0.5f;

    public const float ToolScale = 6f;
    public const float ToolChaseDamping = 22f;

    /// <summary>From the handle towards the tip: up and to the left, into the mouth.</summary>
    public static readonly Vector3 ToolPointing = Vector3.Normalize(new Vector3(-0.55f, 0.75f, 0.3f));

    /// <summary>Where the tools' tips rest when they come up: below the lower teeth's right side.</summary>
    public static readonly Vector3 ScalerRest = new(0.3f, -0.5f, ToolPlane);
    public static readonly Vector3 FillerRest = new(0.32f, -0.52f, ToolPlane);

    /// <summary>How wide the scaler's working edge is, and the filler's nozzle.</summary>
    public const float ScalerEdgeWidth = 0.045f;
    public const float FillerTipSize = 0.04f;

    /// <summary>The camera rig's moves: the zoom in towards the patient, the close view, the way back out and the room again.</summary>
    public const float ZoomTime = 3.3f;
    public const float StableTime = 0.5f;
    public const float UnZoomTime = 1f;
    public const float StableAfterTime = 1.7f;

    /// <summary>
    /// The view of the room holds while the patient sits down and lies back on the chair, then the zoom towards the
    /// face takes this long.
    /// </summary>
    public const float ZoomHold = 1.4f;
    public const float ZoomBlend = 1.45f;

    /// <summary>The cuts to and from the close view wait this long, so the black screen is up before they come.</summary>
    public const float CutUnderBlack = 0.3f;

    /// <summary>The way back from the face to the whole room, once the black screen has gone.</summary>
    public const float PullBackBlend = 1.5f;

    /// <summary>A hole takes this much paste, given at this rate while the filler stays in it: about a second and a half of holding.</summary>
    public const int PasteCapacity = 32;
    public const float PasteRate = 21f;

    /// <summary>The germs on a dirty tooth: the big one in the middle and how many sit round it.</summary>
    public const int FewestGerms = 5;
    public const int MostGerms = 8;
}
