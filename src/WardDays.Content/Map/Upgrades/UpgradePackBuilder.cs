using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Map.Upgrades;

/// <summary>
/// Builds upgrade packs from their plans. A pack's root is scaled by <see cref="MapLayout.FurnitureScale"/>, like the
/// rooms' furniture; each place's stages are painted as one mesh each (one draw, see <see cref="UpgradePackPainting"/>), with the first stage on.
/// </summary>
public static class UpgradePackBuilder
{
    /// <param name="painting">The pack painted ahead of time, if it was; otherwise it is painted here.</param>
    public static UpgradePackArt Build(Transform parent, UpgradePackPlan plan, MapLayout layout, UpgradePackPainting? painting = null)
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

        painting ??= UpgradePackPainting.Paint(plan);
        var objects = new List<UpgradeObjectArt>(plan.Objects.Count);
        for (var i = 0; i < plan.Objects.Count; i++)
        {
            var place = plan.Objects[i];
            var placeObject = new SceneObject($"Place {i + 1}", root.Transform);
            placeObject.Transform.LocalPosition = place.Offset;
            placeObject.Transform.LocalEulerAngles = new Vector3(0, place.Yaw, 0);
            var painted = painting.Stages[i];
            var stages = new List<SceneObject>(painted.Count);
            for (var s = 0; s < painted.Count; s++)
            {
                var stage = painted[s].Render(placeObject.Transform, $"Stage {s + 1}");
                stage.SetActive(s == 0);
                stages.Add(stage);
            }
            objects.Add(new UpgradeObjectArt(placeObject, stages));
        }
        var initial = painting.Spots.Render(root.Transform, "Empty Spots");
        initial.SetActive(false);

        var sparkle = root.AddComponent<ParticleSystem>();
        ConfigureSparkle(sparkle, plan.Objects.Count);
        root.SetActive(true);
        return new UpgradePackArt(plan.Name, plan.Line, plan.Room, root, [initial], objects, sparkle);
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
