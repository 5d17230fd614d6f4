using WardDays.Content.Characters;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.UI;

namespace WardDays.Showcase;

/// <summary>
/// Sets the showcase patient up as a level does once its scene is live (patient, copy, faces, panel), then plays a
/// round of treatment steps on it: each few seconds one step, well or badly done.
/// </summary>
public sealed class PatientReactionDirector : Component
{
    /// <summary>The steps' weights, in units of one task's share, from delighted to cross and back.</summary>
    public float[] steps = [0.7f, 0.3f, -0.15f, 0.5f, -0.3f, 0.15f];

    public CharacterManager? patients;
    public Transform? placement;
    public CharacterReactionHandler? corner;
    public SatisfactionManager? satisfaction;
    public Canvas? canvas;
    public RenderTexture? portrait;
    public float firstStep = 0.3f;
    public float interval = 2.6f;

    private float _next;
    private int _step;

    protected override void OnStart()
    {
        if (patients is null || placement is null || corner is null || satisfaction is null || canvas is null || portrait is null) return;
        patients.InstantiateNewCharacter(false, placement, Gender.Girl);
        patients.InitializeCharacter();
        corner.Initialize();
        satisfaction.characterFaces = [patients.CurrentCharacter!.GetFace()!, corner.character!.GetFace()!];
        ReactionPanel.Build(canvas.Transform, portrait).ShowPanel();
        _next = (float)Time.GameTime + firstStep;
    }

    protected override void OnUpdate()
    {
        if (satisfaction is null || steps.Length == 0 || Time.GameTime < _next) return;
        satisfaction.VarySatisfaction(steps[_step]);
        _step = (_step + 1) % steps.Length;
        _next += interval;
    }
}
