using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;

namespace WardDays.Content.Rooms;

/// <summary>The treatment rooms' light: a soft warm key from above the foot of the bed and a bright, slightly cool fill, so skin reads warm and the walls stay bright.</summary>
public static class RoomLighting
{
    public static readonly Vector3 SunEuler = new(50f, 24f, 0f);

    public static Light Apply(Scene scene)
    {
        scene.Lighting.AmbientColor = new Color(0.55f, 0.56f, 0.6f);
        scene.Lighting.FogStart = 0f;
        var sun = new SceneObject("Room light");
        sun.Transform.EulerAngles = SunEuler;
        var light = sun.AddComponent<Light>();
        light.intensity = 0.72f;
        light.color = new Color(1f, 0.95f, 0.88f);
        return light;
    }
}
