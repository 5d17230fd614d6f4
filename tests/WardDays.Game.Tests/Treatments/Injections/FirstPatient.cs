using System.Numerics;
using WardDays.Content;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Painting;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Injections;

/// <summary>
/// A new game's first patient, an injection into the hip, played up to the disinfection (the game's own start-up,
/// level scene, patient and tray), with ways to wet exactly as much of the disinfection area as a test needs.
/// </summary>
internal sealed class FirstPatient : IDisposable
{
    public FirstPatient(int width = 540, int height = 960)
    {
        Game = new TestHost(seed: 7, width: width, height: height);
        GameContent.Install(Game.Host);
        SceneManager.LoadScene(GameContent.FirstScene);
        Game.StepUntil(() => Phase == GamePhase.DisinfectionInjectionSpotHip, 60 * 20, "the injection's disinfection to begin");
        Spot = SceneObject.FindFirstObjectOfType<IntramuscularInjectionSpot>() ?? throw new InvalidOperationException("The first patient has no injection spot.");
        Paint = Spot.alcoholRenderer!.GetComponent<PaintableTexture>()!;
        Counter = Spot.alcoholMaskToPaint!;
    }

    public TestHost Game { get; }
    public IntramuscularInjectionSpot Spot { get; }
    public PaintableTexture Paint { get; }
    public PaintCoverageCounter Counter { get; }

    /// <summary>The phase of this game's level scene (a manager left over from another game does not count).</summary>
    public static GamePhase Phase =>
        PhaseManager.Instance is { } phases && phases.IsAlive() && phases.SceneObject.Host == GameHost.Current ? phases.currentPhase : GamePhase.None;

    public static float Satisfaction => SatisfactionManager.instance!.GetSatisfaction();

    public void Dispose() => Game.Dispose();

    /// <summary>Wets <paramref name="count"/> more of the pixels the disinfection area counts, and lets the counter count.</summary>
    public void WetCountedPixels(int count)
    {
        var texture = Paint.Texture!;
        var pixels = texture.Pixels;
        for (var i = 0; i < pixels.Length / 4 && count > 0; i++)
        {
            if (!Counted(i % texture.Width, i / texture.Width) || pixels[i * 4 + 3] == 255) continue;
            pixels[i * 4 + 3] = 255;
            count--;
        }
        // A dab on the corner, which the area does not count, tells the counter the texture changed.
        Paint.Paint(new(0.5f / texture.Width, 0.5f / texture.Height), 0.5f / texture.Width, new BrushSettings(Color.White, false, 1f, 1f));
        Game.Step(2);
    }

    public SyringeTool Syringe => Spot.Set!.syringeTool!;

    /// <summary>Wets the whole area and waits for the syringe to have settled over the hip, ready to be aimed.</summary>
    public void ReadyToAim()
    {
        WetCountedPixels(CountedPixels());
        Game.StepUntil(() => Phase == GamePhase.AimingSyringe, 30, "the aiming");
        Game.StepUntil(() => Syringe.IsReadyToAim, 120, "the syringe to settle over the hip");
    }

    /// <summary>Stands the syringe, as it hovers, with its needle's tip straight over <paramref name="point"/>.</summary>
    public void HoldNeedleOver(Vector3 point)
    {
        var syringe = Syringe;
        var offset = syringe.Transform.Position - syringe.NeedleTip;
        syringe.Transform.Position = new Vector3(point.X + offset.X, syringe.Transform.Position.Y, point.Z + offset.Z);
        Game.Step(2);
    }

    /// <summary>
    /// Wets the whole area, waits for the syringe to settle, stands it over the ring's middle and holds it there (its
    /// drag off, so the finger moves without moving it), then drags the finger by <paramref name="drag"/> over 30 frames.
    /// </summary>
    public CharacterReactionView Aim(Vector2 from, Vector2 drag)
    {
        ReadyToAim();
        HoldNeedleOver(Spot.alcoholSpotLine!.Transform.Position);
        Syringe.manualTranslate!.Enabled = false;
        var reaction = Spot.Reaction!;
        var input = Game.Input;
        input.Press(from);
        Game.Step();
        const int frames = 30;
        for (var i = 1; i <= frames; i++)
        {
            input.MoveTo(from + drag * i / frames);
            Game.Step();
        }
        input.Release();
        Game.Step(2);
        return reaction;
    }

    /// <summary>How many of the texture's pixels the disinfection area counts.</summary>
    public int CountedPixels()
    {
        var texture = Paint.Texture!;
        var counted = 0;
        for (var y = 0; y < texture.Height; y++)
        for (var x = 0; x < texture.Width; x++)
            if (Counted(x, y)) counted++;
        return counted;
    }

    private bool Counted(int x, int y)
    {
        var texture = Paint.Texture!;
        var mask = Counter.mask!;
        var m = ((y * mask.Height / texture.Height) * mask.Width + x * mask.Width / texture.Width) * 4 + 3;
        return mask.Pixels[m] > 0;
    }
}
