using System.Diagnostics;

namespace Flexmarch.Game.Tests.Robustness;

/// <summary>Starts the soak tool (built beside the tests) as a process of its own.</summary>
internal static class ChildProcess
{
    public static Process StartSoakTool(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Flexmarch.Soak.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    /// <summary>Runs the soak tool to its end; its status and its standard output.</summary>
    public static (int Status, string Output) RunSoakTool(params string[] args)
    {
        using var p = StartSoakTool(args);
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        // A guard against a hang only; the run itself takes seconds.
        if (!p.WaitForExit(TimeSpan.FromMinutes(5))) p.Kill(entireProcessTree: true);
        p.WaitForExit();
        return (p.ExitCode, output.GetAwaiter().GetResult() + errors.GetAwaiter().GetResult());
    }
}
