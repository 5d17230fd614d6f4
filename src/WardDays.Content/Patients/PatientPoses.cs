using System.Numerics;
using WardDays.Platform;
using B = WardDays.Content.Patients.PatientBones;

namespace WardDays.Content.Patients;

/// <summary>
/// The patient's stills, in character-placement space (mattress top, +z to the pillow). The animator's clips blend
/// between them; the ending gestures start from sitting up in bed, facing the foot end where the overview camera is.
/// </summary>
public static class PatientPoses
{
    /// <summary>Standing at rest, arms relaxed with the palms to the thighs.</summary>
    public static readonly PatientPose Stand = new("Stand", PatientPose.StandingPelvis, new Dictionary<string, Vector3>
    {
        [B.LeftShoulder] = new(0, 0, -7), [B.RightShoulder] = new(0, 0, 7),
        [B.LeftForearm] = new(0, -90, 0), [B.RightForearm] = new(0, 90, 0),
        [B.LeftElbow] = new(-6, 0, 0), [B.RightElbow] = new(-6, 0, 0),
    });

    /// <summary>Lying on the back, head on the pillow, arms by the sides with the backs of the hands up.</summary>
    public static readonly PatientPose SleepFront = new("SleepFront", new Vector3(0, 0.105f, -0.02f), new Dictionary<string, Vector3>
    {
        [B.Pelvis] = new(-90, 0, 180),
        [B.Spine] = new(6, 0, 0), [B.Neck] = new(10, 0, 0), [B.Head] = new(4, 0, 0),
        [B.LeftShoulder] = new(0, 0, -9), [B.RightShoulder] = new(0, 0, 9),
        [B.LeftElbow] = new(-4, 0, 0), [B.RightElbow] = new(-4, 0, 0),
        [B.LeftHip] = new(0, 0, -3), [B.RightHip] = new(0, 0, 3),
        [B.LeftAnkle] = new(25, 0, 0), [B.RightAnkle] = new(25, 0, 0),
    });

    /// <summary>Sitting on the right edge of the bed (+x of the placement) towards its head, legs over the side, clear of the tray.</summary>
    public static readonly PatientPose Sit = new("Sit", new Vector3(0.3f, 0.105f, 0.3f), new Dictionary<string, Vector3>
    {
        [B.Pelvis] = new(0, 90, 0),
        [B.Spine] = new(4, 0, 0), [B.Neck] = new(-4, 0, 0),
        [B.LeftHip] = new(-88, 0, -4), [B.RightHip] = new(-88, 0, 4),
        [B.LeftKnee] = new(80, 0, 0), [B.RightKnee] = new(80, 0, 0),
        [B.LeftAnkle] = new(-5, 0, 0), [B.RightAnkle] = new(-5, 0, 0),
        [B.LeftShoulder] = new(-18, 0, -10), [B.RightShoulder] = new(-18, 0, 10),
        [B.LeftElbow] = new(-35, 0, 0), [B.RightElbow] = new(-35, 0, 0),
        [B.LeftForearm] = new(0, -70, 0), [B.RightForearm] = new(0, 70, 0),
    });

    /// <summary>
    /// Rolled onto the front so both hips face up; the head turns part way to the side, its face half into the pillow,
    /// so that seen from behind or above the back of the head, with its hair, is what shows and not the side of the face.
    /// </summary>
    private const float RollOverNeckTurn = 8f;
    private const float RollOverHeadTurn = 2f;

    public static readonly PatientPose RollOver = new("OnRollOver", new Vector3(0, 0.1f, -0.02f), new Dictionary<string, Vector3>
    {
        [B.Pelvis] = new(90, 0, 0),
        [B.Spine] = new(-4, 0, 0), [B.Neck] = new(-24, RollOverNeckTurn, 0), [B.Head] = new(-6, RollOverHeadTurn, 0),
        [B.LeftShoulder] = new(0, 0, -10), [B.RightShoulder] = new(0, 0, 10),
        [B.LeftForearm] = new(0, 180, 0), [B.RightForearm] = new(0, 180, 0),
        [B.LeftHip] = new(0, 0, -4), [B.RightHip] = new(0, 0, 4),
        [B.LeftAnkle] = new(45, 0, 0), [B.RightAnkle] = new(45, 0, 0),
    });

