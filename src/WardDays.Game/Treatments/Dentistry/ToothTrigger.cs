using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Treatments.Dentistry;

/// <summary>The physics a tooth gives its germs and its hole: a still body without gravity and a trigger box round the part's own shape.</summary>
internal static class ToothTrigger
{
    /// <summary>The box of a part that draws nothing of its own.</summary>
    public static readonly Vector3 DefaultSize = new(0.02f);

    /// <summary>A body without gravity, with <paramref name="drag"/>, and a trigger box that fits the part's own mesh.</summary>
    public static (Rigidbody Body, BoxCollider Box) Add(SceneObject part, float drag)
    {
        var body = part.GetComponent<Rigidbody>() ?? part.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.drag = drag;
        var box = part.AddComponent<BoxCollider>();
        box.isTrigger = true;
        if (part.GetComponent<MeshRenderer>()?.Mesh is { } mesh && mesh.Bounds.Size != Vector3.Zero)
        {
            box.center = mesh.Bounds.Center;
            box.size = mesh.Bounds.Size;
        }
        else box.size = DefaultSize;
        return (body, box);
    }
}
