namespace WardDays.Game.Vocabulary;

/// <summary>
/// The game's named constants. The texts are animator trigger, scene, tag and shader-property names that the authored
/// assets carry, so they are written exactly as the assets spell them, and the lower-case names are kept as they are;
/// some are vocabulary for the assets that no code reads.
/// </summary>
public static class Consts
{
    // Economy.
    public const int LevelsBaseReward = 700;
    public const float LevelsRewardGrowthRate = 1.4f;

    /// <summary>A room's idle-money bubble holds at most this many hours of its share of the income.</summary>
    public const float MaxIdleRewardHours = 6.0f;

    public const float ShowCollectIdleRewardPanelInterval = 0.17f;

    // Idle-income weights of the rooms.
    public const int LaboratoryWeight = 1;
    public const int PatientRoomWeight = 1;
    public const int EmergencyWeight = 1;
    public const int DentistryWeight = 1;
    public const int BurnedWeight = 1;
    public const int PharmacyWeight = 1;
    public const int SurgeryWeight = 1;
    public const int MRIWeight = 1;
    public const int XrayWeight = 1;
    public const int OptometryWeight = 1;
    public const int PsychologyWeight = 1;
    public const int OrthopedicWeight = 1;
    public const int RadiologyWeight = 1;

    // Triggers of the patient's animator.
    public const string happinessCharacterTrigger = "Clap";
    public const string moveOutCharacterTrigger = "Stand";
    public const string SitCharacterTrigger = "Sit";
    public const string RollOverCharacterTrigger = "OnRollOver";
    public const string SleepInFrontCharacterTrigger = "SleepFront";
    public const string RollOverFinishCharacterTrigger = "OnRollOverFinish";
    public const string LeftWristRotateTrigger = "OnLeftWristRotate";
    public const string RightWristRotateTrigger = "OnRightWristRotate";
    public const string WristRotateTaskFinishTrigger = "OnWristRotateTaskFinish";
    public const string AngryStateTrigger = "OnAngryState";
    public const string CryStateTrigger = "OnCryState";
    public const string ShowHeartStateTrigger = "OnShowHeartState";
    public const string ThanksStateTrigger = "OnThanksState";
    public const string ThreatStateTrigger = "OnThreatState";
    public const string ThumbsUpStateTrigger = "OnThumbsUpState";
    public const string DanceTrigger = "onDancing";

    // Triggers of the phase animator; the spot triggers double as the spots' tutorial keys in the store.
    public const string NextPhaseTrigger = "GoToNextPhase";
    public const string Option1Trigger = "Option1";
    public const string IntramuscularInjectionTrigger = "IntramuscularInjection";
    public const string IntravenousInjectionTrigger = "IntravenousInjection";
    public const string BloodTestTrigger = "BloodTest";
    public const string CutWoundTreatmentTrigger = "CutWoundTreatment";
    public const string BurnWoundTreatmentTrigger = "BurnWoundTreatment";
    public const string DentistryTaskTrigger = "Dentistry";
    public const string UnlockToolTrigger = "UnlockTool";

    // The animator asset spells this trigger without the second "o".
    public const string OptionalTaskTrigger = "OptinalTask";

    // Material properties and collider tags.
    public const string VeinShaderTrigger = "_BaseColor";
    public const string colorCode_1 = "Color_6709A1A3";
    public const string colorCode_2 = "Color_517F8DBB";
    public const string colorCodeOpacity_1 = "Color_DA7F5EB2";
    public const string colorCodeOpacity_2 = "Color_1F1AC18A";
    public const string messCleaner = "MessCleaner";
    public const string toothHoleFiller = "ToothHoleFiller";
    public const string eyeBrowCleaner = "EyeBrowCleaner";

    /// <summary>Share of a tooth's mess, in percent, that must be cleaned.</summary>
    public const int minMessPercent = 40;

    public const int minDeadSkinPercent = 10;

    // Scenes and UI messages.
    public const string MAIN_SCENE = "MainScene";
    public const string MAP_SCENE = "Map";
    public const string INTRO_SCENE = "Intro";
    public const string RUNNER_SCENE = "Runner";
    public const string EMOJI_SCENE = "Emoji";

    /// <summary>The UI event message sent just before a level scene starts loading.</summary>
    public const string OnSceneChanged = "onSceneChanged";

    public const string DayComplete = "DayComplete";

    /// <summary>Every money text starts with this.</summary>
    public const string CurrencySign = "$";
}
