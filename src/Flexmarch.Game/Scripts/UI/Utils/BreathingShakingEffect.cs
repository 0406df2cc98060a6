/*
 * Start records the resting scale and world position and clamps the strength, and each Update then
 * computes both values afresh from those records and the game time. Nothing accumulates, but
 * another script's move of the object is overwritten on the next frame.
 */
namespace Flexmarch.Game;

/// <summary>Breathing with a small jitter of the world position from Perlin noise; the strength is kept between 0.05 and 0.07.</summary>
public class BreathingShakingEffect : Behaviour
{
    public float breathingSpeed = 2f;
    public float breathingStrength = 0.05f;
    public float shakingStrength = 0.02f;
    public float shakingSpeed = 50f;

    public Vector3 originalScale;
    public Vector3 originalPosition;

    protected override void Start()
    {
        originalScale = Transform.LocalScale;
        originalPosition = Transform.Position;
        breathingStrength = Math.Clamp(breathingStrength, 0.05f, 0.07f);
    }

    protected override void Update()
    {
        Transform.LocalScale = BreathingEffect.Breathe(originalScale, breathingStrength, breathingSpeed);
        float t = Time.GameTime * shakingSpeed;
        // 2n − 1 turns a noise value of 0.5 into no offset.
        Transform.Position = originalPosition + new Vector3(
            shakingStrength * (2f * Perlin.Noise(t, 0f) - 1f),
            shakingStrength * (2f * Perlin.Noise(0f, t) - 1f),
            0f);
    }
}
