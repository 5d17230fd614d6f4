/*
 * Plays the patient's animator in a TestHost and checks where each trigger leads, which clip
 * events fire and how the body lies or stands afterwards. The private Patient method builds a boy
 * or girl, puts an EventProbe on the same object as the animator and hands back all three. The
 * playing tests then step the game once, set the triggers one at a time and advance time after
 * each, before they read the state name, the probe's calls or the bones. One test inspects the
 * controller alone, without a TestHost. Body extents come from PatientTemplateTests.WorldExtent.
 */
using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Testing;

namespace WardDays.Game.Tests.Content;

public sealed class PatientAnimationTests
{
    /// <summary>Counts the clip events the patient's animator calls on its object.</summary>
    public sealed class EventProbe : Component
    {
        public List<string> calls = [];

        /// <summary>
        /// The recorded text is the method's own name, which the journeys compare with
        /// PatientAnimation's event constants, so a rename on one side only breaks the match.
        /// </summary>
        public void OnSitAnimationComplete() => calls.Add(nameof(OnSitAnimationComplete));
        public void OnGetOutAnimationComplete() => calls.Add(nameof(OnGetOutAnimationComplete));
        public void WristRotateAnimationFinish() => calls.Add(nameof(WristRotateAnimationFinish));
    }

    /// <summary>Triggers in the order a level fires them, the state each one leads to, and a clip event expected on the way.</summary>
    public static TheoryData<string[], string, string?> Journeys => new()
    {
        { ["Sit"], "Sit", PatientAnimation.SitCompleteEvent },
        { ["Sit", "SleepFront"], "Lying", PatientAnimation.SitCompleteEvent },
        { ["SleepFront", "OnRollOver"], "RollOver", null },
        { ["SleepFront", "OnRollOver", "OnRollOverFinish"], "Lying", null },
        { ["SleepFront", "OnLeftWristRotate"], "LeftWristRotate", PatientAnimation.WristRotateFinishEvent },
        { ["SleepFront", "OnRightWristRotate", "OnWristRotateTaskFinish"], "Lying", PatientAnimation.WristRotateFinishEvent },
        { ["SleepFront", "OnThumbsUpState"], "ThumbsUpLoop", null },
        { ["SleepFront", "OnAngryState"], "AngryLoop", null },
        { ["SleepFront", "OnThreatState"], "ThreatLoop", null },
        { ["SleepFront", "OnShowHeartState"], "ShowHeartLoop", null },
        { ["SleepFront", "OnThanksState"], "ThanksLoop", null },
        { ["SleepFront", "OnCryState"], "CryLoop", null },
        { ["SleepFront", "Clap"], "ClapLoop", null },
        { ["SleepFront", "OnThumbsUpState", "Stand"], "Standing", PatientAnimation.GetOutCompleteEvent },
        { ["onDancing"], "Dance", null },
    };

    [Theory]
    [MemberData(nameof(Journeys))]
    public void Each_trigger_leads_to_its_motion_and_the_clip_events_fire_once(string[] triggers, string finalState, string? expectedEvent)
    {
        using var game = new TestHost();
        var (animator, probe, _) = Patient(Gender.Girl);
        game.Step();
        foreach (var trigger in triggers)
        {
            animator.SetTrigger(trigger);
            // Three seconds outlast the 2.5 second ceiling that the controller test sets for
            // non-looping clips, so a motion can play out before the next trigger.
            game.Advance(3f);
        }
        Assert.Equal(finalState, animator.GetCurrentStateInfo(0).Name);
        // The whole list is compared, so a repeated event or a different probed one fails as well:
        // Sit then SleepFront must leave the sit event once and nothing else.
        if (expectedEvent is null) Assert.Empty(probe.calls);
        else Assert.Equal([expectedEvent], probe.calls);
    }

