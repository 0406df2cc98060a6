namespace Flexmarch.Game;

/// <summary>A bar of muscle points from 0 to <see cref="maxMuscle"/>, shown on a slider when there is one.</summary>
public class MuscleBar : Behaviour
{
    public Slider? muscleSlider;
    public int currentMuscle;
    public int maxMuscle = 100;

    public void AddMuscle(int amount)
    {
        currentMuscle = Math.Clamp(currentMuscle + amount, 0, maxMuscle);
        UpdateUI();
    }

    public void ReduceMuscle(int amount)
    {
        currentMuscle = Math.Clamp(currentMuscle - amount, 0, maxMuscle);
        UpdateUI();
    }

    private void UpdateUI()
    {
        if (muscleSlider is not null) muscleSlider.Value = currentMuscle / (float)maxMuscle;
    }
}
