using System.Numerics;
using WardDays.Content.Look;
using WardDays.Game.Minigames.Psychology;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Minigames.Psychology;

/// <summary>
/// One emoji piece: a golden coin standing up, its face on the front, facing the camera (−z). The piece's origin is
/// the front of the coin, where the chain's line runs, so the line is drawn over the faces it joins. Its small
/// collider on the emoji layer sits in the middle: pieces <see cref="Spacing"/> apart touch their side neighbours
/// within the search radius, never their diagonal ones.
/// </summary>
public static class EmojiPiece
{
    public const string LayerName = "Emoji";
    public const string VisualName = "Visual";
    public const string FaceName = "Face";

    /// <summary>Distance between the middles of two side neighbours.</summary>
    public const float Spacing = 0.8f;

    /// <summary>The collider's radius: small enough that a diagonal neighbour is beyond the search radius (0.8 √2 − 0.25 = 0.88 &gt; 0.74).</summary>
    public const float ColliderRadius = 0.25f;

    public const float CoinRadius = 0.36f;
    public const float CoinThickness = 0.12f;
    public const float OutlineWidth = 0.045f;

    public static int Layer => PhysicsLayers.Define(LayerName);

    public static SceneObject Build(Transform grid, EmojiType face, Vector3 position, Material faceMaterial)
    {
        var piece = new SceneObject($"Emoji {face}", grid) { Layer = Layer };
        piece.Transform.LocalPosition = position;
        piece.AddComponent<SphereCollider>().radius = ColliderRadius;
        var visual = new SceneObject(VisualName, piece.Transform);
        var rimColour = face == EmojiType.Angry ? EmojiFaceArt.AngryRim : EmojiFaceArt.Rim;
        var coin = Shapes.Add(visual.Transform, "Coin", Primitives.Cylinder(CoinRadius, CoinThickness, 20), MaterialLibrary.Solid(rimColour),
            new Vector3(0f, 0f, CoinThickness / 2f + 0.02f), new Vector3(90f, 0f, 0f));
        Shapes.Add(visual.Transform, FaceName, Primitives.Quad(CoinRadius * 2f, CoinRadius * 2f), faceMaterial, new Vector3(0f, 0f, 0.012f));

        var animator = piece.AddComponent<Animator>();
        animator.controller = EmojiPieceAnimation.Controller;
        var emoji = piece.AddComponent<Emoji>();
        emoji.emojiType = face;
        emoji.animator = animator;
        emoji.layerMask = 1 << Layer;
        emoji.outlineEffect = coin;
        emoji.outlineWidth = OutlineWidth;
        emoji._rightPopParticleSystem = Burst(piece.Transform, "Right pop", Palette.Yellow, Color.FromHex("#FFF2A8"), 22);
        emoji._wrongPopParticleSystem = Burst(piece.Transform, "Wrong pop", Color.FromHex("#9AA3B2"), Color.FromHex("#C9CED8"), 12);
        return piece;
    }

    /// <summary>The shared face material of <paramref name="face"/>: the flipbook showing its tile.</summary>
    public static Material FaceMaterial(Texture flipbook, EmojiType face)
    {
        var material = MaterialLibrary.Get($"Emoji face {face}", Color.White, transparent: true);
        material.MainTexture = flipbook;
        material.SetInt(Material.FlipbookTileProperty, (int)face);
        material.SetInt(Material.FlipbookColumnsProperty, EmojiFaceArt.Columns);
        material.SetInt(Material.FlipbookRowsProperty, EmojiFaceArt.Rows);
        return material;
    }

    private static ParticleSystem Burst(Transform piece, string name, Color colour, Color colour2, int count)
    {
        var holder = new SceneObject(name, piece);
        holder.Transform.LocalPosition = new Vector3(0f, 0f, -0.05f);
        var burst = holder.AddComponent<ParticleSystem>();
        burst.loop = false;
        burst.playOnAwake = false;
        burst.simulationSpace = ParticleSpace.World;
        burst.duration = 0.8f;
        burst.shape = ParticleShape.Sphere;
        burst.shapeRadius = 0.15f;
        burst.emissionRate = 0f;
        burst.bursts.Add(new ParticleBurst { time = 0f, count = count });
        burst.startLifetime = new ValueRange(0.35f, 0.7f);
        burst.startSpeed = new ValueRange(1.2f, 2.4f);
        burst.startSize = new ValueRange(0.07f, 0.13f);
        burst.startColor = colour;
        burst.startColor2 = colour2;
        burst.sizeAtEnd = 0.2f;
        burst.colorAtEnd = Color.White.WithAlpha(0f);
        burst.drag = 3f;
        burst.maxParticles = count;
        return burst;
    }
}
