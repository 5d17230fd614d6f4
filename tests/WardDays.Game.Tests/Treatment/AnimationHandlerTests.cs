/*
 * Builds a patient with bones, animator, face and handler, then calls the handler and watches what
 * reaches the other parts. Triggers are checked right after the call, before another frame can use
 * them up. The tests on the lasting face and on the completion events advance game time instead,
 * so that the clips really play.
 */
using WardDays.Content.Patients;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatment;

/// <summary>The handler on an animator playing the patient's own controller, so the triggers and clip events are the real ones.</summary>
public sealed class AnimationHandlerTests : IDisposable
{
    private readonly TestHost _game = new();
    private readonly CharacterAnimationHandler _handler;
    private readonly Animator _animator;
    private readonly CharacterFace _face;

    public AnimationHandlerTests()
    {
        var patient = new SceneObject("Patient");
        // The child objects carry the names in PatientBones.Animated and exist before the
        // controller is assigned, so the clips have bones to move.
        foreach (var bone in PatientBones.Animated) new SceneObject(bone, patient.Transform);
        _animator = patient.AddComponent<Animator>();
        _animator.controller = PatientAnimation.Controller;
        _face = patient.AddComponent<CharacterFace>();
        _face.faceMaterial = new Material("Face", Color.White);
        _handler = patient.AddComponent<CharacterAnimationHandler>();
        _handler.anim = _animator;
        _handler.face = _face;
        // One frame passes before a test acts, so the animator and the handler are already running
        // when the first trigger is set.
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Pairs each method with the trigger it must set. nameof turns a renamed method into a compile
    /// error here, although the test calls it by reflection.
    /// </summary>
    public static TheoryData<string, string> Triggers => new()
    {
        { nameof(CharacterAnimationHandler.Sit), "Sit" },
        { nameof(CharacterAnimationHandler.SleepInFrontCharacter), "SleepFront" },
        { nameof(CharacterAnimationHandler.RollOver), "OnRollOver" },
        { nameof(CharacterAnimationHandler.RollOverFinish), "OnRollOverFinish" },
        { nameof(CharacterAnimationHandler.RightWristRotate), "OnRightWristRotate" },
        { nameof(CharacterAnimationHandler.LeftWristRotate), "OnLeftWristRotate" },
        { nameof(CharacterAnimationHandler.WristRotateTaskFinish), "OnWristRotateTaskFinish" },
        { nameof(CharacterAnimationHandler.AngryReaction), "OnAngryState" },
        { nameof(CharacterAnimationHandler.ThumbsUpReaction), "OnThumbsUpState" },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Each_movement_fires_its_trigger(string operation, string trigger)
    {
        // GetMethod finds only public methods and the call passes no arguments, so an entry in
        // Triggers must be a public method without parameters.
        typeof(CharacterAnimationHandler).GetMethod(operation)!.Invoke(_handler, null);

        Assert.True(_animator.IsTriggerSet(trigger));
    }

    /// <summary>The level passes the satisfaction truncated to a whole number, so a level ending at 50.9 plays the threat.</summary>
    [Theory]
    [InlineData(0f, "OnThreatState", 3)]
    [InlineData(50f, "OnThreatState", 3)]
    [InlineData(51f, "OnAngryState", 4)]
    [InlineData(70f, "OnAngryState", 4)]
    [InlineData(71f, "OnThumbsUpState", 1)]
    [InlineData(90f, "OnThumbsUpState", 1)]
    [InlineData(91f, "OnShowHeartState", 1)]
    [InlineData(100f, "OnShowHeartState", 1)]
    [InlineData(101f, null, 7)]
    public void The_ending_gesture_and_the_face_it_keeps_follow_the_final_satisfaction(float satisfaction, string? trigger, int tile)
    {
        // Starts from a tile that none of the four endings leaves behind. For 101, which fires
        // nothing, the 7 must still be there at the end.
        _face.SetFacePoseOnMaterial(7);

        _handler.EndingAnimationHandler(satisfaction);

        // Looks at all four endings, so a second trigger set by mistake fails as well, and a null
        // trigger demands that none is set. Up to 50 gives the threat, up to 70 the anger, up to
        // 90 the thumbs up and up to 100 the heart.
        foreach (var ending in (string[])["OnThreatState", "OnAngryState", "OnThumbsUpState", "OnShowHeartState"])
            Assert.Equal(ending == trigger, _animator.IsTriggerSet(ending));
        // Five seconds let the gesture play, so the tile checked is the one that lasts.
        _game.Advance(5f);
        Assert.Equal(tile, _face.CurrentTile);
    }

    [Fact]
    public void The_sit_wrist_and_get_out_clips_raise_their_completions_as_they_end()
    {
        var heard = new List<string>();
        _handler.OnSitComplete += () => heard.Add("sit");
        _handler.OnRotateWristComplete += () => heard.Add("wrist");
        _handler.OnGetOutComplete += () => heard.Add("get out");

        _handler.Sit();
        // The two advances enclose the end of the sit clip: no completion at 0.4 s, exactly one by
        // 0.8 s.
        _game.Advance(0.4f);
        Assert.Empty(heard);
        _game.Advance(0.4f);
        Assert.Equal(["sit"], heard);

        // Lying down comes before the wrist movement and gets two seconds to play. It must add
        // nothing to the list.
        _handler.SleepInFrontCharacter();
        _game.Advance(2f);
        _handler.LeftWristRotate();
        _game.Advance(1.5f);
        Assert.Equal(["sit", "wrist"], heard);

        // The trigger is set on the animator directly, yet the completion must still arrive
        // through the handler's event.
        _animator.SetTrigger(Consts.moveOutCharacterTrigger);
        _game.Advance(3f);
        Assert.Equal(["sit", "wrist", "get out"], heard);
    }
}
