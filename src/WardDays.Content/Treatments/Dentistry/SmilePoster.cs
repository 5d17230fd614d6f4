using System.Numerics;
using WardDays.Content.Look;
using WardDays.Content.Patients;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>The dentist's poster: a happy tooth holding up a toothbrush under a banner, on a sunny background.</summary>
public static class SmilePoster
{
    public const int Size = 256;

    public static Texture Paint()
    {
        var texture = new Texture(Size, Size) { Name = "Dentist smile poster" };
        texture.Fill(Color.FromHex("#FFF4E2"));
        var p = new FacePainter(texture, 0, 0, Size);
        var teal = DentistRoomArt.Style.Trim;
        p.Polygon([new(0, 0.82f), new(0, 1), new(1, 1), new(1, 0.82f)], teal);
        p.Polyline([new(0.22f, 0.91f), new(0.78f, 0.91f)], 0.035f, Color.White);
        p.Circle(new Vector2(0.5f, 0.44f), 0.33f, Color.FromHex("#BFEDEA"));
        // The tooth: a round crown with two cusps and two short roots.
        var white = Color.White;
        p.Ellipse(new Vector2(0.41f, 0.22f), new Vector2(0.06f, 0.1f), white);
        p.Ellipse(new Vector2(0.59f, 0.22f), new Vector2(0.06f, 0.1f), white);
        p.Ellipse(new Vector2(0.5f, 0.42f), new Vector2(0.21f, 0.17f), white);
        p.Circle(new Vector2(0.39f, 0.55f), 0.1f, white);
        p.Circle(new Vector2(0.61f, 0.55f), 0.1f, white);
        p.Circle(new Vector2(0.44f, 0.46f), 0.022f, Palette.Ink);
        p.Circle(new Vector2(0.56f, 0.46f), 0.022f, Palette.Ink);
        p.Polyline([new(0.43f, 0.37f), new(0.47f, 0.34f), new(0.53f, 0.34f), new(0.57f, 0.37f)], 0.018f, Palette.CrossRed);
        p.Circle(new Vector2(0.36f, 0.4f), 0.025f, Color.FromHex("#FFB3C1"));
        p.Circle(new Vector2(0.64f, 0.4f), 0.025f, Color.FromHex("#FFB3C1"));
        // A toothbrush held up at the side, with a blob of paste.
        p.Line(new Vector2(0.74f, 0.22f), new Vector2(0.86f, 0.62f), 0.03f, Color.FromHex("#FF8A5B"));
        p.Polygon([new(0.82f, 0.6f), new(0.9f, 0.58f), new(0.93f, 0.7f), new(0.85f, 0.72f)], Color.FromHex("#7CC7E8"));
        p.Ellipse(new Vector2(0.9f, 0.76f), new Vector2(0.045f, 0.03f), white);
        texture.MarkChanged();
        return texture;
    }
}