    /// <summary>Lying on the back with the left forearm turned palm up and laid a little out, for the inner-wrist spot.</summary>
    public static readonly PatientPose LeftWristUp = SleepFront.With("OnLeftWristRotate",
        (B.LeftShoulder, new Vector3(0, 0, -18)), (B.LeftForearm, new Vector3(0, 180, 0)));

    public static readonly PatientPose RightWristUp = SleepFront.With("OnRightWristRotate",
        (B.RightShoulder, new Vector3(0, 0, 18)), (B.RightForearm, new Vector3(0, 180, 0)));

    /// <summary>Sitting up in bed facing the foot end, legs along the mattress: where the ending gestures start.</summary>
    public static readonly PatientPose SitUp = new("SitUp", new Vector3(0, 0.105f, 0.12f), new Dictionary<string, Vector3>
    {
        [B.Pelvis] = new(0, 180, 0),
        [B.Spine] = new(-4, 0, 0),
        [B.LeftHip] = new(-86, 0, -3), [B.RightHip] = new(-86, 0, 3),
        [B.LeftKnee] = new(8, 0, 0), [B.RightKnee] = new(8, 0, 0),
        [B.LeftAnkle] = new(-10, 0, 0), [B.RightAnkle] = new(-10, 0, 0),
        [B.LeftShoulder] = new(-22, 0, -14), [B.RightShoulder] = new(-22, 0, 14),
        [B.LeftElbow] = new(-20, 0, 0), [B.RightElbow] = new(-20, 0, 0),
        [B.LeftForearm] = new(0, -90, 0), [B.RightForearm] = new(0, 90, 0),
    });

    public static readonly PatientPose ThumbsUp = SitUp.With("ThumbsUp",
        (B.RightShoulder, new Vector3(-55, 0, 18)), (B.RightElbow, new Vector3(-85, 0, 0)), (B.RightForearm, new Vector3(0, 90, 0)), (B.RightWrist, new Vector3(0, 0, 20)),
        (B.Head, new Vector3(-6, 0, 8)));

    /// <summary>Arms folded, chin up, looking away: cross.</summary>
    public static readonly PatientPose Angry = SitUp.With("Angry",
        (B.LeftShoulder, new Vector3(-40, 0, -12)), (B.RightShoulder, new Vector3(-46, 0, 12)),
        (B.LeftElbow, new Vector3(-95, -55, 0)), (B.RightElbow, new Vector3(-95, 55, 0)),
        (B.Neck, new Vector3(-8, 25, 0)));

    /// <summary>A fist shaken in the air.</summary>
    public static readonly PatientPose Threat = SitUp.With("Threat",
        (B.RightShoulder, new Vector3(-120, 0, 30)), (B.RightElbow, new Vector3(-70, 0, 0)), (B.RightForearm, new Vector3(0, 90, 0)),
        (B.LeftShoulder, new Vector3(-30, 0, -25)), (B.LeftElbow, new Vector3(-90, 0, 0)), (B.Spine, new Vector3(6, 0, 0)));

    public static readonly PatientPose ThreatShake = Threat.With("ThreatShake",
        (B.RightShoulder, new Vector3(-135, 0, 24)), (B.RightElbow, new Vector3(-45, 0, 0)));

