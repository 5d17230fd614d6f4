namespace WardDays.Platform.Cameras;

/// <summary>
/// A virtual camera made of the virtual cameras on its direct children: it competes for the brain as one camera and
/// decides itself which children make its view.
/// </summary>
public abstract class CameraRig : VirtualCameraBase
{
    /// <summary>How many child cameras the rig has, enabled or not.</summary>
    public int ChildCameraCount
    {
        get
        {
            var count = 0;
            var children = Transform.Children;
            for (var i = 0; i < children.Count; i++)
                if (children[i].SceneObject.GetComponent<VirtualCameraBase>() is not null) count++;
            return count;
        }
    }

    /// <summary>The child camera at <paramref name="index"/> in sibling order, or null.</summary>
    public VirtualCameraBase? GetChildCamera(int index)
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.GetComponent<VirtualCameraBase>() is not { } camera) continue;
            if (index-- == 0) return camera;
        }
        return null;
    }

    /// <summary>Whether <paramref name="child"/> makes part of this rig's view now.</summary>
    public abstract bool IsChildLive(VirtualCameraBase child);
}
