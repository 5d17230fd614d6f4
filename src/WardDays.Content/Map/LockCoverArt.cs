using System.Numerics;
using WardDays.Content.Look;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Map;

/// <summary>
/// Builds a room's lock cover: a boarded hoarding round the room with a hazard band, a grey-blue tarp roped over the
/// top, the room's sign standing on it facing the camera, and a big golden padlock hanging in front of the sign. It
/// hides the room until it opens.
/// <para>
/// Hierarchy (names are what the unlock clip binds to): <c>Lock Cover</c> (pivot on the floor in the middle of the room;
/// <see cref="Animator"/> and <see cref="LockCoverPuff"/>) → <c>Tarp</c> (the hoarding, tarp and sign), <c>Padlock</c>
/// (pivot in the middle of the lock body) → <c>Padlock/Shackle</c>, and <c>Puff</c> (the dust's particle system).
/// </para>
/// </summary>
public static class LockCoverArt
{
    private const float HoardingHeight = 0.95f;
    private const float PadlockSize = 0.95f;
    private const float SignHeight = 1.05f;
    private const float SignRadius = 0.72f;

    // Every padlock looks the same: painted once, by whichever thread asks first.
    private static readonly Lazy<(PaintedMesh Body, PaintedMesh Shackle)> Padlock = new(PaintPadlock);

    /// <summary>Paints the padlock now (on a worker thread while the program opens), so no map build waits for it.</summary>
    public static void Prepare() => _ = Padlock.Value;

    /// <summary>The hoarding round a room, in the cover's frame (its middle on the floor).</summary>
    public static PaintedMesh PaintTarp(RoomPlan plan)
    {
        var tarp = new PaintedMesh();
        Tarp(tarp, plan, plan.CoverArea.Size);
        return tarp;
    }

    /// <param name="tarp">The room's hoarding painted ahead of time, if it was; otherwise it is painted here.</param>
    public static LockCover Build(Transform parent, RoomPlan plan, PaintedMesh? tarp = null)
    {
        var area = plan.CoverArea;
        // Built switched off, so the puff and the animator wake only once they are set up.
        var root = new SceneObject("Lock Cover", parent);
        root.SetActive(false);
        root.Transform.LocalPosition = area.CenterAt(MapLayout.FloorTop);

        var tarpObject = (tarp ?? PaintTarp(plan)).Render(root.Transform, "Tarp");

        var padlock = new SceneObject("Padlock", root.Transform);
        // The padlock hangs in front of the sign's foot, on the camera's side.
        var towardsCamera = -Vector3.Transform(Vector3.UnitZ, MapCameraRig.Rotation) with { Y = 0f };
        padlock.Transform.LocalPosition = new Vector3(0, LockCoverAnimation.PadlockHeight, 0) + Vector3.Normalize(towardsCamera) * 0.35f;
        padlock.Transform.LocalEulerAngles = new Vector3(0, MapCameraRig.Yaw + 180f, 0);
        var painted = Padlock.Value;
        painted.Body.Render(padlock.Transform, "Body");
        var shackleObject = painted.Shackle.Render(padlock.Transform, "Shackle", new Vector3(0, LockCoverAnimation.ShackleHeight, 0));

        // The dust bursts from the top of the hoarding, where the camera sees it, not inside the cover.
        var dust = new SceneObject("Puff", root.Transform);
        dust.Transform.LocalPosition = new Vector3(0, MapLayout.CoverHeight + 0.3f, 0);
        var puff = dust.AddComponent<ParticleSystem>();
        ConfigurePuff(puff, area.Size);
        root.AddComponent<LockCoverPuff>().puff = puff;
        var animator = root.AddComponent<Animator>();
        animator.controller = LockCoverAnimation.Controller;
        root.SetActive(true);
        return new LockCover(root, tarpObject, padlock, shackleObject, animator, puff);
    }

