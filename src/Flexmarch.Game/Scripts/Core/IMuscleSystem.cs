namespace Flexmarch.Game;

/// <summary>The player's muscle size.</summary>
public interface IMuscleSystem
{
    void Initialize(CharacterRef player);

    /// <summary>Changes the muscle size by <paramref name="damage"/> (negative shrinks).</summary>
    void ModifyMuscleSize(int damage);

    void ActivateAnabolicZone(float duration);

    /// <summary>The current muscle size.</summary>
    float GetCurrentMuscleSize();
}
