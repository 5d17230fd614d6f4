using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Bench;

/// <summary>
/// 40 garments lying along a course, taken from a pool of one template (a renderer, a trigger and a component that
/// turns it); every frame the four nearest the runner are picked up (released) and four new ones laid out ahead.
/// </summary>
internal static class PoolScenario
{
    public const int Live = 40;
    public const int ChurnPerFrame = 4;

    private static readonly Queue<SceneObject> Laid = new(Live);
    private static TemplatePool? _pool;
    private static int _next;

    public static void Populate()
    {
        var garment = SceneObject.CreateTemplate("Garment");
        var renderer = garment.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.RoundedBox(new Vector3(0.6f, 0.12f, 0.5f), 0.05f);
        renderer.SharedMaterial = new Material("Shirt", Color.White);
        var trigger = garment.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(0.6f, 0.5f, 0.5f);
        garment.AddComponent<Turn>();
        _pool = TemplatePool.Create(garment, Live + ChurnPerFrame);
        for (var i = 0; i < Live; i++) LayOne();
    }

    public static void Drive()
    {
        for (var i = 0; i < ChurnPerFrame; i++)
        {
            _pool!.Release(Laid.Dequeue());
            LayOne();
        }
    }

    public static int InUse => _pool!.InUseCount;

    private static void LayOne()
    {
        var at = new Vector3(_next % 3 - 1, 0.3f, _next * 0.5f % 90f);
        Laid.Enqueue(_pool!.Get(at, Quaternion.Identity));
        _next++;
    }

    private sealed class Turn : Component
    {
        protected override void OnUpdate() => Transform.Rotate(new Vector3(0, 90f * Time.DeltaTime, 0));
    }
}