    private static (PaintedMesh Body, PaintedMesh Shackle) PaintPadlock()
    {
        var body = new PaintedMesh();
        Body(body);
        var shackle = new PaintedMesh();
        shackle.Band(MapPalette.Steel, Vector3.Zero, PadlockSize * 0.22f, PadlockSize * 0.34f, 0.12f, 180f, 360f, 10, new Vector3(90, 0, 0));
        shackle.Box(MapPalette.Steel, new Vector3(-PadlockSize * 0.28f, -0.1f, 0), new Vector3(0.12f, 0.22f, 0.12f));
        shackle.Box(MapPalette.Steel, new Vector3(PadlockSize * 0.28f, -0.1f, 0), new Vector3(0.12f, 0.22f, 0.12f));
        return (body, shackle);
    }

    private static void Tarp(PaintedMesh p, RoomPlan plan, Vector2 size)
    {
        float hx = size.X / 2, hz = size.Y / 2;
        p.Shadow(new Vector3(0, 0.003f - MapLayout.FloorTop, 0), size, 0f, 0.5f);
        // Hoarding boards all round, alternating tones, with a hazard band along the top. Only their outsides are
        // ever seen, so each board is a single panel.
        foreach (var (normal, length) in new[] { (new Vector3(0, 0, -1), size.X), (new Vector3(0, 0, 1), size.X), (new Vector3(-1, 0, 0), size.Y), (new Vector3(1, 0, 0), size.Y) })
        {
            var yaw = MathF.Atan2(-normal.X, -normal.Z) * GameMath.Rad2Deg;
            var along = new Vector3(-normal.Z, 0, normal.X);
            var face = normal * (MathF.Abs(normal.X) > 0 ? hx : hz);
            var boards = Math.Max(2, (int)(length / 0.42f));
            var width = length / boards;
            for (var i = 0; i < boards; i++)
            {
                var at = face + along * (-length / 2 + (i + 0.5f) * width) + new Vector3(0, HoardingHeight / 2, 0);
                p.Panel(i % 2 == 0 ? MapPalette.Board : MapPalette.BoardDark, at, new Vector2(width - 0.03f, HoardingHeight), yaw);
            }
            var stripes = Math.Max(2, (int)(length / 0.5f));
            var stripe = length / stripes;
            for (var i = 0; i < stripes; i++)
            {
                var at = face + normal * 0.01f + along * (-length / 2 + (i + 0.5f) * stripe) + new Vector3(0, HoardingHeight - 0.12f, 0);
                p.Panel(i % 2 == 0 ? MapPalette.Hazard : MapPalette.HazardDark, at, new Vector2(stripe, 0.18f), yaw);
            }
            var cap = MathF.Abs(normal.X) > 0 ? new Vector3(0.1f, 0.05f, length) : new Vector3(length, 0.05f, 0.1f);
            p.Box(MapPalette.BoardDark, face - normal * 0.05f + new Vector3(0, HoardingHeight, 0), cap);
        }
        foreach (var x in new[] { -hx, hx })
        foreach (var z in new[] { -hz, hz })
            p.Box(MapPalette.WoodDark, new Vector3(x, HoardingHeight / 2 + 0.05f, z), new Vector3(0.16f, HoardingHeight + 0.1f, 0.16f));

        // The tarp is stretched over the room and roped down across both ways.
        var tarpSize = new Vector3(size.X - 0.3f, MapLayout.CoverHeight - HoardingHeight + 0.3f, size.Y - 0.3f);
        var tarpCentre = new Vector3(0, HoardingHeight - 0.3f + tarpSize.Y / 2, 0);
        p.Rounded(MapPalette.Tarp, tarpCentre, tarpSize, 0.35f, segments: 2);
        foreach (var t in new[] { -0.3f, 0.3f })
        {
            p.Rounded(MapPalette.Rope, tarpCentre + new Vector3(t * tarpSize.X, 0, 0), new Vector3(0.1f, tarpSize.Y + 0.05f, tarpSize.Z + 0.05f), 0.37f);
            p.Rounded(MapPalette.Rope, tarpCentre + new Vector3(0, 0, t * tarpSize.Z), new Vector3(tarpSize.X + 0.05f, tarpSize.Y + 0.05f, 0.1f), 0.37f);
        }
        p.Patch(MapPalette.TarpLight, new Vector3(0, MapLayout.CoverHeight + 0.005f, 0), new Vector2(tarpSize.X - 0.9f, tarpSize.Z - 0.9f));

        // The room's sign stands on top, turned to the camera, so a locked room still says what it will be.
        using var _ = p.At(new Vector3(0, MapLayout.CoverHeight, 0), new Vector3(0f, MapCameraRig.Yaw + 180f, 0f));
        p.ShadowDisc(new Vector3(0, 0.01f, 0), 0.8f);
        foreach (var x in new[] { -0.35f, 0.35f }) p.Box(MapPalette.WoodDark, new Vector3(x, SignHeight / 2, -0.12f), new Vector3(0.1f, SignHeight, 0.08f), 0f);
        using var plaque = p.At(new Vector3(0, SignHeight, 0), new Vector3(-20f, 0f, 0f));
        p.Cylinder(Palette.Paper, Vector3.Zero, SignRadius, 0.1f, new Vector3(90, 0, 0), 18);
        p.Band(plan.Accent, Vector3.Zero, SignRadius - 0.08f, SignRadius + 0.06f, 0.12f, 0f, 360f, 18, new Vector3(90, 0, 0));
        using (p.At(new Vector3(0, 0, 0.07f), Vector3.Zero, SignRadius * 1.6f)) RoomIcons.Draw(p, plan.Title, plan.Accent);
    }

