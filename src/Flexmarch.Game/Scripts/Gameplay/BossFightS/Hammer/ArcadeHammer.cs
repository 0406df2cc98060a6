using System.Collections;
using System.Globalization;

namespace Flexmarch.Game;

/// <summary>
/// The strength tester: a column of <see cref="PlayerPreManager.MaxDistanceLevel"/> bars, of which the distance
/// upgrade opens the lowest ones, and a pointer that the blow sends up it. The score is a hundred times the
/// pointer's distance from its start, shown rounded and paid in whole points once the pointer rests.
/// </summary>
public class ArcadeHammer : Behaviour
{
    /// <summary>Seconds of game time after which a pointer still creeping is scored where it is.</summary>
    public const float RestTimeout = 10f;

    public ImpactStrengthMeter? impactStrengthMeter;
    public ArcadeHammer_Bar? barPrefab;
    public ArcadeHammer_Bar? barPrefabEnd;

    /// <summary>Where bar 1 stands (its parent takes every bar).</summary>
    public Transform? extraBarStartPos;

    public Vector3 extraBarOffset = new(0f, 0.25f, 0f);

    /// <summary>The pointer the blow sends up the column.</summary>
    public Rigidbody? pointer;

    /// <summary>The machine's jolt when the hammer lands.</summary>
    public Lerp? hitPoint;

    public TextMesh? scoreText;
    public float hitForce = 25f;
    public List<ArcadeHammer_Bar> extraBars = new();

    [NotCopied] private Vector3 startPosition;
    [NotCopied] private float score;
    [NotCopied] private int shownScore = -1;

    /// <summary>A hundred times the pointer's distance from its start.</summary>
    public float Score => score;

    protected override void Start()
    {
        StartRoutine(InstantiateExtraBar(PlayerPreManager.MaxDistanceLevel));
        if (pointer is not null) startPosition = pointer.Position;
    }

    protected override void Update()
    {
        if (pointer is null) return;
        score = 100f * Vector3.Distance(pointer.Position, startPosition);
        int shown = GameMath.RoundToInt(score);
        // The label changes only with the whole number it shows.
        if (shown != shownScore && scoreText is not null)
        {
            shownScore = shown;
            scoreText.Text = shown.ToString("00", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The meter's range: the muscle size's whole part plus 50 plus 155 a strength level at the top, 30 % of that at the bottom.</summary>
    public void EnableHammerMeter(float muscleSize)
    {
        if (impactStrengthMeter is null) return;
        impactStrengthMeter.maxStrength = MaxStrength(PlayerPreManager.PlayerMuscle_Level, muscleSize);
        impactStrengthMeter.minStrength = (int)(impactStrengthMeter.maxStrength * 0.3f);
        impactStrengthMeter.GameObject.SetActive(true);
    }

    public static int MaxStrength(int strengthLevel, float muscleSize) => (int)muscleSize + 50 + 155 * strengthLevel;

    /// <summary>Hides the meter: its number freezes at its last refresh.</summary>
    public void DisableHammer() => impactStrengthMeter?.GameObject.SetActive(false);

    /// <summary>The blow: the machine jolts and the pointer is pushed up with the meter's number, as a force over one step.</summary>
    [Command("hit")]
    public void Hit()
    {
        hitPoint?.LerpForward();
        int s = impactStrengthMeter?.StopMeter() ?? 0;
        LastStrength = s;
        pointer?.AddForce(Vector3.UnitY * s, ForceMode.Force);
    }

    /// <summary>The strength of the last blow; −1 before it.</summary>
    [NotCopied] public int LastStrength = -1;

    /// <summary>
    /// Waits until the pointer rests (or <see cref="RestTimeout"/> has passed, so a pointer that never settles cannot
    /// hold the level), then hands <paramref name="scoreAction"/> the score in whole points.
    /// </summary>
    public IEnumerator WaitGetScore(Action<int>? scoreAction)
    {
        if (pointer is null) yield break;
        float until = Time.GameTime + RestTimeout;
        yield return new WaitUntil(() => pointer.Velocity.LengthSquared() < 1e-10f || Time.GameTime >= until);
        scoreAction?.Invoke((int)score);
    }

    public void GetScore(Action<int>? scoreAction) => StartRoutine(WaitGetScore(scoreAction));

    /// <summary>Builds <paramref name="count"/> bars up the column, one a frame.</summary>
    public IEnumerator InstantiateExtraBar(int count)
    {
        if (extraBarStartPos is null) yield break;
        for (int i = 0; i < count; i++)
        {
            var template = i + 1 == PlayerPreManager.MaxDistanceLevel ? barPrefabEnd : barPrefab;
            if (template is null) yield break;
            var bar = Instantiate(template, extraBarStartPos.Position + extraBarOffset * i, extraBarStartPos.Rotation, extraBarStartPos.Parent);
            bar.level = i + 1;
            bar.height = 15 + 5 * i;
            CheckUnlock(bar);
            extraBars.Add(bar);
            yield return null;
        }
    }

    public void CheckUnlock(ArcadeHammer_Bar bar)
    {
        if (PlayerPreManager.Distance_Level >= bar.level) bar.Unlock();
    }
}
