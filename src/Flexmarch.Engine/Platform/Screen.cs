namespace Flexmarch.Engine;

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
