using System.Numerics;
using WardDays.Game.Treatment;
using WardDays.Platform;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Characters;

/// <summary>
/// The stage of the reaction corner: a place far below the room where the patient's spot-less copy stands, turned to
/// face its camera, and the camera that films the copy's face into a render texture for the corner panel. The copy is
/// put on its own layer, which only this camera draws; the level's main camera leaves it out.
/// </summary>
public static class ReactionCorner
{
    public const string LayerName = "Portrait";
    public const int TextureSize = 256;

    /// <summary>Far below the room, out of every other camera's way.</summary>
    public static readonly Vector3 StagePosition = new(0, -60f, 0);

    /// <summary>At 2.5 m this frames the head from the chin to the crown of the hair.</summary>
    public const float FieldOfView = 8.5f;

    /// <summary>The backdrop behind the face: a clear sky blue, the colour the panel's round frame is filled with too.</summary>
    public static readonly Color Backdrop = Color.FromHex("#BFE6F5");

    /// <summary>The portrait layer's number (defined the first time it is asked for).</summary>
    public static int Layer => PhysicsLayers.Define(LayerName);

    /// <summary>The mask a main camera uses to leave the copy out.</summary>
    public static int MainCameraMask => ~(1 << Layer);

    /// <summary>The reaction handler with its stage and camera, in the current scene; the picture is in <paramref name="portrait"/>.</summary>
    public static CharacterReactionHandler Build(out RenderTexture portrait)
    {
        var root = new SceneObject("Reaction corner");
        root.Transform.Position = StagePosition;
        var handler = root.AddComponent<CharacterReactionHandler>();
        handler.copyLayer = Layer;

        // The patient faces +z; the stage turns the copy round to look down −z into the camera.
        var stage = new SceneObject("Copy placement", root.Transform);
        stage.Transform.LocalEulerAngles = new Vector3(0, 180f, 0);
        handler.characterPos = stage.Transform;

        portrait = new RenderTexture(TextureSize, TextureSize) { Name = "Reaction portrait" };
        var cameraObject = new SceneObject("Reaction camera", root.Transform);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = FieldOfView;
        camera.nearClip = 1f;
        camera.farClip = 6f;
        camera.clearColor = Backdrop;
        camera.targetTexture = portrait;
        camera.cullingMask = 1 << Layer;
        handler.camera = cameraObject.Transform;
        return handler;
    }
}
