using System.Numerics;

namespace WardDays.Platform.Cameras;

/// <summary>
/// The weighted average of its child cameras' views: position, rotation and field of view, each child counted by its
/// weight (child i in sibling order has <c>weights[i]</c>; missing weights are 0). With no weight at all it shows its
/// first enabled child.
/// </summary>
public sealed class MixingCamera : CameraRig
{
    public float[] weights = [];

    private int _frame;

    public float GetWeight(int index) => index >= 0 && index < weights.Length ? weights[index] : 0f;

    public void SetWeight(int index, float weight)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index >= weights.Length) Array.Resize(ref weights, index + 1);
        weights[index] = MathF.Max(0f, weight);
    }

    public override bool IsChildLive(VirtualCameraBase child)
    {
        var count = ChildCameraCount;
        for (var i = 0; i < count; i++)
            if (GetChildCamera(i) == child) return child.IsActiveAndEnabled && GetWeight(i) > 0f;
        return false;
    }

    private protected override void UpdateCamera(float deltaTime, bool restart)
    {
        _frame = SceneObject.Host!.Clock.FrameCount;
        var position = Vector3.Zero;
        var rotation = new Quaternion(0f, 0f, 0f, 0f);
        var fieldOfView = 0f;
        var total = 0f;
        VirtualCameraBase? first = null;
        var index = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.GetComponent<VirtualCameraBase>() is not { } child) continue;
            var weight = GetWeight(index++);
            if (!child.IsActiveAndEnabled) continue;
            first ??= child;
            if (weight <= 0f) continue;
            child.Refresh(deltaTime, _frame);
            var state = child.State;
            position += state.Position * weight;
            // Quaternions q and -q are the same turn; add them on the same side so opposite signs do not cancel.
            var q = state.Rotation;
            if (total > 0f && Quaternion.Dot(rotation, q) < 0f) q = -q;
            rotation += q * weight;
            fieldOfView += state.FieldOfView * weight;
            total += weight;
        }
        CameraState mixed;
        if (total > 0f) mixed = new CameraState(position / total, Quaternion.Normalize(rotation), fieldOfView / total);
        else if (first is not null)
        {
            first.Refresh(deltaTime, _frame);
            mixed = first.State;
        }
        else mixed = new CameraState(Transform.Position, Transform.Rotation, State.FieldOfView > 0f ? State.FieldOfView : 50f);
        RunExtensions(CameraStage.Finalize, ref mixed, deltaTime);
        State = mixed;
    }
}
