using Flexmarch.Game;

namespace Flexmarch.Game.Tests.CourseItems;

/// <summary>A muscle system that keeps a plain size and every change asked of it, with the real time of each.</summary>
internal sealed class FakeMuscles : Behaviour, IMuscleSystem
{
    public float Size = 10f;

    public List<int> Changes { get; } = new();

    public List<double> ChangeTimes { get; } = new();

    public void Initialize(CharacterRef player) { }

    public void ModifyMuscleSize(int damage)
    {
        Changes.Add(damage);
        ChangeTimes.Add(Time.RealTimeAsDouble);
        Size += damage;
    }

    public void ActivateAnabolicZone(float duration) { }

    public float GetCurrentMuscleSize() => Size;
}