    /// <summary>Both arms up, hands meeting over the head in a heart.</summary>
    public static readonly PatientPose Heart = SitUp.With("Heart",
        (B.LeftShoulder, new Vector3(0, 0, -150)), (B.RightShoulder, new Vector3(0, 0, 150)),
        (B.LeftElbow, new Vector3(0, 0, -48)), (B.RightElbow, new Vector3(0, 0, 48)),
        (B.LeftForearm, new Vector3(0, 0, 0)), (B.RightForearm, new Vector3(0, 0, 0)),
        (B.Head, new Vector3(0, 0, 6)));

    /// <summary>Palms together in front of the chest, a little bow: thank you.</summary>
    public static readonly PatientPose Thanks = SitUp.With("Thanks",
        (B.LeftShoulder, new Vector3(-45, 0, 8)), (B.RightShoulder, new Vector3(-45, 0, -8)),
        (B.LeftElbow, new Vector3(-95, 0, 0)), (B.RightElbow, new Vector3(-95, 0, 0)),
        (B.LeftForearm, new Vector3(0, -90, 0)), (B.RightForearm, new Vector3(0, 90, 0)),
        (B.Spine, new Vector3(12, 0, 0)), (B.Neck, new Vector3(12, 0, 0)));

    /// <summary>Hands to the eyes, head bowed.</summary>
    public static readonly PatientPose Cry = SitUp.With("Cry",
        (B.LeftShoulder, new Vector3(-42, 0, 4)), (B.RightShoulder, new Vector3(-42, 0, -4)),
        (B.LeftElbow, new Vector3(-140, 0, 0)), (B.RightElbow, new Vector3(-140, 0, 0)),
        (B.Spine, new Vector3(14, 0, 0)), (B.Neck, new Vector3(16, 0, 0)));

    public static readonly PatientPose ClapOpen = SitUp.With("ClapOpen",
        (B.LeftShoulder, new Vector3(-55, 0, -12)), (B.RightShoulder, new Vector3(-55, 0, 12)),
        (B.LeftElbow, new Vector3(-60, 0, 0)), (B.RightElbow, new Vector3(-60, 0, 0)),
        (B.LeftForearm, new Vector3(0, -90, 0)), (B.RightForearm, new Vector3(0, 90, 0)));

    public static readonly PatientPose ClapShut = ClapOpen.With("ClapShut",
        (B.LeftShoulder, new Vector3(-55, 0, 10)), (B.RightShoulder, new Vector3(-55, 0, -10)),
        (B.LeftElbow, new Vector3(-62, 0, 0)), (B.RightElbow, new Vector3(-62, 0, 0)));

    /// <summary>Standing on the floor beside the head of the bed (the bed top is 0.62 m up), facing the foot end, clear of the tray.</summary>
    public static readonly PatientPose StandBeside = Stand.With("StandBeside", (B.Pelvis, new Vector3(0, 180, 0))).At(new Vector3(0.78f, 0.6f - RoomFloorDepth, 0.55f));

    public static readonly PatientPose DanceLeft = Stand.With("DanceLeft",
        (B.Pelvis, new Vector3(0, 0, 8)), (B.Spine, new Vector3(0, 0, -12)),
        (B.LeftShoulder, new Vector3(0, 0, -150)), (B.LeftElbow, new Vector3(0, 0, -30)),
        (B.RightShoulder, new Vector3(-20, 0, 25)), (B.RightElbow, new Vector3(-90, 0, 0)),
        (B.LeftHip, new Vector3(-10, 0, -10)), (B.LeftKnee, new Vector3(20, 0, 0))).At(PatientPose.StandingPelvis - new Vector3(0, 0.02f, 0));

    public static readonly PatientPose DanceRight = Stand.With("DanceRight",
        (B.Pelvis, new Vector3(0, 0, -8)), (B.Spine, new Vector3(0, 0, 12)),
        (B.RightShoulder, new Vector3(0, 0, 150)), (B.RightElbow, new Vector3(0, 0, 30)),
        (B.LeftShoulder, new Vector3(-20, 0, -25)), (B.LeftElbow, new Vector3(-90, 0, 0)),
        (B.RightHip, new Vector3(-10, 0, 10)), (B.RightKnee, new Vector3(20, 0, 0))).At(PatientPose.StandingPelvis - new Vector3(0, 0.02f, 0));

