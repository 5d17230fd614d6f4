/*
 * Checks what SceneObject.Instantiate copies, redirects, shares or drops. Holder carries one field
 * for each shape of data the copier must handle, with Weight and Anchor as nested data and
 * SharedAsset as something that must stay shared. The tests fill a template, instantiate it and
 * compare the copy by identity: references within the tree must lead into the copy, references out
 * of it must stay as they were. The last test puts a time limit on copying a large tree.
 */
using System.Numerics;
using WardDays.Platform.Assets;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Core;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, which keeps others
/// in this collection from disturbing the timed test.
/// </summary>
[Collection(MeasuredTests.Name)]
public sealed class InstantiateTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    private sealed class SharedAsset : Asset;

    [Serializable]
    private sealed class Weight
    {
        public string name = "";
        public float value;
        /// <summary>
        /// Private and without the Authored attribute, yet copied, because it sits in a
        /// Serializable data class: 5 in the template gives 5 in the copy. The same kind of field
        /// directly on a component starts fresh.
        /// </summary>
        private int _secret = 1;

        public int Secret
        {
            get => _secret;
            set => _secret = value;
        }
    }

    /// <summary>
    /// A reference inside a value type: copying the struct as it stands would leave point aimed at
    /// the template.
    /// </summary>
    private struct Anchor
    {
        public Transform? point;
        public float radius;
    }

    private sealed class Holder : Component
    {
        public Transform? inside;
        public Holder? sibling;
        public SceneObject? outside;
        public SharedAsset? asset;
        public List<Transform> points = [];
        public Transform[] array = [];
        public Dictionary<string, SceneObject> byName = [];
        public Weight weight = new();
        public List<Weight> weights = [];
        public Anchor anchor;
        public Action? callback;
        public int number;
        /// <summary>
        /// The attribute is what gets a private component field copied; _runtime below has none and
        /// keeps the value of its initializer in the copy.
        /// </summary>
        [Authored] private string _authored = "";
        private string _runtime = "initial";
        /// <summary>
        /// A readonly list cannot be assigned from ordinary code, but its contents must still reach
        /// the copy.
        /// </summary>
        public readonly List<int> fixedList = [];

        public string Authored
        {
            get => _authored;
            set => _authored = value;
        }

        public string Runtime
        {
            get => _runtime;
            set => _runtime = value;
        }
    }

    [Fact]
    public void References_inside_the_tree_point_into_the_copy_and_outside_ones_are_kept()
    {
        var template = SceneObject.CreateTemplate("patient");
        var hip = new SceneObject("hip", template.Transform);
        var hand = new SceneObject("hand", template.Transform);
        // Not under the template, so it stands for a reference that must keep pointing at the same
        // scene object.
        var elsewhere = new SceneObject("lamp");
        var asset = new SharedAsset();
        var holder = template.AddComponent<Holder>();
        var handHolder = hand.AddComponent<Holder>();
        holder.inside = hip.Transform;
        holder.sibling = handHolder;
        holder.outside = elsewhere;
        holder.asset = asset;
        // Two references into the tree and one out of it: the copied list must redirect the first
        // two, keep the third and hold the order.
        holder.points = [hip.Transform, hand.Transform, elsewhere.Transform];
        holder.array = [hand.Transform];
        holder.byName = new() { ["hip"] = hip, ["lamp"] = elsewhere };
        holder.anchor = new Anchor { point = hip.Transform, radius = 2f };
        holder.number = 7;

        var copy = SceneObject.Instantiate(template);
        var copied = copy.GetComponent<Holder>()!;
        var copyHip = copy.Transform.Find("hip")!;
        var copyHand = copy.Transform.Find("hand")!;

        Assert.NotSame(holder, copied);
        Assert.Same(copyHip, copied.inside);
        Assert.Same(copyHand.GetComponent<Holder>(), copied.sibling);
        Assert.Same(elsewhere, copied.outside);
        Assert.Same(asset, copied.asset);
        // A list shared with the template would let a change in one copy show up in the template
        // and in later copies.
        Assert.NotSame(holder.points, copied.points);
        Assert.Equal([copyHip, copyHand, elsewhere.Transform], copied.points);
        Assert.Equal([copyHand], copied.array);
        Assert.Same(copyHip.SceneObject, copied.byName["hip"]);
        Assert.Same(elsewhere, copied.byName["lamp"]);
        Assert.Same(copyHip, copied.anchor.point);
        Assert.Equal(2f, copied.anchor.radius);
        Assert.Equal(7, copied.number);
        Assert.False(copy.IsTemplate);
        Assert.True(template.IsTemplate);
    }

    [Fact]
    public void Authored_fields_are_copied_private_state_starts_fresh_and_delegates_are_dropped()
    {
        var template = SceneObject.CreateTemplate("t");
        var holder = template.AddComponent<Holder>();
        holder.Authored = "designer";
        holder.Runtime = "changed at run time";
        holder.callback = () => { };
        holder.weight = new Weight { name = "aim", value = 0.3f, Secret = 5 };
        // The same Weight is reachable by two paths. The copy must hold one new Weight seen from
        // both, not two equal ones.
        holder.weights = [holder.weight];
        holder.fixedList.Add(3);

        var copied = SceneObject.Instantiate(template).GetComponent<Holder>()!;
        Assert.Equal("designer", copied.Authored);
        Assert.Equal("initial", copied.Runtime);
        Assert.Null(copied.callback);
        Assert.NotSame(holder.weight, copied.weight);
        Assert.Equal(("aim", 0.3f, 5), (copied.weight.name, copied.weight.value, copied.weight.Secret));
        Assert.Same(copied.weight, copied.weights[0]);
        Assert.Equal([3], copied.fixedList);
    }

    [Fact]
    public void The_copy_keeps_names_tags_layers_poses_and_inactive_children_and_wakes_in_the_scene()
    {
        // Cleared here because the constructor of this class leaves the journal alone, and the
        // thread may have run other probe tests before.
        Probe.Journal.Clear();
        var template = SceneObject.CreateTemplate("t");
        template.Tag = "Skin";
        template.Layer = 3;
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        var child = new SceneObject("c", template.Transform);
        child.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        child.SetActive(false);
        Probe.On(child, "c");
        Probe.On(template, "t");

        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var copy = SceneObject.Instantiate(template, parent.Transform);
        Assert.Equal(("t", "Skin", 3), (copy.Name, copy.Tag, copy.Layer));
        // The template's local position (1, 2, 3) is kept under a parent at (10, 0, 0), which
        // gives (11, 2, 3) in the world.
        Assert.Equal(new Vector3(11, 2, 3), copy.Transform.Position);
        var copyChild = copy.Transform.Find("c")!.SceneObject;
        Assert.False(copyChild.ActiveSelf);
        Assert.Equal(90f, copyChild.Transform.LocalEulerAngles.Y, 3);
        // Only the root wakes. The child was copied inactive, so its probe has not even been
        // created.
        Assert.Equal(["t.create", "t.enable"], Probe.Journal);
    }

    [Fact]
    public void Instantiating_a_component_returns_its_counterpart_in_the_copy()
    {
        var template = SceneObject.CreateTemplate("t");
        var inner = new SceneObject("inner", template.Transform).AddComponent<Holder>();
        // Given a component, the call returns a Holder instead of a SceneObject, and its Name is
        // that of the object it sits on.
        var copy = SceneObject.Instantiate(inner);
        Assert.Equal("inner", copy.Name);
        Assert.NotSame(inner, copy);
    }

    [Fact]
    public void Copying_a_200_object_template_is_fast_after_the_first_time()
    {
        var template = SceneObject.CreateTemplate("big");
        // 199 children and the root make the 200 objects.
        for (var i = 0; i < 199; i++)
        {
            var o = new SceneObject($"o{i}", template.Transform);
            // Each child points back at the root, so a copy has 199 references to redirect as well
            // as objects to make.
            o.AddComponent<Holder>().inside = template.Transform;
        }
        // An untimed first copy takes any one-time cost, and the step after it lets its
        // destruction finish before the watch starts.
        SceneObject.Instantiate(template).Destroy();
        _test.Step();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        const int copies = 20;
        // No frame is stepped inside the loop, so the destruction that waits for the end of a
        // frame falls outside the measured time.
        for (var i = 0; i < copies; i++) SceneObject.Instantiate(template).Destroy();
        watch.Stop();
        // Generous bound for a busy test machine; the benchmark measures the real figure.
        Assert.True(watch.Elapsed.TotalMilliseconds / copies < 10, $"{watch.Elapsed.TotalMilliseconds / copies:F2} ms per copy");
    }
}
