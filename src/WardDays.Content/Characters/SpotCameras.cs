using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Cameras;

namespace WardDays.Content.Characters;

/// <summary>
/// A treatment spot's own views, kept under the patient (so they move with the bed and the patient's placement) in a
/// holder per treatment, each off until its sub-step switches it on, when it wins over the room's views.
/// </summary>
public static class SpotCameras
{
    /// <summary>A spot camera wins over the room's camera rig while it is on.</summary>
    public const int Priority = 20;

    /// <summary>
    /// A view called <paramref name="name"/> in the holder <paramref name="holderName"/> under <paramref name="patient"/>,
    /// standing at <paramref name="position"/> and turned by <paramref name="rotation"/> in the patient's own space.
    /// </summary>
    public static VirtualCamera Add(Transform patient, string holderName, string name, Vector3 position, Quaternion rotation, float fieldOfView)
    {
        var holder = Holder(patient, holderName);
        var cameraObject = new SceneObject(name, holder);
        cameraObject.Transform.LocalPosition = position;
        cameraObject.Transform.LocalRotation = rotation;
        var camera = cameraObject.AddComponent<VirtualCamera>();
        camera.fieldOfView = fieldOfView;
        camera.priority = Priority;
        cameraObject.SetActive(false);
        return camera;
    }

    /// <summary>The holder <paramref name="holderName"/> under <paramref name="patient"/>, made the first time it is asked for.</summary>
    public static Transform Holder(Transform patient, string holderName) => patient.Find(holderName) ?? new SceneObject(holderName, patient).Transform;
}
