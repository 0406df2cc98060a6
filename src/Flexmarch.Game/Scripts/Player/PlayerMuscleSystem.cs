using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// Keeps the runner's muscle size, from 1 to <see cref="_maxMuscleSize"/>, shows it as the character's muscle
/// morph (with a short swell after each change) and on the muscle bar. While an anabolic zone runs every
/// change counts double, losses included.
/// </summary>
public class PlayerMuscleSystem : Behaviour, IMuscleSystem, ITransformable
{
    /// <summary>Factor applied to every change; 2 while an anabolic zone runs.</summary>
    public float muscleMultiplier = 1f;

    /// <summary>The character whose morph shows the size; set by <see cref="Initialize"/>.</summary>
    public CharacterRef? playerMeshRef;

    /// <summary>Upper bound of the size (at most 100 in effect).</summary>
    public float _maxMuscleSize = 100f;

    /// <summary>The muscle size; the scene's value is where the run starts.</summary>
    public float _currentMuscleSize = 1f;

    /// <summary>The on-screen muscle bar.</summary>
    public Image? muscleFillBar;

    /// <summary>Binds the character and swells its morph to the current size; the muscle bar keeps the scene's fill.</summary>
    public void Initialize(CharacterRef player)
    {
        playerMeshRef = player;
        playerMeshRef.HandleBlendshape(_currentMuscleSize);
    }

    /// <summary>
    /// Changes the size by <see cref="muscleMultiplier"/> × <paramref name="damage"/>, kept within 1 and the
    /// maximum (and never above 100), swells the morph and eases the bar to the new share.
    /// </summary>
    public void ModifyMuscleSize(int damage)
    {
        float s = Math.Clamp(_currentMuscleSize + muscleMultiplier * damage, 0f, 100f);
        _currentMuscleSize = s;
        TransformBlendShape(s);
        var bar = muscleFillBar!;
        Tweens.To(() => bar.FillAmount, v => bar.FillAmount = v, _currentMuscleSize / _maxMuscleSize, 0.7f)
            .SetEase(Ease.OutElastic)
            .SetTarget(bar);
    }

    /// <summary>Counts every change double for <paramref name="duration"/> seconds of game time; the end always restores 1.</summary>
    public void ActivateAnabolicZone(float duration) => StartRoutine(AnabolicZone(duration));

    public float GetCurrentMuscleSize() => _currentMuscleSize;

    /// <summary>Sets the size to <paramref name="amount"/> kept within 1 and the maximum, and swells the morph to it.</summary>
    public void TransformBlendShape(float amount)
    {
        _currentMuscleSize = amount < 1f ? 1f : MathF.Min(amount, _maxMuscleSize);
        playerMeshRef!.HandleBlendshape(_currentMuscleSize);
    }

    private IEnumerator AnabolicZone(float duration)
    {
        muscleMultiplier = 2f;
        yield return new WaitForSeconds(duration);
        muscleMultiplier = 1f;
    }
}
