namespace WardDays.Content.Patients;

/// <summary>
/// The names of the patient's rig transforms. Clips, the rig lookup and the treatment code find bones by these names,
/// so they never change once levels use them. Left and right are the patient's own (left = −x of the body).
/// </summary>
public static class PatientBones
{
    public const string Pelvis = "Pelvis";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string Face = "Face";
    public const string MimicPoint = "MimicPoint";

    /// <summary>The skin of the hip block under <see cref="Pelvis"/>, which the marks of a hip injection are laid on.</summary>
    public const string PelvisSkin = "Pelvis skin";

    public const string LeftShoulder = "LeftShoulder";
    public const string LeftElbow = "LeftElbow";
    public const string LeftForearm = "LeftForearm";
    public const string LeftWrist = "LeftWrist";
    public const string LeftHand = "LeftHand";
    public const string RightShoulder = "RightShoulder";
    public const string RightElbow = "RightElbow";
    public const string RightForearm = "RightForearm";
    public const string RightWrist = "RightWrist";
    public const string RightHand = "RightHand";

    public const string LeftHip = "LeftHip";
    public const string LeftKnee = "LeftKnee";
    public const string LeftAnkle = "LeftAnkle";
    public const string LeftFoot = "LeftFoot";
    public const string RightHip = "RightHip";
    public const string RightKnee = "RightKnee";
    public const string RightAnkle = "RightAnkle";
    public const string RightFoot = "RightFoot";

    /// <summary>Treatment anchors: where spots go. Each anchor's +y points out of the skin.</summary>
    public const string LeftHipSpot = "LeftHipSpot";
    public const string RightHipSpot = "RightHipSpot";
    public const string LeftHandSpot = "LeftHandSpot";
    public const string RightHandSpot = "RightHandSpot";
    public const string LeftForearmSpot = "LeftForearmSpot";
    public const string RightForearmSpot = "RightForearmSpot";
    public const string LegWoundSpot = "LegWoundSpot";
    public const string ArmWoundSpot = "ArmWoundSpot";

    /// <summary>Every bone an animation may move, parents before children.</summary>
    public static readonly string[] Animated =
    [
        Pelvis, Spine, Chest, Neck, Head,
        LeftShoulder, LeftElbow, LeftForearm, LeftWrist, RightShoulder, RightElbow, RightForearm, RightWrist,
        LeftHip, LeftKnee, LeftAnkle, RightHip, RightKnee, RightAnkle,
    ];

    /// <summary>Each bone's parent bone (the pelvis hangs from the patient's root).</summary>
    public static readonly IReadOnlyDictionary<string, string?> Parents = new Dictionary<string, string?>
    {
        [Pelvis] = null, [Spine] = Pelvis, [Chest] = Spine, [Neck] = Chest, [Head] = Neck,
        [LeftShoulder] = Chest, [LeftElbow] = LeftShoulder, [LeftForearm] = LeftElbow, [LeftWrist] = LeftForearm,
        [RightShoulder] = Chest, [RightElbow] = RightShoulder, [RightForearm] = RightElbow, [RightWrist] = RightForearm,
        [LeftHip] = Pelvis, [LeftKnee] = LeftHip, [LeftAnkle] = LeftKnee,
        [RightHip] = Pelvis, [RightKnee] = RightHip, [RightAnkle] = RightKnee,
    };

    /// <summary>The path of an animated bone below the patient's root ("Pelvis/Spine/Chest"), as clips address it.</summary>
    public static string PathOf(string bone) => Parents[bone] is { } parent ? $"{PathOf(parent)}/{bone}" : bone;

    public static readonly string[] Anchors = [LeftHipSpot, RightHipSpot, LeftHandSpot, RightHandSpot, LeftForearmSpot, RightForearmSpot, LegWoundSpot, ArmWoundSpot];
}
