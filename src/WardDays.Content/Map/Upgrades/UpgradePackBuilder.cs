using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Map.Upgrades;

/// <summary>
/// Builds upgrade packs from their plans. A pack's root is scaled by <see cref="MapLayout.FurnitureScale"/>, like the
/// rooms' furniture; each place's stages are painted as one mesh each (one draw), with the first stage on.
/// </summary>
public static class UpgradePackBuilder
{
    public static UpgradePackArt Build(Transform parent, UpgradePackPlan plan, MapLayout layout)
    {
        // Built switched off, so the sparkle wakes only once it is set up.
        var root = new SceneObject(plan.Name, parent);
        root.SetActive(false);
        if (plan.Room is { } title)
        {
            var frame = RoomFrame.For(layout[title], layout.Building);
            root.Transform.Position = frame.ToWorld(plan.Position);
            root.Transform.EulerAngles = new Vector3(0, frame.ToWorldYaw(plan.Yaw), 0);
        }
        else
        {
            root.Transform.Position = plan.Position;
            root.Transform.EulerAngles = new Vector3(0, plan.Yaw, 0);
        }
        root.Transform.LocalScale = new Vector3(MapLayout.FurnitureScale);

        var objects = new List<UpgradeObjectArt>(plan.Objects.Count);
        var spots = new PaintedMesh();
        for (var i = 0; i < plan.Objects.Count; i++)
        {
            var place = plan.Objects[i];
            var placeObject = new SceneObject($"Place {i + 1}", root.Transform);
            placeObject.Transform.LocalPosition = place.Offset;
            placeObject.Transform.LocalEulerAngles = new Vector3(0, place.Yaw, 0);
            var stages = new List<SceneObject>(place.Stages.Count);
            for (var s = 0; s < place.Stages.Count; s++)
            {
                var painter = new PaintedMesh();
                place.Stages[s](painter);
                var stage = painter.Render(placeObject.Transform, $"Stage {s + 1}");
                stage.SetActive(s == 0);
                stages.Add(stage);
            }
            objects.Add(new UpgradeObjectArt(placeObject, stages));
            using (spots.At(place.Offset, place.Yaw)) Spot(spots, Footprint(place));
        }
        var initial = spots.Render(root.Transform, "Empty Spots");
        initial.SetActive(false);

        var sparkle = root.AddComponent<ParticleSystem>();
        ConfigureSparkle(sparkle, plan.Objects.Count);
        root.SetActive(true);
        return new UpgradePackArt(plan.Name, plan.Line, plan.Room, root, [initial], objects, sparkle);
    }

    /// <summary>The outline of a place on the floor, measured from the biggest of its stages.</summary>
    private static Vector2 Footprint(UpgradeObjectPlan place)
    {
        var size = new Vector2(0.6f);
        foreach (var stage in place.Stages)
        {
            var p = new PaintedMesh();
            stage(p);
            var bounds = p.Bounds;
            size = Vector2.Max(size, new Vector2(bounds.Size.X, bounds.Size.Z));
        }
        return size;
    }

    /// <summary>A taped-out spot with a plus in the middle: something will stand here.</summary>
    private static void Spot(PaintedMesh p, Vector2 size)
    {
        const float tape = 0.06f;
        const float y = 0.008f;
        var half = size / 2;
        var dash = 0.22f;
        foreach (var (alongX, across, length) in new[] { (true, -half.Y, size.X), (true, half.Y, size.X), (false, -half.X, size.Y), (false, half.X, size.Y) })
        {
            for (var d = -length / 2; d < length / 2 - 0.05f; d += dash * 2)
            {
                var piece = MathF.Min(dash, length / 2 - d);
                var centre = d + piece / 2;
                p.Patch(Palette.Yellow, alongX ? new Vector3(centre, y, across) : new Vector3(across, y, centre), alongX ? new Vector2(piece, tape) : new Vector2(tape, piece));
            }
        }
        p.Patch(Palette.Yellow, new Vector3(0, y, 0), new Vector2(0.36f, 0.09f));
        p.Patch(Palette.Yellow, new Vector3(0, y, 0), new Vector2(0.09f, 0.36f));
    }

    private static void ConfigureSparkle(ParticleSystem sparkle, int places)
    {
        sparkle.playOnAwake = false;
        sparkle.loop = false;
        sparkle.duration = 0.5f;
        sparkle.emissionRate = 0f;
        sparkle.bursts = [new ParticleBurst { time = 0f, count = 14 * places }];
        sparkle.maxParticles = 16 * places;
        sparkle.startLifetime = new ValueRange(0.6f, 1.1f);
        sparkle.startSpeed = new ValueRange(2f, 3.6f);
        sparkle.startSize = new ValueRange(0.12f, 0.24f);
        sparkle.startColor = MapPalette.GoldLight;
        sparkle.startColor2 = Palette.Paper;
        sparkle.colorAtEnd = Palette.Paper.WithAlpha(0f);
        sparkle.sizeAtEnd = 0.4f;
        sparkle.gravityModifier = 0.6f;
        sparkle.shape = ParticleShape.Box;
        sparkle.shapeSize = new Vector3(places * 1.1f, 0.3f, 1f);
        sparkle.coneAngle = 35f;
        sparkle.additive = true;
    }
}