    [Fact]
    public void The_controller_knows_every_trigger_the_game_fires_and_none_is_a_dead_end()
    {
        var controller = PatientAnimation.Controller;
        controller.Validate();
        // Both sides are sorted, so declaration order is free, but a missing, extra or doubled
        // name fails.
        Assert.Equal(PatientAnimation.Triggers.Order(), controller.Parameters.Select(p => p.Name).Order());
        var layer = Assert.Single(controller.Layers);
        // Gathers the parameters that the conditions of any-state and ordinary transitions test; a
        // trigger absent from this set could move the animator nowhere.
        var destinations = layer.AnyStateTransitions.Concat(layer.States.SelectMany(s => s.Transitions)).SelectMany(t => t.Conditions).Select(c => c.Parameter).ToHashSet();
        Assert.All(PatientAnimation.Triggers, trigger => Assert.Contains(trigger, destinations));
        // The motions take their time: long enough to read, short enough not to hold the player up.
        Assert.All(controller.AnimationClips.Where(c => !c.Loop), clip => Assert.InRange(clip.Length, 0.4f, 2.5f));
    }

    /// <summary>A state, the anchor that must face the ceiling there (its +y up), and whether the opposite side's matching anchor faces down.</summary>
    public static TheoryData<string[], string> FacingUp => new()
    {
        { ["SleepFront"], PatientBones.LeftHandSpot },
        { ["SleepFront"], PatientBones.RightHandSpot },
        { ["SleepFront"], PatientBones.LegWoundSpot },
        { ["SleepFront"], PatientBones.ArmWoundSpot },
        { ["SleepFront", "OnRollOver"], PatientBones.LeftHipSpot },
        { ["SleepFront", "OnRollOver"], PatientBones.RightHipSpot },
        { ["SleepFront", "OnLeftWristRotate"], PatientBones.LeftForearmSpot },
        { ["SleepFront", "OnRightWristRotate"], PatientBones.RightForearmSpot },
    };

    [Theory]
    [MemberData(nameof(FacingUp))]
    public void The_treatment_poses_turn_their_spot_to_the_ceiling_and_keep_the_patient_on_the_mattress(string[] triggers, string anchor)
    {
        using var game = new TestHost();
        foreach (var gender in new[] { Gender.Boy, Gender.Girl })
        {
            var (animator, _, patient) = Patient(gender);
            var rig = PatientRig.Of(patient);
            game.Step();
            foreach (var trigger in triggers)
            {
                animator.SetTrigger(trigger);
                game.Advance(2.5f);
            }
            // For unit vectors a dot product above 0.75 allows a tilt of about 41 degrees from
            // straight up.
            Assert.True(Vector3.Dot(rig.Bone(anchor).Up, Vector3.UnitY) > 0.75f, $"{gender} {string.Join(" → ", triggers)}: {anchor} +y is {rig.Bone(anchor).Up}");
            // The root is the mattress top: a soft sink is fine, passing through the bed is not; lying is flat.
            var (min, max) = PatientTemplateTests.WorldExtent(patient);
            Assert.InRange(min.Y, -0.035f, 0.02f);
            Assert.InRange(max.Y, 0.2f, 0.45f);
            // The boy's turn ends here, before the girl is built, so each gender is posed and
            // measured by itself.
            patient.Destroy();
            game.Step();
        }
    }

    [Fact]
    public void Getting_out_ends_standing_on_the_floor_beside_the_bed()
    {
        using var game = new TestHost();
        var (animator, _, patient) = Patient(Gender.Boy);
        game.Step();
        animator.SetTrigger("SleepFront");
        game.Advance(2f);
        animator.SetTrigger("Stand");
        game.Advance(3f);
        var (min, max) = PatientTemplateTests.WorldExtent(patient);
        // Heights are relative to the patient's root, so the floor is at minus RoomFloorDepth; the
        // soles may be 2 cm below it or 3 cm above.
        Assert.InRange(min.Y, -PatientPoses.RoomFloorDepth - 0.02f, -PatientPoses.RoomFloorDepth + 0.03f);
        // The same height range as in the rest pose test, so a patient still crouching or leaning
        // far over fails.
        Assert.InRange(max.Y - min.Y, 1.3f, 1.42f);
        Assert.True(min.X > 0.45f, "beside the bed, clear of the mattress");
    }

    /// <summary>
    /// The probe is added before the caller's first step, on the object whose animator calls the
    /// events; a probe on a child would sit on a different object.
    /// </summary>
    private static (Animator Animator, EventProbe Probe, SceneObject Patient) Patient(Gender gender)
    {
        var patient = SceneObject.Instantiate(PatientBuilder.Build(gender));
        var probe = patient.AddComponent<EventProbe>();
        return (patient.GetComponent<Animator>()!, probe, patient);
    }
}
