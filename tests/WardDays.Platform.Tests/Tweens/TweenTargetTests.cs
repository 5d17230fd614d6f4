/*
 * Checks that the tween made for each kind of property reads its start from the object and writes
 * to the right place. One theory builds a single object that carries all the needed components,
 * picks tween, reader and expected range by name, and then samples halfway and after the end. The
 * remaining tests cover rounding of whole numbers, relative targets and killing by target. Tweens
 * only move when the host is stepped or advanced, so changes made between creation and the first
 * frame still count.
 */
using System.Numerics;
using WardDays.Platform.Rendering;
using WardDays.Platform.Tweens;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Tweens;

public sealed class TweenTargetTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Each name must match a case in the switch below. "field of view" has none and is handled by
    /// the default branch, so a new name without its own case would run as a field of view test.
    /// </summary>
    public static TheoryData<string> Kinds => ["local move", "world move", "rotate", "local rotate", "scale", "colour", "alpha", "float", "blend shape", "field of view", "ui position", "ui alpha", "group alpha"];

    /// <summary>Each kind, linear over 1 s, read halfway and at the end: (start, end) of the value it drives.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_of_tween_drives_its_property_from_where_it_was_to_the_target(string kind)
    {
        var parent = new SceneObject("patient");
        // The parent is moved and turned so that local and world values differ. The child's world
        // height starts at 1 and its world angle at 90, while its local ones start at 0, so a
        // tween that mixed up the two spaces would miss the expected middle.
        parent.Transform.Position = new Vector3(0, 1, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var o = new SceneObject("thing", parent.Transform);
        var renderer = o.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = Primitives.Box(Vector3.One);
        // This becomes blend shape 0, the index the "blend shape" case drives.
        renderer.blendShapes.Add(BlendShape.FromFunction("slide", renderer.SharedMesh, (p, _) => new Vector3(p.X, 0, 0)));
        var asset = new Material("skin", new Color(1, 0, 0));
        renderer.SharedMaterial = asset;
        var camera = o.AddComponent<Camera>();
        camera.fieldOfView = 40f;
        // Taken after the shared material is set. Reading Material gives the renderer its own
        // copy, and the renderer cases read their results from that copy.
        var material = renderer.Material!;
        var image = o.AddComponent<Image>();
        var rect = image.RectTransform;
        rect.anchoredPosition = new Vector2(100, 40);
        var group = o.AddComponent<CanvasGroup>();
        // Set on the copy only, so the asset's "_Opacity" must still read 0 at the end.
        material.SetFloat("_Opacity", 0.2f);

        // A delegate and not a value, because the same property is read twice, at two different
        // times.
        Func<float> read;
        (float Start, float End) expected;
        Tween tween;
        switch (kind)
        {
            case "local move":
                tween = o.Transform.TweenLocalPosition(new Vector3(0, 0, 4), 1f);
                read = () => o.Transform.LocalPosition.Z;
                expected = (0f, 4f);
                break;
            case "world move":
                tween = o.Transform.TweenPosition(new Vector3(0, 3, 0), 1f);
                read = () => o.Transform.Position.Y;
                expected = (1f, 3f);
                break;
            case "rotate":
                // World angle: from the parent's 90 to 150, so 120 halfway. The local case below
                // goes from 0 to 60 under the same parent.
                tween = o.Transform.TweenRotation(new Vector3(0, 150, 0), 1f);
                read = () => o.Transform.EulerAngles.Y;
                expected = (90f, 150f);
                break;
            case "local rotate":
                tween = o.Transform.TweenLocalRotation(new Vector3(0, 0, 60), 1f);
                read = () => o.Transform.LocalEulerAngles.Z;
                expected = (0f, 60f);
                break;
            case "scale":
                tween = o.Transform.TweenScale(new Vector3(1, 3, 1), 1f);
                read = () => o.Transform.LocalScale.Y;
                expected = (1f, 3f);
                break;
            case "colour":
                tween = renderer.TweenColor(new Color(0, 0, 1), 1f);
                read = () => material.Color.B;
                expected = (0f, 1f);
                break;
            case "alpha":
                tween = renderer.TweenAlpha(0f, 1f);
                read = () => material.Color.A;
                expected = (1f, 0f);
                break;
            case "float":
                tween = renderer.TweenFloat("_Opacity", 0.6f, 1f);
                read = () => material.GetFloat("_Opacity");
                expected = (0.2f, 0.6f);
                break;
            case "blend shape":
                tween = renderer.TweenBlendShape(0, 100f, 1f);
                read = () => renderer.GetBlendShapeWeight(0);
                expected = (0f, 100f);
                break;
            case "ui position":
                tween = rect.TweenAnchoredPosition(new Vector2(300, 40), 1f);
                read = () => rect.anchoredPosition.X;
                expected = (100f, 300f);
                break;
            case "ui alpha":
                tween = image.TweenAlpha(0.5f, 1f);
                read = () => image.color.A;
                expected = (1f, 0.5f);
                break;
            case "group alpha":
                tween = group.TweenAlpha(0f, 1f);
                read = () => group.alpha;
                expected = (1f, 0f);
                break;
            default:
                tween = camera.TweenFieldOfView(28f, 1f);
                read = () => camera.FieldOfView;
                expected = (40f, 28f);
                break;
        }
        // Set once for all kinds, before the first step. With a linear ease half the time means
        // half the way, which the average below relies on.
        tween.SetEase(Ease.Linear);

        // 0.5 s of a 1 s tween. The field of view, for example, is then at (40 + 28) / 2 = 34.
        _test.Step(5, 0.1f);
        Assert.Equal((expected.Start + expected.End) / 2f, read(), 0.01f);
        // 1.1 s in all, a little over the length, so the end value is read after the tween has
        // finished.
        _test.Step(6, 0.1f);
        Assert.Equal(expected.End, read(), 0.01f);
        // The renderer tweens its own copy; the shared asset and other users of it keep their look.
        Assert.Equal(new Color(1, 0, 0), asset.Color);
        Assert.Equal(0f, asset.GetFloat("_Opacity"));
    }

    [Fact]
    public void A_whole_number_tween_counts_through_every_integer_with_rounding()
    {
        var seen = new List<int>();
        Tween.Value(1, 5, 1f, x =>
        {
            // Repeated values are folded into one entry, so a skipped number or a step backwards
            // would show in the list.
            if (seen.Count == 0 || seen[^1] != x) seen.Add(x);
        }).SetEase(Ease.Linear);
        // The value is 1 + 4t, so each number between the ends shows for 0.25 s. Frames have to be
        // shorter than that for none to be missed.
        _test.Advance(1.1f);
        Assert.Equal([1, 2, 3, 4, 5], seen);
    }

    [Fact]
    public void A_relative_float_tween_raises_a_property_by_an_amount_from_its_value_at_the_start()
    {
        var cloth = new Material("pants", Color.White);
        cloth.SetFloat("_Opacity", 0.1f);
        // The first 0.1 is the amount to add and 0.4 is the duration.
        cloth.TweenFloat("_Opacity", 0.1f, 0.4f).SetRelative();
        // Changed after the tween is made but before its first frame. The start is read late, so
        // the result is 0.3 + 0.1 = 0.4; a start read at creation would give 0.2.
        cloth.SetFloat("_Opacity", 0.3f);
        _test.Advance(0.5f);
        Assert.Equal(0.4f, cloth.GetFloat("_Opacity"), 4);
    }

    [Fact]
    public void Kill_all_stops_every_tween_of_a_target_and_nothing_else()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var move = a.TweenPosition(Vector3.One, 1f);
        var turn = a.TweenRotation(new Vector3(0, 45, 0), 1f);
        var other = b.TweenPosition(Vector3.One, 1f);
        // The return value is the number of tweens stopped. No frame has run yet, so tweens that
        // have only just been made are found too.
        Assert.Equal(2, _test.Host.Tweens.KillAll(a));
        Assert.False(move.IsActive || turn.IsActive);
        Assert.True(other.IsActive);
    }
}
