using System.Diagnostics;
using System.Runtime.InteropServices;
using Flexmarch.Content;
using Flexmarch.Desktop.Audio;
using Flexmarch.Desktop.Hosting;
using Flexmarch.Desktop.Rendering;
using Flexmarch.Desktop.Text;
using Flexmarch.Desktop.UI;
using Flexmarch.Engine;
using Raylib_cs;

namespace Flexmarch.Desktop;

/// <summary>
/// The window and its frame loop. Each frame, in this order: window size and input into the engine →
/// <see cref="Runtime.Step"/> (the engine's own frame order) → audio → draw the 3D scene, then the interface over
/// it → (last frame only) screenshot → present. Closing the window, <c>--frames</c> running out, Ctrl+C, SIGTERM,
/// SIGHUP or <c>Application.Quit()</c> all end in the quit moment, which saves the store.
/// </summary>
public sealed class DesktopHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string CurrentLevelKey = "CurrentLevel";

    private readonly HostOptions _options;
    private readonly HostProbe? _probe;
    private volatile bool _interrupted;

    /// <summary>Set when the screenshot asked for could not be written: the run then ends with status 1.</summary>
    private bool _screenshotFailed;

    /// <summary>
    /// FLEXMARCH_FRAME_TIME=SECONDS (above 0, at most 0.25) makes every frame advance the game by that much
    /// instead of the measured time, so an unattended run reaches the same moment at the same frame on a fast
    /// machine and a slow one (screenshots of a given moment).
    /// </summary>
    public const string FrameTimeVariable = "FLEXMARCH_FRAME_TIME";

    private static readonly double? FrameTimeFromEnvironment =
        double.TryParse(Environment.GetEnvironmentVariable(FrameTimeVariable), System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture, out double s) && s > 0 && s <= 0.25 ? s : null;

    public DesktopHost(HostOptions options) => _options = options;

    internal DesktopHost(HostOptions options, HostProbe probe)
    {
        _options = options;
        _probe = probe;
    }

    /// <summary>The log file in the data folder: every line of a run, with the stack traces the console never shows.</summary>
    public const string LogFileName = "flexmarch.log";

    /// <summary>Runs the game; returns the process exit status (2 when what the player asked for cannot be done).</summary>
    public int Run()
    {
        // The game's sounds are synthesized on worker threads while the window opens and the scene is built.
        _ = Content.Audio.SoundLibrary.PrepareInBackground();
        var folder = KeyValueStore.ResolveFolder(_options.DataDir);
        string? named = !string.IsNullOrWhiteSpace(_options.DataDir) ? "--data-dir"
            : !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("FLEXMARCH_DATA_DIR")) ? "FLEXMARCH_DATA_DIR" : null;
        // A folder the player named must work; the user's own data folder never stops the start (the store says
        // once when a save fails there).
        if (named is not null && DataFolderCheck.Prepare(folder, named) is { } folderProblem)
        {
            Console.Error.WriteLine(folderProblem);
            return 2;
        }
        var store = new KeyValueStore(folder);
        var runtime = new Runtime(store, _options.Seed);
        using var logFile = FileLogSink.TryOpen(Path.Combine(folder, LogFileName));
        runtime.Logger.AddSink(new ConsoleLogSink());
        if (logFile is not null) runtime.Logger.AddSink(logFile);
        GameContent.RegisterScenes(runtime);
        Content.Services.PlatformSetup.Install(runtime);
        runtime.Platform.UrlOpener = PlatformServices.OpenWithSystem;
        if (runtime.Scenes.GetBuildIndex(_options.Scene) < 0)
        {
            Console.Error.WriteLine($"Unknown scene: {_options.Scene}");
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        if (_options.ScreenshotPath is { } shot && ScreenshotTarget.Prepare(shot) is { } shotProblem)
        {
            Console.Error.WriteLine(shotProblem);
            return 2;
        }
        if (DisplayCheck.Problem() is { } displayProblem)
        {
            Console.Error.WriteLine(displayProblem);
            return 2;
        }
        if (_options.Level is int level) store.SetInt(CurrentLevelKey, level);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!OpenWindow()) return 1;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(_probe is { Uncapped: true } ? 0 : 60);
        Console.CancelKeyPress += OnCancel;
        // Being told to stop (a logout, a service manager, kill) is closing the window: the quit moment runs
        // and the progress is saved.
        using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var onHangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);

        var fonts = new FontCache();
        var textures = new TextureCache();
        var scene = new SceneRenderer(fonts, textures);
        var ui = new UiRenderer(fonts, textures);
        var audio = new RaylibAudioBackend();
        using var input = new DesktopInput();
        int status = 0;
        try
        {
            audio.Start(runtime);
            UpdateScreenSize(runtime);
            runtime.Scenes.LoadSceneImmediate(_options.Scene);
            Log.Info($"Loaded scene {_options.Scene}.");
            status = Loop(runtime, scene, ui, audio, input);
            if (status == 0 && _screenshotFailed) status = 1;
            _probe?.BeforeClose(runtime, scene);
        }
        catch (Exception e)
        {
            Log.Exception("The game stopped", e);
            if (logFile is not null) Console.Error.WriteLine($"Details are in {logFile.Path}.");
            status = 1;
        }
        finally
        {
            Console.CancelKeyPress -= OnCancel;
            runtime.Quit();
            audio.Dispose();
            scene.Dispose();
            textures.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
        return status;
    }

    // Multisampling is chosen when the window is made, but whether the renderer is software is known only
    // once a context exists: on "auto" the window opens plain, and is made again with 4× samples on a graphics card.
    private bool OpenWindow()
    {
        bool msaa = _options.Msaa == AntiAliasing.On;
        if (!InitWindow(msaa, _options.Size)) return false;
        if (_options.Msaa == AntiAliasing.Auto)
        {
            string? renderer = GraphicsDriver.RendererName();
            msaa = !GraphicsDriver.IsSoftware(renderer);
            Log.Info($"Drawing with {renderer ?? "an unknown renderer"}; anti-aliasing {(msaa ? "on" : "off")}.");
            if (msaa)
            {
                Raylib.CloseWindow();
                if (!InitWindow(true, _options.Size)) return false;
            }
        }
        return true;
    }

    private static bool InitWindow(bool msaa, (int Width, int Height)? size)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(size?.Width ?? DefaultWidth, size?.Height ?? DefaultHeight, "Flexmarch");
        if (Raylib.IsWindowReady()) return true;
        Log.Error("The window could not be opened (is there a display with OpenGL 3.3? try xvfb-run).");
        return false;
    }

    private int Loop(Runtime runtime, SceneRenderer scene, UiRenderer ui, RaylibAudioBackend audio, DesktopInput input)
    {
        int frame = 0;
        bool paused = false;
        long previous = Stopwatch.GetTimestamp();
        while (true)
        {
            bool closing = Raylib.WindowShouldClose() || runtime.App.QuitRequested || _interrupted;
            if (closing)
            {
                // Asked to close before the frame budget ran out: the screenshot still shows the final picture.
                if (_options.ScreenshotPath is not null) DrawFrame(runtime, scene, ui, screenshot: true);
                return 0;
            }

            bool minimized = Raylib.IsWindowMinimized();
            if (minimized != paused)
            {
                paused = minimized;
                runtime.SetPaused(paused);
            }

            UpdateScreenSize(runtime);
            input.Feed(runtime.InputState);
            long stepStart = Stopwatch.GetTimestamp();
            runtime.Step(_probe?.FixedFrameTime ?? FrameTimeFromEnvironment ?? Raylib.GetFrameTime());
            audio.Update();
            var stepTime = Stopwatch.GetElapsedTime(stepStart);

            frame++;
            bool last = _options.Frames is int n && frame >= n;
            DrawFrame(runtime, scene, ui, screenshot: last && _options.ScreenshotPath is not null);
            if (frame == 1) Log.Info($"First frame presented {SinceLaunch().TotalMilliseconds:F0} ms after launch.");
            if (_probe is not null)
            {
                long now = Stopwatch.GetTimestamp();
                _probe.FrameDone(runtime, scene, frame, Stopwatch.GetElapsedTime(previous, now).TotalSeconds, stepTime.TotalSeconds);
                previous = now;
            }
            if (last) return 0;
        }
    }

    private void DrawFrame(Runtime runtime, SceneRenderer scene, UiRenderer ui, bool screenshot)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        scene.Draw(runtime, width, height);
        ui.Draw(runtime, width, height);
        Platform.VibrationPulse.Draw(runtime, width, height);
        if (screenshot) SaveScreenshot(_options.ScreenshotPath!);
        Raylib.EndDrawing();
    }

    private void SaveScreenshot(string path)
    {
        // Read the back buffer before it is presented; after the swap its contents are undefined.
        Rlgl.DrawRenderBatchActive();
        // The folder was made when the options were checked.
        var full = Path.GetFullPath(path);
        var image = Raylib.LoadImageFromScreen();
        bool ok;
        try
        {
            ok = Raylib.ExportImage(image, full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            ok = false;
        }
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"Screenshot saved to {full}.");
        else Log.Error($"Screenshot could not be saved to {full}.");
        _screenshotFailed = !ok;
    }

    // From the moment the process started (the runtime's own start-up included) to now.
    private static TimeSpan SinceLaunch()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }

    private static void UpdateScreenSize(Runtime runtime)
    {
        runtime.App.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
        runtime.App.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _interrupted = true;
    }

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        // Close through the normal path so the quit moment runs and the store is saved.
        e.Cancel = true;
        _interrupted = true;
    }
}
