/*
 * Compares the patient on the bed with the copy that CharacterReactionHandler makes for the
 * reaction corner, then checks how the corner's camera frames that copy. The constructor prepares
 * a patient that is dressed and has a spot handed out, and only then initialises the corner, which
 * takes its copy from that state. Tests read the result through Copy, which is usable only after
 * that call.
 */
using System.Numerics;
using WardDays.Content.Characters;
using WardDays.Content.Patients;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Tests.Treatment;

/// <summary>The reaction corner's copy of the patient, on the stage and camera the level scene uses.</summary>
public sealed class ReactionCopyTests : IDisposable
{
    private readonly PatientStage _stage = new(seed: 7);
    private readonly CharacterReactionHandler _corner;
    private readonly Character _patient;
    private readonly TaskSpot _handedOut;

    public ReactionCopyTests()
    {
        _corner = ReactionCorner.Build(out _);
        _patient = _stage.NewPatient(Gender.Boy);
        // The spot is made visible before the copy exists, so the test of hidden spots covers one
        // that was already showing.
        _handedOut = _patient.GetTaskSpotFromCharacter(new IntramuscularInjectionTask())!;
        _corner.Initialize();
    }

    public void Dispose() => _stage.Dispose();

    private Character Copy => _corner.character!;

    [Fact]
    public void The_copy_wears_the_patients_hair_style_and_clothes()
    {
        Assert.NotSame(_patient, Copy);
        Assert.Same(_corner.characterPos, Copy.Transform.Parent);
        // The styles are compared by index because the copy has hair objects of its own.
        Assert.Equal(Array.FindIndex(_patient.hairStyles, s => s.ActiveSelf), Array.FindIndex(Copy.hairStyles, s => s.ActiveSelf));
        Assert.Equal(_patient.hairRenderer!.sharedMaterials, Copy.hairRenderer!.sharedMaterials);
        Assert.Equal(_patient.shirtRenderer!.sharedMaterials, Copy.shirtRenderer!.sharedMaterials);
        Assert.Equal(_patient.pantsRenderer!.sharedMaterials, Copy.pantsRenderer!.sharedMaterials);
        Assert.Equal(_patient.shoesRenderer!.sharedMaterials, Copy.shoesRenderer!.sharedMaterials);
    }

    [Fact]
    public void The_copy_shows_no_spots_while_the_patients_handed_out_spot_stays_visible()
    {
        _stage.Game.Step();

        Assert.True(_handedOut.SceneObject.ActiveInHierarchy);
        // Inactive objects must be included: the organs are switched off, and Assert.All would
        // pass on an empty list.
        Assert.All(Copy.GetComponentsInChildren<Organ>(includeInactive: true), organ => Assert.False(organ.SceneObject.ActiveSelf));
        Assert.DoesNotContain(Copy.GetComponentsInChildren<TaskSpot>(includeInactive: true), spot => spot.SceneObject.ActiveInHierarchy);
        Assert.All(Copy.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.Equal(ReactionCorner.Layer, r.SceneObject.Layer));
    }

    [Fact]
    public void Both_faces_are_started_and_react_independently()
    {
        var patientFace = _patient.GetFace()!;
        var copyFace = Copy.GetFace()!;

        // Only the patient reacts. With one material for both faces, the angry tile would appear
        // on the copy too.
        patientFace.Painful();

        Assert.NotSame(patientFace.faceMaterial, copyFace.faceMaterial);
        Assert.Equal(patientFace.angryFace, patientFace.CurrentTile);
        Assert.Equal(copyFace.idleFace, copyFace.CurrentTile);
    }

    [Fact]
    public void The_camera_stands_before_the_copys_face_and_frames_the_head()
    {
        // The camera stands 2.5 units from the face along negative Z and 0.03 above it.
        Assert.Equal(Copy.GetFace()!.GetMimicPosition() + new Vector3(0, 0.03f, -2.5f), _corner.camera!.Position);

        _stage.Game.Advance(1f);
        var camera = _corner.camera.SceneObject.GetComponent<Camera>()!;
        var head = PatientRig.Of(Copy.SceneObject).Head;
        // HeadCentre is given in the head's own space, so it is turned into a world point before
        // being projected.
        var centre = camera.WorldToScreenPoint(head.TransformPoint(PatientBuilder.HeadCentre));
        var crown = camera.WorldToScreenPoint(head.TransformPoint(PatientBuilder.HeadCentre + new Vector3(0, PatientBuilder.HeadRadii.Y, 0)));
        var size = ReactionCorner.TextureSize;

        Assert.True(centre.Z > 0, "the face is in front of the camera");
        Assert.InRange(centre.X, size * 0.4f, size * 0.6f);
        Assert.InRange(centre.Y, size * 0.35f, size * 0.65f);
        // Centre to crown is half the head's height, so the whole head fills 40 to 90 percent of
        // the picture. With the centre at 0.5, the crown lies between 0.7 and 0.95.
        Assert.InRange((crown.Y - centre.Y) / size, 0.2f, 0.45f);
    }
}
