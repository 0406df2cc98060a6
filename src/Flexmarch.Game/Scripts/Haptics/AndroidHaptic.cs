using System.Collections;
using Flexmarch.Engine.Platform;

namespace Flexmarch.Game;

/// <summary>
/// The persistent vibration service: holds the platform's vibrator and offers the game's vibration presets.
/// Durations are milliseconds, amplitudes the platform's 1 to 255. The presets vibrate whatever the switch says;
/// <see cref="Vibrate"/> and <see cref="CoinCollectedHaptic"/> honour <see cref="isHapticEnabled"/>. Every
/// platform failure is logged and swallowed.
/// </summary>
public class AndroidHaptic : Behaviour
{
    /// <summary>The one live instance; none until the first one is created.</summary>
    public static AndroidHaptic? Instance { get; private set; }

    /// <summary>The vibration switch, set by the scene data and then by the settings menu.</summary>
    public bool isHapticEnabled;

    private IJavaObject? vibrator;

    protected override void Awake()
    {
        if (!IsAlive(Instance))
        {
            Instance = this;
            DontDestroyOnLoad(GameObject);
            Log.Info("AndroidHaptic: Initializing...");
            InitializeVibrator();
        }
        else
        {
            Destroy(GameObject);
        }
    }

    private void InitializeVibrator()
    {
        try
        {
            var android = Runtime.Current.Platform.Android;
            var activity = android.GetCurrentActivity();
            var context = (IJavaObject?)activity.Call("getApplicationContext")
                ?? throw new JavaException("java.lang.NullPointerException: no application context");
            vibrator = (IJavaObject?)context.Call("getSystemService", "vibrator");
            Log.Info("AndroidHaptic: Vibrator initialized.");
        }
        catch (Exception e)
        {
            vibrator = null;
            Log.Error("AndroidHaptic: Initialization failed - " + e.Message);
        }
    }

    /// <summary>A pick-up: 50 ms at 100.</summary>
    public void SmallHapticFeedback() => VIBRATE(50, 100);

    public void MedHapticFeedback() => VIBRATE(200, 200);

    public void LongHapticFeedback() => VIBRATE(500, 200);

    public void SuccessHaptic()
    {
        Log.Info("AndroidHaptic: Success Feedback");
        VIBRATE(75, 180);
    }

    public void FailureHaptic()
    {
        Log.Info("AndroidHaptic: Failure Feedback");
        VIBRATE(300, 255);
    }

    public void WarningHaptic()
    {
        Log.Info("AndroidHaptic: Warning Feedback");
        VIBRATE(150, 180);
    }

    /// <summary>Vibrates <paramref name="seconds"/> passed on unchanged as milliseconds, at amplitude <paramref name="value"/>; only when enabled.</summary>
    public void Vibrate(int seconds, int value)
    {
        if (!isHapticEnabled)
        {
            Log.Info("AndroidHaptic: Haptics disabled.");
            return;
        }
        VIBRATE(seconds, value);
    }

    /// <summary>The coin pattern (50 ms at 150, 0.1 s of game time, 75 ms at 200); only when enabled.</summary>
    public void CoinCollectedHaptic()
    {
        if (!isHapticEnabled)
        {
            Log.Info("AndroidHaptic: Haptics disabled.");
            return;
        }
        StartRoutine(CoinPatternRoutine());
    }

    private IEnumerator CoinPatternRoutine()
    {
        VIBRATE(50, 150);
        yield return new WaitForSeconds(0.1f);
        VIBRATE(75, 200);
    }

    private void VIBRATE(long milliseconds, int amplitude)
    {
        if (vibrator is null)
        {
            Log.Warning("AndroidHaptic: Vibrator not initialized.");
            return;
        }
        try
        {
            using var effectClass = Runtime.Current.Platform.Android.FindClass("android.os.VibrationEffect");
            var effect = effectClass.CallStatic("createOneShot", milliseconds, amplitude);
            vibrator.Call("vibrate", effect);
            Log.Info($"AndroidHaptic: Vibrating with amplitude {amplitude} for {milliseconds}ms");
        }
        catch (Exception)
        {
            try
            {
                vibrator.Call("vibrate", milliseconds);
                Log.Info("AndroidHaptic: Fallback simple vibration.");
            }
            catch (Exception e)
            {
                Log.Error("AndroidHaptic: Vibration failed - " + e.Message);
            }
        }
    }

    /// <summary>Forgets the instance, as at process start (tests run many games in one process).</summary>
    internal static void ResetStatics() => Instance = null;
}
