namespace Flexmarch.Engine.Hosting;

/// <summary>
/// What one physics step cost: its whole time, the part spent in the library's own step and the part spent in
/// the game's trigger and collision callbacks (all in <see cref="System.Diagnostics.Stopwatch"/> ticks), and the
/// bytes allocated on the stepping thread meanwhile, the callbacks included. For benchmarks.
/// </summary>
public readonly record struct PhysicsStepCost(long Ticks, long LibraryTicks, long CallbackTicks, long AllocatedBytes);
