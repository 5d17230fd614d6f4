using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.UI;

/// <summary>
/// The patient's portrait on the end panel: a round frame with the patient in their shirt and their own hair style, in
/// the patient's own colours (<see cref="PatientLikeness"/>; the colours below are for a portrait with no patient). The mouth and brows belong to
/// the outcome, so the win and fail decorations draw them over the face (see <see cref="Smile"/> and
/// <see cref="Frown"/>).
/// </summary>
public static class PatientAvatarArt
{
    public const float Diameter = 380f;

    public static readonly Color Skin = Color.FromHex("#FFD2AE");
    public static readonly Color Hair = Color.FromHex("#6B4A3A");
    public static readonly Color Brow = Color.FromHex("#4A3226");
    public static readonly Color Cheek = Color.FromHex("#FF9E9E");
    public static readonly Color Gown = Color.FromHex("#8DD3E8");
    public static readonly Color Mouth = Color.FromHex("#7A2E3B");
    public static readonly Color Tongue = Color.FromHex("#FF8C94");

    /// <summary>Where the face's middle sits from the portrait's centre.</summary>
    public static readonly Vector2 Face = new(0f, 30f);

    public static RectTransform Build(Transform parent, string name, Vector2 centre)
    {
        var frame = UiShapes.Disc(parent, name, centre, Diameter, Palette.Sky);
        frame.outlineWidth = 14f;
        frame.outlineColor = Palette.Paper;
        var t = frame.Transform;
        var likeness = frame.SceneObject.AddComponent<PatientLikeness>();
        var behindHead = Ui.Stretch(t, "Hair behind head");
        likeness.shirtImage = UiShapes.HalfDisc(t, "Shoulders", new Vector2(0f, -Diameter / 2f + 40f), 200f, Gown, flatSideAngle: 180f);
        var neck = UiShapes.Disc(t, "Neck", new Vector2(0f, -70f), 80f, Skin);
        var leftEar = UiShapes.Disc(t, "Left ear", Face + new Vector2(-108f, -4f), 56f, Skin);
        var rightEar = UiShapes.Disc(t, "Right ear", Face + new Vector2(108f, -4f), 56f, Skin);
        var head = UiShapes.Disc(t, "Head", Face, 220f, Skin);
        likeness.skinImages = [neck, leftEar, rightEar, head];
        likeness.hairStyles = PortraitHairArt.Build(behindHead.Transform, Ui.Stretch(t, "Hair").Transform);
        UiShapes.Disc(t, "Left eye", Face + new Vector2(-44f, -6f), 30f, Palette.Ink);
        UiShapes.Disc(t, "Right eye", Face + new Vector2(44f, -6f), 30f, Palette.Ink);
        UiShapes.Disc(t, "Left cheek", Face + new Vector2(-70f, -40f), 40f, Cheek.WithAlpha(0.55f));
        UiShapes.Disc(t, "Right cheek", Face + new Vector2(70f, -40f), 40f, Cheek.WithAlpha(0.55f));
        return frame.RectTransform;
    }

    /// <summary>A wide open smile for a very happy patient, drawn at <paramref name="avatarCentre"/> under <paramref name="parent"/>.</summary>
    public static SceneObject Smile(Transform parent, Vector2 avatarCentre)
    {
        var smile = Ui.Stretch(parent, "Big smile");
        var mouth = avatarCentre + Face + new Vector2(0f, -44f);
        UiShapes.HalfDisc(smile.Transform, "Smile", mouth, 86f, Mouth);
        UiShapes.HalfDisc(smile.Transform, "Tongue", mouth + new Vector2(0f, -22f), 40f, Tongue);
        return smile.SceneObject;
    }

    /// <summary>A small closed smile for a patient who is better, if not delighted.</summary>
    public static SceneObject SoftSmile(Transform parent, Vector2 avatarCentre)
    {
        var smile = Ui.Stretch(parent, "Soft smile");
        var mouth = avatarCentre + Face + new Vector2(0f, -52f);
        UiShapes.HalfDisc(smile.Transform, "Lips", mouth, 54f, Mouth);
        UiShapes.HalfDisc(smile.Transform, "Lip line", mouth + new Vector2(0f, 8f), 46f, Skin);
        return smile.SceneObject;
    }

    /// <summary>A small turned-down mouth and worried brows, with a plaster on the forehead.</summary>
    public static void Frown(Transform parent, Vector2 avatarCentre)
    {
        var face = avatarCentre + Face;
        UiShapes.HalfDisc(parent, "Frown", face + new Vector2(0f, -66f), 56f, Mouth, flatSideAngle: 180f);
        UiShapes.Piece(parent, "Left brow", face + new Vector2(-46f, 18f), new Vector2(42f, 11f), 18f, Brow);
        UiShapes.Piece(parent, "Right brow", face + new Vector2(46f, 18f), new Vector2(42f, 11f), -18f, Brow);
        var plaster = UiShapes.Piece(parent, "Plaster", face + new Vector2(44f, 62f), new Vector2(84f, 30f), 24f, Color.FromHex("#F3D9B1"));
        plaster.outlineWidth = 3f;
        plaster.outlineColor = Color.FromHex("#D9B98C");
    }
}
