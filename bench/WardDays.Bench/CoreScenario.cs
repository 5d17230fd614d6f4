using System.Numerics;
using WardDays.Platform;

namespace WardDays.Bench;

/// <summary>2,000 scene objects, each with a component that moves it every frame and a physics-step component.</summary>
internal static class CoreScenario
{
    public const int ObjectCount = 2000;

    public static void Populate()
    {
        var root = new SceneObject("Bench root");
        for (var i = 0; i < ObjectCount; i++)
        {
            var o = new SceneObject($"Object {i}", root.Transform);
            o.Transform.LocalPosition = new Vector3(i % 50, 0, i / 50);
            o.AddComponent<Spinner>().speed = 30f + i % 7;
            if (i % 4 == 0) o.AddComponent<Ticker>();
        }
    }

    /// <summary>A 200-object template: a root with 199 children, each with a component that points back into the tree.</summary>
    public static SceneObject BuildTemplate()
    {
        var template = SceneObject.CreateTemplate("Template");
        for (var i = 0; i < 199; i++)
        {
            var child = new SceneObject($"Part {i}", template.Transform);
            var spinner = child.AddComponent<Spinner>();
            spinner.speed = i;
            spinner.partner = template.Transform;
        }
        return template;
    }

    internal sealed class Spinner : Component
    {
        public float speed;
        public Transform? partner;

        protected override void OnUpdate() => Transform.Rotate(new Vector3(0, speed * Time.DeltaTime, 0));
    }

    internal sealed class Ticker : Component
    {
        public int ticks;

        protected override void OnFixedUpdate() => ticks++;
    }
}
