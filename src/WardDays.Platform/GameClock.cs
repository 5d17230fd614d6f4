namespace WardDays.Platform;

/// <summary>The host's clock: game time advances only when the host steps, never from the wall clock.</summary>
public sealed class GameClock
{
    public const float FixedStep = 0.02f;
    public const int MaxFixedStepsPerFrame = 8;

    private double _fixedAccumulator;

    /// <summary>Scaled seconds since the last frame.</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double GameTime { get; private set; }
    public double UnscaledTime { get; private set; }
    public double FixedTime { get; private set; }
    public int FrameCount { get; private set; }
    public long FixedStepCount { get; private set; }
    public float Scale { get; set; } = 1f;
    public bool InFixedStep { get; internal set; }

    /// <summary>Starts a frame and returns how many fixed steps it holds.</summary>
    internal int BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = MathF.Max(0f, unscaledDelta);
        DeltaTime = UnscaledDeltaTime * MathF.Max(0f, Scale);
        GameTime += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        _fixedAccumulator += DeltaTime;
        var steps = 0;
        // A small tolerance keeps 0.02 s frames from dropping a step to float error.
        while (_fixedAccumulator >= FixedStep - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= FixedStep;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame) _fixedAccumulator = Math.Min(_fixedAccumulator, FixedStep);
        return steps;
    }

    internal void AdvanceFixedStep()
    {
        FixedStepCount++;
        FixedTime += FixedStep;
    }
}
