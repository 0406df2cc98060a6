namespace Flexmarch.Engine.Platform;

/// <summary>The state of a simulated <c>VibrationEffect</c> one-shot.</summary>
internal sealed record SimulatedOneShot(long Milliseconds, int Amplitude);
