namespace Flexmarch.Engine.Hosting;

/// <summary>
/// Drives a runtime without a window: fixed frame times and scripted input. Tests, benchmarks and the
/// desktop's smoke runs use it the same way.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(KeyValueStore? store = null, int? seed = 1, int screenWidth = 1080, int screenHeight = 1920)
    {
        Runtime = new Runtime(store, seed);
        Runtime.App.ScreenWidth = screenWidth;
        Runtime.App.ScreenHeight = screenHeight;
        Log = new CapturingLogSink();
        Runtime.Logger.AddSink(Log);
    }

    public Runtime Runtime { get; }

    /// <summary>Every line logged, for assertions.</summary>
    public CapturingLogSink Log { get; }

    /// <summary>The frame time used by <see cref="Frame"/> and <see cref="Advance"/>; 1/60 s by default.</summary>
    public double FrameTime { get; set; } = 1.0 / 60.0;

    /// <summary>Runs one frame.</summary>
    public void Frame()
    {
        Runtime.MakeCurrent();
        Runtime.Step(FrameTime);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameTime - 1e-9);
        Frames(frames);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, at most <paramref name="maxSeconds"/>; says whether it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        int max = (int)Math.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < max; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Holds or moves the pointer (the first finger) at a pixel position for the next frames.</summary>
    public void Pointer(bool down, float x, float y) => Runtime.InputState.SetPointer(down, new Vector2(x, y));

    public void Key(Key key, bool down) => Runtime.InputState.SetKey(key, down);

    /// <summary>Loads a registered scene at once.</summary>
    public void Load(string scene)
    {
        Runtime.MakeCurrent();
        Runtime.Scenes.LoadSceneImmediate(scene);
    }
}
