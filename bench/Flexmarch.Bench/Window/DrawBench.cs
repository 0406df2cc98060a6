using System.Globalization;
using Flexmarch.Content.Player;
using Flexmarch.Desktop;
using Flexmarch.Desktop.Hosting;
using Flexmarch.Desktop.Rendering;

namespace Flexmarch.Bench.Window;

/// <summary>
/// Runs the real game window on a level with the runner running by himself, frame cap lifted and every frame
/// advancing the game by 1/60 s, and prints ms per frame (median, p95), draw calls and triangles per frame,
/// bytes allocated per frame and the peak resident memory. Then, in the same window, a bare loop draws the
/// last frame's renderers as a naive program would (every mesh, unsorted, one raylib draw each) for the same
/// number of frames, so the two can be compared.
/// <code>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Flexmarch.Bench -- draw --level 30 --frames 600</code>
/// </summary>
internal static class DrawBench
{
    public static int Run(string[] args)
    {
        var optionValues = new Dictionary<string, int> { ["--level"] = 30, ["--frames"] = 600, ["--warmup"] = 120 };
        if (!BenchCommand.TryReadOptions(args, optionValues)) return 2;
        int level = optionValues["--level"], frames = optionValues["--frames"], warmup = optionValues["--warmup"];

        Environment.SetEnvironmentVariable(AutoRunInput.EnvironmentVariable, "1");
        var data = Directory.CreateTempSubdirectory("flexmarch-drawbench");
        try
        {
            string[] hostArgs = ["--level", level.ToString(CultureInfo.InvariantCulture), "--frames", (warmup + frames).ToString(CultureInfo.InvariantCulture),
                "--data-dir", data.FullName, "--seed", "1"];
            if (!HostOptions.TryParse(hostArgs, out var options, out var error))
            {
                Console.Error.WriteLine(error);
                return 2;
            }
            var probe = new Probe(warmup, frames);
            int status = new DesktopHost(options, probe).Run();
            Console.WriteLine($"level {level}, {probe.Width} x {probe.Height}, {frames} frames after {warmup} warm-up, frame cap lifted, 1/60 s per frame");
            Console.WriteLine(probe.Game.Line("game"));
            Console.WriteLine($"       of which the game's step: median {probe.Step.Median:F2} ms, p95 {probe.Step.P95:F2} ms");
            Console.WriteLine(probe.Bare.Line("bare"));
            Console.Write(probe.Heaviest);
            Console.Write("sampled allocations while the level ran (about one per 100 KB):\n" + probe.Sampler.Describe(8));
            probe.Sampler.Dispose();
            Console.WriteLine($"game / bare: {probe.Game.Median / Math.Max(probe.Bare.Median, 1e-9):F2}   peak RSS over the level: {probe.PeakRssMiB:F0} MiB");
            return status;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private sealed class Probe : HostProbe
    {
        private readonly int _warmup;
        private readonly int _frames;
        private long _allocatedBefore;

        public Probe(int warmup, int frames)
        {
            _warmup = warmup;
            _frames = frames;
        }

        public FrameSamples Game { get; } = new();
        public FrameSamples Bare { get; } = new();
        public FrameSamples Step { get; } = new();
        public FrameAllocations.AllocationSampler Sampler { get; } = new();
        public double PeakRssMiB { get; private set; }
        public int Width { get; private set; }
        public int Height { get; private set; }
        public string Heaviest { get; private set; } = "";

        public override bool Uncapped => true;

        public override double? FixedFrameTime => 1.0 / 60.0;

        public override void FrameDone(Runtime runtime, SceneRenderer scene, int frame, double frameSeconds, double stepSeconds)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            if (frame == _warmup)
            {
                Game.Start();
                Sampler.On = true;
            }
            if (frame > _warmup)
            {
                Game.Add(frameSeconds, scene.DrawCalls, scene.Triangles, allocated - _allocatedBefore);
                Step.Add(stepSeconds, 0, 0, 0);
            }
            _allocatedBefore = allocated;
        }

        public override void BeforeClose(Runtime runtime, SceneRenderer scene)
        {
            Game.Stop();
            Sampler.On = false;
            PeakRssMiB = ProcessMemory.PeakRssMiB();
            Width = Raylib_cs.Raylib.GetScreenWidth();
            Height = Raylib_cs.Raylib.GetScreenHeight();
            Heaviest = MeshCensus.Describe(runtime, scene, 8);
            using var bare = new BareSnapshotLoop(runtime, scene);
            bare.Run(_warmup / 4, _frames, Bare);
        }
    }
}
