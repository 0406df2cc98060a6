using BenchmarkDotNet.Running;

namespace Flexmarch.Bench;

public static class Program
{
    /// <summary>
    /// "draw" runs the drawing benchmark in a real window, "reload" the retry benchmark, "allocations" lists what
    /// a running frame allocates and "physics" the level physics run; anything else goes to BenchmarkDotNet.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "draw") return Window.DrawBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "reload") return ReloadBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "allocations") return FrameAllocations.Run(args[1..]);
        if (args.Length > 0 && args[0] == "physics") return PhysicsLevelRun.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
