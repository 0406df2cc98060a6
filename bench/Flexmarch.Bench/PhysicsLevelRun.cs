using System.Diagnostics;
using Flexmarch.Content;

namespace Flexmarch.Bench;

/// <summary>
/// Plays a real level headless with the runner running and weaving by himself, and prints what its physics
/// steps cost: the engine's whole fixed step (sync, library step, write-back, contact and trigger passes with
/// the course's own triggers and listeners, and the callbacks, which are game code) against the library's step
/// inside it, and the bytes the steps allocate per frame. Both are measured on the same steps, so the ratio is
/// the engine's own overhead; it is printed with and without the time the game's callbacks took.
/// Targets: engine / library ≤ 1.1 warm, and 0 B per steady frame.
/// <code>dotnet run -c Release --project bench/Flexmarch.Bench -- physics --level 30 --frames 1200</code>
/// </summary>
internal static class PhysicsLevelRun
{
    private const int ColdFrames = 60;
    private const int WarmUpFrames = 240;
    private const int WarmUpStretch = 30;
    private const int WarmUpPauseMs = 150;

    public static int Run(string[] args)
    {
        var options = new Dictionary<string, int> { ["--level"] = 30, ["--frames"] = 1200 };
        if (!BenchCommand.TryReadOptions(args, options)) return 2;
        int level = options["--level"], frames = options["--frames"];

        var host = BenchCommand.LevelHost(level);
        host.Load(GameContent.GameLevel);

        var cold = Measure(host, ColdFrames);
        // The game spends four seconds on these frames at 60 per second, time in which the runtime's tiered
        // compiler replaces the first quick code with optimised code; run headless they take a fraction of a
        // second, so the warm-up pauses between stretches to leave the compiler that time.
        for (int done = ColdFrames; done < WarmUpFrames; done += WarmUpStretch)
        {
            host.Frames(Math.Min(WarmUpStretch, WarmUpFrames - done));
            Thread.Sleep(WarmUpPauseMs);
        }
        var warm = Measure(host, frames);
        Console.WriteLine($"level {level}: {host.Runtime.Physics.BodyCount} bodies and static objects, {frames} measured frames after {WarmUpFrames} warm-up frames");
        Console.WriteLine(cold.Line("cold (first frames)"));
        Console.WriteLine(warm.Line("warm"));
        return 0;
    }

    private static Figures Measure(HeadlessHost host, int frames)
    {
        var physics = host.Runtime.Physics;
        long engine = 0, library = 0, callbacks = 0, bytes = 0;
        int steps = 0, allocatingSteps = 0;
        for (int f = 0; f < frames; f++)
        {
            int before = physics.StepCount;
            host.Frame();
            // A frame of 1/60 s runs one fixed step, so the last step's cost is the frame's.
            if (physics.StepCount == before) continue;
            var cost = physics.LastStepCost;
            engine += cost.Ticks;
            library += cost.LibraryTicks;
            callbacks += cost.CallbackTicks;
            bytes += cost.AllocatedBytes;
            if (cost.AllocatedBytes > 0) allocatingSteps++;
            steps++;
        }
        double micros = 1e6 / Stopwatch.Frequency / Math.Max(1, steps);
        return new Figures(steps, engine * micros, library * micros, callbacks * micros, (double)bytes / Math.Max(1, frames), allocatingSteps);
    }

    private sealed record Figures(int Steps, double EngineMicros, double LibraryMicros, double CallbackMicros, double BytesPerFrame, int AllocatingSteps)
    {
        public string Line(string label) =>
            $"{label,-20} steps {Steps,5}  engine {EngineMicros,8:F1} us/step  library {LibraryMicros,8:F1}  callbacks {CallbackMicros,6:F1}  "
            + $"ratio {EngineMicros / LibraryMicros,5:F2} ({(EngineMicros - CallbackMicros) / LibraryMicros:F2} without callbacks)  "
            + $"allocated {BytesPerFrame,6:F1} B/frame ({AllocatingSteps} steps allocated)";
    }
}
