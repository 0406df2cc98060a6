namespace Flexmarch.Engine.Platform;

/// <summary>The platform calls of the vibration path, each of which a <see cref="SimulatedAndroid"/> can be told to fail.</summary>
[Flags]
public enum AndroidStep
{
    None = 0,
    /// <summary>Reading the current activity.</summary>
    CurrentActivity = 1 << 0,
    /// <summary><c>getApplicationContext</c> on the activity.</summary>
    GetApplicationContext = 1 << 1,
    /// <summary><c>getSystemService</c> on the activity or its context.</summary>
    GetSystemService = 1 << 2,
    /// <summary>Opening <c>android.os.VibrationEffect</c>.</summary>
    VibrationEffectClass = 1 << 3,
    /// <summary><c>createOneShot</c> of <c>android.os.VibrationEffect</c>.</summary>
    CreateOneShot = 1 << 4,
    /// <summary><c>vibrate</c> with an effect.</summary>
    VibrateWithEffect = 1 << 5,
    /// <summary><c>vibrate</c> with a duration.</summary>
    VibrateWithDuration = 1 << 6,
    /// <summary>Reading <c>SDK_INT</c> of <c>android.os.Build$VERSION</c>.</summary>
    SdkInt = 1 << 7,
}
