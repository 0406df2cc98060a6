using System.Diagnostics.Tracing;
using System.Globalization;
using Flexmarch.Content;
using Flexmarch.Content.Player;
using Flexmarch.Desktop;
using Flexmarch.Game;

namespace Flexmarch.Bench;

/// <summary>
/// Runs a level headless with the runner running by himself and prints the bytes allocated per steady frame,
/// with the types the runtime's allocation sampling saw (one sample about every 100 KB), to find what a frame
/// still allocates.
/// <code>dotnet run -c Release --project bench/Flexmarch.Bench -- allocations --level 30 --frames 20000</code>
/// </summary>
internal static class FrameAllocations
{
    public static int Run(string[] args)
    {
        int level = 30, frames = 20000, warmup = 300;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            int value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            switch (args[i])
            {
                case "--level": level = value; break;
                case "--frames": frames = value; break;
                default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
            }
        }
        Environment.SetEnvironmentVariable(AutoRunInput.EnvironmentVariable, "1");
        ServiceLocator.ClearServices();
        var host = new HeadlessHost();
        host.Runtime.Store.SetInt(DesktopHost.CurrentLevelKey, level);
        GameContent.RegisterScenes(host.Runtime);
        host.Load(GameContent.GameLevel);
        host.Frames(warmup);

        using var listener = new AllocationSampler();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int ran = 0;
        for (; ran < frames; ran++)
        {
            host.Frame();
            // A finished level waits on its end screen; start it again so every frame is a running one.
            if (ran % 1800 == 1799) host.Runtime.Scenes.LoadSceneAsync(host.Runtime.Scenes.ActiveScene.BuildIndex);
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        Console.WriteLine($"level {level}: {(after - before) / (double)ran:F1} B allocated per frame over {ran} frames (retries every 1800 frames included)");
        foreach (var (type, count) in listener.Counts.OrderByDescending(p => p.Value).Take(25))
            Console.WriteLine($"  {count,5} x {type}");
        return 0;
    }

    private sealed class AllocationSampler : EventListener
    {
        public Dictionary<string, int> Counts { get; } = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1 /* GC */);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is not "GCAllocationTick_V4" and not "GCAllocationTick_V3" || e.Payload is null) return;
            int i = e.PayloadNames!.IndexOf("TypeName");
            var type = i >= 0 ? e.Payload[i] as string ?? "?" : "?";
            lock (Counts) Counts[type] = Counts.TryGetValue(type, out int n) ? n + 1 : 1;
        }
    }
}
