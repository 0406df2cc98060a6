namespace Flexmarch.Game;

/// <summary>Ten minutes of play today: 100 coins.</summary>
public class Task2 : PlayTimeTask
{
    public Task2() => requiredPlayTime = 600f;

    public override int TaskNumber => 2;
    public override int Reward => 100;

    public void DailyTask2() => Claim();
}
