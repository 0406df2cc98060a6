namespace Flexmarch.Game;

/// <summary>
/// The win screen's reward wheel: six segments (x5 once, x2 twice, x3 three times) on an object that turns about
/// its z axis. A spin always turns the negative way by a random angle plus <see cref="extraSpins"/> whole turns
/// and ends in exactly one <see cref="OnSpinComplete"/> with the multiplier the end angle falls in, after the
/// segment's marker has popped. A spin request while a spin runs is ignored.
/// </summary>
public class RewardWheel : Behaviour
{
    public Transform wheel = null!;

    /// <summary>Whole turns added to every spin.</summary>
    public int extraSpins = 4;

    public Ease spinEase = Ease.OutQuart;

    /// <summary>Seconds of game time a spin takes.</summary>
    public float spinDuration = 4f;

    /// <summary>
    /// The segment markers: 0 is the x5 segment, 1 and 2 the x2 segments, 3 to 5 the x3 segments. A shorter
    /// array only stops the pop; the multiplier is still reported.
    /// </summary>
    public Transform[] multiplierTargets = [];

    public bool isSpinning;

    /// <summary>The wheel's angle in [0, 360) degrees when the last spin ended.</summary>
    public float finalZRotation;

    /// <summary>Raised once at the end of every spin with the multiplier: 5, 2 or 3.</summary>
    public event Action<int>? OnSpinComplete;

    private Action? _spinEnded;

    protected override void Start() => SpinWheel();

    /// <summary>Starts a spin unless one is running.</summary>
    public void SpinWheel()
    {
        if (isSpinning) return;
        isSpinning = true;
        float r = GameRandom.Range(0f, 360f);
        float z0 = wheel.EulerAngles.Z;
        wheel.Rotate(new Vector3(0f, 0f, z0 - (r + extraSpins * 360f)), spinDuration, RotateMode.FastBeyond360)
            .SetEase(spinEase)
            .OnComplete(_spinEnded ??= SpinEnded);
    }

    private void SpinEnded()
    {
        isSpinning = false;
        finalZRotation = Normalize(wheel.EulerAngles.Z);
        int multiplier = MultiplierAt(finalZRotation);
        Pop(MarkerAt(finalZRotation));
        AndroidHaptic.Instance?.SuccessHaptic();
        OnSpinComplete?.Invoke(multiplier);
    }

    private void Pop(int marker)
    {
        if (marker >= multiplierTargets.Length) return;
        var target = multiplierTargets[marker];
        if (!IsAlive(target)) return;
        Tweens.Kill(target);
        target.PunchScale(new Vector3(0.5f), 0.5f, 6, 0.4f);
    }

    /// <summary>An angle in degrees reduced into [0, 360).</summary>
    public static float Normalize(float degrees)
    {
        float z = degrees % 360f;
        if (z < 0f) z += 360f;
        return z >= 360f ? 0f : z;
    }

    /// <summary>
    /// The multiplier of an end angle in [0, 360): x5 from 329 (exclusive) round through 0 to 29, x2 above 29 up to
    /// 149, x3 above 149 up to 329. The x5 segment spans the top of the wheel, so the narrow strip just short of
    /// 331 belongs to it too rather than paying nothing.
    /// </summary>
    public static int MultiplierAt(float z)
    {
        if (z <= 29f || z > 329f) return 5;
        return z <= 149f ? 2 : 3;
    }

    /// <summary>The marker of an end angle's segment: 0 for x5, then one per 60° step from 29° on.</summary>
    public static int MarkerAt(float z)
    {
        if (z <= 29f || z > 329f) return 0;
        if (z <= 89f) return 1;
        if (z <= 149f) return 2;
        if (z <= 209f) return 3;
        return z <= 269f ? 4 : 5;
    }
}
