using System.Diagnostics;
using WardDays.Bench;
using WardDays.Platform;

// Steps headless scenes and reports per-frame time and managed allocation. Run with -c Release.
const int frames = 2000;
const float frameTime = 1f / 60f;

Console.WriteLine($"Ward Days benchmark ({frames} frames of {frameTime * 1000:F1} ms game time each)");
Console.WriteLine();

using (var host = new GameHost())
{
    CoreScenario.Populate();
    host.Run(120, frameTime);
    var core = Measurement.Run($"core: {CoreScenario.ObjectCount} objects with components", frames, () => host.Step(frameTime));
    Console.WriteLine(core);

    var template = CoreScenario.BuildTemplate();
    for (var i = 0; i < 20; i++) SceneObject.Instantiate(template).Destroy();
    host.Step(frameTime);
    const int copies = 200;
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < copies; i++) SceneObject.Instantiate(template).Destroy();
    watch.Stop();
    host.Step(frameTime);
    Console.WriteLine($"{"instantiate: 200-object template",-44} mean {watch.Elapsed.TotalMilliseconds / copies,8:F4} ms per copy");
}
