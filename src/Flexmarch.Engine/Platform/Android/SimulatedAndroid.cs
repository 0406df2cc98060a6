namespace Flexmarch.Engine.Platform;

/// <summary>
/// A stand-in Android platform for the desktop and for tests: an activity with its application context, a
/// vibrator service that records every vibration instead of shaking anything, <c>android.os.VibrationEffect</c>
/// (from API level 26) and <c>android.os.Build$VERSION</c>. Any step of the vibration path can be told to throw
/// (<see cref="FailingSteps"/>), and the API level and the presence of a vibrator are settable, so every
/// fallback of the game's vibration code can be driven.
/// </summary>
public sealed class SimulatedAndroid : IAndroidBridge
{
    /// <summary>How many vibrations <see cref="Vibrations"/> keeps; older ones are dropped.</summary>
    public const int MaxRecorded = 1024;

    /// <summary>The API level from which <c>android.os.VibrationEffect</c> exists.</summary>
    public const int VibrationEffectApiLevel = 26;

    private readonly List<VibrationRecord> _vibrations = new();
    private readonly SimulatedJavaObject _vibrator;

    public SimulatedAndroid()
    {
        _vibrator = new SimulatedJavaObject(this, "android.os.SystemVibrator", null);
    }

    /// <summary>The steps that throw a <see cref="JavaException"/> when reached.</summary>
    public AndroidStep FailingSteps { get; set; }

    /// <summary>The reported <c>SDK_INT</c>; below 26 the one-shot effect class does not exist.</summary>
    public int SdkInt { get; set; } = 34;

    /// <summary>When false, <c>getSystemService("vibrator")</c> returns null, as on a device without one.</summary>
    public bool HasVibrator { get; set; } = true;

    /// <summary>The latest vibrations carried out, oldest first (at most <see cref="MaxRecorded"/>).</summary>
    public IReadOnlyList<VibrationRecord> Vibrations => _vibrations;

    /// <summary>Every vibration carried out since creation or <see cref="ClearVibrations"/>, including dropped ones.</summary>
    public int VibrationCount { get; private set; }

    /// <summary>The most recent vibration, if any.</summary>
    public VibrationRecord? LastVibration => _vibrations.Count == 0 ? null : _vibrations[^1];

    public void ClearVibrations()
    {
        _vibrations.Clear();
        VibrationCount = 0;
    }

    /// <inheritdoc />
    public IJavaObject GetCurrentActivity()
    {
        Fail(AndroidStep.CurrentActivity, "java.lang.NullPointerException: no current activity");
        return new SimulatedJavaObject(this, "android.app.Activity", null);
    }

    /// <inheritdoc />
    public IJavaClass FindClass(string className)
    {
        switch (className)
        {
            case "android.os.VibrationEffect":
                if (SdkInt < VibrationEffectApiLevel) throw new JavaException("java.lang.ClassNotFoundException: android.os.VibrationEffect");
                Fail(AndroidStep.VibrationEffectClass, "java.lang.ClassNotFoundException: android.os.VibrationEffect");
                return new SimulatedJavaClass(this, className);
            case "android.os.Build$VERSION":
                return new SimulatedJavaClass(this, className);
            default:
                throw new JavaException($"java.lang.ClassNotFoundException: {className}");
        }
    }

    internal object? Call(SimulatedJavaObject target, string method, object?[] args)
    {
        switch (target.ClassName, method, args.Length)
        {
            case ("android.app.Activity", "getApplicationContext", 0):
                Fail(AndroidStep.GetApplicationContext, "java.lang.IllegalStateException: the activity has no application context");
                return new SimulatedJavaObject(this, "android.app.Application", null);
            case ("android.app.Activity" or "android.app.Application", "getSystemService", 1) when args[0] is string name:
                Fail(AndroidStep.GetSystemService, "java.lang.SecurityException: getSystemService refused");
                return name == "vibrator" && HasVibrator ? _vibrator : null;
            case ("android.os.SystemVibrator", "vibrate", 1) when args[0] is SimulatedJavaObject { ClassName: "android.os.VibrationEffect$OneShot", Payload: SimulatedOneShot shot }:
                Fail(AndroidStep.VibrateWithEffect, "java.lang.SecurityException: vibrate with an effect refused");
                Record(shot.Milliseconds, shot.Amplitude, asEffect: true);
                return null;
            case ("android.os.SystemVibrator", "vibrate", 1) when args[0] is long milliseconds:
                Fail(AndroidStep.VibrateWithDuration, "java.lang.SecurityException: vibrate refused");
                Record(milliseconds, -1, asEffect: false);
                return null;
            default:
                throw NoSuchMethod(target.ClassName, method, args);
        }
    }

    internal object? CallStatic(SimulatedJavaClass target, string method, object?[] args)
    {
        if (target.Name == "android.os.VibrationEffect" && method == "createOneShot" && args.Length == 2 && args[0] is long milliseconds && args[1] is int amplitude)
        {
            Fail(AndroidStep.CreateOneShot, "java.lang.NoSuchMethodError: createOneShot");
            // The platform's own argument checks: a positive length, an amplitude of 1 to 255 or the default (-1).
            if (milliseconds <= 0) throw new JavaException("java.lang.IllegalArgumentException: timing must be positive");
            if (amplitude != -1 && (amplitude < 1 || amplitude > 255)) throw new JavaException("java.lang.IllegalArgumentException: amplitude must either be DEFAULT_AMPLITUDE, or between 1 and 255 inclusive");
            return new SimulatedJavaObject(this, "android.os.VibrationEffect$OneShot", new SimulatedOneShot(milliseconds, amplitude));
        }
        throw NoSuchMethod(target.Name, method, args);
    }

    internal object? GetStatic(SimulatedJavaClass target, string field)
    {
        if (target.Name == "android.os.Build$VERSION" && field == "SDK_INT")
        {
            Fail(AndroidStep.SdkInt, "java.lang.NoSuchFieldError: SDK_INT");
            return SdkInt;
        }
        throw new JavaException($"java.lang.NoSuchFieldError: {target.Name}.{field}");
    }

    private void Record(long milliseconds, int amplitude, bool asEffect)
    {
        if (_vibrations.Count == MaxRecorded) _vibrations.RemoveAt(0);
        double now = Runtime.CurrentOrNull?.Clock.RealTime ?? 0.0;
        _vibrations.Add(new VibrationRecord(milliseconds, amplitude, asEffect, now));
        VibrationCount++;
    }

    private void Fail(AndroidStep step, string message)
    {
        if ((FailingSteps & step) != 0) throw new JavaException(message);
    }

    private static JavaException NoSuchMethod(string className, string method, object?[] args)
    {
        var types = new string[args.Length];
        for (int i = 0; i < args.Length; i++) types[i] = args[i]?.GetType().Name ?? "null";
        return new JavaException($"java.lang.NoSuchMethodError: {className}.{method}({string.Join(", ", types)})");
    }
}
