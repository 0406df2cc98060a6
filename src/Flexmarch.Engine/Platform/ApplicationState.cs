namespace Flexmarch.Engine.Hosting;

/// <summary>Screen size, keep-awake and quitting, as the host reports and carries them out.</summary>
public sealed class ApplicationState
{
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;

    /// <summary>True once the game asked for the screen to stay on.</summary>
    public bool KeepAwake { get; internal set; }

    public bool QuitRequested { get; private set; }

    public bool IsPaused { get; internal set; }

    public bool IsQuitting { get; internal set; }

    public void RequestQuit() => QuitRequested = true;
}
