using Flexmarch.Engine.Platform;

namespace Flexmarch.Game;

/// <summary>
/// A static vibration helper with its own table of kinds, a test of the platform's API level and the stored
/// switch "Haptics". The platform is opened on first use; if that fails, this and every later use fail with the
/// same <see cref="TypeInitializationException"/>.
/// </summary>
public static class HapticManager
{
    private const int OneShotApiLevel = 26;

    private static bool _initialized;
    private static Exception? _initializationFailure;
    private static IJavaObject? vibrator;
    private static IJavaClass? vibrationEffectClass;
    private static int sdkVersion;

    /// <summary>True when the stored integer "Haptics" (1 when absent) is 1.</summary>
    public static bool IsHapticEnabled
    {
        get
        {
            EnsureInitialized();
            return Prefs.GetInt("Haptics", 1) == 1;
        }
    }

    public static bool IsEnabled() => IsHapticEnabled;

    /// <summary>Stores "Haptics" as 1 or 0 and saves the store.</summary>
    public static void EnableHaptics(bool enabled)
    {
        EnsureInitialized();
        Prefs.SetInt("Haptics", enabled ? 1 : 0);
        Prefs.Save();
    }

    /// <summary>Vibrates by the kind's length and amplitude (the custom values for <see cref="HapticType.Custom"/>, 50 ms at 128 for an unknown kind); nothing when switched off or without a vibrator. Platform failures propagate.</summary>
    public static void TriggerHaptic(HapticType type, long customDuration = 0, int customAmplitude = 0)
    {
        EnsureInitialized();
        if (!IsHapticEnabled || vibrator is null) return;

        (long duration, int amplitude) = type switch
        {
            HapticType.Light => (20L, 64),
            HapticType.Medium => (40L, 128),
            HapticType.Heavy => (80L, 255),
            HapticType.Success => (50L, 200),
            HapticType.Warning => (100L, 180),
            HapticType.Error => (120L, 255),
            HapticType.Custom => (customDuration, customAmplitude),
            _ => (50L, 128),
        };

        if (sdkVersion >= OneShotApiLevel && vibrationEffectClass is not null)
        {
            var effect = vibrationEffectClass.CallStatic("createOneShot", duration, amplitude);
            vibrator.Call("vibrate", effect);
        }
        else
        {
            vibrator.Call("vibrate", duration);
        }
    }

    private static void EnsureInitialized()
    {
        if (_initializationFailure is not null) throw new TypeInitializationException(typeof(HapticManager).FullName, _initializationFailure);
        if (_initialized) return;
        try
        {
            var android = Runtime.Current.Platform.Android;
            using (var version = android.FindClass("android.os.Build$VERSION"))
                sdkVersion = (int)version.GetStatic("SDK_INT")!;
            using (var activity = android.GetCurrentActivity())
                vibrator = (IJavaObject?)activity.Call("getSystemService", "vibrator");
            if (sdkVersion >= OneShotApiLevel)
                vibrationEffectClass = android.FindClass("android.os.VibrationEffect");
            _initialized = true;
        }
        catch (Exception e)
        {
            _initializationFailure = e;
            throw new TypeInitializationException(typeof(HapticManager).FullName, e);
        }
    }

    /// <summary>Forgets the opened platform, as at process start (tests run many games in one process).</summary>
    internal static void ResetStatics()
    {
        _initialized = false;
        _initializationFailure = null;
        vibrator = null;
        vibrationEffectClass?.Dispose();
        vibrationEffectClass = null;
        sdkVersion = 0;
    }
}
