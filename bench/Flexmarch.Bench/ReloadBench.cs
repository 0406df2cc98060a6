using System.Diagnostics;
using Flexmarch.Content;

namespace Flexmarch.Bench;

/// <summary>
/// Retries a level many times in one process, as a player who keeps failing would, and prints the managed
/// heap, resident memory, physics bodies (the engine's and the library's) and the cost of a running frame at
/// the start and at the end. A leak shows as figures that climb with the retries.
/// <code>dotnet run -c Release --project bench/Flexmarch.Bench -- reload --level 30 --retries 200</code>
/// </summary>
internal static class ReloadBench
{
    private const int FramesPerRun = 90;
    private const int TimedFrames = 60;

    public static int Run(string[] args)
    {
        var options = new Dictionary<string, int> { ["--level"] = 30, ["--retries"] = 200 };
        if (!BenchCommand.TryReadOptions(args, options)) return 2;
        int level = options["--level"], retries = options["--retries"];

        var host = BenchCommand.LevelHost(level);
        host.Load(GameContent.GameLevel);
        host.Frames(FramesPerRun);

        Console.WriteLine($"level {level}, {retries} retries of {FramesPerRun} frames each");
        var first = Measure(host, 0);
        // The first few retries warm caches and pools; the figures after them are the baseline for "flat".
        Snapshot? warm = null;
        for (int retry = 1; retry <= retries; retry++)
        {
            Retry(host);
            if (retry == Math.Min(10, retries)) warm = Measure(host, retry);
        }
        var last = Measure(host, retries);
        Console.WriteLine(first.Line());
        if (warm is not null) Console.WriteLine(warm.Line());
        Console.WriteLine(last.Line());
        var from = warm ?? first;
        double per = Math.Max(1, retries - from.Retry);
        Console.WriteLine($"per retry after warm-up: heap {(last.HeapBytes - from.HeapBytes) / per / 1024.0:+0.0;-0.0} KB, "
            + $"RSS {(last.RssMiB - from.RssMiB) * 1024.0 / per:+0.0;-0.0} KB, library bodies {(last.LibraryBodies - from.LibraryBodies) / per:+0.00;-0.00}");
        return 0;
    }

    private static void Retry(HeadlessHost host)
    {
        var scenes = host.Runtime.Scenes;
        scenes.LoadSceneAsync(scenes.ActiveScene.BuildIndex);
        host.Frames(FramesPerRun);
        // The headless host keeps every line logged, for tests to read; a game process writes them out instead.
        host.Log.Clear();
    }

    private static Snapshot Measure(HeadlessHost host, int retry)
    {
        var sw = Stopwatch.StartNew();
        host.Frames(TimedFrames);
        double frameMs = sw.Elapsed.TotalMilliseconds / TimedFrames;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new Snapshot(retry, GC.GetTotalMemory(forceFullCollection: false), ProcessMemory.RssMiB(),
            host.Runtime.Physics.BodyCount, host.Runtime.Physics.World.RigidBodies.Count,
            host.Runtime.Rendering.Renderers.Count, frameMs);
    }

    private sealed record Snapshot(int Retry, long HeapBytes, double RssMiB, int EngineBodies, int LibraryBodies, int Renderers, double FrameMs)
    {
        public string Line() =>
            $"after {Retry,3} retries: heap {HeapBytes / 1048576.0,7:F1} MiB  RSS {RssMiB,6:F0} MiB  bodies {EngineBodies,5} engine / {LibraryBodies,6} library  "
            + $"renderers {Renderers,5}  frame {FrameMs,6:F3} ms";
    }
}