    private static void Body(PaintedMesh p)
    {
        var s = PadlockSize;
        p.Rounded(MapPalette.Gold, Vector3.Zero, new Vector3(s * 0.8f, s * 0.62f, s * 0.3f), 0.1f, segments: 2);
        p.Box(MapPalette.GoldDark, new Vector3(0, 0, 0), new Vector3(s * 0.84f, s * 0.08f, s * 0.32f));
        p.Cylinder(MapPalette.HazardDark, new Vector3(0, 0.05f, s * 0.155f), 0.07f, 0.02f, new Vector3(90, 0, 0), 10);
        p.Box(MapPalette.HazardDark, new Vector3(0, -0.06f, s * 0.155f), new Vector3(0.05f, 0.14f, 0.02f));
        p.Rounded(MapPalette.GoldLight, new Vector3(-s * 0.22f, s * 0.18f, s * 0.14f), new Vector3(s * 0.16f, s * 0.1f, 0.04f), 0.03f);
    }

    private static void ConfigurePuff(ParticleSystem puff, Vector2 size)
    {
        puff.playOnAwake = false;
        puff.loop = false;
        puff.duration = 0.6f;
        puff.emissionRate = 0f;
        puff.bursts = [new ParticleBurst { time = 0f, count = 30 }];
        puff.maxParticles = 48;
        puff.startLifetime = new ValueRange(0.6f, 1.1f);
        puff.startSpeed = new ValueRange(1.5f, 3.2f);
        puff.startSize = new ValueRange(1.1f, 1.9f);
        // Warm dust reads against the pale tarp; pure white would vanish into it.
        puff.startColor = Color.FromHex("#F4ECDC");
        puff.startColor2 = Color.FromHex("#D8C7A6");
        puff.colorAtEnd = Color.White.WithAlpha(0f);
        puff.sizeAtEnd = 1.8f;
        puff.drag = 2.5f;
        puff.gravityModifier = -0.05f;
        puff.shape = ParticleShape.Box;
        puff.shapeSize = new Vector3(size.X * 0.9f, 0.3f, size.Y * 0.9f);
        puff.coneAngle = 70f;
        puff.simulationSpace = ParticleSpace.World;
    }
}
