using System.Diagnostics.Tracing;
using Flexmarch.Content;
using Flexmarch.Content.Audio;

namespace Flexmarch.Bench;

/// <summary>
/// Runs a level headless with the runner running by himself and prints the bytes allocated per steady frame,
/// with the types the runtime's allocation sampling saw (one sample about every 100 KB), to find what a frame
/// still allocates.
/// <code>dotnet run -c Release --project bench/Flexmarch.Bench -- allocations --level 30 --frames 20000</code>
/// </summary>
internal static class FrameAllocations
{
    private const int RunFrames = 1200;

    public static int Run(string[] args)
    {
        const int warmup = 120;
        var options = new Dictionary<string, int> { ["--level"] = 30, ["--frames"] = 20000 };
        if (!BenchCommand.TryReadOptions(args, options)) return 2;
        int level = options["--level"], frames = options["--frames"];
        var host = BenchCommand.LevelHost(level);
        using (var load = new AllocationSampler { On = true })
        {
            long start = GC.GetTotalAllocatedBytes(precise: true);
            host.Load(GameContent.GameLevel);
            host.Frames(warmup);
            Console.WriteLine($"loading the level and its first {warmup} frames: {(GC.GetTotalAllocatedBytes(precise: true) - start) / 1048576.0:F1} MiB allocated, on all threads");
            Console.Write(load.Describe(12));
        }

        // The game's sounds are synthesized on worker threads from launch and are long made by the time a
        // player meets them; run headless, frames outpace that and a sound needed early is made on the spot.
        // That is start-up work, so it is finished here before any steady frame is measured.
        SoundLibrary.PrepareInBackground().Wait();

        // Runs of a level: the first moments after a load (and the reload itself) are left out, then a
        // stretch of running frames is measured.
        using var listener = new AllocationSampler();
        long allocated = 0;
        int measured = 0;
        while (measured < frames)
        {
            host.Runtime.Scenes.LoadSceneAsync(host.Runtime.Scenes.ActiveScene.BuildIndex);
            host.Frames(warmup);
            listener.On = true;
            long before = GC.GetAllocatedBytesForCurrentThread();
            int n = Math.Min(RunFrames, frames - measured);
            host.Frames(n);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            listener.On = false;
            measured += n;
        }
        Console.WriteLine($"level {level}: {allocated / (double)measured:F1} B allocated per running frame over {measured} frames");
        Console.Write(listener.Describe(25));
        return 0;
    }

    internal sealed class AllocationSampler : EventListener
    {
        public Dictionary<string, int> Counts { get; } = new();

        public volatile bool On;

        public string Describe(int top)
        {
            var sb = new System.Text.StringBuilder();
            lock (Counts)
                foreach (var (type, count) in Counts.OrderByDescending(p => p.Value).Take(top))
                    sb.Append($"  {count,5} x {type}\n");
            return sb.ToString();
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1 /* GC */);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!On) return;
            if (e.EventName is not "GCAllocationTick_V4" and not "GCAllocationTick_V3" || e.Payload is null) return;
            int i = e.PayloadNames!.IndexOf("TypeName");
            var type = i >= 0 ? e.Payload[i] as string ?? "?" : "?";
            lock (Counts) Counts[type] = Counts.TryGetValue(type, out int n) ? n + 1 : 1;
        }
    }
}
