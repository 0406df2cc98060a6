namespace Flexmarch.Game;

/// <summary>
/// Shakes the virtual camera on its own object through the camera's noise stage. A shake sets the amplitude gain
/// to its intensity at once, then every frame counts its remaining time down (game time) and holds the gain at
/// the smaller of the remaining seconds and the intensity, so it falls linearly to 0 as the time runs out.
/// </summary>
public class CameraShake : Behaviour
{
    /// <summary>The virtual camera on the same object, found when the component is created.</summary>
    [NotCopied] public VirtualCamera? cam;

    /// <summary>That camera's noise stage, whose gains the shake drives.</summary>
    [NotCopied] public CameraNoise? noise;

    /// <summary>Remaining time of the current shake, in seconds of game time.</summary>
    public float shakeDuration = 1f;

    /// <summary>Amplitude gain at the start of a shake.</summary>
    public float startIntensity = 1f;

    /// <summary>Frequency gain of a shake.</summary>
    public float frequency = 1f;

    /// <summary>A shake is running.</summary>
    [NotCopied] public bool shaking;

    [NotCopied] private bool _reportedMissingNoise;

    protected override void Awake()
    {
        cam = GetComponent<VirtualCamera>();
        noise = cam?.Noise;
    }

    /// <summary>Starts a shake of <paramref name="intensity"/> lasting <paramref name="duration"/> seconds at <paramref name="frequency"/>.</summary>
    public void Shake(float intensity, float duration, float frequency)
    {
        startIntensity = intensity;
        shakeDuration = duration;
        this.frequency = frequency;
        var stage = Stage();
        if (stage is not null)
        {
            stage.AmplitudeGain = intensity;
            stage.FrequencyGain = frequency;
        }
        shaking = true;
    }

    /// <summary>
    /// Restarts a shake with the stored intensity and frequency. The remaining time is left as it is: after a
    /// finished shake the next frame ends this one at once, so the gain shows for one frame only.
    /// </summary>
    [Command("Shake")]
    public void Shake()
    {
        shaking = true;
        var stage = Stage();
        if (stage is null) return;
        stage.AmplitudeGain = startIntensity;
        stage.FrequencyGain = frequency;
    }

    /// <summary>Sets the amplitude gain to 0; a running fade sets it again at its next step.</summary>
    public void StopShake()
    {
        var stage = Stage();
        if (stage is not null) stage.AmplitudeGain = 0f;
    }

    protected override void Update()
    {
        if (!shaking) return;
        var stage = Stage();
        if (shakeDuration > 0f)
        {
            shakeDuration -= Time.DeltaTime;
            // The remaining time is measured against the intensity, not the shake's length: the gain is the
            // smaller of the two and reaches 0 with the time. An intensity of 0 would divide 0 by 0 at the end.
            float gain = 0f;
            if (startIntensity != 0f)
            {
                float t = GameMath.Clamp01(1f - shakeDuration / startIntensity);
                gain = startIntensity * (1f - t);
            }
            if (stage is not null) stage.AmplitudeGain = gain;
        }
        else
        {
            if (stage is not null) stage.AmplitudeGain = 0f;
            shaking = false;
        }
    }

    // The noise stage is looked up again when the camera got it after this component was created; a camera
    // without one cannot shake, which is reported once instead of failing every frame.
    private CameraNoise? Stage()
    {
        if (noise is null && cam is not null) noise = cam.Noise;
        if (noise is null && !_reportedMissingNoise)
        {
            _reportedMissingNoise = true;
            Log.Error("CameraShake on " + GameObject.Name + " has no noise stage to shake");
        }
        return noise;
    }
}
