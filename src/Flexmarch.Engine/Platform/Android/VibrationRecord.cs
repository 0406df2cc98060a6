namespace Flexmarch.Engine.Platform;

/// <summary>One vibration the simulated vibrator carried out: its length, amplitude (−1 for the device default when
/// only a duration was given), whether it came as a one-shot effect, and when (real time of the runtime, seconds).</summary>
public readonly record struct VibrationRecord(long Milliseconds, int Amplitude, bool AsEffect, double RealTime);
