using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using WardDays.Platform;

namespace WardDays.Game.Treatment;

/// <summary>
/// The patient's double for the reaction corner: a copy of the dressed patient with no spots, placed under
/// <see cref="characterPos"/> and filmed face-on by its own camera, so the player always sees the patient's face react.
/// </summary>
public sealed class CharacterReactionHandler : Component
{
    /// <summary>Where the corner camera stands relative to the copy's mimic point, in world space.</summary>
    public static readonly Vector3 CameraOffset = new(0, 0.03f, -2.5f);

    /// <summary>The scene's reaction handler: the first one created.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the rest of the game reads it by.")]
    public static CharacterReactionHandler? instance
    {
        get => PerHost<CharacterReactionHandler>.Value;
        private set => PerHost<CharacterReactionHandler>.Value = value;
    }

    /// <summary>The patient's copy once <see cref="Initialize"/> has run.</summary>
    public Character? character;

    /// <summary>The camera that films the copy.</summary>
    public Transform? camera;

    /// <summary>Where the copy is placed.</summary>
    public Transform? characterPos;

    /// <summary>The layer the copy is put on, so that only its own camera films it; −1 keeps the patient's layers.</summary>
    public int copyLayer = -1;

    /// <summary>Starts the patient's face, makes its spot-less copy, starts the copy's face and aims the camera at it.</summary>
    public void Initialize()
    {
        var patient = CharacterManager.instance?.CurrentCharacter
            ?? throw new InvalidOperationException("The reaction corner copies the patient, and there is no patient yet.");
        character = patient;
        patient.GetFace()?.Initialize();

        var copy = SceneObject.Instantiate(patient, characterPos);
        if (copyLayer >= 0) SetLayer(copy.Transform, copyLayer);
        character = copy;
        var face = copy.GetFace();
        face?.Initialize();
        DisableOrgansFromCharacter();
        if (camera is not null && face is not null) camera.Position = face.GetMimicPosition() + CameraOffset;
    }

    /// <summary>Switches off every body part of the copy that carries spots, so none of them shows.</summary>
    public void DisableOrgansFromCharacter()
    {
        if (!character.IsAlive()) return;
        foreach (var organ in character.GetComponentsInChildren<Organ>(includeInactive: true)) organ.SceneObject.SetActive(false);
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive()) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static void SetLayer(Transform root, int layer)
    {
        root.SceneObject.Layer = layer;
        for (var i = 0; i < root.ChildCount; i++) SetLayer(root.GetChild(i), layer);
    }
}
