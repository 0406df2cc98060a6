namespace Flexmarch.Engine;

/// <summary>Screen size, keep-awake and quitting, as the host reports and carries them out.</summary>
public sealed class ApplicationState
{
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;

    /// <summary>True once the game asked for the screen to stay on.</summary>
    public bool KeepAwake { get; set; }

    public bool QuitRequested { get; private set; }

    public bool IsPaused { get; internal set; }

    public bool IsQuitting { get; internal set; }

    public void RequestQuit() => QuitRequested = true;
}

public static class Screen
{
    public static int Width => Runtime.Current.App.ScreenWidth;

    public static int Height => Runtime.Current.App.ScreenHeight;

    /// <summary>-1 (never sleep) keeps the screen on; any other value lets it sleep as the system wants.</summary>
    public static int SleepTimeout
    {
        get => Runtime.Current.App.KeepAwake ? NeverSleep : SystemSetting;
        set => Runtime.Current.App.KeepAwake = value == NeverSleep;
    }

    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}

public static class Application
{
    /// <summary>Asks the host to close the window after this frame.</summary>
    public static void Quit() => Runtime.Current.App.RequestQuit();

    public static bool IsQuitting => Runtime.Current.App.IsQuitting;

    /// <summary>Opens a web page outside the game through the platform.</summary>
    public static void OpenUrl(string url) => Runtime.Current.Platform.OpenUrl(url);
}
