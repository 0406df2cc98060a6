namespace Flexmarch.Game;

/// <summary>A slow pulse of the object's x and y scale; unless set by hand, its strength and speed are drawn at start.</summary>
public class BreathingEffect : Behaviour
{
    public float breathingSpeed = 2f;
    public float breathingStrength;
    public bool setManual;

    public Vector3 originalScale;

    protected override void Start()
    {
        originalScale = Transform.LocalScale;
        if (setManual) return;
        breathingStrength = GameRandom.Range(0.1f, 0.35f);
        breathingSpeed = GameRandom.Range(1, 4);
    }

    protected override void Update() => Transform.LocalScale = Breathe(originalScale, breathingStrength, breathingSpeed);

    /// <summary>The breathing scale at the current game time.</summary>
    internal static Vector3 Breathe(Vector3 original, float strength, float speed)
    {
        float s = MathF.Max(0f, original.X * (1f + strength * MathF.Sin(Time.GameTime * speed)));
        return new Vector3(s, s, original.Z);
    }
}
