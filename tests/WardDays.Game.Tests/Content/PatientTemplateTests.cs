/*
 * Checks the built patient at rest: its proportions, treatment anchors, wardrobe, sliding clothes,
 * skin marks and face flipbook. Most tests build a template with PatientBuilder, reach its bones
 * through PatientRig and then measure real mesh vertices and triangles. The geometry helpers at
 * the end do that measuring: Hits casts a ray in pelvis space, while DistanceToSurface works in
 * the part's own space and relies on DistanceToTriangle, Inside and Segment. The clothes tests
 * must read the worn shape before they set the blend shape weights to 100. WorldExtent is internal
 * because PatientAnimationTests measures posed patients with it.
 */
using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Game.Tests.Content;

public sealed class PatientTemplateTests
{
    public static TheoryData<Gender> Genders => new() { Gender.Boy, Gender.Girl };

    /// <summary>Anchor, the bone its part rides on, the name of the skin part, and which way its +y faces in the rest pose.</summary>
    public static TheoryData<string, string, string, float, float, float> AnchorsOnTheirParts => new()
    {
        { PatientBones.LeftHipSpot, PatientBones.Pelvis, "Pelvis skin", -1, 0, -1 },
        { PatientBones.RightHipSpot, PatientBones.Pelvis, "Pelvis skin", 1, 0, -1 },
        { PatientBones.LeftHandSpot, PatientBones.LeftHand, "Hand skin", 0, 0, 1 },
        { PatientBones.RightHandSpot, PatientBones.RightHand, "Hand skin", 0, 0, 1 },
        { PatientBones.LeftForearmSpot, PatientBones.LeftForearm, "Forearm skin", 0, 0, -1 },
        { PatientBones.RightForearmSpot, PatientBones.RightForearm, "Forearm skin", 0, 0, -1 },
        { PatientBones.LegWoundSpot, PatientBones.RightKnee, "Shin skin", 0, 0, 1 },
        { PatientBones.ArmWoundSpot, PatientBones.LeftShoulder, "Upper arm skin", 0, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Genders))]
    public void The_rig_is_complete_and_the_patient_is_child_sized_with_a_big_head(Gender gender)
    {
        using var game = new TestHost();
        var patient = PatientBuilder.Build(gender);
        var rig = PatientRig.Of(patient);

        // A bone that hangs outside the root would be missed by whatever moves or copies the
        // patient as one tree.
        foreach (var name in PatientBones.Animated.Concat(PatientBones.Anchors).Append(PatientBones.MimicPoint))
            Assert.True(rig.Bone(name).IsChildOf(rig.Root), $"{name} is not in the rig");
        Assert.True(rig.LeftArm.Shoulder.Position.X < 0 && rig.RightArm.Shoulder.Position.X > 0, "left is −x");
        Assert.True(rig.Face.IsChildOf(rig.Head) && rig.MimicPoint.IsChildOf(rig.Face));

        var (min, max) = WorldExtent(patient);
        // The feet rest at about height zero, as the next check demands, so the highest vertex
        // alone gives the body height, hair included.
        Assert.InRange(max.Y, 1.3f, 1.42f);
        Assert.InRange(min.Y, -0.01f, 0.02f);
        var head = rig.Head.TransformPoint(PatientBuilder.HeadCentre);
        // The span runs from the top of the hair to the underside of the head ellipsoid, as a
        // share of body height. With a top at 1.36 m it must be between about 0.30 m and 0.41 m.
        Assert.InRange((max.Y - head.Y + PatientBuilder.HeadRadii.Y) / max.Y, 0.22f, 0.3f);
        // The mimic point floats in front of the face, at about eye height.
        Assert.InRange(rig.MimicPoint.Position.Z - (head.Z + PatientBuilder.HeadRadii.Z), 0.05f, 0.15f);
        Assert.InRange(rig.MimicPoint.Position.Y - head.Y, -0.06f, 0.02f);
    }

    /// <summary>
    /// Three things are checked for each anchor: it hangs under the right bone, it lies within 8 mm
    /// of the skin, and its +y points out of that skin. Being under the bone is what makes it
    /// follow when the limb is posed.
    /// </summary>
    [Theory]
    [MemberData(nameof(AnchorsOnTheirParts))]
    public void Every_treatment_anchor_sits_on_the_skin_of_its_part_with_y_out_of_the_skin(string anchorName, string boneName, string partName, float x, float y, float z)
    {
        using var game = new TestHost();
        foreach (var gender in new[] { Gender.Boy, Gender.Girl })
        {
            var rig = PatientRig.Of(PatientBuilder.Build(gender));
            var anchor = rig.Bone(anchorName);
            var bone = rig.Bone(boneName);
            Assert.True(anchor.IsChildOf(bone), $"{anchorName} rides on {boneName}");
            // Find starts at the bone because both hands share the name "Hand skin", as both
            // forearms share theirs; the bone decides which side is meant.
            var part = bone.Find(partName)!.SceneObject.GetComponent<MeshRenderer>()!;

            var distance = DistanceToSurface(part, anchor.Position);
            Assert.True(distance < 0.008f, $"{anchorName} is {distance:F3} m from the skin of {partName}");
            var expected = Vector3.Normalize(new Vector3(x, y, z));
            // The margin is wide, about 57 degrees, because the skin curves and the table gives
            // only a rough direction.
            Assert.True(Vector3.Dot(anchor.Up, expected) > 0.55f, $"{anchorName} +y is {anchor.Up}, expected towards {expected}");
            // +y really is out of the skin: a point a little along it is outside the part, a point against it inside.
            Assert.True(DistanceToCentre(part, anchor.Position + anchor.Up * 0.02f) > DistanceToCentre(part, anchor.Position - anchor.Up * 0.02f));
        }
    }

    /// <summary>
    /// Dresses 30 copies of one template with seeds 1 to 30, so that variety and consistency are
    /// tested on many outfits while the template stays as built.
    /// </summary>
    [Theory]
    [MemberData(nameof(Genders))]
    public void Dressing_up_switches_on_exactly_one_hair_style_and_picks_every_garment_from_its_candidates(Gender gender)
    {
        using var game = new TestHost();
        var template = PatientBuilder.Build(gender);
        var wardrobe = template.GetComponent<PatientWardrobe>()!;
        Assert.True(wardrobe.hairStyles.Length >= 3);
        Assert.All(new[] { wardrobe.hairMaterials, wardrobe.shirtMaterials, wardrobe.pantsMaterials, wardrobe.shoesMaterials, wardrobe.skinMaterials }, m => Assert.True(m.Length >= 3));
        // The template itself already shows one hair style, so an undressed patient is neither
        // bald nor wearing several at once.
        Assert.Equal(1, wardrobe.hairStyles.Count(s => s.ActiveSelf));

        var stylesSeen = new HashSet<string>();
        for (var seed = 1; seed <= 30; seed++)
        {
            var patient = SceneObject.Instantiate(template);
            var dressed = patient.GetComponent<PatientWardrobe>()!;
            dressed.DressAtRandom(new RandomSource(seed));

            var on = dressed.hairStyles.Where(s => s.ActiveSelf).ToList();
            Assert.Single(on);
            // DressAtRandom must also repoint hairRenderer at the style it switched on; otherwise
            // the hair material would go to a hidden mesh.
            Assert.Same(on[0].GetComponent<MeshRenderer>(), dressed.hairRenderer);
            stylesSeen.Add(on[0].Name);
            Assert.Contains(dressed.hairRenderer!.sharedMaterials[0], dressed.hairMaterials);
            Assert.Contains(dressed.shirtRenderer!.sharedMaterials[0], dressed.shirtMaterials);
            Assert.Contains(dressed.pantsRenderer!.sharedMaterials[0], dressed.pantsMaterials);
            Assert.Contains(dressed.shoesRenderer!.sharedMaterials[0], dressed.shoesMaterials);
            // Every piece of a garment wears what its lead wears, and all skin is one tone.
            foreach (var follower in patient.GetComponentsInChildren<MatchLeadMaterial>(includeInactive: true))
                Assert.Same(follower.lead!.sharedMaterials[0], follower.SceneObject.GetComponent<MeshRenderer>()!.sharedMaterials[0]);
            Assert.Single(dressed.skinRenderers.Select(r => r.sharedMaterials[0]).Distinct());
            // The template is never changed by dressing a copy.
            Assert.Same(wardrobe.shirtMaterials[0], wardrobe.shirtRenderer!.sharedMaterials[0]);
            patient.Destroy();
        }
        // Styles are collected by object name, so each needs a name of its own, and the 30 seeds
        // together must bring up every one of them.
        Assert.Equal(wardrobe.hairStyles.Length, stylesSeen.Count);
    }

    /// <summary>
    /// Drives the slide blend shape of pants and shirt from 0 to 100 and compares the same vertices
    /// before and after. Index 0 is asserted first because the weights are then set by that index.
    /// </summary>
    [Theory]
    [MemberData(nameof(Genders))]
    public void Sliding_the_clothes_aside_bares_both_hip_spots_and_leaves_the_front_dressed(Gender gender)
    {
        using var game = new TestHost();
        var rig = PatientRig.Of(PatientBuilder.Build(gender));
        var wardrobe = rig.Root.SceneObject.GetComponent<PatientWardrobe>()!;
        // This height is relative to the pelvis, the space in which the pants vertices are
        // compared with it directly.
        var hipHeight = rig.LeftHipSpot.LocalPosition.Y;
        var pants = Assert.IsType<SkinnedMeshRenderer>(wardrobe.pantsRenderer);
        var shirt = Assert.IsType<SkinnedMeshRenderer>(wardrobe.shirtRenderer);
        Assert.Equal(0, pants.GetBlendShapeIndex(PatientClothes.SlideShape));
        Assert.Equal(0, shirt.GetBlendShapeIndex(PatientClothes.SlideShape));
        // The shirt rides on the spine: compare it in pelvis space.
        var spineToPelvis = shirt.Transform.Parent!.LocalPosition.Y;

        // ToArray takes copies, so the worn positions stay as they were when the weights below
        // reshape the meshes.
        var worn = (Pants: pants.Mesh!.Vertices.ToArray(), Shirt: shirt.Mesh!.Vertices.ToArray());
        pants.SetBlendShapeWeight(0, 100f);
        shirt.SetBlendShapeWeight(0, 100f);
        var aside = (Pants: pants.Mesh!.Vertices, Shirt: shirt.Mesh!.Vertices);

        // Picks vertex indices on the back, more than 6 cm behind the origin. The worn positions
        // choose them for both measurements, so the same vertices are followed even if sliding
        // moves them in depth.
        static IEnumerable<int> Back(Vector3[] vertices) => Enumerable.Range(0, vertices.Length).Where(i => vertices[i].Z < -0.06f);
        // The highest back vertex of the pants stands for the waistband and the lowest of the
        // shirt for the hem. The waistband must go from over 2 cm above the hip spots to over 1 cm
        // below them, and the hem from below them to over 4 cm above.
        Assert.True(Back(worn.Pants).Max(i => worn.Pants[i].Y) > hipHeight + 0.02f, "worn, the waistband covers the hips");
        Assert.True(Back(worn.Pants).Max(i => aside.Pants[i].Y) < hipHeight - 0.01f, "slid aside, the waistband is below the hips");
        Assert.True(Back(worn.Shirt).Min(i => worn.Shirt[i].Y) + spineToPelvis < hipHeight, "worn, the shirt reaches over the hips");
        Assert.True(Back(worn.Shirt).Min(i => aside.Shirt[i].Y) + spineToPelvis > hipHeight + 0.04f, "lifted, the hem clears the hips");
        // Front vertices, with z above 0.02, must match exactly, not roughly, so the shape may
        // hold no offset at all for them.
        foreach (var (before, after) in new[] { (worn.Pants, aside.Pants), (worn.Shirt, aside.Shirt) })
            Assert.All(Enumerable.Range(0, before.Length).Where(i => before[i].Z > 0.02f), i => Assert.Equal(before[i], after[i]));
    }

    /// <summary>
    /// Works by ray casting in pelvis space, in three steps: the worn clothes hide the briefs, the
    /// slid clothes and the briefs leave the hip marks free, and the briefs still cover the seat.
    /// Vertices of the briefs and the pelvis skin go to Hits untransformed, so both parts must sit
    /// on the pelvis without an offset, turn or scale.
    /// </summary>
    [Theory]
    [MemberData(nameof(Genders))]
    public void Briefs_stay_on_under_the_slid_clothes_covering_the_buttocks_and_leaving_both_hip_marks_bare(Gender gender)
    {
        using var game = new TestHost();
        var rig = PatientRig.Of(PatientBuilder.Build(gender));
        var wardrobe = rig.Root.SceneObject.GetComponent<PatientWardrobe>()!;
        var skin = rig.Pelvis.Find("Pelvis skin")!.SceneObject.GetComponent<MeshRenderer>()!;
        var briefs = rig.Pelvis.Find("Briefs")!.SceneObject.GetComponent<MeshRenderer>()!;
        // The briefs must be a plain mesh with no blend shape, so that nothing slides them away
        // with the clothes.
        Assert.IsNotType<SkinnedMeshRenderer>(briefs);
        var pants = (SkinnedMeshRenderer)wardrobe.pantsRenderer!;
        var shirt = (SkinnedMeshRenderer)wardrobe.shirtRenderer!;

        // Worn, the shorts or skirt hide the briefs all round.
        var briefsMesh = briefs.Mesh!;
        for (var i = 0; i < briefsMesh.VertexCount; i++)
        {
            // Normals that point mostly up or down are skipped, since a ray along them runs past
            // the sides of the garment rather than through them.
            if (MathF.Abs(briefsMesh.Normals[i].Y) > 0.7f) continue;
            Assert.True(Hits(pants, briefsMesh.Vertices[i], briefsMesh.Normals[i], 0.1f) is not null, $"briefs vertex {briefsMesh.Vertices[i]} shows through the {pants.Name}");
        }

        pants.SetBlendShapeWeight(0, 100f);
        shirt.SetBlendShapeWeight(0, 100f);
        foreach (var anchor in new[] { rig.LeftHipSpot, rig.RightHipSpot })
        {
            // The patch and ring sizes, 5 cm and 3 cm, are the ones the marks test uses for the
            // hips.
            var patch = SkinPatch.Patch(skin, anchor, 0.05f);
            var ring = SkinPatch.DottedRing(skin, anchor, 0.03f);
            // Keeps the patch vertices inside the circle inscribed in the texture square: uv (1,
            // 0.5) lies 0.5 from the middle and stays, while the corner (0, 0) lies about 0.71
            // away and is dropped. The ring's vertices are added without a filter.
            var marks = Enumerable.Range(0, patch.VertexCount).Where(i => Vector2.Distance(patch.Uvs[i], new Vector2(0.5f)) <= 0.5f)
                .Select(i => (patch.Vertices[i], patch.Normals[i]))
                .Concat(Enumerable.Range(0, ring.VertexCount).Select(i => (ring.Vertices[i], ring.Normals[i])));
            foreach (var (vertex, normal) in marks)
            {
                // Mark vertices are in anchor space, so they pass through world space into pelvis
                // space, where Hits expects its ray. The direction is normalized so that the reach
                // of 0.1 means 10 cm.
                var point = rig.Pelvis.InverseTransformPoint(anchor.TransformPoint(vertex));
                var outward = Vector3.Normalize(rig.Pelvis.InverseTransformDirection(anchor.TransformDirection(normal)));
                foreach (var cover in new MeshRenderer[] { briefs, pants, shirt })
                    Assert.True(Hits(cover, point, outward, 0.1f) is null, $"{cover.Name} covers the mark of {anchor.Name} at {point}");
            }
        }

        // Slid aside, the seat of the briefs still covers the buttocks: every bit of skin well under the marks is dressed,
        // and clear of the skin, so the two never flicker.
        var skinMesh = skin.Mesh!;
        // The lower edge of the 5 cm hip patch. The seat begins another 12 mm down, so the hem of
        // the briefs has room between the mark and the skin that must be covered.
        var lowest = rig.LeftHipSpot.LocalPosition.Y - 0.05f;
        var seat = Enumerable.Range(0, skinMesh.VertexCount).Where(i => skinMesh.Vertices[i].Z < -0.03f && skinMesh.Vertices[i].Y < lowest - 0.012f).ToList();
        // Without any seat vertices the loop below would check nothing and still pass.
        Assert.NotEmpty(seat);
        foreach (var i in seat)
        {
            // Hits ignores distances of zero or less, so cloth that lies under the skin counts as
            // no cover. A null gap fails the pattern and is reported as bare; a gap of 0.0010
            // fails as too close.
            var gap = Hits(briefs, skinMesh.Vertices[i], skinMesh.Normals[i], 0.02f);
            Assert.True(gap is > 0.0015f, $"the skin at {skinMesh.Vertices[i]} is {(gap is null ? "bare" : $"only {gap:F4} m under the briefs")}");
        }
    }

    public static TheoryData<string, string, string> MarkedParts => new()
    {
        { PatientBones.LeftHipSpot, PatientBones.Pelvis, "Pelvis skin" },
        { PatientBones.RightHipSpot, PatientBones.Pelvis, "Pelvis skin" },
        { PatientBones.RightHandSpot, PatientBones.RightHand, "Hand skin" },
        { PatientBones.LeftForearmSpot, PatientBones.LeftForearm, "Forearm skin" },
        { PatientBones.LegWoundSpot, PatientBones.RightKnee, "Shin skin" },
        { PatientBones.ArmWoundSpot, PatientBones.LeftShoulder, "Upper arm skin" },
    };

    /// <summary>
    /// Builds a filled patch and a dotted ring for each anchor and tests every vertex and triangle
    /// against the real skin mesh. Both meshes are in anchor space, where +y points out of the
    /// skin.
    /// </summary>
    [Theory]
    [MemberData(nameof(MarkedParts))]
    public void Marks_made_for_an_anchor_lie_on_the_curve_of_its_skin(string anchorName, string boneName, string partName)
    {
        using var game = new TestHost();
        var rig = PatientRig.Of(PatientBuilder.Build(Gender.Boy));
        var anchor = rig.Bone(anchorName);
        var part = rig.Bone(boneName).Find(partName)!.SceneObject.GetComponent<MeshRenderer>()!;
        // The size depends on the anchor's name containing "Hip". Hips get a 5 cm patch and a 3 cm
        // ring, the others 2.2 cm and about 1.3 cm.
        var radius = anchorName.Contains("Hip") ? 0.05f : 0.022f;

        foreach (var mesh in new[] { SkinPatch.Patch(part, anchor, radius), SkinPatch.DottedRing(part, anchor, radius * 0.6f) })
        {
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var world = anchor.TransformPoint(mesh.Vertices[i]);
                var gap = DistanceToSurface(part, world);
                // The lower limit of 0.5 mm keeps the mark from flickering against the skin, and
                // the upper limit of 5 mm keeps it from visibly hovering.
                Assert.True(gap is > 0.0005f and < 0.005f, $"{mesh.Name} vertex {i} floats {gap:F4} m off the {partName}");
                Assert.True(mesh.Normals[i].Y > 0.3f, $"{mesh.Name} vertex {i} faces {mesh.Normals[i]}");
            }
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                var (a, b, c) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
                // The cross product shows the winding. With a at the origin, b = (0, 0, 1) and c =
                // (1, 0, 0) it is (0, 1, 0), facing out; swapping b and c gives -1 and fails. Zero
                // passes, so edge-on triangles are allowed.
                Assert.True(Vector3.Cross(b - a, c - a).Y >= 0f, $"{mesh.Name} triangle {t / 3} faces into the skin");
            }
        }
        var patch = SkinPatch.Patch(part, anchor, radius);
        // The texture must span the patch from edge to edge, so u has to reach 0 and 1 exactly.
        Assert.Equal((0f, 1f), (patch.Uvs.Min(uv => uv.X), patch.Uvs.Max(uv => uv.X)));
    }

    [Fact]
    public void The_flipbook_holds_eight_distinct_expressions_and_the_face_shows_a_tile_of_it()
    {
        using var game = new TestHost();
        var rig = PatientRig.Of(PatientBuilder.Build(Gender.Girl));
        var material = rig.FaceRenderer.SharedMaterial!;
        var texture = material.MainTexture!;
        Assert.Equal((FaceFlipbook.Columns * FaceFlipbook.TileSize, FaceFlipbook.Rows * FaceFlipbook.TileSize), (texture.Width, texture.Height));
        Assert.Equal(8, material.GetInt(Material.FlipbookColumnsProperty) * material.GetInt(Material.FlipbookRowsProperty));
        Assert.Equal((int)FaceTile.Idle, material.GetInt(Material.FlipbookTileProperty, -1));
        Assert.True(material.Transparent, "the skin of the head shows round the features");

        var tiles = Enumerable.Range(0, FaceFlipbook.TileCount).Select(t => TilePixels(texture, t)).ToList();
        foreach (var tile in tiles)
        {
            // Counts nearly opaque pixels. A share below 2 percent would be an almost empty face,
            // and one above 40 percent would hide too much of the skin behind the features.
            var inked = tile.Count(a => a > 200);
            Assert.InRange(inked / (float)tile.Length, 0.02f, 0.4f);
        }
        // Starting b after a compares each pair once. A pixel counts as different when its alpha
        // values are more than 128 apart, so 255 against 100 counts and 200 against 100 does not;
        // a pair needs more than 300 such pixels.
        for (var a = 0; a < tiles.Count; a++)
        for (var b = a + 1; b < tiles.Count; b++)
            Assert.True(tiles[a].Zip(tiles[b]).Count(p => Math.Abs(p.First - p.Second) > 128) > 300, $"tiles {(FaceTile)a} and {(FaceTile)b} look alike");
    }

    /// <summary>How far along <paramref name="direction"/> from <paramref name="origin"/> (pelvis space) the ray meets <paramref name="cover"/>, if within <paramref name="reach"/>.</summary>
    private static float? Hits(MeshRenderer cover, Vector3 origin, Vector3 direction, float reach)
    {
        // Intersects the ray with each triangle by the Möller–Trumbore method and keeps the
        // nearest hit. The direction must have unit length for the result and the reach to be in
        // metres.
        var mesh = cover.Mesh!;
        // System.Numerics multiplies row vectors from the left, so this takes a vertex from the
        // cover's space to the world first and then into the pelvis.
        var toPelvis = cover.Transform.LocalToWorldMatrix * cover.Transform.Root.Find(PatientBones.Pelvis)!.WorldToLocalMatrix;
        float? nearest = null;
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            var a = Vector3.Transform(mesh.Vertices[mesh.Indices[i]], toPelvis);
            var ab = Vector3.Transform(mesh.Vertices[mesh.Indices[i + 1]], toPelvis) - a;
            var ac = Vector3.Transform(mesh.Vertices[mesh.Indices[i + 2]], toPelvis) - a;
            var p = Vector3.Cross(direction, ac);
            var det = Vector3.Dot(ab, p);
            // A determinant near zero means the ray runs parallel to the triangle or the triangle
            // has no area, and dividing by it would give useless numbers. Its sign is not tested,
            // so front and back faces both count.
            if (MathF.Abs(det) < 1e-12f) continue;
            var t = origin - a;
            var u = Vector3.Dot(t, p) / det;
            var q = Vector3.Cross(t, ab);
            var v = Vector3.Dot(direction, q) / det;
            var distance = Vector3.Dot(ac, q) / det;
            // Here u and v are the weights along the two edges; the point is inside when neither
            // is negative and their sum is at most 1. For a = (0, 0, 1), edges along x and y, and
            // a ray from (0.25, 0.25, 0) along +z, u and v are 0.25 and the distance is 1.
            if (u < 0f || v < 0f || u + v > 1f || distance <= 0f || distance > reach) continue;
            if (nearest is null || distance < nearest) nearest = distance;
        }
        return nearest;
    }

    private static byte[] TilePixels(Texture texture, int tile)
    {
        // Copies only the alpha of one tile, row by row from the bottom, so in a tile of size 4
        // pixel (1, 2) lands at index 9.
        var (left, bottom, size) = FaceFlipbook.TileRect(tile);
        var alpha = new byte[size * size];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            alpha[y * size + x] = texture.GetPixel(left + x, bottom + y).AByte;
        return alpha;
    }

    internal static (Vector3 Min, Vector3 Max) WorldExtent(SceneObject patient)
    {
        // Starts with an inverted box so that the first vertex sets both corners; a patient with
        // nothing to measure returns it unchanged.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in patient.GetComponentsInChildren<MeshRenderer>())
        {
            // Hair styles that are switched off are left out, or the tallest one would set the
            // height whichever style is worn.
            if (!renderer.SceneObject.ActiveSelf || renderer.Mesh is null) continue;
            var matrix = renderer.Transform.LocalToWorldMatrix;
            foreach (var v in renderer.Mesh.Vertices)
            {
                var p = Vector3.Transform(v, matrix);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }

    /// <summary>
    /// Measures to the triangles rather than the vertices, so a point over the middle of a large
    /// face is judged correctly. The result has no sign and is in the part's own units, which are
    /// metres only if the part is not scaled.
    /// </summary>
    internal static float DistanceToSurface(MeshRenderer part, Vector3 world)
    {
        var local = part.Transform.InverseTransformPoint(world);
        var mesh = part.Mesh!;
        var best = float.MaxValue;
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
            best = MathF.Min(best, DistanceToTriangle(local, mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]));
        return best;
    }

    private static float DistanceToCentre(MeshRenderer part, Vector3 world) =>
        Vector3.Distance(part.Transform.InverseTransformPoint(world), part.Mesh!.Bounds.Center);

    private static float DistanceToTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        // The normal's length is twice the triangle's area; when that is almost zero it cannot be
        // normalized, so the distance to one corner is used.
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-14f) return Vector3.Distance(p, a);
        normal = Vector3.Normalize(normal);
        var projected = p - Vector3.Dot(p - a, normal) * normal;
        // If the point projects into the triangle, its height over the plane is the distance;
        // otherwise the nearest edge decides. For the corners (0,0,0), (1,0,0), (0,1,0), the point
        // (0.2, 0.2, 0.5) gives 0.5 and (2, 0, 0) gives 1.
        if (Inside(projected, a, b, c, normal)) return MathF.Abs(Vector3.Dot(p - a, normal));
        return MathF.Min(Segment(p, a, b), MathF.Min(Segment(p, b, c), Segment(p, c, a)));
    }

    /// <summary>
    /// The point must lie on the inner side of all three edges as seen along n, which has to come
    /// from the same corner order; a point on an edge counts as inside.
    /// </summary>
    private static bool Inside(Vector3 p, Vector3 a, Vector3 b, Vector3 c, Vector3 n) =>
        Vector3.Dot(Vector3.Cross(b - a, p - a), n) >= 0 && Vector3.Dot(Vector3.Cross(c - b, p - b), n) >= 0 && Vector3.Dot(Vector3.Cross(a - c, p - c), n) >= 0;

    private static float Segment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        // Clamping t to 0..1 keeps the nearest point between the ends, and the tiny minimum stops
        // a zero-length edge from dividing by zero, so the distance to a is returned.
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / MathF.Max(1e-12f, ab.LengthSquared()), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }
}
