namespace Flexmarch.Engine;

/// <summary>
/// The engine clocks. Game time is scaled by <see cref="TimeScale"/>; real time is not. Both advance once per
/// frame by the host's measured frame time (tests and benchmarks pass a fixed one). Inside a fixed step,
/// <see cref="DeltaTime"/> reads the fixed step.
/// </summary>
public static class Time
{
    private static TimeState S => Runtime.Current.Clock;

    /// <summary>Scaled seconds of the current frame (the fixed step inside <c>FixedUpdate</c>).</summary>
    public static float DeltaTime => S.InFixedStep ? S.FixedDeltaTime : (float)S.DeltaTime;

    /// <summary>Unscaled seconds of the current frame.</summary>
    public static float UnscaledDeltaTime => (float)S.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the runtime started.</summary>
    public static float GameTime => (float)S.GameTime;

    public static double GameTimeAsDouble => S.GameTime;

    /// <summary>Unscaled seconds since the runtime started, advanced per frame.</summary>
    public static float RealTime => (float)S.RealTime;

    public static double RealTimeAsDouble => S.RealTime;

    public static float TimeScale
    {
        get => S.TimeScale;
        set => S.TimeScale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative.") : value;
    }

    public static float FixedDeltaTime
    {
        get => S.FixedDeltaTime;
        set => S.FixedDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The fixed step must be positive.");
    }

    /// <summary>Frames begun since the runtime started; 1 during the first frame.</summary>
    public static int FrameCount => S.FrameCount;

    public static bool InFixedStep => S.InFixedStep;
}
