using Flexmarch.Engine;
using Raylib_cs;

namespace Flexmarch.Desktop.Platform;

/// <summary>
/// Shows on screen what the phone would feel: after each vibration of the simulated vibrator, a soft glow along
/// the window's edges that lasts the vibration's length plus a short fade, stronger for a higher amplitude.
/// Drawn only while vibration is switched on in the settings ("Haptics", on when never set).
/// </summary>
public static class VibrationPulse
{
    /// <summary>How long the glow fades after the vibration itself ends, in seconds.</summary>
    public const double FadeSeconds = 0.18;

    /// <summary>The glow's alpha at full amplitude; kept low so it never hides the game.</summary>
    public const float MaximumAlpha = 0.35f;

    /// <summary>The glow's alpha for a vibration the platform plays at its default amplitude.</summary>
    public const float DefaultAmplitudeAlpha = 0.22f;

    /// <summary>Draws the glow of the latest vibration, if it is still fading. Call once per frame after the interface, inside the frame's drawing.</summary>
    public static void Draw(Runtime runtime, int width, int height)
    {
        float alpha = Intensity(runtime);
        if (alpha <= 0f || width <= 0 || height <= 0) return;

        int band = Math.Max(6, (int)(Math.Min(width, height) * 0.035f));
        var glow = new Raylib_cs.Color(255, 196, 120, (int)(alpha * 255f));
        var none = new Raylib_cs.Color(255, 196, 120, 0);
        Raylib.DrawRectangleGradientV(0, 0, width, band, glow, none);
        Raylib.DrawRectangleGradientV(0, height - band, width, band, none, glow);
        Raylib.DrawRectangleGradientH(0, 0, band, height, glow, none);
        Raylib.DrawRectangleGradientH(width - band, 0, band, height, none, glow);
    }

    /// <summary>The glow's alpha now: 0 without a recent vibration, with vibration switched off, or off the simulated platform.</summary>
    public static float Intensity(Runtime runtime)
    {
        if (runtime.Platform.Android is not SimulatedAndroid android) return 0f;
        if (android.LastVibration is not VibrationRecord last) return 0f;
        if (runtime.Store.GetInt("Haptics", 1) != 1) return 0f;

        double visible = last.Milliseconds / 1000.0 + FadeSeconds;
        double age = runtime.Clock.RealTime - last.RealTime;
        if (age < 0 || age >= visible) return 0f;

        float strength = last.Amplitude < 0 ? DefaultAmplitudeAlpha : MaximumAlpha * Math.Clamp(last.Amplitude / 255f, 0f, 1f);
        return strength * (float)(1.0 - age / visible);
    }
}
