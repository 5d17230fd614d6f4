/*
 * Runs the scenarios one after another, those with a scene inside a GameHost of their own that is
 * disposed before the next is created. The usual block calls Populate, plays 120 untimed frames as
 * warm-up, then gives Measurement.Run a callback that drives the scenario and steps the host.
 * Populate is not handed the host, so the host is created first. Audio needs no host and only
 * starts and mixes sounds.
 */
using System.Diagnostics;
using WardDays.Bench;
using WardDays.Platform;
using WardDays.Platform.Input;

// Steps headless scenes and reports per-frame time and managed allocation. Run with -c Release.
const int frames = 2000;
const float frameTime = 1f / 60f;

Console.WriteLine($"Ward Days benchmark ({frames} frames of {frameTime * 1000:F1} ms game time each)");
Console.WriteLine();

using (var host = new GameHost())
{
    CoreScenario.Populate();
    // Two seconds of game time go by untimed, so first-call compilation and early buffer growth
    // mostly stay out of the figures.
    host.Run(120, frameTime);
    var core = Measurement.Run($"core: {CoreScenario.ObjectCount} objects with components", frames, () => host.Step(frameTime));
    Console.WriteLine(core);

    var template = CoreScenario.BuildTemplate();
    // Twenty untimed copies warm up the cloning path, and the step after them runs before the
    // watch starts.
    for (var i = 0; i < 20; i++) SceneObject.Instantiate(template).Destroy();
    host.Step(frameTime);
    const int copies = 200;
    var watch = Stopwatch.StartNew();
    // Each round creates and destroys a copy, so the printed mean covers both; the host step that
    // follows is outside the watch.
    for (var i = 0; i < copies; i++) SceneObject.Instantiate(template).Destroy();
    watch.Stop();
    host.Step(frameTime);
    Console.WriteLine($"{"instantiate: 200-object template",-44} mean {watch.Elapsed.TotalMilliseconds / copies,8:F4} ms per copy");
}

var uiInput = new ScriptedInput();
using (var host = new GameHost(new GameHostOptions { Input = uiInput, ScreenWidth = 540, ScreenHeight = 960 }))
{
    UiScenario.Populate();
    // Warm-up and measurement share this counter through the closure, so the timed run carries on
    // at frame 120. Restarting at 0 would press the finger or jump the motion again in scenarios
    // that depend on the frame number.
    var frame = 0;
    for (; frame < 120; frame++)
    {
        UiScenario.Drive(uiInput, frame);
        host.Step(frameTime);
    }
    var ui = Measurement.Run($"ui: {UiScenario.ElementCount} elements laid out and hit-tested", frames, () =>
    {
        UiScenario.Drive(uiInput, frame++);
        host.Step(frameTime);
    });
    Console.WriteLine(ui);
}

var paintInput = new ScriptedInput();
using (var host = new GameHost(new GameHostOptions { Input = paintInput, ScreenWidth = 540, ScreenHeight = 960 }))
{
    var (counter, brush) = PaintScenario.Populate();
    var frame = 0;
    for (; frame < 120; frame++)
    {
        PaintScenario.Drive(paintInput, host, brush, frame);
        host.Step(frameTime);
    }
    // Driving is inside the callback, so the scenario's own input and brush changes count towards
    // the frame's time and bytes.
    var paint = Measurement.Run($"paint: {PaintScenario.Resolution} x {PaintScenario.Resolution} texture painted and counted", frames, () =>
    {
        PaintScenario.Drive(paintInput, host, brush, frame++);
        host.Step(frameTime);
    });
    // Coverage is read after the run, so it shows the surface as the last stroke left it.
    Console.WriteLine($"{paint}   (coverage {counter.Ratio:P0})");
}

using (var host = new GameHost())
{
    TweenScenario.Populate();
    var frame = 0;
    for (; frame < 120; frame++)
    {
        TweenScenario.Drive(frame);
        host.Step(frameTime);
    }
    // The name is built before Run starts, so the active count is the one reached at the end of
    // the warm-up.
    var tweens = Measurement.Run($"tweens: {host.Tweens.ActiveCount} active, {TweenScenario.StartedPerFrame} started a frame", frames, () =>
    {
        TweenScenario.Drive(frame++);
        host.Step(frameTime);
    });
    Console.WriteLine(tweens);
}

using (var host = new GameHost())
{
    AnimatorScenario.Populate();
    var frame = 0;
    for (; frame < 120; frame++)
    {
        AnimatorScenario.Drive(frame);
        host.Step(frameTime);
    }
    var animators = Measurement.Run($"animators: {host.Animators.Count} with clips and triggers", frames, () =>
    {
        AnimatorScenario.Drive(frame++);
        host.Step(frameTime);
    });
    Console.WriteLine(animators);
}

