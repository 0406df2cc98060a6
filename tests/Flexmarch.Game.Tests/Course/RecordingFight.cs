using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Course;

/// <summary>A boss fight that only counts how often the finish line started it.</summary>
public class RecordingFight : BossFightBase
{
    public int Starts;

    public PlayerController? GivenPlayer => Player;

    public override void StartBossFight() => Starts++;

    public override void ExecuteBossFight()
    {
    }

    public override void EndBossFight()
    {
    }
}