    /// <summary>Half-way through rolling over: on the right side, facing the tray side of the bed.</summary>
    public static readonly PatientPose SideRoll = RollOver.With("SideRoll",
        (B.Pelvis, GameMath.ToEuler(Quaternion.Concatenate(GameMath.Euler(-90, 0, 180), GameMath.Euler(0, 0, -90)))),
        (B.Neck, new Vector3(0, 30, 0)), (B.Head, Vector3.Zero), (B.LeftForearm, new Vector3(0, 90, 0)), (B.RightForearm, new Vector3(0, 90, 0)),
        (B.LeftHip, new Vector3(-25, 0, -4)), (B.LeftKnee, new Vector3(35, 0, 0))).At(new Vector3(0.02f, 0.16f, -0.02f));

    /// <summary>A breath in while lying: the chest lifts a little.</summary>
    public static readonly PatientPose SleepFrontBreath = SleepFront.With("SleepFrontBreath", (B.Spine, new Vector3(7.5f, 0, 0)), (B.Neck, new Vector3(9, 0, 0)));

    public static readonly PatientPose LeftWristHalf = SleepFront.With("LeftWristHalf", (B.LeftShoulder, new Vector3(0, 0, -14)), (B.LeftForearm, new Vector3(0, 90, 0)));
    public static readonly PatientPose RightWristHalf = SleepFront.With("RightWristHalf", (B.RightShoulder, new Vector3(0, 0, 14)), (B.RightForearm, new Vector3(0, 90, 0)));

    /// <summary>Just sat down on the edge, still upright: the sit settles from here.</summary>
    public static readonly PatientPose SitPerch = Sit.With("SitPerch", (B.Spine, new Vector3(-2, 0, 0)), (B.LeftKnee, new Vector3(70, 0, 0)), (B.RightKnee, new Vector3(70, 0, 0))).At(Sit.PelvisPosition + new Vector3(0, 0.02f, 0));

    public static readonly PatientPose ThumbsUpPump = ThumbsUp.With("ThumbsUpPump", (B.RightShoulder, new Vector3(-65, 0, 18)), (B.RightElbow, new Vector3(-95, 0, 0)));
    public static readonly PatientPose AngryHumph = Angry.With("AngryHumph", (B.Neck, new Vector3(-10, 38, 0)), (B.Spine, new Vector3(-8, 0, 0)));
    public static readonly PatientPose HeartSway = Heart.With("HeartSway", (B.Spine, new Vector3(-4, 0, 6)));
    public static readonly PatientPose ThanksBow = Thanks.With("ThanksBow", (B.Spine, new Vector3(22, 0, 0)), (B.Neck, new Vector3(16, 0, 0)));
    public static readonly PatientPose CrySob = Cry.With("CrySob", (B.Spine, new Vector3(19, 0, 0)), (B.LeftShoulder, new Vector3(-46, 0, 4)), (B.RightShoulder, new Vector3(-46, 0, -4)));

    /// <summary>How far the floor is below the mattress top, for poses that leave the bed.</summary>
    public const float RoomFloorDepth = 0.62f;

    public static IReadOnlyList<PatientPose> All =>
    [
        Stand, SleepFront, SleepFrontBreath, Sit, SitPerch, RollOver, SideRoll, LeftWristHalf, LeftWristUp, RightWristHalf, RightWristUp, SitUp,
        ThumbsUp, ThumbsUpPump, Angry, AngryHumph, Threat, ThreatShake, Heart, HeartSway, Thanks, ThanksBow, Cry, CrySob, ClapOpen, ClapShut,
        StandBeside, DanceLeft, DanceRight,
    ];
}
