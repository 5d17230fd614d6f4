namespace WardDays.Game.GameFlow;

/// <summary>A level played on a patient lying in one of the hospital's rooms.</summary>
public abstract class CharacterBasedLevel : Level
{
    /// <summary>The satisfaction, out of 100, at which the patient leaves happy.</summary>
    public const float WinSatisfactionThreshold = 50.0f;

    public Gender gender;

    /// <summary>A burn shows blisters to pop.</summary>
    public bool hasBlisters;

    /// <summary>A cut wound holds foreign bodies to pull out.</summary>
    public bool hasForeignBody;

    /// <summary>What the patient says about their trouble.</summary>
    public string patientDialog = "";

    /// <summary>How many test tubes a blood test fills.</summary>
    public int tubeNumbers = 2;

    public override float LevelDelayTime => 1.5f;

    public override RoomTitle Title => RoomTitle.Unknown;

    public override string SceneName => Consts.MAIN_SCENE;
}
