/*
 * Tests dirty and healthy teeth without a patient or a mouth. Place builds the object tree a tooth
 * reads, with a crown, germs and a hidden cavity, and each test adds the tooth component to it.
 * The tests on dirty teeth call Initialize before touching germs, then remove germs by hand and
 * step the host to let falls and colour changes play out.
 */
using System.Numerics;
using WardDays.Game.Treatments.Dentistry;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Dentistry;

/// <summary>A dirty tooth's germs and the moment it is repaired, on a tooth place made in a bare scene.</summary>
public sealed class ToothTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case has its own host, which
    /// Dispose then closes.
    /// </summary>
    private readonly TestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Of 10 germs, six removals leave 4, exactly 40 percent. Of 7, four leave 3 (43 percent) and
    /// the fifth leaves 2 (29 percent). Of 2, one leaves 50 percent, so both must go.
    /// </summary>
    [Theory]
    [InlineData(10, 6)]
    [InlineData(7, 5)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    public void A_dirty_tooth_is_repaired_once_no_more_than_forty_percent_of_its_germs_are_left_and_the_rest_fall(int germs, int repairedAfter)
    {
        var tooth = Place(germs).AddComponent<MessyTooth>();
        tooth.Initialize();
        var repairs = 0;
        tooth.OnFinished += _ => repairs++;
        Assert.Equal(germs, tooth.MessPieces.Count);

        for (var knocked = 1; knocked <= repairedAfter; knocked++)
        {
            // Checked before each removal, so a repair that comes one germ early fails here.
            Assert.Equal(0, repairs);
            tooth.MessPieces.First(g => !g.isRemoved).Remove();
        }

        Assert.Equal(1, repairs);
        Assert.Equal(0, tooth.RemainingGerms);
        Assert.True(tooth.MeshRenderer!.Enabled);
        Assert.False(tooth.Germs!.ActiveSelf);
        // The germs left on the tooth fell with the repair; none of them repairs it again.
        Assert.All(tooth.MessPieces, germ => Assert.False(germ.Transform.IsChildOf(tooth.Transform)));
        // The white is checked only after these steps, which give the colour time to change, and
        // the repair count must stay at one meanwhile.
        _game.Step(70);
        Assert.Equal(1, repairs);
        Assert.Equal(Tooth.HealthyColor, tooth.MeshRenderer.Material!.GetColor(Tooth.ToothColorCode));
    }

    [Fact]
    public void A_knocked_off_germ_leaves_the_germs_it_carried_on_the_tooth_and_falls_out_of_sight()
    {
        var tooth = Place(3).AddComponent<MessyTooth>();
        tooth.Initialize();
        // The germ layer is itself the big germ, and its children are the small ones.
        var layer = tooth.Germs!.Transform;
        var carried = layer.GetChild(0);
        var start = layer.Position;
        var sits = carried.Position;

        tooth.MessPieces[0].Remove();

        Assert.True(carried.IsChildOf(tooth.Transform) && !carried.IsChildOf(layer), "the small germs stay on the tooth");
        _game.Step(30);
        Assert.True(layer.Position.Y < start.Y, "the big germ falls");
        // The world position must be the same after the change of parent and during the big germ's
        // fall.
        Assert.Equal(sits, carried.Position);
        _game.Step(60 * 4);
        Assert.True(layer.SceneObject.IsDestroyed, "a germ is cleared away once it has fallen out of sight");
    }

    [Fact]
    public void A_healthy_tooth_is_white_at_once_with_no_germs_and_no_hole()
    {
        var place = Place(4);
        var tooth = place.AddComponent<Tooth>();

        tooth.ToothIsHealthy();

        Assert.Equal(Tooth.HealthyColor, tooth.MeshRenderer!.Material!.GetColor(Tooth.ToothColorCode));
        Assert.False(place.Transform.GetChild(Tooth.GermsChild).SceneObject.ActiveSelf);
        Assert.False(place.Transform.GetChild(Tooth.CavityChild).SceneObject.ActiveSelf);
    }

    /// <summary>A tooth place of a jaw: a crown, a big germ carrying <paramref name="germs"/> − 1 small ones (child 0), and the crown with a hole (child 1).</summary>
    private static SceneObject Place(int germs)
    {
        var place = new SceneObject("Tooth place", new SceneObject("Jaw").Transform);
        var crown = place.AddComponent<MeshRenderer>();
        crown.Mesh = Primitives.Box(new Vector3(0.1f, 0.15f, 0.08f));
        // The material exposes its colour under the code the tooth writes to, which lets the tests
        // read it back.
        crown.SharedMaterial = new Material("enamel", Color.FromHex("#EBD79C")) { ColorProperty = Tooth.ToothColorCode };
        var layer = Germ(place.Transform, new Vector3(0, 0, -0.05f));
        // Starts at 1 because the big germ counts as one: Place(4) adds three small ones, at x
        // 0.01, 0.02 and 0.03.
        for (var i = 1; i < germs; i++) Germ(layer.Transform, new Vector3(0.01f * i, 0.01f, 0));
        // Added after the germs, since a tooth finds its germs and cavity by child index.
        new SceneObject("Tooth with a hole", place.Transform).SetActive(false);
        return place;
    }

    private static SceneObject Germ(Transform parent, Vector3 at)
    {
        var germ = new SceneObject("Germ", parent);
        germ.Transform.LocalPosition = at;
        germ.AddComponent<MeshRenderer>().Mesh = Primitives.Sphere(0.01f);
        return germ;
    }
}
