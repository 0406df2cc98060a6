/*
 * Checks two ways to vibrate, the AndroidHaptic component and the static HapticManager, against a
 * SimulatedAndroid that records each vibration and can be told which steps fail. The component
 * fetches its vibrator at start-up, so NewHaptic puts the simulation in place before it loads
 * scene A. Tests that change FailingSteps or SdkInt afterwards therefore affect later calls only.
 * A record made through the one-shot effect carries its amplitude, while a plain duration is
 * recorded with amplitude -1.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Core;

public class Vibration
{
    /// <summary>
    /// A step passed as failing already fails during start-up; to break only the vibrations, a test
    /// sets FailingSteps after this returns. Scene B carries a second AndroidHaptic for the test of
    /// a later copy.
    /// </summary>
    private static (HeadlessHost Host, SimulatedAndroid Android, AndroidHaptic Haptic) NewHaptic(AndroidStep failing = AndroidStep.None, bool enabled = true)
    {
        var host = CoreFixture.NewGame();
        var android = new SimulatedAndroid { FailingSteps = failing };
        host.Runtime.Platform.Android = android;
        host.AddScene("A", _ => new GameObject("AndroidHaptic").AddComponent<AndroidHaptic>().isHapticEnabled = enabled);
        host.AddScene("B", _ => new GameObject("AndroidHaptic").AddComponent<AndroidHaptic>());
        host.Load("A");
        return (host, android, AndroidHaptic.Instance!);
    }

    /// <summary>
    /// Each row holds a method name, the length in milliseconds, the amplitude and the extra log
    /// line, or null where none is checked. The methods are called by reflection without arguments,
    /// so they must stay public and parameterless; nameof makes a rename show up when compiling.
    /// </summary>
    public static TheoryData<string, long, int, string?> Presets => new()
    {
        { nameof(AndroidHaptic.SmallHapticFeedback), 50, 100, null },
        { nameof(AndroidHaptic.MedHapticFeedback), 200, 200, null },
        { nameof(AndroidHaptic.LongHapticFeedback), 500, 200, null },
        { nameof(AndroidHaptic.SuccessHaptic), 75, 180, "AndroidHaptic: Success Feedback" },
        { nameof(AndroidHaptic.FailureHaptic), 300, 255, "AndroidHaptic: Failure Feedback" },
        { nameof(AndroidHaptic.WarningHaptic), 150, 180, "AndroidHaptic: Warning Feedback" },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void PresetsVibrateWhateverTheSwitchSays(string preset, long ms, int amplitude, string? line)
    {
        var (host, android, haptic) = NewHaptic(enabled: false);
        typeof(AndroidHaptic).GetMethod(preset)!.Invoke(haptic, null);
        // The time is copied from the actual record, so the comparison covers the length, the
        // amplitude and the use of the effect but not the moment.
        Assert.Equal(new VibrationRecord(ms, amplitude, true, android.LastVibration!.Value.RealTime), android.LastVibration);
        Assert.True(host.Log.Contains($"AndroidHaptic: Vibrating with amplitude {amplitude} for {ms}ms"));
        if (line is not null) Assert.True(host.Log.Contains(line));
    }

    [Fact]
    public void StartUpTakesTheVibratorFromTheApplicationContext()
    {
        var (host, _, _) = NewHaptic();
        Assert.True(host.Log.Contains("AndroidHaptic: Initializing..."));
        // This line appears only when start-up succeeds; the test of a failed start-up checks that
        // it is missing.
        Assert.True(host.Log.Contains("AndroidHaptic: Vibrator initialized."));
    }

    [Fact]
    public void TheSwitchStopsOnlyTheDirectCallAndTheCoinPattern()
    {
        var (host, android, haptic) = NewHaptic(enabled: false);
        haptic.Vibrate(3, 200);
        haptic.CoinCollectedHaptic();
        // The frames give a delayed second pulse the chance to show up before the count is
        // checked.
        host.Frames(20);
        Assert.Equal(0, android.VibrationCount);
        // One line for each blocked call: the coin pattern is stopped as a whole and does not log
        // once per pulse.
        Assert.Equal(2, host.Log.Count("AndroidHaptic: Haptics disabled."));
    }

    [Fact]
    public void DirectCallsTakeTheirLengthInMilliseconds()
    {
        var (_, android, haptic) = NewHaptic();
        haptic.Vibrate(3, 200);
        // The 3 arrives as 3 ms, with no conversion from seconds.
        Assert.Equal(3, android.LastVibration!.Value.Milliseconds);
        Assert.Equal(200, android.LastVibration!.Value.Amplitude);
    }

    [Fact]
    public void TheCoinPatternIsTwoPulsesATenthOfASecondApart()
    {
        var (host, android, haptic) = NewHaptic();
        haptic.CoinCollectedHaptic();
        // The first pulse comes within the call itself, before any frame has run.
        Assert.Equal(1, android.VibrationCount);
        Assert.Equal((50L, 150), (android.Vibrations[0].Milliseconds, android.Vibrations[0].Amplitude));
        // At 0.05 s the second pulse is not yet due; the next advance brings the total to 0.15 s,
        // past the tenth of a second.
        host.Advance(0.05);
        Assert.Equal(1, android.VibrationCount);
        host.Advance(0.1);
        Assert.Equal(2, android.VibrationCount);
        Assert.Equal((75L, 200), (android.Vibrations[1].Milliseconds, android.Vibrations[1].Amplitude));
    }

    [Theory]
    [InlineData(AndroidStep.CurrentActivity)]
    [InlineData(AndroidStep.GetApplicationContext)]
    [InlineData(AndroidStep.GetSystemService)]
    public void AFailedStartUpIsLoggedAndEveryVibrationOnlyWarns(AndroidStep step)
    {
        var (host, android, haptic) = NewHaptic(step);
        // Only the start of the message is compared, so the check does not depend on which Java
        // exception the failing step raises.
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("AndroidHaptic: Initialization failed - java.lang."));
        Assert.False(host.Log.Contains("AndroidHaptic: Vibrator initialized."));
        // The platform works again from here on, so the missing vibration shows that a later call
        // does not retry the start-up.
        android.FailingSteps = AndroidStep.None;
        haptic.SuccessHaptic();
        Assert.Equal(0, android.VibrationCount);
        Assert.True(host.Log.Contains("AndroidHaptic: Vibrator not initialized.", LogLevel.Warning));
    }

    /// <summary>
    /// Each of these steps belongs to the effect route, and a failure in any of them leads to the
    /// plain call, which keeps the 300 ms but drops the amplitude of 255.
    /// </summary>
    [Theory]
    [InlineData(AndroidStep.VibrationEffectClass)]
    [InlineData(AndroidStep.CreateOneShot)]
    [InlineData(AndroidStep.VibrateWithEffect)]
    public void WithoutTheOneShotEffectItFallsBackToAPlainDuration(AndroidStep step)
    {
        var (host, android, haptic) = NewHaptic();
        android.FailingSteps = step;
        haptic.FailureHaptic();
        Assert.Equal(new VibrationRecord(300, -1, false, android.LastVibration!.Value.RealTime), android.LastVibration);
        Assert.True(host.Log.Contains("AndroidHaptic: Fallback simple vibration."));
        // The amplitude line belongs to a successful effect and must not appear when the fallback
        // did the work.
        Assert.False(host.Log.Contains("AndroidHaptic: Vibrating with amplitude 255 for 300ms"));
    }

    [Fact]
    public void AnOldPlatformFallsBackOnEveryVibration()
    {
        var (host, android, haptic) = NewHaptic();
        // Start-up is already over, so the level is seen by the vibrations themselves, and both
        // the preset and the direct call fall back.
        android.SdkInt = 25;
        haptic.SmallHapticFeedback();
        haptic.Vibrate(3, 200);
        Assert.Equal(2, host.Log.Count("AndroidHaptic: Fallback simple vibration."));
        Assert.Equal(2, android.VibrationCount);
    }

    [Fact]
    public void WhenTheFallbackFailsTooItIsLoggedAndSwallowed()
    {
        var (host, android, haptic) = NewHaptic();
        // The flags are combined so that the effect fails first and then the plain duration too.
        // The caller gets no exception; the error entry is what remains of the failure.
        android.FailingSteps = AndroidStep.CreateOneShot | AndroidStep.VibrateWithDuration;
        haptic.LongHapticFeedback();
        Assert.Equal(0, android.VibrationCount);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "AndroidHaptic: Vibration failed - java.lang.SecurityException: vibrate refused");
    }

    [Fact]
    public void ALaterScenesCopyRemovesItselfAndTheFirstKeepsItsVibrator()
    {
        var (host, android, haptic) = NewHaptic();
        // With this step failing, a second start-up could not get a vibrator. The copy in B must
        // leave before trying, which the single "Initializing..." line confirms.
        android.FailingSteps = AndroidStep.CurrentActivity;
        host.Load("B");
        // Lets the removal of the copy take effect before the objects are counted.
        host.Frame();
        Assert.Same(haptic, AndroidHaptic.Instance);
        Assert.Single(GameObject.FindObjectsOfType<AndroidHaptic>());
        Assert.Equal(1, host.Log.Count("AndroidHaptic: Initializing..."));
        android.FailingSteps = AndroidStep.None;
        haptic.SuccessHaptic();
        Assert.Equal(1, android.VibrationCount);
    }

    /// <summary>
    /// The last row casts a bare number to the enum and expects 50 ms at amplitude 128, so a value
    /// without a named entry still vibrates.
    /// </summary>
    [Theory]
    [InlineData(HapticType.Light, 20, 64)]
    [InlineData(HapticType.Heavy, 80, 255)]
    [InlineData(HapticType.Error, 120, 255)]
    [InlineData((HapticType)9, 50, 128)]
    public void TheStaticHelperVibratesByItsTable(HapticType type, long ms, int amplitude)
    {
        var (_, android, _) = NewHaptic();
        HapticManager.TriggerHaptic(type);
        Assert.Equal((ms, amplitude, true), (android.LastVibration!.Value.Milliseconds, android.LastVibration.Value.Amplitude, android.LastVibration.Value.AsEffect));
    }

    [Fact]
    public void TheStaticHelperHonoursTheStoredSwitchAndTheApiLevel()
    {
        var (host, android, _) = NewHaptic();
        android.SdkInt = 25;
        HapticManager.EnableHaptics(false);
        // With a fallback of 1, a result of 0 proves that the switch was really stored.
        Assert.Equal(0, Prefs.GetInt("Haptics", 1));
        // EnableHaptics saves at once, unlike the PlayerPreManager accessors, which leave the
        // store dirty.
        Assert.False(host.Runtime.Store.IsDirty);
        HapticManager.TriggerHaptic(HapticType.Custom, 33, 99);
        Assert.Equal(0, android.VibrationCount);

        HapticManager.EnableHaptics(true);
        Assert.True(HapticManager.IsEnabled());
        HapticManager.TriggerHaptic(HapticType.Custom, 33, 99);
        // The custom length of 33 ms is kept, but at level 25 the plain call is used, so the 99 is
        // lost and -1 is recorded.
        Assert.Equal(new VibrationRecord(33, -1, false, android.LastVibration!.Value.RealTime), android.LastVibration);
    }

    /// <summary>
    /// 25 and 26 are the two sides of the limit; the 40 ms are the same on both, only the route
    /// changes.
    /// </summary>
    [Theory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    public void TheStaticHelperUsesTheOneShotEffectFromApiLevel26On(int sdk, bool asEffect)
    {
        var (_, android, _) = NewHaptic();
        android.SdkInt = sdk;
        HapticManager.TriggerHaptic(HapticType.Medium);
        Assert.Equal(asEffect, android.LastVibration!.Value.AsEffect);
        Assert.Equal(40, android.LastVibration.Value.Milliseconds);
    }

    [Fact]
    public void TheStaticHelpersFailedStartUpFailsEveryUse()
    {
        var (_, android, _) = NewHaptic();
        // NewHaptic has not used the static helper, so its first use below is the one that runs
        // into the failing step.
        android.FailingSteps = AndroidStep.SdkInt;
        Assert.Throws<TypeInitializationException>(() => HapticManager.IsEnabled());
        // Clearing the failure does not help: as usual for a .NET type initializer, the first
        // failure sticks and later uses throw as well.
        android.FailingSteps = AndroidStep.None;
        Assert.Throws<TypeInitializationException>(() => HapticManager.TriggerHaptic(HapticType.Light));
        Assert.Equal(0, android.VibrationCount);
    }
}
