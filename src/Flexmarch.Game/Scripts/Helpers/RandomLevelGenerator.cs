namespace Flexmarch.Game;

/// <summary>Appends number sequences to a list, for authors drafting level rows.</summary>
public class RandomLevelGenerator : Behaviour
{
    public List<int> levelIndex = new();
    public int limit;

    /// <summary>Appends 0, 1, …, <see cref="limit"/>.</summary>
    [Command("Sequence")]
    public void GenerateSequence()
    {
        for (int i = 0; i <= limit; i++) levelIndex.Add(i);
    }

    /// <summary>Appends <see cref="limit"/> numbers, the i-th drawn from 0 to i − 1 (0 for the first two).</summary>
    [Command("Random")]
    public void GenerateRandom()
    {
        for (int i = 0; i < limit; i++) levelIndex.Add(i == 0 ? 0 : GameRandom.Range(0, i));
    }
}
