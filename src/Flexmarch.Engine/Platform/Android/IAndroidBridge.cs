namespace Flexmarch.Engine.Platform;

/// <summary>
/// The game's way into the Android platform: classes, objects and methods reached by their Android names, as a
/// phone build would call them through the native interface. Failures of the platform surface as exceptions
/// (usually <see cref="JavaException"/>); callers decide what to log.
/// </summary>
public interface IAndroidBridge
{
    /// <summary>The activity the game runs in.</summary>
    /// <exception cref="JavaException">There is no current activity.</exception>
    IJavaObject GetCurrentActivity();

    /// <summary>Opens the class with the given binary name ("android.os.VibrationEffect", "android.os.Build$VERSION").</summary>
    /// <exception cref="JavaException">The platform has no such class (for example an older Android release).</exception>
    IJavaClass FindClass(string className);
}
