using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// A gain spread over time: <see cref="totalMuscleIncrease"/> steps, each of <c>total ÷ effectDuration</c>
/// (truncated) after a wait of <c>total ÷ effectDuration</c> seconds of real time. The steps run on
/// <see cref="EffectRoutineHost"/>, so they go on after the pick-up has switched itself off.
/// </summary>
public class CreatineEffect : CollectibleEffect
{
    public float effectDuration;
    public int totalMuscleIncrease;

    /// <summary>Steps made so far.</summary>
    [NotCopied] private float muscleAdded;

    /// <summary>Steps made so far.</summary>
    public float MuscleAdded => muscleAdded;

    /// <summary>
    /// Starts the timed increase for <paramref name="player"/>. A duration of 0 or less (or not a number) has no
    /// finite step interval: the increase is then skipped with an error line.
    /// </summary>
    public override void ApplyEffect(IMuscleSystem player)
    {
        if (!(effectDuration > 0f))
        {
            Log.Error($"[CreatineEffect] effectDuration must be above 0 (is {effectDuration}); no increase applied.");
            return;
        }
        EffectRoutineHost.Current.StartRoutine(Increase(player));
    }

    private IEnumerator Increase(IMuscleSystem player)
    {
        float rate = totalMuscleIncrease / effectDuration;
        int step = (int)rate;
        var interval = new WaitForSecondsRealtime(rate);
        yield return null;
        while (muscleAdded < totalMuscleIncrease)
        {
            yield return interval;
            muscleAdded += 1f;
            player.ModifyMuscleSize(step);
            RaiseOnCollected(step);
        }
    }
}
