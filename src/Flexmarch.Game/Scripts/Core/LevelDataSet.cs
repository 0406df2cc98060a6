namespace Flexmarch.Game;

/// <summary>One row of the level table: the segment numbers of one level's track, in order.</summary>
[Serializable]
public class LevelDataSet
{
    public List<int> data = new();
}
