using System.Globalization;

namespace Flexmarch.Game;

/// <summary>
/// The power meter: a needle swinging between <see cref="minAngle"/> and <see cref="maxAngle"/> while the label
/// shows the strength a tap would deliver now, <see cref="maxStrength"/> at mid-travel falling linearly to
/// <see cref="minStrength"/> at both ends. The number is refreshed every <see cref="updateInterval"/> seconds
/// of game time, so it lags the needle a little and reads 0 until the first refresh. Activating the object
/// restarts the meter; <see cref="StopMeter"/> freezes it and returns the number on display.
/// </summary>
public class ImpactStrengthMeter : Behaviour
{
    /// <summary>The needle; turned about the screen's z axis.</summary>
    public Transform? arrow;

    /// <summary>The needle's angle in degrees at the start of its travel.</summary>
    public float minAngle = -90f;

    /// <summary>The needle's angle in degrees at the end of its travel.</summary>
    public float maxAngle = 90f;

    /// <summary>Phase per second of game time; a swing there and back takes 2 / speed seconds.</summary>
    public float speed = 2f;

    /// <summary>The strength at mid-travel; the fights write it.</summary>
    public int maxStrength = 100;

    /// <summary>The strength at both ends of the travel; the fights write it.</summary>
    public int minStrength;

    /// <summary>The strength of the last refresh; 0 after each start.</summary>
    public int impactStrength;

    public Label? impactStrengthText;

    /// <summary>The needle's direction of travel.</summary>
    public bool increasing = true;

    /// <summary>Set by <see cref="StopMeter"/>; while set the meter does nothing.</summary>
    public bool isStopped;

    /// <summary>The needle's phase, 0 to 1.</summary>
    public float t;

    /// <summary>Game seconds between refreshes of the number.</summary>
    public float updateInterval = 0.1f;

    /// <summary>The game time of the last refresh or start.</summary>
    public float lastUpdateTime;

    private static readonly string[] SmallNumbers = BuildNumbers(1000);

    protected override void OnEnable() => StartMeter();

    /// <summary>Resets the meter and starts it: needle at <see cref="minAngle"/>, rising, number 0.</summary>
    public void StartMeter()
    {
        impactStrength = 0;
        t = 0f;
        increasing = true;
        isStopped = false;
        lastUpdateTime = Time.GameTime;
        if (arrow is not null) arrow.EulerAngles = new Vector3(0f, 0f, minAngle);
        ShowNumber();
    }

    /// <summary>Freezes the needle and the number and returns the number on display (the last refresh).</summary>
    public int StopMeter()
    {
        isStopped = true;
        return impactStrength;
    }

    protected override void Update()
    {
        if (isStopped) return;
        float d = speed * Time.DeltaTime;
        if (increasing)
        {
            t += d;
            if (t >= 1f)
            {
                t = 1f;
                increasing = false;
            }
        }
        else
        {
            t -= d;
            if (t <= 0f)
            {
                t = 0f;
                increasing = true;
            }
        }
        if (arrow is not null) arrow.EulerAngles = new Vector3(0f, 0f, minAngle + (maxAngle - minAngle) * GameMath.Clamp01(t));

        float now = Time.GameTime;
        if (now - lastUpdateTime >= updateInterval)
        {
            impactStrength = StrengthAt(t, minStrength, maxStrength);
            ShowNumber();
            lastUpdateTime = now;
        }
    }

    /// <summary>The strength at phase <paramref name="phase"/>: linear from the ends to the middle, halves rounded to even.</summary>
    public static int StrengthAt(float phase, int min, int max)
    {
        float share = GameMath.Clamp01(1f - 2f * MathF.Abs(phase - 0.5f));
        float s = min + (max - min) * share;
        return GameMath.RoundToInt(s);
    }

    private void ShowNumber()
    {
        if (impactStrengthText is null) return;
        int v = impactStrength;
        impactStrengthText.Text = v >= 0 && v < SmallNumbers.Length ? SmallNumbers[v] : v.ToString("F0", CultureInfo.InvariantCulture);
    }

    // The label changes ten times a second: its texts come from a table instead of a new string each time.
    private static string[] BuildNumbers(int count)
    {
        var table = new string[count];
        for (int i = 0; i < count; i++) table[i] = i.ToString("F0", CultureInfo.InvariantCulture);
        return table;
    }
}
