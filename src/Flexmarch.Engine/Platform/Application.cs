namespace Flexmarch.Engine;

public static class Application
{
    /// <summary>Asks the host to close the window after this frame.</summary>
    public static void Quit() => Runtime.Current.App.RequestQuit();

    public static bool IsQuitting => Runtime.Current.App.IsQuitting;

    /// <summary>Opens a web page outside the game through the platform.</summary>
    public static void OpenUrl(string url) => Runtime.Current.Platform.OpenUrl(url);
}
