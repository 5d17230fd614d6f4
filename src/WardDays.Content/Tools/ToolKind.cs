namespace WardDays.Content.Tools;

/// <summary>Every tool and piece of care equipment that has a template.</summary>
public enum ToolKind
{
    AlcoholPad,
    Syringe,
    Cannula,
    BloodTestHolder,
    TestTube,
    TubeRack,
    Tweezers,
    Scalpel,
    Gauze,
    KidneyTray,
    CreamTube,
    BandageRoll,
    DentalMirror,
    DentalScaler,
    DentalFiller,
    DripStand,
    DripBag,
    DoctorHand,
}
