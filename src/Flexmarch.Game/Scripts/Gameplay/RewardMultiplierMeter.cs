using System.Globalization;

namespace Flexmarch.Game;

/// <summary>
/// A needle that swings back and forth across a half-dial with three coloured zones; stopping it turns the
/// needle's angle into a multiplier (5, 3, 2, or 1 between the zones), highlights that zone and logs the result.
/// Nobody has to stop it: it stops itself once, 2 to 5 s of game time after it first runs.
/// </summary>
public class RewardMultiplierMeter : Behaviour
{
    private static readonly Color White = new(1f, 1f, 1f, 1f);
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The needle, turned about its z axis.</summary>
    public Transform arrow = null!;

    public float minAngle = -90f;
    public float maxAngle = 90f;

    /// <summary>Fraction of the sweep covered per second of game time (one sweep takes 1 / speed s).</summary>
    public float speed = 2f;

    public bool increasing = true;
    public bool isStopped;

    /// <summary>Where the needle is within the sweep, 0 at <see cref="minAngle"/> to 1 at <see cref="maxAngle"/>.</summary>
    public float t;

    /// <summary>The zone images of x2, x5 and x3.</summary>
    public Image red = null!;
    public Image green = null!;
    public Image yellow = null!;

    // Band limits in degrees; the x3 top and the x2 bottom follow the sweep's ends before the first frame.
    public float x5MinAngle = 3f;
    public float x5MaxAngle = 20f;
    public float x3MinAngle = 24f;
    public float x3MaxAngle = 90f;
    public float x2MinAngle = -90f;
    public float x2MaxAngle = 4f;

    private Image? lastHighlighted;

    /// <summary>The last result; 1 until a stop.</summary>
    public int rewardMultiplier { get; private set; } = 1;

    protected override void Start()
    {
        x3MaxAngle = maxAngle;
        x2MinAngle = minAngle;
        Invoke(nameof(TestMultiplier), GameRandom.Range(2f, 5f));
    }

    protected override void OnEnable() => StartMeter();

    protected override void OnDisable()
    {
        ResetSweep();
        SetZone(red, 1f, White);
        SetZone(green, 1f, White);
        SetZone(yellow, 1f, White);
        lastHighlighted = null;
    }

    /// <summary>Restarts the sweep from <see cref="minAngle"/>.</summary>
    public void StartMeter() => ResetSweep();

    private void ResetSweep()
    {
        t = 0f;
        increasing = true;
        isStopped = false;
        arrow.Rotation = GameMath.Euler(new Vector3(0f, 0f, minAngle));
        rewardMultiplier = 1;
    }

    protected override void Update()
    {
        if (isStopped) return;
        float step = speed * Time.DeltaTime;
        if (increasing)
        {
            t += step;
            if (t >= 1f) { t = 1f; increasing = false; }
        }
        else
        {
            t -= step;
            if (t <= 0f) { t = 0f; increasing = true; }
        }
        arrow.Rotation = GameMath.Euler(new Vector3(0f, 0f, minAngle + (maxAngle - minAngle) * t));
    }

    /// <summary>Freezes the needle and works out, keeps, shows and logs the multiplier under it.</summary>
    public void StopMeter()
    {
        isStopped = true;
        float angle = arrow.EulerAngles.Z;
        if (angle > 180f) angle -= 360f;
        rewardMultiplier = MultiplierAt(angle);
        Highlight(rewardMultiplier);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Final Multiplier: x{0} (Stopped at {1:F2}°)", rewardMultiplier, angle));
    }

    /// <summary>The multiplier of a needle angle in (−180, 180]; the zones are tested x5, x3, x2, so the overlap from 3° to 4° gives 5.</summary>
    public int MultiplierAt(float angle)
    {
        if (angle >= x5MinAngle && angle <= x5MaxAngle) return 5;
        if (angle >= x3MinAngle && angle <= x3MaxAngle) return 3;
        if (angle >= x2MinAngle && angle <= x2MaxAngle) return 2;
        return 1;
    }

    private void TestMultiplier()
    {
        StopMeter();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Test Stopped at Random Time! Final Multiplier: x{0}", rewardMultiplier));
    }

    private void Highlight(int multiplier)
    {
        var image = multiplier switch { 2 => red, 3 => yellow, 5 => green, _ => null };
        if (ReferenceEquals(image, lastHighlighted)) return;
        if (lastHighlighted is not null)
        {
            Tweens.Kill(lastHighlighted.Transform);
            lastHighlighted.Transform.Scale(1f, 0.2f).SetEase(Ease.InBack);
        }
        if (image is not null)
        {
            // The punch springs back to where it started, so it comes once the zone has grown: run side by side,
            // it would end last and leave the zone at its old size.
            var grown = image.Transform;
            Tweens.Kill(grown);
            grown.Scale(1.15f, 0.2f).SetEase(Ease.OutBounce).OnComplete(() => grown.PunchScale(new Vector3(0.1f), 0.3f, 5, 0.5f));
            image.ColorTo(White, 0.1f);
            if (!ReferenceEquals(image, red)) red.ColorTo(Grey, 0.2f);
            if (!ReferenceEquals(image, green)) green.ColorTo(Grey, 0.2f);
            if (!ReferenceEquals(image, yellow)) yellow.ColorTo(Grey, 0.2f);
        }
        lastHighlighted = image;
    }

    private static void SetZone(Image image, float scale, Color color)
    {
        if (!IsAlive(image)) return;
        Tweens.Kill(image.Transform);
        Tweens.Kill(image);
        image.Transform.LocalScale = new Vector3(scale);
        image.Color = color;
    }
}
