/*
 * These tests check the end of a run from outside, by exit status, standard error and what is left
 * in the data folder. Two of them start the real game as a child process under xvfb-run, because a
 * signal or the quit button has to end a whole process. The refusal tests call Program.Main in
 * this process through Run, which captures standard error. The last test calls the display check
 * alone, with a made-up environment. All files go under _dir, which Dispose removes.
 */
using System.Diagnostics;
using Flexmarch.Desktop;

namespace Flexmarch.Desktop.Tests;

/// <summary>How the game ends and refuses to start: signals keep the progress, player mistakes get one line and status 2.</summary>
public sealed class LeavingTheGame : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so no two share a folder. Only
    /// the name is made here; the game or the test creates the folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "flexmarch-leaving-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// The signal must lead to an orderly exit with status 0 and a saved level, not to a killed
    /// process.
    /// </summary>
    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void BeingToldToStopIsLikeClosingTheWindowAndKeepsTheProgress(string signal)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Flexmarch.Desktop.dll");
        // The shell prints its own id and becomes the game, so the signal reaches the game and not xvfb-run.
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        // The paths go in as $0 and $1 instead of being pasted into the script, so spaces in them
        // do no harm. The option -a lets xvfb-run pick a free display number.
        foreach (var a in new[] { "-a", "-s", "-screen 0 640x480x24", "sh", "-c", "echo PID $$; exec dotnet \"$0\" --data-dir \"$1\" --level 7", game, _dir })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        int pid = 0;
        // Set from the output handler's thread once the scene is up, so the signal is not sent to
        // a game that is still starting.
        using var loaded = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            // "PID 4242" is cut after its first four characters, leaving 4242.
            if (e.Data?.StartsWith("PID ", StringComparison.Ordinal) == true) pid = int.Parse(e.Data[4..]);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.Contains("Loaded scene GameLevel.") == true) loaded.Set();
        };
        // Both streams must be read all the time; a full pipe would block the game.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            // Only guards against a hang; the game says when it is up.
            Assert.True(loaded.Wait(TimeSpan.FromMinutes(2)), "the game never loaded its scene");
            // Stops the test before kill is run with 0, which would signal the test runner's own
            // process group.
            Assert.NotEqual(0, pid);
            using (var kill = Process.Start("kill", ["-" + signal, pid.ToString()])) kill.WaitForExit();
            Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), $"SIG{signal} did not end the game");
            // The wait with a time limit does not wait for the output handlers; this one returns
            // only after both streams have ended.
            process.WaitForExit();
            // A process that SIGTERM had simply killed would show as 143 (128 + 15) in a shell, so
            // 0 means the game ended by itself.
            Assert.Equal(0, process.ExitCode);
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
        // A new store on the same folder reads what reached the disk. The 7 was given by --level
        // above.
        Assert.Equal(7, new KeyValueStore(_dir).GetInt(DesktopHost.CurrentLevelKey));
    }

    [Fact]
    public void QuitFromTheSettingsMenuClosesTheWindowAndRunsTheQuitMoment()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Flexmarch.Desktop.dll");
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        // No shell is needed here, since no signal is sent and the process id does not matter.
        foreach (var a in new[] { "-a", "-s", "-screen 0 640x1024x24", "dotnet", game, "--data-dir", _dir })
            start.ArgumentList.Add(a);
        // No frame budget: only the quit button can end this run. Fixed frames make the presses land on the
        // same frames however busy the machine is.
        start.Environment["FLEXMARCH_PRESS"] = "Setting,QuitButton";
        start.Environment["FLEXMARCH_FRAME_TIME"] = "0.05";
        using var process = Process.Start(start)!;
        // The text is not used, but the pipes still have to be emptied so that the game cannot
        // block on them.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            // Only guards against a hang.
            Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the quit button did not close the game");
            process.WaitForExit();
            Assert.Equal(0, process.ExitCode);
        }
        finally
        {
            // After a timeout this ends xvfb-run together with its children, so no game outlives
            // the test.
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
        // The play timer writes its time every frame without saving; only the quit moment puts it back to 0 and
        // saves, so the key reaches the file only through it.
        var saved = new KeyValueStore(_dir);
        Assert.True(saved.HasKey("PlayTime"), "the quit moment did not save");
        // The fallback of −1 keeps a missing value from passing as the expected 0.
        Assert.Equal(0f, saved.GetFloat("PlayTime", -1f));
    }

    /// <summary>Runs the game in this process with <paramref name="args"/>; returns its status and what it printed to standard error.</summary>
    private static (int Status, string[] Lines) Run(params string[] args)
    {
        // Console.Error belongs to the whole process, so it is put back in the finally block even
        // if Main throws.
        var before = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            int status = Program.Main(args);
            // Dropping empty entries removes the one after the last line break, so the callers can
            // count printed lines.
            return (status, captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Console.SetError(before);
        }
    }

    [Fact]
    public void ADataFolderThatCannotHoldTheSavedGameIsOneLineAndStatusTwo()
    {
        Directory.CreateDirectory(_dir);
        var file = Path.Combine(_dir, "a-file");
        File.WriteAllText(file, "kept");
        // The rows cover a plain file, a path below a file, a device, and /proc, which takes no
        // new folders even from root, so the result does not depend on the user running the tests.
        foreach (var (folder, expected) in new[]
        {
            (file, "is a file, not a folder"),
            (Path.Combine(file, "deeper"), "is a file, not a folder"),
            ("/dev/null", "is a file, not a folder"),
            ("/proc/flexmarch-data", "cannot hold the saved game"),
            ("/proc/self/flexmarch-data", "cannot hold the saved game"),
        })
        {
            var (status, lines) = Run("--data-dir", folder, "--frames", "1");
            Assert.Equal(2, status);
            var line = Assert.Single(lines);
            Assert.StartsWith("--data-dir", line);
            Assert.Contains(expected, line);
        }
        // A refusal must leave the disk alone: the file keeps its text and nothing appears beside
        // it.
        Assert.Equal("kept", File.ReadAllText(file));
        Assert.Equal([file], Directory.GetFileSystemEntries(_dir));
    }

    [Fact]
    public void ABadScreenshotPathIsOneLineAndStatusTwo()
    {
        Directory.CreateDirectory(_dir);
        var file = Path.Combine(_dir, "a-file");
        File.WriteAllText(file, "");
        // The name has 304 characters, while common Linux file systems allow 255 bytes.
        var tooLong = Path.Combine(_dir, new string('a', 300) + ".png");
        foreach (var (shot, expected) in new[]
        {
            (Path.Combine(file, "shot.png"), "is a file, not a folder"),
            (Path.Combine(file, "deeper", "shot.png"), "is a file, not a folder"),
            (tooLong, "longer than the system allows"),
            (_dir, "is a folder, not a file"),
            // A folder that takes no new files: found before the run, not after it.
            ("/proc/shot.png", "cannot be written"),
        })
        {
            var (status, lines) = Run("--data-dir", Path.Combine(_dir, "data"), "--frames", "1", "--screenshot", shot);
            Assert.Equal(2, status);
            var line = Assert.Single(lines, l => !l.StartsWith('[')); // the store and the log may say their own lines
            Assert.Contains(expected, line);
            // .NET prints stack frames as lines starting with "at", so this rules out an exception
            // trace.
            Assert.DoesNotContain(lines, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoAndExitsWithStatusTwo()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        try
        {
            // Setting null removes the variable for the whole process, hence the restoring in the
            // finally block.
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            var (status, lines) = Run("--data-dir", _dir, "--frames", "1");
            Assert.Equal(2, status);
            Assert.Contains(lines, l => l.Contains("no display") && l.Contains("DISPLAY is not set"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }

    /// <summary>
    /// A null in the last column means a display was found. ":1.0" must lead to the socket X1, with
    /// the screen number left out, and "remote:10.0" passes although no such socket is listed.
    /// </summary>
    [Theory]
    [InlineData(null, null, "DISPLAY is not set")]
    [InlineData("", null, "DISPLAY is not set")]
    [InlineData(":5", null, "no X server is running on DISPLAY=\":5\"")]
    [InlineData(":x", null, "is not a display name")]
    [InlineData(null, "wayland-9", "has no socket")]
    [InlineData(":1", null, null)]
    [InlineData(":1.0", null, null)]
    [InlineData("remote:10.0", null, null)]
    [InlineData(null, "wayland-0", null)]
    public void TheDisplayCheckNamesWhatIsMissing(string? display, string? wayland, string? expected)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland, ["XDG_RUNTIME_DIR"] = "/run/user/1" };
        // The only paths that exist for the check: X display 1, and wayland-0 inside the
        // XDG_RUNTIME_DIR given above.
        string[] present = ["/tmp/.X11-unix/X1", "/run/user/1/wayland-0"];
        // The environment and the file test are both passed in, so the rows need no real display.
        var problem = DisplayCheck.Problem(k => env.GetValueOrDefault(k), present.Contains);
        if (expected is null) Assert.Null(problem);
        else Assert.Contains(expected, problem);
    }
}
