namespace Flexmarch.Game;

/// <summary>Thirty minutes of play today: 1000 coins.</summary>
public class Task5 : PlayTimeTask
{
    public Task5() => requiredPlayTime = 1800f;

    public override int TaskNumber => 5;
    public override int Reward => 1000;

    public void DailyTask5() => Claim();
}
