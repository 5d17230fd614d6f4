
namespace WardDays.Platform.Tests.Core;

/// <summary>A component that writes every lifecycle call it receives into a shared journal.</summary>
public sealed class Probe : Component
{
    [ThreadStatic] private static List<string>? _journal;

    public string label = "";
    public Action? onUpdate;

    protected override void OnCreate() => Journal.Add($"{label}.create");
    protected override void OnEnable() => Journal.Add($"{label}.enable");
    protected override void OnDisable() => Journal.Add($"{label}.disable");
    protected override void OnStart() => Journal.Add($"{label}.start");

    protected override void OnUpdate()
    {
        Journal.Add($"{label}.update");
        onUpdate?.Invoke();
    }

    protected override void OnLateUpdate() => Journal.Add($"{label}.late");
    protected override void OnFixedUpdate() => Journal.Add($"{label}.fixed");
    protected override void OnDestroy() => Journal.Add($"{label}.destroy");

    /// <summary>What the probes of the test running on this thread heard; tests run in parallel, each on its own thread.</summary>
    public static List<string> Journal => _journal ??= [];

    /// <summary>The journal without physics steps, for tests about frames.</summary>
    public static List<string> Frames => Journal.Where(e => !e.EndsWith(".fixed", StringComparison.Ordinal)).ToList();

    public static Probe On(SceneObject o, string label) => (Probe)o.AddComponent(new Probe { label = label });
}