using (var host = new GameHost())
{
    PhysicsScenario.Populate();
    var frame = 0;
    for (; frame < 120; frame++)
    {
        PhysicsScenario.Drive(frame);
        host.Step(frameTime);
    }
    // Room for two entries a frame is reserved up front, because a list growing inside the
    // callback would show up as allocation by the physics.
    var steps = new List<double>(frames * 2);
    var physics = Measurement.Run($"physics: {host.Physics.ColliderCount} colliders, {PhysicsScenario.BodyCount} moving bodies", frames, () =>
    {
        var before = host.Clock.FixedStepCount;
        PhysicsScenario.Drive(frame++);
        host.Step(frameTime);
        // A frame may pass without a fixed step, and reading the time then would record the
        // previous step again. A frame that runs several adds one entry.
        if (host.Clock.FixedStepCount != before) steps.Add(host.Physics.LastStepMilliseconds);
    });
    Console.WriteLine($"{physics}   ({PhysicsScenario.BodiesOnTheFloorOrAbove()} of {PhysicsScenario.BodyCount} bodies above the floor)");
    steps.Sort();
    // The list must be sorted for this index: 1,000 entries give index 990.
    Console.WriteLine($"{"physics step alone",-44} mean {steps.Average(),8:F4} ms   p99 {steps[(int)(steps.Count * 0.99)],8:F4} ms   ({steps.Count} steps)");
}

using (var host = new GameHost())
{
    ParticleScenario.Populate();
    host.Run(120, frameTime);
    var particles = Measurement.Run($"particles: {ParticleScenario.SystemCount} systems of {ParticleScenario.Capacity}", frames, () => host.Step(frameTime));
    var live = 0;
    for (var i = 0; i < host.Render.ParticleSystems.Count; i++) live += host.Render.ParticleSystems[i].ParticleCount;
    Console.WriteLine($"{particles}   ({live} live)");
}

using (var host = new GameHost())
{
    SkinningScenario.Populate();
    host.Run(120, frameTime);
    var vertices = 0;
    var skinning = Measurement.Run($"skinning: {SkinningScenario.StripCount} meshes of {SkinningScenario.VerticesPerStrip} vertices, {SkinningScenario.Bones} bones", frames, () =>
    {
        host.Step(frameTime);
        // Reading the meshes belongs to the timed work, since it stands for what a renderer would
        // ask for each frame. The count kept is the last frame's.
        vertices = SkinningScenario.Read();
    });
    Console.WriteLine($"{skinning}   ({vertices} vertices bent a frame)");
}

using (var host = new GameHost())
{
    CourseScenario.Populate();
    var frame = 0;
    for (; frame < 120; frame++)
    {
        // The step comes first here, so that visible renderers are collected from the scene as it
        // stands after the update.
        host.Step(frameTime);
        CourseScenario.Drive(host, frame);
    }
    // Called for its reset: it throws away the warm-up's totals so that the next mean covers the
    // timed frames alone.
    CourseScenario.TakeMeanDrawn();
    var course = Measurement.Run($"course: {CourseScenario.Pieces} pieces over 90 m, culled", frames, () =>
    {
        host.Step(frameTime);
        CourseScenario.Drive(host, frame++);
    });
    var culled = CourseScenario.TakeMeanDrawn();
    // Another 120 frames without culling give the number to compare with. They come after the
    // measurement and leave its timings alone.
    host.Render.FrustumCulling = false;
    for (var i = 0; i < 120; i++) CourseScenario.Drive(host, frame++);
    var unculled = CourseScenario.TakeMeanDrawn();
    Console.WriteLine($"{course}   ({culled:F1} of {unculled:F0} renderers drawn a frame)");
}

using (var host = new GameHost())
{
    PoolScenario.Populate();
    for (var i = 0; i < 120; i++)
    {
        PoolScenario.Drive();
        host.Step(frameTime);
    }
    var pool = Measurement.Run($"pool: {PoolScenario.ChurnPerFrame} of {PoolScenario.Live} garments swapped a frame", frames, () =>
    {
        PoolScenario.Drive();
        host.Step(frameTime);
    });
    Console.WriteLine($"{pool}   ({PoolScenario.InUse} in use)");
}

{
    var audio = new AudioScenario();
    for (var i = 0; i < 120; i++) audio.Step();
    var mix = Measurement.Run($"audio: a busy mix, {AudioScenario.BlockFrames}-frame blocks", frames, audio.Step);
    // This is how long a block lasts when played; mixing has to take less than that on average to
    // keep up with playback.
    Console.WriteLine($"{mix}   ({AudioScenario.BlockFrames * 1000.0 / WardDays.Platform.Audio.AudioFormat.SampleRate:F1} ms of sound a block)");
}
